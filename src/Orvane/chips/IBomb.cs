namespace Orvane.Chips;

/// <summary>
/// Marks a power-up kind. Its mix operations are public methods taking the other chip, called by the name
/// the session's mix table gives (for example <c>SimpleMix(Chip secondary)</c>).
/// </summary>
public interface IBomb
{
    /// <summary>The session event count when the power-up was made (the birth rule).</summary>
    int birth { get; set; }
}

namespace Orvane.Profile;

/// <summary>The outcome of one clock check: the measured offset in seconds, or why there is none.</summary>
public readonly record struct OffsetMeasurement(int? offset, string? problem)
{
    public static OffsetMeasurement Measured(int offset) => new(offset, null);
    public static OffsetMeasurement Failed(string problem) => new(null, problem);
}

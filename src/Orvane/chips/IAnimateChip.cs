namespace Orvane.Chips;

/// <summary>The content contract of a kind: the clip names its template must provide.</summary>
public interface IAnimateChip
{
    string[] GetClipNames();
}

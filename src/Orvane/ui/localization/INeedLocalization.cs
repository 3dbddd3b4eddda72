namespace Orvane.UI;

/// <summary>A component that looks phrases up in the phrase table lists every key it may ask for.</summary>
public interface INeedLocalization
{
    List<string> RequriedLocalizationKeys();
}

namespace Vostra.Engine.UI;

/// <summary>The measurer text layout uses. Headless it approximates; the desktop host installs one that reads the font.</summary>
public static class TextMetrics
{
    static ITextMeasurer _measurer = HeadlessTextMeasurer.instance;
    static int _version;

    public static ITextMeasurer measurer
    {
        get => _measurer;
        set
        {
            _measurer = value ?? HeadlessTextMeasurer.instance;
            _version++;
        }
    }

    /// <summary>Changes when the measurer is replaced, so cached layouts know to redo themselves.</summary>
    internal static int version => _version;
}

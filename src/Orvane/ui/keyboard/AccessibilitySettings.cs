using Orvane.Chips;
using Orvane.Profile;
using Orvane.Session;

namespace Orvane.UI;

/// <summary>
/// The player's accessibility choices, kept in storage and applied the moment they change: reduced motion (shorter
/// flights, nothing pulsing), larger text (every text as large as its box allows, up to a quarter more) and a
/// high-contrast board (outlined chips on darker cells).
/// </summary>
public static class AccessibilitySettings
{
    public const string ReducedMotionKey = "ReducedMotion";
    public const string LargeTextKey = "LargeText";
    public const string HighContrastKey = "HighContrast";

    public const float LargeTextScale = 1.25f;

    /// <summary>How much faster flights go with reduced motion.</summary>
    public const float ReducedFlightSpeed = 2f;

    public static bool reducedMotion => PlayerPrefsExtend.GetInt(ReducedMotionKey) == 1;
    public static bool largeText => PlayerPrefsExtend.GetInt(LargeTextKey) == 1;
    public static bool highContrast => PlayerPrefsExtend.GetInt(HighContrastKey) == 1;

    public static bool Get(string key) => PlayerPrefsExtend.GetInt(key) == 1;

    /// <summary>Stores one choice at once (a crash right after keeps it) and applies all of them.</summary>
    public static void Set(string key, bool on)
    {
        if (Get(key) == on) return;
        PlayerPrefsExtend.SetInt(key, on ? 1 : 0);
        PlayerPrefs.Save();
        Debug.Log($"Setting {key}: {(on ? "on" : "off")}");
        Apply();
    }

    /// <summary>Applies the stored choices to the drawing, the text and the motion.</summary>
    public static void Apply()
    {
        bool calm = reducedMotion;
        RenderSettings.highContrast = highContrast;
        Vostra.Engine.UI.Text.sizeScale = largeText ? LargeTextScale : 1f;
        Ladybird.flightSpeedScale = calm ? ReducedFlightSpeed : 1f;
        BoardCursor.pulse = !calm;
        KeyboardNavigator.pulse = !calm;
    }

    /// <summary>
    /// The engine values the settings apply back to their defaults, without touching storage (a new scene in the
    /// same process). The pulses and the ladybird's flight speed are reset by their own classes.
    /// </summary>
    public static void ResetStatics()
    {
        RenderSettings.highContrast = false;
        Vostra.Engine.UI.Text.sizeScale = 1f;
    }
}

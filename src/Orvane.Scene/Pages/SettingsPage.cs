using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The settings popup: music and effects volumes and the music mute.</summary>
public static class SettingsPage
{
    public const string PanelName = "SettingsPopup";

    /// <summary>Texts of the page, for the phrase tables.</summary>
    public const string MusicText = "Music", EffectsText = "Effects", MuteText = "Mute music",
        ReducedMotionText = "Reduced motion", LargeTextText = "Larger text", HighContrastText = "High contrast";

    public static CPanel Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel(canvas, PanelName, PanelKit.Motion.Popup);
        PanelKit.Dim(panel.transform);
        // short enough for a landscape window (720 units high)
        var window = DefaultControls.CreatePanel(panel.transform, new Vector2(620, 680), "Window");
        window.color = window.color.WithAlpha(1f);
        var w = window.transform;
        PanelKit.Title(w, "Settings", 60, new Vector2(0.5f, 1f), new Vector2(0, -55), new Vector2(520, 84));

        Label(w, MusicText, new Vector2(-175, 205));
        var music = DefaultControls.CreateSlider(w, new Vector2(330, 44), "MusicSlider");
        PanelKit.Place(music, new Vector2(0.5f, 0.5f), new Vector2(95, 205));
        Label(w, EffectsText, new Vector2(-175, 130));
        var effects = DefaultControls.CreateSlider(w, new Vector2(330, 44), "EffectsSlider");
        PanelKit.Place(effects, new Vector2(0.5f, 0.5f), new Vector2(95, 130));

        var mute = Switch(w, MuteText, "MuteToggle", 50);
        var calm = Switch(w, ReducedMotionText, "ReducedMotionToggle", -20);
        var large = Switch(w, LargeTextText, "LargeTextToggle", -90);
        var contrast = Switch(w, HighContrastText, "HighContrastToggle", -160);

        PanelKit.Button(w, "Done", new Vector2(240, 88), new Vector2(0.5f, 0f), new Vector2(0, 72),
            () => UIAssistant.main?.ShowPreviousPage(), PanelKit.Green, "CloseButton");

        var binder = panel.gameObject.AddComponent<SettingsBinder>();
        binder.music = music;
        binder.effects = effects;
        binder.mute = mute;
        binder.switches.Add((calm, AccessibilitySettings.ReducedMotionKey));
        binder.switches.Add((large, AccessibilitySettings.LargeTextKey));
        binder.switches.Add((contrast, AccessibilitySettings.HighContrastKey));
        return panel;
    }

    static Toggle Switch(Transform parent, string label, string name, float y)
    {
        var toggle = DefaultControls.CreateToggle(parent, label, name);
        ((RectTransform)toggle.transform).sizeDelta = new Vector2(440, 56);
        PanelKit.Place(toggle, new Vector2(0.5f, 0.5f), new Vector2(0, y));
        foreach (var text in toggle.GetComponentsInChildren<Text>(true))
        {
            text.color = UIStyle.fieldText;
            text.outlineWidth = 0;
            text.shadowColor = Color.clear;
            text.fontSize = 32;
            text.resizeTextForBestFit = true;
            text.resizeTextMinSize = 22;
            text.resizeTextMaxSize = 32;
        }
        return toggle;
    }

    static void Label(Transform parent, string text, Vector2 position)
    {
        var t = DefaultControls.CreateText(parent, text, 32, text + "Label");
        t.color = UIStyle.fieldText;
        t.outlineWidth = 0;
        t.shadowColor = Color.clear;
        t.rectTransform.sizeDelta = new Vector2(190, 50);
        t.alignment = TextAnchor.MiddleLeft;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 20;
        t.resizeTextMaxSize = 32;
        PanelKit.Place(t, new Vector2(0.5f, 0.5f), position);
    }
}

/// <summary>Keeps the settings controls and the audio manager in step.</summary>
public class SettingsBinder : MonoBehaviour
{
    public Slider? music;
    public Slider? effects;
    public Toggle? mute;

    /// <summary>The accessibility switches and the stored setting each one sets.</summary>
    public readonly List<(Toggle toggle, string key)> switches = new();
    bool _syncing;

    public override void Start()
    {
        music?.onValueChanged.AddListener(v => { if (!_syncing) AudioAssistant.main?.ChangeMusicVolume(v); });
        effects?.onValueChanged.AddListener(v => { if (!_syncing) AudioAssistant.main?.ChangeSFXVolume(v); });
        mute?.onValueChanged.AddListener(on =>
        {
            var audio = AudioAssistant.main;
            if (!_syncing && audio != null && audio.mute != on) audio.MuteButton();
        });
        foreach (var (toggle, key) in switches)
        {
            string k = key;
            toggle.onValueChanged.AddListener(on => { if (!_syncing) AccessibilitySettings.Set(k, on); });
        }
        Sync();
    }

    public override void OnEnable() => Sync();

    void Sync()
    {
        _syncing = true;
        foreach (var (toggle, key) in switches) toggle.isOn = AccessibilitySettings.Get(key);
        var audio = AudioAssistant.main;
        if (audio != null)
        {
            if (music != null) music.value = audio.musicVolume;
            if (effects != null) effects.value = audio.sfxVolume;
            if (mute != null) mute.isOn = audio.mute;
        }
        _syncing = false;
    }
}

/*
 * Lays out the settings popup and ties its controls to the stored settings. Build creates the
 * sliders, switches and language menu, then hands all but the menu to a SettingsBinder on the
 * panel; the menu has its own component. The binder works both ways: its listeners write a user's
 * change to the audio manager, profile or accessibility settings at once, and Sync reads the
 * stored values back into the controls on each enable. A flag keeps that reading from being taken
 * for user input, so there is no separate apply step.
 */
using Orvane.UI;
using Vostra.Engine.UI;
using Orvane.Audio;

namespace Orvane.Scene.Pages;

/// <summary>The settings popup: music and effects volumes, the music mute, the battery saver, the accessibility switches and the language.</summary>
public static class SettingsPage
{
    public const string PanelName = "SettingsPopup";

    public static CPanel Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel(canvas, PanelName, PanelKit.Motion.Popup);
        PanelKit.Dim(panel.transform);
        // no taller than a landscape window (720 units high)
        var window = DefaultControls.CreatePanel(panel.transform, new Vector2(620, 700), "Window");
        window.color = window.color.WithAlpha(1f);
        var w = window.transform;
        PanelKit.Title(w, "Settings/Title", 60, new Vector2(0.5f, 1f), new Vector2(0, -52), new Vector2(520, 80));

        // a label on the left, its slider on the right, one row each
        Label(w, "Settings/Music", "Music", new Vector2(-185, 218)).rectTransform.sizeDelta = new Vector2(190, 50);
        var music = DefaultControls.CreateSlider(w, new Vector2(330, 44), "MusicSlider");
        PanelKit.Place(music, new Vector2(0.5f, 0.5f), new Vector2(95, 218));
        // With centred pivots the label spans x -280 to -90 and the slider -70 to 260, so they
        // stay 20 units apart. A row's label and slider must share the same y.
        Label(w, "Settings/Effects", "Effects", new Vector2(-185, 155)).rectTransform.sizeDelta = new Vector2(190, 50);
        var effects = DefaultControls.CreateSlider(w, new Vector2(330, 44), "EffectsSlider");
        PanelKit.Place(effects, new Vector2(0.5f, 0.5f), new Vector2(95, 155));

        // The five switches step down by 52 units, from 98 to -110. Each is 50 high, which leaves
        // 2 units between rows, so another row means moving the ones below.
        var mute = Switch(w, "Settings/MuteMusic", "MuteToggle", 98);
        var battery = Switch(w, "Settings/SaveBattery", "BatteryToggle", 46);
        var calm = Switch(w, "Settings/ReducedMotion", "ReducedMotionToggle", -6);
        var large = Switch(w, "Settings/LargerText", "LargeTextToggle", -58);
        var contrast = Switch(w, "Settings/HighContrast", "HighContrastToggle", -110);

        // the label keeps to the left half, so that mirrored for right-to-left it still ends beside the menu
        Label(w, "Settings/Language", "Language", new Vector2(-110, -174)).rectTransform.sizeDelta = new Vector2(210, 50);
        var language = DefaultControls.CreateDropdown(w, new Vector2(220, 56), Array.Empty<string>(), "LanguageMenu");
        PanelKit.Place(language, new Vector2(0.5f, 0.5f), new Vector2(110, -174));
        var menu = language.gameObject.AddComponent<LanguagesDropdownMenu>();
        // The dropdown starts empty and its entries are supplied through this list. The short name
        // is translated once, during the build, and falls back to the plain name when there is no
        // translation.
        foreach (var name in new[] { "English", "Russian", "Persian" })
            menu.OptionList.Add(new LangOptions { name = name, shortName = LocalizationManager.GetTermTranslation("Language/" + name) ?? name });

        // Returns to the page from which settings was opened, as the popup can appear over any of
        // them.
        PanelKit.Button(w, "Settings/Done", new Vector2(240, 88), new Vector2(0.5f, 0f), new Vector2(0, 70),
            () => UIAssistant.main?.ShowPreviousPage(), PanelKit.Green, "CloseButton");

        // The fields and the switch list must be filled before Start runs, because it attaches
        // listeners only to what is set by then.
        var binder = panel.gameObject.AddComponent<SettingsBinder>();
        binder.music = music;
        binder.effects = effects;
        binder.mute = mute;
        binder.battery = battery;
        binder.switches.Add((calm, AccessibilitySettings.ReducedMotionKey));
        binder.switches.Add((large, AccessibilitySettings.LargeTextKey));
        binder.switches.Add((contrast, AccessibilitySettings.HighContrastKey));
        return panel;
    }

    static Toggle Switch(Transform parent, string term, string name, float y)
    {
        var toggle = DefaultControls.CreateToggle(parent, "", name);
        toggle.rectTransform.sizeDelta = new Vector2(440, 50);
        PanelKit.Place(toggle, new Vector2(0.5f, 0.5f), new Vector2(0, y));
        // Passing true includes inactive children, so each caption in the toggle gets the style
        // and the term.
        foreach (var text in toggle.GetComponentsInChildren<Text>(true))
        {
            text.color = UIStyle.fieldText;
            text.outlineWidth = 0;
            text.shadowColor = Color.clear;
            text.fontSize = 32;
            text.resizeTextForBestFit = true;
            text.resizeTextMinSize = 14;
            text.resizeTextMaxSize = 32;
            PanelKit.Term(text, term);
        }
        return toggle;
    }

    static Text Label(Transform parent, string term, string name, Vector2 position)
    {
        var t = DefaultControls.CreateText(parent, "", 32, name + "Label");
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 14;
        t.resizeTextMaxSize = 32;
        t.color = UIStyle.fieldText;
        t.outlineWidth = 0;
        t.shadowColor = Color.clear;
        // A default width; the slider and language rows narrow it to 190 or 210 after the call to
        // make room for their control.
        t.rectTransform.sizeDelta = new Vector2(440, 50);
        t.alignment = TextAnchor.MiddleLeft;
        PanelKit.Place(t, new Vector2(0.5f, 0.5f), position);
        return PanelKit.Term(t, term);
    }
}

/// <summary>Keeps the settings controls and the audio manager in step.</summary>
public class SettingsBinder : MonoBehaviour
{
    public Slider? music;
    public Slider? effects;
    public Toggle? mute;
    /// <summary>Fewer frames a second, for a longer battery life.</summary>
    public Toggle? battery;

    /// <summary>The accessibility switches and the stored setting each one sets.</summary>
    public readonly List<(Toggle toggle, string key)> switches = new();
    /// <summary>
    /// True while Sync writes to the controls. Setting a value can raise the same change event as a
    /// user's touch, and the listeners ignore it while this is set.
    /// </summary>
    bool _syncing;

    /// <summary>
    /// Attaches the listeners once, then syncs. Controls left null are skipped, and the audio
    /// manager is looked up at each event, so it may appear after this runs.
    /// </summary>
    public override void Start()
    {
        music?.onValueChanged.AddListener(v => { if (!_syncing) AudioAssistant.main?.ChangeMusicVolume(v); });
        effects?.onValueChanged.AddListener(v => { if (!_syncing) AudioAssistant.main?.ChangeSFXVolume(v); });
        mute?.onValueChanged.AddListener(on =>
        {
            var audio = AudioAssistant.main;
            // MuteButton takes no target state, so it is called only when the manager's mute
            // differs from the switch; a switch that already agrees must not trigger it.
            if (!_syncing && audio != null && audio.mute != on) audio.MuteButton();
        });
        battery?.onValueChanged.AddListener(on => { if (!_syncing) Profile.ProfileAssistant.SaveBatteryMode = on; });
        foreach (var (toggle, key) in switches)
        {
            string k = key;
            toggle.onValueChanged.AddListener(on => { if (!_syncing) AccessibilitySettings.Set(k, on); });
        }
        Sync();
    }

    /// <summary>
    /// Picks up whatever changed while the popup was closed, such as a mute made elsewhere.
    /// </summary>
    public override void OnEnable() => Sync();

    void Sync()
    {
        _syncing = true;
        foreach (var (toggle, key) in switches) toggle.isOn = AccessibilitySettings.Get(key);
        if (battery != null) battery.isOn = Profile.ProfileAssistant.SaveBatteryMode;
        // Without an audio manager the sliders and the mute switch keep their present values; the
        // other switches have already been refreshed.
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

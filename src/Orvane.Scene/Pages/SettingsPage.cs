using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The settings popup: music and effects volumes and the music mute.</summary>
public static class SettingsPage
{
    public const string PanelName = "SettingsPopup";

    public static CPanel Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel(canvas, PanelName, PanelKit.Motion.Popup);
        PanelKit.Dim(panel.transform);
        var window = DefaultControls.CreatePanel(panel.transform, new Vector2(600, 700), "Window");
        window.color = window.color.WithAlpha(1f);
        var w = window.transform;
        PanelKit.Title(w, "Settings/Title", 64, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(520, 90));

        Label(w, "Settings/Music", "Music", new Vector2(0, 210));
        var music = DefaultControls.CreateSlider(w, new Vector2(440, 44), "MusicSlider");
        PanelKit.Place(music, new Vector2(0.5f, 0.5f), new Vector2(0, 160));
        Label(w, "Settings/Effects", "Effects", new Vector2(0, 95));
        var effects = DefaultControls.CreateSlider(w, new Vector2(440, 44), "EffectsSlider");
        PanelKit.Place(effects, new Vector2(0.5f, 0.5f), new Vector2(0, 45));

        var mute = DefaultControls.CreateToggle(w, "", "MuteToggle");
        mute.rectTransform.sizeDelta = new Vector2(440, 56);
        PanelKit.Place(mute, new Vector2(0.5f, 0.5f), new Vector2(0, -45));
        foreach (var text in mute.GetComponentsInChildren<Text>(true))
        {
            text.color = UIStyle.fieldText;
            text.outlineWidth = 0;
            text.shadowColor = Color.clear;
            text.fontSize = 34;
            text.resizeTextForBestFit = true;
            text.resizeTextMinSize = 14;
            text.resizeTextMaxSize = 34;
            PanelKit.Term(text, "Settings/MuteMusic");
        }

        // the label keeps to the left half, so that mirrored for right-to-left it still ends beside the menu
        Label(w, "Settings/Language", "Language", new Vector2(-110, -125)).rectTransform.sizeDelta = new Vector2(210, 50);
        var language = DefaultControls.CreateDropdown(w, new Vector2(220, 56), Array.Empty<string>(), "LanguageMenu");
        PanelKit.Place(language, new Vector2(0.5f, 0.5f), new Vector2(110, -125));
        var menu = language.gameObject.AddComponent<LanguagesDropdownMenu>();
        foreach (var name in new[] { "English", "Russian", "Persian" })
            menu.OptionList.Add(new LangOptions { name = name, shortName = LocalizationManager.GetTermTranslation("Language/" + name) ?? name });

        PanelKit.Button(w, "Settings/Done", new Vector2(240, 90), new Vector2(0.5f, 0f), new Vector2(0, 75),
            () => UIAssistant.main?.ShowPreviousPage(), PanelKit.Green, "CloseButton");

        var binder = panel.gameObject.AddComponent<SettingsBinder>();
        binder.music = music;
        binder.effects = effects;
        binder.mute = mute;
        return panel;
    }

    static Text Label(Transform parent, string term, string name, Vector2 position)
    {
        var t = DefaultControls.CreateText(parent, "", 34, name + "Label");
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 14;
        t.resizeTextMaxSize = 34;
        t.color = UIStyle.fieldText;
        t.outlineWidth = 0;
        t.shadowColor = Color.clear;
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
        Sync();
    }

    public override void OnEnable() => Sync();

    void Sync()
    {
        var audio = AudioAssistant.main;
        if (audio == null) return;
        _syncing = true;
        if (music != null) music.value = audio.musicVolume;
        if (effects != null) effects.value = audio.sfxVolume;
        if (mute != null) mute.isOn = audio.mute;
        _syncing = false;
    }
}

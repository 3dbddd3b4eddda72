using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>
/// The name-entry popup: the typed name (cleaned; "Guest" when left empty) becomes the profile's, then the map.
/// The field of the view on screen takes the typing as soon as the popup is up; Return in it enters the name.
/// </summary>
public class EnterNameController : CPanel, IKeyboardPanel
{
    public List<EnterNameView> views = new();

    bool _bound;

    public override void Start() => Bind();

    void Bind()
    {
        if (_bound) return;
        _bound = true;
        foreach (var view in views)
        {
            var v = view;
            StoryText.Bind(v.EnterButton, () => Enter(v.inputName_ForEnterButton?.text ?? ""));
            if (v.inputName_ForEnterButton is { } field)
            {
                Configure(field);
                field.onSubmit.AddListener(Enter);
            }
        }
    }

    /// <summary>The name field's rules: the name's length, printable characters only, Persian joined and read from the right.</summary>
    public static void Configure(InputField field)
    {
        field.characterLimit = PlayerName.MaxLength;
        field.acceptsCharacter = PlayerName.Accepts;
        field.displayText = static t => LocalizeUtilities.HasRtl(t) ? LocalizeUtilities.Persian(t) : t;
        field.readsRightToLeft = LocalizeUtilities.HasRtl;
        field.placeholderWhileFocused = false;
        if (field.textComponent != null) field.textComponent.supportRichText = false;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Bind();
        var name = PlayerName.Shown(StoryText.Profile?.name) ?? "";
        foreach (var view in views) view.inputName_ForEnterButton?.SetTextWithoutNotify(name);
        StartCoroutine(FocusNextFrame());
    }

    // the orientation holders settle in the frame the popup opens
    System.Collections.IEnumerator FocusNextFrame()
    {
        yield return null;
        Visible()?.inputName_ForEnterButton?.ActivateInputField();
    }

    EnterNameView? Visible() => views.FirstOrDefault(v => v && v.gameObject.activeInHierarchy);

    public void Enter(string typed)
    {
        ProfileAssistant.main?.SetProfileName(typed);
        StoryText.Show(PageNames.LevelList);
    }

    public Selectable? KeyboardDefault() => Visible()?.EnterButton;

    // there is no way around the name: Enter with an empty field makes a guest
    public bool KeyboardCancel() => true;
}

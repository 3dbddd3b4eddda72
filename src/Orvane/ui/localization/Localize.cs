using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// Shows a term on the text of its object and shows it again whenever the language changes. Named parameters
/// come from the nearest <see cref="LocalizationParamsManager"/> up the tree. A text a controller fills itself
/// goes through <see cref="ShowText"/>, so it gets the same right-to-left fitting.
/// </summary>
public class Localize : MonoBehaviour
{
    /// <summary>The term shown; empty for a text that a controller fills through <see cref="ShowText"/>.</summary>
    public string Term = "";

    /// <summary>Mirror the horizontal alignment while the language reads right to left.</summary>
    public bool CorrectAlignmentForRTL = true;

    /// <summary>The right-to-left fitting switched best fit off and must switch it on again for a left-to-right text.</summary>
    public bool enabledBestFit;

    /// <summary>The horizontal alignment is currently the mirrored one.</summary>
    public bool wasAligmentSetForRTL;

    public Text? target;

    public override void Awake()
    {
        target ??= GetComponent<Text>();
    }

    public override void OnEnable()
    {
        LocalizationManager.OnLocalizeEvent += OnLanguageChanged;
        if (Term.Length > 0) OnLocalize(true);
    }

    public override void OnDisable()
    {
        LocalizationManager.OnLocalizeEvent -= OnLanguageChanged;
    }

    void OnLanguageChanged()
    {
        if (Term.Length > 0) OnLocalize(true);
    }

    public void SetTerm(string term)
    {
        if (Term == term && target != null && target.text.Length > 0) return;
        Term = term;
        OnLocalize(true);
    }

    /// <summary>Shows the term again (at once when <paramref name="force"/>).</summary>
    public void OnLocalize(bool force = false)
    {
        target ??= GetComponent<Text>();
        if (target == null || Term.Length == 0) return;
        var translation = LocalizationManager.GetTermTranslation(Term) ?? Term;
        var holder = LocalizationParamsManager.Find(transform);
        translation = LocalizationManager.ApplyParameters(translation, holder?.parameters);
        ShowTranslation(translation);
    }

    /// <summary>Shows a text that was already put together from translations.</summary>
    public void ShowText(string translation)
    {
        Term = "";
        lastShown = translation;
        ShowTranslation(translation);
    }

    /// <summary>The text last given to <see cref="ShowText"/>, before shaping (so repeats cost nothing).</summary>
    public string? lastShown;

    void ShowTranslation(string translation)
    {
        // may run before Awake: texts of inactive objects are filled too
        target ??= GetComponent<Text>();
        if (target == null) return;
        if (LocalizeUtilities.HasRtl(translation)) translation = LocalizeUtilities.Persian(translation);
        LocalizeUtilities.SetTextAndWrap(target, translation, this);
    }
}

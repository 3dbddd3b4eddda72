using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>Small helpers the story's panels share: terms on text components, pictures by name, the profile.</summary>
public static class StoryText
{
    public static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public static void SetTerm(Localize? localize, string term)
    {
        if (localize == null) return;
        localize.gameObject.SetActive(true);
        localize.SetTerm(term);
    }

    public static void SetPicture(Image? image, string resource)
    {
        if (image == null) return;
        var sprite = LettersHolder.resources(resource);
        if (sprite != null) image.sprite = sprite;
    }

    /// <summary>The translation of a text component's term, in reading (logical) order, before any shaping.</summary>
    public static string Translation(Localize? localize)
    {
        if (localize == null || localize.Term.Length == 0) return localize?.target?.text ?? "";
        var translation = LocalizationManager.GetTermTranslation(localize.Term) ?? localize.Term;
        return LocalizationManager.ApplyParameters(translation, LocalizationParamsManager.Find(localize.transform)?.parameters);
    }

    /// <summary>
    /// Shows the first <paramref name="count"/> characters of a text in reading order (never half a surrogate pair),
    /// shaped and wrapped as the whole text is, so a right-to-left text grows from the right.
    /// </summary>
    public static void ShowPart(Text text, Localize? localize, string logical, int count)
    {
        count = Math.Min(count, logical.Length);
        if (count > 0 && count < logical.Length && char.IsHighSurrogate(logical[count - 1])) count++;
        var part = logical.Substring(0, count);
        if (LocalizeUtilities.HasRtl(part)) part = LocalizeUtilities.Persian(part);
        LocalizeUtilities.SetTextAndWrap(text, part, localize);
    }

    public static void Show(string page) => UIAssistant.main?.ShowPage(page);

    public static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}

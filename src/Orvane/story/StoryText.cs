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

    public static void Show(string page) => UIAssistant.main?.ShowPage(page);

    public static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}

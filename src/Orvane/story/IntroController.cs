using Orvane.UI;
using Orvane.Profile;
using System.Collections;

namespace Orvane.Story;

/// <summary>The title page: play leads a new player into the greeting dialog, everyone else to the map.</summary>
public class IntroController : CPanel
{
    public const string FIRST_START_KEY = "FirstStart";

    public List<IntroView> views = new();

    /// <summary>Where a returning player goes; without one, straight to the map.</summary>
    public NameCheck? nameCheck;

    /// <summary>Marks the start-up cloud restore as finished; the cloud save hooks in here.</summary>
    public static Action? loadCompleted;

    public override void Start()
    {
        foreach (var view in views)
        {
            StoryText.Bind(view.PlayButton, Play);
            StoryText.Bind(view.ExitButton, Application.Quit);
        }
    }

    public void Play()
    {
        loadCompleted?.Invoke();
        StartCoroutine(PlayNextFrame());
    }

    IEnumerator PlayNextFrame()
    {
        yield return null;
        // a page without its panels (a bare scene) falls through to the map
        if (!PlayerPrefsExtend.HasKey(FIRST_START_KEY) && UIAssistant.main?.HasPage(PageNames.Dialog) == true)
        {
            PlayerPrefsExtend.SetInt(FIRST_START_KEY, 1);
            StoryText.Show(PageNames.Dialog);
        }
        else if (nameCheck != null) nameCheck.CheckName();
        else StoryText.Show(PageNames.LevelList);
    }

    internal static new void ResetStatics() => loadCompleted = null;
}

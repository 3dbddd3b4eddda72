using Orvane.Levels;
using Orvane.Profile;

namespace Orvane.UI;

/// <summary>Serves the rate-the-app page: its buttons, the store link, and the review service behind them.</summary>
public class ServiceAssistant : MonoBehaviour
{
    public const string RatedKey = "Rated";

    public static ServiceAssistant? main { get; private set; }

    public bool rate_it_showed;

    /// <summary>The review service; the desktop stand-in unless a platform supplies one.</summary>
    public IReviewService review = new ReviewServiceStandIn();

    /// <summary>The page opened on platforms without a store: a deployment setting, empty until one is published.</summary>
    public string webPage = "";

    public override void Awake() => main = this;

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public void RateIt()
    {
        string link = GetAppLink(Application.platform, true);
        // only a web or store address is ever opened: the link is a setting, not something a player types
        if (IsSafeLink(link)) Application.OpenURL(link);
        rate_it_showed = true;
        PlayerPrefsExtend.SetInt(RatedKey, 1);
        UIAssistant.main?.ShowPage(PageNames.LevelList);
    }

    public void Later()
    {
        rate_it_showed = true;
        UIAssistant.main?.ShowPage(PageNames.LevelList);
    }

    public void NoThanks()
    {
        rate_it_showed = true;
        PlayerPrefsExtend.SetInt(RatedKey, 1);
        UIAssistant.main?.ShowPage(PageNames.LevelList);
    }

    public void Quit() => Application.Quit();

    public string GetAppLink(RuntimePlatform platform, bool native)
    {
        string iosAppId = ProjectParameters.main?.ios_AppID ?? "";
        string androidPackage = Application.identifier;
        return platform switch
        {
        RuntimePlatform.IPhonePlayer when iosAppId != "" => native
            ? "itms-apps://itunes.apple.com/app/id" + iosAppId
            : "https://apps.apple.com/app/id" + iosAppId,
        RuntimePlatform.Android when androidPackage != "" => native
            ? "market://details?id=" + androidPackage
            : "https://play.google.com/store/apps/details?id=" + androidPackage,
        RuntimePlatform.IPhonePlayer or RuntimePlatform.Android => "",
        _ => webPage,
        };
    }

    public static bool IsSafeLink(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && uri.Scheme is "https" or "market" or "itms-apps";
}

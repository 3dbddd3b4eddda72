using System.Globalization;
using Orvane.Profile;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// The lives indicator of the map and of every popup that shows lives: the count with the next-life timer, or,
/// while lives are unlimited, the unlimited symbol with the time the period has left.
/// </summary>
public class LifeMask : MonoBehaviour
{
    public GameObject? lifeObjects;
    public GameObject? infinityObjects;
    public Text? lifeCount;
    public Text? lifeTimer;
    public Text? infinityTimer;

    float _next;

    public override void OnEnable()
    {
        _next = 0;
        Refresh();
    }

    public override void Update()
    {
        // the texts change once a second at most
        if (Time.unscaledTime < _next) return;
        _next = Time.unscaledTime + 0.25f;
        Refresh();
    }

    public void Refresh()
    {
        var session = SessionAssistant.main;
        bool unlimited = session != null && session.deltaLife == 0;
        lifeObjects?.SetActive(!unlimited);
        infinityObjects?.SetActive(unlimited);
        if (unlimited)
        {
            Set(infinityTimer, UnlimitedTimerText(session!.timeOfEndInfinityLifes - GameManager.DateTimeUtcNow));
            return;
        }
        var profile = ProfileAssistant.main?.local_profile;
        Set(lifeCount, (profile?["Life"] ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(lifeTimer, ProfileAssistant.main?.NextLifeTimerText(MapTexts.Get(MapTexts.Full)) ?? MapTexts.Get(MapTexts.Full));
    }

    // through the texts' own localisation, so that a right-to-left language fits them too
    static void Set(Text? text, string value) => PopupLabels.Set(text, value);

    /// <summary>Minutes and seconds left, each at least two digits, the seconds rounded up first; 00:00 once over.</summary>
    public static string UnlimitedTimerText(TimeSpan left)
    {
        long t = (long)Math.Ceiling(Math.Max(0, left.TotalSeconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t / 60, t % 60);
    }
}

using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Services;

/// <summary>
/// Shows short messages one after another at the top of the screen: the notifications that came due while the
/// game was away, and notices of the program's own (a crash report from the last run). It never takes a click.
/// </summary>
public class NotificationToast : MonoBehaviour
{
    public const float ShowSeconds = 4.5f;
    const float FadeSeconds = 0.35f;

    /// <summary>Most notifications shown at a start; more due at once would only bury the game.</summary>
    public const int MaxAtStart = 3;

    static readonly Queue<string> Waiting = new();

    public GameObject? view;
    public CanvasGroup? group;
    public Text? message;

    float _shown;

    /// <summary>Queues a message; shown when the toast is free.</summary>
    public static void Enqueue(string text) => Waiting.Enqueue(text);

    public static int waiting => Waiting.Count;

    public string? current { get; private set; }

    public override void Start()
    {
        if (PlatformServices.notifications is IDeliveredNotifications delivered)
        {
            var due = delivered.TakeDue(GameManager.deviceUtcClock().ToLocalTime());
            foreach (var n in due.Reverse().Take(MaxAtStart).Reverse()) Enqueue(n.body);
        }
        view?.SetActive(false);
    }

    public override void Update()
    {
        if (current == null)
        {
            if (Waiting.Count == 0) return;
            current = Waiting.Dequeue();
            UI.PopupLabels.Set(message, current);
            _shown = 0;
            view?.SetActive(true);
        }
        // real time, so that it leaves while a page stops the game clock; a long frame (the start-up) counts short,
        // or a message shown during the first hitches would be gone before anyone saw it
        _shown += MathF.Min(Time.unscaledDeltaTime, 0.1f);
        if (group != null) group.alpha = Math.Clamp(Math.Min(_shown, ShowSeconds - _shown) / FadeSeconds, 0f, 1f);
        if (_shown < ShowSeconds) return;
        current = null;
        view?.SetActive(false);
    }

    internal static void ResetStatics() => Waiting.Clear();
}

using Orvane.Audio;
using System.Collections;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Boosters;

/// <summary>The shaker: reshuffles the board at once. Its button has already taken the item.</summary>
public class BoosterShake : MonoBehaviour
{
    /// <summary>Set while a shuffle of the shaker runs, so that two never overlap.</summary>
    public static bool busy;

    public BoosterButton? booster;

    static Coroutine? _shaking;

    /// <summary>A shuffle of the shaker is under way; one stopped with its session (the level ended) no longer counts.</summary>
    public static void ResetStatics()
    {
        busy = false;
        _shaking = null;
    }

    public static bool isShaking => busy && _shaking != null && !_shaking.isDone;

    /// <summary>Called by name from the bar's button.</summary>
    public void BoosterActivate()
    {
        if (isShaking) return;
        var session = SessionAssistant.main;
        if (session == null) return;
        // the routine runs on the session, so that leaving the page cannot cut a shuffle in half
        _shaking = session.StartCoroutine(Shaking(session));
    }

    static IEnumerator Shaking(SessionAssistant session)
    {
        busy = true;
        yield return Utils.WaitFor(session.CanIWait, 0.1f);
        AudioAssistant.Shot("BoosterShaker");
        yield return session.Shuffle(true);
        ItemCounter.RefreshAll();
        busy = false;
    }
}

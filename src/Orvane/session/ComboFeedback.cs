using System.Collections;
using Orvane.Diagnostics;
using Orvane.Levels;
using Orvane.UI;
using Vostra.Utils;
using Orvane.Audio;

namespace Orvane.Session;

/// <summary>Praise after a long chain: a swap followed by three or more match passes before the board settles.</summary>
public partial class ComboFeedback : MonoBehaviour
{
    public static ComboFeedback? main { get; private set; }

    /// <summary>Match passes since the last counted swap, plus one.</summary>
    public int combo = 1;

    /// <summary>The praise label.</summary>
    public Vostra.Engine.UI.Text? text;
    public Vostra.Engine.Animation? anim;

    /// <summary>The combo from which praise is shown.</summary>
    public const int PraiseFrom = 4;

    /// <summary>Turns a feedback entry's text (a phrase key or plain text) into what is shown.</summary>
    public static Func<string, string> localize = key => key;

    public static void ResetStatics() => localize = key => key;

    public override void Awake() => main = this;

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public override void OnEnable()
    {
        main = this;
        combo = 1;
        StartCoroutine(Routine());
    }

    IEnumerator Routine()
    {
        var session = SessionAssistant.main;
        if (session == null) yield break;
        int rememberedSwaps = session.swapEvent;
        int rememberedMatches = session.matchCount;
        while (true)
        {
            if (combo >= PraiseFrom)
            {
                Praise();
                while (anim != null && anim.isPlaying) yield return null;
            }
            text?.gameObject.SetActive(false);

            while (session.swapEvent <= rememberedSwaps) yield return null;
            rememberedMatches = session.matchCount;
            rememberedSwaps = session.swapEvent;
            yield return null;
            combo = 1;

            var count = rememberedMatches;
            yield return Utils.WaitFor(() =>
            {
                int now = session.matchCount - count + 1;
                if (now != combo) DebugPanel.Log("Combo", now);
                combo = now;
                return session.CanIWait();
            }, 0.5f);
        }
    }

    void Praise()
    {
        var entries = ProjectParameters.main?.feedbacks;
        if (entries == null || entries.Count == 0) return;
        var entry = entries[Random.Range(0, entries.Count)];
        if (text != null)
        {
            UI.PopupLabels.Set(text, localize(entry.text));
            text.gameObject.SetActive(true);
        }
        anim?.Play();
        if (entry.audioClipName.Length > 0) AudioAssistant.Shot(entry.audioClipName);
    }
}

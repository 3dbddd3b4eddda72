using System.Collections;

namespace Orvane.UI;

/// <summary>
/// A screen or popup that the page system shows and hides. Its show and hide clips run on real time,
/// so popups move while a page has stopped game time.
/// </summary>
public class CPanel : MonoBehaviour
{
    /// <summary>Panels whose show or hide clip is running; page switches are refused while above 0.</summary>
    public static int uiAnimation;

    public static void ResetStatics() => uiAnimation = 0;

    /// <summary>While set, a page switch leaves this panel visible; cleared whenever the panel becomes active.</summary>
    public bool freez;

    public string hide = "";
    public string show = "";
    public string currentClip = "";
    public Vostra.Engine.Animation? anim;

    bool _isPlaying;
    Coroutine? _routine;

    public bool isPlaying
    {
        get => _isPlaying;
        set
        {
            if (_isPlaying == value) return;
            _isPlaying = value;
            uiAnimation += value ? 1 : -1;
        }
    }

    public override void Awake()
    {
        anim ??= GetComponent<Vostra.Engine.Animation>();
    }

    public override void OnEnable()
    {
        freez = false;
        LocalizationManager.OnLocalizeEvent += RefreshTexts;
    }

    /// <summary>Fills the texts the panel puts together itself; runs again when the language changes.</summary>
    public virtual void RefreshTexts() { }

    public override void OnDisable()
    {
        LocalizationManager.OnLocalizeEvent -= RefreshTexts;
        // a panel switched off in the middle of its clip must not leave the page system locked
        isPlaying = false;
        _routine = null;
    }

    /// <summary>A label value as text; the empty text for a value outside the table.</summary>
    public static string GetValueGameParam(GameParam p)
    {
        var game = Profile.GameManager.Params;
        return p switch
        {
            GameParam.CurrentLevel => game.CurrentLevel.ToString(),
            GameParam.NextLifeTimer => game.NextLifeTimer,
            GameParam.CurrentTime => game.CurrentTime,
            _ => DinaLabelWord(p),
        };
    }

    static string DinaLabelWord(GameParam p)
    {
        if (!DinaLabel.initialized) DinaLabel.Initialize();
        return DinaLabel.words.TryGetValue(p.ToString(), out var word) ? word() : "";
    }

    /// <summary>The counts as integers; −66 for every value that is not one.</summary>
    public static int GetIntValueGameParam(GameParam p)
    {
        var game = Profile.GameManager.Params;
        return p switch
        {
            GameParam.CurrentScore => game.CurrentScore,
            GameParam.FirstStarScore => game.FirstStarScore,
            GameParam.BlockCount => game.BlockCount,
            GameParam.BlockCountTotal => game.BlockCountTotal,
            GameParam.JellyCount => game.JellyCount,
            GameParam.JellyCountTotal => game.JellyCountTotal,
            GameParam.JamCount => game.JamCount,
            GameParam.SugarCount => game.SugarCount,
            GameParam.SugarCountTotal => game.SugarCountTotal,
            _ => -66,
        };
    }

    public void SetVisible(bool visible, bool immediate)
    {
        if (gameObject.activeSelf == visible) return;
        currentClip = "";
        string clip;
        if (visible)
        {
            gameObject.SetActive(true);
            if (string.IsNullOrEmpty(show)) return;
            clip = show;
        }
        else
        {
            if (string.IsNullOrEmpty(hide))
            {
                gameObject.SetActive(false);
                return;
            }
            clip = hide;
        }
        currentClip = clip;
        if (!immediate)
        {
            Play(clip);
            return;
        }
        PoseAtEnd(clip);
        if (!visible) gameObject.SetActive(false);
    }

    void PoseAtEnd(string clip)
    {
        var c = anim?.GetClip(clip);
        if (c == null) return;
        c.SampleAnimation(gameObject, c.length);
    }

    public void Play(string clip)
    {
        if (!gameObject.activeInHierarchy) return;
        if (_routine != null) StopCoroutine(_routine);
        _routine = StartCoroutine(PlayClipRoutine(clip));
    }

    /// <summary>Plays unless a clip of this panel is already running (for scene buttons).</summary>
    public void PlayClip(string clip)
    {
        if (!isPlaying) Play(clip);
    }

    IEnumerator PlayClipRoutine(string clip)
    {
        var c = anim?.GetClip(clip);
        if (c == null)
        {
            if (clip == hide) gameObject.SetActive(false);
            yield break;
        }
        isPlaying = true;
        float time = 0f;
        c.SampleAnimation(gameObject, 0f);
        while (time < c.length)
        {
            time += Math.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);
            c.SampleAnimation(gameObject, Math.Min(time, c.length));
            yield return null;
        }
        isPlaying = false;
        _routine = null;
        if (clip == hide) gameObject.SetActive(false);
    }
}

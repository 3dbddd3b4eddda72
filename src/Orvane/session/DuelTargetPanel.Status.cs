using System.Collections;
using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.Session;

/// <summary>The duel's status panel: the balance of both jam sides as a bar and as two faces.</summary>
public partial class DuelTargetPanel
{
    public enum Mood { Angry, Neutral, Happy, Sad }

    public Image? playerHead;
    public Image? aiHead;
    public Sprite? playerAngry;
    public Sprite? playerNeutral;
    public Sprite? playerHappy;
    public Sprite? aiAngry;
    public Sprite? aiNeutral;
    public Sprite? aiHappy;
    public Sprite? aiSad;

    /// <summary>The balance bar; its fill is the player's share of the jam.</summary>
    public Image? progressBar;

    /// <summary>Both sides' jam cells as numbers, and whose turn it is.</summary>
    public Text? playerCount;
    public Text? rivalCount;
    public Text? turnText;
    /// <summary>Rings lit around the face of the side that moves.</summary>
    public GameObject? playerTurnMark;
    public GameObject? rivalTurnMark;

    /// <summary>What the panel shows; hidden outside duel levels. Scene data.</summary>
    public GameObject? content;

    /// <summary>Seconds between counts.</summary>
    public float countInterval = 0.3f;

    /// <summary>The faces shown last.</summary>
    public Mood playerMood { get; private set; } = Mood.Neutral;
    public Mood aiMood { get; private set; } = Mood.Neutral;

    Coroutine? _counting;

    public override void OnEnable()
    {
        bool duel = LevelProfile.main.target == FieldTarget.Duel;
        content?.SetActive(duel);
        _shownA = _shownB = _shownTurn = -1;
        UI.LocalizationManager.OnLocalizeEvent += ForgetShown;
        if (duel) _counting = StartCoroutine(Counting());
    }

    // a new language writes the turn again
    void ForgetShown() => _shownTurn = -1;

    public override void OnDisable()
    {
        UI.LocalizationManager.OnLocalizeEvent -= ForgetShown;
        if (_counting != null) StopCoroutine(_counting);
        _counting = null;
    }

    /// <summary>The player's share of all jam cells; even when there is none.</summary>
    public static float Share(int a, int b) => a + b == 0 ? 0.5f : (float)a / (a + b);

    /// <summary>Faces for a share: the player is happy above 70 %, angry below 30 %; the opponent the other way round.</summary>
    public static (Mood player, Mood ai) MoodsFor(float share) =>
        share < 0.3f ? (Mood.Angry, Mood.Happy) : share > 0.7f ? (Mood.Happy, Mood.Angry) : (Mood.Neutral, Mood.Neutral);

    IEnumerator Counting()
    {
        while (true)
        {
            Recount();
            float share = Share(jamAcount, jamBcount);
            if (progressBar != null) progressBar.fillAmount = share;
            var (player, ai) = MoodsFor(share);
            ShowFaces(player, ai);
            ShowCounts();
            if (SessionAssistant.main is { reachedTheTarget: true })
            {
                ShowFaces(Mood.Happy, Mood.Sad);
                if (playerHead != null) playerHead.transform.localScale = Vector3.One;
                if (aiHead != null) aiHead.transform.localScale = new Vector3(-1, 1, 1);
                _counting = null;
                yield break;
            }
            yield return new WaitForSeconds(countInterval);
        }
    }

    int _shownA = -1, _shownB = -1, _shownTurn = -1;

    void ShowCounts()
    {
        if (_shownA != jamAcount) UI.PopupLabels.Set(playerCount, (_shownA = jamAcount).ToString());
        if (_shownB != jamBcount) UI.PopupLabels.Set(rivalCount, (_shownB = jamBcount).ToString());
        int turn = playerTurn ? 1 : 0;
        if (_shownTurn == turn) return;
        _shownTurn = turn;
        UI.PopupLabels.Set(turnText, UI.PopupLabels.Tr(playerTurn ? "Duel/YourTurn" : "Duel/RivalTurn"));
        playerTurnMark?.SetActive(playerTurn);
        rivalTurnMark?.SetActive(!playerTurn);
    }

    /// <summary>Shows the counts and the turn now (the panel refreshes them a few times a second by itself).</summary>
    public void RefreshNow()
    {
        Recount();
        ShowCounts();
    }

    void ShowFaces(Mood player, Mood ai)
    {
        playerMood = player;
        aiMood = ai;
        if (playerHead != null)
            playerHead.sprite = player switch { Mood.Angry => playerAngry, Mood.Happy => playerHappy, _ => playerNeutral } ?? playerHead.sprite;
        if (aiHead != null)
            aiHead.sprite = ai switch { Mood.Angry => aiAngry, Mood.Happy => aiHappy, Mood.Sad => aiSad, _ => aiNeutral } ?? aiHead.sprite;
    }
}

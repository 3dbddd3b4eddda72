using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Session;

/// <summary>
/// The tutorial of a level: a hint, a hand that slides from the swap's first cell to its second (or taps the cell to
/// tap), an optional dimming of the board with cut-outs, and locked booster buttons, until the first good swap or
/// accepted power-up tap.
/// </summary>
public class TutorialHelper : MonoBehaviour
{
    /// <summary>Its booster buttons (buttons whose object name starts with "Booster") are locked meanwhile.</summary>
    public FieldUIController? fieldUIController;
    public GameObject? startObject;
    public GameObject? finishObject;
    public Vector2 completeRoute;
    public GameObject? tutorialCoverInst;
    public List<GameObject> tutorialCutOutInst = new();
    public RectTransform? rect;
    public GameObject? tutorialParent;
    public RectTransform? handParent;
    public Animator? handAnimator;
    public RectTransform? handRect;
    public Text? hintLocalize;

    /// <summary>Routes per second of the sliding hand.</summary>
    public float speed = 0.8f;

    public Template? tutorialCover;
    public Template? tutorialCutOut;

    /// <summary>Turns the level's hint key into the hint's text.</summary>
    public static Func<string, string> localize = key => key;

    public static void ResetStatics() => localize = key => key;

    public const string BoosterButtonPrefix = "Booster";

    readonly List<Selectable> _locked = new();
    TypeTutorial _type;

    public override void Awake() => Resolve();

    // The scene may hand over the hand after creation; the links are taken from it when first needed.
    void Resolve()
    {
        rect ??= transform as RectTransform;
        if (handRect != null)
        {
            handAnimator ??= handRect.GetComponent<Animator>();
            handParent ??= handRect.parent as RectTransform;
        }
        if (handParent != null) tutorialParent ??= handParent.parent?.gameObject;
    }

    /// <summary>
    /// A tutorial level shows its tutorial until points exist: none in this attempt and none stored from an
    /// earlier one.
    /// </summary>
    public static bool ShouldShow(LevelProfile level, SessionAssistant? session, UserProfile? profile)
    {
        if (level.typeTutorial == TypeTutorial.none) return false;
        if (session != null && session.score > 0) return false;
        return profile == null || profile.GetScore(level.level) <= 0;
    }

    /// <summary>Switches the helper on or off for the level being played; the heads-up display calls it when shown.</summary>
    public void Refresh()
    {
        Resolve();
        enabled = ShouldShow(LevelProfile.main, SessionAssistant.main, ProfileAssistant.main?.local_profile);
        if (!enabled) tutorialParent?.SetActive(false);
    }

    public override void OnEnable()
    {
        Resolve();
        var session = SessionAssistant.main;
        var level = LevelProfile.main;
        if (session == null || !ShouldShow(level, session, ProfileAssistant.main?.local_profile))
        {
            enabled = false;
            tutorialParent?.SetActive(false);
            return;
        }
        _type = level.typeTutorial;
        session.onGoodSwap += OnGoodSwap;
        session.onClickBooster += OnGoodSwap;

        startObject = null;
        finishObject = null;
        completeRoute = Vector2.Zero;
        if (_type is TypeTutorial.swapChip or TypeTutorial.boosterClick)
        {
            foreach (var slot in Slot.all.Values)
            {
                if (slot.tutorial == SwapTutorialSlot.startSwap || slot.isTutorialClick) startObject = slot.gameObject;
                else if (slot.tutorial == SwapTutorialSlot.finishSwap) finishObject = slot.gameObject;
            }
        }

        if (level._tutorialCover) CreateCover();

        tutorialParent?.SetActive(true);
        UI.PopupLabels.Set(hintLocalize, localize(level._tutorialHintKey));
        if (handAnimator != null) handAnimator.enabled = _type == TypeTutorial.boosterClick;
        if (handRect != null)
        {
            handRect.localScale = Vector3.One;
            handRect.rotation = 0f;
            // no target cell: the hint stands alone
            bool handShown = _type == TypeTutorial.boosterClick ? startObject != null
                : _type == TypeTutorial.swapChip && startObject != null && finishObject != null;
            handRect.gameObject.SetActive(handShown);
        }
        if (handParent != null && startObject != null && ToLocal(startObject) is { } start) handParent.anchoredPosition = start;

        _locked.Clear();
        foreach (var button in BoosterButtons())
        {
            if (!button.interactable) continue;
            button.interactable = false;
            _locked.Add(button);
        }
    }

    void CreateCover()
    {
        var holder = FieldAssistant.main?.SlotFolder;
        if (holder == null) return;
        if (tutorialCover != null)
        {
            tutorialCoverInst = Instantiate(tutorialCover);
            tutorialCoverInst.transform.SetParent(holder.transform, false);
        }
        if (tutorialCutOut == null) return;
        foreach (var slot in Slot.all.Values)
        {
            if (!slot.isTutorialCutOff) continue;
            var cut = Instantiate(tutorialCutOut);
            cut.transform.SetParent(holder.transform, false);
            cut.transform.position = slot.transform.position;
            cut.transform.rotation = 0f;
            tutorialCutOutInst.Add(cut);
        }
    }

    public override void Update()
    {
        // the hint belongs to the board: not under the goal card or a popup, and gone once the level is decided
        if (tutorialParent != null)
        {
            var session = SessionAssistant.main;
            bool show = (UIAssistant.main?.GetCurrentPage() ?? PageNames.Field) == PageNames.Field
                && session != null && session.isPlaying && !session.reachedTheTarget && !session.outOfLimit;
            if (tutorialParent.activeSelf != show) tutorialParent.SetActive(show);
        }
        if (handParent == null) return;
        if (_type == TypeTutorial.swapChip && startObject != null && finishObject != null)
        {
            if (ToLocal(startObject) is not { } start || ToLocal(finishObject) is not { } finish) return;
            var route = finish - start;
            completeRoute += route * speed * Time.unscaledDeltaTime;
            if (completeRoute.LengthSquared() > route.LengthSquared()) completeRoute = Vector2.Zero;
            handParent.anchoredPosition = start + completeRoute;
        }
        else if (_type == TypeTutorial.boosterClick && startObject != null && ToLocal(startObject) is { } tap)
        {
            handParent.anchoredPosition = tap;
        }
    }

    /// <summary>Where a cell appears, in this object's rectangle.</summary>
    Vector2? ToLocal(GameObject cell)
    {
        var camera = Camera.main;
        if (camera == null || rect == null) return null;
        var screen = camera.WorldToScreenPoint(cell.transform.position);
        return rect.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local) ? local : null;
    }

    /// <summary>Ends the tutorial: the first good swap or accepted power-up tap.</summary>
    public void OnGoodSwap()
    {
        enabled = false;
        tutorialParent?.SetActive(false);
    }

    public override void OnDisable()
    {
        var session = SessionAssistant.main;
        if (session != null)
        {
            session.onGoodSwap -= OnGoodSwap;
            session.onClickBooster -= OnGoodSwap;
        }
        if (tutorialCoverInst != null) Destroy(tutorialCoverInst);
        tutorialCoverInst = null;
        foreach (var cut in tutorialCutOutInst)
            if (cut) Destroy(cut);
        tutorialCutOutInst.Clear();
        foreach (var button in _locked)
            if (button) button.interactable = true;
        _locked.Clear();
        // a level left in the middle of its tutorial must not carry the hint into the next one
        tutorialParent?.SetActive(false);
    }

    IEnumerable<Selectable> BoosterButtons()
    {
        if (fieldUIController == null) yield break;
        foreach (var button in fieldUIController.GetComponentsInChildren<Button>(true))
            if (button.gameObject.name.StartsWith(BoosterButtonPrefix, StringComparison.Ordinal)) yield return button;
    }
}

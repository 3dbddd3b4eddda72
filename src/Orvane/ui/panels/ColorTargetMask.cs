using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The colour goal's items: each colour still to collect shows its count, a collected one its tick.</summary>
public class ColorTargetMask : MonoBehaviour
{
    public List<Transform?> items = new();
    public List<Text?> counters = new();
    public List<GameObject?> checkmarks = new();
    public FieldTarget target = FieldTarget.Color;
    public bool active;
    public int z;

    readonly int[] _shown = { -1, -1, -1, -1, -1, -1 };

    public override void OnEnable()
    {
        if (LevelProfile.main.target == target) active = true;
        foreach (var item in items) item?.gameObject.SetActive(false);
        foreach (var mark in checkmarks) mark?.SetActive(false);
        Array.Fill(_shown, -1);
    }

    public override void Update()
    {
        if (!active || SessionAssistant.main is not { } session) return;
        for (int i = 0; i < 6 && i < session.countOfEachTargetCount.Length; i++)
        {
            int n = session.countOfEachTargetCount[i];
            if (_shown[i] == n) continue;
            _shown[i] = n;
            var counter = i < counters.Count ? counters[i] : null;
            if (n > 0)
            {
                if (counter != null) { PopupLabels.Set(counter, n.ToString()); counter.gameObject.SetActive(true); }
                if (i < items.Count) items[i]?.gameObject.SetActive(true);
            }
            else
            {
                counter?.gameObject.SetActive(false);
                if (i < checkmarks.Count) checkmarks[i]?.SetActive(true);
            }
        }
    }
}

/// <summary>A bar of the colours still to collect with their counts, for the goals its mode mask lists.</summary>
public class ColorTargetBar : MonoBehaviour
{
    public List<Transform?> items = new();
    public List<Text?> counters = new();
    public ModeMask? modeMask;
    public int z;
    public bool active;

    public override void Awake() => modeMask ??= GetComponent<ModeMask>();

    readonly int[] _shown = new int[6];

    public override void OnEnable()
    {
        active = modeMask != null && modeMask.visibleMask.Contains(LevelProfile.main.target);
        if (!active) foreach (var item in items) item?.gameObject.SetActive(false);
        Array.Fill(_shown, -1);
    }

    public override void Update()
    {
        if (!active || SessionAssistant.main is not { } session) return;
        for (int i = 0; i < 6 && i < session.countOfEachTargetCount.Length; i++)
        {
            int n = session.countOfEachTargetCount[i];
            if (_shown[i] == n) continue;
            _shown[i] = n;
            if (i < counters.Count) PopupLabels.Set(counters[i], n.ToString());
            if (i < items.Count) items[i]?.gameObject.SetActive(n > 0);
        }
    }
}

/// <summary>Hides its second image the first time and shows it on every later enabling.</summary>
public class EndTurnsCount : MonoBehaviour
{
    public GameObject? SecondImage;
    public bool FirstTime = true;

    public override void Start() => SecondImage?.SetActive(false);

    public override void OnEnable()
    {
        if (FirstTime) { FirstTime = false; return; }
        SecondImage?.SetActive(true);
    }
}

/// <summary>The goal-mode popup: what the level's mode is about; its close button goes back.</summary>
public class TargetModeDescriptionController : CPanel
{
    public List<Button?> CloseButtons = new();

    public override void Start()
    {
        foreach (var b in CloseButtons) PopupLabels.Bind(b, Close);
    }

    public void Close() => UIAssistant.main?.ShowPreviousPage();
}

/// <summary>The "goal reached" ribbon; the page system shows and hides it.</summary>
public class TargetIsReachedController : CPanel
{
}

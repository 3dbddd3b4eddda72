using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Boosters;

/// <summary>The panel of the page "Booster": what to do with the chosen booster, its bubble and the way back.</summary>
public class BoosterController : CPanel, IKeyboardPanel
{
    /// <summary>One layout of the panel.</summary>
    public class BoosterView
    {
        public Button? CancelButton;
        public Text? TitleParams;
        public GameObject? booster;
    }

    /// <summary>Every bubble of every booster panel, collected as each panel is created.</summary>
    public static readonly List<BubbleExplosion> allBubblesExplosion = new();

    public static new void ResetStatics() => allBubblesExplosion.Clear();

    public List<BoosterView> boosterViews = new();
    public List<BubbleExplosion> bubblesExplosion = new();

    public override void Awake()
    {
        base.Awake();
        foreach (var bubble in bubblesExplosion)
            if (!allBubblesExplosion.Contains(bubble)) allBubblesExplosion.Add(bubble);
        foreach (var view in boosterViews) view.CancelButton?.onClick.AddListener(Cancel);
    }

    public override void OnDestroy()
    {
        foreach (var bubble in bubblesExplosion) allBubblesExplosion.Remove(bubble);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        RefreshTexts();
        foreach (var view in boosterViews) view.booster?.SetActive(true);
    }

    public override void RefreshTexts()
    {
        string id = new GameParametrs().SelectedBooster;
        foreach (var view in boosterViews)
        {
            if (view.TitleParams == null) continue;
            var localize = view.TitleParams.GetComponent<Localize>() ?? view.TitleParams.gameObject.AddComponent<Localize>();
            if (id.Length > 0) localize.SetTerm("Booster/" + id + "/Hint");
            else
            {
                localize.Term = "";
                view.TitleParams.text = "";
            }
        }
    }

    public override void Update()
    {
        var logic = IBoosterLogic.current;
        bool cancellable = logic == null || !logic || !logic.committed;
        foreach (var view in boosterViews)
            if (view.CancelButton != null && view.CancelButton.gameObject.activeSelf != cancellable)
                view.CancelButton.gameObject.SetActive(cancellable);
        // the keyboard navigator, when the scene has one, brings Escape here itself (KeyboardCancel)
        if (KeyboardNavigator.main == null && Input.GetKeyDown(KeyCode.Escape)) Cancel();
    }

    public Selectable? KeyboardDefault() => null;

    public bool KeyboardCancel()
    {
        Cancel();
        return true;
    }

    /// <summary>Back to the board; a booster not yet aimed costs nothing.</summary>
    public void Cancel()
    {
        var logic = IBoosterLogic.current;
        if (logic != null && logic)
        {
            logic.Cancel();
            return;
        }
        UIAssistant.main?.ShowPage(PageNames.Field);
    }
}

using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Boosters;

/// <summary>One button of the booster bar under the board.</summary>
public class BoosterButton : MonoBehaviour
{
    public enum BoosterButtonType
    {
        /// <summary>Aims first: a booster-logic object runs on the page "Booster".</summary>
        Page = 0,
        /// <summary>Acts at once, through the operation named <see cref="value"/>.</summary>
        Message = 1,
    }

    /// <summary>The inventory id of the booster whose logic runs now.</summary>
    public static string boosterSelectedId = "";

    public static void ResetStatics() => boosterSelectedId = "";

    public string logic_content = "";
    public string boosterItemId = "";
    public BoosterButtonType type;
    public string value = "";
    public List<Limitation> limitationMask = new();
    public ParticleSystem? particle;
    public Button? button;

    /// <summary>Shown while this button's booster aims: a second tap puts it back.</summary>
    public GameObject? aimingLook;

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public override void Awake()
    {
        button ??= GetComponent<Button>();
        ItemCounter.BindAll(this, boosterItemId);
        button?.onClick.AddListener(OnClick);
    }

    /// <summary>Whether this button's logic is the one aiming now: a second tap cancels it.</summary>
    public bool IsAiming => type == BoosterButtonType.Page && IBoosterLogic.current is { } logic && logic
        && logic.booster != null && logic.booster.boosterItemId == boosterItemId;

    public override void Update()
    {
        if (aimingLook != null && aimingLook.activeSelf != IsAiming) aimingLook.SetActive(IsAiming);
    }

    public void OnClick()
    {
        if (IsAiming)
        {
            IBoosterLogic.current!.Cancel();
            return;
        }
        var session = SessionAssistant.main;
        if (session == null || !session.CanIWait()) return;
        var profile = Profile;
        int count = profile != null ? profile[boosterItemId] : 0;

        if (type == BoosterButtonType.Message)
        {
            // a shake still on its way would swallow the item of a second tap
            if (BoosterShake.isShaking && GetComponent<BoosterShake>() != null) return;
            if (count <= 0)
            {
                OpenPurchase();
                return;
            }
            profile!.AddItems(boosterItemId, -1);
            ItemCounter.RefreshAll();
            particle?.Play();
            // a missing operation does nothing: the bar is scene data
            gameObject.SendMessage(value);
            BoosterStatics.services.BoosterActivated(boosterItemId);
            BoosterStatics.services.SaveGame();
            return;
        }

        if (count < 1)
        {
            OpenPurchase();
            return;
        }
        // another booster still aiming gives way to this one
        if (IBoosterLogic.current is { } other && other) other.End();
        boosterSelectedId = boosterItemId;
        var ui = UIAssistant.main;
        ui?.ShowPage(PageNames.Booster);
        // a page still moving refuses the switch: then there is no aiming either, and the tap can simply be repeated
        if (ui != null && ui.HasPage(PageNames.Booster) && ui.GetCurrentPage() != PageNames.Booster) return;
        var logic = ContentAssistant.main?.GetItem(logic_content, Vector3.Zero)?.GetComponent<IBoosterLogic>();
        if (logic != null) logic.booster = this;
        foreach (var bubble in BoosterController.allBubblesExplosion)
        {
            if (!bubble) continue;
            bubble.ResetImage();
            bubble.SetBoosterImage(boosterSelectedId);
        }
    }

    void OpenPurchase()
    {
        BuyBoosterController.selectedBoosterId = boosterItemId;
        boosterSelectedId = boosterItemId;
        UIAssistant.main?.ShowPage(PageNames.BuyBooster);
    }
}

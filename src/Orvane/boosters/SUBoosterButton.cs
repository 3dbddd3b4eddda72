/*
 * Ties a tick button to one slot of the shared LevelSelectedController.boostersSelected array,
 * which holds the chosen inventory names. OnEnable reads the tick back from that slot, OnClick
 * flips it or opens the purchase page, and the equiped setter keeps slot, look, rival buttons and
 * scrolling in step. Buttons find each other under the scroll view, or under their own parent when
 * there is none.
 */
using Orvane.Profile;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Boosters;

/// <summary>One start-of-level booster of the level popup: a tick takes it into the level.</summary>
public class SUBoosterButton : MonoBehaviour
{
    public UserProfile.InventoryContent BoosterID;
    public string boosterItemId = "";
    public GameObject? selected;
    public GameObject? unselected;
    public GameObject? arrows;
    public ScrollRect? parentScroll;
    public int index;
    public List<Levels.Limitation> limitationMask = new();
    public Button? button;
    public int itemsCount;
    public int bagIndex;
    public Text? count;

    bool _equiped;
    LevelSelectedController? _popup;

    /// <summary>The inventory name, which is also what the level is handed.</summary>
    public string InventoryName => UserProfile.InventoryName(BoosterID);

    public bool equiped
    {
        get => _equiped;
        set
        {
            // Stops repeated work, and ends the chain when one button's setter unticks another.
            if (_equiped == value) return;
            _equiped = value;
            Show();
            var bag = LevelSelectedController.boostersSelected;
            if (value)
            {
                // Written before the rivals are unticked: their setters clear the slot only if it
                // still holds their own name, so this entry survives. The uint cast also rejects a
                // negative bagIndex.
                if ((uint)bagIndex < (uint)bag.Length) bag[bagIndex] = InventoryName;
                // a button that shares the slot no longer holds it
                foreach (var other in Siblings())
                    if (other != this && other.bagIndex == bagIndex && other.equiped) other.equiped = false;
                // Scrolls to the ticked button, 1 being the top: index 1 of 5 gives 1 - 1/4 =
                // 0.75. A single item would divide by zero.
                if (parentScroll != null && itemsCount > 1) parentScroll.verticalNormalizedPosition = 1f - (float)index / (itemsCount - 1);
            }
            else if ((uint)bagIndex < (uint)bag.Length && bag[bagIndex] == InventoryName)
            {
                bag[bagIndex] = "";
            }
            bool any = Siblings().Any(b => b.equiped);
            arrows?.SetActive(!any);
            if (parentScroll != null) parentScroll.enabled = !any;
        }
    }

    IEnumerable<SUBoosterButton> Siblings()
    {
        var root = parentScroll != null ? parentScroll.transform : transform.parent;
        return root != null ? root.GetComponentsInChildren<SUBoosterButton>(true) : new[] { this };
    }

    void Show()
    {
        selected?.SetActive(_equiped);
        unselected?.SetActive(!_equiped);
    }

    public override void Awake()
    {
        unselected?.SetActive(true);
        selected?.SetActive(false);
        button ??= GetComponent<Button>();
        ItemCounter.BindAll(this, InventoryName);
        button?.onClick.AddListener(OnClick);
        _equiped = false;
        itemsCount = parentScroll != null ? parentScroll.GetComponentsInChildren<SUBoosterButton>(true).Length : 0;
        _popup = GetComponentInParent<LevelSelectedController>();
    }

    public override void OnEnable()
    {
        var bag = LevelSelectedController.boostersSelected;
        equiped = (uint)bagIndex < (uint)bag.Length && bag[bagIndex] == InventoryName;
        // Needed because the setter returns early, without redrawing, when the tick has not
        // changed.
        Show();
    }

    public void OnClick()
    {
        var profile = ProfileAssistant.main?.local_profile;
        int have = profile != null ? profile[InventoryName] : 0;
        // Items already promised to other slots are not available twice: with one owned and one in
        // another slot, 1 - 1 = 0 leads to the purchase page.
        int taken = equiped ? 0 : LevelSelectedController.boostersSelected.Count(b => b == InventoryName);
        if (have - taken > 0)
        {
            equiped = !equiped;
            ItemCounter.RefreshAll();
            return;
        }
        BoosterButton.boosterSelectedId = InventoryName;
        BuyBoosterController.selectedBoosterId = InventoryName;
        UIAssistant.main?.ShowPage(PageNames.BuyBooster);
    }

    /// <summary>The unticked look, after the ticks were handed to the level or forgotten.</summary>
    public void ShowUnticked()
    {
        // Sets the field directly, so boostersSelected keeps its entries and the next OnEnable can
        // tick the button again.
        _equiped = false;
        Show();
        arrows?.SetActive(true);
        if (parentScroll != null) parentScroll.enabled = true;
    }
}

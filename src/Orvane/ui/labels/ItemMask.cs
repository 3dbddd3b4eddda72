/*
 * Switches the direct children on or off by the stored count of itemID, which is read again on
 * enable, in Start and on each ItemCounter.RefreshAll.
 */
using Orvane.Profile;

namespace Orvane.UI;

/// <summary>Shows its child objects exactly while an inventory count compares with <see cref="value"/> as asked.</summary>
public class ItemMask : MonoBehaviour
{
    public enum ComparisonOperator { Less = 0, Greater = 1, Equal = 2, EqualLess = 3, EqualGreater = 4 }

    public string itemID = "";
    public ComparisonOperator mustBe;
    public int value;

    public override void Start()
    {
        Refresh();
        ItemCounter.refresh += Refresh;
    }

    public override void OnDestroy() => ItemCounter.refresh -= Refresh;

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        // Without a profile the count is 0, so "Less" with value 1 shows the children.
        int count = ProfileAssistant.main?.local_profile?[itemID] ?? 0;
        bool show = mustBe switch
        {
            ComparisonOperator.Less => count < value,
            ComparisonOperator.Greater => count > value,
            ComparisonOperator.Equal => count == value,
            ComparisonOperator.EqualLess => count <= value,
            _ => count >= value,
        };
        // The mask's own object is not switched, so it stays able to show them again.
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(show);
    }
}

/*
 * Starts a shipped level, presses the "hand" booster and checks the aiming state from outside: the
 * current page, the dimmed cells, the button's look and the item count. The test then leaves
 * aiming by the escape key or by the cancel button, and both ways out must end in the same state.
 * Frames pass only when the test advances the host, so each input is followed by a few frames
 * before the checks.
 */
using Orvane.Boosters;
using Orvane.Board;
using Orvane.Tests.Texts;
using Vostra.Engine.UI;

namespace Orvane.Tests.Boosters;

/// <summary>The shipped bar and booster page on a shipped level.</summary>
public class ShippedBoosterBarTests : ShippedSceneFixture
{
    /// <summary>
    /// Looks at direct children only, so a cover nested deeper under the slot would not be counted.
    /// </summary>
    static List<Slot> CoveredCells() => Slot.all.Values
        .Where(s => Enumerable.Range(0, s.transform.childCount).Any(i => s.transform.GetChild(i).gameObject.name == "BoosterAimCover"))
        .ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHandDimsEveryCellWithoutAFreeChipAndCancellingPutsItBack(bool escape)
    {
        // level 5 has crates
        Orvane.Scene.Templates.BoardScene.StartLevel(5);
        host.Run(400);
        var profile = Orvane.Profile.ProfileAssistant.main!.local_profile!;
        int before = profile["hand"];
        var hand = EngineObject.FindObjectsOfType<BoosterButton>(true).Single(b => b.boosterItemId == "hand" && b.gameObject.activeInHierarchy);
        hand.button!.Press();
        host.Run(30);

        Assert.Equal("Booster", ui.GetCurrentPage());
        var covered = CoveredCells();
        Assert.NotEmpty(covered);
        // A chip under a block is dimmed too, since the hand needs a free one. Sorting both sides
        // by name keeps the comparison independent of enumeration order.
        Assert.Equal(Slot.all.Values.Where(s => s.chip == null || s.block != null).OrderBy(s => s.name), covered.OrderBy(s => s.name));
        Assert.True(hand.aimingLook!.activeSelf);

        if (escape)
        {
            // through the keyboard navigator: back to the board, not on to the pause page
            Input.FeedKey(KeyCode.Escape, true);
            // The key stays down for one whole frame so that the navigator can see the press
            // before the release is fed.
            host.Step();
            Input.FeedKey(KeyCode.Escape, false);
        }
        else
        {
            var cancel = ui.transform.Find("BoosterPanel")!.GetComponentsInChildren<Button>().Single(b => b.name == "CancelButton" && b.gameObject.activeInHierarchy);
            cancel.Press();
        }
        host.Run(5);
        Assert.Equal("Field", ui.GetCurrentPage());
        Assert.Empty(CoveredCells());
        Assert.Null(IBoosterLogic.current);
        // Aiming and cancelling must not spend the item.
        Assert.Equal(before, profile["hand"]);
        Assert.False(hand.aimingLook.activeSelf);
    }
}

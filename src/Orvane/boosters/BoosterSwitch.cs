using Orvane.Audio;
using System.Collections;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Boosters;

/// <summary>
/// The hand: the next swap gesture exchanges two neighbouring chips even without a match, and costs no move.
/// It listens to the normal swap input, so its template keeps <see cref="IBoosterLogic.turnOffController"/> off.
/// </summary>
public class BoosterSwitch : IBoosterLogic
{
    public GameObject? hand;
    public Vostra.Engine.Animation? handAnimation;
    public string handClip = "Switch";

    Chip? _a;
    Chip? _b;
    Side _side = Side.Null;
    bool _catching;

    public BoosterSwitch() => turnOffController = false;

    /// <summary>Cells whose chip can be exchanged: a chip, no blocker over it.</summary>
    public override bool CanActOn(Slot slot) => slot.chip != null && slot.block == null && !slot.chip.destroying;

    public override IEnumerator Logic()
    {
        hand?.SetActive(false);
        var session = SessionAssistant.main!;
        yield return Utils.WaitFor(session.CanIWait, 0.1f);

        Catch(true);
        yield return ShowAimUntil(() => _a != null && _b != null);
        committed = true;
        foreach (var bubble in BoosterController.allBubblesExplosion)
        {
            if (!bubble || !bubble.gameObject.activeInHierarchy) continue;
            bubble.DoExplosion();
            yield return new WaitForSeconds(0.5f);
        }

        TakeItem("hand");
        Catch(false);
        var a = _a!;
        var b = _b!;
        if (hand != null && a.slot != null)
        {
            hand.transform.position = a.slot.transform.position;
            hand.transform.localRotation = HandAngle(_side);
            hand.SetActive(true);
            handAnimation?.Play(handClip);
        }
        AudioAssistant.Shot("BoosterHand");
        yield return new WaitForSeconds(0.5f);

        session.SwapByBooster(a, b);
        while (handAnimation != null && handAnimation.IsPlaying(handClip)) yield return null;
        while (session.swaping) yield return null;
        hand?.SetActive(false);
        UIAssistant.main?.ShowPage(PageNames.Field);
        BoosterStatics.services.BoosterActivated("hand");
        BoosterStatics.services.SaveGame();
    }

    /// <summary>The hand points along the swap: it is drawn pointing down.</summary>
    public static float HandAngle(Side side) => side switch
    {
        Side.Top => 180f,
        Side.Bottom => 0f,
        Side.Right => 90f,
        Side.Left => -90f,
        _ => 0f,
    };

    void Catch(bool on)
    {
        if (on == _catching) return;
        _catching = on;
        if (on) ControlAssistant.takeOverDrag = Catcher;
        else if (ControlAssistant.takeOverDrag == (Action<Chip, Side>)Catcher) ControlAssistant.takeOverDrag = null;
    }

    /// <summary>A gesture names two chips only when the cell has a neighbour on that side and both hold a chip.</summary>
    void Catcher(Chip chip, Side side)
    {
        var cell = chip ? chip.slot : null;
        if (cell == null || !CanActOn(cell)) return;
        var neighbour = cell[side];
        if (neighbour == null || !CanActOn(neighbour)) return;
        _a = chip;
        _b = neighbour.chip;
        _side = side;
    }

    public override void Disable() => Catch(false);

    public override void OnDestroy()
    {
        Catch(false);
        base.OnDestroy();
    }
}

using System.Collections;
using Orvane.Board;
using Orvane.Grid;
using Vostra.Utils;

namespace Orvane.Session;

/// <summary>The duel opponent's hand: points at the move's first cell, makes the move, and leaves when its clip ends.</summary>
public class TedsHand : MonoBehaviour
{
    /// <summary>The hand's clip player; its object is shown while the hand acts. Scene data.</summary>
    public Vostra.Engine.Animation? hand;

    /// <summary>Seconds the hand points before the swap starts.</summary>
    public float pointTime = 0.5f;

    /// <summary>Rotation about the viewing axis so that the hand pushes from the first cell towards the second.</summary>
    public static float RotationFor(Side side) => side switch
    {
        Side.Top => 180f,
        Side.Bottom => 0f,
        Side.Right => 90f,
        Side.Left => -90f,
        _ => 0f,
    };

    public IEnumerator Play(SessionAssistant.Move move)
    {
        var handObject = hand != null ? hand.gameObject : null;
        handObject?.SetActive(false);
        var from = Slot.GetSlot(move.from);
        var to = Slot.GetSlot(move.to);
        var x = from?.chip;
        var y = to?.chip;
        if (from == null || to == null || x == null || y == null)
        {
            Destroy(gameObject);
            yield break;
        }

        transform.rotation = RotationFor(StraightSide(from, to));
        transform.position = from.transform.position;
        handObject?.SetActive(true);
        hand?.Play();
        yield return new WaitForSeconds(pointTime);

        SessionAssistant.main?.SwapByPlayer(x, y, true, true);

        while (hand != null && hand && hand.isPlaying) yield return null;
        Destroy(gameObject);
    }

    static Side StraightSide(Slot from, Slot to)
    {
        int dx = to.x - from.x, dy = to.y - from.y;
        foreach (var side in Utils.straightSides)
            if (Utils.SideOffsetX(side) == dx && Utils.SideOffsetY(side) == dy) return side;
        return Side.Null;
    }
}

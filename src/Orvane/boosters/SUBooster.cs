using Orvane.Audio;
using System.Collections;

namespace Orvane.Boosters;

/// <summary>
/// A start-of-level booster placed on the new board: it takes its item when it starts (so only once the level
/// has really been built) and acts as soon as the board has been still for a moment.
/// </summary>
public abstract class SUBooster : MonoBehaviour
{
    /// <summary>The inventory entry it takes one item of.</summary>
    public abstract string itemId { get; }

    public override void Start()
    {
        Profile.ProfileAssistant.main?.local_profile?.AddItems(itemId, -1);
        UI.ItemCounter.RefreshAll();
        StartCoroutine(Logic());
    }

    protected abstract IEnumerator Logic();

    protected static IEnumerator WaitForStillBoard()
    {
        var session = Session.SessionAssistant.main;
        if (session == null) yield break;
        yield return Vostra.Utils.Utils.WaitFor(session.CanIWait, 0.3f);
    }
}

/// <summary>A start booster that turns random plain chips into power-ups of one kind.</summary>
public abstract class SUBoosterPowerUp : SUBooster
{
    protected abstract string powerup { get; }
    protected virtual int times => 1;

    protected override IEnumerator Logic()
    {
        yield return WaitForStillBoard();
        for (int i = 0; i < times; i++) Board.FieldAssistant.main?.AddPowerup(powerup);
        AudioAssistant.Shot("BoosterPlace");
    }
}

/*
 * Supplies only names; the inherited Logic waits for stillness, then places it.
 */
namespace Orvane.Boosters;

/// <summary>"SUBoosterCrossbomb": one cross bomb.</summary>
public class SUBoosterCrossbomb : SUBoosterPowerUp
{
    public override string itemId => "crossbomb";
    protected override string powerup => "CrossBomb";
}

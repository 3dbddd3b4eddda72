/*
 * Leaves times at the inherited 1, so Logic calls AddPowerup once.
 */
namespace Orvane.Boosters;

/// <summary>"SUBoosterColorbomb": one colour bomb.</summary>
public class SUBoosterColorbomb : SUBoosterPowerUp
{
    public override string itemId => "colorbomb";
    protected override string powerup => "ColorBomb";
}

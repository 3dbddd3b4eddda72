/*
 * Spends one rainbow item in the inherited Start, then Logic adds RainbowHeart.
 */
namespace Orvane.Boosters;

/// <summary>"SUBoosterRainbow": one rainbow heart.</summary>
public class SUBoosterRainbow : SUBoosterPowerUp
{
    public override string itemId => "rainbow";
    protected override string powerup => "RainbowHeart";
}

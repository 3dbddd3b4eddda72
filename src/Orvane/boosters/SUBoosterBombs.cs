namespace Orvane.Boosters;

/// <summary>"SUBoosterBombs": one item, two simple bombs.</summary>
public class SUBoosterBombs : SUBoosterPowerUp
{
    public override string itemId => "bombs";
    protected override string powerup => "SimpleBomb";
    protected override int times => 2;
}

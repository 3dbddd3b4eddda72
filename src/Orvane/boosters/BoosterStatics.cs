using Orvane.UI;

namespace Orvane.Boosters;

/// <summary>The boosters' process-wide state, put back to its start values for a new scene.</summary>
public static class BoosterStatics
{
    public static IBoosterServices services = LocalBoosterServices.instance;

    public static void Reset()
    {
        services = LocalBoosterServices.instance;
        BoosterButton.boosterSelectedId = "";
        IBoosterLogic.current = null;
        BoosterShake.busy = false;
        BoosterController.allBubblesExplosion.Clear();
        BuyBoosterController.selectedBoosterId = "";
        for (int i = 0; i < LevelSelectedController.boostersSelected.Length; i++)
        {
            LevelSelectedController.boostersSelected[i] = "";
            LevelSelectedController.boostersSelectedForField[i] = "";
        }
    }
}

namespace Orvane.Boosters;

/// <summary>Where boosters report to: the game's analytics and cloud save, or a test's recorder.</summary>
public static class BoosterStatics
{
    public static IBoosterServices services = GameBoosterServices.instance;

    public static void ResetStatics() => services = GameBoosterServices.instance;
}

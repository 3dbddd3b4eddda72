namespace Orvane.Boosters;

/// <summary>Where boosters report to: the local stand-in until a service layer installs its own.</summary>
public static class BoosterStatics
{
    public static IBoosterServices services = LocalBoosterServices.instance;

    public static void ResetStatics() => services = LocalBoosterServices.instance;
}

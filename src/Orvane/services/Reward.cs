namespace Orvane.Services;

/// <summary>What the next completed rewarded video grants.</summary>
public enum Reward
{
    Life = 0,
    SpinWheel = 1,
}

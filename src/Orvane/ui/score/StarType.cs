namespace Orvane.UI;

/// <summary>The three star thresholds of a level.</summary>
public enum StarType
{
    First = 0,
    Second = 1,
    Third = 2,
}

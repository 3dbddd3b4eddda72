namespace Orvane.Levels;

/// <summary>What a level's <c>limit</c> counts.</summary>
public enum Limitation
{
    Moves = 0,
    Time = 1,
}

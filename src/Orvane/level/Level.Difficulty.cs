namespace Orvane.Levels;

// The scene component itself is declared in another part of this class.
public partial class Level
{
    public enum Difficulty
    {
        Normal = 1,
        Hard = 2,
    }
}

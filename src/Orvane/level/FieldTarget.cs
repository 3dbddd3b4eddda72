namespace Orvane.Levels;

/// <summary>The goal of a level. <see cref="None"/> means: reach a score.</summary>
public enum FieldTarget
{
    None = 0,
    Jelly = 1,
    Block = 2,
    Color = 3,
    SugarDrop = 4,
    Jam = 5,
    Duel = 6,
    CollectPicture = 7,
}

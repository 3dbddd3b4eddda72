using Orvane.Grid;

namespace Orvane.Levels;

/// <summary>
/// One level: board size, colours, goal, limit, star scores, the cells and the interior walls.
/// Level records are shipped data; the game never edits them and builds boards from a clone.
/// </summary>
public class LevelProfile
{
    /// <summary>Largest board side, in cells.</summary>
    public const int maxSize = 12;

    /// <summary>
    /// The record of the level being selected or played. A blank record until a level is chosen,
    /// so that readers never meet null.
    /// </summary>
    public static LevelProfile main = new();

    public static void ResetStatics() => main = new LevelProfile();

    public int levelID;

    /// <summary>1-based level number, assigned when the level registers.</summary>
    public int level;

    public int width = 9;
    public int height = 9;

    /// <summary>Colours used when the board is first filled.</summary>
    public int colorCount = 6;

    public int targetColorCount = 30;
    public int targetSugarDropsCount;
    public int firstStarScore = 100;
    public int secondStarScore = 200;
    public int thirdStarScore = 300;
    public Level.Difficulty levelDifficulty = Level.Difficulty.Normal;

    /// <summary>Probability, 0…1, that a generator drops a stone instead of a plain chip.</summary>
    public float stonePortion;

    public FieldTarget target = FieldTarget.None;
    public Limitation limitation = Limitation.Moves;

    /// <summary>Moves or seconds, by <see cref="limitation"/>.</summary>
    public int limit = 30;

    /// <summary>Strength of the duel opponent, 0…1.</summary>
    public float ai_difficult = 0.7f;

    /// <summary>
    /// Per colour index, the chips of that colour to collect (goal Color). Its length is also
    /// the number of colours generators draw from.
    /// </summary>
    public int[] countOfEachTargetCount = new int[6];

    public List<SlotSettings> slots = new();

    /// <summary>Cells with a wall on their left side.</summary>
    public List<int2> wall_vertical = new();

    /// <summary>Cells with a wall on their bottom side.</summary>
    public List<int2> wall_horizontal = new();

    public string _tutorialHintKey = "none";
    public bool _tutorialCover;
    public TypeTutorial typeTutorial = TypeTutorial.none;

    /// <summary>
    /// A shallow copy with <see cref="levelID"/> −1; the slots, walls and counts are shared with this record.
    /// </summary>
    public LevelProfile GetClone()
    {
        var clone = (LevelProfile)MemberwiseClone();
        clone.levelID = -1;
        return clone;
    }

    /// <summary>Writes entry <paramref name="index"/> of <see cref="countOfEachTargetCount"/>; an index past the colours is ignored.</summary>
    public void SetTargetCount(int index, int target)
    {
        if ((uint)index < (uint)countOfEachTargetCount.Length) countOfEachTargetCount[index] = target;
    }

    /// <summary>Entry <paramref name="index"/> of <see cref="countOfEachTargetCount"/>; 0 past the colours the level uses.</summary>
    public int GetTargetCount(int index) =>
        (uint)index < (uint)countOfEachTargetCount.Length ? countOfEachTargetCount[index] : 0;
}

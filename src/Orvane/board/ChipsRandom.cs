using Orvane.Levels;
using Orvane.Profile;

namespace Orvane.Board;

/// <summary>
/// The weighted colour source for new chips. A player who keeps failing a level and has never bought anything
/// gets the goal's colours (or one random colour) a little more often, growing with every attempt.
/// </summary>
public class ChipsRandom
{
    public const float BASE_WEIGHT_CHANCE = 1.0f;
    public const float INCREASE_CHANCE_FOR_EACH_LOSE = 0.03f;
    public const int INCREASE_CHANCE_AFTER_LOSE_COUNT_1 = 10;
    public const int INCREASE_CHANCE_AFTER_LOSE_COUNT_2 = 15;

    /// <summary>
    /// The restart count of the level being started, the attempt being started included.
    /// The profile wires it (UserProfile.GetRestartCount); until then every start is a first attempt.
    /// </summary>
    public static Func<LevelProfile, int> restartCount = _ => 1;

    /// <summary>Whether the player has ever bought something; read from the stored purchase counter.</summary>
    public static Func<bool> hasPurchased = () => PlayerPrefsExtend.GetInt("PurchasersCountHaveBought") > 0;

    public static void ResetStatics()
    {
        restartCount = _ => 1;
        hasPurchased = () => PlayerPrefsExtend.GetInt("PurchasersCountHaveBought") > 0;
    }

    public float[] chanceOfChip = Array.Empty<float>();
    public float totalWeight;
    public int colorCount;

    public void Initialize(int colorCount)
    {
        this.colorCount = colorCount;
        ResetChances();
        var level = LevelProfile.main;
        int attempts = restartCount(level);
        if (hasPurchased()) return;
        int extra = attempts - (level.level <= 20 ? INCREASE_CHANCE_AFTER_LOSE_COUNT_1 : INCREASE_CHANCE_AFTER_LOSE_COUNT_2);
        if (extra <= 0) return;

        var favoured = new List<int>();
        if (level.target == FieldTarget.Color)
        {
            for (int i = 0; i < level.countOfEachTargetCount.Length; i++)
                if (level.countOfEachTargetCount[i] > 0) favoured.Add(i);
        }
        else
        {
            favoured.Add(Random.Range(0, Math.Max(1, colorCount)));
        }
        foreach (int i in favoured)
            if (i < chanceOfChip.Length) chanceOfChip[i] += extra * INCREASE_CHANCE_FOR_EACH_LOSE / favoured.Count;
        CalculateTotalWeight();
    }

    public void ResetChances()
    {
        chanceOfChip = new float[LevelProfile.main.countOfEachTargetCount.Length];
        Array.Fill(chanceOfChip, BASE_WEIGHT_CHANCE);
        CalculateTotalWeight();
    }

    public void CalculateTotalWeight()
    {
        totalWeight = 0f;
        foreach (float w in chanceOfChip) totalWeight += w;
    }

    /// <summary>A colour index drawn by weight.</summary>
    public int GetRandomColorMask()
    {
        float r = Random.Range(0f, totalWeight);
        for (int i = 0; i < chanceOfChip.Length; i++)
        {
            r -= chanceOfChip[i];
            if (r <= 0) return i;
        }
        return Random.Range(0, Math.Max(1, colorCount));
    }
}

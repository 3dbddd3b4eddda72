namespace Orvane.UI;

/// <summary>The label values as properties, for popup controllers that fill their texts themselves.</summary>
public class GameParametrs
{
    public int CurrentLevel => LevelProfileLoaded ? GameValues.CurrentLevel : -1;
    public int CurrentScore => GameValues.CurrentScore;
    public int FirstStarScore => GameValues.FirstStarScore;
    public int SecondStarScore => GameValues.SecondStarScore;
    public int ThirdStarScore => GameValues.ThirdStarScore;
    public int BestScore => GameValues.BestScore;
    public int BlockCount => GameValues.BlockCount;
    public int BlockCountTotal => GameValues.BlockCountTotal;
    public int JellyCount => GameValues.JellyCount;
    public int JellyCountTotal => GameValues.JellyCountTotal;
    public int JamCount => GameValues.JamCount;
    public int JamCountTotal => GameValues.JamCountTotal;
    public int SugarCount => GameValues.SugarCount;
    public int SugarCountTotal => GameValues.SugarCountTotal;
    public int CurrentMoves => GameValues.CurrentMoves;
    public string CurrentTime => GameValues.CurrentTime;
    public int LifesCount => GameValues.LifesCount;
    public string PlayerName => GameValues.PlayerName;
    public string NextLifeTimer => GameValues.NextLifeTimer(GameValues.FullTerm);

    /// <summary>The store id of the chosen booster (the catalogue item itself once the store exists).</summary>
    public string SelectedBooster => GameValues.boosterSelectedId;

    // A level record is always present; "no level" is the blank record the game starts with.
    static bool LevelProfileLoaded => Levels.LevelProfile.main != null && Levels.LevelProfile.main.level > 0;
}

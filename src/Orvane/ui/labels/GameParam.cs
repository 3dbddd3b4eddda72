namespace Orvane.UI;

/// <summary>The named values that labels show; each name is also the key of <see cref="DinaLabel.words"/>.</summary>
public enum GameParam
{
    CurrentLevel = 0, CurrentScore = 1, FirstStarScore = 2, SecondStarScore = 3, ThirdStarScore = 4, BestScore = 5,
    BlockCount = 6, BlockCountTotal = 7, JellyCount = 8, JellyCountTotal = 9, JamCount = 10, JamCountTotal = 11,
    SugarCount = 12, SugarCountTotal = 13, CurrentMoves = 14, CurrentTime = 15, WaitingStatus = 16,
    TargetModeName = 17, BoosterSelectedName = 18, BoosterSelectedPackDescription = 19, LifesCount = 20,
    SpinCost = 21, LastReward = 22, PlayerName = 23, ColorCollections = 24, NextLifeTimer = 25,
}

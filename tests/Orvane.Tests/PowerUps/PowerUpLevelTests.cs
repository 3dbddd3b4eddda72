using Orvane.Board;
using Orvane.Chips;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Scene.Templates;
using Orvane.Session;
using Orvane.Tests.Session;

namespace Orvane.Tests.PowerUps;

/// <summary>The levels that introduce the power-ups: each shows its power-up at the start and can be won.</summary>
public class PowerUpLevelTests : SessionFixture
{
    static LevelProfile MainLevel(int number)
    {
        var loaded = LevelLibrary.LoadCollections(ContentPaths.Levels, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames, null);
        return loaded.Get(UserProfile.LevelCollectionName.Main)[number - 1];
    }

    [Theory]
    [InlineData(11, "ColorBomb")]
    [InlineData(12, "Ladybird")]
    [InlineData(13, "RainbowHeart")]
    [InlineData(14, "UltraColorBomb")]
    [InlineData(15, "ColorBomb")]
    [InlineData(16, "Ladybird")]
    public void EachPowerUpLevelStartsWithItsPowerUpAndCanBeWon(int number, string kind)
    {
        var profile = MakeProfile();
        LevelProfile.main = MainLevel(number);
        FieldBuilder.StartLevel();
        host.Step();
        Assert.Contains(Slot.all.Values, s => s.chip != null && s.chip.chipType == kind);
        bool ended = false;
        for (int frame = 0; frame < 40 * 3600 && !ended; frame++)
        {
            ended = !SessionAutoplay.Act(Session, true);
            host.Step();
        }
        Assert.True(ended, $"level {number} still running: score {Session.score}, moves {Session.movesCount}");
        host.Run(90);
        Assert.True(Session.reachedTheTarget);
        Assert.True(profile.GetStar(number) >= 1);
        Assert.Empty(Chip.gravityBlockers);
        Assert.Empty(errors);
    }
}

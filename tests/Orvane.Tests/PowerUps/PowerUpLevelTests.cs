/*
 * Plays six level files of the Main collection from start to win on the stepped host, with an
 * automatic player making the moves. The file name is first turned into a level number, which
 * picks the profile to load and later the star record to check. The level is then started and its
 * board searched for the power-up before the first move.
 */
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
    /// <summary>A level file's number in the Main collection: its place in file-name order.</summary>
    static int NumberOf(string file)
    {
        // A file that is not in the folder gives IndexOf -1 and so number 0, which the caller
        // rejects before it is used as an index.
        var files = Directory.GetFiles(Path.Combine(ContentPaths.Levels, "Main"), "*.level").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        return files.IndexOf(file) + 1;
    }

    static LevelProfile MainLevel(int number)
    {
        var loaded = LevelLibrary.LoadCollections(ContentPaths.Levels, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames, null);
        return loaded.Get(UserProfile.LevelCollectionName.Main)[number - 1];
    }

    [Theory]
    [InlineData("011.level", "ColorBomb")]
    [InlineData("012.level", "Ladybird")]
    [InlineData("013.level", "RainbowHeart")]
    [InlineData("014.level", "UltraColorBomb")]
    [InlineData("015.level", "ColorBomb")]
    [InlineData("016.level", "Ladybird")]
    public void EachPowerUpLevelStartsWithItsPowerUpAndCanBeWon(string file, string kind)
    {
        int number = NumberOf(file);
        Assert.True(number > 0, file);
        var profile = MakeProfile();
        LevelProfile.main = MainLevel(number);
        FieldBuilder.StartLevel();
        host.Step();
        Assert.Contains(Slot.all.Values, s => s.chip != null && s.chip.chipType == kind);
        bool ended = false;
        // Act returning false ends the loop. The bound of 144000 steps turns a level that never
        // finishes into a failed assertion.
        for (int frame = 0; frame < 40 * 3600 && !ended; frame++)
        {
            ended = !Orvane.Tools.AutoPlayer.Act(Session, true);
            host.Step();
        }
        Assert.True(ended, $"level {number} still running: score {Session.score}, moves {Session.movesCount}");
        // The result is read only after 90 more steps, so that what the last move set going can
        // play out.
        host.Run(90);
        Assert.True(Session.reachedTheTarget);
        Assert.True(profile.GetStar(number) >= 1);
        Assert.Empty(Chip.gravityBlockers);
        Assert.Empty(errors);
    }
}

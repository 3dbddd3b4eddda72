/*
 * Runs the level files that ship with the game through the real loader and the real board. One
 * test compares the loaded main collection with the files on disk; the other builds levels 1 to 10
 * and waits for their chips to come to rest.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Scene.Templates;

namespace Orvane.Tests.Board;

public class ShippedLevelTests : BoardFixture
{
    static IReadOnlyList<LevelProfile> MainLevels()
    {
        var loaded = LevelLibrary.LoadCollections(ContentPaths.Levels, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames, null);
        // A load error fails here, before a caller indexes into an incomplete list.
        Assert.Empty(loaded.Errors);
        return loaded.Get(UserProfile.LevelCollectionName.Main);
    }

    [Fact]
    public void EveryShippedLevelLoadsAndTheMainCollectionHasTenLevels()
    {
        var levels = MainLevels();
        // every file loads: other levels are added beside the first ten
        int files = Directory.GetFiles(Path.Combine(ContentPaths.Levels, "Main"), "*.level").Length;
        Assert.True(levels.Count >= 10);
        Assert.Equal(files, levels.Count);
        // Numbers must run from 1 without gaps and in order; the test below relies on this when it
        // takes level n from index n - 1.
        Assert.Equal(Enumerable.Range(1, files), levels.Select(l => l.level));
    }

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void EveryShippedLevelBuildsAndSettlesUnderGravity(int number)
    {
        LevelProfile.main = MainLevels()[number - 1];
        FieldBuilder.StartLevel();
        host.Step();
        Assert.True(Session.isPlaying);
        // The time condition keeps the wait from ending in the first second, when no chip may be
        // busy yet.
        bool still = host.RunUntil(() => Chip.busyList.Count == 0 && Time.time > 1f, 1800);
        Assert.True(still, "the board did not settle");
        Assert.Empty(errors);
        // every cell that can hold a chip holds one at rest
        foreach (var s in Slot.all.Values)
            if (s.block == null || s.block.CanItContainChip()) Assert.True(Resting(s), $"cell {s.coord} is empty");
    }
}

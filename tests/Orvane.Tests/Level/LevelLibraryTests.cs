/*
 * Tests how LevelLibrary turns a folder tree into numbered level collections and how it reports
 * what it can't load. xUnit makes a new instance per test, so the constructor gives each test an
 * empty temporary folder, Put fills it, and Dispose removes it. The expected results cover both
 * the collections and the errors, which are also passed to a log callback. The last test reads the
 * real content folder, found through ContentLevels, which the writer tests use as well.
 */
using Orvane.Levels;
using Orvane.Profile;
using static Orvane.Tests.Levels.LevelFixtures;

namespace Orvane.Tests.Levels;

public sealed class LevelLibraryTests : IDisposable
{
    /// <summary>
    /// The GUID keeps tests that run at the same time, or a folder left by an aborted run, from
    /// sharing files.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "orvane-levels-" + Guid.NewGuid().ToString("N"));

    public LevelLibraryTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The smallest useful level, a 3 × 2 board, with an id that lets a test tell which file a
    /// profile came from.
    /// </summary>
    static string Level(int id) => $"levelID: {id}\n[cells]\n...\n...\n";

    /// <summary>
    /// Creates the collection folder on the way and returns the full path, since error messages
    /// begin with it.
    /// </summary>
    string Put(string relative, string text)
    {
        string path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void ABadFileIsReportedAndLeftOutWhileTheOthersLoad()
    {
        Put("Main/001.level", Level(1));
        string bad = Put("Main/002.level", "target: Nothing\n[cells]\n...\n");
        // 13 squares is one more than LevelProfile.maxSize allows.
        string big = Put("Main/003.level", "[cells]\n" + new string('.', 13) + "\n");
        Put("Main/004.level", Level(4));
        Put("Reward_1/001.level", Level(11));
        var logged = new List<string>();

        var found = LevelLibrary.LoadCollections(_root, KnownChips, KnownBlocks, logged.Add);

        Assert.Equal([1, 4], found.Get(UserProfile.LevelCollectionName.Main).Select(p => p.levelID));
        // Numbers count the levels that loaded, without gaps: 001 becomes level 1 and 004 becomes
        // level 2, as 002 and 003 drop out.
        Assert.Equal([1, 2], found.Get(UserProfile.LevelCollectionName.Main).Select(p => p.level));
        Assert.Equal([11], found.Get(UserProfile.LevelCollectionName.Reward_1).Select(p => p.levelID));
        // Get answers an absent collection with an empty list, while Collections has no key for
        // it; callers may rely on both.
        Assert.Empty(found.Get(UserProfile.LevelCollectionName.Reward_2));
        Assert.False(found.Collections.ContainsKey(UserProfile.LevelCollectionName.Reward_2));

        Assert.Equal(2, found.Errors.Count);
        Assert.StartsWith($"{bad}: line 1: target: unknown value 'Nothing'", found.Errors[0]);
        Assert.StartsWith($"{big}: line 1: the board is 13 × 1", found.Errors[1]);
        Assert.Equal(found.Errors, logged);
    }

    [Fact]
    public void LevelsFollowOrdinalFileNameOrderAndOtherFilesAreIgnored()
    {
        // Ids are handed out in the expected order, so the result must read 1 to 5. Ordinal order
        // compares character codes: "10" comes before "9" because '1' < '9', and capital B comes
        // before small a.
        Put("Main/b.level", Level(5));
        Put("Main/a.level", Level(4));
        Put("Main/B.level", Level(3));
        Put("Main/9.level", Level(2));
        Put("Main/10.level", Level(1));
        Put("Main/notes.txt", "not a level");
        Put("Main/old.levelx", "not a level either");

        var found = LevelLibrary.LoadCollections(_root, KnownChips, KnownBlocks, e => Assert.Fail(e));

        Assert.Equal([1, 2, 3, 4, 5], found.Get(UserProfile.LevelCollectionName.Main).Select(p => p.levelID));
        Assert.Empty(found.Errors);
    }

    [Fact]
    public void AFolderThatIsNotACollectionIsReported()
    {
        Put("Drafts/001.level", Level(1));
        Put("Main/001.level", Level(2));
        var found = LevelLibrary.LoadCollections(_root, KnownChips, KnownBlocks, null);
        // The unknown folder costs one error, but Main beside it still loads.
        Assert.Single(found.Collections);
        Assert.StartsWith(Path.Combine(_root, "Drafts") + ": not a level collection", Assert.Single(found.Errors));
    }

    [Fact]
    public void AMissingLevelsFolderIsReportedAndGivesNoLevels()
    {
        string missing = Path.Combine(_root, "nowhere");
        var logged = new List<string>();
        var found = LevelLibrary.LoadCollections(missing, KnownChips, KnownBlocks, logged.Add);
        Assert.Empty(found.Collections);
        // The callback gets one message and nothing is thrown, so a missing folder looks to the
        // caller like an empty library.
        Assert.Equal($"{missing}: the levels folder does not exist", Assert.Single(logged));
    }

    public static string ContentLevels
    {
        get
        {
            // Climbs from the test binaries to the folder that holds the solution file, so the
            // path doesn't depend on the build configuration or working directory. At the drive
            // root Parent is null, which ends the loop and fails the assertion below.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Orvane.slnx"))) dir = dir.Parent;
            Assert.NotNull(dir);
            return Path.Combine(dir.FullName, "content", "levels");
        }
    }

    [Fact]
    public void EveryShippedLevelLoads()
    {
        // Crate is left out on purpose of this set, unlike KnownBlocks, so a shipped level that
        // uses it would be reported here.
        var found = LevelLibrary.LoadCollections(ContentLevels, KnownChips, new HashSet<string> { "Block", "Branch", "Weed" }, null);
        Assert.Empty(found.Errors);
        var main = found.Get(UserProfile.LevelCollectionName.Main);
        Assert.True(main.Count >= 2);

        // the plain nine-by-nine board with no goal, wherever the tutorials put it in the order
        var plainPath = Path.Combine(ContentLevels, "Main", "001.level");
        var plain = LevelFileReader.Read(plainPath, File.ReadAllText(plainPath), KnownChips, new HashSet<string> { "Block", "Branch", "Weed" }).Profile!;
        // 9 × 9 = 81 slots means that the board has no holes.
        Assert.Equal((9, 9, 81), (plain.width, plain.height, plain.slots.Count));
        Assert.Equal(FieldTarget.None, plain.target);
        Assert.All(plain.slots, s => Assert.Equal("SimpleChip", s.chip));
        Assert.Equal(9, plain.slots.Count(s => s.generator));

        var shapedPath = Path.Combine(ContentLevels, "Main", "002.level");
        var shaped = LevelFileReader.Read(shapedPath, File.ReadAllText(shapedPath), KnownChips, new HashSet<string> { "Block", "Branch", "Weed" }).Profile!;
        Assert.Equal(FieldTarget.Jelly, shaped.target);
        Assert.True(shaped.slots.Count < 81);
        Assert.NotEmpty(shaped.wall_vertical);
        Assert.Contains(shaped.slots, s => s.jelly_level > 0);
        // A block without a level mark reads as level 1, so a 2 proves that the level's
        // [block_levels] grid was applied.
        Assert.Contains(shaped.slots, s => s.block_type == "Block" && s.block_level == 2);
    }
}

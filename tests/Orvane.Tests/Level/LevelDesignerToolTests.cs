/*
 * Runs the level check and the file watcher against a temporary content folder that each test
 * fills with its own level files. The constructor copies the shipped content except the levels,
 * and Dispose puts the static paths back and deletes the folder. Tests of the check read the
 * problems and counts it returns, or the exit code and text of the command. Tests of the watcher
 * start a headless game through StartWatchedGame, rewrite files with Touch and then look at the
 * level registry and the running session. ContentPaths.root is static, so a test that needs the
 * temporary folder there sets it itself.
 */
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Scene.Designer;
using Orvane.Scene.Start;
using Orvane.Session;

namespace Orvane.Tests.Levels;

/// <summary>The level designer's tools: the check of every level file, and the watch that reloads a changed file.</summary>
public class LevelDesignerToolTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so leftovers of an earlier run cannot mix with this
    /// test's files.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "orvane-levels-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body and before any test moves the root, so
    /// this holds the value to go back to.
    /// </summary>
    readonly string _contentBefore = ContentPaths.root;
    // read once and kept: pinned here so that no other test ever reads texts from this test's folder
    readonly string _textsBefore = Orvane.UI.LocalizationManager.folder;

    public LevelDesignerToolTests()
    {
        // the rest of the content as shipped (texts, fonts), so that a game started here is the usual one
        foreach (var dir in Directory.GetDirectories(_contentBefore))
            if (Path.GetFileName(dir) != "levels") CopyTree(dir, Path.Combine(_root, Path.GetFileName(dir)));
        // Also creates the levels folder above it. Main starts empty, so the counts in a test
        // cover just the files it writes.
        Directory.CreateDirectory(Path.Combine(_root, "levels", "Main"));
        Debug.writeToConsole = false;
    }

    /// <summary>
    /// The root goes back before the reset, so whatever the reset reads through it is the earlier
    /// content; the text folder is set after the reset, so the saved value is the one that stays.
    /// </summary>
    public void Dispose()
    {
        ContentPaths.root = _contentBefore;
        GameStatics.ResetAll();
        Orvane.UI.LocalizationManager.folder = _textsBefore;
        // A file still held open would make the delete throw; the temporary folder is then left
        // behind rather than failing a test that passed.
        try { Directory.Delete(_root, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// File.Copy without the overwrite flag throws when the target exists, so the target folder
    /// must not already hold these files.
    /// </summary>
    static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    string Main(string name) => Path.Combine(_root, "levels", "Main", name);

    /// <summary>A small playable level: reach the score in <paramref name="moves"/> moves.</summary>
    static string Plain(int moves, string target = "None", string extraHeader = "") => $"""
        // a small plain board
        target: {target}
        limit: {moves}
        firstStarScore: 100
        secondStarScore: 200
        thirdStarScore: 300
        colorCount: 4
        countOfEachTargetCount: 0 0 0 0
        {extraHeader}

        [cells]
        ......
        ......
        ......
        ......
        ......
        ......

        [generators]
        GGGGGG
        ......
        ......
        ......
        ......
        ......

        [chips]
        000000
        000000
        000000
        000000
        000000
        000000
        """;

    [Fact]
    public void TheShippedLevelsPassTheCheck()
    {
        var outcome = LevelCheck.Run(ContentPaths.Levels);
        Assert.Empty(outcome.problems);
        // Guards against an empty pass: a folder with no level files would have no problems
        // either.
        Assert.True(outcome.files >= 23);
        // A file with a mistake counts in files but not in levels, so equal counts mean that every
        // file gave a level.
        Assert.Equal(outcome.files, outcome.levels);
    }

    [Theory]
    // a fault of the reader: a line that is no setting
    [InlineData("a.level", "this is not a setting", 2, "expected 'key: value'")]
    // a level that reads but cannot be won as written
    [InlineData("b.level", "", 2, "target: Jelly, but no cell has jelly")]
    [InlineData("c.level", "secondStarScore: 50", 5, "star scores out of order")]
    public void EveryMistakeIsListedWithItsPathLineAndReason(string file, string header, int line, string reason)
    {
        string text = file switch
        {
            "a.level" => Plain(20).Replace("// a small plain board", "// a small plain board\n" + header),
            "b.level" => Plain(20, "Jelly"),
            _ => Plain(20).Replace("secondStarScore: 200", header),
        };
        // A good file beside the bad one shows that one mistake does not stop the other file from
        // being counted.
        File.WriteAllText(Main("001.level"), Plain(20));
        File.WriteAllText(Main(file), text);
        var outcome = LevelCheck.Run(Path.Combine(_root, "levels"));
        // One mistake must give exactly one problem, with no further ones that merely follow from
        // it.
        var problem = Assert.Single(outcome.problems);
        Assert.StartsWith($"{Main(file)}: line {line}: ", problem);
        Assert.Contains(reason, problem);
        Assert.Equal(2, outcome.files);
        Assert.Equal(1, outcome.levels);
    }

    [Fact]
    public void TheCheckExitsNonZeroOnAnyMistakeAndListsThemAll()
    {
        File.WriteAllText(Main("001.level"), Plain(20));
        // The three mistakes are of different kinds: a target name the reader does not know, a
        // Block target on a board without crates, and an empty folder that is no collection. All
        // must be listed in one run.
        File.WriteAllText(Main("002.level"), Plain(20, "Jellyy"));
        File.WriteAllText(Main("003.level"), Plain(20, "Block"));
        Directory.CreateDirectory(Path.Combine(_root, "levels", "Drafts"));
        // CheckLevels takes no folder, so it can reach the test's files only through the static
        // root.
        ContentPaths.root = _root;
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(1, Orvane.Desktop.Program.CheckLevels(output, errors));
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.Contains(lines, l => l.Contains("Drafts") && l.Contains("not a level collection"));
        Assert.Contains(lines, l => l.StartsWith(Main("002.level") + ": line 2:") && l.Contains("Jellyy"));
        Assert.Contains(lines, l => l.StartsWith(Main("003.level") + ": line 2:") && l.Contains("no crate"));
        Assert.Contains("3 mistake(s)", output.ToString());

        File.Delete(Main("002.level"));
        File.Delete(Main("003.level"));
        Directory.Delete(Path.Combine(_root, "levels", "Drafts"));
        Assert.Equal(0, Orvane.Desktop.Program.CheckLevels(output, errors));
    }

    /// <summary>The game at level 2 of a content folder of our own, with the watch on.</summary>
    (HeadlessHost host, LevelWatcher watcher) StartWatchedGame()
    {
        // Each level has its own move limit, so a movesCount of 25 shows that level 2 is the one
        // being played.
        File.WriteAllText(Main("001.level"), Plain(15));
        File.WriteAllText(Main("002.level"), Plain(25));
        File.WriteAllText(Main("003.level"), Plain(35));
        ContentPaths.root = _root;
        // The order matters: the root is set and old static state dropped before Build starts the
        // game. The fixed seed, screen size and in-memory preferences keep the run repeatable and
        // independent of saved progress.
        GameStatics.ResetAll();
        Random.InitState(7);
        Screen.SetSize(600, 1000);
        PlayerPrefs.storage = new MemoryStorage();
        GameBootstrap.Build(new GameStartOptions { level = 2, headless = true });
        var watcher = LevelWatcher.Build(Path.Combine(_root, "levels", "Main"));
        var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => SessionAssistant.main is { isPlaying: true, movesCount: 25 }, 600));
        return (host, watcher);
    }

    /// <summary>
    /// Give a higher second for each later save of the same file, within 0 to 59, or the watcher
    /// may see no new write time.
    /// </summary>
    static void Touch(string path, string text, int second)
    {
        File.WriteAllText(path, text);
        // one save a second apart, whatever the file system's clock resolution
        File.SetLastWriteTimeUtc(path, new DateTime(2030, 1, 1, 0, 0, second, DateTimeKind.Utc));
    }

    [Fact]
    public void AChangedLevelFileRestartsThatLevelInPlace()
    {
        var (host, watcher) = StartWatchedGame();
        Touch(Main("002.level"), Plain(9), 1);
        // Lets the watcher poll by itself within the frame loop; the later steps call Poll
        // directly.
        host.Run(watcher.pollFrames + 1);
        Assert.True(host.RunUntil(() => SessionAssistant.main is { isPlaying: true, movesCount: 9 }, 600), "the level did not restart with the new limit");
        Assert.Equal(1, watcher.restarts);
        Assert.Equal(9, Level.all[2].limit);
        Assert.Equal(2, LevelProfile.main.level);
        Assert.Equal("", watcher.shownError);

        // another level's file changes the registry only
        Touch(Main("003.level"), Plain(11), 2);
        Assert.True(watcher.Poll());
        host.Run(60);
        Assert.Equal(1, watcher.restarts);
        Assert.Equal(11, Level.all[3].limit);
        // Sixty frames later the session still has its 9 moves, so the change to level 3 did not
        // disturb the level in play.
        Assert.Equal(9, SessionAssistant.main!.movesCount);
    }

    [Fact]
    public void ABrokenFileKeepsTheLastGoodVersionAndShowsItsError()
    {
        var (host, watcher) = StartWatchedGame();
        // The misspelt key makes the whole file invalid, so its new limit of 9 must not get
        // through either.
        Touch(Main("002.level"), Plain(9).Replace("limit: 9", "limit: 9\nlimitt: 3"), 1);
        // Poll reports that a change was noticed, even though the file could not be taken over.
        Assert.True(watcher.Poll());
        host.Run(60);
        Assert.Equal(0, watcher.restarts);
        // Both the registry and the running session keep 25, the limit from before the broken
        // save.
        Assert.Equal(25, Level.all[2].limit);
        Assert.Equal(25, SessionAssistant.main!.movesCount);
        Assert.True(SessionAssistant.main.isPlaying);
        Assert.StartsWith(Main("002.level") + ": line ", watcher.shownError);
        Assert.Contains("last good version", watcher.shownError);
        Assert.Single(watcher.errors);
        // the levels after it keep their numbers
        Assert.Equal(35, Level.all[3].limit);

        // fixed again: the error goes and the new version is played
        Touch(Main("002.level"), Plain(12), 2);
        // The limit 12 differs from the old 25 and the broken file's 9, so reaching it proves that
        // the repaired version is played.
        Assert.True(watcher.Poll());
        Assert.True(host.RunUntil(() => SessionAssistant.main is { isPlaying: true, movesCount: 12 }, 600));
        Assert.Equal("", watcher.shownError);
        Assert.Empty(watcher.errors);
    }
}

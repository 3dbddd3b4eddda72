/*
 * Runs the desktop program inside the test process through Program.Main and judges it by exit
 * code, console text and the files it leaves in a data folder. The lock tests also call
 * DataFolderLock directly, to hold the folder while a second start is tried. The script tests
 * write an input file, run headless and then look at the recording or the error text. Console
 * streams and the Debug switches are shared by the whole process, so they are saved when a test
 * begins and put back in Dispose.
 */
using Orvane.Desktop;

namespace Orvane.Tests.Desktop;

/// <summary>The program as a desktop citizen: one game per data folder, a quiet console, scripts that wait for the board.</summary>
public class DesktopProgramTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-desktop-" + Guid.NewGuid().ToString("N"));
    readonly TextWriter _out = Console.Out, _err = Console.Error;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the value from before the
    /// constructor turns console output off.
    /// </summary>
    readonly bool _console = Debug.writeToConsole;

    public DesktopProgramTests()
    {
        Directory.CreateDirectory(_dir);
        Debug.writeToConsole = false;
    }

    public void Dispose()
    {
        Console.SetOut(_out);
        Console.SetError(_err);
        Debug.writeToConsole = _console;
        Debug.echoToConsole = false;
        // The log is let go before the folder is deleted, because on Windows an open file inside
        // it would make the delete fail.
        Debug.SetLogFile(null);
        // A file still in use costs a leftover temporary folder, not a failed test; exceptions
        // other than IOException still get out.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    string PathOf(string name) => Path.Combine(_dir, name);

    [Fact]
    public void ASecondLockOnTheDataFolderIsRefusedUntilTheFirstIsGone()
    {
        // The block form matters: it releases the first lock before the third attempt, where a
        // using declaration would hold it to the end of the method.
        using (var first = DataFolderLock.TryAcquire(_dir, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(_dir, out var why));
            Assert.Contains("already running", why);
            Assert.Contains(_dir, why);
        }
        using var again = DataFolderLock.TryAcquire(_dir, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void AStartWhileTheFolderIsInUseIsRefusedWithAMessageAndLeavesTheDataAlone()
    {
        var data = PathOf("data");
        Directory.CreateDirectory(data);
        // Held until the method ends, so Program.Main meets a lock owned by its own process.
        using var running = DataFolderLock.TryAcquire(data, out _);
        var err = new StringWriter();
        Console.SetError(err);
        Assert.Equal(1, Program.Main(new[] { "--headless", "--frames", "5", "--data-dir", data }));
        Assert.Contains("already running", err.ToString());
        // No preferences file means the refused start stopped before it created any storage in the
        // folder.
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")));
    }

    [Fact]
    public void TheLockOfACrashedGameIsTakenOver()
    {
        // a lock file left behind, naming a process that has ended
        using var gone = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("dotnet", "--version") { RedirectStandardOutput = true, UseShellExecute = false })!;
        // The process has to be over before its id goes into the lock file, or the lock would name
        // a running one.
        gone.WaitForExit();
        File.WriteAllText(Path.Combine(_dir, DataFolderLock.FileName), gone.Id + "\n");
        var taken = DataFolderLock.TryAcquire(_dir, out var why);
        Assert.True(taken != null, why);
        // held now: a second start is refused
        Assert.Null(DataFolderLock.TryAcquire(_dir, out _));
        taken!.Dispose();
        // Disposing the lock also removes its file.
        Assert.False(File.Exists(Path.Combine(_dir, DataFolderLock.FileName)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANormalRunPrintsNothingAndVerboseEchoesTheLog(bool verbose)
    {
        // Undoes the constructor's false on purpose: with console output off beforehand, the plain
        // run would be silent whatever Program.Main did.
        Debug.writeToConsole = true;
        var output = new StringWriter();
        var errors = new StringWriter();
        Console.SetOut(output);
        Console.SetError(errors);
        var args = new List<string> { "--headless", "--level", "1", "--frames", "120", "--data-dir", PathOf("quiet") };
        if (verbose) args.Add("--verbose");
        Assert.Equal(0, Program.Main(args.ToArray()));
        Console.SetOut(_out);
        Console.SetError(_err);
        Assert.Equal("", errors.ToString());
        if (verbose) Assert.NotEqual("", output.ToString());
        else Assert.Equal("", output.ToString());
        // The log file is filled in both cases; the verbose flag only decides whether the console
        // shows anything.
        Assert.True(new FileInfo(Path.Combine(PathOf("quiet"), "orvane.log")).Length > 0);
    }

    [Fact]
    public void AScriptSwapGivenBeforeTheBoardTakesInputWaitsForIt()
    {
        // frame 1: the level is not even built yet; the drag is made once the board is up and still
        File.WriteAllText(PathOf("early.txt"), "1 swap 3,3 right\n2 key Escape\n");
        Assert.Equal(0, Program.Main(new[] { "--headless", "--seed", "3", "--level", "4", "--frames", "900", "--input", PathOf("early.txt"),
            "--data-dir", PathOf("early"), "--record", PathOf("early.json") }));
        var recording = Orvane.Tools.RunRecording.FromJson(File.ReadAllText(PathOf("early.json")), out _)!;
        // A scripted swap is recorded as a mouse press and release, so the frames of these events
        // tell when the drag really began and ended, whatever frame the script asked for.
        var down = recording.events.First(e => e.kind == nameof(InputEventKind.MouseDown));
        var up = recording.events.First(e => e.kind == nameof(InputEventKind.MouseUp));
        var key = recording.events.First(e => e.kind == nameof(InputEventKind.KeyDown));
        Assert.True(down.frame > 60, $"pressed at frame {down.frame}, before the board was there");
        // the later line keeps its order: the key comes after the drag has ended
        Assert.True(key.frame > up.frame);
    }

    [Fact]
    public void AScriptActionOnACellOffTheBoardStopsTheRunWithItsLine()
    {
        File.WriteAllText(PathOf("off.txt"), "# a comment\n10 key Escape\n20 tap 40,40\n30 swap 1,1 up\n");
        var err = new StringWriter();
        Console.SetError(err);
        Assert.Equal(1, Program.Main(new[] { "--headless", "--level", "1", "--frames", "2000", "--input", PathOf("off.txt"), "--data-dir", PathOf("off") }));
        Assert.Contains("line 3: cell 40,40 is not on the board", err.ToString());
    }

    [Fact]
    public void VerboseAndAGivenSizeAreFlags()
    {
        var cl = CommandLine.Parse(new[] { "--verbose", "--size", "1280x720" }, out _)!;
        Assert.True(cl.verbose);
        Assert.True(cl.sizeGiven);
        // With no arguments the flag stays false, which tells a size the user asked for from a
        // default one.
        Assert.False(CommandLine.Parse(Array.Empty<string>(), out _)!.sizeGiven);
    }
}

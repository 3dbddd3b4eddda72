namespace Orvane.Tests.Tools;

/// <summary>Whole runs of the program in process, each test in a temporary folder of its own.</summary>
public abstract class ProgramRunFixture : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-run-" + Guid.NewGuid().ToString("N"));

    protected ProgramRunFixture()
    {
        Directory.CreateDirectory(_dir);
        Debug.writeToConsole = false;
        // in-process runs must not write into the user's cache folder
        Orvane.Scene.Art.ArtLibrary.cacheFolder = Path.Combine(_dir, "cache");
    }

    public void Dispose()
    {
        Debug.SetLogFile(null);
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    protected string PathOf(string name) => Path.Combine(_dir, name);

    protected static int Run(params string[] args) => Orvane.Desktop.Program.Main(args);
}

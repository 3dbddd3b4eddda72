using Orvane.Scene.Start;
using Vostra.Engine;
using Vostra.Engine.RaylibHost;

namespace Orvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);
        if (cl == null)
        {
            Console.Error.WriteLine($"Orvane: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (cl.help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (cl.headless && cl.screenshot != null)
        {
            Console.Error.WriteLine("Orvane: --screenshot needs the window; leave out --headless.");
            return 2;
        }
        if (!cl.headless && !DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine($"Orvane: {reason}; run it in a desktop session, under xvfb-run (xvfb-run -a dotnet run --project src/Orvane.Desktop), or with --headless.");
            return 1;
        }

        var dataDir = Path.GetFullPath(cl.dataDir ?? Application.DefaultDataPath());
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orvane: the data folder {dataDir} cannot be created: {e.Message}");
            return 1;
        }
        Application.persistentDataPath = dataDir;
        Debug.SetLogFile(Path.Combine(dataDir, "orvane.log"));
        Vostra.Engine.Random.InitState(cl.seed ?? Environment.TickCount);

        using var storage = new SqliteStorage(Path.Combine(dataDir, "prefs.db"));
        PlayerPrefs.storage = storage;

        GameBootstrap.Build(new GameStartOptions { level = cl.level, headless = cl.headless });

        if (cl.headless)
        {
            new HeadlessHost().Run(cl.frames ?? 600);
        }
        else
        {
            using var window = new RaylibHost(new HostOptions
            {
                width = cl.width,
                height = cl.height,
                frames = cl.frames,
                screenshotPath = cl.screenshot,
                fontPath = Path.Combine(ContentPaths.Fonts, "DejaVuSans-Bold.ttf"),
                sound = !cl.mute,
            });
            window.Open();
            window.Run();
        }
        PlayerPrefs.Save();
        Debug.Flush();
        return 0;
    }
}

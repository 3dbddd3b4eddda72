using Orvane.Scene.Start;
using Orvane.Tools;
using Vostra.Engine;
using Vostra.Engine.RaylibHost;

namespace Orvane.Desktop;

/// <summary>One run of the game: storage, seed, scene, the tools asked for, and the host that drives the frames.</summary>
internal sealed class GameRun
{
    const int DefaultHeadlessFrames = 600;

    const int BotFrameBound = 60 * 60 * 15;
    /// <summary>Frames a --render-level run waits for the board to be built and the camera to come to rest.</summary>
    const int RenderFrames = 150;

    readonly CommandLine _cl;
    readonly ScriptedInput? _script;
    readonly RunRecording? _replay;
    readonly RunReplayer? _replayer;
    bool _dumped;
    bool _outputFailed;

    public GameRun(CommandLine cl, List<ScriptAction>? script, RunRecording? replay)
    {
        _cl = cl;
        _script = script != null ? new ScriptedInput(script) : null;
        _replay = replay;
        _replayer = replay != null ? new RunReplayer(replay) : null;
    }

    /// <summary>Exit code of a bounded run (frames, bot, replay) in which an unhandled error reached the log.</summary>
    public const int ExitUnhandledError = 3;

    /// <summary>Runs once the scene is built; tests put a fault into the scene here.</summary>
    internal static Action? afterSceneBuilt;

    static string FontPath => Path.Combine(ContentPaths.Fonts, "DejaVuSans-Bold.ttf");
    Task<FontAtlas?>? _font;

    public int Run()
    {
        int exceptionsBefore = Debug.exceptionsLogged;
        if (!_cl.headless)
        {
            // the window's art and glyphs are read from the cache on other threads while the scene is built
            Orvane.Scene.Art.ArtLibrary.PreloadInBackground();
            _font = GameFont.Prepare(FontPath, Orvane.Scene.UserCacheFolder.Root() is { } cache ? Path.Combine(cache, "fonts") : null);
        }
        GameStatics.ResetAll();
        int seed = _replay?.seed ?? _cl.seed ?? Environment.TickCount;
        int? level = _replay != null ? _replay.level : _cl.renderLevel ?? _cl.level;
        Vostra.Engine.Random.InitState(seed);
        Screen.SetSize(_replay?.width ?? _cl.width, _replay?.height ?? _cl.height);

        // a replay starts from the data the recorded run started from, and leaves the player's data alone
        IKeyValueStorage storage = _replay != null
            ? _replay.BuildStorage()
            : new SqliteStorage(Path.Combine(Application.persistentDataPath, "prefs.db"));
        PlayerPrefs.storage = storage;

        // every run keeps its recording, so that a crash report can carry it; --record also writes it out
        using var recorder = _replay == null || _cl.record != null ? new RunRecorder(seed, level) : null;
        var settings = InstallServices();
        UnhandledExceptionEventHandler elsewhere = (_, e) =>
        {
            // a thread of the game's own died: the process ends with it, so the report is written here
            if (e.ExceptionObject is Exception crash) Crashed(crash, recorder);
        };
        AppDomain.CurrentDomain.UnhandledException += elsewhere;
        if (_replay == null && CrashReports.TakeNotice(Application.persistentDataPath) is { } earlier)
        {
            Console.Error.WriteLine($"Orvane: the last run crashed; its report is {earlier}");
            Orvane.Services.NotificationToast.Enqueue(Orvane.Services.ServiceTexts.Format("Toast/CrashReported", Path.GetFileName(earlier)));
        }

        // a bot run ends with its level; the bound only stops one that never ends
        int? frames = _cl.frames ?? (_replayer != null ? _replayer.frameCount : _cl.bot ? BotFrameBound : _cl.renderLevel != null ? RenderFrames : null);
        var start = new GameStartOptions { level = level, headless = _cl.headless, mute = _cl.mute, serviceSettings = settings, renderOnly = _cl.renderLevel != null };
        // made before the scene: it reads the player's storage, which the scene's build writes to
        using var window = _cl.headless ? null : Window(frames);
        try
        {
            if (window == null) GameBootstrap.Build(start);
            else
            {
                // the window opens (a good part of the start under software GL) while the scene is built on another
                // thread; the build touches no window and the window nothing of the game, and the frames wait for both
                var build = Task.Run(() => GameBootstrap.Build(start));
                try { window.OpenWindow(); }
                finally { ((IAsyncResult)build).AsyncWaitHandle.WaitOne(); }
                build.GetAwaiter().GetResult();
            }
            if (_cl.watch) Orvane.Scene.Designer.LevelWatcher.Build(Path.Combine(ContentPaths.Levels, "Main"));
            if (_cl.bot)
            {
                var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
                bot.skill = _cl.botSkill;
                bot.seed = seed;
                bot.quitWhenFinished = true;
            }
            afterSceneBuilt?.Invoke();

            if (window == null) RunHeadless(frames ?? DefaultHeadlessFrames);
            else RunWindow(window);
        }
        catch (Exception crash)
        {
            return Crashed(crash, recorder);
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= elsewhere;
        }

        // the player's data first: a dump or a recording that cannot be written must not cost a save
        PlayerPrefs.Save();
        if (_cl.dump != null && !_dumped) Dump();
        if (_cl.record != null && recorder != null && !recorder.Save(_cl.record, out var why)) OutputFailed("--record", _cl.record, why);
        (storage as IDisposable)?.Dispose();
        CloseServices();
        int code = 0;
        if (_script?.failure is { } stopped)
        {
            Debug.Log($"Input script {_cl.input}: {stopped}");
            Console.Error.WriteLine($"Orvane: {_cl.input}: {stopped}");
            code = 1;
        }
        else if (_script?.next is { } left)
        {
            Console.Error.WriteLine($"Orvane: {_cl.input}: line {left.line} and later were not played: the run ended at frame {Time.frameCount}");
        }
        Debug.Flush();

        // A run that tools or CI started must not pass while the game was failing underneath: the engine logs
        // an exception and carries on, so count them. A player's open-ended window run ends as it always did.
        int unhandled = Debug.exceptionsLogged - exceptionsBefore;
        if (unhandled > 0 && (frames != null || _cl.headless))
        {
            Console.Error.WriteLine($"Orvane: {unhandled} unhandled error(s) reached the log during the run; see {Path.Combine(Application.persistentDataPath, "orvane.log")}.");
            return ExitUnhandledError;
        }
        return code != 0 ? code : _outputFailed ? 1 : 0;
    }

    /// <summary>
    /// The stand-ins that keep files: the cloud folder, the analytics file and the notification schedule. A replay
    /// keeps the defaults, which reach nothing: it must neither read the cloud nor write the player's files.
    /// </summary>
    Orvane.Services.ServiceSettings InstallServices()
    {
        if (_replay != null)
        {
            // the restore ends where it ended in the recorded run, with what it restored there
            Orvane.Profile.InitLoad.replayed = (_replay.restoreFrame ?? int.MaxValue, _replay.restoredSnapshot);
            return new Orvane.Services.ServiceSettings();
        }
        var dataDir = Application.persistentDataPath;
        var settings = Orvane.Services.ServiceSettings.Load(dataDir);
        // The cloud answers when its threads get to it, and the first start waits for it: a headless run (tools,
        // CI) stays repeatable frame for frame unless a cloud folder was asked for in so many words.
        bool useCloud = !_cl.headless || !string.IsNullOrWhiteSpace(_cl.cloudDir) || !string.IsNullOrWhiteSpace(settings.cloudDir);
        var cloud = useCloud ? Orvane.Services.ServiceSettings.CloudFolder(dataDir, _cl.cloudDir, settings) : "none (headless)";
        if (useCloud) Orvane.Services.PlatformServices.savedGames = new Orvane.Services.FolderSavedGames(cloud);
        Orvane.Services.PlatformServices.analytics = new Orvane.Services.JsonLinesAnalytics(dataDir);
        Orvane.Services.PlatformServices.notifications = new Orvane.Services.StoredNotifications(dataDir);
        Orvane.Diagnostics.DebugPanel.Log("Cloud folder", "System", cloud);
        return settings;
    }

    static void CloseServices()
    {
        // answers still on their way would arrive in whatever runs next in this process (tests, tools)
        if (Orvane.Services.PlatformServices.savedGames is Orvane.Services.FolderSavedGames cloud)
        {
            var until = DateTime.UtcNow.AddSeconds(2);
            while (cloud.pendingRequests > 0 && DateTime.UtcNow < until) Thread.Sleep(1);
        }
        (Orvane.Services.PlatformServices.analytics as Orvane.Services.JsonLinesAnalytics)?.Flush(TimeSpan.FromSeconds(2));
        Orvane.Services.PlatformServices.ResetStatics();
    }

    /// <summary>
    /// A crash: in a replay it is only told (the player's data is left alone); otherwise a report with the run's
    /// recording goes into the crash folder. Either way the program ends with one line that says what happened.
    /// </summary>
    int Crashed(Exception crash, RunRecorder? recorder)
    {
        // the whole story goes to the log file and the report; the console gets the one line below
        Debug.writeToConsole = false;
        Debug.LogException(crash);
        Debug.Flush();
        if (_replay != null)
        {
            Console.Error.WriteLine($"Orvane: the replay crashed at frame {Time.frameCount} ({crash.GetType().Name}: {crash.Message})");
            return CrashReports.ExitCode;
        }
        recorder?.Dispose();
        var report = CrashReports.Write(Application.persistentDataPath, crash, recorder?.recording, Debug.RecentLines(CrashReports.LogLines), DateTime.UtcNow);
        if (_cl.record != null) recorder?.Save(_cl.record, out _);
        CloseServices();
        Console.Error.WriteLine(CrashReports.Message(crash, report));
        return CrashReports.ExitCode;
    }

    void BeforeFrame(int frame)
    {
        _replayer?.BeforeFrame(frame);
        _script?.BeforeFrame(frame);
        // a script that cannot go on stops the run, rather than playing on without its actions
        if (_script?.failure != null) Application.Quit();
        // the state as it stood when frame N had run: dumped just before frame N + 1 begins
        if (_cl.dumpAt is int at && frame == at + 1 && !_dumped) Dump();
    }

    void Dump()
    {
        _dumped = true;
        if (!StateDump.Write(_cl.dump!, out var why)) OutputFailed("--dump", _cl.dump!, why);
    }

    void OutputFailed(string flag, string path, string reason)
    {
        _outputFailed = true;
        string message = $"{flag} {path} could not be written: {reason}";
        Debug.LogError(message);
        Console.Error.WriteLine("Orvane: " + message);
    }

    void RunHeadless(int frames)
    {
        var host = new HeadlessHost();
        if (_replayer != null) host.frameTimes = _replayer.FrameTime;
        host.beforeFrame += BeforeFrame;
        host.Run(frames);
        if (_cl.dumpAt is int at && at == Time.frameCount && !_dumped) Dump();
    }

    RaylibHost Window(int? frames)
    {
        var window = new RaylibHost(new HostOptions
        {
            width = _replay?.width ?? _cl.width,
            height = _replay?.height ?? _cl.height,
            frames = frames,
            screenshotPath = _cl.screenshot,
            fontPath = FontPath,
            preparedFont = _font,
            sound = !_cl.mute,
            frameTimes = _replayer != null ? _replayer.FrameTime : null,
            // a size on the command line (and a replay's recorded size) wins over where the window was last time
            restorePlacement = _replay == null && !_cl.sizeGiven ? WindowMemory.Load() : null,
            placementClosing = _replay == null ? WindowMemory.Save : null,
        });
        window.pollInput = _replayer == null && _cl.renderLevel == null;
        window.beforeFrame += BeforeFrame;
        return window;
    }

    void RunWindow(RaylibHost window)
    {
        using (window)
        {
            window.Attach();
            window.Run();
        }
        if (_cl.dumpAt is int at && at == Time.frameCount && !_dumped) Dump();
    }
}

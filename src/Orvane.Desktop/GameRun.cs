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

    public int Run()
    {
        int exceptionsBefore = Debug.exceptionsLogged;
        GameStatics.ResetAll();
        int seed = _replay?.seed ?? _cl.seed ?? Environment.TickCount;
        int? level = _replay != null ? _replay.level : _cl.level;
        Vostra.Engine.Random.InitState(seed);
        Screen.SetSize(_replay?.width ?? _cl.width, _replay?.height ?? _cl.height);

        // a replay starts from the data the recorded run started from, and leaves the player's data alone
        IKeyValueStorage storage = _replay != null
            ? _replay.BuildStorage()
            : new SqliteStorage(Path.Combine(Application.persistentDataPath, "prefs.db"));
        PlayerPrefs.storage = storage;

        using var recorder = _cl.record != null ? new RunRecorder(seed, level) : null;

        GameBootstrap.Build(new GameStartOptions { level = level, headless = _cl.headless, mute = _cl.mute });
        if (_cl.bot)
        {
            var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            bot.skill = _cl.botSkill;
            bot.seed = seed;
            bot.quitWhenFinished = true;
        }
        afterSceneBuilt?.Invoke();

        // a bot run ends with its level; the bound only stops one that never ends
        int? frames = _cl.frames ?? (_replayer != null ? _replayer.frameCount : _cl.bot ? BotFrameBound : null);
        if (_cl.headless) RunHeadless(frames ?? DefaultHeadlessFrames);
        else RunWindow(frames);

        // the player's data first: a dump or a recording that cannot be written must not cost a save
        PlayerPrefs.Save();
        if (_cl.dump != null && !_dumped) Dump();
        if (recorder != null && !recorder.Save(_cl.record!, out var why)) OutputFailed("--record", _cl.record!, why);
        (storage as IDisposable)?.Dispose();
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

    void RunWindow(int? frames)
    {
        using var window = new RaylibHost(new HostOptions
        {
            width = _replay?.width ?? _cl.width,
            height = _replay?.height ?? _cl.height,
            frames = frames,
            screenshotPath = _cl.screenshot,
            fontPath = Path.Combine(ContentPaths.Fonts, "DejaVuSans-Bold.ttf"),
            sound = !_cl.mute,
            frameTimes = _replayer != null ? _replayer.FrameTime : null,
            // a size on the command line (and a replay's recorded size) wins over where the window was last time
            restorePlacement = _replay == null && !_cl.sizeGiven ? WindowMemory.Load() : null,
            placementClosing = _replay == null ? WindowMemory.Save : null,
        });
        window.pollInput = _replayer == null;
        window.beforeFrame += BeforeFrame;
        window.Open();
        window.Run();
        if (_cl.dumpAt is int at && at == Time.frameCount && !_dumped) Dump();
    }
}

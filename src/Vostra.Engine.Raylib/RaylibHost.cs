using Raylib_cs;

namespace Vostra.Engine.RaylibHost;

/// <summary>
/// The desktop window: reads input, runs the engine's frame, draws the cameras and then the overlay
/// (the canvas), pumps sound, and saves a screenshot when asked.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    readonly HostOptions _options;
    readonly TextureCache _textures = new();
    GameFont? _font;
    WorldRenderer? _world;
    UIRenderer? _ui;
    RaylibAudio? _audio;
    bool _captureThisFrame;
    bool _paused;

    public RaylibHost(HostOptions options) => _options = options;

    /// <summary>Raised before each frame with the number of the frame about to run (scripted input is fed here).</summary>
    public event Action<int>? beforeFrame;

    /// <summary>False while a replay feeds the input: the window's own mouse and keys are ignored.</summary>
    public bool pollInput { get; set; } = true;

    /// <summary>Drawing after the world: the UI. Runs inside the frame's drawing.</summary>
    public event Action<RaylibHost>? drawOverlay;

    public GameFont font => _font ?? throw new InvalidOperationException("The window is not open.");

    internal TextureCache textures => _textures;

    public Raylib_cs.Texture2D GetTexture(Vostra.Engine.Texture2D texture) => _textures.Get(texture);

    /// <summary>Opens the window and the sound device. Call only when a display answers (see <see cref="DisplayProbe"/>).</summary>
    public void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(_options.width, _options.height, _options.title);
        Raylib.SetWindowMinSize(320, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Application.targetFrameRate);
        Vostra.Engine.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _font = new GameFont(_options.fontPath);
        _world = new WorldRenderer(_textures, _font);
        _ui = new UIRenderer(_textures, _font);
        Vostra.Engine.UI.TextMetrics.measurer = new RaylibTextMeasurer(_font);
        _audio = new RaylibAudio(_options.sound);
        World.current.onRender = Render;
    }

    /// <summary>Runs frames until the window closes, the game quits or the frame budget is spent.</summary>
    public void Run()
    {
        int frames = 0;
        while (true)
        {
            bool closing = Raylib.WindowShouldClose() || Application.quitRequested;
            bool last = _options.frames.HasValue && frames + 1 >= _options.frames.Value;
            // a closing window still draws this one frame, so that a screenshot shows how the run ended
            _captureThisFrame = _options.screenshotPath != null && (last || closing);

            Vostra.Engine.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            TrackFocus();
            if (pollInput) RaylibInput.Poll();
            beforeFrame?.Invoke(Time.frameCount + 1);
            float dt = _options.fixedStep ?? Raylib.GetFrameTime();
            if (frames == 0 && _options.fixedStep == null) dt = 1f / Application.targetFrameRate;
            if (_options.frameTimes?.Invoke(Time.frameCount + 1) is float recorded) dt = recorded;
            World.current.Frame(dt);
            _audio!.Pump(Time.unscaledDeltaTime);
            frames++;
            if (last || closing) break;
        }
        World.current.BroadcastPause(true);
        World.current.BroadcastQuit();
    }

    void TrackFocus()
    {
        bool away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (away == _paused) return;
        _paused = away;
        World.current.BroadcastPause(away);
    }

    void Render()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _world!.DrawCameras(uiLayer: false);
        _ui!.DrawAll();
        _world.DrawCameras(uiLayer: true);
        drawOverlay?.Invoke(this);
        Draw.Reset();
        Raylib.EndDrawing();
        if (_captureThisFrame) SaveScreenshot(_options.screenshotPath!);
    }

    public static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Debug.Log($"Screenshot saved: {full}");
        else Debug.LogError($"Screenshot could not be saved: {full}");
    }

    public void Dispose()
    {
        if (_font == null) return;
        _audio?.Dispose();
        _textures.Dispose();
        _font.Dispose();
        Raylib.CloseWindow();
        _font = null;
    }
}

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
        OpenWindow();
        Attach();
    }

    bool _windowOpen;

    /// <summary>
    /// Opens the window alone: it touches nothing of the engine, so the scene may be built on another thread
    /// meanwhile. <see cref="Attach"/> follows before the first frame.
    /// </summary>
    public void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        var restore = _options.restorePlacement;
        Raylib.InitWindow(restore?.width ?? _options.width, restore?.height ?? _options.height, _options.title);
        Raylib.SetWindowMinSize(320, 480);
        if (restore is { } r)
        {
            if (OnSomeMonitor(r.x, r.y)) Raylib.SetWindowPosition(r.x, r.y);
            if (r.fullscreen) ToggleFullscreen();
        }
        _windowed = CurrentPlacement();
        Raylib.SetExitKey(KeyboardKey.Null);
        _windowOpen = true;
    }

    /// <summary>Joins the open window to the engine: frame rate, screen size, font, renderers, text measuring, sound.</summary>
    public void Attach()
    {
        if (!_windowOpen) throw new InvalidOperationException("The window is not open.");
        // the scene sets the frame rate (the battery saver lowers it)
        Raylib.SetTargetFPS(Application.targetFrameRate);
        Vostra.Engine.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _font = new GameFont(_options.fontPath, _options.preparedFont ?? GameFont.Prepare(_options.fontPath, _options.fontCacheFolder));
        _textures.LetGo(_font.uploadedBytes);
        _world = new WorldRenderer(_textures, _font);
        _ui = new UIRenderer(_textures, _font);
        Vostra.Engine.UI.TextMetrics.measurer = new RaylibTextMeasurer(_font);
        _audio = new RaylibAudio(_options.sound);
        ScreenSaver.inhibitor = OperatingSystem.IsWindows() ? new WindowsScreenSaver()
            : OperatingSystem.IsLinux() ? new DBusScreenSaver(_options.title, "Playing a level") : null;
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
            TrackFullscreenKeys();
            if (pollInput) RaylibInput.Poll();
            beforeFrame?.Invoke(Time.frameCount + 1);
            float dt = _options.fixedStep ?? Raylib.GetFrameTime();
            if (frames == 0 && _options.fixedStep == null) dt = 1f / Application.targetFrameRate;
            if (_options.frameTimes?.Invoke(Time.frameCount + 1) is float recorded) dt = recorded;
            World.current.Frame(dt);
            _audio!.Pump(Time.unscaledDeltaTime);
            ReleaseUploadedPixels();
            frames++;
            if (last || closing) break;
        }
        World.current.BroadcastPause(true);
        World.current.BroadcastQuit();
        _options.placementClosing?.Invoke(_windowed with { fullscreen = _fullscreen });
    }

    /// <summary>Past this many bytes of uploaded pixels let go, the frame ends with a full collection.</summary>
    const long ReleaseThreshold = 16 << 20;

    /// <summary>
    /// The atlases are tens of MB each and, once uploaded, garbage in the large-object heap, which only a full
    /// collection frees; a game that allocates little may run for minutes before one comes. So the frame that let
    /// them go collects and gives the memory back (at start-up, and when the map first shows its pictures).
    /// </summary>
    void ReleaseUploadedPixels()
    {
        if (_textures.TakeLetGoBytes() is var bytes && bytes < ReleaseThreshold)
        {
            if (bytes > 0) _textures.LetGo(bytes);
            return;
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    bool _fullscreen;
    WindowPlacement _windowed;

    /// <summary>True while the window covers the screen.</summary>
    public bool isFullscreen => _fullscreen;

    // F11 and Alt+Enter are the window's own keys, in a replay too
    void TrackFullscreenKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) ToggleFullscreen();
        else if (!_fullscreen) _windowed = CurrentPlacement();
    }

    /// <summary>Switches between the window and full screen (a borderless window over the whole monitor).</summary>
    public void ToggleFullscreen()
    {
        if (!_fullscreen) _windowed = CurrentPlacement();
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
        Debug.Log(_fullscreen ? "Full screen" : "Windowed");
    }

    static WindowPlacement CurrentPlacement()
    {
        var p = Raylib.GetWindowPosition();
        return new WindowPlacement((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    static bool OnSomeMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var p = Raylib.GetMonitorPosition(m);
            int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
            if (x >= p.X - 40 && y >= p.Y - 40 && x < p.X + w - 80 && y < p.Y + h - 80) return true;
        }
        return false;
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
        if (!_windowOpen) return;
        _windowOpen = false;
        if (_font != null)
        {
            var inhibitor = ScreenSaver.inhibitor;
            ScreenSaver.inhibitor = null;
            inhibitor?.Dispose();
            _audio?.Dispose();
            _textures.Dispose();
            _font.Dispose();
            _font = null;
        }
        Raylib.CloseWindow();
    }
}

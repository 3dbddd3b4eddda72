using Orvane.Board;
using Orvane.Levels;
using Orvane.Scene.Templates;

namespace Orvane.Scene.Start;

/// <summary>Builds the start scene: the singletons in their start-up order, the camera, the title and the pages.</summary>
public static class GameBootstrap
{
    // What a new player starts with: coins, full lives and one of each booster to try.
    const string StartingInventory = "Coin:300;Life:5;Star:0;move:0;time:0;bombs:1;colorbomb:1;crossbomb:1;rainbow:1;spoon:1;shaker:1;finger:1;hand:1";

    /// <summary>
    /// The service singletons. The video stand-in is an overlay of the scene, so it is made here and takes the
    /// network's place before anything subscribes to it; the others the program has put in place already.
    /// </summary>
    static void BuildServices(GameStartOptions options)
    {
        var settings = options.serviceSettings ?? new Services.ServiceSettings();
        Services.PlatformServices.rewardedVideo = Pages.ServiceViews.VideoOverlay();
        Pages.ServiceViews.Toast();

        var restore = new GameObject("InitLoad").AddComponent<Profile.InitLoad>();
        // a level asked for on the command line starts at once: the player never stays on the title
        restore.isCompleted = options.level != null;

        new GameObject("AnalyticsController").AddComponent<Services.AnalyticsController>();
        var devtodev = new GameObject("DevtodevInit").AddComponent<Services.DevtodevInit>();
        devtodev.androidAppId = settings.analyticsAndroidAppId;
        devtodev.androidSecret = settings.analyticsAndroidSecret;
        devtodev.iosAppId = settings.analyticsIosAppId;
        devtodev.iosSecret = settings.analyticsIosSecret;

        var ads = new GameObject("IronSourceStart").AddComponent<Services.IronSourceStart>();
        ads.androidAppKey = settings.adsAndroidAppKey;
        ads.iosAppKey = settings.adsIosAppKey;
        new GameObject("AdManager").AddComponent<Services.AdManager>();
        new GameObject("NotificationManager").AddComponent<Services.NotificationManager>();
    }

    public static void Build(GameStartOptions options)
    {
        // first of the debug actions, so that its button keeps its place: recordings of crash reports click it
        Diagnostics.DebugPanel.AddDelegate("Crash now", static () => throw new FatalException("crash asked for from the debug panel"));
        GameLook.Apply();
        var parameters = new GameObject("ProjectParameters").AddComponent<ProjectParameters>();
        ProjectSettingsFile.Apply(parameters, Path.Combine(ContentPaths.root, ProjectSettingsFile.FileName));

        // level registry, content registry, session and board builder
        BoardScene.Build(ContentPaths.Levels);
        if (Profile.GameManager.main is { } gm) Story.StoryTables.Install(gm);

        var profile = new GameObject("ProfileAssistant").AddComponent<Profile.ProfileAssistant>();
        profile.firstStartInventory = StartingInventory;
        // a level asked for on the command line wins over the first-start tour
        profile.firstStartMenuSkiping = options.level == null;
        new GameObject("GlobalTime").AddComponent<Profile.GlobalTime>();
        BuildServices(options);

        Audio.SceneAudio.Build(sound: !options.headless && !options.mute,
            options.soundCacheDirectory ?? Audio.SoundCache.DefaultDirectory());
        new GameObject("LocalizationAssistant").AddComponent<UI.LocalizationAssistant>();

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex("#7EC8F0");
        // the map has a camera of its own
        camera.cullingMask = ~(1 << UI.LevelMap.MapLayer);
        cameraObject.AddComponent<GameCamera>();

        TitleScreen.BuildSky(camera);
        var title = TitleScreen.Build();
        title.AddComponent<TitleChipsLayout>().view = camera;
        var titleVisibility = new GameObject("TitleVisibility").AddComponent<TitleVisibility>();
        titleVisibility.target = title;
        titleVisibility.view = camera;

        BuildBoardCursor();

        GameWiring.Install();
        Pages.LevelWidgets.Install();
        new GameObject("ServiceAssistant").AddComponent<UI.ServiceAssistant>();
        Pages.SceneUI.map = Pages.MapScene.Build(Level.all.Count);
        // a window shows the map soon after the title: paint it meanwhile (headless runs may never need it)
        if (!options.headless) Art.Map.MapArt.PreloadInBackground();
        Profile.ProfileAssistant.refreshLevelMap = () => UI.LevelMap.main?.Refresh();
        Profile.ProfileAssistant.updateMapParameters = () => UI.LevelMap.main?.Refresh();
        Pages.EconomyScene.Build();
        Pages.SceneUI.Build();
        Pages.DebugPanelView.Build();
        Diagnostics.DebugPanel.Log("Version", "System", Application.version);
        Diagnostics.DebugPanel.Log("Data folder", "System", Application.persistentDataPath);

        UI.AccessibilitySettings.Apply();
        if (options.level is int level)
        {
            var starter = new GameObject("LevelStarter").AddComponent<LevelStarter>();
            starter.level = level;
            starter.renderOnly = options.renderOnly;
        }
    }

    static void BuildBoardCursor()
    {
        var cursor = new GameObject("BoardCursor").AddComponent<Session.BoardCursor>();
        var marker = new GameObject("Marker", cursor.transform).AddComponent<SpriteRenderer>();
        marker.sprite = Art.ArtLibrary.Get(Art.SpriteNames.CellCursor);
        marker.sortingLayerName = "Foreground";
        marker.sortingOrder = 40;
        marker.gameObject.SetActive(false);
        cursor.marker = marker;
    }
}

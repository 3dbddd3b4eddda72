using Orvane.Levels;
using Orvane.Scene.Templates;

namespace Orvane.Scene.Start;

/// <summary>Builds the start scene: the singletons in their start-up order, the camera and the title screen.</summary>
public static class GameBootstrap
{
    // What a new player starts with: a few coins and one of each booster to try.
    const string StartingInventory = "Coin:300;Life:5;bombs:1;colorbomb:1;crossbomb:1;rainbow:1;spoon:1;shaker:1;finger:1;hand:1";

    public static void Build(GameStartOptions options)
    {
        var parameters = new GameObject("ProjectParameters").AddComponent<ProjectParameters>();
        ProjectSettingsFile.Apply(parameters, Path.Combine(ContentPaths.root, ProjectSettingsFile.FileName));

        var profile = new GameObject("ProfileAssistant").AddComponent<Profile.ProfileAssistant>();
        profile.firstStartInventory = StartingInventory;
        new GameObject("GlobalTime").AddComponent<Profile.GlobalTime>();

        Audio.SceneAudio.Build(synthesise: !options.headless);

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex("#7EC8F0");

        TitleScreen.BuildSky(camera);
        if (options.level is int level)
        {
            // --level N: build that level of the Main collection at once and let it settle
            cameraObject.AddComponent<FieldFitCamera>();
            BoardScene.Build(ContentPaths.Levels);
            if (BoardScene.StartLevel(level))
            {
                Pages.DebugPanelView.Build();
                return;
            }
            Debug.LogError($"Level {level} is not in the Main collection.");
        }
        TitleScreen.Build();
        Pages.SceneUI.Build();
        Pages.DebugPanelView.Build();
        Diagnostics.DebugPanel.Log("Version", "System", Application.version);
        Diagnostics.DebugPanel.Log("Data folder", "System", Application.persistentDataPath);
    }
}

using Orvane.Levels;

namespace Orvane.Scene.Start;

/// <summary>Builds the start scene: the singletons in their start-up order, the camera and the title screen.</summary>
public static class GameBootstrap
{
    public static void Build(GameStartOptions options)
    {
        var parameters = new GameObject("ProjectParameters").AddComponent<ProjectParameters>();
        ProjectSettingsFile.Apply(parameters, Path.Combine(ContentPaths.root, ProjectSettingsFile.FileName));

        Audio.SceneAudio.Build(synthesise: !options.headless);

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex("#7EC8F0");

        TitleScreen.BuildSky(camera);
        TitleScreen.Build();
        Pages.SceneUI.Build();
        Pages.DebugPanelView.Build();
        Diagnostics.DebugPanel.Log("Version", "System", Application.version);
        Diagnostics.DebugPanel.Log("Data folder", "System", Application.persistentDataPath);
    }
}

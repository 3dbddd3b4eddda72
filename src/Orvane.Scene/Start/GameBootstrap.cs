using Orvane.Levels;
using Orvane.Scene.Templates;

namespace Orvane.Scene.Start;

/// <summary>Builds the start scene: the singletons in their start-up order, the camera and the title screen.</summary>
public static class GameBootstrap
{
    public static void Build(GameStartOptions options)
    {
        var parameters = new GameObject("ProjectParameters").AddComponent<ProjectParameters>();
        ProjectSettingsFile.Apply(parameters, Path.Combine(ContentPaths.root, ProjectSettingsFile.FileName));

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex("#7EC8F0");

        if (options.level is int level)
        {
            // --level N: build that level of the Main collection at once and let it settle
            cameraObject.AddComponent<FieldFitCamera>();
            BoardScene.Build(ContentPaths.Levels);
            if (BoardScene.StartLevel(level)) return;
            Debug.LogError($"Level {level} is not in the Main collection.");
        }
        TitleScreen.Build();
    }
}

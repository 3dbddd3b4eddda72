using Orvane.Board;
using Orvane.Chips;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;

namespace Orvane.Scene.Templates;

/// <summary>The board's scene singletons: content registry, session, field builder, effects and the level registry.</summary>
public static class BoardScene
{
    public static void Build(string levelsRoot)
    {
        BuildBoard();
        var containers = LevelContainers.CreateTemplates(levelsRoot);
        EngineObject.Instantiate(new Template("GameManager", () =>
        {
            var go = new GameObject("GameManager");
            go.AddComponent<GameManager>().LevelsList = containers;
            return go;
        }));
    }

    /// <summary>The singletons a board needs, without the level registry.</summary>
    public static void BuildBoard()
    {
        EngineObject.Instantiate(new Template("ContentAssistant", () =>
        {
            var go = new GameObject("ContentAssistant");
            var items = BoardTemplates.CreateItems();
            items.AddRange(PowerUpTemplates.CreateItems());
            items.AddRange(ColorPowerUpTemplates.CreateItems());
            items.AddRange(BoosterTemplates.CreateItems());
            go.AddComponent<ContentAssistant>().cItems = items;
            return go;
        }));
        EngineObject.Instantiate(new Template("SessionAssistant", () =>
        {
            var go = new GameObject("SessionAssistant");
            var session = go.AddComponent<SessionAssistant>();
            session.chipInfos = ChipCatalogue.Create();
            session.combinations = ChipCatalogue.CreateCombinations();
            session.mixes = ChipCatalogue.CreateMixes();
            return go;
        }));
        EngineObject.Instantiate(new Template("ControlAssistant", () =>
        {
            // board input: left mouse button; maps through the main camera unless controlCamera is set
            var go = new GameObject("ControlAssistant");
            go.AddComponent<ControlAssistant>();
            return go;
        }));
        EngineObject.Instantiate(new Template("FieldAssistant", () =>
        {
            var go = new GameObject("FieldAssistant");
            go.AddComponent<FieldAssistant>().WallSprites = BoardTemplates.WallSprites();
            go.AddComponent<AnimationAssistant>();
            return go;
        }));
    }

    /// <summary>Selects level <paramref name="number"/> and builds it at once; false when there is no such level.</summary>
    public static bool StartLevel(int number)
    {
        if (!Level.all.TryGetValue(number, out var profile) || FieldAssistant.main == null) return false;
        LevelProfile.main = profile;
        FieldAssistant.main.StartLevel();
        return true;
    }
}

using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Services;
using Orvane.Session;

namespace Orvane;

/// <summary>
/// Connects the subsystems' small hooks once the scene exists: lives for level starts, the first level of a new
/// player, the camera's start point, and the level containers for maintenance actions. Each hook's owner puts
/// it back to its stand-alone default in its own <c>ResetStatics()</c>.
/// </summary>
public static class GameWiring
{
    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public static void Install()
    {
        // unlimited lives open a level whatever the count: a start costs nothing then
        Level.livesAvailable = () => Profile == null || Profile["Life"] >= 1 || Session.SessionAssistant.main?.deltaLife == 0;
        FieldAssistant.spendLife = delta =>
        {
            var p = Profile;
            if (p == null || delta == 0) return;
            p.AddItems("Life", -delta);
        };
        FieldAssistant.placeCamera = position =>
        {
            if (GameCamera.main != null) GameCamera.main.transform.position = position;
        };
        ChipsRandom.restartCount = level => Profile?.GetRestartCount(level.level) ?? 1;
        FieldAssistant.placeStartBoosters = UI.LevelSelectedController.Generate;
        ProfileAssistant.startFirstLevel = () =>
        {
            if (!Level.all.TryGetValue(1, out var first) || FieldAssistant.main == null) return;
            LevelProfile.main = first;
            FieldAssistant.main.StartLevel();
        };
        SessionAssistant.saveGame = static () => CloudSaveController.SaveGame(true);
        SessionAssistant.reportLevelProgress = static level => AnalyticsController.instance?.LevelProgress(level);
        SessionAssistant.reportWin = ReportWin;
        ProfileAssistant.levelContainers = () =>
        {
            var gm = FindGameManager();
            if (gm == null) return Array.Empty<(UserProfile.LevelCollectionName, int)>();
            return gm.LevelsList.Select(t =>
            {
                Enum.TryParse<UserProfile.LevelCollectionName>(t.name, out var collection);
                return (collection, CountLevels(t));
            }).ToList();
        };
    }

    /// <summary>The win's event with the score just stored, then the end of the level's progression.</summary>
    static void ReportWin(SessionAssistant session)
    {
        var analytics = AnalyticsController.instance;
        if (analytics == null) return;
        int level = LevelProfile.main.level;
        var collection = ProfileAssistant.main?.GetLevelCollectionContext() ?? UserProfile.LevelCollectionName.Main;
        int score = Profile?.GetScore(level) ?? session.score;
        analytics.WinLevel(session.levelSessionHash, level, score, session.winMovesRemain, session.winTimeRemain, collection);
        analytics.WinProgression(level, session.WinGoldAmount, collection);
    }

    static GameManager? FindGameManager() => EngineObject.FindObjectOfType<GameManager>(true);

    static int CountLevels(Template t)
    {
        // the active container knows its size; the others are counted from the registry when they are active
        var gm = FindGameManager();
        if (gm?.ActiveLevelsContainer is { } active && active && active.CollectionName.ToString() == t.name) return Level.all.Count;
        return 0;
    }
}

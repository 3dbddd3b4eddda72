/*
 * Binds both buttons each time the popup is enabled and drops their listeners when it is disabled.
 * One returns to the field page; the other reports the dropped level to analytics and then quits
 * the session.
 */
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>Asks before leaving a level: the life spent on the start is not given back.</summary>
public class LoseLifeController : CPanel
{
    public Button? ExitButton;
    public Button? ReturnButton;

    public override void OnEnable()
    {
        base.OnEnable();
        PopupLabels.Bind(ReturnButton, () => UIAssistant.main?.ShowPage(PageNames.Field));
        PopupLabels.Bind(ExitButton, Leave);
    }

    void Leave()
    {
        var session = SessionAssistant.main;
        // Without a profile assistant the report is filed under the main collection.
        var collection = Profile.ProfileAssistant.main?.GetLevelCollectionContext() ?? Profile.UserProfile.LevelCollectionName.Main;
        Services.AnalyticsController.instance?.DropLevel(session?.levelSessionHash ?? "", Levels.LevelProfile.main.level, collection);
        session?.Quit();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        ReturnButton?.onClick.RemoveAllListeners();
        ExitButton?.onClick.RemoveAllListeners();
    }
}

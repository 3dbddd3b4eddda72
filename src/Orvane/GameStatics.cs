using Orvane.Board;
using Orvane.Diagnostics;
using Orvane.Profile;
using Orvane.UI;

namespace Orvane;

/// <summary>
/// Clears every process-wide list, registry and event of the game, so that a new scene starts as if the process
/// were new: tests, repeated tool runs and level reports rely on it.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        World.Reset();
        GameWiring.Uninstall();
        BoardStatics.Reset();
        UIAssistant.ResetEvents();
        DebugPanel.Clear();
        AudioAssistant.mixBuffer.Clear();
        PlayerPrefsExtend.Reload();
        Chips.Ladybird.targetStack.Clear();
        Session.DuelTargetPanel.jamAcount = 0;
        Session.DuelTargetPanel.jamBcount = 0;
        Session.DuelTargetPanel.playerTurn = true;
        Session.TutorialHelper.localize = key => key;
        Session.ComboFeedback.localize = key => key;
        UI.ScoreBar.onStarGet = delegate { };
        UI.ItemCounter.ResetEvents();
        UI.LocalizationManager.Reset();
        UI.LocalizationAssistant.main = null;
        UI.DinaLabel.initialized = false;
        Vostra.Utils.Utils.waitingStatus = "";
        UI.LevelListUIController.ResetHooks();
        UI.AccessibilitySettings.ResetApplied();
    }
}

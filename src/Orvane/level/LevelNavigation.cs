using System.Collections;
using Orvane.Board;
using Orvane.Session;
using Orvane.UI;

namespace Orvane.Levels;

/// <summary>The ways between levels: take the board away, then open another level's start popup or the level list.</summary>
public static class LevelNavigation
{
    /// <summary>Removes the board, then opens the start popup of <paramref name="level"/>.</summary>
    public static IEnumerator PlayLevel(int level)
    {
        yield return RemoveField();
        while (CPanel.uiAnimation > 0) yield return null;
        SessionAssistant.applyMapBackground(level);
        Level.LoadLevel(level);
    }

    /// <summary>Hides and removes the board if one is shown.</summary>
    public static IEnumerator RemoveField()
    {
        while (CPanel.uiAnimation > 0) yield return null;
        var camera = GameCamera.main;
        if (camera == null || !camera.playing) yield break;
        UIAssistant.main?.ShowPage(PageNames.Field);
        yield return camera.HideFieldRoutine();
        FieldAssistant.main?.RemoveField();
        while (CPanel.uiAnimation > 0) yield return null;
    }

    /// <summary>Removes the board and goes back to the level list.</summary>
    public static IEnumerator ToLevelList()
    {
        yield return RemoveField();
        UIAssistant.main?.ShowPage(PageNames.Loading);
        while (CPanel.uiAnimation > 0) yield return null;
        UIAssistant.main?.ShowPage(PageNames.LevelList);
    }
}

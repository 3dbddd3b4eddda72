namespace Orvane.Session;

// Stand-ins until the session's level flow lands; removed when it does.
public partial class SessionAssistant
{
    public int WinGoldAmount;
    public void Continue() { wait = false; UI.UIAssistant.main?.ShowPage("Field"); }
    public void Quit() { StopAllCoroutines(); Board.FieldAssistant.main?.RemoveField(); UI.UIAssistant.main?.ShowPage("LevelList"); }
    public void RestartLevel() => Levels.Level.LoadLevel(Levels.LevelProfile.main.level);
    public void PlayNextLevel() => Levels.Level.LoadLevel(Levels.LevelProfile.main.level + 1);
}

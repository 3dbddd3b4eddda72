using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The map's overlay for one screen orientation: its buttons, marks, rewards progress and lives texts.</summary>
public class LevelListUIView : MonoBehaviour
{
    public ScreenOrientation orientation;
    public Button? StarsButton, SpinWheelButton, DailyRewardButton, LetterButton, RewardsButton, TabletButton, SettingsButton, StoreButton, ExitButton;
    public GameObject? LetterAttentionSign, TabletAttentionSign;
    public Slider? RewardsProgress;
    public Image? RewardGlow;
    public Text? TimerParams, LifesCount, CoinsCount;
    public LifeMask? lifeMask;
}

namespace Orvane.Levels;

/// <summary>Game-wide tuning values. Readers go through <see cref="main"/> at the moment of use and never cache a copy.</summary>
public class ProjectParameters : MonoBehaviour
{
    public static ProjectParameters? main { get; private set; }

    public bool square_combination = true;
    public float chip_acceleration = 20f;
    public float chip_max_velocity = 17f;
    public float swap_duration = 0.2f;
    public int refilling_time = 30;
    public int dailyreward_hour = 10;
    public int lifes_limit = 5;
    public float slot_offset = 0.7f;
    public float music_volume_max = 1f;
    public string ios_AppID = "";
    public List<Economy.SpinWheelReward> spinWheelRewards = new();
    public List<Session.ComboFeedback.Feedback> feedbacks = new();

    public override void Awake() => main = this;

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }
}

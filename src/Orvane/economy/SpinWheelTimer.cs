/*
 * Counts down the wheel button's pause, moving between an end time kept in the profile and a float
 * lowered each frame. RestartTimer turns the stored end into remaining seconds, Update lowers them
 * through Timer, and StopTimer unlocks the button and clears the stored end. Disabling the object
 * writes the end back, so that the next OnEnable can resume. A second profile date, read by
 * WheelActive, decides the free mark and the button's visibility.
 */
using Orvane.Profile;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Economy;

/// <summary>
/// The map's wheel button: a mark while the free spin waits, and the count-down of the video pause of the wheel
/// while one runs (the button cannot be pressed then).
/// </summary>
public class SpinWheelTimer : MonoBehaviour
{
    public static SpinWheelTimer? Instance { get; private set; }

    public Button? spinWheelButton;
    public GameObject? timerFrame;
    public Text? timerText;

    /// <summary>Shown while the day's free spin is there to take.</summary>
    public GameObject? freeMark;

    /// <summary>
    /// Seconds left, meaningful only while startTimer is set: a stored end of 1000 at date 940
    /// gives 60.
    /// </summary>
    public float totalTime;
    public bool startTimer;

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void OnEnable()
    {
        RestartTimer();
        freeMark?.SetActive(WheelActive());
    }

    public override void OnDisable() => SaveTimer();

    public override void Update()
    {
        Timer();
        freeMark?.SetActive(WheelActive());
    }

    /// <summary>
    /// Without a profile the limit is 0, so a non-negative date passes.
    /// </summary>
    public static bool WheelActive() => GameManager.CurrentDate >= (Profile?.rewarded_video_restart ?? 0);

    /// <summary>
    /// Hides the frame without ending a running count-down: startTimer stays set and Timer goes on
    /// subtracting, while ShowTime skips the hidden frame.
    /// </summary>
    public void DailyWheel()
    {
        spinWheelButton?.gameObject.SetActive(WheelActive());
        if (timerFrame != null && timerFrame.activeSelf) timerFrame.SetActive(false);
    }

    public void RefreshWheel()
    {
        if (WheelActive())
        {
            spinWheelButton?.gameObject.SetActive(true);
            RestartTimer();
        }
        else spinWheelButton?.gameObject.SetActive(false);
    }

    public void RestartTimer()
    {
        var profile = Profile;
        int now = GameManager.CurrentDate;
        // An end already reached, or a video counter at its limit, goes to StopTimer, which also
        // erases the stored end.
        if (profile != null && now < profile.rewarded_video_timer && profile.counter_rewarded_video < ProfileAssistant.NUM_REWARDED_VIDEO)
        {
            totalTime = profile.rewarded_video_timer - now;
            if (spinWheelButton != null) spinWheelButton.interactable = false;
            // The frame must be active before ShowTime, which returns early on a hidden one.
            timerFrame?.SetActive(true);
            startTimer = true;
            ShowTime();
        }
        else StopTimer();
    }

    /// <summary>One counting step.</summary>
    public void Timer()
    {
        if (!startTimer) return;
        totalTime -= Time.deltaTime;
        ShowTime();
        if (totalTime <= 0) StopTimer();
    }

    public void StopTimer()
    {
        if (spinWheelButton != null) spinWheelButton.interactable = true;
        timerFrame?.SetActive(false);
        if (Profile is { } profile) profile.rewarded_video_timer = 0;
        startTimer = false;
        totalTime = 0;
    }

    public void SaveTimer()
    {
        // The cast drops the fraction: 59.7 seconds left at date 1000 stores 1059. A stopped timer
        // writes nothing, so the 0 from StopTimer stays.
        if (startTimer && Profile is { } profile) profile.rewarded_video_timer = GameManager.CurrentDate + (int)totalTime;
    }

    void ShowTime()
    {
        if (timerFrame == null || !timerFrame.activeSelf) return;
        // The last frame can push totalTime below 0, hence the clamp; 65.4 becomes "01" and "05".
        var (m, s) = SpinWheelMath.TimerParts(Math.Max(0, totalTime));
        PopupLabels.Set(timerText, PopupLabels.Tr("SpinWheel/Timer", ("m", m), ("s", s)));
    }

    internal static void ResetStatics() => Instance = null;
}

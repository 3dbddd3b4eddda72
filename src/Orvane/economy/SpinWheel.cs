/*
 * Runs the prize wheel from waiting, through ready and spinning, to the prize. OnEnable leads to
 * Wait, which offers the paid or video spin, or to StartWheel, which arms the spin button. Spin
 * starts SpinRoutine, which speeds up, turns until Stop sets a flag, draws a sector by weight,
 * eases onto it through SlowDownStep and grants its items. Rotation goes through SetAngle, which
 * also drives the tick sound and the pointer, and isRotating keeps a second spin from starting
 * over a running one.
 */
using Orvane.Audio;
using System.Collections;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Economy;

/// <summary>
/// The prize wheel: one free spin a day, otherwise bought for coins (or for a video where the service exists).
/// A spin speeds up by itself, turns until the player stops it, then slows down onto a sector drawn by weight,
/// running past it (or falling short) by a little before it settles.
/// </summary>
public class SpinWheel : MonoBehaviour
{
    public const string WheelTickSound = "WheelTick";
    public const float MaxSpeed = 500f;
    /// <summary>
    /// Degrees per second gained each second: 135, so reaching MaxSpeed from rest takes about 3.7
    /// seconds.
    /// </summary>
    public const float Acceleration = 90f * 1.5f;
    /// <summary>
    /// Degrees by which the wheel first misses the sector's angle, to either side, before it
    /// settles.
    /// </summary>
    public const float Intrigue = 20.5f;

    public static SpinWheel? Instance { get; private set; }

    /// <summary>Shows a rewarded video with the reward "SpinWheel" and calls back when it was watched; none without a video service.</summary>
    public static Action<string, Action>? showRewardedVideo;

    public Button? buyButton, videoButton, spinButton, stopButton;
    public GameObject? locker;
    public Transform? wheel;
    public Vostra.Engine.Animation? cursor;
    public string cursorClipName = "";
    public Text?[] AddText = new Text?[SpinWheelMath.Sectors];
    public Animator? stopAnimator;

    public float speed = 100f;
    public int spinCost = 30;
    public int price = 15;
    public int target;
    public float target_angle, current_angle, intrigue;
    public bool isRotating;

    /// <summary>Text of the last prize.</summary>
    public static string lastReward
    {
        get => GameValues.lastReward;
        set => GameValues.lastReward = value;
    }

    public static int _spinCost
    {
        get => GameValues.spinCost;
        set => GameValues.spinCost = value;
    }

    /// <summary>Raised when the wheel is back to waiting or ready, for the page's texts.</summary>
    public event Action stateChanged = delegate { };

    /// <summary>
    /// Set by Stop and polled once a frame by SpinRoutine; it is cleared at the start of a spin, so
    /// an earlier stop cannot end the next one.
    /// </summary>
    bool _stopped;
    /// <summary>
    /// Peg index at the last SetAngle; a change from it means a peg has passed the pointer.
    /// </summary>
    int _peg;

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;
    static List<SpinWheelReward> Sectors => ProjectParameters.main?.spinWheelRewards ?? new List<SpinWheelReward>();

    public override void Awake()
    {
        Instance = this;
        if (spinButton != null) spinButton.onClick.AddListener(Spin);
        // The pointer's clip must not advance by itself, because SetAngle samples it at a time
        // worked out from the wheel's angle.
        if (cursor != null && cursor[cursorClipName] is { } state) state.speed = 0;
        _spinCost = spinCost;
        ShowSectors();
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Puts every sector's picture and label on the wheel.</summary>
    public void ShowSectors()
    {
        var sectors = Sectors;
        for (int i = 0; i < SpinWheelMath.Sectors; i++)
        {
            // With fewer rewards than sectors, the spare sectors get no reward: their labels are
            // hidden and their pictures stay as they are.
            var reward = i < sectors.Count ? sectors[i] : null;
            if (wheel?.Find("Icon" + i)?.GetComponent<Image>() is { } icon && reward?.icon != null) icon.sprite = reward.icon;
            var label = i < AddText.Length ? AddText[i] : null;
            if (label == null) continue;
            bool shown = reward != null && reward.text != "";
            label.gameObject.SetActive(shown);
            if (shown) PopupLabels.Set(label, reward!.text);
        }
    }

    public override void OnEnable()
    {
        PopupLabels.Bind(videoButton, ShowAds);
        PopupLabels.Bind(buyButton, OnBuyButton);
        // Coin changes made elsewhere must update the buy button while the wheel is shown;
        // OnDisable removes this subscription again.
        ItemCounter.refresh += RefreshBuyButton;
        // A spin under way keeps its buttons and angle; both StartWheel and Wait would disturb it.
        if (isRotating) return;
        if (FreeSpinAvailable()) StartWheel();
        else Wait();
    }

    public override void OnDisable()
    {
        videoButton?.onClick.RemoveAllListeners();
        buyButton?.onClick.RemoveAllListeners();
        ItemCounter.refresh -= RefreshBuyButton;
    }

    /// <summary>
    /// Without a profile the restart time counts as 0, so the free spin is available.
    /// </summary>
    public static bool FreeSpinAvailable() => GameManager.CurrentDate >= (Profile?.rewarded_video_restart ?? 0);

    /// <summary>Seconds until the next free spin; 0 when it is there.</summary>
    public static int SecondsTillFreeSpin() => Math.Max(0, (Profile?.rewarded_video_restart ?? 0) - GameManager.CurrentDate);

    public bool IsReady => spinButton != null && spinButton.gameObject.activeSelf && !isRotating;

    void Wait()
    {
        spinButton?.gameObject.SetActive(false);
        stopButton?.gameObject.SetActive(false);
        locker?.SetActive(false);
        buyButton?.gameObject.SetActive(true);
        videoButton?.gameObject.SetActive(showRewardedVideo != null);
        RefreshBuyButton();
        stateChanged();
    }

    void RefreshBuyButton()
    {
        // A missing profile counts as zero coins. At a price of 15, a player with 14 coins sees
        // the button disabled and one with 15 can press it.
        if (buyButton != null) buyButton.interactable = (Profile?["Coin"] ?? 0) >= price;
    }

    public void StartWheel()
    {
        videoButton?.gameObject.SetActive(false);
        buyButton?.gameObject.SetActive(false);
        StopAllCoroutines();
        // Stopping the coroutines cuts SpinRoutine off before its last line, so the flag has to be
        // cleared by hand. It is cleared before SetAngle, so the jump to the random starting
        // sector makes no tick.
        isRotating = false;
        SetAngle(EconomyRandom.Range(0, SpinWheelMath.Sectors) * SpinWheelMath.SectorAngle);
        if (spinButton != null)
        {
            spinButton.gameObject.SetActive(true);
            spinButton.transform.localScale = Vector3.One;
        }
        if (stopButton != null)
        {
            stopButton.gameObject.SetActive(false);
            // Undoes what the last spin left behind: SpinRoutine disables the stop button and
            // freezes its animator once the player has stopped.
            stopButton.interactable = true;
            stopButton.transform.localScale = Vector3.One;
        }
        if (stopAnimator != null) stopAnimator.speed = 1;
        locker?.SetActive(false);
        stateChanged();
    }

    public void ShowAds() => showRewardedVideo?.Invoke("SpinWheel", StartWheel);

    public void OnBuyButton()
    {
        var profile = Profile;
        if (profile == null) return;
        profile.AddItems("Coin", -price);
        EconomySaves.SaveInventory();
        EconomySaves.SaveToCloud();
        EconomySaves.RefreshCounters();
        AudioAssistant.Shot("Buy");
        buyButton?.gameObject.SetActive(false);
        // The payment has been taken and passed on for saving by now, so the wheel is armed only
        // after the coins are gone.
        StartWheel();
    }

    public void Spin()
    {
        if (isRotating) return;
        StartCoroutine(SpinRoutine());
    }

    /// <summary>The stop button's one action while the wheel turns at full speed.</summary>
    public void Stop()
    {
        // The wait for the next free spin begins when the wheel is stopped, not when it starts
        // turning.
        if (Profile is { } profile) profile.rewarded_video_restart = GameManager.CurrentDate + GameManager.SECONDS_IN_DAY;
        _stopped = true;
    }

    IEnumerator SpinRoutine()
    {
        isRotating = true;
        _stopped = false;
        EconomySaves.SaveInventory();
        spinButton?.gameObject.SetActive(true);
        locker?.SetActive(true);
        var clips = spinButton?.GetComponent<Vostra.Engine.Animation>();
        // If the clip does not start, the wait is skipped and the spin goes straight on.
        if (clips != null && clips.Play("SWButtonHide"))
            while (clips.IsPlaying("SWButtonHide")) yield return null;
        spinButton?.gameObject.SetActive(false);

        // speeding up
        speed = 0;
        while (speed < MaxSpeed)
        {
            // MoveTowards never overshoots, so the speed ends at exactly MaxSpeed and the loop
            // finishes.
            speed = Mathf.MoveTowards(speed, MaxSpeed, Acceleration * Time.deltaTime);
            Turn(-speed * Time.deltaTime);
            yield return null;
        }

        // full speed until stopped
        if (stopButton != null)
        {
            stopButton.gameObject.SetActive(true);
            stopButton.GetComponent<Vostra.Engine.Animation>()?.Play("SWButtonShow");
            // Clearing first keeps one Stop listener on the button, however many spins have been
            // made.
            stopButton.onClick.RemoveAllListeners();
            stopButton.onClick.AddListener(Stop);
        }
        else Stop();
        while (!_stopped)
        {
            Turn(-speed * Time.deltaTime);
            yield return null;
        }
        if (stopButton != null)
        {
            stopButton.onClick.RemoveAllListeners();
            stopButton.interactable = false;
        }
        if (stopAnimator != null) stopAnimator.speed = 0;

        var sectors = Sectors;
        int sum = sectors.Sum(s => s.probability);
        // The draw is a whole number from 0 to one less than the sum of the weights; an empty
        // table falls back to sector 0, which GivePrize then receives as null.
        target = sectors.Count == 0 ? 0 : SpinWheelMath.ChooseSector(sectors.Select(s => s.probability).ToList(), EconomyRandom.Range(0, sum));
        // The two constants add up to 1440 degrees, four whole turns, so the wheel rests at the
        // sector's own angle after more travel. They are negative because the wheel turns towards
        // smaller angles.
        target_angle = target * SpinWheelMath.SectorAngle - 360f - 1080f;
        // An even chance picks the side: since the angle falls, a positive value makes the wheel
        // halt short of the sector and a negative one makes it run past.
        intrigue = EconomyRandom.value > 0.5f ? Intrigue : -Intrigue;
        current_angle = SpinWheelMath.Normalize(Angle);

        // slowing down onto the sector, past it by a little, and back
        while (intrigue != 0 || current_angle != target_angle + intrigue)
        {
            SlowDownStep(Time.deltaTime);
            yield return null;
        }

        stopButton?.gameObject.SetActive(false);
        locker?.SetActive(false);
        GivePrize(target < sectors.Count ? sectors[target] : null);
        EconomySaves.SaveInventory();
        spinButton?.gameObject.SetActive(true);
        EconomySaves.RefreshCounters();
        UIAssistant.main?.ShowPage(PageNames.SpinWheelReward);
        if (target < sectors.Count && SpinWheelRewardController.Instance is { } reward)
        {
            // The prize page gets a single number, the count of the sector's last item, or 0 when
            // the sector has none.
            var last = sectors[target].items.Count > 0 ? SpinWheelMath.ParseItem(sectors[target].items[^1]).count : 0;
            reward.ShowReward(sectors[target].icon, last);
        }
        isRotating = false;
    }

    /// <summary>One frame of the slow-down; public so that its easing can be checked without a scene.</summary>
    public void SlowDownStep(float dt)
    {
        float aim = target_angle + intrigue;
        // The wanted speed falls with the distance to the aim: 300 degrees away gives 300 / 3 + 2
        // = 102, and anything from 1494 degrees up is held at MaxSpeed. The added 2 keeps the
        // wheel moving at the very end, so it does arrive.
        float wanted = Math.Min(MaxSpeed, Math.Abs(current_angle - intrigue - target_angle) / 3f + 2f);
        // The speed changes faster the higher it is; the added 5 lets it still change when it is
        // near zero.
        speed = Mathf.MoveTowards(speed, wanted, 2f * dt * (Math.Abs(speed) + 5f));
        current_angle = Mathf.MoveTowards(current_angle, aim, speed * 4f * dt);
        SetAngle(current_angle);
        // The exact comparison of floats holds because MoveTowards returns the aim itself once it
        // is within one step.
        if (current_angle == aim) intrigue = 0;
    }

    static void GivePrize(SpinWheelReward? sector)
    {
        if (sector == null) return;
        var profile = Profile;
        foreach (var entry in sector.items)
        {
            var (name, count) = SpinWheelMath.ParseItem(entry);
            if (profile != null) profile.AddItems(name, count);
        }
        // The text is built even without a profile, and before SpinRoutine opens the prize page.
        lastReward = SpinWheelMath.PrizeText(sector.items, PhraseOfItem);
    }

    static string PhraseOfItem(string id)
    {
        var key = VostraStoreAssistant.main?.GetItemByID(id)?.localization_name ?? "item_" + id + "_name";
        // Without a localisation service the phrase key itself is returned as the text.
        return LocalizationAssistant.main is { } phrases ? phrases[key] : key;
    }

    public float Angle => wheel?.localRotation ?? 0;

    void Turn(float degrees) => SetAngle(Angle + degrees);

    void SetAngle(float angle)
    {
        if (wheel != null) wheel.localRotation = angle;
        // a peg passing the pointer ticks and flicks it
        int peg = SpinWheelMath.PegIndex(angle);
        // Ticks sound only during a spin, and at most once per call, even if a fast frame carries
        // several pegs past the pointer.
        if (peg != _peg && isRotating) AudioAssistant.Shot(WheelTickSound);
        _peg = peg;
        if (cursor != null && cursor.GetClip(cursorClipName) is { } clip)
        {
            // Position within one sector's width, from 0 up to 1, used as the time in the clip.
            // The half-sector shift puts a wheel resting exactly on a sector at 0.5, the middle of
            // the clip, and the wrap halfway between two sectors.
            float phase = Mathf.Repeat(angle + SpinWheelMath.SectorAngle / 2f, SpinWheelMath.SectorAngle) / SpinWheelMath.SectorAngle;
            clip.SampleAnimation(cursor.gameObject, phase * clip.length);
        }
    }

    internal static void ResetStatics()
    {
        Instance = null;
        showRewardedVideo = null;
    }
}

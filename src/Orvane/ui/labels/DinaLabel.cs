/*
 * Fills a text's placeholders from a static table, shared by the labels, that maps value names to
 * functions reading live game state. Awake builds the table if needed and joins
 * ItemCounter.refresh; from then on enabling, that event and the timer in Update all lead to
 * UpdateLabel. It takes the template from GetText, replaces the placeholder of each mask in turn
 * and hands the result to PopupLabels. The template is left unchanged, so each refresh starts from
 * the placeholders again.
 */
using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// A text whose template holds placeholders ("{name}") filled with named game values; refreshed when enabled, on
/// <see cref="ItemCounter.RefreshAll"/> and, with <see cref="update"/>, every <see cref="delay"/> seconds of real time.
/// </summary>
public class DinaLabel : MonoBehaviour, INeedLocalization
{
    /// <summary>
    /// Links a placeholder to a value: key is the name between the braces, value an exact,
    /// case-sensitive key of words. With key "n" and value "CurrentLevel", "Level {n}" reads "Level
    /// 12" on level 12.
    /// </summary>
    public sealed class Mask
    {
        public readonly string key;
        public string value = "";
        public Mask(string key) { this.key = key; }
    }

    public static Dictionary<string, Func<string>> words = new(StringComparer.Ordinal);
    /// <summary>
    /// Tested only in Awake, so after a reset the old table serves until the next label wakes.
    /// </summary>
    public static bool initialized;

    /// <summary>The words are built again on first use.</summary>
    public static void ResetStatics() => initialized = false;

    public Text? label;
    public bool localized;
    public string key = "";
    public string text = "";
    public bool update;
    public float delay = 0.2f;
    /// <summary>
    /// Set only by the timer in Update, so refreshes from other causes do not postpone the next
    /// timed one. With a delay of 0.2 and lastTime 10, a frame at 10.1 is skipped and one at 10.25
    /// redraws.
    /// </summary>
    public float lastTime;
    public List<Mask> masks = new();

    static string N(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Initialize()
    {
        // Holds functions, not values, so the table can be built before a session exists.
        words = new Dictionary<string, Func<string>>(StringComparer.Ordinal)
        {
            [nameof(GameParam.CurrentLevel)] = () => N(GameValues.CurrentLevel),
            [nameof(GameParam.CurrentScore)] = () => N(GameValues.CurrentScore),
            [nameof(GameParam.FirstStarScore)] = () => N(GameValues.FirstStarScore),
            [nameof(GameParam.SecondStarScore)] = () => N(GameValues.SecondStarScore),
            [nameof(GameParam.ThirdStarScore)] = () => N(GameValues.ThirdStarScore),
            [nameof(GameParam.BestScore)] = () => N(GameValues.BestScore),
            [nameof(GameParam.BlockCount)] = () => N(GameValues.BlockCount),
            [nameof(GameParam.BlockCountTotal)] = () => N(GameValues.BlockCountTotal),
            [nameof(GameParam.JellyCount)] = () => N(GameValues.JellyCount),
            [nameof(GameParam.JellyCountTotal)] = () => N(GameValues.JellyCountTotal),
            [nameof(GameParam.JamCount)] = () => N(GameValues.JamCount),
            [nameof(GameParam.JamCountTotal)] = () => N(GameValues.JamCountTotal),
            [nameof(GameParam.SugarCount)] = () => N(GameValues.SugarCount),
            [nameof(GameParam.SugarCountTotal)] = () => N(GameValues.SugarCountTotal),
            [nameof(GameParam.CurrentMoves)] = () => N(GameValues.CurrentMoves),
            [nameof(GameParam.CurrentTime)] = () => GameValues.CurrentTime,
            [nameof(GameParam.WaitingStatus)] = () => Vostra.Utils.Utils.waitingStatus,
            [nameof(GameParam.TargetModeName)] = () => GameValues.TargetModeName,
            [nameof(GameParam.BoosterSelectedName)] = () => GameValues.BoosterSelectedName,
            [nameof(GameParam.BoosterSelectedPackDescription)] = () => GameValues.BoosterSelectedPackDescription,
            [nameof(GameParam.LifesCount)] = () => N(GameValues.LifesCount),
            [nameof(GameParam.SpinCost)] = () => N(GameValues.spinCost),
            [nameof(GameParam.LastReward)] = () => GameValues.lastReward,
            [nameof(GameParam.PlayerName)] = () => GameValues.PlayerName,
            [nameof(GameParam.ColorCollections)] = () => GameValues.ColorCollections(Session.SessionAssistant.main!.countOfEachTargetCount),
            [nameof(GameParam.NextLifeTimer)] = () => GameValues.NextLifeTimer(LocalizationAssistant.main is { } p ? p["full"] : "full"),
        };
        initialized = true;
    }

    public override void Awake()
    {
        if (!initialized) Initialize();
        label ??= GetComponent<Text>();
        ItemCounter.refresh += UpdateLabel;
    }

    /// <summary>
    /// The event is static and would otherwise go on holding and calling the destroyed label.
    /// </summary>
    public override void OnDestroy() => ItemCounter.refresh -= UpdateLabel;

    public override void OnEnable() => UpdateLabel();

    public override void Update()
    {
        if (!update || Time.unscaledTime < lastTime + delay) return;
        lastTime = Time.unscaledTime;
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        var result = GetText();
        foreach (var mask in masks)
        {
            var placeholder = "{" + mask.key + "}";
            // A value is read only if its placeholder is in the text. This matters for session
            // values, which throw while no session exists.
            if (result.IndexOf(placeholder, StringComparison.Ordinal) < 0) continue;
            // a mask naming no value shows its placeholder, so the slip is visible instead of crashing the label
            if (!words.TryGetValue(mask.value, out var word)) continue;
            // Later masks search the text with this value already in it, so list order counts if a
            // value contains a placeholder.
            result = result.Replace(placeholder, word(), StringComparison.Ordinal);
        }
        if (label != null) PopupLabels.Set(label, result);
    }

    public string GetText()
    {
        // Without a phrase table a localized label falls back to text; with one, a missing key
        // shows as the key itself.
        if (localized && LocalizationAssistant.main is { } phrases) return phrases[key];
        return text;
    }

    public List<string> RequriedLocalizationKeys() =>
        Enum.GetNames<FieldTarget>().Select(t => "targetmodename_" + t).ToList();
}

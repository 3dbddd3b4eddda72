using System.Globalization;
using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The level's goal and limit in words, rebuilt from the phrase table each time the text is enabled.</summary>
public class TargetDescriptionDisplay : MonoBehaviour, INeedLocalization
{
    public Text? text;

    public override void Awake()
    {
        text ??= GetComponent<Text>();
    }

    public override void OnEnable()
    {
        if (text != null) PopupLabels.Set(text, Describe(LevelProfile.main));
    }

    /// <summary>The goal's description formatted with its count, a blank, then the limit's.</summary>
    public static string Describe(LevelProfile? level)
    {
        if (level == null) return "";
        var phrases = LocalizationAssistant.main;
        string Phrase(string key) => phrases != null ? phrases[key] : key;
        var d = Phrase("targetdescription_" + level.target);
        object? arg = level.target switch
        {
            FieldTarget.None => level.firstStarScore,
            FieldTarget.Jelly => level.slots.Count(s => s.jelly_level > 0),
            FieldTarget.Block => level.slots.Count(s => s.block_type == "Block"),
            FieldTarget.SugarDrop => level.targetSugarDropsCount,
            _ => null,
        };
        if (arg != null) d = Format(d, arg);
        var l = Phrase("limitationdescription_" + level.limitation);
        l = Format(l, level.limitation == Limitation.Moves ? level.limit : Vostra.Utils.Utils.ToTimerFormat(level.limit));
        return d + " " + l;
    }

    // A translation with a stray brace must not take the popup down: it shows unformatted.
    static string Format(string pattern, object arg)
    {
        try { return string.Format(CultureInfo.InvariantCulture, pattern, arg); }
        catch (FormatException) { return pattern; }
    }

    public List<string> RequriedLocalizationKeys()
    {
        var keys = new List<string>();
        foreach (var t in Enum.GetNames<FieldTarget>()) keys.Add("targetdescription_" + t);
        foreach (var t in Enum.GetNames<FieldTarget>()) keys.Add("targetmodename_" + t);
        foreach (var l in Enum.GetNames<Limitation>()) keys.Add("limitationdescription_" + l);
        return keys;
    }
}

namespace Orvane.Scene.Audio.Effects;

/// <summary>What an effect is for, which sets how loud it plays.</summary>
public enum EffectCategory
{
    /// <summary>Heard many times a second: taps, landings, swaps, the button click.</summary>
    Tap,
    /// <summary>Pieces breaking on the board.</summary>
    Board,
    /// <summary>A power-up being made, a booster used.</summary>
    PowerUp,
    /// <summary>A power-up going off.</summary>
    Blast,
    /// <summary>The combo praise, louder for each grade.</summary>
    Praise,
    /// <summary>Store and page sounds.</summary>
    Page,
    /// <summary>The end of a level and the moments leading to it.</summary>
    Result,
}

/// <summary>
/// The loudness of every effect (integrated, as played on both speakers at full effects volume) and how
/// many takes the frequent ones have. Rare, big moments sit well above the sounds a cascade repeats.
/// </summary>
public static class EffectLevels
{
    public static double TargetOf(EffectCategory category) => category switch
    {
        EffectCategory.Tap => -26,
        EffectCategory.Board => -23,
        EffectCategory.PowerUp => -20,
        EffectCategory.Blast => -17,
        EffectCategory.Praise => -19,
        EffectCategory.Page => -21,
        EffectCategory.Result => -18,
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    private static readonly Dictionary<string, (EffectCategory Category, double Offset, int Takes)> Table = new()
    {
        [SoundNames.ChipHit] = (EffectCategory.Tap, -1, 4),
        [SoundNames.BlockHit] = (EffectCategory.Tap, 0, 3),
        [SoundNames.JellyrHit] = (EffectCategory.Tap, 0, 3),
        [SoundNames.SwapSuccess] = (EffectCategory.Tap, 0, 3),
        [SoundNames.SwapFailed] = (EffectCategory.Tap, 0, 3),
        [SoundNames.UIButton] = (EffectCategory.Tap, 0, 3),
        [SoundNames.BubblePop] = (EffectCategory.Tap, 0, 1),
        [SoundNames.TimeWarrning] = (EffectCategory.Tap, 1, 1),
        [SoundNames.WheelTick] = (EffectCategory.Tap, -1, 3),

        [SoundNames.ChipCrush] = (EffectCategory.Board, -0.5, 4),
        [SoundNames.JellyCrush] = (EffectCategory.Board, 0, 3),
        [SoundNames.BlockCrush] = (EffectCategory.Board, 0, 3),
        [SoundNames.StoneCrush] = (EffectCategory.Board, 0, 3),
        [SoundNames.WeedCrush] = (EffectCategory.Board, 0, 3),
        [SoundNames.SugarCrush] = (EffectCategory.Board, 0, 3),
        [SoundNames.WeedCreate] = (EffectCategory.Board, 0, 1),
        [SoundNames.SugarCreate] = (EffectCategory.Board, 0.5, 1),

        [SoundNames.CreateBomb] = (EffectCategory.PowerUp, -0.5, 1),
        [SoundNames.CreateCrossBomb] = (EffectCategory.PowerUp, 0, 1),
        [SoundNames.CreateColorBomb] = (EffectCategory.PowerUp, 0.5, 1),
        [SoundNames.LadybirdCreate] = (EffectCategory.PowerUp, 0, 1),
        [SoundNames.RainbowHeartCreate] = (EffectCategory.PowerUp, 0.5, 1),
        [SoundNames.MagicFinger] = (EffectCategory.PowerUp, 0, 1),
        [SoundNames.BoosterSpoon] = (EffectCategory.PowerUp, 0.5, 1),
        [SoundNames.BoosterHand] = (EffectCategory.PowerUp, -1, 1),
        [SoundNames.BoosterShaker] = (EffectCategory.PowerUp, -1, 1),
        [SoundNames.BoosterPlace] = (EffectCategory.PowerUp, 0, 1),

        [SoundNames.BombCrush] = (EffectCategory.Blast, 0, 1),
        [SoundNames.CrossBombCrush] = (EffectCategory.Blast, 0, 1),
        [SoundNames.ColorBombCrush] = (EffectCategory.Blast, 0.5, 1),
        [SoundNames.LadybirdCrush] = (EffectCategory.Blast, -1, 1),
        [SoundNames.RainbowHeartCrush] = (EffectCategory.Blast, 0.5, 1),

        [SoundNames.ComboGood] = (EffectCategory.Praise, -1.5, 1),
        [SoundNames.ComboGreat] = (EffectCategory.Praise, 0, 1),
        [SoundNames.ComboAmazing] = (EffectCategory.Praise, 1.5, 1),

        [SoundNames.Buy] = (EffectCategory.Page, 0, 1),
        [SoundNames.Shuffle] = (EffectCategory.Page, 0, 1),
        [SoundNames.Reward] = (EffectCategory.Page, 0.5, 1),

        [SoundNames.TargetIsReached] = (EffectCategory.Result, 0, 1),
        [SoundNames.NoMoreMoves] = (EffectCategory.Result, -1, 1),
        [SoundNames.YouLose] = (EffectCategory.Result, -1, 1),
        [SoundNames.YouWin] = (EffectCategory.Result, 1.5, 1),
    };

    public static EffectCategory CategoryOf(string name) => Entry(name).Category;

    /// <summary>Integrated loudness the effect is rendered at, in LUFS.</summary>
    public static double TargetLufs(string name)
    {
        var e = Entry(name);
        return TargetOf(e.Category) + e.Offset;
    }

    /// <summary>How many takes of the effect exist; the frequent ones have several so a cascade never repeats one clip.</summary>
    public static int Takes(string name) => Entry(name).Takes;

    private static (EffectCategory Category, double Offset, int Takes) Entry(string name) =>
        Table.TryGetValue(name, out var e) ? e : throw new ArgumentException($"No sound named \"{name}\".", nameof(name));
}

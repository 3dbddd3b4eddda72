/*
 * Defines the names that tie an effect together across the audio code. SceneAudio creates a sound
 * entry for each name in All, SoundBank finds the recipe by it, and SoundCache and SoundExport
 * build file names from it. Changing a string therefore changes a lookup key and a file name at
 * once, and because these are constants, other assemblies keep the old value until they are
 * rebuilt.
 */
namespace Orvane.Scene.Audio;

/// <summary>Every effect name the game asks the audio manager for, spelled as the game spells them.</summary>
public static class SoundNames
{
    // Board pieces.
    public const string JellyCrush = "JellyCrush";
    /// <summary>
    /// The spelling is the key itself, so it has to match wherever the name is looked up as text.
    /// </summary>
    public const string JellyrHit = "JellyrHit";
    public const string BlockHit = "BlockHit";
    public const string BlockCrush = "BlockCrush";
    public const string WeedCrush = "WeedCrush";
    public const string WeedCreate = "WeedCreate";

    // Chips.
    public const string ChipHit = "ChipHit";
    public const string ChipCrush = "ChipCrush";
    public const string StoneCrush = "StoneCrush";
    public const string SugarCreate = "SugarCreate";
    public const string SugarCrush = "SugarCrush";

    // Power-ups.
    public const string CreateBomb = "CreateBomb";
    public const string CreateCrossBomb = "CreateCrossBomb";
    public const string BombCrush = "BombCrush";
    public const string CrossBombCrush = "CrossBombCrush";
    public const string CreateColorBomb = "CreateColorBomb";
    public const string ColorBombCrush = "ColorBombCrush";
    public const string LadybirdCreate = "LadybirdCreate";
    public const string LadybirdCrush = "LadybirdCrush";
    public const string RainbowHeartCreate = "RainbowHeartCreate";
    public const string RainbowHeartCrush = "RainbowHeartCrush";

    // Session.
    public const string NoMoreMoves = "NoMoreMoves";
    /// <summary>
    /// Spelled this way on purpose of lookup: a corrected string would no longer match entries that
    /// use this one.
    /// </summary>
    public const string TimeWarrning = "TimeWarrning";
    public const string TargetIsReached = "TargetIsReached";
    public const string YouWin = "YouWin";
    public const string YouLose = "YouLose";
    public const string Shuffle = "Shuffle";
    public const string SwapSuccess = "SwapSuccess";
    public const string SwapFailed = "SwapFailed";
    public const string MagicFinger = "MagicFinger";

    // Boosters.
    public const string BoosterSpoon = "BoosterSpoon";
    public const string BoosterHand = "BoosterHand";
    public const string BoosterShaker = "BoosterShaker";
    public const string BubblePop = "BubblePop";
    public const string BoosterPlace = "BoosterPlace";

    // Interface and store.
    public const string UIButton = "UIButton";
    public const string Buy = "Buy";
    public const string WheelTick = "WheelTick";
    public const string Reward = "Reward";

    // Combo praise: the feedback entries of the project parameters name these.
    public const string ComboGood = "ComboGood";
    public const string ComboGreat = "ComboGreat";
    public const string ComboAmazing = "ComboAmazing";

    /// <summary>
    /// A constant left out here gets no sound entry and is neither loaded nor exported. Names must
    /// be unique, because the loader fills only the first entry it finds and a second would stay
    /// empty. If one name fails to synthesise, the loader logs the error and attaches no effect
    /// clips at all.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        JellyCrush, JellyrHit, BlockHit, BlockCrush, WeedCrush, WeedCreate,
        ChipHit, ChipCrush, StoneCrush, SugarCreate, SugarCrush,
        CreateBomb, CreateCrossBomb, BombCrush, CrossBombCrush, CreateColorBomb, ColorBombCrush,
        LadybirdCreate, LadybirdCrush, RainbowHeartCreate, RainbowHeartCrush,
        NoMoreMoves, TimeWarrning, TargetIsReached, YouWin, YouLose, Shuffle, SwapSuccess, SwapFailed, MagicFinger,
        BoosterSpoon, BoosterHand, BoosterShaker, BubblePop, BoosterPlace,
        UIButton, Buy, WheelTick, Reward,
        ComboGood, ComboGreat, ComboAmazing,
    ];
}

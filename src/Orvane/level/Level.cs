using Orvane.UI;

namespace Orvane.Levels;

/// <summary>
/// A scene object holding one level record. When it is created it registers its record in <see cref="all"/>
/// under its place among its container's children, then (in the shipped game) removes itself.
/// </summary>
public partial class Level : MonoBehaviour
{
    /// <summary>The records of the active collection by level number.</summary>
    public static readonly Dictionary<int, LevelProfile> all = new();

    /// <summary>Whether the player has at least one life; the profile wires it (item "Life" ≥ 1).</summary>
    public static Func<bool> livesAvailable = () => true;

    public static void ResetStatics()
    {
        all.Clear();
        livesAvailable = () => true;
    }

    public LevelProfile profile = new();

    /// <summary>The record lives on in <see cref="all"/>; the object is not needed after registration.</summary>
    public bool destroyAfterRegistration = true;

    public override void Awake()
    {
        profile.level = transform.GetSiblingIndex() + 1;
        all.TryAdd(profile.level, profile);
        if (destroyAfterRegistration) Destroy(gameObject);
    }

    /// <summary>Selects level <paramref name="key"/> and opens its start popup, or the no-lives popup.</summary>
    public static void LoadLevel(int key)
    {
        if (CPanel.uiAnimation > 0) return;
        if (!all.TryGetValue(key, out var profile)) return;
        LevelProfile.main = profile;
        UIAssistant.main?.ShowPage(livesAvailable() ? "LevelSelectedPopup" : "NotEnoughLifes");
    }
}

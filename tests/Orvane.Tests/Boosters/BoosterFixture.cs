/*
 * Provides the shared setup for booster tests on top of SessionFixture. The constructor prepares
 * screen, camera, recorder and pages; a test then builds its board, calls Profile to stock the
 * inventory, makes a button with BarButton and acts on cells through Tap. Covered and the recorded
 * calls let it see what the booster did.
 */
using Orvane.Boosters;
using Orvane.Profile;
using Orvane.Tests.Session;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Boosters;

/// <summary>What the boosters reported, in order.</summary>
public sealed class RecordingBoosterServices : IBoosterServices
{
    /// <summary>
    /// Calls are kept as plain text in the order they arrive, for example "activated spoon" or
    /// "spent hand 1".
    /// </summary>
    public readonly List<string> calls = new();

    public void BoosterActivated(string boosterId) => calls.Add("activated " + boosterId);
    public void BoosterBought(string boosterId, int level, int coinCost) => calls.Add($"bought {boosterId} {level} {coinCost}");
    public void SpentThroughProgression(string itemId, int count) => calls.Add($"spent {itemId} {count}");
    public void SaveGame() => calls.Add("save");
}

/// <summary>
/// A running board seen by a camera of 5 units half-height on a 600 × 1000 screen (100 pixels per unit), a
/// profile, a page system with the booster pages, and recorded service calls.
/// </summary>
public abstract class BoosterFixture : SessionFixture
{
    protected readonly RecordingBoosterServices services = new();
    protected readonly UIAssistant ui;
    protected UserProfile profile = null!;

    protected BoosterFixture()
    {
        // ScreenOf depends on these numbers: 1000 pixels show 10 units, and the camera at the
        // origin puts world (0, 0) at pixel (300, 500).
        Screen.SetSize(600, 1000);
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().orthographicSize = 5f;
        go.transform.position = new Vector3(0, 0, -10);
        // The holder is static, so each new fixture puts its own empty recorder in place of the
        // previous one.
        BoosterStatics.services = services;
        ui = new GameObject("UI").AddComponent<UIAssistant>();
        foreach (var name in new[] { "Field", "Booster", "BuyBooster", "Store", "LevelSelectedPopup" })
            ui.pages.Add(new UIAssistant.Page { name = name });
        host.Step();
    }

    /// <summary>
    /// Takes entries such as "spoon:1;hand:2". An empty text adds nothing, a repeated id keeps its
    /// last count, and an entry without a colon or a number throws.
    /// </summary>
    protected UserProfile Profile(string inventory)
    {
        profile = MakeProfile();
        foreach (var entry in inventory.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = entry.Split(':');
            profile.inventory[kv[0]] = int.Parse(kv[1]);
        }
        return profile;
    }

    /// <summary>
    /// With a logic name the button opens a page and starts that logic. With null it becomes a
    /// message button that names BoosterShake.BoosterActivate, so the shaker component has to sit
    /// on the same object.
    /// </summary>
    protected static BoosterButton BarButton(string id, string? logic)
    {
        var go = new GameObject("Booster" + id);
        go.AddComponent<Button>();
        var b = go.AddComponent<BoosterButton>();
        b.boosterItemId = id;
        if (logic != null)
        {
            b.type = BoosterButton.BoosterButtonType.Page;
            b.logic_content = logic;
        }
        else
        {
            b.type = BoosterButton.BoosterButtonType.Message;
            b.value = nameof(BoosterShake.BoosterActivate);
            go.AddComponent<BoosterShake>().booster = b;
        }
        return b;
    }

    protected static Vector2 ScreenOf(int x, int y)
    {
        var p = Cell(x, y).transform.position;
        // World (0.5, -1) becomes pixel (350, 400).
        return new Vector2(300 + p.X * 100, 500 + p.Y * 100);
    }

    /// <summary>A press and release on a cell, a few frames apart, as a player's tap.</summary>
    protected void Tap(int x, int y)
    {
        // The pointer moves first so that the press lands on the cell, and a frame runs before the
        // release so that the two are seen separately.
        Input.FeedMouseMove(ScreenOf(x, y));
        Input.FeedMouseButton(0, true);
        host.Step();
        Input.FeedMouseButton(0, false);
        host.Run(3);
    }

    protected static bool Covered(int x, int y) =>
        Enumerable.Range(0, Cell(x, y).transform.childCount)
            .Any(i => Cell(x, y).transform.GetChild(i).gameObject.name == "BoosterAimCover");
}

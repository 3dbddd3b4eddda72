/*
 * Checks the values and the named actions that DebugPanel holds in static state, which outlives a
 * single test, so the constructor resets it before each one and the counts start from zero.
 */
using Orvane.Diagnostics;

namespace Orvane.Tests.Diagnostics;

public class DebugPanelTests : GameFixture
{
    public DebugPanelTests() => DebugPanel.ResetStatics();

    [Fact]
    public void LoggedValuesAreKeptPerCategoryAndOverwritten()
    {
        DebugPanel.Log("Busy", "Session", 3);
        DebugPanel.Log("Busy", "Session", 0.5f);
        DebugPanel.Log("Busy", "Board", true);
        Assert.Equal("0.5", DebugPanel.Get("Busy", "Session"));
        Assert.Equal("true", DebugPanel.Get("Busy", "Board"));
        Assert.Equal(2, DebugPanel.values.Count);
    }

    [Fact]
    public void ActionsRunByNameAndAFailingOneIsLoggedNotThrown()
    {
        int runs = 0;
        DebugPanel.AddDelegate("Add a bomb", () => runs++);
        // Adding under a name already in use replaces the action: only the second delegate runs,
        // giving 10 rather than 1 or 11.
        DebugPanel.AddDelegate("Add a bomb", () => runs += 10);
        DebugPanel.AddDelegate("Break", () => throw new InvalidOperationException("broken action"));
        DebugPanel.Run("Add a bomb");
        DebugPanel.Run("Break");
        Assert.Equal(10, runs);
        Assert.Equal(2, DebugPanel.actions.Count);
        Assert.Contains(errors, e => e.Contains("broken action"));
    }
}

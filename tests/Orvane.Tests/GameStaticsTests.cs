using System.Reflection;

namespace Orvane.Tests;

public class GameStaticsTests
{
    // Set once by the host, lookup tables filled when the class loads, or a table read once from the content:
    // not state a new run must drop.
    static readonly HashSet<string> NotRunState =
    [
        "Orvane.ContentPaths._root",
        "Orvane.Session.GoalRules.Table",
        "Orvane.Profile.StoredText.CollectionsByName",
        "Orvane.UI.LocalizeUtilities.changedChars",
        "Orvane.UI.ArabicShaper._default",
        "Orvane.UI.ArabicShaper._defaultTried",
    ];

    static bool IsRunState(FieldInfo f)
    {
        if (f.IsLiteral || f.Name.Contains("<main>") || f.Name.Contains("<cam>")) return false;
        if (!f.IsInitOnly) return true;
        // a read-only field still holds state when it is a collection that is filled as the game runs
        var t = f.FieldType;
        return !t.IsArray && t != typeof(string) && t.GetMethod("Clear", Type.EmptyTypes) != null;
    }

    [Fact]
    public void EveryClassWithProcessWideStateIsResetByTheRegistry()
    {
        var owners = GameStatics.Owners.ToHashSet();
        var missing = typeof(GameStatics).Assembly.GetTypes()
            .Where(t => !t.Name.Contains('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(IsRunState)
                .Where(f => !NotRunState.Contains(t.FullName + "." + f.Name))
                .Where(_ => !owners.Contains(t))
                .Select(f => t.FullName + "." + f.Name))
            .ToList();
        Assert.True(missing.Count == 0, "not reset by GameStatics:\n" + string.Join("\n", missing));
    }
}

namespace Vostra.Engine.UI;

/// <summary>
/// Counts changes to what a layout reads: rectangles and their parents, active flags and components of UI objects,
/// texts, and the settings of groups, fitters, layout elements and scalers. A layout that leaves the count as it
/// found it changed nothing, so the next one, on the same count, would change nothing either.
/// </summary>
internal static class LayoutInputs
{
    internal static int version;

    internal static void Touch() => version++;

    internal static void Touch(GameObject go)
    {
        if (go.transform is RectTransform) version++;
    }
}

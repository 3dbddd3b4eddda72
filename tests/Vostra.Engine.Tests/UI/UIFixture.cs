/*
 * Gives UI tests their scene builders and a simulated mouse. The Make helpers nest: MakeImage uses
 * MakeBox, which uses MakeRect, and these need a parent such as the canvas from MakeCanvas. The
 * mouse helpers feed Input and then step the host, because fed input is acted on when a frame
 * runs.
 */
using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

/// <summary>A fresh world with a screen of a given size, and helpers that build rectangles and feed the mouse.</summary>
public abstract class UIFixture : EngineFixture
{
    /// <summary>
    /// The default screen equals the reference resolution, so the scale is 1 and tests can use
    /// canvas units as pixels.
    /// </summary>
    protected Canvas MakeCanvas(int screenW = 600, int screenH = 1000, float match = 0f, int sortingOrder = 0, string name = "Canvas")
    {
        Screen.SetSize(screenW, screenH);
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(600, 1000);
        scaler.matchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>
    /// Where the two anchors coincide, sizeDelta is the size itself; where they are apart, it is
    /// added to the span between them, so zero fills the parent and a negative value insets.
    /// </summary>
    protected static RectTransform MakeRect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = sizeDelta;
        rt.anchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>A rectangle of the given size with its lower-left corner at (x, y) of the parent's lower-left corner.</summary>
    protected static RectTransform MakeBox(Transform parent, string name, float x, float y, float w, float h)
        => MakeRect(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    protected static Image MakeImage(Transform parent, string name, float x, float y, float w, float h)
        => MakeBox(parent, name, x, y, w, h).gameObject.AddComponent<Image>();

    protected void MoveTo(float x, float y)
    {
        Input.FeedMouseMove(new Vector2(x, y));
        host.Step();
    }

    /// <summary>
    /// Position and button go into the same frame, so the press lands at the new position and not
    /// the previous one.
    /// </summary>
    protected void PressAt(float x, float y)
    {
        Input.FeedMouseMove(new Vector2(x, y));
        Input.FeedMouseButton(0, true);
        host.Step();
    }

    protected void ReleaseAt(float x, float y)
    {
        Input.FeedMouseMove(new Vector2(x, y));
        Input.FeedMouseButton(0, false);
        host.Step();
    }

    protected void ClickAt(float x, float y)
    {
        PressAt(x, y);
        ReleaseAt(x, y);
    }

    /// <summary>Press, move in steps (one frame each), release at the end.</summary>
    protected void DragFromTo(Vector2 from, Vector2 to, int steps = 6)
    {
        PressAt(from.X, from.Y);
        for (int i = 1; i <= steps; i++)
        {
            // The cast keeps the division from being done in integers, which would yield 0 until
            // the last step.
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveTo(p.X, p.Y);
        }
        ReleaseAt(to.X, to.Y);
    }

    /// <summary>
    /// Compares each component separately, so the tolerance is not shared between them. A NaN
    /// fails, as its comparison is false.
    /// </summary>
    protected static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}

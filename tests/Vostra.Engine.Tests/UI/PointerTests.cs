/*
 * Checks which UI object the pointer finds and which events it receives. Some tests query the
 * EventSystem directly with a raycast after a frame has laid out the scene; others move the
 * simulated pointer and read the hover state. The last test sends a whole press, drag, release and
 * scroll sequence to a recording component and compares the order of its callbacks.
 */
using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

public class PointerTests : UIFixture
{
    [Fact]
    public void LaterSiblingIsHitBeforeTheOneItCovers()
    {
        var canvas = MakeCanvas();
        var below = MakeImage(canvas.transform, "below", 100, 100, 200, 200);
        var above = MakeImage(canvas.transform, "above", 150, 150, 200, 200);
        host.Step();

        // The point (200, 200) lies in both images, (120, 120) in the lower one alone, and (50,
        // 50) in neither.
        Assert.Same(above.gameObject, EventSystem.current.Raycast(new Vector2(200, 200)).gameObject);
        Assert.Same(below.gameObject, EventSystem.current.Raycast(new Vector2(120, 120)).gameObject);
        Assert.False(EventSystem.current.Raycast(new Vector2(50, 50)).isValid);
    }

    [Fact]
    public void HigherSortingOrderCanvasWinsWhateverTheCreationOrder()
    {
        var top = MakeCanvas(sortingOrder: 5, name: "Top");
        var bottom = MakeCanvas(sortingOrder: 0, name: "Bottom");
        var onTop = MakeImage(top.transform, "popup", 100, 100, 200, 200);
        MakeImage(bottom.transform, "hud", 100, 100, 200, 200);
        host.Step();

        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new Vector2(150, 150), hits);

        // Hits are listed from front to back, so the first one is what the pointer acts on.
        Assert.Equal(new[] { "popup", "hud" }, hits.Select(h => h.gameObject!.name));
        Assert.Same(onTop.gameObject, hits[0].gameObject);
        // The canvas list runs the other way, from lowest to highest sorting order, although Top
        // was created first.
        Assert.Equal(new[] { "Bottom", "Top" }, UISystem.canvases.Select(c => c.name));
    }

    [Fact]
    public void GraphicWithRaycastTargetOffLetsThePointerThrough()
    {
        var canvas = MakeCanvas();
        var below = MakeImage(canvas.transform, "below", 100, 100, 200, 200);
        var glow = MakeImage(canvas.transform, "glow", 100, 100, 200, 200);
        glow.raycastTarget = false;
        host.Step();

        Assert.Same(below.gameObject, EventSystem.current.Raycast(new Vector2(150, 150)).gameObject);
        // With both images out of the way the raycast finds nothing, since the canvas itself is no
        // target.
        below.raycastTarget = false;
        Assert.False(EventSystem.current.Raycast(new Vector2(150, 150)).isValid);
    }

    [Fact]
    public void ContentOutsideAMaskedViewportIsNeitherHitNorUnderThePointer()
    {
        var canvas = MakeCanvas();
        var viewport = MakeBox(canvas.transform, "viewport", 100, 100, 200, 200);
        viewport.gameObject.AddComponent<RectMask2D>();
        MakeImage(viewport, "inside", 0, 0, 100, 100);
        // Placed at 150 inside a viewport that starts at 100, this image covers 250 to 450, but
        // the viewport ends at 300.
        MakeImage(viewport, "spilling", 150, 150, 200, 200);

        // Inside the image but outside the viewport, so the mask must hide it from both the hover
        // state and the raycast.
        MoveTo(320, 320);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
        Assert.False(EventSystem.current.Raycast(new Vector2(320, 320)).isValid);

        // Inside the image and the viewport, so the visible part still reacts.
        MoveTo(260, 260);
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        Assert.Equal("spilling", EventSystem.current.hoveredGameObject!.name);
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockRaycastsHidesItsSubtreeFromThePointer()
    {
        var canvas = MakeCanvas();
        var below = MakeImage(canvas.transform, "below", 0, 0, 300, 300);
        var panel = MakeBox(canvas.transform, "panel", 0, 0, 300, 300);
        // The setting sits on the parent, so the content is skipped although it is the topmost
        // image at the tested point.
        panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        MakeImage(panel, "content", 0, 0, 300, 300);
        host.Step();

        Assert.Same(below.gameObject, EventSystem.current.Raycast(new Vector2(10, 10)).gameObject);
    }

    [Fact]
    public void PointerOverUIIsFalseOverTheWorldAndWhenTheEventSystemIsOff()
    {
        var canvas = MakeCanvas();
        MakeImage(canvas.transform, "button", 0, 0, 100, 100);

        MoveTo(50, 50);
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        MoveTo(400, 400);
        Assert.False(EventSystem.current.IsPointerOverGameObject());

        EventSystem.current.enabled = false;
        // This is the point that counted as over the UI before, so the changed answer comes from
        // the disabled EventSystem.
        MoveTo(50, 50);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void RotatedElementIsHitInsideItsTurnedShapeOnly()
    {
        var canvas = MakeCanvas();
        var rt = MakeRect(canvas.transform, "bar", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 20));
        rt.gameObject.AddComponent<Image>();
        rt.localRotation = 90f;
        host.Step();

        // Turned by 90 degrees around (300, 500), the bar covers x 290 to 310 and y 400 to 600.
        // This point is inside that shape but outside the unturned one; the next point is the
        // reverse.
        Assert.True(EventSystem.current.Raycast(new Vector2(300, 590)).isValid);
        Assert.False(EventSystem.current.Raycast(new Vector2(380, 500)).isValid);
    }

    /// <summary>
    /// Writes each callback as a short text into one list, so a test can compare order and values
    /// together. Drag entries include the horizontal press position or movement, and scroll entries
    /// the vertical amount.
    /// </summary>
    sealed class Recorder : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public readonly List<string> events = new();
        public void OnPointerEnter(PointerEventData e) => events.Add("enter");
        public void OnPointerExit(PointerEventData e) => events.Add("exit");
        public void OnPointerDown(PointerEventData e) => events.Add("down");
        public void OnPointerUp(PointerEventData e) => events.Add("up");
        public void OnPointerClick(PointerEventData e) => events.Add("click");
        public void OnBeginDrag(PointerEventData e) => events.Add($"begin@{e.pressPosition.X}");
        public void OnDrag(PointerEventData e) => events.Add($"drag{e.delta.X}");
        public void OnEndDrag(PointerEventData e) => events.Add("end");
        public void OnScroll(PointerEventData e) => events.Add($"scroll{e.scrollDelta.Y}");
    }

    // A drag that ends over the object it started on still clicks it; only a drag taken over by another object
    // (a list under a button) cancels the click.
    [Fact]
    public void EventsBubbleFromTheHitGraphicToTheNearestHandlerInOrder()
    {
        var canvas = MakeCanvas();
        var card = MakeBox(canvas.transform, "card", 0, 0, 300, 300);
        var rec = card.gameObject.AddComponent<Recorder>();
        // The image is what the pointer hits, while the recorder sits on its parent, so events
        // arrive there only by bubbling up.
        MakeImage(card, "face", 0, 0, 300, 300);

        MoveTo(100, 100);
        PressAt(100, 100);
        // Five pixels from the press is too little to start a drag, so this move records nothing.
        MoveTo(105, 100);
        // Twenty pixels from the press starts the drag. The begin event reports the press at 100,
        // while the first drag reports only the movement since the last position, 120 - 105 = 15.
        MoveTo(120, 100);
        MoveTo(130, 100);
        ReleaseAt(130, 100);
        // The scroll is fed as input first and shows up in the events with the following move,
        // which keeps the pointer in place.
        Input.FeedScroll(new Vector2(0, 1));
        MoveTo(130, 100);
        // Leaves the card, which ends at 300, and so brings the exit event.
        MoveTo(500, 500);

        Assert.Equal(new[] { "enter", "down", "begin@100", "drag15", "drag10", "up", "click", "end", "scroll1", "exit" }, rec.events);
    }
}

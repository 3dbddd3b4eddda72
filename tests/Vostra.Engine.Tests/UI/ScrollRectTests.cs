/*
 * Drives a ScrollRect through simulated mouse input and checks where its content ends up.
 * MakeScroll builds the same list for the tests, and the drag, press and wheel helpers then
 * advance the host frame by frame. Content 900 tall in a viewport 300 tall leaves 600 of travel:
 * anchoredPosition.Y is 0 at the top and 600 at the bottom. Pointer and content move the same way,
 * so dragging up raises Y.
 */
using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

public class ScrollRectTests : UIFixture
{
    // A 300 × 300 viewport at (0, 0) holding a 900-tall content anchored to its top edge.
    ScrollRect MakeScroll(ScrollRect.MovementType movement, out RectTransform content)
    {
        var canvas = MakeCanvas();
        var viewport = MakeBox(canvas.transform, "viewport", 0, 0, 300, 300);
        viewport.gameObject.AddComponent<Image>();
        viewport.gameObject.AddComponent<RectMask2D>();
        // The content hangs from the viewport's top edge by its own top edge, so its
        // anchoredPosition.Y is directly the distance scrolled.
        content = MakeRect(viewport, "content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 900));
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.movementType = movement;
        host.Step();
        return scroll;
    }

    [Fact]
    public void NormalisedPositionIsOneAtTheTopAndZeroAtTheBottom()
    {
        var scroll = MakeScroll(ScrollRect.MovementType.Clamped, out var content);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(600f, content.anchoredPosition.Y, 3);

        // Y is (1 − normalised position) × 600, so 0.5 gives 300.
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.anchoredPosition.Y, 3);
        Assert.Equal(0.5f, scroll.normalizedPosition.Y, 3);
    }

    [Fact]
    public void ClampedContentStopsAtBothEdgesWhateverTheDrag()
    {
        var scroll = MakeScroll(ScrollRect.MovementType.Clamped, out var content);

        DragFromTo(new Vector2(150, 150), new Vector2(150, 50)); // pull down at the top
        host.Run(30);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);

        // One drag covers 270, so two could fall short of the 600 of travel; three add up to 810
        // and must run into the bottom edge.
        DragFromTo(new Vector2(150, 20), new Vector2(150, 290));
        DragFromTo(new Vector2(150, 20), new Vector2(150, 290));
        DragFromTo(new Vector2(150, 20), new Vector2(150, 290));
        host.Run(120);
        Assert.Equal(600f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void ReleasedContentCoastsWithSlowingSpeedThenStops()
    {
        var scroll = MakeScroll(ScrollRect.MovementType.Clamped, out var content);
        PressAt(150, 50);
        for (int i = 1; i <= 5; i++) MoveTo(150, 50 + i * 20);
        ReleaseAt(150, 150);
        float atRelease = content.anchoredPosition.Y;
        float speed = scroll.velocity.Y;
        Assert.True(speed > 500f, $"velocity {speed}");

        host.Step();
        float step1 = content.anchoredPosition.Y - atRelease;
        // Ten frames pass unmeasured, so step12 is the twelfth coasting frame after the release
        // and can be compared with the first.
        host.Run(10);
        float before = content.anchoredPosition.Y;
        host.Step();
        float step12 = content.anchoredPosition.Y - before;

        Assert.True(step1 > 0 && step12 > 0 && step12 < step1, $"{step1} then {step12}");
        host.Run(600);
        Assert.Equal(Vector2.Zero, scroll.velocity);
        // Coasting may carry the content onward or up to the end, but never back behind the point
        // of release.
        Assert.InRange(content.anchoredPosition.Y, atRelease, 600f);
    }

    [Fact]
    public void ElasticContentPulledPastTheTopResistsAndSpringsBack()
    {
        var scroll = MakeScroll(ScrollRect.MovementType.Elastic, out var content);
        PressAt(150, 250);
        MoveTo(150, 220);
        // The lower bound rules out following the pointer one to one, and the upper bound rules
        // out not following at all.
        MoveTo(150, 150);
        // pulled down by 100 beyond the top: it follows only part of the way
        Assert.InRange(content.anchoredPosition.Y, -99f, -10f);
        ReleaseAt(150, 150);

        host.Run(120);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void WheelTurnedTowardsTheUserScrollsDownTheList()
    {
        var scroll = MakeScroll(ScrollRect.MovementType.Clamped, out var content);
        scroll.scrollSensitivity = 50f;

        // The wheel delta is fed before MoveTo because MoveTo runs the frame that consumes it,
        // with the pointer over the viewport. −2 × 50 scrolls down by 100.
        Input.FeedScroll(new Vector2(0, -2));
        MoveTo(150, 150);
        Assert.Equal(100f, content.anchoredPosition.Y, 3);

        // 5 × 50 would take the content from 100 to −150, so the clamp has to stop it at 0.
        Input.FeedScroll(new Vector2(0, 5));
        MoveTo(150, 150);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
    }
}

/*
 * Covers what a chip shows or does besides matching: being pushed by an explosion, sliding back
 * into its cell, and raising a score bubble. A push is stored in the chip's impulse, which later
 * frames turn into movement, so the explosion test can read it at once while the others have to
 * run the host.
 */
using Orvane.Chips;
using Orvane.Tests.Board;

namespace Orvane.Tests.Chips;

public class ChipEffectTests : BoardFixture
{
    [Fact]
    public void AnExplosionPushesOnlyChipsInsideItsRadiusAndNotTheOneAtItsCentre()
    {
        Build("[cells]\n.....\n[gravity]\nxxxxx\n[chips]\n00000\n");
        var centre = Cell(2, 0).transform.position;
        // The outer cells lie two cells from the centre, which is exactly the radius of 1.4, so a
        // cell is 0.7 wide and only the direct neighbours are inside.
        AnimationAssistant.main!.Explode(centre, 1.4f, 10f);
        Assert.Equal(Vector3.Zero, Cell(2, 0).chip!.impulse);
        Assert.True(Cell(1, 0).chip!.impulse.X < 0);
        Assert.True(Cell(3, 0).chip!.impulse.X > 0);
        // exactly at the radius: no push
        Assert.Equal(Vector3.Zero, Cell(0, 0).chip!.impulse);
        Assert.Equal(Vector3.Zero, Cell(4, 0).chip!.impulse);
    }

    [Fact]
    public void APushedChipSettlesBackIntoItsCell()
    {
        Build("[cells]\n...\n[chips]\n000\n");
        Session.StopAllCoroutines(); // the board alone, without matches or shuffles
        var chip = Cell(1, 0).chip!;
        chip.impulse = new Vector3(3, 1, 0);
        host.Run(5);
        Assert.True(chip.transform.localPosition.X > 0.05f, $"the push was ignored: {chip.transform.localPosition}");
        Assert.True(chip.busy);
        // The chip has to land on exactly zero and drop its busy flag, not merely come close to
        // the centre.
        host.Run(300);
        Assert.False(chip.busy);
        Assert.Equal(Vector3.Zero, chip.transform.localPosition);
        Assert.Same(Cell(1, 0), chip.slot);
    }

    [Fact]
    public void AScoreBubbleShowsItsNumberTintedByAColourAndRemovesItself()
    {
        Build("[cells]\n.\n[chips]\n0\n");
        var chip = Cell(0, 0).chip!;
        chip.SetScore(1.5f);
        // Score values are multiplied by ten for the player, so 1.5 counts and shows as 15.
        Assert.Equal(15, Session.score);
        host.Step();
        var bubble = EngineObject.FindObjectOfType<ScoreBubble>()!;
        Assert.Equal("15", bubble.text!.text);
        var tint = ScoreBubble.colors[chip.id];
        // Alpha is left out of the comparison, so only the tint has to match the chip's colour.
        Assert.Equal((tint.r, tint.g, tint.b), (bubble.text.color.r, bubble.text.color.g, bubble.text.color.b));
        host.Run(120);
        Assert.Null(EngineObject.FindObjectOfType<ScoreBubble>());
    }
}

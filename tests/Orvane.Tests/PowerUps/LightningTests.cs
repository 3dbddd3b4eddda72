/*
 * Checks the life of a Lightning bolt between two transforms: it follows them while they exist,
 * and ends by itself when one disappears or when Remove is called.
 */
using Orvane.Chips;

namespace Orvane.Tests.PowerUps;

public class LightningTests : PowerUpFixture
{
    [Fact]
    public void ABoltFollowsItsEndsFlickersAndFadesFrozenWhenAnEndDisappears()
    {
        BuildAlone("[cells]\n...\n[gravity]\nxxx\n");
        var a = new GameObject("From").transform;
        var b = new GameObject("To").transform;
        b.position = new Vector3(2, 1, 0);
        var bolt = Lightning.CreateLightning(3, a, b, Chip.colors[0])!;
        host.Step();
        var line = bolt.line!;
        // Three bends plus the two ends make five points, so index 0 is the start, 4 the far end
        // and 2 the middle bend.
        Assert.Equal(5, line.positionCount);
        Assert.Equal(a.position, line.GetPosition(0));
        Assert.Equal(b.position, line.GetPosition(4));
        var bend = line.GetPosition(2);
        host.Run(4);
        Assert.NotEqual(bend, line.GetPosition(2));

        b.position += new Vector3(0, 0.5f, 0);
        host.Step();
        Assert.Equal(b.position, line.GetPosition(4));

        // Kept before the end is destroyed, as the bolt must stay frozen at this place while it
        // fades.
        var last = b.position;
        EngineObject.Destroy(b.gameObject);
        host.Step();
        host.Step();
        Assert.True(bolt.destroing);
        Assert.Equal(last, line.GetPosition(4));
        Assert.True(host.RunUntil(() => bolt.destroyed, 60));
        Assert.Empty(errors);
    }

    [Fact]
    public void RemovingABoltTwiceFadesItOnce()
    {
        BuildAlone("[cells]\n..\n[gravity]\nxx\n[chips]\n12\n");
        var bolt = Lightning.CreateLightning(0, Cell(0, 0).chip!.transform, Cell(1, 0).chip!.transform, Color.white)!;
        host.Step();
        Assert.Equal(2, bolt.line!.positionCount);
        bolt.Remove();
        // The second call must not keep the bolt from ending within 60 frames, nor may its end
        // take the chip it points at.
        bolt.Remove();
        Assert.True(host.RunUntil(() => bolt.destroyed, 60));
        Assert.NotNull(Cell(1, 0).chip);
    }
}

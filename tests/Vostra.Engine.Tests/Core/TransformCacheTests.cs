/*
 * Compares each transform's world matrix, position, rotation and scale with values recomputed from
 * local ones by Uncached, which walks up the parents. The seeded theory builds a random tree of
 * twelve objects, applies 300 random writes and reparentings, and compares the whole tree at
 * intervals. Reads are mixed in because a stale value can only show after a cache has been filled
 * and something above it has changed. The two facts show the same rule on small fixed cases, one
 * of them with a replaced transform.
 */
using System.Numerics;
using Vostra.Engine;

namespace Vostra.Engine.Tests.Core;

/// <summary>The cached world placement always equals the one computed from the chain of local values.</summary>
public class TransformCacheTests : EngineFixture
{
    // the placement the chain gives when nothing is cached, with the same formulas
    static (Matrix3x2 m, Vector3 p, float r, Vector3 s) Uncached(Transform t)
    {
        // System.Numerics applies the leftmost matrix first, so a point is scaled, then turned,
        // then moved.
        var local = Matrix3x2.CreateScale(t.localScale.X, t.localScale.Y)
            * Matrix3x2.CreateRotation(t.localRotation * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(t.localPosition.X, t.localPosition.Y);
        if (t.parent == null) return (local, t.localPosition, t.localRotation, t.localScale);
        var (pm, pp, pr, ps) = Uncached(t.parent);
        var xy = Vector2.Transform(new Vector2(t.localPosition.X, t.localPosition.Y), pm);
        // Only X and Y pass through the parent's matrix. Z and rotation add up along the chain,
        // and scale multiplies axis by axis, even under a turned parent.
        return (local * pm, new Vector3(xy, pp.Z + t.localPosition.Z), pr + t.localRotation, t.localScale * ps);
    }

    static void AssertMatchesChain(IEnumerable<Transform> all)
    {
        foreach (var t in all)
        {
            var (m, p, r, s) = Uncached(t);
            // These comparisons have no tolerance, so the engine must do the same float operations
            // in the same order as Uncached.
            Assert.Equal(m, t.localToWorld2D);
            Assert.Equal(p, t.position);
            Assert.Equal(r, t.rotation);
            Assert.Equal(s, t.lossyScale);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WorldPlacementEqualsTheUncachedChainAfterMovesAndReparenting(int seed)
    {
        var rng = new System.Random(seed);
        // Gives a value from -range up to range; the fixed seed makes a failing run repeatable.
        float F(float range) => (float)(rng.NextDouble() * 2 - 1) * range;
        var all = new List<Transform>();
        for (int i = 0; i < 12; i++)
        {
            var t = new GameObject("t" + i).transform;
            // The parent is drawn from objects already made, so the first tree has no loops.
            if (i > 0) t.SetParent(all[rng.Next(all.Count)], false);
            t.localPosition = new Vector3(F(5), F(5), F(1));
            all.Add(t);
        }

        for (int step = 0; step < 300; step++)
        {
            var t = all[rng.Next(all.Count)];
            switch (rng.Next(7))
            {
                case 0: t.localPosition = new Vector3(F(5), F(5), F(1)); break;
                // Scale stays between about 0.1 and 0.9. At zero, a world position could not be
                // turned back into a local one.
                case 1: t.localScale = new Vector3(0.5f + F(0.4f), 0.5f + F(0.4f), 1); break;
                case 2: t.localRotation = F(180); break;
                case 3: t.position = new Vector3(F(5), F(5), F(1)); break;
                case 4: t.rotation = F(180); break;
                case 5:
                    var p = all[rng.Next(all.Count)];
                    // A parent below t would close a loop, so it is skipped. One time in four t
                    // becomes a root, and half the time it keeps its world placement.
                    if (!p.IsChildOf(t)) t.SetParent(rng.Next(4) == 0 ? null : p, rng.Next(2) == 0);
                    break;
                case 6: t.Translate(new Vector3(F(1), F(1), 0)); break;
            }
            // read some, so later writes meet clean and dirty caches alike
            if (rng.Next(3) == 0) _ = all[rng.Next(all.Count)].position;
            // Comparing reads every transform and so fills the caches; doing it on each step would
            // leave few stale ones for later writes to meet.
            if (step % 25 == 0) AssertMatchesChain(all);
        }
        AssertMatchesChain(all);
    }

    [Fact]
    public void AChildFollowsItsParentsMoveAtOnce()
    {
        var parent = new GameObject("parent").transform;
        var child = new GameObject("child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);
        // This read fills the child's cache, which the parent's changes below must then
        // invalidate: 10 + 2 * 1 = 12.
        Assert.Equal(new Vector3(1, 0, 0), child.position);

        parent.localPosition = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(2, 2, 1);
        Assert.Equal(new Vector3(12, 0, 0), child.position);
        Assert.Equal(new Vector3(2, 2, 1), child.lossyScale);
    }

    [Fact]
    public void AReplacedTransformKeepsItsChildrensPlacement()
    {
        var holder = new GameObject("holder");
        holder.transform.localPosition = new Vector3(3, 4, 0);
        var child = new GameObject("child").transform;
        child.SetParent(holder.transform, false);
        child.localPosition = new Vector3(1, 1, 0);
        Assert.Equal(new Vector3(4, 5, 0), child.position);

        // Adding a RectTransform replaces the holder's transform, so the child must be linked to
        // the new one. After the move to the origin, a stale link or cache would still give (4, 5,
        // 0).
        holder.AddComponent<Vostra.Engine.UI.RectTransform>();
        holder.transform.localPosition = new Vector3(0, 0, 0);
        Assert.Same(holder.transform, child.parent);
        Assert.Equal(new Vector3(1, 1, 0), child.position);
    }
}

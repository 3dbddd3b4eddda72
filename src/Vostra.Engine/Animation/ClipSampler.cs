/*
 * Writes the pose of a clip at a given time onto an object and its children. Sample finds each
 * curve's target, evaluates the curve and lets Apply blend the value into the matching property;
 * sprite curves follow. It reads the current value as the base of each blend, so the order in
 * which callers sample several clips affects the result. Callers wrap the time beforehand.
 */
namespace Vostra.Engine;

/// <summary>Applies a clip's curves at a time, blended over the current values by a weight.</summary>
internal static class ClipSampler
{
    public static Transform? Resolve(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

    /// <param name="targets">Resolved targets per curve then per sprite curve, filled on first use; may be null.</param>
    public static void Sample(AnimationClip clip, Transform root, float time, float weight, Transform?[]? targets)
    {
        var curves = clip.curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var c = curves[i];
            // A found target is kept for later samples; a missing one is looked up again each
            // time, so a child added later is picked up.
            var t = targets != null ? targets[i] ??= Resolve(root, c.path) : Resolve(root, c.path);
            // The cache can outlive its object, so destroyed targets are skipped.
            if (t == null || t.destroyed) continue;
            Apply(t, c.property, c.curve.Evaluate(time), weight);
        }
        var sprites = clip.spriteCurves;
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            // Sprite slots follow the curve slots: with 3 curves, the first sprite curve uses slot
            // 3.
            int slot = curves.Count + i;
            var t = targets != null ? targets[slot] ??= Resolve(root, s.path) : Resolve(root, s.path);
            // Sprites cannot be mixed, so a clip sets them only from half weight up.
            if (t == null || t.destroyed || s.keys.Length == 0 || weight < 0.5f) continue;
            var target = t.gameObject.GetComponent<ISpriteTarget>();
            if (target == null) continue;
            // Before the first key's time the first sprite shows.
            var chosen = s.keys[0].sprite;
            foreach (var k in s.keys)
            {
                // The last key at or before the time wins. Breaking early relies on SetSprites
                // having sorted the keys.
                if (k.time <= time) chosen = k.sprite;
                else break;
            }
            target.sprite = chosen;
        }
    }

    /// <summary>
    /// From 2 towards 6 at weight 0.25 gives 3. Full weight returns the value itself, free of
    /// rounding.
    /// </summary>
    static float Blend(float current, float value, float weight) => weight >= 1f ? value : current + (value - current) * weight;

    static void Apply(Transform t, ClipProperty property, float v, float w)
    {
        switch (property)
        {
            // The vector is read, changed on one axis and written back, so the other axes keep
            // their values.
            case ClipProperty.PositionX: { var p = t.localPosition; p.X = Blend(p.X, v, w); t.localPosition = p; break; }
            case ClipProperty.PositionY: { var p = t.localPosition; p.Y = Blend(p.Y, v, w); t.localPosition = p; break; }
            case ClipProperty.PositionZ: { var p = t.localPosition; p.Z = Blend(p.Z, v, w); t.localPosition = p; break; }
            case ClipProperty.ScaleX: { var s = t.localScale; s.X = Blend(s.X, v, w); t.localScale = s; break; }
            case ClipProperty.ScaleY: { var s = t.localScale; s.Y = Blend(s.Y, v, w); t.localScale = s; break; }
            // Blended as a plain number, without taking the shorter way round: halfway from 350 to
            // 10 is 180.
            case ClipProperty.Rotation: t.localRotation = Blend(t.localRotation, v, w); break;
            case ClipProperty.Active:
                // A flag cannot be mixed either, so it follows the same half-weight rule as
                // sprites.
                if (w >= 0.5f) t.gameObject.SetActive(v > 0.5f);
                break;
            // Alpha prefers an IAlphaTarget. Without one the guard fails and the default case
            // writes the alpha of the object's colour.
            case ClipProperty.Alpha when t.gameObject.GetComponent<IAlphaTarget>() is { } group:
                group.alpha = Blend(group.alpha, v, w);
                break;
            default:
            {
                var target = t.gameObject.GetComponent<IColorTarget>();
                if (target == null) break;
                var c = target.color;
                switch (property)
                {
                    case ClipProperty.ColorR: c.r = Blend(c.r, v, w); break;
                    case ClipProperty.ColorG: c.g = Blend(c.g, v, w); break;
                    case ClipProperty.ColorB: c.b = Blend(c.b, v, w); break;
                    case ClipProperty.Alpha: c.a = Blend(c.a, v, w); break;
                }
                target.color = c;
                break;
            }
        }
    }
}

/*
 * Yields templates tagged "PowerUp", each pairing a name with a factory that builds a tree of
 * GameObjects. CreateItems goes through the chip colours, and Bomb builds the tree shared by the
 * bomb kinds, passing an optional setUp to ChipParts.MakeChip; Cross serves there to set a bomb's
 * type and sides. MixEffect builds the colour-independent flashes with their own clip and
 * particles. Clips find children by name, so renaming a child such as "Body" or "Flash" means
 * changing the curves that address it.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Scene.Art;

namespace Orvane.Scene.Templates;

/// <summary>
/// The power-up templates per colour (simple bomb, cross bomb, horizontal and vertical line bomb) and the effects
/// of their mixes.
/// </summary>
public static class PowerUpTemplates
{
    /// <summary>
    /// Within one sorting layer the glow lies under the chip and the arms lie over it.
    /// </summary>
    const int ChipOrder = 10, GlowOrder = 9, ArmOrder = 11;

    /// <summary>
    /// An iterator: nothing is made until the caller enumerates, and enumerating again makes new
    /// templates.
    /// </summary>
    public static IEnumerable<ContentAssistant.ContentAssistantItem> CreateItems()
    {
        for (int i = 0; i < Chip.chipTypes.Length; i++)
        {
            // The factories run later and a for loop shares one i among its passes. Capturing i
            // itself would leave every factory with the final value, one past the last colour.
            int id = i;
            string color = Chip.chipTypes[i];
            yield return Item(new Template("SimpleBomb" + color, () => Bomb<SimpleBomb>("SimpleBomb" + color, SpriteNames.SimpleBomb(id), id, null)));
            yield return Item(new Template("CrossBomb" + color, () =>
                Bomb<CrossBomb>("CrossBomb" + color, SpriteNames.CrossBomb(id), id, b => Cross(b, "CrossBomb", Side.Left, Side.Right, Side.Top, Side.Bottom))));
            // Line bombs are CrossBomb components limited to two opposite sides. The template name
            // carries the colour, while the type given to Cross does not.
            yield return Item(new Template(ChipCatalogue.LineBombHorizontal + color, () =>
                Bomb<CrossBomb>(ChipCatalogue.LineBombHorizontal + color, SpriteNames.LineBombHorizontal(id), id, b => Cross(b, ChipCatalogue.LineBombHorizontal, Side.Left, Side.Right))));
            yield return Item(new Template(ChipCatalogue.LineBombVertical + color, () =>
                Bomb<CrossBomb>(ChipCatalogue.LineBombVertical + color, SpriteNames.LineBombVertical(id), id, b => Cross(b, ChipCatalogue.LineBombVertical, Side.Top, Side.Bottom))));
        }
        yield return Item(MixEffect("SimpleMixEffect", 2.4f, new Color(1f, 0.75f, 0.35f), waves: false));
        yield return Item(MixEffect("CrossMixEffect", 1.6f, new Color(0.55f, 0.85f, 1f), waves: false));
        yield return Item(MixEffect("SimpleCrossMixEffect", 1.8f, new Color(1f, 0.9f, 0.5f), waves: true));
    }

    static ContentAssistant.ContentAssistantItem Item(Template t) => new(t, "PowerUp");

    static void Cross(CrossBomb bomb, string type, params Side[] sides)
    {
        bomb.type = type;
        bomb.sides = sides;
    }

    static Sprite Sprite(string name) => ChipParts.PowerUpSprite(name);

    static SpriteRenderer Renderer(GameObject go, Sprite? sprite, int order, string layer = "Default") => ChipParts.Renderer(go, sprite, order, layer);

    /// <summary>Root with the chip and its kind; "Body" with the sprite, "Glow" for the hint pulse, and the four arms.</summary>
    static GameObject Bomb<TKind>(string name, string sprite, int id, Action<TKind>? setUp) where TKind : MonoBehaviour, new()
    {
        var go = new GameObject(name);
        var body = new GameObject("Body", go.transform);
        Renderer(body, Sprite(sprite), ChipOrder);
        var glow = new GameObject("Glow", go.transform);
        var g = Renderer(glow, BoardArt.Get("Glow"), GlowOrder);
        // Transparent at rest; the glow shows only while something, such as a hint clip's alpha
        // curve, raises it.
        g.color = new Color(1, 1, 1, 0);
        glow.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        // the arms mark the wave directions; a bomb drops those it does not fire before it goes off
        foreach (var (arm, offset) in new[] { ("SideLeft", new Vector3(-0.24f, 0, 0)), ("SideRight", new Vector3(0.24f, 0, 0)), ("SideTop", new Vector3(0, 0.24f, 0)), ("SideBottom", new Vector3(0, -0.24f, 0)) })
        {
            var a = new GameObject(arm, go.transform);
            a.transform.localPosition = offset;
            a.transform.localScale = new Vector3(0.35f, 0.35f, 1);
            var sr = Renderer(a, BoardArt.Get("Spark"), ArmOrder);
            // Both kinds get the arms, but a SimpleBomb's stay invisible. The test is for the
            // exact type, so a class derived from CrossBomb would also get alpha 0.
            sr.color = new Color(1f, 1f, 1f, typeof(TKind) == typeof(CrossBomb) ? 0.55f : 0f);
        }
        // id must be a valid index into Chip.chipTypes, since it also picks the burst of the same
        // colour.
        ChipParts.MakeChip(go, id, ChipParts.StandardClips(), "ChipBurst" + Chip.chipTypes[id], setUp);
        return go;
    }

    /// <summary>A flash that swells and fades, sparks and stars; with waves, four streaks running outward.</summary>
    static Template MixEffect(string name, float size, Color tint, bool waves) => new(name, () =>
    {
        var go = new GameObject(name);
        var flash = new GameObject("Flash", go.transform);
        var fr = Renderer(flash, BoardArt.Get("Glow"), 30, "Foreground");
        fr.color = tint;
        // The flash reaches its size at 0.25 s and drifts on to 1.2 times that while fading: size
        // 2.4 ends at 2.88 after 0.6 s.
        var clip = new AnimationClip("Play")
            .SetCurve("Flash", ClipProperty.ScaleX, AnimationCurve.Smooth((0f, 0.2f), (0.25f, size), (0.6f, size * 1.2f)))
            .SetCurve("Flash", ClipProperty.ScaleY, AnimationCurve.Smooth((0f, 0.2f), (0.25f, size), (0.6f, size * 1.2f)))
            .SetCurve("Flash", ClipProperty.Alpha, AnimationCurve.Polyline((0f, 0.9f), (0.3f, 0.7f), (0.6f, 0f)));
        if (waves)
        {
            foreach (var (wave, dir) in new[] { ("WaveLeft", new Vector2(-1, 0)), ("WaveRight", new Vector2(1, 0)), ("WaveTop", new Vector2(0, 1)), ("WaveBottom", new Vector2(0, -1)) })
            {
                var w = new GameObject(wave, go.transform);
                var wr = Renderer(w, BoardArt.Get("Glow"), 29, "Foreground");
                wr.color = tint;
                // Stretches the streak along its travel: 1.4 by 0.9 for left and right, 0.9 by 1.4
                // for top and bottom.
                w.transform.localScale = new Vector3(dir.X != 0 ? 1.4f : 0.9f, dir.Y != 0 ? 1.4f : 0.9f, 1);
                var axis = dir.X != 0 ? ClipProperty.PositionX : ClipProperty.PositionY;
                // One component of dir is zero, so the sum is the direction along the axis:
                // WaveLeft gives -1 and ends at x = -7.7.
                float sign = dir.X + dir.Y;
                // The returned clip is dropped, so this relies on SetCurve changing the clip in
                // place.
                clip.SetCurve(wave, axis, AnimationCurve.Polyline((0f, 0f), (0.55f, sign * 7.7f)))
                    .SetCurve(wave, ClipProperty.Alpha, AnimationCurve.Polyline((0f, 0.9f), (0.45f, 0.6f), (0.55f, 0f)));
            }
        }
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        anim.AddClip(clip);
        // Also made the default clip, so that automatic playback starts it without a call from the
        // spawner.
        anim.clip = clip;
        anim.playAutomatically = true;

        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = BoardArt.Get("Spark");
        ps.additive = true;
        ps.burstCount = 28;
        ps.duration = 0.1f;
        ps.startLifetime = new Vector2(0.3f, 0.6f);
        ps.startSpeed = new Vector2(2f, 6f);
        ps.startSize = new Vector2(0.1f, 0.22f);
        ps.drag = 2f;
        ps.shapeRadius = 0.2f;
        ps.startColor = Color.white;
        ps.startColor2 = tint;
        ps.endAlpha = 0f;
        // The stars need a sprite, gravity and speeds of their own, hence a second particle system
        // on a child.
        var stars = new GameObject("Stars", go.transform);
        var sp = stars.AddComponent<ParticleSystem>();
        sp.sprite = Sprite(SpriteNames.SparkStar);
        sp.burstCount = 10;
        sp.duration = 0.1f;
        // Stars can outlast the flash: 0.1 s of emission plus up to 0.7 s of life makes 0.8 s,
        // against the clip's 0.6 s.
        sp.startLifetime = new Vector2(0.4f, 0.7f);
        sp.startSpeed = new Vector2(1f, 3.5f);
        sp.startSize = new Vector2(0.12f, 0.24f);
        sp.gravity = 3f;
        sp.startColor = tint;
        sp.startColor2 = Color.white;
        sp.endAlpha = 0f;
        sp.sortingLayerName = "Foreground";
        var effect = go.AddComponent<ParticleEffect>();
        effect.sortingLayer = "Foreground";
        effect.killAfterLifetime = true;
        return go;
    });
}

/*
 * Gives the content assistant builders for chips, bolts and particle bursts, all under the
 * "PowerUp" category. A chip builder gets its clip list from Common, may swap or add clips, and
 * passes it to PowerUpObject, which creates the layered children before ChipParts.MakeChip
 * attaches the components; sparkles or a shadow follow. Two links are made by string only: clips
 * address children by name, so the body name given to Common and PowerUpObject must agree, and a
 * chip stores the name of its burst, which must equal one registered in CreateItems.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Scene.Art;

namespace Orvane.Scene.Templates;

/// <summary>
/// Templates of the power-ups that pick their own victims: colour bombs per colour, the ultra colour bomb,
/// ladybirds per colour, the rainbow heart, the lightning bolt they share, and their bursts.
/// </summary>
public static class ColorPowerUpTemplates
{
    /// <summary>
    /// Back to front: the aura and hint glow lie behind the body, the sparkles and halo before it.
    /// </summary>
    const int AuraOrder = 8, GlowOrder = 9, ChipOrder = 10, SparkleOrder = 11, HaloOrder = 12;

    // the six colours, a little brighter than the bolt tints, for auras and sparks
    static Color Bright(int id) => Color.Lerp(Chip.colors[id], Color.white, 0.3f);

    // the bolt tint of a colour bomb: its colour, a little more saturated than the shared tints
    static Color Vivid(int id)
    {
        // Scales each channel by 1.25 and caps it at 1, so (0.9, 0.4, 0.2) becomes (1, 0.5, 0.25).
        // Alpha is forced to 1.
        var c = Chip.colors[id];
        return new Color(Math.Min(1f, c.r * 1.25f), Math.Min(1f, c.g * 1.25f), Math.Min(1f, c.b * 1.25f), 1f);
    }

    /// <summary>
    /// Serves as the ultra bomb's aura and as the first tint of its burst, which also colours that
    /// burst's stars.
    /// </summary>
    static readonly Color PrismWhite = new(0.92f, 0.97f, 1f, 1f);

    /// <summary>
    /// Yields three entries per chip type, then the shared ones. Burst tints are computed during
    /// enumeration, while objects are built only when a template runs, so Chip.colors needs an
    /// entry for each chip type.
    /// </summary>
    public static IEnumerable<ContentAssistant.ContentAssistantItem> CreateItems()
    {
        for (int i = 0; i < Chip.chipTypes.Length; i++)
        {
            // The lambdas below run later and a for variable is shared by all iterations; without
            // this copy they would all see the final value of i, which is past the end of the
            // array.
            int id = i;
            string color = Chip.chipTypes[i];
            yield return Item(new Template("ColorBomb" + color, () => ColorBombObject(id)));
            yield return Item(new Template("Ladybird" + color, () => LadybirdObject(id)));
            yield return Item(Burst("ColorBombBurst" + color, new[] { Bright(id), Color.white }, 18, 1.4f));
        }
        yield return Item(new Template("UltraColorBomb", UltraObject));
        yield return Item(new Template("RainbowHeart", HeartObject));
        yield return Item(new Template("Lightning", LightningObject));
        // One tint per colour means one particle system per colour: six colours at 6 sparks each
        // give 36, plus the 8 stars.
        var rainbow = new Color[Chip.colors.Length];
        for (int i = 0; i < rainbow.Length; i++) rainbow[i] = Bright(i);
        yield return Item(Burst("RainbowBurst", rainbow, 6, 1.2f));
        yield return Item(Burst("PrismBurst", new[] { PrismWhite, Bright(2), Bright(4) }, 12, 1.5f));
        yield return Item(Burst("LadybirdBurst", new[] { new Color(0.95f, 0.2f, 0.15f), new Color(0.15f, 0.12f, 0.12f), Color.white }, 8, 0.9f));
    }

    static ContentAssistant.ContentAssistantItem Item(Template t) => new(t, "PowerUp");

    static Sprite Sprite(string name) => ChipParts.PowerUpSprite(name);

    static SpriteRenderer Renderer(GameObject go, Sprite? sprite, int order, string layer = "Default") => ChipParts.Renderer(go, sprite, order, layer);

    static GameObject Child(GameObject parent, string name, Sprite? sprite, int order, Color tint, float scale)
    {
        var go = new GameObject(name, parent.transform);
        Renderer(go, sprite, order).color = tint;
        go.transform.localScale = new Vector3(scale, scale, 1);
        return go;
    }

    /// <summary>
    /// Gives the object its own player, so its clip runs alongside whatever the chip's root player
    /// is doing. No wrap mode is set here; repetition has to come from the clip.
    /// </summary>
    static void Loop(GameObject go, AnimationClip clip)
    {
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        anim.playAutomatically = true;
    }

    /// <summary>
    /// The common frame: "Aura" (a breathing coloured glow on its own player), the body child, "Halo" (a flare the
    /// blast clips light), "Glow" (the hint pulse), then the chip with its clips and the kind.
    /// </summary>
    static GameObject PowerUpObject<TKind>(string name, string bodyName, string sprite, int id, Color aura, string burst,
        List<Clip> clips, Action<GameObject, TKind>? setUp = null) where TKind : MonoBehaviour, new()
    {
        var go = new GameObject(name);
        var auraGo = Child(go, "Aura", BoardArt.Get("Glow"), AuraOrder, aura.WithAlpha(PowerUpClips.AuraAlpha), 1.3f);
        Loop(auraGo, PowerUpClips.HaloBreath(1.05f, 1.3f, 1.6f));
        Child(go, bodyName, Sprite(sprite), ChipOrder, Color.white, 1f);
        // Alpha 0 keeps the halo unseen until a clip raises it. It moves to the Foreground layer
        // while the other children stay on Default.
        Child(go, "Halo", BoardArt.Get("Glow"), HaloOrder, aura.WithAlpha(0f), 1f).GetComponent<SpriteRenderer>()!.sortingLayerName = "Foreground";
        Child(go, "Glow", BoardArt.Get("Glow"), GlowOrder, new Color(1, 1, 1, 0), 0.8f);
        // Comes after the children, because setUp may search for them, as the ladybird's does. The
        // wrapper lambda adds the root object, which MakeChip doesn't pass on; a null setUp stays
        // null.
        ChipParts.MakeChip<TKind>(go, id, clips, burst, setUp == null ? null : kind => setUp(go, kind));
        return go;
    }

    /// <summary>
    /// Returns a new list on each call, so callers can alter it freely. "Hit" must stay at index 1,
    /// where UltraObject replaces it.
    /// </summary>
    static List<Clip> Common(string body, AnimationClip destroying) => new()
    {
        new("Awake", PowerUpClips.Awake(body)), new("Hit", PowerUpClips.Hit(body)),
        new("Destroying", destroying), new("Flashing", PowerUpClips.Flashing(body)),
    };

    /// <summary>A few twinkling stars around a power-up, each on its own player.</summary>
    static void Sparkles(GameObject go, Color tint, int count, float radius)
    {
        var ring = new GameObject("Sparkles", go.transform);
        Loop(ring, PowerUpClips.Spin(40f));
        for (int i = 0; i < count; i++)
        {
            // Spaces the stars evenly around the circle: three of them sit at about 0.4, 2.49 and
            // 4.59 radians. The ring is what spins, so they orbit together.
            float a = i * MathF.Tau / count + 0.4f;
            // Scale 0 makes the star invisible until its clip enlarges it.
            var s = Child(ring, "Sparkle" + i, Sprite(SpriteNames.SparkStar), SparkleOrder, tint, 0f);
            s.transform.localPosition = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
            // The argument is staggered across the stars, 0, 0.53 and 1.07 for three, so they
            // don't twinkle in unison.
            Loop(s, PowerUpClips.Twinkle(i * 1.6f / count));
        }
    }

    static GameObject ColorBombObject(int id)
    {
        string color = Chip.chipTypes[id];
        // The one id selects the sprite, the chip colour, the aura and the burst name, which keeps
        // them matched. The bolt tint uses Vivid instead of Bright.
        var go = PowerUpObject<ColorBomb>("ColorBomb" + color, "Body", SpriteNames.ColorBombOf(id), id, Bright(id), "ColorBombBurst" + color,
            Common("Body", PowerUpClips.ColorBombBlast()), (_, bomb) => bomb.color = Vivid(id));
        Sparkles(go, Bright(id), 3, 0.3f);
        return go;
    }

    static GameObject UltraObject()
    {
        var clips = Common("Body", PowerUpClips.PrismBlast());
        // Index 1 is the "Hit" entry from Common. The name is kept, so whatever plays "Hit" gets
        // the charge clip here.
        clips[1] = new Clip("Hit", PowerUpClips.PrismCharge());
        var go = PowerUpObject<UltraColorBomb>("UltraColorBomb", "Body", SpriteNames.UltraColorBomb, Chip.uncoloredId, PrismWhite, "PrismBurst", clips);
        Sparkles(go, Color.white, 4, 0.32f);
        return go;
    }

    // The heart matches every colour: it carries the universal colour id.
    static GameObject HeartObject()
    {
        var clips = Common("Body", PowerUpClips.HeartBurst());
        // Added to the four common clips under its own name.
        clips.Add(new Clip("Match", PowerUpClips.HeartBeat()));
        var go = PowerUpObject<RainbowHeart>("RainbowHeart", "Body", SpriteNames.RainbowHeart, Chip.universalColorId, new Color(1f, 0.78f, 0.9f), "RainbowBurst", clips);
        Sparkles(go, new Color(1f, 0.95f, 0.8f), 3, 0.3f);
        return go;
    }

    static GameObject LadybirdObject(int id)
    {
        string color = Chip.chipTypes[id];
        // "LadybirdBody" is repeated in the clips, the child name and the Find call below; all
        // three must change together, or the curves and directionSprite lose their target.
        var clips = Common("LadybirdBody", PowerUpClips.LadybirdLand());
        clips.Add(new Clip("Flying", PowerUpClips.Flying()));
        var go = PowerUpObject<Ladybird>("Ladybird" + color, "LadybirdBody", SpriteNames.LadybirdOf(id), id, Bright(id), "LadybirdBurst", clips,
            (g, bird) => bird.directionSprite = g.transform.Find("LadybirdBody"));
        // the shadow shows only in flight, under the lifted body
        var shadow = Child(go, "Shadow", BoardArt.Get("Glow"), GlowOrder, new Color(0.1f, 0.05f, 0.1f, 0f), 0.75f);
        // The shadow is created last but moved to the front of the child list, ahead of the Glow
        // whose sorting order it shares.
        shadow.transform.SetSiblingIndex(0);
        return go;
    }

    /// <summary>A wide soft glow line under a thin hot core; the bolt tints both and the fade clip dims both.</summary>
    static GameObject LightningObject()
    {
        var go = new GameObject("Lightning");
        var glow = go.AddComponent<LineRenderer>();
        glow.startWidth = glow.endWidth = 0.17f;
        glow.startColor = glow.endColor = new Color(1f, 1f, 1f, 0.7f);
        var core = new GameObject("Core", go.transform).AddComponent<LineRenderer>();
        core.startWidth = core.endWidth = 0.05f;
        core.startColor = core.endColor = new Color(0.12f, 0.12f, 0.12f, 1f);
        // Additive drawing makes the dark grey core brighten the glow beneath it instead of
        // darkening it.
        core.additive = true;
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        // The clip is only added, not set to play automatically as in Loop, so the bolt stays lit
        // until something plays it.
        anim.AddClip(PowerUpClips.LightningFadeOut());
        // Added last, so both line renderers and the player already exist when the component
        // arrives.
        go.AddComponent<Lightning>();
        return go;
    }

    /// <summary>Sparks in the given tints and a few stars, flung out and fading.</summary>
    static Template Burst(string name, Color[] tints, int perTint, float speed) => new(name, () =>
    {
        var go = new GameObject(name);
        // Each tint needs its own system because a system holds a single colour pair. An empty
        // tints array would fail at tints[0] below.
        for (int i = 0; i < tints.Length; i++)
        {
            var child = new GameObject("Sparks" + i, go.transform);
            var ps = child.AddComponent<ParticleSystem>();
            ps.sprite = BoardArt.Get("Spark");
            ps.additive = true;
            ps.burstCount = perTint;
            ps.duration = 0.1f;
            ps.startLifetime = new Vector2(0.35f, 0.7f);
            // The speed argument scales the range: 1.4 gives sparks 2.1 to 6.3 and, further down,
            // stars 1.4 to 4.2.
            ps.startSpeed = new Vector2(1.5f * speed, 4.5f * speed);
            ps.startSize = new Vector2(0.1f, 0.22f);
            ps.drag = 2f;
            ps.gravity = 2f;
            ps.shapeRadius = 0.15f;
            ps.startColor = tints[i];
            ps.startColor2 = Color.Lerp(tints[i], Color.white, 0.5f);
            ps.endAlpha = 0f;
            ps.sortingLayerName = "Foreground";
        }
        var stars = go.AddComponent<ParticleSystem>();
        stars.sprite = Sprite(SpriteNames.SparkStar);
        stars.burstCount = 8;
        stars.duration = 0.1f;
        stars.startLifetime = new Vector2(0.45f, 0.8f);
        stars.startSpeed = new Vector2(1f * speed, 3f * speed);
        stars.startSize = new Vector2(0.14f, 0.28f);
        stars.gravity = 2.5f;
        stars.startColor = tints[0];
        stars.startColor2 = Color.white;
        stars.endAlpha = 0f;
        var effect = go.AddComponent<ParticleEffect>();
        effect.sortingLayer = "Foreground";
        // The effect is tied to the stars, which live up to 0.8 s against 0.7 s for the sparks.
        // Keep them the longest-lived system, so that removal after their lifetime doesn't cut the
        // sparks short.
        effect.ps = stars;
        effect.killAfterLifetime = true;
        return go;
    });
}

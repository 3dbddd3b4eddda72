/*
 * Defines the named templates from which the board's objects are made. CreateItems collects them
 * with a category each, and BoardScene.BuildBoard adds other lists to the result and gives it to
 * the ContentAssistant, while WallSprites goes separately to the FieldAssistant. Each template
 * pairs a name with a factory that assembles a GameObject, its components and its sprites from
 * BoardArt. Names are the links between the parts: chips and blockers refer to their effects by
 * the text under which CreateItems registers them, so both ends have to change together.
 */
using Orvane.Board;
using Orvane.Chips;

namespace Orvane.Scene.Templates;

/// <summary>
/// Every template the board builder and the chips instantiate by name: cells, chips per colour, stone, sugar,
/// blockers, jelly, jam, the sugar-drop exit, outline pieces, the score bubble and the break effects.
/// </summary>
public static class BoardTemplates
{
    // draw order inside the "Default" layer
    const int TileOrder = 0, JellyOrder = 1, JamOrder = 2, ExitOrder = 3, OutlineOrder = 4, ChipOrder = 10, GlowOrder = 9, BlockOrder = 12, InnerWallOrder = 14;

    public static List<ContentAssistant.ContentAssistantItem> CreateItems()
    {
        // A new list on each call, which matters because BuildBoard appends the power-up and
        // booster items to the one it receives.
        var items = new List<ContentAssistant.ContentAssistantItem>();
        void Add(Template t, string category) => items.Add(new ContentAssistant.ContentAssistantItem(t, category));

        Add(SlotEmpty(), "Board");
        // Has a renderer but no picture; the outline pictures travel separately, through
        // WallSprites.
        Add(Piece("Wall", null, OutlineOrder), "Board");
        Add(SugarDropExit(), "Board");
        // Each chip type gets a chip and its own burst. The burst's name must equal the one
        // SimpleChipTemplate passes on, and "Shard" plus the type must be a BoardArt name.
        for (int i = 0; i < Chip.chipTypes.Length; i++)
        {
            Add(SimpleChipTemplate(i), "Chip");
            Add(Burst("ChipBurst" + Chip.chipTypes[i], "Shard" + Chip.chipTypes[i], BoardArtColor(i), 14), "Effect");
        }
        Add(StoneTemplate(), "Chip");
        Add(SugarTemplate(), "Chip");
        Add(BlockTemplate(), "Blocker");
        Add(BranchTemplate(), "Blocker");
        Add(WeedTemplate(), "Blocker");
        Add(JellyTemplate("Jelly"), "Target");
        // Both jelly names get the same build; only the template's and the root object's name
        // differ.
        Add(JellyTemplate("SingleLayerJelly"), "Target");
        Add(JamTemplate(), "Target");
        Add(ScoreBubbleTemplate(), "Effect");
        Add(Burst("StoneCrush", "Splinter", new Color(0.75f, 0.73f, 0.7f), 12), "Effect");
        Add(Burst("BlockCrush", "Splinter", new Color(0.85f, 0.6f, 0.35f), 16), "Effect");
        Add(Burst("BranchCrush", "Splinter", new Color(0.6f, 0.4f, 0.2f), 12), "Effect");
        Add(Burst("WeedCrush", "Leaf", new Color(0.4f, 0.8f, 0.3f), 14), "Effect");
        Add(Burst("JellyCrush", "Spark", new Color(0.55f, 0.85f, 1f), 14), "Effect");
        return items;
    }

    /// <summary>The outline and interior-wall sprites in the board builder's index order.</summary>
    public static Sprite?[] WallSprites()
    {
        var sprites = new Sprite?[13];
        // The position in the array is the number in the sprite's name, and the board builder
        // picks pieces by that index, so the pieces cannot be reordered or closed up.
        for (int i = 0; i < 13; i++) sprites[i] = BoardArt.Get("Wall" + i);
        return sprites;
    }

    /// <summary>
    /// Chip.colors needs an entry for each chip type, because CreateItems counts by chipTypes and
    /// indexes colors with the same number.
    /// </summary>
    static Color BoardArtColor(int i) => Chip.colors[i] * 1.25f;

    static GameObject Root(string name) => new(name);

    /// <summary>
    /// A null name gives a renderer with no picture, for objects whose sprite is chosen later. A
    /// wrong name is not null: BoardArt.Get answers it with the spark.
    /// </summary>
    static SpriteRenderer Renderer(GameObject go, string? sprite, int order, string layer = "Default") =>
        ChipParts.Renderer(go, sprite != null ? BoardArt.Get(sprite) : null, order, layer);

    static Template Piece(string name, string? sprite, int order) => new(name, () =>
    {
        var go = Root(name);
        Renderer(go, sprite, order);
        return go;
    });

    static Template SlotEmpty() => new("SlotEmpty", () =>
    {
        var go = Root("SlotEmpty");
        var sr = Renderer(go, null, TileOrder);
        var slot = go.AddComponent<Slot>();
        // Light tile first, dark second. The renderer starts blank, and the slot receives both the
        // pair and the renderer to show one of them.
        slot.tile = new Sprite?[] { BoardArt.Get("TileLight"), BoardArt.Get("TileDark") };
        slot.SlotSpriteRenderer = sr;
        go.AddComponent<SlotGravity>();
        go.AddComponent<SlotTeleport>();
        go.AddComponent<SlotDecor>();
        // the input's hit test finds the cell under the pointer
        float size = Orvane.Levels.ProjectParameters.main?.slot_offset ?? 0.7f;
        // The size is read when the factory runs, so a slot_offset set afterwards does not reach
        // this collider. Without project parameters it is 0.7, the width of a 140 pixel tile.
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        return go;
    });

    static Template SugarDropExit() => new("SugarDrop", () =>
    {
        var go = Root("SugarDrop");
        // the builder turns the marker by the cell's gravity + 90°: unturned, it shows a downward fall
        var arrow = new GameObject("Arrow", go.transform);
        // The offset sits on a child so that turning the root swings the arrow around the cell's
        // centre, keeping it 0.3 units out on the side the cell falls towards.
        arrow.transform.localPosition = new Vector3(0, -0.3f, 0);
        // Comes to 15, one above the inner walls at 14, so chips, blocks and walls in this layer
        // do not cover the arrow.
        Renderer(arrow, "SugarDropExit", ExitOrder + 12);
        return go;
    });

    /// <summary>Root with the chip and its kind; child "Body" with the sprite; child "Glow" for the hint pulse.</summary>
    static GameObject ChipObject<TKind>(string name, string sprite, int id, string burst) where TKind : MonoBehaviour, new()
    {
        var go = Root(name);
        var body = new GameObject("Body", go.transform);
        Renderer(body, sprite, ChipOrder);
        var glow = new GameObject("Glow", go.transform);
        var g = Renderer(glow, "Glow", GlowOrder);
        // Alpha 0 keeps the glow invisible until something raises it. Its order of 9 puts it just
        // behind the body at 10.
        g.color = new Color(1, 1, 1, 0);
        glow.transform.localScale = new Vector3(0.75f, 0.75f, 1);
        ChipParts.MakeChip<TKind>(go, id, ChipParts.StandardClips(), burst);
        return go;
    }

    static Template SimpleChipTemplate(int id)
    {
        // One word from chipTypes forms the template, sprite and burst names, so a new chip type
        // needs matching art and an entry in the colour tables.
        string color = Chip.chipTypes[id];
        return new Template("SimpleChip" + color, () => ChipObject<SimpleChip>("SimpleChip" + color, "Chip" + color, id, "ChipBurst" + color));
    }

    static Template StoneTemplate() => new("Stone", () => ChipObject<StoneChip>("Stone", "ChipStone", Chip.uncoloredId, ""));

    /// <summary>
    /// Borrows the burst registered for jelly, so renaming or restyling "JellyCrush" affects sugar
    /// as well.
    /// </summary>
    static Template SugarTemplate() => new("Sugar", () => ChipObject<SugarChip>("Sugar", "ChipSugar", Chip.uncoloredId, "JellyCrush"));

    static Template BlockTemplate() => new("Block", () =>
    {
        var go = Root("Block");
        Renderer(go, "Block1", BlockOrder);
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        // "BlockCrush" is used twice with separate meanings: here as a clip on this object's
        // Animation, and below as the effect template registered in CreateItems.
        anim.AddClip(ChipClips.Shake("BlockCrush"));
        anim.AddClip(ChipClips.Vanish("BlockDestroy"));
        var block = go.AddComponent<Block>();
        // The index equals the block's level, with the plank-free picture at 0. The renderer
        // starts on level 1.
        block.sprites = new Sprite?[] { BoardArt.Get("Block0"), BoardArt.Get("Block1"), BoardArt.Get("Block2"), BoardArt.Get("Block3") };
        block.crush_effect = "BlockCrush";
        return go;
    });

    static Template BranchTemplate() => new("Branch", () =>
    {
        var go = Root("Branch");
        Renderer(go, "Branch", BlockOrder);
        go.AddComponent<Branch>();
        return go;
    });

    static Template WeedTemplate() => new("Weed", () =>
    {
        var go = Root("Weed");
        Renderer(go, "Weed", BlockOrder);
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        // Clip names are keys for whoever plays them and need not match the object, as here and in
        // the jelly's "BlockDestroy"; rename one only together with the code that plays it.
        anim.AddClip(ChipClips.Vanish("JellyDestroy"));
        var weed = go.AddComponent<Weed>();
        weed.crush_effect = "WeedCrush";
        return go;
    });

    static Template JellyTemplate(string name) => new(name, () =>
    {
        var go = Root(name);
        Renderer(go, "Jelly1", JellyOrder);
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        anim.AddClip(ChipClips.Squash("JellyCrush"));
        anim.AddClip(ChipClips.Vanish("BlockDestroy"));
        var jelly = go.AddComponent<Jelly>();
        // Here index 0 is the single layer, so the picture for n layers is at n - 1, unlike the
        // block's array where index and level agree.
        jelly.sprites = new Sprite?[] { BoardArt.Get("Jelly1"), BoardArt.Get("Jelly2"), BoardArt.Get("Jelly3") };
        jelly.crush_effect = "JellyCrush";
        // the child whose clip speed and phase each jelly picks at random
        var wobble = new GameObject("Wobble", go.transform);
        var wa = wobble.AddComponent<Vostra.Engine.Animation>();
        wa.AddClip(ChipClips.Wobble());
        return go;
    });

    static Template JamTemplate() => new("Jam", () =>
    {
        var go = Root("Jam");
        // Blank at first, because the picture depends on which of the two jams the cell holds;
        // both sprites are handed to the component below.
        Renderer(go, null, JamOrder);
        var jam = go.AddComponent<Jam>();
        jam.jamAsprite = BoardArt.Get("JamA");
        jam.jamBsprite = BoardArt.Get("JamB");
        return go;
    });

    static Template ScoreBubbleTemplate() => new("ScoreBubble", () =>
    {
        var go = Root("ScoreBubble");
        var text = new GameObject("Text", go.transform);
        var tm = text.AddComponent<TextMesh>();
        tm.fontSize = 0.34f;
        tm.color = new Color(1f, 0.97f, 0.85f, 1f);
        tm.outlineColor = new Color(0.3f, 0.14f, 0.05f, 1f);
        tm.outlineWidth = 0.1f;
        // The "Foreground" layer is separate from the board's "Default" orders, so the text does
        // not compete with chips and blocks for a place in them.
        tm.sortingLayerName = "Foreground";
        tm.sortingOrder = 50;
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        anim.AddClip(ChipClips.ScoreRise());
        var bubble = go.AddComponent<ScoreBubble>();
        bubble.text = tm;
        return go;
    });

    /// <summary>
    /// Builds a two-part effect: tinted pieces that fall under gravity on the root, and additive
    /// sparks on a child. With a count of 14 there are 14 pieces and 7 sparks.
    /// </summary>
    static Template Burst(string name, string sprite, Color tint, int count) => new(name, () =>
    {
        var go = Root(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = BoardArt.Get(sprite);
        ps.burstCount = count;
        ps.duration = 0.1f;
        ps.startLifetime = new Vector2(0.35f, 0.6f);
        ps.startSpeed = new Vector2(1.5f, 4f);
        ps.startSize = new Vector2(0.09f, 0.18f);
        ps.gravity = 7f;
        ps.drag = 1.5f;
        ps.shapeRadius = 0.12f;
        ps.startColor = tint;
        // The second colour is halfway from the tint to white, so a channel of 0.4 becomes 0.7 and
        // the pieces vary in brightness within one hue.
        ps.startColor2 = Color.Lerp(tint, Color.white, 0.5f);
        ps.endSizeFactor = 0.3f;
        ps.endAlpha = 0f;
        var sparks = new GameObject("Sparks", go.transform);
        var sp = sparks.AddComponent<ParticleSystem>();
        sp.sprite = BoardArt.Get("Spark");
        sp.additive = true;
        // Integer division, so an odd count rounds down and a count of 1 would give no sparks.
        sp.burstCount = count / 2;
        sp.duration = 0.1f;
        sp.startLifetime = new Vector2(0.2f, 0.35f);
        sp.startSpeed = new Vector2(0.5f, 2.5f);
        sp.startSize = new Vector2(0.08f, 0.16f);
        sp.startColor = Color.white;
        sp.startColor2 = tint;
        sp.sortingLayerName = "Foreground";
        go.AddComponent<ParticleEffect>().sortingLayer = "Foreground";
        return go;
    });
}

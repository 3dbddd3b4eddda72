/*
 * Builds a GoalStrip with its pictures and a fixed number of slots, each made of an icon, a
 * counter and a mark. The slots are stacked on the strip's centre, and the strip gets the spacing
 * to spread them with. The shared pictures are assigned before the slots, which borrow two of them
 * as first images.
 */
using Orvane.Scene.Art;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>Builds a row of goal icons with their counters (see <see cref="GoalStrip"/>).</summary>
public static class GoalStripKit
{
    static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>A strip of <paramref name="slots"/> icons of <paramref name="icon"/> pixels, the counter under each.</summary>
    public static GoalStrip Build(Transform parent, GoalStrip.Mode mode, Vector2 anchor, Vector2 position, float icon, int font,
        float spacing, bool darkText = true, int slots = 6, string name = "Goal")
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(spacing * 3, icon + font + 10);
        PanelKit.Place(rt, anchor, position);
        var strip = rt.gameObject.AddComponent<GoalStrip>();
        strip.mode = mode;
        strip.spacing = spacing;
        // The index is the chip colour, so colorIcons must have room for as many entries as
        // SpriteNames.Chips.
        for (int i = 0; i < SpriteNames.Chips.Count; i++) strip.colorIcons[i] = ArtLibrary.Get(SpriteNames.Chips[i]);
        strip.jelly = ArtLibrary.Get(SpriteNames.Jelly1);
        strip.block = ArtLibrary.Get(SpriteNames.Block0);
        strip.sugar = ArtLibrary.Get(SpriteNames.ChipSugar);
        strip.jam = ArtLibrary.Get(SpriteNames.JamA);
        strip.duelPlayer = ArtLibrary.Get(SpriteNames.JamA);
        strip.duelRival = ArtLibrary.Get(SpriteNames.JamB);
        strip.score = ArtLibrary.Get(SpriteNames.StarFilled);
        strip.tick = ArtLibrary.Get(SpriteNames.Checkmark);
        strip.cross = ArtLibrary.Get(SpriteNames.Close);
        float counterWidth = mode == GoalStrip.Mode.Progress ? spacing - 4 : spacing - 8;
        for (int i = 0; i < slots; i++)
        {
            var item = new GameObject("Item" + i, rt).AddComponent<RectTransform>();
            item.sizeDelta = new Vector2(spacing, icon + font + 10);
            PanelKit.Place(item, Center, Vector2.Zero);
            // Half of font + 10 lifts the icon to the top of its slot: with icon 62 and font 28
            // the slot is 100 high and the icon sits 19 above the centre. Dividing by 2f keeps the
            // half when font is odd.
            var image = PanelKit.Icon(item, strip.score!, new Vector2(icon, icon), Center, new Vector2(0, (font + 10) / 2f), "Icon");
            var counter = darkText
                ? PanelKit.Body(item, "", font, Center, new Vector2(0, -icon / 2f + 2), new Vector2(counterWidth, font + 8), "Counter")
                : PanelKit.Title(item, "", font, Center, new Vector2(0, -icon / 2f + 2), new Vector2(counterWidth, font + 8));
            // Title is called without a name, so both variants get the same one here.
            counter.name = "Counter";
            // Added last, so it overlaps the icon's lower right corner.
            var mark = PanelKit.Icon(item, strip.tick!, new Vector2(icon * 0.55f, icon * 0.55f), Center, new Vector2(icon * 0.32f, (font + 10) / 2f - icon * 0.3f), "Mark");
            strip.items.Add(new GoalStrip.Item { root = item.gameObject, icon = image, counter = counter, mark = mark });
        }
        return strip;
    }
}

/*
 * Supplies the content assistant with named builders rather than finished objects: each entry from
 * CreateItems pairs a name with a method or lambda that assembles the game object when the
 * template invokes it. The three tool builders follow one path: put the logic component on the
 * root, let Pointer give it an aiming sprite, build the working tool as a child, then store the
 * parts in the logic's fields. The logic has to be attached before Pointer runs, because the
 * pointer art is parented to its transform. The class keeps only sorting constants, so builds
 * share nothing through it.
 */
using Orvane.Board;
using Orvane.Boosters;
using Orvane.Scene.Art;

namespace Orvane.Scene.Templates;

/// <summary>
/// The in-level booster logics with their tools, trails and sparks, and the start-of-level boosters placed on a
/// new board.
/// </summary>
public static class BoosterTemplates
{
    // over the board, its covers and its break effects
    const int ToolOrder = 120, PointerOrder = 130, SparkOrder = 125;

    /// <summary>
    /// As an iterator it creates nothing until it is enumerated, and a second enumeration yields
    /// new templates.
    /// </summary>
    public static IEnumerable<ContentAssistant.ContentAssistantItem> CreateItems()
    {
        ContentAssistant.ContentAssistantItem Item(Template t) => new(t, "Booster");
        yield return Item(new Template("BoosterCut", Cut));
        yield return Item(new Template("BoosterFinger", Finger));
        yield return Item(new Template("BoosterSwitch", Switch));
        yield return Item(Placed<SUBoosterBombs>("SUBoosterBombs"));
        yield return Item(Placed<SUBoosterColorbomb>("SUBoosterColorbomb"));
        yield return Item(Placed<SUBoosterCrossbomb>("SUBoosterCrossbomb"));
        yield return Item(Placed<SUBoosterRainbow>("SUBoosterRainbow"));
        yield return Item(Placed<SUBoosterLadybird>("SUBoosterLadybird"));
        yield return Item(Placed<SUBoosterUltraColorBomb>("SUBoosterUltraColorBomb"));
    }

    /// <summary>
    /// The lambda captures the name, so the template and the object it builds carry the same one.
    /// The object gets the component T and no art.
    /// </summary>
    static Template Placed<T>(string name) where T : MonoBehaviour, new() => new(name, () =>
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    });

    /// <summary>
    /// The scale goes on the object itself, so children inherit it: the ParticleBox under the spoon
    /// is also enlarged 1.1 times.
    /// </summary>
    static SpriteRenderer Sprite(GameObject go, string sprite, int order, float scale)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Get(sprite);
        sr.sortingLayerName = "Foreground";
        sr.sortingOrder = order;
        go.transform.localScale = new Vector3(scale, scale, 1);
        return sr;
    }

    /// <summary>The tool under the pointer while aiming, its tip on the pointer and its body above and to the right.</summary>
    static void Pointer(IBoosterLogic logic, string sprite)
    {
        var art = new GameObject("Pointer", logic.transform);
        logic.pointer = Sprite(art, sprite, PointerOrder, 1.1f);
        logic.pointerOffset = new Vector3(0.24f, 0.24f, 0);
        // Starts inactive, so the aiming art stays hidden until something activates it.
        art.SetActive(false);
        logic.dimSprite = ArtLibrary.Get(SpriteNames.AimCover);
    }

    /// <summary>
    /// The loop flag selects a profile: a trail emits for 1 s cycles with slow sparks (0.2 to 0.8),
    /// a one-shot for 0.15 s with fast ones (1.2 to 3.2). Burst and rate are independent of it. A
    /// rate of 45 with lifetimes of 0.25 to 0.5 s keeps about 11 to 22 sparks alive. Callers may
    /// override values on the returned system.
    /// </summary>
    static ParticleSystem Sparks(Transform parent, string name, Sprite sprite, Color a, Color b, int burst, float rate, bool loop)
    {
        var go = new GameObject(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = sprite;
        ps.additive = true;
        // Nothing is emitted when the object appears; the system has to be started explicitly.
        ps.playOnAwake = false;
        ps.loop = loop;
        ps.burstCount = burst;
        ps.rateOverTime = rate;
        ps.duration = loop ? 1f : 0.15f;
        ps.startLifetime = new Vector2(0.25f, 0.5f);
        ps.startSpeed = loop ? new Vector2(0.2f, 0.8f) : new Vector2(1.2f, 3.2f);
        ps.startSize = new Vector2(0.08f, 0.2f);
        ps.drag = 2f;
        ps.shapeRadius = 0.1f;
        ps.startColor = a;
        ps.startColor2 = b;
        ps.endSizeFactor = 0.2f;
        ps.sortingLayerName = "Foreground";
        ps.sortingOrder = SparkOrder;
        return ps;
    }

    static GameObject Cut()
    {
        var go = new GameObject("BoosterCut");
        var logic = go.AddComponent<BoosterCut>();
        Pointer(logic, SpriteNames.BoosterSpoon);
        var spoon = new GameObject("Spoon", go.transform);
        Sprite(spoon, SpriteNames.BoosterSpoon, ToolOrder, 1.1f);
        // Being a child of the spoon, the box carries its sparks along with the tool. The logic
        // receives the box and not the single systems, so it has to reach them through this
        // parent.
        var box = new GameObject("ParticleBox", spoon.transform);
        var silver = Color.FromHex("#E8EEF4");
        var gold = Color.FromHex("#FFD86B");
        Sparks(box.transform, "ElementsCreation", BoardArt.Get("Spark"), silver, gold, 18, 0, false);
        Sparks(box.transform, "ElementsTrail", BoardArt.Get("Spark"), silver, Color.FromHex("#9FD8FF"), 0, 45, true);
        var end = Sparks(box.transform, "ElementsEnd", BoardArt.Get("Spark"), gold, Color.white, 30, 0, false);
        // Replaces the one-shot defaults, so the closing burst flies faster and lasts longer than
        // the creation burst.
        end.startSpeed = new Vector2(2f, 4.5f);
        end.startLifetime = new Vector2(0.35f, 0.6f);
        logic.Spoon = spoon;
        logic.ParticleBox = box;
        return go;
    }

    static GameObject Finger()
    {
        var go = new GameObject("BoosterFinger");
        var logic = go.AddComponent<BoosterFinger>();
        Pointer(logic, SpriteNames.BoosterFinger);
        var finger = new GameObject("Finger", go.transform);
        Sprite(finger, SpriteNames.BoosterFinger, ToolOrder, 1.1f);
        // Uses both kinds of emission: a burst of 8 and a steady 30 per second while looping.
        var stars = Sparks(finger.transform, "MagicStar", ArtLibrary.Get(SpriteNames.SparkStar), Color.FromHex("#FFF3A0"), Color.FromHex("#FF9BF0"), 8, 30, true);
        stars.startSpeed = new Vector2(0.4f, 1.4f);
        logic.finger = finger;
        logic.MagicStar = stars;
        return go;
    }

    static GameObject Switch()
    {
        var go = new GameObject("BoosterSwitch");
        var logic = go.AddComponent<BoosterSwitch>();
        Pointer(logic, SpriteNames.BoosterHand);
        var hand = new GameObject("Hand", go.transform);
        // The art sits one level below the hand because the clip animates its position; the hand's
        // own transform stays free to be placed on the board.
        var art = new GameObject("Art", hand.transform);
        Sprite(art, SpriteNames.BoosterHand, ToolOrder, 1.1f);
        var anim = hand.AddComponent<Vostra.Engine.Animation>();
        // the hand is drawn pointing down: it presses on the first chip and pushes it one cell along
        float s = Orvane.Levels.ProjectParameters.main?.slot_offset ?? 0.7f;
        // The "Art" path must match the child's name. With s = 0.7, Y runs 0.5, 0.15, -0.55, -0.3:
        // between 0.25 s and 0.6 s the hand moves down exactly one cell. The scale starts and ends
        // at 1.1, the value given to Sprite, so it doesn't jump. The cell size is read at build
        // time, and a later change doesn't reach this clip.
        anim.AddClip(new AnimationClip("Switch")
            .SetCurve("Art", ClipProperty.PositionY, AnimationCurve.Smooth((0, 0.5f), (0.25f, 0.15f), (0.6f, 0.15f - s), (0.9f, 0.4f - s)))
            .SetCurve("Art", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 1.1f), (0.25f, 0.95f), (0.6f, 0.95f), (0.9f, 1.1f)))
            .SetCurve("Art", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 1.1f), (0.25f, 0.95f), (0.6f, 0.95f), (0.9f, 1.1f)))
            .SetCurve("Art", ClipProperty.Alpha, AnimationCurve.Linear(0.75f, 1, 0.9f, 0)));
        logic.hand = hand;
        logic.handAnimation = anim;
        return go;
    }
}

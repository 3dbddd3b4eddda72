/*
 * Puts the map together from nested templates: Build makes one per location, wraps them in a map
 * template, instantiates that once and returns the map switched off. BuildSegment is the common
 * base of main and reward segments; reward segments add a leave button and, at the top, a prize
 * chest. Obj, Picture and Interactable create the scene objects, so these share the map's layer.
 * Segments refer to the level button by its template name, which Build registers with
 * ContentAssistant before anything is instantiated.
 */
using Orvane.Board;
using Orvane.Levels;
using Orvane.Scene.Art;
using Orvane.Scene.Art.Map;
using Orvane.Profile;
using Orvane.Story;
using Orvane.UI;

namespace Orvane.Scene.Pages;

/// <summary>
/// The level map's scene data: one segment template per location (picture, connectors, button anchors and the mist
/// over its upper join), the level-button template, and the map object with its camera. The main map cycles
/// through the locations for as many segments as the levels need, and never shows fewer than all of them.
/// </summary>
public static class MapScene
{
    /// <summary>
    /// Both the key in ContentAssistant and the name given to each segment, so the two must stay
    /// the same constant.
    /// </summary>
    public const string ButtonTemplate = "LevelButton";
    const int Layer = LevelMap.MapLayer;
    const float Ppu = MapArt.LocationPixelsPerUnit;

    // draw order on the map: pictures, the mist over joins, then the buttons
    const int PictureOrder = 0, MistOrder = 2, ButtonOrder = 10;

    /// <summary>
    /// The caller gets an inactive map and has to activate it to show it.
    /// </summary>
    public static LevelMap Build(int levelCount)
    {
        var content = ContentAssistant.main;
        if (content != null) content.content[ButtonTemplate] = ButtonTemplateFor();
        int locations = LocationPainter.MainOrder.Length;
        // Rounds up, so a last segment that is only partly filled still counts: with five levels a
        // segment, 23 levels need (23 + 4) / 5 = 5. The Max keeps every location on the map, even
        // for a level count of 0.
        int segments = Math.Max(locations, (levelCount + MapPath.LevelsPerSegment - 1) / MapPath.LevelsPerSegment);
        var templates = new Dictionary<LocationPainter.Location, Template>();
        // One template per location is enough, as the segments that repeat a location reuse it.
        foreach (var l in LocationPainter.MainOrder) templates[l] = SegmentTemplate(l);
        var mapTemplate = new Template("LevelMap", () =>
        {
            var go = new GameObject("LevelMap");
            var map = go.AddComponent<LevelMap>();
            // in a tall window the side buttons stand around the middle: the level to play shows below them
            map.portraitFocusLift = 0.5f;
            // The remainder starts the order again after the last location, so with four locations
            // segment 5 would use entry 1.
            for (int i = 0; i < segments; i++)
                map.locations.Add(new LocationTemplate(templates[LocationPainter.MainOrder[i % locations]], MapPath.LevelsPerSegment));
            AddRewardMaps(map);
            return go;
        });
        var map = EngineObject.Instantiate(mapTemplate).GetComponent<LevelMap>()!;
        map.gameObject.SetActive(false);
        return map;
    }

    /// <summary>Segments of a reward map: two locations of five levels each for the ten levels of a game.</summary>
    public const int RewardSegments = 2;
    const string LeaveTerm = "LevelList/LeaveRewardMap";
    const float TopReach = 0.72f;

    /// <summary>
    /// Appends the segments game by game, the bottom one before the top one.
    /// </summary>
    static void AddRewardMaps(LevelMap map)
    {
        var games = new[] { UserProfile.LevelCollectionName.Reward_1, UserProfile.LevelCollectionName.Reward_2, UserProfile.LevelCollectionName.Reward_3 };
        for (int g = 0; g < games.Length; g++)
            for (int s = 0; s < RewardSegments; s++)
            {
                // The games take consecutive pairs of locations: 0 and 1, 2 and 3, 4 and 5,
                // wrapped round when there are fewer.
                var location = LocationPainter.MainOrder[(g * RewardSegments + s) % LocationPainter.MainOrder.Length];
                var entry = new LocationTemplate(RewardSegmentTemplate(location, games[g], s == RewardSegments - 1), MapPath.LevelsPerSegment);
                // The game is bound here on the entry and once more on the built segment, so both
                // can be matched to their level collection.
                entry.BindedLevelCollections.Add(games[g]);
                map.RewardsLocations.Add(entry);
            }
    }

    /// <summary>A location of a reward map: a way back to the main map beside its first level, the prize chest above the last.</summary>
    static Template RewardSegmentTemplate(LocationPainter.Location location, UserProfile.LevelCollectionName game, bool top)
    {
        return new Template("Location" + location + game + (top ? "Top" : "Bottom"), () =>
        {
            int path = MapArt.PathIndex(location);
            // the top segment stops its road's levels short of the map's top edge: the chest stands above the last
            var anchors = top ? MapPath.AnchorsShortOfTop(path, TopReach) : MapPath.Anchors(path);
            // The buttons and the extras below are placed from the same anchors, so shortening the
            // road moves all of them together.
            var root = BuildSegment(location, anchors);
            var segment = root.GetComponent<MapLocation>()!;
            segment.BindedLevelCollections.Add(game);
            // the road swings to this side first: the first level stands there, the way back on the other side
            float side = path % 2 == 0 ? 1f : -1f;
            // the way back: beside the first level, or on the top segment across the road from the chest (its
            // lower part lies under the map's top bar in a tall window)
            var at = top ? new Vector3(-side * 3.5f, anchors[^1].Y / Ppu - 1.2f, 0) : new Vector3(-side * 1.9f, anchors[0].Y / Ppu + 0.5f, 0);
            // The anchors are in picture pixels, and dividing by Ppu turns them into map units.
            // The offsets added after that are already in units.
            Interactable(root.transform, "LeaveButton", at, 1.1f, out var leave);
            // Face, icon and label take three consecutive orders, so the label lies on top.
            Picture("Face", leave.transform, ArtLibrary.Get(SpriteNames.RoundButton("Orange")), ButtonOrder, default, 1.8f);
            Picture("Icon", leave.transform, ArtLibrary.Get(SpriteNames.Close), ButtonOrder + 1, default, 1.5f);
            var label = Obj("Label", leave.transform, new Vector3(0, -1.05f, 0)).AddComponent<TextMesh>();
            label.text = MapTexts.World(LeaveTerm);
            label.fontSize = 0.42f;
            label.color = Color.white;
            label.outlineColor = Color.FromHex("#3A2A10");
            label.outlineWidth = 0.12f;
            label.sortingOrder = ButtonOrder + 2;
            leave.AddComponent<LeaveButton>();
            // The bottom segment is finished here; the chest belongs only to the top one, where
            // the game's last level is.
            if (!top) return root;
            var last = anchors[^1];
            // The chest goes to the positive side and the way back to the negative one, so their
            // touch circles lie apart.
            Interactable(root.transform, "Prize", new Vector3(side * 2.3f, last.Y / Ppu + 0.4f, 0), 1.1f, out var chest);
            // One order below the chest, so it shines from behind. As a child it also takes the
            // chest's scale: 1.6 * 1.4 = 2.24.
            var glow = Picture("Glow", chest.transform, MapArt.Widget(MapArt.Glow), ButtonOrder - 1, default, 1.6f);
            chest.transform.localScale = new Vector3(1.4f, 1.4f, 1);
            var picture = chest.AddComponent<SpriteRenderer>();
            picture.sprite = ArtLibrary.Get(SpriteNames.ChestClosed);
            picture.sortingOrder = ButtonOrder;
            var prize = chest.AddComponent<ClaimPrizeButton>();
            // Tells the button which game's prize it gives; the two sprites below are its closed
            // and open looks, and the closed one matches the picture set above.
            prize.PrizeRewardCollection = game;
            prize.ClosePrizeSprite = ArtLibrary.Get(SpriteNames.ChestClosed);
            prize.OpenPrizeSprite = ArtLibrary.Get(SpriteNames.ChestOpen);
            prize.Glow = glow.gameObject;
            return root;
        });
    }

    /// <summary>A map object a tap reaches: the map sends it "OnClick".</summary>
    static void Interactable(Transform parent, string name, Vector3 local, float radius, out GameObject go)
    {
        // Both the tag and the collider are needed: the collider gives the touch its area, the tag
        // marks the object as one to be told.
        go = Obj(name, parent, local);
        go.tag = "Interactable";
        go.AddComponent<CircleCollider2D>().radius = radius;
    }

    /// <summary>
    /// Map objects should be made here, because this is where they get the map's layer. A null
    /// parent makes a root, and the position is relative to the parent.
    /// </summary>
    static GameObject Obj(string name, Transform? parent, Vector3 local = default)
    {
        var go = new GameObject(name, parent) { layer = Layer };
        go.transform.localPosition = local;
        return go;
    }

    /// <summary>
    /// A drawn object needs an explicit order; position and scale default to the parent's origin
    /// and to 1.
    /// </summary>
    static SpriteRenderer Picture(string name, Transform parent, Sprite sprite, int order, Vector3 local = default, float scale = 1f)
    {
        var go = Obj(name, parent, local);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }

    public static Template SegmentTemplate(LocationPainter.Location location) => new("Location" + location, () => BuildSegment(location));

    /// <summary>
    /// Without anchors the segment uses the full road of its location. The reward maps pass their
    /// own, shortened where the chest needs room.
    /// </summary>
    static GameObject BuildSegment(LocationPainter.Location location, Vector2[]? anchors = null)
    {
        var root = Obj("Location" + location, null);
        var segment = root.AddComponent<MapLocation>();
        segment.levelButtonTemplate = ButtonTemplate;
        // The origin is the middle of the lower edge: x runs from -width / 2 to width / 2 and y
        // from 0 up to the height.
        float height = MapPath.Height / Ppu, width = MapPath.Width / Ppu;
        segment.mapRect = new Vostra.Engine.UI.Rect(-width / 2f, 0, width, height);
        // the painting is loaded when the first segment is made, not when the scene starts
        Picture("Picture", root.transform, MapArt.Location(location), PictureOrder);
        // The connectors mark the lower and upper joins. They lie exactly one picture height
        // apart, so segments set connector to connector meet without a gap.
        segment.previousLocationConnector = Obj("PreviousConnector", root.transform).transform;
        segment.nextLocationConnector = Obj("NextConnector", root.transform, new Vector3(0, height, 0)).transform;
        // Centred on the upper edge and drawn above the pictures, so it also covers the start of
        // the next segment.
        var mist = Picture("Mist", root.transform, MapArt.Widget(MapArt.Mist), MistOrder, new Vector3(0, height, 0));
        var buttons = Obj("Buttons", root.transform).transform;
        anchors ??= MapPath.Anchors(MapArt.PathIndex(location));
        // Anchors are numbered from 1 upwards along the road. Subtracting MapPath.Middle puts a
        // point on the picture's centre line at x = 0, to match the segment's origin.
        for (int i = 0; i < anchors.Length; i++)
            Obj("Anchor" + (i + 1), buttons, new Vector3((anchors[i].X - MapPath.Middle) / Ppu, anchors[i].Y / Ppu, 0));
        return root;
    }

    /// <summary>
    /// The one list behind both the targets and the sprites of a level button, which keeps their
    /// indexes in step.
    /// </summary>
    static readonly FieldTarget[] GoalKinds = Enum.GetValues<FieldTarget>();

    /// <summary>
    /// Kinds without an arm of their own, None among them, get the icon of the last arm. A new kind
    /// therefore still has a sprite.
    /// </summary>
    static Sprite GoalIcon(FieldTarget target) => target switch
    {
        FieldTarget.Jelly => ArtLibrary.Get(SpriteNames.Jelly1),
        FieldTarget.Block => ArtLibrary.Get(SpriteNames.Block0),
        FieldTarget.Color => ArtLibrary.Get(SpriteNames.Chips[2]),
        FieldTarget.SugarDrop => ArtLibrary.Get(SpriteNames.ChipSugar),
        FieldTarget.Jam => ArtLibrary.Get(SpriteNames.JamA),
        FieldTarget.Duel => LevelWidgetArt.Get(LevelWidgetArt.AiNeutral),
        FieldTarget.CollectPicture => ArtLibrary.Get(SpriteNames.Chips[4]),
        _ => ArtLibrary.Get(SpriteNames.Chips[3]),
    };

    static Template ButtonTemplateFor() => new(ButtonTemplate, () =>
    {
        var root = Obj(ButtonTemplate, null);
        root.tag = "LevelButton";
        root.AddComponent<CircleCollider2D>().radius = 0.62f;
        var button = root.AddComponent<LevelButton>();
        // What should pulse goes under Body. The collider and the locked hint stay on the root, so
        // the idle animation does not change the touch area or the text.
        var body = Obj("Body", root.transform).transform;
        button.body = body;

        var current = Obj("Current", body);
        // The glow lies one order below the disc and the marker above everything else in the body;
        // the other parts use the orders between them.
        Picture("Glow", current.transform, MapArt.Widget(MapArt.Glow), ButtonOrder - 1, default, 1.05f);
        Picture("Marker", current.transform, MapArt.Widget(MapArt.Marker), ButtonOrder + 6, new Vector3(0, 0.5f, 0), 0.85f);
        // Off by default, as only the level to play should show it.
        current.SetActive(false);
        button.Text = current;

        button.background = Picture("Disc", body, MapArt.Widget(MapArt.DiscOpen), ButtonOrder);
        button.open_sprite = MapArt.Widget(MapArt.DiscOpen);
        button.current_background = MapArt.Widget(MapArt.DiscCurrent);
        button.locked_sprite = MapArt.Widget(MapArt.DiscLocked);
        button.lockScale = new Vector3(0.92f, 0.92f, 1f);

        var number = Obj("Number", body, new Vector3(0, 0.07f, 0)).AddComponent<TextMesh>();
        number.fontSize = 0.52f;
        number.sortingOrder = ButtonOrder + 2;
        number.outlineColor = Color.FromHex("#3A2A10");
        number.outlineWidth = 0.12f;
        button.level_number = number;

        var starsObject = Obj("Stars", body);
        var stars = starsObject.AddComponent<ScoreStarFromMemory>();
        // Slots and stars share their positions, with x at -0.34, 0 and 0.34 and the middle one a
        // little lower. A filled star is slightly larger and one order higher, so it hides its
        // slot when it is switched on.
        var filled = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * 0.34f, i == 1 ? -0.6f : -0.52f, 0);
            Picture("Slot" + i, starsObject.transform, ArtLibrary.Get(SpriteNames.StarEmpty), ButtonOrder + 3, at, 0.5f);
            filled[i] = Picture("Star" + i, starsObject.transform, ArtLibrary.Get(SpriteNames.StarFilled), ButtonOrder + 4, at, 0.55f).gameObject;
        }
        stars.Stars = filled;
        button.stars = stars;

        // The icon for None is only a starting picture; the lists below let the button find the
        // one for its level.
        var goal = Picture("Goal", body, GoalIcon(FieldTarget.None), ButtonOrder + 5, new Vector3(0.47f, 0.43f, 0), 0.42f);
        button.boolbSprite = goal;
        button.targets = GoalKinds.ToList();
        // Built from the same array as the targets, so the sprite at index i belongs to the target
        // at index i. Reordering just one of the lists would show wrong goals.
        button.sprites = GoalKinds.Select(GoalIcon).ToList();
        button.current_sprite = null;

        var padlock = Picture("Lock", body, MapArt.Widget(MapArt.Padlock), ButtonOrder + 5, new Vector3(0.4f, -0.36f, 0), 0.9f);
        button.lockBadge = padlock.gameObject;

        var hint = Obj("Hint", root.transform, new Vector3(0, 1.05f, 0));
        var bubble = hint.AddComponent<SpriteRenderer>();
        bubble.sprite = ArtLibrary.Get(SpriteNames.ScoreBubble);
        // Sliced drawing stretches the middle of the bubble and keeps its corners, so the size can
        // be set freely.
        bubble.drawMode = SpriteDrawMode.Sliced;
        bubble.size = new Vector2(3.6f, 0.74f);
        bubble.color = new Color(0.2f, 0.12f, 0.36f, 0.92f);
        // Twenty above the button's base order, while the body's parts reach only 6 above it, so
        // the hint also covers neighbouring buttons.
        bubble.sortingOrder = ButtonOrder + 20;
        var hintText = Obj("Text", hint.transform, new Vector3(0, 0.02f, 0)).AddComponent<TextMesh>();
        hintText.fontSize = 0.36f;
        hintText.color = Color.FromHex("#FFF6DE");
        hintText.sortingOrder = ButtonOrder + 21;
        hint.SetActive(false);
        button.lockedHint = hint;
        button.lockedHintText = hintText;

        var anim = root.AddComponent<Vostra.Engine.Animation>();
        // The paths name child objects, so renaming Body, Current or Marker would cut them off
        // from their curves. The marker swings between 0.5 and 0.68, starting at the height it was
        // placed at, and equal first and last keys close the loop at 1.2.
        anim.AddClip(new AnimationClip("Idle") { wrapMode = WrapMode.Loop }
            .SetCurve("Body", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 1f), (0.6f, 1.07f), (1.2f, 1f)))
            .SetCurve("Body", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 1f), (0.6f, 1.07f), (1.2f, 1f)))
            .SetCurve("Body/Current/Marker", ClipProperty.PositionY, AnimationCurve.Smooth((0, 0.5f), (0.6f, 0.68f), (1.2f, 0.5f))));
        anim.updateMode = AnimationUpdateMode.UnscaledTime;
        button.anim = anim;
        return root;
    });
}

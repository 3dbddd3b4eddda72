/*
 * Builds widgets in code, as trees of objects whose controlling components are handed references
 * to the parts they drive. Install fills the static hooks, the default praise and the opponent's
 * hand template; Attach hangs the praise and the tutorial on a finished display, while ScoreRing
 * and DuelPanel are called on their own and return what they built. Parts that move get a clip, an
 * animation component to play it and a reference to that component in their controller. Objects
 * wanted later in the game are passed as templates, whose builder functions hold the construction
 * code.
 */
using Orvane.Board;
using Orvane.Levels;
using Orvane.Scene.Art;
using Orvane.Scene.Audio;
using Orvane.Session;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>
/// The level widgets of the heads-up display — the circular score bar with its stars, the duel's status panel, the
/// combo praise and the tutorial — and the game hooks they rest on.
/// </summary>
public static class LevelWidgets
{
    /// <summary>
    /// Serves as the anchor for parts that are placed by their offset from the parent's middle.
    /// </summary>
    static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The term of a tutorial hint: its level's hint key under "Tutorial/".</summary>
    public static string TutorialHintTerm(string key) => "Tutorial/" + key;

    /// <summary>Praise when the project file names none.</summary>
    public static readonly IReadOnlyList<ComboFeedback.Feedback> DefaultFeedbacks =
    [
        new() { text = "Combo/Good", audioClipName = SoundNames.ComboGood },
        new() { text = "Combo/Great", audioClipName = SoundNames.ComboGreat },
        new() { text = "Combo/Amazing", audioClipName = SoundNames.ComboAmazing },
    ];

    /// <summary>
    /// Wires the duel opponent, the stars from memory, the hint texts, the praise entries and the opponent's hand
    /// template. Call once after the board's singletons and the project parameters exist.
    /// </summary>
    public static void Install()
    {
        DuelModeAI.Install();
        SessionAssistant.howManyStars = ScoreStarFromMemory.HowManyStars;
        // A missing translation comes back as null and the bare key is shown instead. The praise
        // hook below falls back in the same way to its term.
        TutorialHelper.localize = key => LocalizationManager.GetTermTranslation(TutorialHintTerm(key)) ?? key;
        ComboFeedback.localize = term => LocalizationManager.GetTermTranslation(term) ?? term;
        var parameters = ProjectParameters.main;
        // Entries from the project file win; the defaults step in only when its list is empty.
        // ToList gives the parameters a list of their own, so adding to it leaves DefaultFeedbacks
        // unchanged.
        if (parameters != null && parameters.feedbacks.Count == 0) parameters.feedbacks = DefaultFeedbacks.ToList();
        var content = ContentAssistant.main;
        // Stored under the same constant that names the template, so lookups by
        // DuelModeAI.HandTemplate find it. With no ContentAssistant yet, this step is skipped
        // without an error, which is why the call order matters.
        if (content != null) content.content[DuelModeAI.HandTemplate] = HandTemplate();
    }

    /// <summary>Adds the praise and the tutorial to the heads-up display built by the level-flow pages.</summary>
    public static void Attach(FieldUIController hud)
    {
        Praise(hud.transform);
        Tutorial(hud);
    }

    // ---- score ----

    /// <summary>The circular score bar with its three star notches and the score counting up inside it.</summary>
    public static RectTransform ScoreRing(Transform parent, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        // The ring's parts and the radius further down derive from this one size; the scale
        // parameter is applied to the whole ring instead.
        const float size = 132f;
        var ringObject = new GameObject("ScoreBar", parent);
        var ring = ringObject.AddComponent<RectTransform>();
        ring.sizeDelta = new Vector2(size, size);
        PanelKit.Place(ring, anchor, position);
        ring.localScale = new Vector3(scale, scale, 1);
        // the empty end of the ring is turned to lie centred under the number
        var dial = new GameObject("Dial", ring).AddComponent<RectTransform>();
        dial.Stretch();
        // The gap takes (1 - start - span) of the circle, and half of it in degrees is that share
        // times 180. If start and span came to 0.8, the gap would be 72 degrees and the dial would
        // turn by 36, which moves the gap's middle to the bottom.
        dial.rotation = (1f - ScoreBar.FillStart - ScoreBar.FillSpan) * 180f;

        // The track has to use the same fill method, origin and direction as the fill above it, or
        // the two arcs would not lie on each other.
        var track = Image(dial, "Track", LevelWidgetArt.Get(LevelWidgetArt.RingTrack), new Vector2(size, size));
        track.type = Vostra.Engine.UI.Image.Type.Filled;
        track.fillMethod = Vostra.Engine.UI.Image.FillMethod.Radial360;
        track.fillOrigin = (int)Vostra.Engine.UI.Image.Origin360.Bottom;
        track.fillClockwise = false;
        // The track shows the whole reachable arc, so it ends where a full score ends.
        track.fillAmount = ScoreBar.FillStart + ScoreBar.FillSpan;
        var fill = Image(dial, "Fill", LevelWidgetArt.Get(LevelWidgetArt.Ring), new Vector2(size, size));
        fill.type = Vostra.Engine.UI.Image.Type.Filled;
        fill.fillMethod = Vostra.Engine.UI.Image.FillMethod.Radial360;
        fill.fillOrigin = (int)Vostra.Engine.UI.Image.Origin360.Bottom;
        fill.fillClockwise = false;
        // At no score the fill already covers FillStart of the circle; the score's own share
        // begins after it.
        fill.fillAmount = ScoreBar.FillStart;
        var scoreBar = ringObject.AddComponent<ScoreBar>();
        scoreBar.slider = fill;

        // the fill starts at the bottom and runs counter-clockwise; the start point sits on the ring's middle line
        float radius = size / 2f * 54f / 64f;
        // In this angle measure -90 degrees is the bottom and growing angles run
        // counter-clockwise, like the fill. With a FillStart of 0.1 the angle would be -54
        // degrees, which puts the point to the right of the bottom.
        float a0 = (-90f + ScoreBar.FillStart * 360f) * MathF.PI / 180f;
        var center = Marker(dial, "CircleCenter", Vector2.Zero);
        // The radius is 66 * 54 / 64, about 55.7, so the point lies in the middle of the painted
        // band. The marker is a child of the dial and turns with it.
        var start = Marker(dial, "StartPoint", new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius);
        foreach (var star in new[] { StarType.First, StarType.Second, StarType.Third })
        {
            var notchObject = new GameObject("Notch" + star, dial);
            var notchRect = notchObject.AddComponent<RectTransform>();
            notchRect.sizeDelta = new Vector2(40, 40);
            // The notch is left at the dial's centre here; its component receives the centre and
            // start markers to work from.
            notchRect.anchorMin = notchRect.anchorMax = Center;
            // The empty star is made first and is smaller, 34 against 40, so the lit one covers it
            // completely at full scale.
            Image(notchRect, "Empty", ArtLibrary.Get(SpriteNames.StarEmpty), new Vector2(34, 34));
            var lit = Image(notchRect, "Star", ArtLibrary.Get(SpriteNames.StarFilled), new Vector2(40, 40));
            // Takes back the dial's turn, so that the stars stand upright.
            notchRect.rotation = -dial.rotation;
            var anim = lit.gameObject.AddComponent<Vostra.Engine.Animation>();
            anim.updateMode = AnimationUpdateMode.UnscaledTime;
            // The empty path aims the curves at the object that carries the animation, here the
            // lit star. It grows from 0 to 1.5 at 0.2 and settles at 1 by 0.4 while it turns
            // upright.
            var pop = new AnimationClip("StarPop")
                .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 0f), (0.2f, 1.5f), (0.4f, 1f)))
                .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 0f), (0.2f, 1.5f), (0.4f, 1f)))
                .SetCurve("", ClipProperty.Rotation, AnimationCurve.Smooth((0, -60f), (0.4f, 0f)));
            anim.AddClip(pop);
            anim.clip = pop;
            var barStar = lit.gameObject.AddComponent<ScoreBarStar>();
            barStar.starType = star;
            barStar.anim = anim;
            barStar.image = lit;
            // The state is the clip's own name, so renaming the clip cannot break the link.
            barStar.state = pop.name;
            var notch = notchObject.AddComponent<ScoreBarNotch>();
            notch.star = star;
            notch.rect = notchRect;
            // The three notches share the same two markers and differ only in their star; the
            // markers are handed over both as objects and as rectangles.
            notch.CircleCenter = center.gameObject;
            notch.StartPoint = start.gameObject;
            notch.centerRect = center;
            notch.startRect = start;
        }

        // the number sits inside the ring and runs up to the score
        var number = PanelKit.Title(ring, "", 34, Center, new Vector2(0, -8), new Vector2(100, 44));
        // The number and the caption hang on the ring and not on the dial, so the dial's turn does
        // not tilt them.
        number.name = "ScoreText";
        // A long score may shrink from 34 down to 18 to stay within the 100 wide box inside the
        // ring.
        number.resizeTextMinSize = 18;
        number.gameObject.AddComponent<ScoreCounter>().label = number;
        var caption = PanelKit.Body(ring, "Hud/Score", 20, Center, new Vector2(0, 22), new Vector2(100, 28), "ScoreCaption");
        caption.resizeTextMinSize = 12;
        return ring;
    }

    /// <summary>
    /// A point without size, anchored to the parent's middle, so that its position reads directly
    /// as an offset from there.
    /// </summary>
    static RectTransform Marker(RectTransform parent, string name, Vector2 position)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = Vector2.Zero;
        rt.anchorMin = rt.anchorMax = Center;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Because this method shares its name with the Image type, expressions in this class have to
    /// write Vostra.Engine.UI.Image in full to reach the type's nested enums.
    /// </summary>
    static Image Image(Transform parent, string name, Sprite sprite, Vector2 size)
    {
        var img = PanelKit.Icon(parent, sprite, size, Center, Vector2.Zero, name);
        // Lets the sprite fill the given size exactly, whatever its own proportions.
        img.preserveAspect = false;
        return img;
    }

    // ---- duel ----

    /// <summary>The duel's panel: both faces, whose turn it is, both sides' jam cells as numbers and as a bar.</summary>
    public static DuelTargetPanel DuelPanel(Transform parent, Vector2 size, Vector2 anchor, Vector2 position)
    {
        // The component sits on the outer holder and the visible panel is a child, so the panel
        // can be hidden through the content reference while the component's own object stays
        // active.
        var holder = new GameObject("DuelTargetPanel", parent).AddComponent<RectTransform>();
        holder.sizeDelta = size;
        PanelKit.Place(holder, anchor, position);
        var panel = holder.gameObject.AddComponent<DuelTargetPanel>();

        var content = DefaultControls.CreatePanel(holder, size, "Content");
        content.color = content.color.WithAlpha(0.94f);
        var c = content.transform;
        // wide: faces at both ends and the bar between them; narrow: faces over the bar
        bool wide = size.X >= 420;
        // The height limits the face as well: a panel of 480 by 160 gives min(96, 89.6) = 89.6,
        // and a narrow one of 360 by 200 gives min(84, 80) = 80.
        float face = wide ? Math.Min(96f, size.Y * 0.56f) : Math.Min(84f, size.Y * 0.4f);
        // In the wide layout the 20 beside each face is its 12 margin to the edge plus a gap of 8
        // to the bar. At 480 by 160 the bar is 480 - 2 * 109.6 = 260.8 long.
        float inner = wide ? size.X - 2 * (face + 20) : size.X - 40;
        float barY = -size.Y / 2f + 34;
        var faceAnchorL = wide ? new Vector2(0f, 0.5f) : new Vector2(0.27f, 0.5f);
        var faceAnchorR = wide ? new Vector2(1f, 0.5f) : new Vector2(0.73f, 0.5f);
        // Wide positions are measured inwards from the panel's side edges, hence the opposite
        // signs; narrow ones hang on anchors at 27 and 73 percent of the width, so both sides
        // share one offset.
        var facePosL = wide ? new Vector2(face / 2 + 12, 0) : new Vector2(0, 6);
        var facePosR = wide ? new Vector2(-face / 2 - 12, 0) : new Vector2(0, 6);
        float captionY = wide ? barY + 38 : barY + 36;
        // Each caption takes half of the bar less a small gap. With the bar of 260.8 it is 126.4
        // wide around x = 65.2, so it runs from 2 to 128.4 and the two names stay 4 apart.
        float captionWidth = wide ? inner / 2f - 4 : size.X / 2f - 24;
        float captionX = wide ? inner / 4f : size.X / 4f - 6;

        var turn = PanelKit.Body(c, "", 24, new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(wide ? inner + 20 : size.X - 30, 32), "TurnText");
        turn.color = Color.FromHex("#7A3B12");
        var track = DefaultControls.CreatePanel(c, new Vector2(inner, 32), "BarTrack");
        // The track carries the rival's blue and the fill the player's red, so whatever the fill
        // leaves uncovered reads as the rival's share.
        track.color = Color.FromHex("#5560D8");
        track.outlineColor = new Color(1, 1, 1, 0.9f);
        track.SetSoftShadow(0.2f, -2f, 6f);
        PanelKit.Place(track, Center, new Vector2(0, barY));
        var fill = DefaultControls.CreatePanel(track.transform, new Vector2(inner, 32), "BarFill");
        fill.color = Color.FromHex("#E8323C");
        // The track already draws the outline and the shadow; a second set on the fill would mark
        // its edge twice.
        fill.outlineWidth = 0;
        fill.shadowColor = Color.clear;
        fill.type = Vostra.Engine.UI.Image.Type.Filled;
        fill.fillMethod = Vostra.Engine.UI.Image.FillMethod.Horizontal;
        fill.fillOrigin = (int)Vostra.Engine.UI.Image.OriginHorizontal.Left;
        // Both sides start level, at half of the bar.
        fill.fillAmount = 0.5f;

        // each side's name sits over its end of the bar in its jam's colour, its count on the bar
        var you = PanelKit.Body(c, "Duel/You", 22, Center, new Vector2(-captionX, captionY), new Vector2(captionWidth, 28), "PlayerCaption");
        var rival = PanelKit.Body(c, "Duel/Rival", 22, Center, new Vector2(captionX, captionY), new Vector2(captionWidth, 28), "RivalCaption");
        you.color = Color.FromHex("#C4202B");
        rival.color = Color.FromHex("#3A46B8");
        // The counts are made after the fill on the same track, so the fill does not hide them,
        // and they are pinned to the track's ends so that they stay put while the fill changes.
        var mine = PanelKit.Title(track.transform, "", 24, new Vector2(0f, 0.5f), new Vector2(32, 0), new Vector2(60, 30));
        mine.name = "PlayerCount";
        var theirs = PanelKit.Title(track.transform, "", 24, new Vector2(1f, 0.5f), new Vector2(-32, 0), new Vector2(60, 30));
        theirs.name = "RivalCount";

        var glow = ArtLibrary.Get(SpriteNames.Glow);
        // Each glow shares its head's anchor and offset and is 40 larger, so a rim of 20 shows
        // around the face. The glows are made before the heads to lie behind them.
        var playerMark = PanelKit.Icon(c, glow, new Vector2(face + 40, face + 40), faceAnchorL, facePosL, "PlayerTurn");
        var rivalMark = PanelKit.Icon(c, glow, new Vector2(face + 40, face + 40), faceAnchorR, facePosR, "RivalTurn");
        playerMark.color = new Color(1f, 0.85f, 0.2f, 1f);
        rivalMark.color = new Color(1f, 0.85f, 0.2f, 1f);
        var player = PanelKit.Icon(c, LevelWidgetArt.Get(LevelWidgetArt.PlayerNeutral), new Vector2(face, face), faceAnchorL, facePosL, "PlayerHead");
        var ai = PanelKit.Icon(c, LevelWidgetArt.Get(LevelWidgetArt.AiNeutral), new Vector2(face, face), faceAnchorR, facePosR, "AiHead");

        // From here on the panel component gets its parts. It keeps references and does no lookup
        // by name here, so a renamed object does no harm, but a part left out of this list stays
        // unset.
        panel.content = content.gameObject;
        panel.progressBar = fill;
        panel.playerHead = player;
        panel.aiHead = ai;
        panel.playerCount = mine;
        panel.rivalCount = theirs;
        panel.turnText = turn;
        panel.playerTurnMark = playerMark.gameObject;
        panel.rivalTurnMark = rivalMark.gameObject;
        panel.playerAngry = LevelWidgetArt.Get(LevelWidgetArt.PlayerAngry);
        panel.playerNeutral = LevelWidgetArt.Get(LevelWidgetArt.PlayerNeutral);
        panel.playerHappy = LevelWidgetArt.Get(LevelWidgetArt.PlayerHappy);
        panel.aiAngry = LevelWidgetArt.Get(LevelWidgetArt.AiAngry);
        panel.aiNeutral = LevelWidgetArt.Get(LevelWidgetArt.AiNeutral);
        panel.aiHappy = LevelWidgetArt.Get(LevelWidgetArt.AiHappy);
        // Only the rival has a sad face; the player has three moods and no sprite for a fourth.
        panel.aiSad = LevelWidgetArt.Get(LevelWidgetArt.AiSad);
        return panel;
    }

    /// <summary>The opponent's hand: points at the first cell, then pushes towards the second.</summary>
    static Template HandTemplate() => new(DuelModeAI.HandTemplate, () =>
    {
        // The root is left free to be placed and turned as a whole, while the clip moves only the
        // child. The push is therefore always relative to the root.
        var go = new GameObject(DuelModeAI.HandTemplate);
        var handObject = new GameObject("Hand", go.transform);
        // the art points up; turned over, the hand pushes downwards at rotation 0
        handObject.transform.rotation = 180f;
        var sr = handObject.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Get(SpriteNames.HintHand);
        sr.sortingLayerName = "Foreground";
        sr.sortingOrder = 60;
        sr.color = new Color(0.85f, 0.9f, 1f, 1f);
        var anim = handObject.AddComponent<Vostra.Engine.Animation>();
        // The hand starts 0.15 above the root, reaches it at 0.45 and then slides to 0.6 below. It
        // fades in by 0.15 and fades out from 0.85 to 1.05, so the jump back to the start is not
        // seen.
        var push = new AnimationClip("Push")
            .SetCurve("", ClipProperty.PositionY, AnimationCurve.Smooth((0, 0.15f), (0.45f, 0f), (0.8f, -0.55f), (1.0f, -0.6f)))
            .SetCurve("", ClipProperty.Alpha, AnimationCurve.Polyline((0, 0f), (0.15f, 1f), (0.85f, 1f), (1.05f, 0f)))
            .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 0.8f), (0.4f, 0.8f), (0.5f, 0.7f), (1.05f, 0.8f)))
            .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 0.8f), (0.4f, 0.8f), (0.5f, 0.7f), (1.05f, 0.8f)));
        anim.AddClip(push);
        anim.clip = push;
        // The controller sits on the root but drives the animation of the child.
        go.AddComponent<TedsHand>().hand = anim;
        return go;
    });

    // ---- combo praise ----

    static void Praise(Transform hud)
    {
        var holder = new GameObject("ComboFeedback", hud).AddComponent<RectTransform>();
        holder.sizeDelta = new Vector2(600, 140);
        PanelKit.Place(holder, Center, new Vector2(0, 140));
        var label = PanelKit.Title(holder, "", 88, Center, Vector2.Zero, new Vector2(600, 140));
        label.name = "PraiseText";
        label.color = Color.FromHex("#FFE24A");
        label.outlineColor = Color.FromHex("#B0300C");
        label.outlineWidth = 0.1f;
        var anim = label.gameObject.AddComponent<Vostra.Engine.Animation>();
        // The text springs up to 1.25, rests near its normal size until 1.0 and swells again while
        // it fades. Scale and alpha both end at 1.25, so keep their last keys together.
        var clip = new AnimationClip("Praise")
            .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 0.2f), (0.18f, 1.25f), (0.32f, 1f), (1.0f, 1.05f), (1.25f, 1.3f)))
            .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 0.2f), (0.18f, 1.25f), (0.32f, 1f), (1.0f, 1.05f), (1.25f, 1.3f)))
            .SetCurve("", ClipProperty.Rotation, AnimationCurve.Smooth((0, -12f), (0.3f, 4f), (0.5f, 0f)))
            .SetCurve("", ClipProperty.Alpha, AnimationCurve.Polyline((0, 0f), (0.1f, 1f), (0.95f, 1f), (1.25f, 0f)));
        anim.AddClip(clip);
        anim.clip = clip;
        // Only the label is switched off. The holder stays active, because the component that
        // shows the praise lives there.
        label.gameObject.SetActive(false);
        var praise = holder.gameObject.AddComponent<ComboFeedback>();
        praise.text = label;
        praise.anim = anim;
    }

    // ---- tutorial ----

    static void Tutorial(FieldUIController hud)
    {
        // Two full-size layers: the outer one stays active and carries the helper, the inner one
        // holds everything visible and is switched as a whole.
        var rootObject = new GameObject("Tutorial", hud.transform);
        var root = rootObject.AddComponent<RectTransform>();
        root.Stretch();
        var parentObject = new GameObject("TutorialParent", root);
        parentObject.AddComponent<RectTransform>().Stretch();

        // under the board, left of the pause button: over the board it would hide its top rows in a wide window,
        // where the board reaches nearly to the bottom, so there it is a low, wide strip at the very bottom
        var bubble = DefaultControls.CreatePanel(parentObject.transform, new Vector2(560, 100), "HintBubble");
        bubble.color = bubble.color.WithAlpha(0.96f);
        // Touches pass through the bubble to whatever lies beneath it.
        bubble.raycastTarget = false;
        // Two placements with their own sizes: 560 by 100 raised 78 from the bottom, or the strip
        // of 640 by 64 at 36.
        OrientationPlace.Add(bubble, new Vector2(0.5f, 0f), new Vector2(-50, 78), new Vector2(0.5f, 0f), new Vector2(0, 36),
            pSize: new Vector2(560, 100), lSize: new Vector2(640, 64));
        var hint = PanelKit.Body(bubble.transform, "", 30, Center, Vector2.Zero, new Vector2(530, 88), "Hint");
        // Stretched to the bubble instead of fixed, so the text follows both of its sizes. The
        // margins of 15 and 6 leave 530 by 88 in the first and 610 by 52 in the strip.
        hint.rectTransform.anchorMin = Vector2.Zero;
        hint.rectTransform.anchorMax = Vector2.One;
        hint.rectTransform.offsetMin = new Vector2(15, 6);
        hint.rectTransform.offsetMax = new Vector2(-15, -6);
        // Hints differ in length and the strip is lower, so the text may shrink from 30 to 18 to
        // fit.
        hint.resizeTextForBestFit = true;
        hint.resizeTextMinSize = 18;
        hint.resizeTextMaxSize = 30;

        // The parent has no size and sits in the middle, which makes the hand's position a plain
        // offset from the centre of the layer.
        var handParent = new GameObject("HandParent", parentObject.transform).AddComponent<RectTransform>();
        handParent.sizeDelta = Vector2.Zero;
        handParent.anchorMin = handParent.anchorMax = Center;
        var handSprite = ArtLibrary.Get(SpriteNames.HintHand);
        var hand = PanelKit.Icon(handParent, handSprite, new Vector2(104, 104), Center, Vector2.Zero, "Hand");
        // the fingertip, not the picture's middle, marks the cell
        hand.rectTransform.pivot = handSprite.pivot;
        var animator = hand.gameObject.AddComponent<Animator>();
        animator.updateMode = AnimationUpdateMode.UnscaledTime;
        // The hand shrinks to 0.82, holds from 0.35 to 0.5 and is back at 1 by 0.9. Scaling works
        // around the pivot set above, so the fingertip stays on its cell while the rest of the
        // hand moves. First and last keys match, which keeps the loop smooth.
        var tap = new AnimationClip("Tap") { wrapMode = Vostra.Engine.WrapMode.Loop }
            .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 1f), (0.35f, 0.82f), (0.5f, 0.82f), (0.9f, 1f)))
            .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 1f), (0.35f, 0.82f), (0.5f, 0.82f), (0.9f, 1f)));
        animator.AddState("Tap", tap);
        animator.defaultState = "Tap";
        // Hidden until a hint is wanted; the helper receives this object as tutorialParent.
        parentObject.SetActive(false);

        // Added to the outer layer, since a component on the inactive inner one would be switched
        // off with it.
        var helper = rootObject.AddComponent<TutorialHelper>();
        helper.fieldUIController = hud;
        helper.handRect = hand.rectTransform;
        helper.handAnimator = animator;
        helper.handParent = handParent;
        helper.tutorialParent = parentObject;
        helper.hintLocalize = hint;
        helper.speed = 0.7f;
        // The cover and the cut-out are handed over as templates directly, without an entry in
        // ContentAssistant such as the opponent's hand has.
        helper.tutorialCover = CoverTemplate();
        helper.tutorialCutOut = CutOutTemplate();
        // The switch sits on the display itself and needs the finished helper, so it comes last.
        hud.gameObject.AddComponent<TutorialSwitch>().helper = helper;
    }

    /// <summary>
    /// Carries no picture of its own, only the component with the plain white square, which can
    /// take any tint.
    /// </summary>
    static Template CoverTemplate() => new("TutorialCover", () =>
    {
        var go = new GameObject("TutorialCover");
        go.AddComponent<TutorialCover>().square = LevelWidgetArt.Get(LevelWidgetArt.Square);
        return go;
    });

    /// <summary>
    /// A faint warm glow, a third larger than the sprite. It is drawn in the "Default" layer at
    /// order 9, so compare that number when other board sprites change theirs.
    /// </summary>
    static Template CutOutTemplate() => new("TutorialCutOut", () =>
    {
        var go = new GameObject("TutorialCutOut");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Get(SpriteNames.Glow);
        sr.color = new Color(1f, 0.95f, 0.7f, 0.35f);
        sr.sortingLayerName = "Default";
        sr.sortingOrder = 9;
        go.transform.localScale = new Vector3(1.3f, 1.3f, 1);
        return go;
    });
}

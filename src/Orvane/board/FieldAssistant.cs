/*
 * Runs the start of a level as a coroutine and builds the board from the selected record.
 * StartLevelRoutine waits for the interface, charges the lives, switches the session off while
 * CreateField works, then starts it and sets up the colour weights. CreateField replaces the old
 * board, fills Slot.all cell by cell through BuildCell, and only then draws borders and walls,
 * which need the whole grid. Level record, cell registry and board folder are static state shared
 * with the rest of the board code.
 */
using System.Collections;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Board;

/// <summary>
/// Starts a level: builds the board from the selected level record and starts the session. Afterwards it is the
/// factory that puts every new chip into a cell, and the entry point through which jelly and blockers are hit.
/// </summary>
public partial class FieldAssistant : MonoBehaviour
{
    public static FieldAssistant? main { get; private set; }

    /// <summary>Spends the lives a level start costs; the profile wires it (item "Life" −= delta).</summary>
    public static Action<int> spendLife = _ => { };

    /// <summary>Places the start-of-level boosters the player chose onto the new board (the "Slots" object).</summary>
    public static Action<GameObject> placeStartBoosters = _ => { };

    /// <summary>Puts the game camera at its starting position when a level starts.</summary>
    public static Action<Vector3> placeCamera = _ => { };

    /// <summary>
    /// Puts the empty callbacks back, so they have to be wired again before a level start can
    /// charge lives, place boosters or move the camera.
    /// </summary>
    public static void ResetStatics()
    {
        spendLife = _ => { };
        placeStartBoosters = _ => { };
        placeCamera = _ => { };
    }

    public Field? field;

    /// <summary>Outline and interior-wall art, indexed 0–12.</summary>
    public Sprite?[] WallSprites = new Sprite?[13];

    public GameObject? SlotFolder;
    /// <summary>
    /// Before Initialize it holds no weights and a colour count of zero, so a draw can only return
    /// index 0.
    /// </summary>
    public ChipsRandom chipsRandom = new();

    public override void Awake() => main = this;

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    static ContentAssistant Content => ContentAssistant.main ?? throw new InvalidOperationException("No content registry in the scene.");

    /// <summary>
    /// Returns before the level is ready, since the routine spreads over several frames.
    /// </summary>
    public void StartLevel() => StartCoroutine(StartLevelRoutine());

    IEnumerator StartLevelRoutine()
    {
        UIAssistant.main?.ShowPage(PageNames.Loading);
        while (CPanel.uiAnimation > 0) yield return null;
        var session = SessionAssistant.main;
        if (session == null)
        {
            Debug.LogError("A level cannot start without a session in the scene.");
            yield break;
        }
        // Charged after the session check, so a start that is aborted there costs no lives.
        spendLife(session.deltaLife);
        // CreateField lets a frame pass, and the session must not update on a board that is still
        // being set up.
        session.enabled = false;
        SessionAssistant.Reset();
        yield return CreateField();
        session.enabled = true;
        session.eventCount++;
        session.StartSession(LevelProfile.main.target, LevelProfile.main.limitation);
        placeCamera(new Vector3(0, 20, -10));
        // Made anew for each level, so extra weight given to colours in an earlier level does not
        // carry over.
        chipsRandom = new ChipsRandom();
        chipsRandom.Initialize(field!.colorCount);
    }

    /// <summary>Destroys the board with everything on it.</summary>
    public void RemoveField()
    {
        var folder = Slot.folder;
        // Falls back to the name when the static reference is unset or its object is gone, so a
        // board left in the scene is still found.
        if (folder == null || !folder) folder = GameObject.Find("Slots");
        if (folder != null && folder)
        {
            // leave the scene at once for lookups; the objects go at the end of the frame
            folder.SetActive(false);
            Destroy(folder);
        }
        Slot.folder = null;
        SlotFolder = null;
    }

    public IEnumerator CreateField()
    {
        RemoveField();
        // Built from a copy, because Field fills in random colours and renumbers them.
        field = new Field(LevelProfile.main.GetClone());
        var level = LevelProfile.main;

        var folder = new GameObject("Slots");
        Slot.folder = folder;
        SlotFolder = folder;
        // Without this, a smaller board would keep entries for old cells outside its own area.
        Slot.all.Clear();

        float s = ProjectParameters.main?.slot_offset ?? 0.7f;
        // Centres the board on the origin. With nine columns and a spacing of 0.7, half.X is 8 *
        // 0.7 / 2 = 2.8, so the columns run from -2.8 to 2.8.
        var half = new Vector2((field.width - 1) * s / 2f, (field.height - 1) * s / 2f);
        foreach (var d in field.slots.Values)
        {
            var p = new Vector3(d.position.x * s - half.X, d.position.y * s - half.Y, 0);
            var go = Content.GetItem("SlotEmpty", p);
            if (go == null) continue;
            go.name = "Slot_" + d.position.x + "x" + d.position.y;
            go.transform.SetParent(folder.transform, true);
            var slot = go.GetComponent<Slot>();
            if (slot == null) continue;
            slot.coord = d.position;
            Slot.all[d.position] = slot;
            BuildCell(slot, d, level);
        }

        Slot.Initialize();
        DrawOutline();
        DrawInteriorWalls();
        SlotGravity.Reshading();
        // Boosters wait one frame, by which time the old board's queued removal is done.
        yield return null;
        placeStartBoosters(folder);
    }

    /// <summary>
    /// The blocker is created before the chip, because the chip step asks slot.block whether the
    /// cell may hold one.
    /// </summary>
    void BuildCell(Slot slot, SlotSettings d, LevelProfile level)
    {
        if (d.generator) slot.gameObject.AddComponent<SlotGenerator>();
        if (d.teleport != int2.Null && slot.slotTeleport != null)
        {
            slot.slotTeleport.target_postion = d.teleport;
        }
        else if (slot.slotTeleport != null)
        {
            // at once: a component only queued for removal would still start and register itself
            DestroyImmediate(slot.slotTeleport);
            slot.slotTeleport = null;
        }
        if (slot.slotGravity != null) slot.slotGravity.gravityDirection = d.gravity;
        slot.tutorial = d.swapTutorial;
        slot.isTutorialClick = d.isTutorialClick;
        slot.isTutorialCutOff = d.isTutorialCutOff;
        string at = d.position.x + "x" + d.position.y;

        if (level.target == FieldTarget.SugarDrop && d.tags.Contains("SugarDrop"))
        {
            slot.sugarDropSlot = true;
            var exit = Content.GetItem("SugarDrop");
            if (exit != null)
            {
                exit.name = "SugarDrop";
                Attach(exit, slot);
                exit.transform.localRotation = Utils.SideToAngle(d.gravity) + 90f;
            }
        }

        if (!string.IsNullOrEmpty(d.block_type))
        {
            var go = Content.GetItem(d.block_type);
            if (go != null)
            {
                Attach(go, slot);
                go.name = d.block_type + "_" + at;
                var block = go.GetComponent<IBlock>();
                if (block != null)
                {
                    slot.block = block;
                    block.slot = slot;
                    block.level = d.block_level;
                    // Called last, since blocks read these fields in it: Block picks its sprite
                    // from level, and Branch reaches the cell's gravity through slot.
                    block.Initialize();
                }
            }
        }

        if (level.target == FieldTarget.Jelly && d.jelly_level > 0)
        {
            // One layer has a template of its own; higher levels share one and differ by the level
            // set below.
            var go = Content.GetItem(d.jelly_level == 1 ? "SingleLayerJelly" : "Jelly");
            var jelly = go?.GetComponent<Jelly>();
            if (go != null && jelly != null)
            {
                Attach(go, slot);
                go.name = "Jelly_" + at;
                jelly.level = d.jelly_level;
                jelly.slot = slot;
                slot.jelly = jelly;
            }
        }

        if (level.target is FieldTarget.Jam or FieldTarget.Duel) Jam.JamIt(slot, d.jam);

        // A cell under a Branch still gets its chip, while one under a Block is left without.
        if (!string.IsNullOrEmpty(d.chip) && (slot.block == null || slot.block.CanItContainChip()))
        {
            var info = FindChipInfo(d.chip);
            if (info == null) return;
            // Colours are 0-based by now, so a 3 in the record arrives as 2 and picks
            // chipTypes[2]. The clamp turns a negative colour into 0.
            string name = info.color ? info.contentName + Chip.chipTypes[Math.Clamp(d.color_id, 0, 5)] : info.contentName;
            var go = Content.GetItem(name);
            var chip = go?.GetComponent<Chip>();
            if (go == null) return;
            Attach(go, slot);
            go.name = name;
            if (chip != null) slot.chip = chip;
        }
    }

    static void Attach(GameObject go, Slot slot)
    {
        // Parenting without keeping the world position, then zeroing the local one, puts the
        // object on the cell's centre wherever it was created.
        go.transform.SetParent(slot.transform, false);
        go.transform.localPosition = Vector3.Zero;
    }

    static SessionAssistant.ChipInfo? FindChipInfo(string name)
    {
        var infos = SessionAssistant.main?.chipInfos;
        if (infos == null) return null;
        foreach (var info in infos)
            if (info.name == name) return info;
        return null;
    }
}

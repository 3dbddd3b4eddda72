using System.Collections;
using Orvane.Board;
using Orvane.Session;
using Orvane.UI;

namespace Orvane.Boosters;

/// <summary>
/// A booster that needs a target. It lives from its button's click until the next page change: showing any
/// page, the "Field" its own last step shows included, ends it. While it aims, the board is dimmed except the
/// cells it can act on, and the tool follows the pointer.
/// </summary>
public abstract class IBoosterLogic : MonoBehaviour
{
    /// <summary>The logic object that exists now; there is at most one.</summary>
    public static IBoosterLogic? current;

    public static void ResetStatics() => current = null;

    public BoosterButton? booster;

    /// <summary>Whether the normal swap input is off while the logic runs.</summary>
    public bool turnOffController = true;

    /// <summary>The tool drawn under the pointer while the player chooses a cell.</summary>
    public SpriteRenderer? pointer;

    /// <summary>Where the tool's picture sits from the pointer, so that it does not hide the cell aimed at.</summary>
    public Vector3 pointerOffset;

    /// <summary>The sprite laid over every cell the booster cannot act on.</summary>
    public Sprite? dimSprite;

    /// <summary>Once the target is chosen the item is as good as spent: cancelling is refused from then on.</summary>
    public bool committed { get; protected set; }

    readonly BoosterAim _aim = new();

    public override void Awake()
    {
        if (current != null && current && current != this) current.End();
        current = this;
        UIAssistant.onShowPage += Disable;
    }

    public override void OnEnable()
    {
        if (turnOffController && ControlAssistant.main != null) ControlAssistant.main.enabled = false;
        StartCoroutine(Logic());
    }

    public override void OnDisable()
    {
        if (turnOffController && ControlAssistant.main != null) ControlAssistant.main.enabled = true;
        _aim.Clear();
    }

    public override void OnDestroy()
    {
        UIAssistant.onShowPage -= Disable;
        _aim.Clear();
        if (current == this) current = null;
    }

    void Disable(string page)
    {
        Disable();
        End();
    }

    /// <summary>Removes the logic at once, without its last steps.</summary>
    public void End()
    {
        UIAssistant.onShowPage -= Disable;
        _aim.Clear();
        if (current == this) current = null;
        if (gameObject.activeSelf) gameObject.SetActive(false);
        Destroy(gameObject);
    }

    /// <summary>Gives the booster back unused: the board is shown again and nothing is spent.</summary>
    public void Cancel()
    {
        if (committed) return;
        UIAssistant.main?.ShowPage(PageNames.Field);
        // without a page system (or with the page already shown) the logic still has to go
        if (this && current == this) End();
    }

    /// <summary>Runs when the logic ends early or late, before the object goes.</summary>
    public virtual void Disable() { }

    /// <summary>The booster's routine.</summary>
    public abstract IEnumerator Logic();

    /// <summary>Whether the booster may be aimed at this cell.</summary>
    public virtual bool CanActOn(Slot slot) => true;

    /// <summary>
    /// Polls once a frame for a press on a cell the booster can act on; presses on the interface are not
    /// aims. Meanwhile the board shows where the booster can act and the tool follows the pointer.
    /// </summary>
    protected IEnumerator ChooseTarget(Action<Slot> chosen)
    {
        while (true)
        {
            _aim.Show(this);
            var point = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            FollowPointer(point);
            if (Input.GetMouseButtonDown(0) && !Vostra.Engine.UI.EventSystem.current.IsPointerOverGameObject(point))
            {
                var slot = ControlAssistant.GetSlotFromTouch();
                if (slot != null && CanActOn(slot))
                {
                    committed = true;
                    _aim.Clear();
                    if (pointer != null) pointer.gameObject.SetActive(false);
                    chosen(slot);
                    yield break;
                }
            }
            yield return null;
        }
    }

    /// <summary>
    /// The start shared by the tools aimed with a tap: wait for a still board, let the player choose the cell,
    /// then put <paramref name="tool"/> where the bubble is and burst it, for the flight that follows.
    /// </summary>
    protected IEnumerator AimAndLaunch(GameObject? tool, Action<Slot> chosen)
    {
        var session = SessionAssistant.main!;
        yield return Vostra.Utils.Utils.WaitFor(session.CanIWait, 0.1f);
        yield return ChooseTarget(chosen);
        if (tool != null && BubblePosition(out var start)) tool.transform.position = start;
        BurstBubbles();
    }

    /// <summary>Shows the cells the booster can act on until <paramref name="done"/> holds (boosters aimed by a gesture).</summary>
    protected IEnumerator ShowAimUntil(Func<bool> done)
    {
        while (!done())
        {
            _aim.Show(this);
            FollowPointer(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
            yield return null;
        }
        _aim.Clear();
        if (pointer != null) pointer.gameObject.SetActive(false);
    }

    // The tool shows only over the board: over the bar or a panel the pointer is the normal one.
    void FollowPointer(Vector2 screen)
    {
        if (pointer == null) return;
        bool overBoard = !Vostra.Engine.UI.EventSystem.current.IsPointerOverGameObject(screen) && ControlAssistant.GetSlotFromTouch() != null;
        if (pointer.gameObject.activeSelf != overBoard) pointer.gameObject.SetActive(overBoard);
        if (!overBoard) return;
        var camera = ControlAssistant.main?.controlCamera is { } c && c ? c : Camera.main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        pointer.transform.position = new Vector3(world.X, world.Y, 0) + pointerOffset;
    }

    /// <summary>Moves <paramref name="tool"/> in a straight line to <paramref name="target"/>, in 1/<paramref name="speed"/> seconds.</summary>
    protected static IEnumerator Fly(Transform tool, Vector3 target, float speed)
    {
        var from = tool.position;
        for (float t = 0f; t < 1f; t += Time.deltaTime * speed)
        {
            tool.position = Vector3.Lerp(from, target, t);
            yield return null;
        }
        tool.position = target;
    }

    /// <summary>Where the first shown bubble is, in the world: the tools start their flight there.</summary>
    protected static bool BubblePosition(out Vector3 position)
    {
        position = default;
        var camera = Camera.main;
        foreach (var bubble in BoosterController.allBubblesExplosion)
        {
            if (!bubble || !bubble.gameObject.activeInHierarchy || camera == null) continue;
            position = ((Vostra.Engine.UI.RectTransform)bubble.transform).GetWorldPositionThrough(camera);
            return true;
        }
        return false;
    }

    protected static void BurstBubbles()
    {
        foreach (var bubble in BoosterController.allBubblesExplosion)
            if (bubble && bubble.gameObject.activeInHierarchy) bubble.DoExplosion();
    }

    /// <summary>Takes one item of the booster from the inventory and tells every counter.</summary>
    protected static void TakeItem(string itemId)
    {
        Profile.ProfileAssistant.main?.local_profile?.AddItems(itemId, -1);
        ItemCounter.RefreshAll();
    }

    protected static IEnumerator WhileAlive(ParticleSystem? effect)
    {
        while (effect != null && effect && effect.isPlaying) yield return null;
    }
}

using Orvane.Board;
using Orvane.Session;

namespace Orvane.Boosters;

/// <summary>
/// The aiming look of the board: a dark cover over every cell a booster cannot act on. Rebuilt only when the
/// board has changed since it was last laid.
/// </summary>
sealed class BoosterAim
{
    public const string CoverName = "BoosterAimCover";
    public static readonly Color CoverColor = new(0.1f, 0.06f, 0.2f, 0.6f);

    readonly List<GameObject> _covers = new();
    int _event = int.MinValue;
    int _cells = -1;

    public bool visible => _event != int.MinValue;

    public void Show(IBoosterLogic logic)
    {
        int now = SessionAssistant.main?.eventCount ?? 0;
        if (_event == now && _cells == Slot.all.Count) return;
        Clear();
        _event = now;
        _cells = Slot.all.Count;
        foreach (var slot in Slot.all.Values)
        {
            if (!slot || logic.CanActOn(slot)) continue;
            var go = new GameObject(CoverName, slot.transform);
            go.transform.localPosition = Vector3.Zero;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = logic.dimSprite;
            sr.color = CoverColor;
            // over chips and blockers, under the flying tool and its sparks
            sr.sortingLayerName = "Foreground";
            sr.sortingOrder = -50;
            _covers.Add(go);
        }
    }

    public void Clear()
    {
        foreach (var go in _covers)
            if (go) EngineObject.Destroy(go);
        _covers.Clear();
        _event = int.MinValue;
        _cells = -1;
    }
}

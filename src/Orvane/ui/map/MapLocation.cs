using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// One segment of the map: a tall picture between a lower and an upper connector, with the anchors of its level
/// buttons under the child "Buttons". It registers with the map when it starts and removes itself once it is wholly
/// beyond the streaming band; while a connector is inside the band the neighbour on that side is loaded.
/// </summary>
public class MapLocation : MonoBehaviour
{
    public List<UserProfile.LevelCollectionName> BindedLevelCollections = new();

    /// <summary>Name of the level-button template in the content store.</summary>
    public string levelButtonTemplate = "LevelButton";

    public Transform? nextLocationConnector;
    public Transform? previousLocationConnector;
    public int number;
    public MapLocation? nextLocation;
    public MapLocation? previousLocation;
    public LevelMap? map;

    /// <summary>The picture's size in world units, for layout and culling.</summary>
    public Rect mapRect;

    /// <summary>The board background stored when one of this segment's levels is chosen.</summary>
    public Sprite? background;

    bool _buttonsMade;

    public Vector3 nextConnectorPosition => nextLocationConnector?.position ?? transform.position;
    public Vector3 previousConnectorPosition => previousLocationConnector?.position ?? transform.position;
    public float nextY => nextConnectorPosition.Y;
    public float previousY => previousConnectorPosition.Y;

    public int GetLevelCount() => transform.Find("Buttons")?.childCount ?? 0;

    public override void Start()
    {
        map ??= LevelMap.main;
        map?.AddLocation(this);
        OnPositionChanged();
        CreateButtons();
    }

    public override void OnDestroy()
    {
        map?.RemoveLocation(this);
        if (nextLocation != null && nextLocation.previousLocation == this) nextLocation.previousLocation = null;
        if (previousLocation != null && previousLocation.nextLocation == this) previousLocation.nextLocation = null;
    }

    void CreateButtons()
    {
        if (_buttonsMade || map == null) return;
        _buttonsMade = true;
        var folder = transform.Find("Buttons");
        if (folder == null)
        {
            Debug.LogError("I can't find Buttons folder");
            return;
        }
        int below = number < map.locationLevelNumber.Length ? map.locationLevelNumber[number] : 0;
        int count = GetLevelCount();
        for (int i = 0; i < count; i++)
        {
            int level = below + 1 + i;
            if (i >= folder.childCount || !Level.all.ContainsKey(level)) break;
            var anchor = folder.GetChild(i);
            var go = ContentAssistant.main?.GetItem(levelButtonTemplate);
            if (go == null) break;
            go.transform.SetParent(anchor, false);
            go.transform.localPosition = Vector3.Zero;
            var button = go.GetComponent<LevelButton>();
            if (button == null) continue;
            button.level = level;
            button.location = this;
            button.Initialize();
        }
    }

    /// <summary>After every camera move: leave when wholly beyond the band, load the neighbours whose connectors come near.</summary>
    public void OnPositionChanged()
    {
        if (map == null || destroyed) return;
        int below = map.IsVisible(previousConnectorPosition), above = map.IsVisible(nextConnectorPosition);
        if (below == above && below != 0)
        {
            map.RemoveLocation(this);
            Destroy(gameObject);
            return;
        }
        if (above == 0 && (nextLocation == null || !nextLocation)) nextLocation = map.ShowNextLocation(this);
        if (below == 0 && (previousLocation == null || !previousLocation)) previousLocation = map.ShowPreviuosLocation(this);
    }
}

using Orvane.Levels;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// The home screen's world: a tall picture made of location segments joined at their connectors, seen by a camera
/// of its own. Only the segments near the screen exist; the rest are made and destroyed as the view moves.
/// Drags move the view (and leave a fling behind), the wheel zooms, a quick short press taps a level button.
/// </summary>
public class LevelMap : MonoBehaviour
{
    /// <summary>The object layer of everything on the map; only the map camera draws it.</summary>
    public const int MapLayer = 8;

    public static LevelMap? main { get; private set; }

    public float PortraitMapSize = 1024f;
    public float LandscapeMapSize = 1536f;
    public Camera? mapCamera;
    public float spawnOffset = 0.1f;
    public Transform? content;
    public float friction = 10f;
    public float SideSliderFriction = 1f;
    public Template? sideDecoration;
    public List<LocationTemplate> locations = new();
    public List<LocationTemplate> dynamicLocations = new();
    public readonly Dictionary<int, MapLocation> locationsList = new();
    public int[] locationLevelNumber = Array.Empty<int>();
    public float RewardsPortraitMapSize = 1024f;
    public float RewardsLandscapeMapSize = 1536f;
    public List<LocationTemplate> RewardsLocations = new();
    public float mapSize;
    public Vector2 inertion;
    public bool drag;
    public Vector2[] lastPosition = new Vector2[2];
    public Vector3 clickInfo;
    public MapSideSliderController? _sideSlider;
    public readonly Dictionary<int, Vector2> touches = new();
    public float camSizeMin, camSizeMax;

    /// <summary>Artwork pixels per world unit: a map <see cref="mapSize"/> pixels wide is mapSize / 100 units wide.</summary>
    public const float PixelsPerUnit = 100f;

    bool _reward;
    readonly List<MapLocation> _walk = new();

    public override void Awake()
    {
        main = this;
        mapSize = PortraitMapSize;
        if (content == null)
        {
            var root = new GameObject("Map") { layer = MapLayer };
            content = root.transform;
        }
        if (mapCamera == null)
        {
            var camObject = new GameObject("MapCamera") { layer = MapLayer };
            mapCamera = camObject.AddComponent<Camera>();
            mapCamera.clearFlags = CameraClearFlags.SolidColor;
            mapCamera.backgroundColor = Color.black;
            mapCamera.cullingMask = 1 << MapLayer;
            mapCamera.depth = 1;
            camObject.transform.position = new Vector3(0, 0, -10);
        }
        UIAssistant.onScreenResize += UpdateMapParameters;
        UpdateMapParameters();
        mapCamera.orthographicSize = camSizeMax;
        spawnOffset *= MathF.Max(Screen.width, Screen.height);
        dynamicLocations = locations.ToList();
        ComputeLevelNumbers();
        UIAssistant.onShowPage += OnShowPage;
    }

    public override void OnDestroy()
    {
        UIAssistant.onScreenResize -= UpdateMapParameters;
        UIAssistant.onShowPage -= OnShowPage;
        if (main == this) main = null;
    }

    void OnShowPage(string page)
    {
        if (page == PageNames.LevelList) UpdateMap();
    }

    void ComputeLevelNumbers() => locationLevelNumber = MapMath.LevelNumbers(dynamicLocations.Select(l => l.levelCount).ToList());

    /// <summary>The map width in use and the zoom limits for the camera's shape; fully zoomed out the map's width fills the screen.</summary>
    public void UpdateMapParameters()
    {
        if (mapCamera == null) return;
        bool portrait = mapCamera.aspect < 1f;
        mapSize = _reward
            ? (portrait ? RewardsPortraitMapSize : RewardsLandscapeMapSize)
            : (portrait ? PortraitMapSize : LandscapeMapSize);
        camSizeMax = mapSize * Screen.height * 0.5f / (Screen.width * PixelsPerUnit);
        camSizeMin = MathF.Min(3.5f, camSizeMax);
        mapCamera.orthographicSize = camSizeMax;
        // a new shape must not leave the edge of the map inside the window: the limits apply at once
        if (isActiveAndEnabled) Move(Vector2.Zero);
    }

    public override void OnEnable()
    {
        main = this;
        content?.gameObject.SetActive(true);
        mapCamera?.gameObject.SetActive(true);
        UpdateMapParameters();
        if (content == null || mapCamera == null || content.childCount > 0 || dynamicLocations.Count == 0) return;

        int focus = OpenedLevel() ?? ProfileAssistant.main?.local_profile?.CurrentLevel ?? 1;
        int a = MapMath.FocusSegment(locationLevelNumber, focus);
        var segment = CreateSegment(a, Vector3.Zero);
        if (_sideSlider == null && sideDecoration != null)
        {
            var side = Instantiate(sideDecoration, mapCamera.transform);
            _sideSlider = side.GetComponent<MapSideSliderController>();
        }
        float f = MapMath.FocusFraction(locationLevelNumber, focus);
        float bottom = segment.previousY, top = segment.nextY;
        var p = mapCamera.transform.position;
        // a tall window keeps its side buttons around the middle: the level to play sits in the clear band below them
        float lift = Screen.height > Screen.width ? portraitFocusLift * mapCamera.orthographicSize : 0f;
        mapCamera.transform.position = new Vector3(p.X, bottom + f * (top - bottom) + lift, p.Z);
        inertion = Vector2.Zero;
        drag = false;
        Move(Vector2.Zero);
    }

    /// <summary>How far above the focused level a tall window's camera stands, in half screen heights (the scene's
    /// choice: it depends on where the page puts its buttons).</summary>
    public float portraitFocusLift;

    /// <summary>The level opened last in this run, or none while no level has been opened.</summary>
    public static int? OpenedLevel()
    {
        int level = LevelProfile.main?.level ?? 0;
        return level > 0 && Level.all.ContainsKey(level) ? level : null;
    }

    public override void OnDisable()
    {
        DestroySegments();
        content?.gameObject.SetActive(false);
        mapCamera?.gameObject.SetActive(false);
        drag = false;
    }

    void DestroySegments()
    {
        foreach (var location in locationsList.Values)
            if (location) Destroy(location.gameObject);
        locationsList.Clear();
        // segments made this frame are not registered yet; they go too
        if (content != null)
            for (int i = content.childCount - 1; i >= 0; i--)
            {
                var child = content.GetChild(i).gameObject;
                child.transform.SetParent(null, false);
                Destroy(child);
            }
    }

    /// <summary>Rebuilds the loaded segments (and refocuses) while the map is shown.</summary>
    public void Refresh()
    {
        if (!isActiveAndEnabled) return;
        OnDisable();
        OnEnable();
    }

    /// <summary>Switches to the main map or to the reward map of a bonus collection.</summary>
    public void SetMap(UserProfile.LevelCollectionName collection)
    {
        DestroySegments();
        _reward = collection != UserProfile.LevelCollectionName.Main;
        if (!_reward) dynamicLocations = locations.ToList();
        else
        {
            // a reward map may join several segments, from the bottom up
            dynamicLocations = RewardsLocations.Where(l => l.BindedLevelCollections.Contains(collection)).ToList();
        }
        ComputeLevelNumbers();
        if (isActiveAndEnabled) OnEnable();
    }

    /// <summary>Re-initialises every level button that exists: progress may have changed behind the map's back.</summary>
    public void UpdateMap()
    {
        foreach (var button in FindObjectsOfType<LevelButton>()) button.Initialize();
    }

    // ---- segments ----

    MapLocation CreateSegment(int number, Vector3 localPosition)
    {
        var entry = dynamicLocations[number];
        var go = Instantiate(entry.template, content);
        go.name = entry.name;
        go.transform.localPosition = localPosition;
        go.transform.localScale = Vector3.One;
        var location = go.GetComponent<MapLocation>() ?? go.AddComponent<MapLocation>();
        location.number = number;
        location.map = this;
        AddLocation(location);
        return location;
    }

    public void AddLocation(MapLocation location) => locationsList[location.number] = location;

    public void RemoveLocation(MapLocation location)
    {
        if (locationsList.TryGetValue(location.number, out var known) && known == location) locationsList.Remove(location.number);
    }

    public MapLocation? ShowNextLocation(MapLocation s)
    {
        int k = s.number + 1;
        if (k < 0 || k >= dynamicLocations.Count) return null;
        if (locationsList.TryGetValue(k, out var loaded)) return loaded;
        var next = CreateSegment(k, content!.InverseTransformPoint(s.nextConnectorPosition));
        s.nextLocation = next;
        next.previousLocation = s;
        // a short segment may leave the band still open: fill it at once rather than a frame late
        next.OnPositionChanged();
        return next;
    }

    public MapLocation? ShowPreviuosLocation(MapLocation s)
    {
        int k = s.number - 1;
        if (k < 0 || k >= dynamicLocations.Count) return null;
        if (locationsList.TryGetValue(k, out var loaded)) return loaded;
        var previous = CreateSegment(k, Vector3.Zero);
        // the new segment's upper connector lands on this one's lower connector
        previous.transform.position += s.previousConnectorPosition - previous.nextConnectorPosition;
        s.previousLocation = previous;
        previous.nextLocation = s;
        previous.OnPositionChanged();
        return previous;
    }

    /// <summary>1 when the screen point lies below the streaming band, −1 when above it, 0 inside.</summary>
    public int IsVisible(Vector3 worldPoint)
    {
        if (mapCamera == null) return 0;
        float y = mapCamera.WorldToScreenPoint(worldPoint).Y;
        if (y < -spawnOffset) return 1;
        if (y >= Screen.height + spawnOffset) return -1;
        return 0;
    }

    public float ScreenY(float worldY) => mapCamera == null ? 0 : mapCamera.WorldToScreenPoint(new Vector3(0, worldY, 0)).Y;

    // ---- moving ----

    /// <summary>Moves the view by a step in screen pixels, held inside the map's top and bottom edges.</summary>
    public void Move(Vector2 step)
    {
        if (mapCamera == null) return;
        float dx = step.X, dy = step.Y;
        if (locationsList.TryGetValue(0, out var first) && first)
        {
            float y = ScreenY(first.previousY);
            if (y + dy >= 0) { inertion = Vector2.Zero; dy = -y; }
        }
        int last = dynamicLocations.Count - 1;
        if (locationsList.TryGetValue(last, out var top) && top)
        {
            float y = ScreenY(top.nextY);
            if (y + dy <= Screen.height) { inertion = Vector2.Zero; dy = Screen.height - y; }
        }
        // a map shorter than the screen rests on its bottom edge
        if (first && top && ScreenY(top!.nextY) - ScreenY(first!.previousY) <= Screen.height)
            dy = -ScreenY(first!.previousY);

        var cam = mapCamera.transform;
        float k = 2f * mapCamera.orthographicSize / Screen.height;
        var p = cam.position;
        float x = p.X - dx * k, yWorld = p.Y - dy * k;
        float limit = camSizeMax <= 0 ? 0 : (camSizeMax - mapCamera.orthographicSize) * mapSize / (camSizeMax * 200f);
        x = Math.Clamp(x, -MathF.Abs(limit), MathF.Abs(limit));
        cam.position = new Vector3(x, yWorld, p.Z);

        _walk.Clear();
        _walk.AddRange(locationsList.Values);
        foreach (var location in _walk)
            if (location) location.OnPositionChanged();
        _sideSlider?.Shift(SideSliderFriction * dy);
    }

    public override void Update()
    {
        if (mapCamera == null) return;
        var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0)) BeginDrag(pointer);
        else if (drag && Input.GetMouseButton(0))
        {
            var stepNow = pointer - lastPosition[0];
            inertion = stepNow;
            Move(stepNow);
            lastPosition[0] = pointer;
        }
        if (drag && Input.GetMouseButtonUp(0)) EndDrag(pointer);

        float wheel = Input.mouseScrollDelta.Y;
        if (wheel != 0)
            mapCamera.orthographicSize = Math.Clamp(mapCamera.orthographicSize + wheel * 200f * Time.unscaledDeltaTime, camSizeMin, camSizeMax);

        if (!drag)
        {
            Move(inertion);
            inertion = MapMath.Decay(inertion, friction, Time.unscaledDeltaTime);
        }
    }

    static bool OverUI(Vector2 screen) => EventSystem.current.IsPointerOverGameObject(screen);

    void BeginDrag(Vector2 pointer)
    {
        if (OverUI(pointer)) return;
        drag = true;
        inertion = Vector2.Zero;
        clickInfo = new Vector3(pointer, Time.unscaledTime);
        lastPosition[0] = pointer;
    }

    void EndDrag(Vector2 pointer)
    {
        drag = false;
        if (OverUI(pointer)) return;
        if (!MapMath.IsTap(new Vector2(clickInfo.X, clickInfo.Y), clickInfo.Z, pointer, Time.unscaledTime, Screen.width, Screen.height)) return;
        inertion = Vector2.Zero;
        Tap(pointer);
    }

    /// <summary>Calls OnClick on the level button (or other interactable) under a screen point.</summary>
    public void Tap(Vector2 screen)
    {
        if (mapCamera == null) return;
        var world = mapCamera.ScreenToWorldPoint(new Vector3(screen, 0));
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y), 1 << MapLayer);
        if (hit == null) return;
        var go = hit.gameObject;
        if (go.tag == "LevelButton" || go.tag == "Interactable") go.SendMessage("OnClick");
    }
}

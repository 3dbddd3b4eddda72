/*
 * Drives a live LevelMap through the game host and checks which segments it keeps and where its
 * camera stands. The constructor opens the map on level 23, and each test starts from that state:
 * it resizes the window, drags, flings, hides or swaps the map, runs some frames and then reads
 * the result. Screen, LevelProfile.main and Level.all are shared static state, so the constructor
 * sets them before it instantiates the map, and Dispose empties the level table.
 */
using Orvane.Levels;
using Orvane.UI;

namespace Orvane.Tests.Map;

/// <summary>A map of ten plain segments, each 10 units tall with 5 anchors, seen by a 600 × 1000 camera.</summary>
public class LevelMapTests : GameFixture
{
    const float SegmentHeight = 10f;
    readonly LevelMap _map;

    public LevelMapTests()
    {
        Screen.SetSize(600, 1000);
        var segment = new Template("Plain", () =>
        {
            var root = new GameObject("Plain") { layer = LevelMap.MapLayer };
            var location = root.AddComponent<MapLocation>();
            location.previousLocationConnector = new GameObject("Previous", root.transform).transform;
            var next = new GameObject("Next", root.transform);
            next.transform.localPosition = new Vector3(0, SegmentHeight, 0);
            location.nextLocationConnector = next.transform;
            var buttons = new GameObject("Buttons", root.transform);
            for (int i = 0; i < 5; i++) new GameObject("Anchor" + i, buttons.transform);
            return root;
        });
        var template = new Template("Map", () =>
        {
            var go = new GameObject("LevelMap");
            var map = go.AddComponent<LevelMap>();
            for (int i = 0; i < 10; i++) map.locations.Add(new LocationTemplate(segment, 5));
            // Bound to Reward_2, so SetMap with that collection shows this single segment in place
            // of the ten above.
            var reward = new LocationTemplate(segment, 12);
            reward.BindedLevelCollections.Add(Orvane.Profile.UserProfile.LevelCollectionName.Reward_2);
            map.RewardsLocations.Add(reward);
            return go;
        });
        // Segments of 5 levels start after levels 0, 5, 10 and so on, so level 23 belongs to the
        // one that starts after 20, and it lies (23 − 20) / 5 = 0.6 of the way up.
        LevelProfile.main = new LevelProfile { level = 23 };
        Level.all[23] = LevelProfile.main;
        _map = EngineObject.Instantiate(template).GetComponent<LevelMap>()!;
        host.Run(2);
    }

    public override void Dispose()
    {
        Level.all.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Segment 0 is looked up by key, so it must exist when this is read; the fling test checks for
    /// key 0 first.
    /// </summary>
    float Bottom => _map.ScreenY(_map.locationsList[0].previousY);

    [Fact]
    public void TheMapOpensOnTheFocusLevelsSegment()
    {
        // level 23: segment 4 (levels 21–25), made at the origin, with the camera three fifths of the way up
        Assert.Contains(4, _map.locationsList.Keys);
        Assert.Equal(0.6f * SegmentHeight, _map.mapCamera!.transform.position.Y, 3);
    }

    [Theory]
    [InlineData(600, 1000, true)]
    [InlineData(1280, 720, false)]
    public void ATallWindowShowsTheFocusLevelBelowTheMiddle(int width, int height, bool lifted)
    {
        _map.portraitFocusLift = 0.5f;
        Screen.SetSize(width, height);
        // The constructor has already opened the map with the old lift and size. Hiding and
        // showing it makes it focus again with the new ones.
        _map.gameObject.SetActive(false);
        host.Step();
        _map.gameObject.SetActive(true);
        host.Run(2);

        // the focus point (three fifths up segment 4) is where the camera would stand without the lift; screen y
        // counts from the bottom
        float focusY = _map.ScreenY(0.6f * SegmentHeight);
        // With a lift of 0.5 the focus point belongs about a quarter of the way up, 200 to 300 px
        // of 1000. The wide window leaves it in the middle, at 360 of 720.
        if (lifted) Assert.InRange(focusY, 0.2f * height, 0.3f * height);
        else Assert.Equal(0.5f * height, focusY, 1);
    }

    [Fact]
    public void OnlyTheSegmentsNearTheScreenExistWhileTheViewTravels()
    {
        for (int frame = 0; frame < 400; frame++)
        {
            // Negative y carries the view up towards segment 9, positive y down towards segment 0.
            // The counts are checked after each frame, so a segment kept too long fails at once.
            _map.Move(new Vector2(0, -40));
            host.Step();
            Assert.InRange(_map.locationsList.Count, 1, 4);
            Assert.InRange(_map.content!.childCount, 1, 4);
        }
        Assert.Contains(9, _map.locationsList.Keys);
        Assert.DoesNotContain(0, _map.locationsList.Keys);
    }

    [Fact]
    public void AFlingPastTheBottomStopsWithTheEdgeOnTheScreensBottom()
    {
        _map.inertion = new Vector2(0, 400);
        host.Run(120);
        Assert.Contains(0, _map.locationsList.Keys);
        Assert.Equal(0f, Bottom, 2);
        Assert.Equal(Vector2.Zero, _map.inertion);
    }

    [Fact]
    public void AResizeKeepsTheViewWhereItWas()
    {
        float before = _map.mapCamera!.transform.position.Y;
        // Going from tall to wide must change the map size and the zoom but not the camera's
        // height.
        Screen.SetSize(1280, 720);
        UIAssistant.RaiseScreenResize();
        host.Run(2);
        Assert.Equal(_map.LandscapeMapSize, _map.mapSize);
        Assert.Equal(before, _map.mapCamera.transform.position.Y, 3);
        Assert.Equal(_map.camSizeMax, _map.mapCamera.orthographicSize, 4);
    }

    [Fact]
    public void ARewardMapIsItsOneSegmentUntilTheMainMapIsBack()
    {
        _map.SetMap(Orvane.Profile.UserProfile.LevelCollectionName.Reward_2);
        host.Run(2);
        Assert.Single(_map.dynamicLocations);
        Assert.Equal(new[] { 0 }, _map.locationLevelNumber);
        Assert.Equal(new[] { 0 }, _map.locationsList.Keys);

        _map.SetMap(Orvane.Profile.UserProfile.LevelCollectionName.Main);
        host.Run(2);
        Assert.Equal(10, _map.dynamicLocations.Count);
        Assert.Contains(4, _map.locationsList.Keys);
    }

    [Fact]
    public void ShowingTheMapAgainRefocusesOnTheFocusLevel()
    {
        // These drags take the view away from the focus level, so the last assertion cannot pass
        // merely because the camera never moved.
        for (int i = 0; i < 60; i++) { _map.Move(new Vector2(0, 50)); host.Step(); }
        _map.gameObject.SetActive(false);
        host.Step();
        Assert.Empty(_map.locationsList);
        _map.gameObject.SetActive(true);
        host.Run(2);
        Assert.Equal(0.6f * SegmentHeight, _map.mapCamera!.transform.position.Y, 3);
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvane.Board;
using Orvane.Levels;
using Orvane.Scene.Pages;
using Orvane.UI;
using Vostra.Engine;

namespace Orvane.Bench;

/// <summary>
/// Frames of the level map of 100 levels (20 painted segments) while the view travels it end to end at a steady
/// 25 pixels a frame: what scrolling costs, segment streaming included.
/// </summary>
[MemoryDiagnoser]
public class MapBenchmarks
{
    HeadlessHost _host = null!;
    LevelMap _map = null!;
    float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.ResetAll();
        Debug.writeToConsole = false;
        Screen.SetSize(600, 1000);
        _host = new HeadlessHost();
        new GameObject("ContentAssistant").AddComponent<ContentAssistant>();
        for (int i = 1; i <= 100; i++) Level.all[i] = new LevelProfile { level = i };
        LevelProfile.main = Level.all[1];
        _map = MapScene.Build(100);
        _map.gameObject.SetActive(true);
        _host.Run(3);
    }

    [Benchmark(Description = "map frame while scrolling (100 levels)")]
    public void ScrollFrame()
    {
        var before = _map.mapCamera!.transform.position.Y;
        _map.inertion = new Vector2(0, -25f * _direction);
        _host.Step();
        // turn round at either end of the map
        // (the edge clamp leaves float noise, so "did not move" is a threshold)
        if (MathF.Abs(_map.mapCamera.transform.position.Y - before) < 1e-3f) _direction = -_direction;
    }
}

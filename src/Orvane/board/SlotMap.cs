using System.Collections;
using Orvane.Grid;

namespace Orvane.Board;

/// <summary>
/// The board's cells by coordinate. Enumerates in the order cells were added, like the dictionary it wraps; lookups
/// by coordinate go through a grid array over the cells' bounding box instead of hashing, since the match scans make
/// thousands of them per move search.
/// </summary>
public sealed class SlotMap : IEnumerable<KeyValuePair<int2, Slot>>
{
    // grids bigger than this stay with the dictionary alone (a board of far-flung coordinates)
    const long MaxGridCells = 1 << 16;

    readonly Dictionary<int2, Slot> _map = new();
    Slot?[] _grid = Array.Empty<Slot?>();
    int _minX, _minY, _width, _height;
    bool _gridValid = true;

    public int Count => _map.Count;
    public Dictionary<int2, Slot>.ValueCollection Values => _map.Values;
    public Dictionary<int2, Slot>.KeyCollection Keys => _map.Keys;

    public Slot this[int2 key]
    {
        get => _map[key];
        set
        {
            _map[key] = value;
            Place(key, value);
        }
    }

    public bool ContainsKey(int2 key) => TryGetValue(key, out _);

    public bool TryGetValue(int2 key, out Slot value)
    {
        if (_gridValid)
        {
            int x = key.x - _minX, y = key.y - _minY;
            if ((uint)x < (uint)_width && (uint)y < (uint)_height && _grid[y * _width + x] is { } s)
            {
                value = s;
                return true;
            }
            value = null!;
            return false;
        }
        return _map.TryGetValue(key, out value!);
    }

    public void Clear()
    {
        _map.Clear();
        _grid = Array.Empty<Slot?>();
        _minX = _minY = _width = _height = 0;
        _gridValid = true;
    }

    void Place(int2 key, Slot? value)
    {
        if (!_gridValid) return;
        if (value == null)
        {
            // a null entry is a key the grid cannot tell from a missing one
            _gridValid = false;
            return;
        }
        int x = key.x - _minX, y = key.y - _minY;
        if (_width == 0 || (uint)x >= (uint)_width || (uint)y >= (uint)_height) Rebuild();
        else _grid[y * _width + x] = value;
    }

    void Rebuild()
    {
        long minX = long.MaxValue, minY = long.MaxValue, maxX = long.MinValue, maxY = long.MinValue;
        foreach (var k in _map.Keys)
        {
            minX = Math.Min(minX, k.x); maxX = Math.Max(maxX, k.x);
            minY = Math.Min(minY, k.y); maxY = Math.Max(maxY, k.y);
        }
        long w = maxX - minX + 1, h = maxY - minY + 1;
        if (w * h > MaxGridCells)
        {
            _gridValid = false;
            return;
        }
        _minX = (int)minX; _minY = (int)minY; _width = (int)w; _height = (int)h;
        _grid = new Slot?[_width * _height];
        foreach (var (k, s) in _map) _grid[(k.y - _minY) * _width + (k.x - _minX)] = s;
    }

    public Dictionary<int2, Slot>.Enumerator GetEnumerator() => _map.GetEnumerator();
    IEnumerator<KeyValuePair<int2, Slot>> IEnumerable<KeyValuePair<int2, Slot>>.GetEnumerator() => _map.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _map.GetEnumerator();
}

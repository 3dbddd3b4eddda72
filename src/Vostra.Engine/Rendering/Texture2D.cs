namespace Vostra.Engine;

/// <summary>
/// An image the host uploads once. Pixels are RGBA8888, premultiplied alpha, row 0 at the top.
/// </summary>
public sealed class Texture2D
{
    static int _nextId = 1;

    public int id { get; }
    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>
    /// The pixels until the host has uploaded them; the host may drop them afterwards. Null for a texture painted on
    /// first use that has not been painted yet.
    /// </summary>
    public byte[]? pixels { get; internal set; }

    readonly object _gate = new();
    Func<byte[]>? _paint;

    /// <summary>Raised by the host after upload so that the painted memory can be released.</summary>
    public bool uploaded { get; set; }

    public Texture2D(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        id = Interlocked.Increment(ref _nextId);
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    /// <summary>
    /// A texture painted on first use: <paramref name="paint"/> runs when the host first uploads it (or when
    /// <see cref="Prepare"/> is called), so a picture that is never shown costs neither the time nor the memory.
    /// </summary>
    public Texture2D(string name, int width, int height, Func<byte[]> paint)
    {
        id = Interlocked.Increment(ref _nextId);
        this.name = name;
        this.width = width;
        this.height = height;
        _paint = paint;
    }

    /// <summary>Paints a texture painted on first use now, on any thread; nothing for one that has its pixels.</summary>
    public void Prepare()
    {
        lock (_gate)
        {
            if (_paint == null) return;
            var painted = _paint();
            if (painted.Length != width * height * 4) throw new InvalidOperationException($"Texture \"{name}\" was painted at the wrong size.");
            pixels = painted;
            _paint = null;
        }
    }

    /// <summary>The pixels for the upload (painted now if they were not yet), handed over: the texture lets go of them.</summary>
    internal byte[]? TakePixels()
    {
        lock (_gate)
        {
            Prepare();
            var taken = pixels;
            pixels = null;
            return taken;
        }
    }
}

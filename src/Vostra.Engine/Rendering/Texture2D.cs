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

    /// <summary>The pixels until the host has uploaded them; the host may drop them afterwards.</summary>
    public byte[]? pixels { get; internal set; }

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
}

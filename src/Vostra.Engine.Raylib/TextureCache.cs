using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vostra.Engine.RaylibHost;

/// <summary>
/// Uploads engine textures on first use and keeps them for the life of the window. The pixels are let go after the
/// upload (the GL driver keeps its own copy: under software GL a second one would be tens of MB), so a texture is
/// uploaded by one window per process.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    readonly Dictionary<int, Raylib_cs.Texture2D> _textures = new();

    /// <summary>Bytes of pixel buffers let go since the host last asked (see <see cref="TakeLetGoBytes"/>).</summary>
    long _letGo;

    public long TakeLetGoBytes() => Interlocked.Exchange(ref _letGo, 0);

    /// <summary>Counts a buffer of pixels (or glyphs) that was uploaded and is now garbage.</summary>
    public void LetGo(long bytes) => Interlocked.Add(ref _letGo, bytes);

    public unsafe Raylib_cs.Texture2D Get(Vostra.Engine.Texture2D texture)
    {
        if (_textures.TryGetValue(texture.id, out var t)) return t;
        var pixels = texture.TakePixels() ?? new byte[texture.width * texture.height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            handle.Free();
        }
        LetGo(pixels.Length);
        Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        texture.uploaded = true;
        _textures[texture.id] = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}

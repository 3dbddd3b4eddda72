namespace Orvane.Scene.Art;

/// <summary>
/// Keeps the painted atlas on disk, so that only the first start of a build pays for the painting. The file is keyed
/// by the painting code's version (the identity of the assembly that paints, and of the Skia library that rasterises):
/// any other build paints afresh. The file ends with a SHA-256 of everything before it; a file that is short,
/// damaged, or of another version is painted again and replaced. A cache that cannot be written costs nothing but
/// the time.
/// </summary>
public static class AtlasCache
{
    const string Kind = "OrvaneAtlas/2";
    const string FileName = "atlas.bin";

    /// <summary>The atlas's folder in the user's cache folder, or null when the platform names none.</summary>
    public static string? DefaultFolder() => UserCacheFolder.Root() is { } root ? Path.Combine(root, "art") : null;

    /// <summary>The version the painting code has now; a cached atlas of any other version is not used.</summary>
    public static string CodeVersion { get; } =
        $"{typeof(ArtPainter).Assembly.ManifestModule.ModuleVersionId:N}/{typeof(SkiaSharp.SKCanvas).Assembly.ManifestModule.ModuleVersionId:N}";

    /// <summary>The atlas from the cache in <paramref name="folder"/>, or freshly painted (and then stored there).</summary>
    public static PaintedAtlas LoadOrPaint(string folder, Func<PaintedAtlas> paint)
    {
        var path = Path.Combine(folder, FileName);
        var cached = TryLoad(path, CodeVersion);
        if (cached != null) return cached;
        var atlas = paint();
        TryStore(path, atlas, CodeVersion);
        return atlas;
    }

    /// <summary>The atlas stored at <paramref name="path"/> under <paramref name="version"/>; null if missing, damaged or stale.</summary>
    public static PaintedAtlas? TryLoad(string path, string version) =>
        CheckedFile.TryRead(path, Kind, version, reader =>
        {
            int width = reader.ReadInt32(), height = reader.ReadInt32();
            float ppu = reader.ReadSingle();
            int count = reader.ReadInt32();
            if (width <= 0 || height <= 0 || width > 16384 || height > 16384 || count < 0 || count > 100_000) return null;
            var regions = new Dictionary<string, AtlasRegion>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                int x = reader.ReadInt32(), y = reader.ReadInt32(), w = reader.ReadInt32(), h = reader.ReadInt32();
                float px = reader.ReadSingle(), py = reader.ReadSingle();
                Border? border = reader.ReadBoolean() ? new Border(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()) : null;
                if (!regions.TryAdd(name, new AtlasRegion(name, x, y, w, h, px, py, border))) return null;
            }
            int length = reader.ReadInt32();
            if (length != width * height * 4) return null;
            // read straight into the texture's buffer: the file is never held a second time
            var pixels = GC.AllocateUninitializedArray<byte>(length);
            reader.BaseStream.ReadExactly(pixels);
            return new PaintedAtlas(width, height, pixels, regions, ppu);
        });

    /// <summary>Writes the atlas under <paramref name="version"/>; whole or not at all (a temporary file is moved into place).</summary>
    public static bool TryStore(string path, PaintedAtlas atlas, string version)
    {
        bool stored = CheckedFile.TryWrite(path, Kind, version, writer =>
        {
            writer.Write(atlas.Width);
            writer.Write(atlas.Height);
            writer.Write(atlas.PixelsPerUnit);
            writer.Write(atlas.Regions.Count);
            foreach (var r in atlas.Regions.Values)
            {
                writer.Write(r.Name);
                writer.Write(r.X); writer.Write(r.Y); writer.Write(r.Width); writer.Write(r.Height);
                writer.Write(r.PivotX); writer.Write(r.PivotY);
                writer.Write(r.Border.HasValue);
                if (r.Border is { } b) { writer.Write(b.L); writer.Write(b.B); writer.Write(b.R); writer.Write(b.T); }
            }
            writer.Write(atlas.Pixels.Length);
            writer.Write(atlas.Pixels);
        }, out var error);
        if (!stored) Debug.LogWarning($"The painted atlas could not be cached in {path}: {error}");
        return stored;
    }

    const string PictureKind = "OrvanePicture/1";

    /// <summary>
    /// The pixels of a picture painted in code, from the cache in <paramref name="folder"/> or freshly painted (and
    /// then stored there); a null folder paints every time.
    /// </summary>
    public static byte[] LoadOrPaintPixels(string? folder, string name, int width, int height, Func<byte[]> paint)
    {
        if (folder == null) return paint();
        var path = Path.Combine(folder, name + ".bin");
        var cached = TryLoadPixels(path, width, height, CodeVersion);
        if (cached != null) return cached;
        var pixels = paint();
        if (!CheckedFile.TryWrite(path, PictureKind, CodeVersion, writer =>
            {
                writer.Write(width);
                writer.Write(height);
                writer.Write(pixels);
            }, out var error))
            Debug.LogWarning($"The picture {name} could not be cached in {path}: {error}");
        return pixels;
    }

    /// <summary>The pixels stored at <paramref name="path"/> for a picture of this size; null if missing, damaged or stale.</summary>
    public static byte[]? TryLoadPixels(string path, int width, int height, string version) =>
        CheckedFile.TryRead(path, PictureKind, version, reader =>
        {
            if (reader.ReadInt32() != width || reader.ReadInt32() != height) return null;
            var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
            reader.BaseStream.ReadExactly(pixels);
            return pixels;
        });
}

using SkiaSharp;

namespace Orvane.Scene.Art.Map;

/// <summary>
/// The map's pictures. Each location is a large picture with a texture of its own (they would crowd the shared atlas
/// out), painted on first use, all five at once in parallel; the level buttons' discs and badges share one small
/// texture. Pictures are 100 pixels per world unit; the widgets are painted at twice their size.
/// </summary>
public static class MapArt
{
    public const float LocationPixelsPerUnit = 100f;
    const float WidgetPixelsPerUnit = 200f;

    public const string DiscOpen = "MapDiscOpen", DiscCurrent = "MapDiscCurrent", DiscLocked = "MapDiscLocked";
    public const string Padlock = "MapPadlock", Marker = "MapMarker", Mist = "MapMist", Glow = "MapGlow";

    static readonly object Gate = new();
    static Dictionary<LocationPainter.Location, Sprite>? _locations;
    static Dictionary<string, Sprite>? _widgets;

    /// <summary>The picture of a location; its pivot is the lower connector (bottom middle).</summary>
    public static Sprite Location(LocationPainter.Location location)
    {
        EnsureLocations();
        return _locations![location];
    }

    public static Sprite Widget(string name)
    {
        EnsureWidgets();
        return _widgets![name];
    }

    /// <summary>
    /// Paints the pictures into the disk cache in the background, so that the first visit to the map only reads
    /// them. Nothing is kept in memory: a run that never shows the map never holds its pictures.
    /// </summary>
    public static void PreloadInBackground()
    {
        if (ArtLibrary.cacheFolder is not { } folder) return;
        Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(LocationPainter.MainOrder, l =>
                {
                    var path = Path.Combine(folder, PictureName(l) + ".bin");
                    if (AtlasCache.TryLoadPixels(path, MapPath.Width, MapPath.Height, AtlasCache.CodeVersion) == null)
                        AtlasCache.LoadOrPaintPixels(folder, PictureName(l), MapPath.Width, MapPath.Height, () => PaintLocation(l));
                });
            }
            catch (Exception e) { Debug.LogError("Painting the map failed: " + e.Message); }
        });
    }

    static string PictureName(LocationPainter.Location location) => "map-" + location;

    static byte[] PaintLocation(LocationPainter.Location l) =>
        PaintKit.PaintToBytes(MapPath.Width, MapPath.Height, c => LocationPainter.Paint(c, l, PathIndex(l)));

    /// <summary>Index of a location in the main order, which also fixes which way its road winds.</summary>
    public static int PathIndex(LocationPainter.Location location) => Array.IndexOf(LocationPainter.MainOrder, location);

    static void EnsureLocations()
    {
        if (_locations != null) return;
        lock (Gate)
        {
            if (_locations != null) return;
            // each picture is painted (or read from the cache) when the map first draws it
            var locations = new Dictionary<LocationPainter.Location, Sprite>();
            foreach (var l in LocationPainter.MainOrder)
            {
                var texture = new Texture2D(PictureName(l), MapPath.Width, MapPath.Height,
                    () => AtlasCache.LoadOrPaintPixels(ArtLibrary.cacheFolder, PictureName(l), MapPath.Width, MapPath.Height, () => PaintLocation(l)));
                locations[l] = new Sprite(l.ToString(), texture, new RectInt(0, 0, MapPath.Width, MapPath.Height), new Vector2(0.5f, 0f), LocationPixelsPerUnit);
            }
            _locations = locations;
        }
    }

    static readonly (string name, int w, int h, Vector2 pivot, Action<SKCanvas> paint)[] WidgetJobs =
    [
        (DiscOpen, 240, 240, new(0.5f, 0.5f), c => Disc(c, 0x9CE06A, 0x4CB02C, 0x1E6A18)),
        (DiscCurrent, 240, 240, new(0.5f, 0.5f), c => Disc(c, 0xFFF0A0, 0xFFB020, 0xB85000)),
        (DiscLocked, 240, 240, new(0.5f, 0.5f), c => Disc(c, 0xE2E0EA, 0xA4A2B4, 0x5A586E)),
        (Padlock, 96, 96, new(0.5f, 0.5f), c => IconPainter.Padlock(c, 48f, 46f, 0.8f)),
        (Marker, 160, 200, new(0.5f, 0f), MarkerPin),
        (Glow, 320, 320, new(0.5f, 0.5f), GlowRing),
        (Mist, 768, 160, new(0.5f, 0.5f), c => LocationPainter.Mist(c, 768, 160)),
    ];

    static void EnsureWidgets()
    {
        if (_widgets != null) return;
        lock (Gate)
        {
            if (_widgets != null) return;
            int width = WidgetJobs.Sum(j => j.w), height = WidgetJobs.Max(j => j.h);
            var texture = new Texture2D("map-widgets", width, height, () => PaintKit.PaintToBytes(width, height, c =>
            {
                int x = 0;
                foreach (var job in WidgetJobs)
                {
                    PaintKit.Cell(c, x, 0, job.w, job.h, job.paint);
                    x += job.w;
                }
            }));
            var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            int at = 0;
            foreach (var job in WidgetJobs)
            {
                // the mist is laid over the pictures at their scale, the rest at twice their size
                float ppu = job.name == Mist ? LocationPixelsPerUnit / 2f : WidgetPixelsPerUnit;
                sprites[job.name] = new Sprite(job.name, texture, new RectInt(at, 0, job.w, job.h), job.pivot, ppu);
                at += job.w;
            }
            _widgets = sprites;
        }
    }

    static void Disc(SKCanvas c, uint light, uint body, uint dark)
    {
        using (var shadow = PaintKit.Blurred(SKColors.Black.WithAlpha(0.35f), 8f)) c.DrawOval(120, 196, 84, 22, shadow);
        using var ring = new SKPath();
        ring.AddCircle(120, 114, 96);
        PaintKit.Icon(c, ring, SKColors.White, PaintKit.Rgb(0xF6F0FA), PaintKit.Rgb(0xA8A0C0), 4f, 0f);
        using var disc = new SKPath();
        disc.AddCircle(120, 114, 80);
        PaintKit.LitFill(c, disc, PaintKit.Rgb(light), PaintKit.Rgb(body), PaintKit.Rgb(dark));
        PaintKit.Rim(c, disc, PaintKit.Rgb(dark), 8f);
        PaintKit.Gloss(c, disc, PaintKit.Rgb(light), 0.6f);
    }

    static void MarkerPin(SKCanvas c)
    {
        using var pin = new SKPath();
        pin.AddCircle(80, 70, 52);
        pin.MoveTo(44, 106);
        pin.LineTo(80, 190);
        pin.LineTo(116, 106);
        pin.Close();
        PaintKit.Icon(c, pin, PaintKit.Rgb(0xFF9AA8), PaintKit.Rgb(0xF0304A), PaintKit.Rgb(0x90102A), 5f);
        using var star = PaintKit.RoundedPolygon(PaintKit.StarPoints(80, 72, 32, 15), 0.16f);
        PaintKit.Icon(c, star, PaintKit.Rgb(0xFFF6A0), PaintKit.Rgb(0xFFC820), PaintKit.Rgb(0xD07800), 2.5f);
    }

    static void GlowRing(SKCanvas c)
    {
        using var p = PaintKit.Fill(SKColors.White);
        p.Shader = PaintKit.Radial(160, 160, 160, [PaintKit.Rgb(0xFFF6B0, 0), PaintKit.Rgb(0xFFF0A0, 200), PaintKit.Rgb(0xFFD060, 0)], [0.45f, 0.62f, 1f]);
        c.DrawCircle(160, 160, 160, p);
    }

    /// <summary>Writes every location picture as a PNG, for looking at them.</summary>
    public static void SavePreviews(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var l in LocationPainter.MainOrder)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(MapPath.Width, MapPath.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap)) LocationPainter.Paint(canvas, l, PathIndex(l));
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
            using var file = File.Create(Path.Combine(folder, l + ".png"));
            data.SaveTo(file);
        }
    }
}

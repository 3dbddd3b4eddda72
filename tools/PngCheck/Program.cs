using SkiaSharp;

// Fails when a screenshot is missing, unreadable or one flat colour: the smoke run's proof that something was drawn.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PngCheck FILE.png");
    return 2;
}
var path = args[0];
if (!File.Exists(path))
{
    Console.Error.WriteLine($"PngCheck: {path} is missing");
    return 1;
}
using var bitmap = SKBitmap.Decode(path);
if (bitmap == null)
{
    Console.Error.WriteLine($"PngCheck: {path} is not a readable image");
    return 1;
}
var colours = new HashSet<uint>();
for (int y = 0; y < bitmap.Height; y += 3)
{
    for (int x = 0; x < bitmap.Width; x += 3)
    {
        var c = bitmap.GetPixel(x, y);
        colours.Add((uint)((c.Red >> 3) << 10 | (c.Green >> 3) << 5 | (c.Blue >> 3)));
    }
}
Console.WriteLine($"PngCheck: {path} {bitmap.Width}x{bitmap.Height}, {colours.Count} distinct colours");
if (colours.Count < 16)
{
    Console.Error.WriteLine("PngCheck: the picture is (nearly) one flat colour");
    return 1;
}
return 0;

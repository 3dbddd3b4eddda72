using Orvane.PngCheck;
using SkiaSharp;

// The smoke run's proof that the game works: the screenshot must show a board of chips, and the state dump
// (when given) a level being played on a board that holds chips.
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: PngCheck SCREENSHOT.png [STATE.json]");
    return 2;
}
var path = args[0];
if (!File.Exists(path))
{
    Console.Error.WriteLine($"PngCheck: {path} is missing");
    return 1;
}
bool failed = false;
using (var bitmap = SKBitmap.Decode(path))
{
    if (bitmap == null)
    {
        Console.Error.WriteLine($"PngCheck: {path} is not a readable image");
        return 1;
    }
    var frame = FrameCheck.Check(bitmap);
    Console.WriteLine($"PngCheck: {path} {bitmap.Width}x{bitmap.Height}, {frame.distinctColours} distinct colours, {frame.hues} vivid hues ({string.Join(" ", frame.hueShares.Select(h => h.ToString("P1")))} of red, yellow, green, cyan, blue, magenta), vivid over {frame.spread:P0}");
    if (!frame.ok)
    {
        Console.Error.WriteLine($"PngCheck: {path}: {frame.why}");
        failed = true;
    }
}
if (args.Length == 2)
{
    var state = args[1];
    string text;
    try { text = File.ReadAllText(state); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"PngCheck: {state} cannot be read ({e.Message})");
        return 1;
    }
    var result = StateCheck.Check(text);
    Console.WriteLine($"PngCheck: {state}: {result.summary}");
    if (!result.ok)
    {
        Console.Error.WriteLine($"PngCheck: {state}: {result.why}");
        failed = true;
    }
}
return failed ? 1 : 0;

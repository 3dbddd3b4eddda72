/*
 * Turns marked-up text into a flat list of spans, each with one colour and one weight. Parse walks
 * the text once, gathering plain characters in a buffer and handing whatever lies between '<' and
 * the next '>' to TryTag. TryTag updates the shared state, a stack of open colours and depth
 * counters for bold and italic, and TryColor decodes colour values for it. When a tag may alter
 * the look, the buffer goes out as a span before the new style takes hold.
 */
using System.Text;

namespace Vostra.Engine.UI;

/// <summary>
/// Splits text with <c>&lt;color=#rrggbb&gt;</c> (or #rrggbbaa, or a colour name), <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c>
/// tags into styled spans. Tags nest; a tag that is not understood, or a closing tag with nothing open, stays as text.
/// Italic is accepted and dropped (the font has no italic face).
/// </summary>
public static class RichText
{
    public static List<TextSpan> Parse(string text, Color baseColor, bool baseBold = false)
    {
        var list = new List<TextSpan>();
        Parse(text, baseColor, baseBold, list);
        return list;
    }

    /// <summary>
    /// Appends to output without clearing it, so a list can collect several texts. Empty text adds
    /// nothing.
    /// </summary>
    public static void Parse(string text, Color baseColor, bool baseBold, List<TextSpan> output)
    {
        var colors = new Stack<Color>();
        int boldDepth = 0, italicDepth = 0;
        var sb = new StringBuilder();
        Color current = baseColor;
        bool bold = baseBold;

        // Reads current and bold at the moment it is called, so it must run before either is
        // reassigned, or the buffered text would take the style that follows it.
        void Flush()
        {
            if (sb.Length == 0) return;
            output.Add(new TextSpan(sb.ToString(), current, bold));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryTag(tag, colors, ref boldDepth, ref italicDepth, out var changed))
                    {
                        if (changed) Flush();
                        current = colors.Count > 0 ? colors.Peek() : baseColor;
                        bold = baseBold || boldDepth > 0;
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Only the '<' of a rejected tag is taken as text, and scanning resumes right after
            // it. In "<x<b>" the first try sees "x<b" and fails, yet the later "<b>" still opens
            // bold.
            sb.Append(c);
            i++;
        }
        Flush();
    }

    /// <summary>
    /// Returns false, with the state untouched, when the tag should stay as text. Colours, bold and
    /// italic are tracked separately, so tags of different kinds may close in any order.
    /// </summary>
    static bool TryTag(ReadOnlySpan<char> tag, Stack<Color> colors, ref int bold, ref int italic, out bool changed)
    {
        changed = true;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            if (bold == 0) return false;
            bold--;
            return true;
        }
        // Nothing visible changes, so no flush is asked for: "a<i>b</i>c" yields the single span
        // "abc".
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) { italic++; changed = false; return true; }
        if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase))
        {
            if (italic == 0) return false;
            italic--;
            changed = false;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0) return false;
            colors.Pop();
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            // Skips the six characters of "color=", then strips spaces, double quotes and single
            // quotes, in that order.
            var value = tag[6..].Trim().Trim('"').Trim('\'');
            if (!TryColor(value, out var col)) return false;
            colors.Push(col);
            return true;
        }
        return false;
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.white;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            // Length and digits are checked before FromHex is called, so "#fff" or "#12345g" is
            // refused here and its tag stays as text.
            if (hex.Length != 6 && hex.Length != 8) return false;
            foreach (var ch in hex)
                if (!char.IsAsciiHexDigit(ch)) return false;
            color = Color.FromHex(hex.ToString());
            return true;
        }
        switch (value.ToString().ToLowerInvariant())
        {
            case "white": color = Color.white; return true;
            case "black": color = Color.black; return true;
            case "red": color = Color.red; return true;
            // The name "green" is a half-strength green; Color.green answers to "lime".
            case "green": color = new Color(0f, 0.5f, 0f); return true;
            case "lime": color = Color.green; return true;
            case "blue": color = Color.blue; return true;
            case "yellow": color = new Color(1f, 1f, 0f); return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            case "purple": color = new Color(0.5f, 0f, 0.5f); return true;
            case "grey":
            case "gray": color = Color.gray; return true;
            case "cyan":
            case "aqua": color = new Color(0f, 1f, 1f); return true;
            case "magenta":
            case "fuchsia": color = new Color(1f, 0f, 1f); return true;
            default: return false;
        }
    }
}

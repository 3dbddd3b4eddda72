using System.Globalization;
using System.Text;

namespace Orvane.Profile;

/// <summary>
/// The player's typed name is outside input: it is stored, synced to the cloud and shown. Every way in goes through
/// <see cref="Clean"/>: no control or formatting characters (a right-to-left override would turn the texts around
/// it), one space between words, at most <see cref="MaxLength"/> characters, never half a surrogate pair.
/// It is shown only in texts without rich text, so a typed "&lt;color&gt;" stays as typed.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 16;

    /// <summary>Stored for a player who left the name empty.</summary>
    public const string Guest = "Guest";

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return "";
        var sb = new StringBuilder(MaxLength);
        bool space = false;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            int width = 1, codePoint = c;
            if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                codePoint = char.ConvertToUtf32(c, typed[i + 1]);
                width = 2;
            }
            else if (char.IsSurrogate(c)) continue;
            if (width == 1 && char.IsWhiteSpace(c)) { space = true; continue; }
            if (!Printable(codePoint)) { i += width - 1; continue; }
            int gap = space && sb.Length > 0 ? 1 : 0;
            if (sb.Length + gap + width > MaxLength) break;
            if (gap == 1) sb.Append(' ');
            sb.Append(typed, i, width);
            space = false;
            i += width - 1;
        }
        return sb.ToString();
    }

    static bool Printable(int codePoint)
    {
        // the joiners are part of spelling (Persian words, emoji sequences); the direction marks and overrides are not
        if (codePoint is 0x200C or 0x200D) return true;
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        return category is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator);
    }

    /// <summary>A typed character the name field takes (the rest never reaches the text).</summary>
    public static bool Accepts(char c) => char.IsSurrogate(c) || c == ' ' || (!char.IsWhiteSpace(c) && Printable(c));

    /// <summary>The name to show, or null when the player has none of their own (none yet, or "Guest").</summary>
    public static string? Shown(string? stored)
    {
        var name = Clean(stored);
        return name.Length == 0 || name == Guest ? null : name;
    }
}

namespace Orvane.UI;

/// <summary>
/// Reads one language's term file: a line "Group/Name = translation"; "#" at the start of a line makes it a comment;
/// "\n" in a translation is a line break and "\\" a backslash. A later line with the same term replaces the earlier.
/// Never throws: lines that do not parse are reported with their number and skipped.
/// </summary>
public static class TermFile
{
    public static Dictionary<string, string> Parse(string text, string source, List<string>? problems = null)
    {
        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var trimmed = line.TrimStart();
            if (trimmed.Length == 0 || trimmed[0] == '#') continue;
            int eq = line.IndexOf(" = ", StringComparison.Ordinal);
            if (eq <= 0)
            {
                problems?.Add($"{source}:{i + 1}: expected \"term = translation\"");
                continue;
            }
            var term = line[..eq].Trim();
            if (term.Length == 0)
            {
                problems?.Add($"{source}:{i + 1}: empty term");
                continue;
            }
            terms[term] = Unescape(line[(eq + 3)..]);
        }
        return terms;
    }

    static string Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new System.Text.StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] == '\\' && i + 1 < s.Length)
            {
                char n = s[++i];
                sb.Append(n switch { 'n' => '\n', '\\' => '\\', _ => n });
            }
            else sb.Append(s[i]);
        }
        return sb.ToString();
    }
}

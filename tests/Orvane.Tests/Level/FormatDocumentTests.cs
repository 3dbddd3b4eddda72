using System.Text.RegularExpressions;
using Orvane.Levels;
using Orvane.Scene.Templates;

namespace Orvane.Tests.Levels;

/// <summary>The level format document and the reader agree: every example in it loads with the game's own names.</summary>
public class FormatDocumentTests
{
    static string Document => File.ReadAllText(Path.Combine(ContentPaths.Levels, "FORMAT.md"));

    /// <summary>The document's code blocks that show level text: whole files, header lines or list sections.</summary>
    public static TheoryData<string> Examples()
    {
        var data = new TheoryData<string>();
        foreach (Match m in Regex.Matches(Document, "```\\n(.*?)```", RegexOptions.Singleline))
        {
            string block = m.Groups[1].Value;
            // the folder picture is not level text
            if (block.TrimStart().StartsWith("content/levels/", StringComparison.Ordinal)) continue;
            data.Add(block);
        }
        return data;
    }

    /// <summary>A fragment's header lines go before a plain 9 × 9 board, its sections after it.</summary>
    static string AsFile(string block)
    {
        if (block.Contains("[cells]")) return block;
        var lines = block.Split('\n');
        int firstSection = Array.FindIndex(lines, l => l.TrimStart().StartsWith('['));
        if (firstSection < 0) firstSection = lines.Length;
        var board = Enumerable.Repeat(".........", 9);
        return string.Join("\n", lines[..firstSection].Append("[cells]").Concat(board).Concat(lines[firstSection..])) + "\n";
    }

    [Theory]
    [MemberData(nameof(Examples))]
    public void EveryExampleOfTheFormatDocumentLoads(string block)
    {
        var result = LevelFileReader.Read("FORMAT.md", AsFile(block), ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames);
        Assert.True(result.IsOk, result.Error);
    }
}

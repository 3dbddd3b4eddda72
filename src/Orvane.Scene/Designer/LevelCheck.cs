/*
 * Validates a tree of level files in one pass and returns counts with a list of problems. Run
 * walks the collection folders in ordinal order, hands each file's text to LevelFileReader, and
 * passes a profile that reads well to Problems, which yields the goal, score and refill faults. A
 * fault in one folder or file is noted and the walk goes on, so one run reports them together.
 * Problems keeps no state and can also be called alone with a path, its text and the profile.
 */
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Scene.Templates;

namespace Orvane.Scene.Designer;

/// <summary>
/// The level designer's check: every level file of every collection is read, and besides the reader's own faults
/// a level is refused when it cannot be won as written (a jelly goal with no jelly, star scores out of order ...).
/// Each problem is one line: path, line, reason.
/// </summary>
public static class LevelCheck
{
    /// <summary>
    /// files counts the listed level files, levels only those with no problem. Three files, one
    /// unreadable and one with two faults, give files 3, levels 1 and three problems.
    /// </summary>
    public sealed record Outcome(int files, int levels, IReadOnlyList<string> problems);

    public static Outcome Run(string levelsRoot)
    {
        var problems = new List<string>();
        int files = 0, levels = 0;
        if (!Directory.Exists(levelsRoot))
            return new Outcome(0, 0, [$"{levelsRoot}: the levels folder does not exist"]);

        var folders = Directory.GetDirectories(levelsRoot);
        // GetDirectories promises no order, so sorting keeps the report the same from machine to
        // machine.
        Array.Sort(folders, StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            if (!Enum.TryParse<UserProfile.LevelCollectionName>(Path.GetFileName(folder), out _))
            {
                problems.Add($"{folder}: not a level collection (expected a folder named {string.Join(", ", Enum.GetNames<UserProfile.LevelCollectionName>())})");
                continue;
            }
            // LevelFiles gets problems.Add as its sink, so what it reports while listing lands in
            // the same list.
            foreach (var file in LevelLibrary.LevelFiles(folder, problems.Add))
            {
                files++;
                string text;
                try { text = File.ReadAllText(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    problems.Add($"{file}: cannot read the file: {e.Message}");
                    continue;
                }
                var result = LevelFileReader.Read(file, text, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames);
                if (result.Profile is not { } profile)
                {
                    problems.Add(result.Error!);
                    continue;
                }
                // Problems is a lazy iterator; ToList runs it once, so the lines added and the
                // count tested come from the same run.
                var own = Problems(file, text, profile).ToList();
                problems.AddRange(own);
                if (own.Count == 0) levels++;
            }
        }
        return new Outcome(files, levels, problems);
    }

    /// <summary>What makes a level that reads well unplayable or plainly wrong.</summary>
    public static IEnumerable<string> Problems(string path, string text, LevelProfile level)
    {
        string At(string key, string reason)
        {
            int line = LineOf(text, key);
            return line > 0 ? $"{path}: line {line}: {reason}" : $"{path}: {reason}";
        }
        var slots = level.slots;
        switch (level.target)
        {
            case FieldTarget.Jelly when !slots.Any(s => s.jelly_level > 0):
                yield return At("target", "target: Jelly, but no cell has jelly ([jelly])");
                break;
            case FieldTarget.Block when !slots.Any(s => s.block_type == "Block"):
                yield return At("target", "target: Block, but the board has no crate to break ([blocks] B)");
                break;
            // This case stands before the exit check, so a count of 0 on a board with no exit
            // gives one line, about the count.
            case FieldTarget.SugarDrop when level.targetSugarDropsCount <= 0:
                yield return At("targetSugarDropsCount", "target: SugarDrop needs targetSugarDropsCount of 1 or more");
                break;
            case FieldTarget.SugarDrop when !slots.Any(s => s.tags.Contains("SugarDrop")):
                yield return At("target", "target: SugarDrop, but the board has no exit ([exits] E)");
                break;
            // All is true for an empty sequence, so a level that lists no counts is refused too.
            case FieldTarget.Color when level.countOfEachTargetCount.All(c => c <= 0):
                yield return At("countOfEachTargetCount", "target: Color, but countOfEachTargetCount asks for no chips");
                break;
            case FieldTarget.Jam when !slots.Any(s => s.jam == "Jam A"):
                yield return At("target", "target: Jam, but no cell starts with jam ([jam] A)");
                break;
            case FieldTarget.Duel when !slots.Any(s => s.jam == "Jam A") || !slots.Any(s => s.jam == "Jam B"):
                yield return At("target", "target: Duel needs jam of both sides ([jam] A and B)");
                break;
        }
        // Equal scores pass: 1000, 1000, 2000 is fine, 1000, 3000, 2000 is not. This test and the
        // next run for every target, so a level can have up to three problems.
        if (level.firstStarScore > level.secondStarScore || level.secondStarScore > level.thirdStarScore)
            yield return At("secondStarScore", $"star scores out of order: {level.firstStarScore}, {level.secondStarScore}, {level.thirdStarScore}");
        if (!slots.Any(s => s.generator))
            yield return At("[generators]", "no cell is a generator: the board would never refill");
    }

    /// <summary>1-based line of the first line that starts with <paramref name="key"/>, or 0.</summary>
    static int LineOf(string text, string key)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].TrimStart().StartsWith(key, StringComparison.Ordinal)) return i + 1;
        return 0;
    }
}

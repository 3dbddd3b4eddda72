/*
 * Checks the power-up tables of ChipCatalogue against each other, then plays each listed mix on a
 * real board. Pairs turns the mix table into theory rows, so a new entry in CreateMixes is played
 * without a new test, provided Letters has a letter for both of its kinds.
 */
using Orvane.Chips;
using Orvane.Scene.Templates;
using Orvane.Session;

namespace Orvane.Tests.PowerUps;

public class MixTableTests : PowerUpFixture
{
    static readonly Dictionary<string, char> Letters = new()
    {
        ["SimpleChip"] = '1', ["SimpleBomb"] = 'B', ["CrossBomb"] = 'X', [ChipCatalogue.LineBombHorizontal] = 'H',
        [ChipCatalogue.LineBombVertical] = 'V', ["ColorBomb"] = 'C', ["UltraColorBomb"] = 'P', ["Ladybird"] = 'L', ["RainbowHeart"] = 'R',
    };

    public static IEnumerable<object[]> Pairs() => ChipCatalogue.CreateMixes().Select(m => new object[] { m.pair.a, m.pair.b, m.function });

    [Fact]
    public void EveryPairOfPowerUpKindsAndTheUltraWithAPlainChipMix()
    {
        var kinds = ChipCatalogue.PowerUps;
        var mixes = ChipCatalogue.CreateMixes();
        // Both orders of a pair are tried, and each kind with itself, so Compare must not depend
        // on which chip comes first.
        foreach (var a in kinds)
            foreach (var b in kinds)
                Assert.True(mixes.Any(m => m.Compare(a, b)), $"no mix for {a} + {b}");
        Assert.Contains(mixes, m => m.Compare("UltraColorBomb", "SimpleChip"));
        // the first entry for a pair is the one used: no pair is listed twice
        Assert.Equal(mixes.Count, mixes.Select(m => string.Join("+", new[] { m.pair.a, m.pair.b }.Order())).Distinct().Count());
    }

    [Fact]
    public void EveryPowerUpKindIsMadeByAMatchShape()
    {
        var made = ChipCatalogue.CreateCombinations().Select(c => c.chip).ToHashSet();
        // Assert.Subset takes the larger set first: match shapes may make other chips too, but no
        // power-up may be missing.
        Assert.Subset(made, ChipCatalogue.PowerUps.ToHashSet());
        // ToDictionary throws on a repeated key, so chip names in the catalogue must be unique.
        var infos = ChipCatalogue.Create().ToDictionary(i => i.name);
        // every power-up is in the chip catalogue and can be tapped
        Assert.All(ChipCatalogue.PowerUps, k => Assert.True(infos.TryGetValue(k, out var info) && info.booster, k));
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void EveryMixRunsToItsEndOnAFullBoardAndLeavesItSettled(string a, string b, string function)
    {
        var rows = new[] { "00000000", "00000000", "00000000", "000ab000", "00000000", "00000000", "00000000", "00000000" };
        // The letters put in for 'a' are capitals or '1', so the second Replace cannot hit them.
        rows[3] = rows[3].Replace('a', Letters[a]).Replace('b', Letters[b]);
        string legend = $"chipLegend: H = {ChipCatalogue.LineBombHorizontal}\nchipLegend: V = {ChipCatalogue.LineBombVertical}\n";
        // Power-ups get colour '2'; a plain chip is written as a digit and so gets no colour
        // entry.
        string colours = string.Join("\n", rows.Select(r => new string(r.Select(ch => char.IsLetter(ch) ? '2' : '.').ToArray())));
        Build(legend + "colorCount: 5\ncountOfEachTargetCount: 0 0 0 0 0\n[cells]\n" + string.Join("\n", Enumerable.Repeat("........", 8)) +
              "\n[generators]\nGGGGGGGG\n" + string.Join("\n", Enumerable.Repeat("........", 7)) + "\n[chips]\n" + string.Join("\n", rows) +
              "\n[colors]\n" + colours + "\n");
        Assert.True(host.RunUntil(Session.CanIWait, 600));
        // Rows are written from the top down, so rows[3] of 8 is y = 7 − 3 = 4.
        var first = Cell(3, 4).chip!;
        var second = Cell(4, 4).chip!;
        Assert.Equal(function, SessionAssistant.Mix.FindMix(first.chipType, second.chipType)!.function);

        Session.SwapByPlayer(first, second, false, false);
        // An idle board would satisfy the next wait at once, so the mix must first be seen to
        // start.
        Assert.True(host.RunUntil(() => !Session.CanIWait(), 60), "the mix never started");
        Assert.True(host.RunUntil(() => Session.CanIWait() && Still() && Orvane.Board.Slot.all.Values.All(Resting), 7200), $"{a} + {b} did not settle");
        Assert.Empty(errors);
    }
}

using Orvane.Levels;
using Xunit.Abstractions;

namespace Orvane.Tests.Levels;

public class FeatureIntroTests
{
    readonly ITestOutputHelper _out;
    public FeatureIntroTests(ITestOutputHelper output) => _out = output;

    static Dictionary<int, LevelProfile> Shipped(string collection) =>
        LevelLibrary.LoadCollection(Path.Combine(ContentPaths.Levels, collection), null, null, null).ToDictionary(l => l.level);

    [Fact]
    public void Print()
    {
        foreach (var c in new[] { "Main", "Reward_1", "Reward_2", "Reward_3" })
        {
            var levels = Shipped(c);
            foreach (var (n, l) in levels)
            {
                var intro = FeatureIntro.Introduced(levels, l);
                if (intro.Count > 0) _out.WriteLine($"{c} {n}: {string.Join(", ", intro)}");
            }
        }
    }
}

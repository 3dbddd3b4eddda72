using Orvane.Levels;

namespace Orvane.Tests.Levels;

public class ProjectParametersTests : GameFixture
{
    static ProjectParameters Make() => new GameObject("ProjectParameters").AddComponent<ProjectParameters>();

    [Fact]
    public void WithoutASettingsFileTheGameRunsOnItsBuiltInTuning()
    {
        var p = Make();
        Assert.Same(p, ProjectParameters.main);
        Assert.True(p.square_combination);
        Assert.Equal(20f, p.chip_acceleration);
        Assert.Equal(17f, p.chip_max_velocity);
        Assert.Equal(0.2f, p.swap_duration);
        Assert.Equal(30, p.refilling_time);
        Assert.Equal(10, p.dailyreward_hour);
        Assert.Equal(5, p.lifes_limit);
        Assert.Equal(0.7f, p.slot_offset);
        Assert.Equal(1f, p.music_volume_max);
        Assert.Equal("", p.ios_AppID);
        Assert.Empty(p.spinWheelRewards);
        Assert.Empty(p.feedbacks);
    }

    [Fact]
    public void SettingsFileOverridesOnlyTheFieldsItNames()
    {
        var p = Make();
        bool ok = ProjectSettingsFile.ApplyText(p, """
            {
              // tuned for a faster feel
              "swap_duration": 0.15,
              "lifes_limit": 7,
              "feedbacks": [ { "text": "Sweet!", "audioClipName": "Combo1" } ],
              "spinWheelRewards": [ { "text": "Coins", "items": ["Coins_50"], "probability": 3 } ]
            }
            """, "test.json");
        Assert.True(ok);
        Assert.Equal(0.15f, p.swap_duration);
        Assert.Equal(7, p.lifes_limit);
        Assert.Equal(17f, p.chip_max_velocity);
        Assert.Equal("Combo1", Assert.Single(p.feedbacks).audioClipName);
        var sector = Assert.Single(p.spinWheelRewards);
        Assert.Equal(3, sector.probability);
        Assert.Equal(new[] { "Coins_50" }, sector.items);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("{ \"swap_duration\": 0.1, ")]
    [InlineData("{ \"swap_duration\": \"fast\" }")]
    [InlineData("{ \"swap_durration\": 0.1 }")]
    [InlineData("[1, 2, 3]")]
    public void MalformedSettingsAreReportedWithThePathAndTheDefaultsApply(string json)
    {
        var p = Make();
        bool ok = ProjectSettingsFile.ApplyText(p, json, "/content/project-parameters.json");
        Assert.False(ok);
        Assert.Equal(0.2f, p.swap_duration);
        Assert.Contains(errors, e => e.Contains("/content/project-parameters.json"));
    }

    [Fact]
    public void WheelSectorWithoutPositiveWeightIsLeftOutAndReported()
    {
        var p = Make();
        ProjectSettingsFile.ApplyText(p, """{ "spinWheelRewards": [ { "text": "A", "probability": 0 }, { "text": "B" } ] }""", "w.json");
        Assert.Equal("B", Assert.Single(p.spinWheelRewards).text);
        Assert.Contains(errors, e => e.Contains("\"A\""));
    }

    [Fact]
    public void MissingSettingsFileIsNoError()
    {
        var p = Make();
        Assert.True(ProjectSettingsFile.Apply(p, Path.Combine(Path.GetTempPath(), "no-such-dir-orvane", "x.json")));
        Assert.Empty(errors);
    }
}

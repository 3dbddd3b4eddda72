/*
 * Tests the tuning values of ProjectParameters and the JSON file that can override them. Make
 * creates the component with its built-in values, then ProjectSettingsFile.ApplyText lays a JSON
 * text over it and returns whether the text was accepted without complaint. The tests check three
 * things together: the returned flag, the values left in the component, and the messages in the
 * inherited errors collection. Text that can't be read leaves the defaults in place, while one bad
 * value or list entry is dropped and the rest still applies.
 */
using Orvane.Levels;

namespace Orvane.Tests.Levels;

public class ProjectParametersTests : GameFixture
{
    /// <summary>
    /// The component is built through a GameObject, and adding it is enough to make it
    /// ProjectParameters.main.
    /// </summary>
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
        // The JSON contains a // comment, which the parser has to accept.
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
        // This field is missing from the JSON and so keeps its built-in 17.
        Assert.Equal(17f, p.chip_max_velocity);
        Assert.Equal("Combo1", Assert.Single(p.feedbacks).audioClipName);
        var sector = Assert.Single(p.spinWheelRewards);
        Assert.Equal(3, sector.probability);
        Assert.Equal(new[] { "Coins_50" }, sector.items);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The cases are a text cut off midway, a value of the wrong type, a misspelt key and an array
    /// instead of an object. A misspelt key counts as an error, so a typo can't pass unnoticed.
    /// </summary>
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
        // In the cut-off case 0.1 was already readable before the text broke, yet it must not
        // reach the component.
        Assert.Equal(0.2f, p.swap_duration);
        Assert.Contains(errors, e => e.Contains("/content/project-parameters.json"));
    }

    [Fact]
    public void WheelSectorWithoutPositiveWeightIsLeftOutAndReported()
    {
        var p = Make();
        // Sector A has weight 0 and is removed. B gives no probability and stays, so the default
        // weight must be positive.
        ProjectSettingsFile.ApplyText(p, """{ "spinWheelRewards": [ { "text": "A", "probability": 0 }, { "text": "B" } ] }""", "w.json");
        Assert.Equal("B", Assert.Single(p.spinWheelRewards).text);
        Assert.Contains(errors, e => e.Contains("\"A\""));
    }

    [Theory]
    [InlineData("""{ "spinWheelRewards": [null] }""", "wheel sector is null")]
    [InlineData("""{ "feedbacks": [null] }""", "feedback is null")]
    [InlineData("""{ "spinWheelRewards": [null, { "text": "B" }], "feedbacks": [null, { "text": "Nice" }] }""", "is null")]
    public void NullListEntriesAreLeftOutAndReported(string json, string reason)
    {
        var p = Make();
        // False reports that something was left out; it does not mean that the whole text was
        // rejected.
        Assert.False(ProjectSettingsFile.ApplyText(p, json, "n.json"));
        Assert.All(p.spinWheelRewards, r => Assert.NotNull(r));
        Assert.All(p.feedbacks, f => Assert.NotNull(f));
        // The message has to name both the file and the reason, so that the entry can be found.
        Assert.Contains(errors, e => e.Contains("n.json") && e.Contains(reason));
    }

    [Fact]
    public void ANullItemNameOfAWheelSectorIsDropped()
    {
        var p = Make();
        ProjectSettingsFile.ApplyText(p, """{ "spinWheelRewards": [ { "text": "A", "items": [null, "Coins_50"] } ] }""", "w.json");
        // The null is removed from inside the sector, which stays with its remaining item.
        Assert.Equal(new[] { "Coins_50" }, Assert.Single(p.spinWheelRewards).items);
    }

    // Each of these once broke play without a crash: lives stopped refilling, or the board never settled.
    [Theory]
    [InlineData("refilling_time", "-2147483648")]
    [InlineData("refilling_time", "0")]
    [InlineData("chip_max_velocity", "0")]
    [InlineData("chip_max_velocity", "-5")]
    [InlineData("chip_acceleration", "0")]
    [InlineData("slot_offset", "3.4e38")]
    [InlineData("slot_offset", "0")]
    [InlineData("swap_duration", "-1")]
    [InlineData("lifes_limit", "0")]
    [InlineData("dailyreward_hour", "24")]
    [InlineData("music_volume_max", "2")]
    public void AValueOutsideItsRangeIsReportedByNameAndKeepsItsDefault(string field, string value)
    {
        // A second, untouched component supplies the expected value, so the defaults are not
        // repeated here.
        var defaults = Make();
        // The field name doubles as the JSON key, so renaming a field in ProjectParameters means
        // renaming it in the cases above. Otherwise GetField returns null and the test breaks.
        var expected = typeof(ProjectParameters).GetField(field)!.GetValue(defaults);
        var p = Make();
        // With two dollar signs, {{ }} inserts a value and single braces remain JSON. For
        // lifes_limit and 0 the text is { "lifes_limit": 0, "ios_AppID": "kept" }.
        bool ok = ProjectSettingsFile.ApplyText(p, $$"""{ "{{field}}": {{value}}, "ios_AppID": "kept" }""", "r.json");
        Assert.False(ok);
        Assert.Equal(expected, typeof(ProjectParameters).GetField(field)!.GetValue(p));
        Assert.Contains(errors, e => e.Contains("r.json") && e.Contains(field));
        // the rest of the file still applies
        Assert.Equal("kept", p.ios_AppID);
    }

    [Fact]
    public void MissingSettingsFileIsNoError()
    {
        var p = Make();
        // Neither the folder nor the file exists, and the answer is still true: having no settings
        // file is a normal state, unlike a malformed one.
        Assert.True(ProjectSettingsFile.Apply(p, Path.Combine(Path.GetTempPath(), "no-such-dir-orvane", "x.json")));
        Assert.Empty(errors);
    }
}

/*
 * Checks that what the screen shows follows the game's data: labels that fill {key} placeholders,
 * counters and masks driven by inventory counts, and the value lookups and formatters used to turn
 * numbers into text. The constructor puts an in-memory storage under PlayerPrefs before it creates
 * the ProfileAssistant, whose local profile the tests then write to. Label builds a DinaLabel with
 * a Text beside it, and the tests read that Text. LevelProfile.main and the chosen boosters are
 * static, so a test that depends on them sets them itself.
 */
using Orvane.Levels;
using Orvane.Profile;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Texts;

public class DataBoundLabelTests : GameFixture
{
    readonly MemoryStorage _storage = new();
    readonly UserProfile _profile;

    public DataBoundLabelTests()
    {
        PlayerPrefs.storage = _storage;
        var assistant = new GameObject("ProfileAssistant").AddComponent<ProfileAssistant>();
        // The step lets the new component start up; local_profile is read only after it and is
        // taken to be set by then.
        host.Step();
        _profile = assistant.local_profile!;
        // The slots are static and outlive a test, so a booster left by an earlier one would lower
        // the number a counter shows.
        for (int i = 0; i < LevelSelectedController.boostersSelected.Length; i++) LevelSelectedController.boostersSelected[i] = "";
    }

    public override void Dispose()
    {
        for (int i = 0; i < LevelSelectedController.boostersSelected.Length; i++) LevelSelectedController.boostersSelected[i] = "";
        base.Dispose();
    }

    /// <summary>
    /// Each mask pairs a placeholder key with the name of a value, so ("n", "CurrentLevel") fills
    /// {n}. The object stays inactive until template and masks are set; activating it last fills
    /// the text at once, which is why callers can read it without stepping the host.
    /// </summary>
    static (DinaLabel label, Text text) Label(string template, params (string key, string value)[] masks)
    {
        var go = new GameObject("Label");
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var text = go.AddComponent<Text>();
        var label = go.AddComponent<DinaLabel>();
        label.text = template;
        foreach (var (key, value) in masks) label.masks.Add(new DinaLabel.Mask(key) { value = value });
        go.SetActive(true);
        return (label, text);
    }

    [Theory]
    [InlineData("Level {n}", "Level 12")]
    [InlineData("{n} of {n}", "12 of 12")]
    [InlineData("No mask here", "No mask here")]
    public void MasksFillEveryPlaceholder(string template, string expected)
    {
        LevelProfile.main = new LevelProfile { level = 12 };
        var (_, text) = Label(template, ("n", "CurrentLevel"));
        Assert.Equal(expected, text.text);
    }

    /// <summary>
    /// An unknown value name leaves the braces and key standing instead of a blank.
    /// </summary>
    [Fact]
    public void AMaskNamingNoValueLeavesItsPlaceholder()
    {
        var (_, text) = Label("Score {s}", ("s", "NoSuchValue"));
        Assert.Equal("Score {s}", text.text);
    }

    [Fact]
    public void ALabelOnATimerRefreshesByRealTime()
    {
        _profile.name = "Ann";
        var (label, text) = Label("{c}", ("c", "PlayerName"));
        label.update = true;
        label.delay = 0.5f;
        host.Run(40);
        Assert.Equal("Ann", text.text);
        _profile.name = "Bob";
        // The interval runs from the last refresh and not from the change of name, so the 40
        // frames before also decide how much of the 0.5 s is left. Changing the delay or a frame
        // count can move the refresh across an assertion.
        host.Run(10);
        Assert.Equal("Ann", text.text); // not yet: half a second has not passed since the last refresh
        host.Run(30);
        Assert.Equal("Bob", text.text);
    }

    /// <summary>
    /// Each slot that holds the item's name takes one off: 3 bombs with one "bombs" slot show 2,
    /// with two they show 1, while "rainbow" and blank slots take nothing.
    /// </summary>
    [Theory]
    [InlineData("Coin", 300, new string[0], "300")]
    [InlineData("bombs", 3, new[] { "bombs", "", "" }, "2")]
    [InlineData("bombs", 3, new[] { "bombs", "rainbow", "bombs" }, "1")]
    public void ACounterShowsTheCountLessTheChosenStartBoosters(string item, int count, string[] chosen, string expected)
    {
        _profile[item] = count;
        // Slots beyond the end of chosen keep the blanks from the constructor; chosen must not be
        // longer than the array.
        for (int i = 0; i < chosen.Length; i++) LevelSelectedController.boostersSelected[i] = chosen[i];
        var go = new GameObject("Counter");
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var text = go.AddComponent<Text>();
        var counter = go.AddComponent<ItemCounter>();
        // The same string is the profile key and the enum name, so it must match a member exactly
        // or Enum.Parse throws.
        counter.InventoryItem = Enum.Parse<UserProfile.InventoryContent>(item);
        go.SetActive(true);
        counter.Refresh();
        Assert.Equal(expected, text.text);
    }

    [Fact]
    public void RefreshAllRedrawsCountersMasksAndLabels()
    {
        _profile["Life"] = 2;
        var go = new GameObject("Counter");
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var text = go.AddComponent<Text>();
        go.AddComponent<ItemCounter>().InventoryItem = UserProfile.InventoryContent.Life;
        go.SetActive(true);
        var (_, label) = Label("{l}", ("l", "LifesCount"));

        var mask = new GameObject("Mask").AddComponent<ItemMask>();
        mask.itemID = "Life";
        mask.mustBe = ItemMask.ComparisonOperator.EqualLess;
        // EqualLess with 0 shows the child only at a count of 0 or below: hidden at 2, shown at 0,
        // hidden again at 1.
        mask.value = 0;
        var child = new GameObject("Empty", mask.transform);
        // The mask makes its first comparison during this step; later ones come from RefreshAll.
        host.Step();
        Assert.False(child.activeSelf);

        _profile["Life"] = 0;
        ItemCounter.RefreshAll();
        Assert.Equal("0", text.text);
        Assert.Equal("0", label.text);
        Assert.True(child.activeSelf);
        _profile["Life"] = 1;
        ItemCounter.RefreshAll();
        Assert.False(child.activeSelf);
    }

    /// <summary>
    /// The count is the left operand: Less holds for count 2 against value 3, but not for 3 against
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(ItemMask.ComparisonOperator.Less, 2, 3, true)]
    [InlineData(ItemMask.ComparisonOperator.Less, 3, 3, false)]
    [InlineData(ItemMask.ComparisonOperator.Greater, 4, 3, true)]
    [InlineData(ItemMask.ComparisonOperator.Equal, 3, 3, true)]
    [InlineData(ItemMask.ComparisonOperator.EqualGreater, 3, 3, true)]
    [InlineData(ItemMask.ComparisonOperator.EqualGreater, 2, 3, false)]
    public void AMaskComparesTheCountAsAsked(ItemMask.ComparisonOperator op, int count, int value, bool shown)
    {
        _profile["Coin"] = count;
        var mask = new GameObject("Mask").AddComponent<ItemMask>();
        mask.itemID = "Coin";
        mask.mustBe = op;
        mask.value = value;
        var child = new GameObject("Child", mask.transform);
        host.Step();
        Assert.Equal(shown, child.activeSelf);
    }

    /// <summary>
    /// Element 0 is dropped and negatives become 0, so 5, 3, 0, -2 gives "3,0,0"; with only element
    /// 0 there is nothing to join.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3, 0, -2 }, "3,0,0")]
    [InlineData(new[] { 5 }, "")]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, "1,2,3,4,5")]
    public void TheColourCollectionSkipsColourZeroAndClampsAtZero(int[] counts, string expected) =>
        Assert.Equal(expected, GameValues.ColorCollections(counts));

    /// <summary>
    /// Rounding up comes before the split into minutes: 95.2 becomes 96 seconds, hence 01:36.
    /// Minutes don't roll over into hours, so 6000 reads 100:00.
    /// </summary>
    [Theory]
    [InlineData(59.01f, "01:00")]
    [InlineData(95.2f, "01:36")]
    [InlineData(0f, "00:00")]
    [InlineData(6000f, "100:00")]
    public void TheTimerRoundsUpToWholeSeconds(float seconds, string expected) =>
        Assert.Equal(expected, Vostra.Utils.Utils.ToTimerFormat(seconds));

    [Fact]
    public void TheWordTableHasEveryValueInOrder()
    {
        DinaLabel.Initialize();
        Assert.True(DinaLabel.initialized);
        // The keys are compared as a sequence, so a missing value and one out of enum order both
        // fail.
        Assert.Equal(Enum.GetNames<GameParam>(), DinaLabel.words.Keys);
    }

    [Fact]
    public void IntegerValuesAreGivenOnlyForCounts()
    {
        LevelProfile.main = new LevelProfile { level = 4, firstStarScore = 700 };
        Assert.Equal(700, CPanel.GetIntValueGameParam(GameParam.FirstStarScore));
        // The level is a number, yet the integer lookup answers -66 for it just as for a name;
        // only the text lookup gives "4".
        Assert.Equal(-66, CPanel.GetIntValueGameParam(GameParam.CurrentLevel));
        Assert.Equal(-66, CPanel.GetIntValueGameParam(GameParam.PlayerName));
        Assert.Equal("4", CPanel.GetValueGameParam(GameParam.CurrentLevel));
        Assert.Equal("700", CPanel.GetValueGameParam(GameParam.FirstStarScore));
        Assert.Equal("", CPanel.GetValueGameParam((GameParam)99));
    }

    [Fact]
    public void WithoutALevelTheLevelNumberIsMinusOne()
    {
        // A fresh profile replaces any level that another test left in the static field.
        LevelProfile.main = new LevelProfile();
        Assert.Equal(-1, GameManager.Params.CurrentLevel);
    }

    [Fact]
    public void TheLivesTimerReadsFullWhileTheLivesAreFull()
    {
        // The term is registered here so that the expected text doesn't depend on the shipped
        // files.
        LocalizationManager.AddLanguage(SystemLanguage.English, new Dictionary<string, string> { ["DefaultPattern/Full"] = "Full!" });
        LocalizationManager.SetLanguage(SystemLanguage.English);
        _profile["Life"] = 5;
        Assert.Equal("Full!", GameManager.Params.NextLifeTimer);
        Assert.Equal("Full!", CPanel.GetValueGameParam(GameParam.NextLifeTimer));
    }
}

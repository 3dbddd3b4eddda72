/*
 * Follows the player's name from the first question to the tablet, in the whole start scene. Pages
 * are opened through the UI, and characters and keys are fed to the input as a window would send
 * them, so focus and navigation take part. Typed characters are taken up when frames run, so a
 * test steps the host before it reads the field. The name has to end up both in the profile and in
 * the stored preferences.
 */
using Orvane.Profile;
using Orvane.Story;
using Orvane.Tests.Keyboard;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Story;

/// <summary>The name: asked once after the greeting, typed with the keyboard, kept clean, shown as typed.</summary>
public class NameEntryTests : SceneFixture
{
    static UserProfile Profile => ProfileAssistant.main!.local_profile!;

    /// <summary>
    /// Includes inactive objects, because a page's panel can be looked up while it is hidden.
    /// </summary>
    static T Panel<T>() where T : Component => EngineObject.FindObjectOfType<T>(true) ?? throw new InvalidOperationException(typeof(T).Name);

    /// <summary>
    /// The page has several views, of which exactly one must be active; Single throws if there are
    /// none or two.
    /// </summary>
    static EnterNameView Shown() => Panel<EnterNameController>().views.Single(v => v.gameObject.activeInHierarchy);

    static void Type(string s)
    {
        foreach (var c in s) Input.FeedChar(c);
    }

    void OpenNamePage()
    {
        // Marks the first start as done, so the test can open the name page without passing
        // through the greeting.
        PlayerPrefsExtend.SetInt(IntroController.FIRST_START_KEY, 1);
        UI.ShowPage(PageNames.EnterName);
        Settle();
        Assert.Equal(PageNames.EnterName, Page);
    }

    [Fact]
    public void TheGreetingLeadsToTheNameOnceAndAPlayerWithANameGoesStraightToTheMap()
    {
        var intro = Panel<IntroController>();
        intro.Play();
        Settle();
        Assert.Equal(PageNames.Dialog, Page);

        // a player who left during the greeting meets it again: the name comes after it
        Go(PageNames.Intro);
        intro.Play();
        Settle();
        Assert.Equal(PageNames.Dialog, Page);

        // the greeting ends in the tablet, over the map; the name is asked a moment after the tablet closes
        Go(PageNames.TabletPopup);
        // Longer than the delay after which the map asks for the name. That the tablet stays shows
        // the question does not break in while a popup covers the map.
        host.RunSeconds(LevelListUIController.PopupDelay + 0.5f);
        Assert.Equal(PageNames.TabletPopup, Page);
        Panel<TabletPopupController>().views[0].CloseButton!.onClick.Invoke();
        Settle();
        Assert.Equal(PageNames.LevelList, Page);
        host.RunSeconds(LevelListUIController.PopupDelay + 0.5f);
        Settle();
        Assert.Equal(PageNames.EnterName, Page);
        var field = Shown().inputName_ForEnterButton!;
        Assert.True(field.isFocused, "the field takes the typing as the popup opens");

        Type("Ann");
        Key(KeyCode.Return);
        Assert.Equal(PageNames.LevelList, Page);
        Assert.Equal("Ann", Profile.name);
        Assert.Equal("Ann", PlayerPrefsExtend.GetString(UserProfileUtils.KeyName));

        // The same wait as before, now with a name stored: the question must not come back.
        host.RunSeconds(LevelListUIController.PopupDelay + 0.5f);
        Assert.Equal(PageNames.LevelList, Page);
        Go(PageNames.Intro);
        intro.Play();
        Settle();
        Assert.Equal(PageNames.LevelList, Page);
    }

    [Fact]
    public void OnTheNamePageSpaceTypesEscapeStaysAndTabReachesTheButton()
    {
        OpenNamePage();
        var view = Shown();
        var field = view.inputName_ForEnterButton!;
        Type("Jo");
        // Space comes as the key and as its character, as from the window
        Input.FeedChar(' ');
        // The key press must not work as a click on the button, which would close the page with
        // only "Jo" typed.
        Key(KeyCode.Space);
        Type("Ann");
        host.Step();
        Assert.Equal("Jo Ann", field.text);
        Assert.Equal(PageNames.EnterName, Page);

        // Escape undoes the typing and leaves no way around the name
        Key(KeyCode.Escape);
        // The second press comes after the typing is already gone, when Escape might have closed
        // the page instead.
        Key(KeyCode.Escape);
        Assert.Equal(PageNames.EnterName, Page);
        Assert.Equal("", field.text);

        // The field is given focus again before typing, since characters go only to a focused
        // field.
        field.ActivateInputField();
        Type("Bo");
        host.Step();
        Key(KeyCode.Tab);
        Assert.False(field.isFocused);
        // Tab moves the navigator's focus on to the button, so the Return below presses that
        // button instead of submitting the field.
        Assert.Same(view.EnterButton, Navigator.focused);
        Key(KeyCode.Return);
        Assert.Equal(PageNames.LevelList, Page);
        Assert.Equal("Bo", Profile.name);
    }

    /// <summary>
    /// In the last case the right-to-left override and the bell character are removed, the spaces
    /// on both sides of them shrink to one, and the ends are trimmed.
    /// </summary>
    [Theory]
    // left empty: a guest; typed: cleaned
    [InlineData("", "Guest")]
    [InlineData("   ", "Guest")]
    [InlineData(" Mara \u202E\u0007 Lin ", "Mara Lin")]
    public void TheEnteredNameIsCleanedBeforeItIsStored(string typed, string stored)
    {
        OpenNamePage();
        // Called directly, past the input field, which filters characters on its own. This way the
        // cleaning in Enter is what gets tested.
        Panel<EnterNameController>().Enter(typed);
        Settle();
        Assert.Equal(stored, Profile.name);
        Assert.Equal(stored, PlayerPrefsExtend.GetString(UserProfileUtils.KeyName));
        Assert.Equal(PageNames.LevelList, Page);
    }

    [Fact]
    public void TheFieldStopsAtTheNamesLengthAndTakesNoControlCharacters()
    {
        OpenNamePage();
        var field = Shown().inputName_ForEnterButton!;
        // The two escapes are the right-to-left override and the right-to-left mark, invisible
        // characters that would change the direction of the text around the name.
        Type("A\u202Eb\u200Fc");
        host.Step();
        Assert.Equal("Abc", field.text);
        // Forty more after "Abc" is over the limit, so the length must stop exactly at MaxLength.
        Type(new string('x', 40));
        host.Step();
        Assert.Equal(PlayerName.MaxLength, field.text.Length);
    }

    /// <summary>
    /// A null header stands for the translated default. An empty name and the stored "Guest" both
    /// give it, so a guest sees the word in the current language.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("Guest", null)]
    [InlineData("<b>Ann</b>", "<b>Ann</b>")]
    public void ThePlayersMessagesInTheTabletCarryTheNameAsTyped(string name, string? header)
    {
        Profile.name = name;
        UI.ShowPage(PageNames.TabletPopup);
        Settle();
        var messages = Panel<TabletPopupController>().views[0].messages;
        var mine = messages[0].personHeader!;
        Assert.Equal(header ?? LocalizationManager.GetTermTranslation(TabletPopupController.PlayerNameTerm), mine.target!.text);
        // shown as text: markup in a name is not markup
        Assert.False(mine.target.supportRichText);
        // The faction's message keeps its own translated term; only the player's header is
        // replaced by the name.
        Assert.Equal("Tablet/Faction/Greenville", messages[1].personHeader!.Term);
    }
}

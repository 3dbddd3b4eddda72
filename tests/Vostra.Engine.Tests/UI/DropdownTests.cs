/*
 * Drives a dropdown through simulated clicks, and builds the set of default controls in one scene.
 * The click tests open the list by pressing the dropdown at its known screen position, then check
 * the expanded flag, the value and what the click reached. The last test looks at the draw list
 * instead, to show that the controls are visible without any sprite being assigned.
 */
using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

public class DropdownTests : UIFixture
{
    /// <summary>
    /// The control is 60 tall around y 700, so its lower edge is at 670, the limit used to check
    /// that the list opens below.
    /// </summary>
    Dropdown MakeDropdown(Canvas canvas)
    {
        var dd = DefaultControls.CreateDropdown(canvas.transform, new Vector2(300, 60), new[] { "Easy", "Normal", "Hard" });
        dd.rectTransform.anchoredPosition = new Vector2(0, 200); // centre at (300, 700)
        dd.itemHeight = 50;
        return dd;
    }

    [Fact]
    public void PickingAnOptionFromTheOpenedListSetsTheValueAndCloses()
    {
        var canvas = MakeCanvas();
        var dd = MakeDropdown(canvas);
        var picked = new List<int>();
        dd.onValueChanged.AddListener(picked.Add);
        Assert.Equal("Easy", dd.captionText!.text);

        ClickAt(300, 700);
        Assert.True(dd.isExpanded);
        // The item's position is read from the opened list, so the test does not depend on how the
        // list is arranged inside.
        var hard = dd.items[2].rectTransform.GetScreenCenter();
        Assert.True(hard.Y < 670, $"list opens below the dropdown, item at {hard}");

        ClickAt(hard.X, hard.Y);

        Assert.False(dd.isExpanded);
        Assert.Equal(2, dd.value);
        Assert.Equal("Hard", dd.captionText.text);
        // The listener must run once, with the zero-based index of the option.
        Assert.Equal(new[] { 2 }, picked);
    }

    [Fact]
    public void ClickingOutsideTheOpenListClosesItAndBlocksWhatIsUnder()
    {
        var canvas = MakeCanvas();
        int behind = 0;
        var other = DefaultControls.CreateButton(canvas.transform, "Play", new Vector2(200, 80));
        other.rectTransform.anchoredPosition = new Vector2(0, -300); // centre at (300, 200)
        other.onClick.AddListener(() => behind++);
        var dd = MakeDropdown(canvas);

        ClickAt(300, 700);
        ClickAt(300, 200);

        Assert.False(dd.isExpanded);
        // The click lands on the button's centre, yet it must be used up by closing the list.
        Assert.Equal(0, behind);
        Assert.Equal(0, dd.value);
        // The list object is looked up after one more frame, which gives its removal time to
        // finish.
        host.Step();
        Assert.Null(GameObject.Find("Dropdown List"));
    }

    [Fact]
    public void DefaultControlsBuildAndDrawWithoutArt()
    {
        var canvas = MakeCanvas();
        var panel = DefaultControls.CreatePanel(canvas.transform, new Vector2(500, 800));
        DefaultControls.CreateButton(panel.transform, "Continue", new Vector2(240, 90));
        DefaultControls.CreateToggle(panel.transform, "Music").isOn = true;
        DefaultControls.CreateSlider(panel.transform, new Vector2(300, 40)).value = 0.5f;
        DefaultControls.CreateInputField(panel.transform, new Vector2(300, 60), "Your name");
        var scroll = DefaultControls.CreateScrollView(panel.transform, new Vector2(400, 300));
        for (int i = 0; i < 8; i++) DefaultControls.CreateText(scroll.content!, $"Row {i}");
        host.Run(3);

        var list = new UIDrawList();
        UISystem.BuildDrawList(list);

        Assert.Contains(list.commands, c => c.kind == UIDrawKind.Shadow);
        Assert.Contains(list.commands, c => c.kind == UIDrawKind.Quad && c.cornerRadius > 0);
        Assert.Contains(list.runs, r => r.text == "Continue");
        // Eight rows of 60, seven gaps of 12 and a further 12 make 576.
        Assert.Equal(8 * 60 + 7 * 12 + 12, scroll.content!.size.Y, 3);
        // Clips must be balanced, or a mask would go on cutting whatever is drawn after it.
        Assert.Equal(list.commands.Count(c => c.kind == UIDrawKind.PushClip), list.commands.Count(c => c.kind == UIDrawKind.PopClip));
    }
}

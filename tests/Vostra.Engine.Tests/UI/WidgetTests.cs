/*
 * Checks buttons, toggles, sliders and input fields by feeding mouse and keyboard events and
 * watching their values and callbacks. The Make helpers build each widget from the UIFixture
 * rectangles, and listeners count or record what is raised, so the tests also catch duplicate and
 * missing events. Mouse helpers run their own frames, but Type and the Feed calls only queue
 * input, which the next host.Step delivers. A field takes typing only after a click has focused
 * it.
 */
using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

public class WidgetTests : UIFixture
{
    /// <summary>
    /// The image gives the pointer something to hit. targetGraphic is not assigned here, yet tests
    /// read its tint, so the button has to find its graphic by itself.
    /// </summary>
    Button MakeButton(Transform parent, float x, float y, float w, float h, Action onClick)
    {
        var img = MakeImage(parent, "button", x, y, w, h);
        var b = img.gameObject.AddComponent<Button>();
        b.onClick.AddListener(onClick);
        return b;
    }

    [Theory]
    [InlineData(50, 50, 60, 60, 1)]    // pressed and released over it
    [InlineData(50, 50, 300, 300, 0)]  // pressed over, released elsewhere
    [InlineData(300, 300, 50, 50, 0)]  // pressed elsewhere, released over it
    public void ButtonClicksOnlyWhenPressedAndReleasedOverIt(float px, float py, float rx, float ry, int clicks)
    {
        var canvas = MakeCanvas();
        int count = 0;
        MakeButton(canvas.transform, 0, 0, 100, 100, () => count++);

        PressAt(px, py);
        ReleaseAt(rx, ry);

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void PressAndReleaseBetweenTwoFramesStillClicks()
    {
        var canvas = MakeCanvas();
        int count = 0;
        MakeButton(canvas.transform, 0, 0, 100, 100, () => count++);

        // Both button events arrive before a single frame. Looking only at the final state, the
        // button would seem never pressed, so input has to keep each change.
        Input.FeedMouseMove(new Vector2(50, 50));
        Input.FeedMouseButton(0, true);
        Input.FeedMouseButton(0, false);
        host.Step();

        Assert.Equal(1, count);
    }

    [Fact]
    public void ButtonThatIsNotInteractableNeverClicksAndLooksDisabled()
    {
        var canvas = MakeCanvas();
        int count = 0;
        var b = MakeButton(canvas.transform, 0, 0, 100, 100, () => count++);
        b.interactable = false;

        ClickAt(50, 50);
        // Press called from code must respect interactable just as the pointer does.
        b.Press();

        Assert.Equal(0, count);
        Assert.Equal(b.colors.disabledColor, b.targetGraphic!.tintColor);
        Assert.Equal(Selectable.SelectionState.Disabled, b.currentSelectionState);
    }

    [Fact]
    public void NonInteractableCanvasGroupDisablesTheButtonsUnderIt()
    {
        var canvas = MakeCanvas();
        var panel = MakeBox(canvas.transform, "panel", 0, 0, 300, 300);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        int count = 0;
        MakeButton(panel, 0, 0, 100, 100, () => count++);

        ClickAt(50, 50);
        Assert.Equal(0, count);

        // The button's own interactable flag is never touched; the group above it decides, and the
        // change takes effect for the same button on the next click.
        group.interactable = true;
        ClickAt(50, 50);
        Assert.Equal(1, count);
    }

    [Fact]
    public void HeldButtonShowsThePressedTintAndShrinksThenSpringsBack()
    {
        var canvas = MakeCanvas();
        var b = MakeButton(canvas.transform, 0, 0, 100, 100, () => { });
        PressAt(50, 50);
        // Gives the tint and the shrinking time to settle before they are compared with their
        // final values.
        host.Run(20);

        Assert.Equal(b.colors.pressedColor, b.targetGraphic!.tintColor);
        Assert.Equal(b.pressedScale, b.visualScale, 2);
        var list = new UIDrawList();
        UISystem.BuildDrawList(list);
        var quad = list.commands.Single(c => c.kind == UIDrawKind.Quad);
        // The shrinking shows in what is drawn: the quad is narrower than the button's rectangle
        // of 100, but by less than a tenth.
        Assert.True(quad.rect.width < 100f && quad.rect.width > 90f);

        ReleaseAt(50, 50);
        host.Run(60);
        Assert.Equal(1f, b.visualScale, 3);
        // The pointer still rests on the button after the release, so it returns to the
        // highlighted colour and not the normal one.
        Assert.Equal(b.colors.highlightedColor, b.targetGraphic.tintColor);
    }

    [Fact]
    public void DraggingAListPastTheThresholdCancelsTheClickOfTheButtonUnderThePointer()
    {
        var canvas = MakeCanvas();
        var viewport = MakeBox(canvas.transform, "viewport", 0, 0, 300, 300);
        viewport.gameObject.AddComponent<Image>();
        var content = MakeRect(viewport, "content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 900));
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        int count = 0;
        // The content's top is at 300 and its bottom at −600, so a button 700 above the bottom
        // covers screen heights 100 to 200.
        MakeButton(content, 0, 700, 300, 100, () => count++);

        // The button travels up with the content to about 200 to 300, so the release at 250 is
        // over it again. Without the drag cancelling it, this would count as a click.
        DragFromTo(new Vector2(150, 150), new Vector2(150, 250));
        Assert.Equal(0, count);

        ClickAt(150, 150);
        Assert.Equal(0, count); // content has moved up by 100: the button is no longer under the pointer
        ClickAt(150, 250);
        Assert.Equal(1, count);
    }

    [Fact]
    public void ToggleFlipsOnClickAndAGroupKeepsOneOn()
    {
        var canvas = MakeCanvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = MakeImage(canvas.transform, "a", 0, 0, 100, 100).gameObject.AddComponent<Toggle>();
        var b = MakeImage(canvas.transform, "b", 200, 0, 100, 100).gameObject.AddComponent<Toggle>();
        var seen = new List<string>();
        a.onValueChanged.AddListener(v => seen.Add($"a{v}"));
        b.onValueChanged.AddListener(v => seen.Add($"b{v}"));
        a.group = group;
        b.group = group;

        ClickAt(50, 50);
        ClickAt(250, 50);
        ClickAt(250, 50); // the last one on stays on

        Assert.False(a.isOn);
        Assert.True(b.isOn);
        // Turning b on switches a off first, so aFalse comes before bTrue. The third click changes
        // nothing and raises no event, and joining the group raised none either.
        Assert.Equal(new[] { "aTrue", "aFalse", "bTrue" }, seen);
    }

    /// <summary>
    /// The track runs from x 100 to 500. The slider shows its value by moving the anchors of fill
    /// and handle within their areas, so both areas must span the whole track.
    /// </summary>
    Slider MakeSlider(Transform parent, out RectTransform fill, out RectTransform handle)
    {
        var root = MakeBox(parent, "slider", 100, 100, 400, 40);
        root.gameObject.AddComponent<Image>();
        var slider = root.gameObject.AddComponent<Slider>();
        var fillArea = MakeRect(root, "fill area", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        fill = MakeRect(fillArea, "fill", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The fill is only decoration, so it is kept from taking the pointer.
        fill.gameObject.AddComponent<Image>().raycastTarget = false;
        var handleArea = MakeRect(root, "handle area", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The handle is stretched vertically and has no width between its anchors, so sizeDelta
        // gives it a width of 30 at the track's full height.
        handle = MakeRect(handleArea, "handle", Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 0));
        handle.gameObject.AddComponent<Image>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    [Fact]
    public void SliderTakesItsValueFromWhereThePointerIsAlongTheTrack()
    {
        var canvas = MakeCanvas();
        var slider = MakeSlider(canvas.transform, out var fill, out var handle);
        slider.minValue = 0;
        slider.maxValue = 200;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // (200 − 100) / 400 = 0.25 of the track, which in a range of 0 to 200 is 50; x 204 gives
        // 0.26 and so 52.
        PressAt(200, 120);
        Assert.Equal(50f, slider.value, 3);
        Assert.Equal(0.25f, fill.anchorMax.X, 3);
        Assert.Equal(0.25f, handle.anchorMin.X, 3);

        MoveTo(204, 120); // below the drag threshold, yet a slider follows at once
        Assert.Equal(52f, slider.value, 3);
        // Far beyond the track's end the value is clamped to the maximum. The release at the same
        // place must not raise a second 200.
        MoveTo(900, 120);
        ReleaseAt(900, 120);
        Assert.Equal(200f, slider.value);
        Assert.Equal(new[] { 50f, 52f, 200f }, values);
    }

    [Fact]
    public void SliderWithWholeNumbersRoundsDraggedAndSetValues()
    {
        var canvas = MakeCanvas();
        var slider = MakeSlider(canvas.transform, out _, out _);
        slider.minValue = 1;
        slider.maxValue = 5;
        slider.wholeNumbers = true;

        PressAt(100 + 400 * 0.6f, 120); // 1 + 0.6 × 4 = 3.4
        Assert.Equal(3f, slider.value);
        ReleaseAt(100 + 400 * 0.6f, 120);

        slider.value = 4.6f;
        Assert.Equal(5f, slider.value);
        // Below the range the value becomes the minimum 1, which is 0 when normalised.
        slider.value = -3;
        Assert.Equal(1f, slider.value);
        Assert.Equal(0f, slider.normalizedValue);
    }

    /// <summary>
    /// The field covers (0, 0) to (300, 60), so the tests click at (100, 30) to focus it and at
    /// (500, 500) to leave it.
    /// </summary>
    InputField MakeField(Transform parent, out Text label)
    {
        var img = MakeImage(parent, "field", 0, 0, 300, 60);
        var field = img.gameObject.AddComponent<InputField>();
        var t = MakeRect(img.transform, "text", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        label = t.gameObject.AddComponent<Text>();
        field.textComponent = label;
        return field;
    }

    /// <summary>
    /// Queues characters without running a frame, so a whole string reaches the field in one frame
    /// unless the caller steps in between.
    /// </summary>
    static void Type(string s)
    {
        foreach (var c in s) Input.FeedChar(c);
    }

    [Fact]
    public void FocusedInputFieldTakesTypedCharactersAndBackspace()
    {
        var canvas = MakeCanvas();
        var field = MakeField(canvas.transform, out var label);
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);

        // Typed without focus, these characters are used up by the frame and must not turn up once
        // the field is focused.
        Type("ignored");
        host.Step();
        Assert.Equal("", field.text);

        ClickAt(100, 30);
        Assert.True(field.isFocused);
        Type("Ann");
        host.Step();
        Input.FeedKey(KeyCode.Backspace, true);
        host.Step();
        Input.FeedKey(KeyCode.Backspace, false);
        // Backspace also works as a typed character: "An" becomes "Ana", "An", "A" and then "Ax",
        // all within one frame.
        Type("a\b\bx");
        host.Step();

        Assert.Equal("Ax", field.text);
        Assert.Equal("Ax", label.text);
        // Changes are reported once per frame and not per character: "Ann" raises one event, and
        // the passing "Ana" and "A" never appear.
        Assert.Equal(new[] { "Ann", "An", "Ax" }, changes);
    }

    [Fact]
    public void InputFieldStopsAtItsCharacterLimitAndReturnEndsTheEdit()
    {
        var canvas = MakeCanvas();
        var field = MakeField(canvas.transform, out _);
        field.characterLimit = 5;
        string? ended = null;
        field.onEndEdit.AddListener(s => ended = s);

        ClickAt(100, 30);
        Type("Bartholomew");
        host.Step();
        Assert.Equal("Barth", field.text);

        Input.FeedKey(KeyCode.Return, true);
        host.Step();
        Assert.False(field.isFocused);
        Assert.Equal("Barth", ended);
        // The limit also cuts text set from code; the space counts, so five characters are "far
        // t".
        field.text = "far too long";
        Assert.Equal("far t", field.text);
    }

    [Fact]
    public void IntegerFieldRejectsLettersAndClickingElsewhereEndsTheEdit()
    {
        var canvas = MakeCanvas();
        var field = MakeField(canvas.transform, out _);
        field.contentType = InputField.ContentType.IntegerNumber;
        string? ended = null;
        field.onEndEdit.AddListener(s => ended = s);

        ClickAt(100, 30);
        // A minus sign is accepted only at the start: the letter and the second minus are dropped,
        // which leaves −123.
        Type("-1a2-3");
        host.Step();
        ClickAt(500, 500);

        Assert.Equal("-123", field.text);
        Assert.Equal("-123", ended);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void EscapePutsBackTheTextTheFieldHadWhenFocused()
    {
        var canvas = MakeCanvas();
        var field = MakeField(canvas.transform, out _);
        // Set before the click, so this is the text that focusing remembers and Escape restores.
        field.text = "Zed";
        ClickAt(100, 30);
        Type("dy");
        host.Step();
        Input.FeedKey(KeyCode.Escape, true);
        host.Step();

        Assert.Equal("Zed", field.text);
        Assert.False(field.isFocused);
    }

    [Theory]
    [InlineData(KeyCode.Return, true)]
    [InlineData(KeyCode.Escape, false)]
    public void OnlyReturnSubmitsTheField(KeyCode key, bool submitted)
    {
        var canvas = MakeCanvas();
        var field = MakeField(canvas.transform, out _);
        var submits = new List<string>();
        field.onSubmit.AddListener(submits.Add);
        ClickAt(100, 30);
        Type("Ann");
        host.Step();
        Input.FeedKey(key, true);
        host.Step();
        Assert.False(field.isFocused);
        Assert.Equal(submitted ? new[] { "Ann" } : Array.Empty<string>(), submits);

        // a click away ends the edit without submitting
        Input.FeedKey(key, false);
        ClickAt(100, 30);
        ClickAt(500, 500);
        Assert.Equal(submitted ? 1 : 0, submits.Count);
    }

    [Fact]
    public void ARightToLeftFieldShowsItsDisplayTextWithTheCaretOnTheLeft()
    {
        var canvas = MakeCanvas();
        var field = MakeField(canvas.transform, out var label);
        // Reversal stands for any mapping from stored to shown text: the label gets the mapped
        // string, while field.text keeps the order of typing.
        field.displayText = t => new string(t.Reverse().ToArray());
        field.readsRightToLeft = _ => true;
        ClickAt(100, 30);
        Type("abc");
        host.Step();
        host.Step();
        Assert.Equal("abc", field.text);
        Assert.Equal("cba", label.text);
        // The caret is found by its name as a child of the label, so renaming or moving it breaks
        // this lookup.
        var caret = (RectTransform)label.transform.Find("Caret")!;
        Assert.True(caret.anchoredPosition.X <= label.runs.Min(r => r.x), $"caret at {caret.anchoredPosition.X}, text from {label.runs.Min(r => r.x)}");
    }

    [Fact]
    public void TheLimitNeverSplitsASurrogatePairAndAFilterDropsCharacters()
    {
        var canvas = MakeCanvas();
        var field = MakeField(canvas.transform, out _);
        field.characterLimit = 3;
        field.acceptsCharacter = c => c != 'x';
        ClickAt(100, 30);
        // The emoji is two UTF-16 units and Type feeds them separately. The filter drops x, "ab"
        // uses two of the three places, and the pair needs two more, so both halves are refused
        // instead of keeping one.
        Type("axb\U0001F600");
        host.Step();
        Assert.Equal("ab", field.text);
        field.text = "ab\U0001F600";
        Assert.Equal("ab", field.text);
        // One letter and the pair come to exactly three units, so this fits whole.
        field.text = "a\U0001F600";
        Assert.Equal("a\U0001F600", field.text);
    }

    [Fact]
    public void APasteTypesItsTextWithoutBreaksOrControlsAndOnlyUpToItsLimit()
    {
        var canvas = MakeCanvas();
        var field = MakeField(canvas.transform, out _);
        var submits = new List<string>();
        field.onSubmit.AddListener(submits.Add);
        ClickAt(100, 30);
        // The line break and the tab each become a space, while the bell and the backspace are
        // dropped, so the backspace does not erase the z as a typed one would.
        Input.FeedPaste("x\ny\tz\u0007\b!");
        host.Step();
        Assert.Equal("x y z!", field.text);
        Assert.True(field.isFocused, "a pasted line break does not end the edit");
        Assert.Empty(submits);

        // Cleared first, so the length measured below comes from the second paste alone.
        field.text = "";
        Input.FeedPaste(new string('p', 1000));
        host.Step();
        // This proves a cut only while PasteLimit is below the 1000 characters pasted.
        Assert.Equal(Input.PasteLimit, field.text.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlaceholderCanStepAsideForTheCaretWhileTheFieldIsFocused(bool whileFocused)
    {
        var canvas = MakeCanvas();
        var field = MakeField(canvas.transform, out _);
        var placeholder = MakeRect(field.transform, "ph", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
        field.placeholder = placeholder;
        field.placeholderWhileFocused = whileFocused;
        host.Step();
        Assert.True(placeholder.enabled);
        ClickAt(100, 30);
        host.Step();
        // With the field still empty, the flag alone decides whether focus hides the placeholder.
        // Once a character is typed it is hidden in both cases.
        Assert.Equal(whileFocused, placeholder.enabled);
        Type("a");
        host.Step();
        Assert.False(placeholder.enabled);
    }
}

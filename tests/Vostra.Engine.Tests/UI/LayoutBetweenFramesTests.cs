using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

/// <summary>
/// The early layout of a frame is passed over when nothing it reads changed since the last one. Whatever changes
/// between frames (a tool, a test, a resize, the end of the last frame) must still be laid out before Update reads it.
/// </summary>
public class LayoutBetweenFramesTests : UIFixture
{
    sealed class ReadsInUpdate : MonoBehaviour
    {
        public RectTransform? target;
        public float seenY = float.NaN;
        public override void Update() => seenY = target!.GetScreenRect().y;
    }

    public static TheoryData<string, float, float> Changes => new()
    {
        // what changes, b's lower edge before, and in the Update of the frame after the change
        { "size of the item above", 900, 860 },
        { "item above hidden", 900, 940 },
        { "item above ignored by the layout", 900, 940 },
        { "item above destroyed", 900, 940 },
        { "item above moved last", 900, 940 },
        { "group's spacing", 900, 890 },
        { "group's padding", 900, 880 },
        { "fitted text of the item above gets a second line", 916, 892 },
        { "screen height", 900, 700 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeBetweenFramesIsLaidOutBeforeUpdate(string change, float before, float after)
    {
        var canvas = MakeCanvas();
        // a list hanging from the top-left corner: a (40 high) above b (60 high)
        var list = MakeRect(canvas.transform, "list", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(300, 500));
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        var a = MakeBox(list, "a", 0, 0, 100, 40);
        var b = MakeBox(list, "b", 0, 0, 100, 60);
        Text? text = null;
        if (change.StartsWith("fitted text"))
        {
            text = a.gameObject.AddComponent<Text>();
            text.fontSize = 20;
            text.text = "one";
            a.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        }
        var probe = new GameObject("probe").AddComponent<ReadsInUpdate>();
        probe.target = b;
        // settle: the late layout of the last of these frames changes nothing
        for (int i = 0; i < 3; i++) host.Step();
        Assert.Equal(before, probe.seenY, 3);

        switch (change)
        {
            case "size of the item above": a.sizeDelta = new Vector2(100, 80); break;
            case "item above hidden": a.gameObject.SetActive(false); break;
            case "item above ignored by the layout": a.gameObject.AddComponent<LayoutElement>().ignoreLayout = true; break;
            case "item above destroyed": EngineObject.DestroyImmediate(a.gameObject); break;
            case "item above moved last": a.SetAsLastSibling(); break;
            case "group's spacing": group.spacing = 10; break;
            case "group's padding": group.padding = new RectOffset(0, 0, 20, 0); break;
            case "fitted text of the item above gets a second line": text!.text = "one\ntwo"; break;
            case "screen height": Screen.SetSize(600, 800); break;
        }
        host.Step();

        Assert.Equal(after, probe.seenY, 3);
    }
}

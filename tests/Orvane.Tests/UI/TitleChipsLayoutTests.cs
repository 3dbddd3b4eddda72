using Orvane.Scene.Start;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.UI;

/// <summary>The title's drifting chips never cover the tagline or the play button, whatever the window's shape.</summary>
public class TitleChipsLayoutTests : GameFixture
{
    [Theory]
    [InlineData(600, 1000)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(480, 1000)]
    public void TheTitleChipsStayClearOfTheTaglineAndThePlayButton(int width, int height)
    {
        PlayerPrefs.storage = new MemoryStorage();
        Screen.SetSize(width, height);
        GameBootstrap.Build(new GameStartOptions { headless = true });
        host.Run(60);
        UIAssistant.main!.ShowPage(PageNames.Intro);
        // long enough for the panel's clip to end and the chips to drift through their paths
        var camera = Camera.main!;
        var texts = new[] { "Tagline", "PlayButton" }
            .Select(n => GameObject.Find(n)!.GetComponent<RectTransform>()!).ToArray();
        var chips = GameObject.Find("Title")!.GetComponentsInChildren<SpriteRenderer>().ToArray();
        Assert.NotEmpty(chips);
        var faults = new List<string>();
        for (int frame = 0; frame < 240; frame++)
        {
            host.Step();
            if (frame < 60) continue;
            var pixelsPerUnit = height / (2 * camera.orthographicSize);
            foreach (var chip in chips)
            {
                var centre = camera.WorldToScreenPoint(chip.transform.position);
                // the painted candy fills about the middle 80 % of its sprite
                var radius = 0.4f * chip.transform.lossyScale.X * chip.size.X * pixelsPerUnit;
                foreach (var text in texts)
                {
                    var r = text.GetScreenRect();
                    if (centre.X + radius > r.xMin && centre.X - radius < r.xMax && centre.Y + radius > r.yMin && centre.Y - radius < r.yMax)
                        faults.Add($"frame {frame}: {chip.sprite?.name} at ({centre.X:0}, {centre.Y:0}) covers {text.gameObject.name}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(10)));
    }
}

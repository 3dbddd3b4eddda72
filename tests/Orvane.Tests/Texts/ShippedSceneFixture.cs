using Orvane.Scene.Start;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Texts;

/// <summary>The whole game scene, headless, with level 1 running; each panel can be shown on its own.</summary>
public abstract class ShippedSceneFixture : GameFixture
{
    protected readonly UIAssistant ui;
    protected readonly MemoryStorage storage = new();

    protected ShippedSceneFixture(Func<string, string?>? environment = null)
    {
        PlayerPrefs.storage = storage;
        DeviceLanguage.environment = environment ?? (_ => null);
        GameBootstrap.Build(new GameStartOptions { level = 1, headless = true });
        host.Run(300);
        ui = UIAssistant.main!;
    }

    public override void Dispose()
    {
        DeviceLanguage.environment = Environment.GetEnvironmentVariable;
        TextMetrics.measurer = HeadlessTextMeasurer.instance;
        base.Dispose();
    }

    protected IEnumerable<CPanel> Panels => ui.GetComponentsInChildren<CPanel>(true);

    /// <summary>Shows one panel alone for a few frames, hands its visible texts to <paramref name="check"/>, then restores it.</summary>
    protected void EachPanel(Action<CPanel, Text> check)
    {
        var panels = Panels.ToList();
        var wasActive = panels.ToDictionary(p => p, p => p.gameObject.activeSelf);
        foreach (var p in panels) p.gameObject.SetActive(false);
        foreach (var panel in panels)
        {
            panel.gameObject.SetActive(true);
            host.Run(3);
            foreach (var text in panel.GetComponentsInChildren<Text>(false))
            {
                if (!text.gameObject.activeInHierarchy || text.text.Length == 0) continue;
                // names of languages are written in their own script on purpose, the same in every language
                if (text.GetComponentInParent<LanguagesDropdownMenu>() != null) continue;
                check(panel, text);
            }
            panel.gameObject.SetActive(false);
        }
        foreach (var p in panels) p.gameObject.SetActive(wasActive[p]);
    }

    protected static string PathOf(Component c)
    {
        var parts = new List<string>();
        for (var t = c.transform; t != null; t = t.parent) parts.Add(t.gameObject.name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}

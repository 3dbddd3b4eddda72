/*
 * Builds a debug overlay, hidden at first, and refreshes it while it is open. The component sits
 * on the canvas and hides only the panel beneath it, so Update keeps running and can see F1 while
 * the panel is closed. An open panel logs frame figures into DebugPanel each frame and rewrites
 * its text from DebugPanel.values on a timer. Buttons follow DebugPanel.actions: a change only
 * sets a flag, and the next frame with the panel open rebuilds them.
 */
using System.Text;
using Orvane.Diagnostics;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The debug overlay: F1 shows the logged values by category and a button for every registered action.</summary>
public class DebugPanelView : MonoBehaviour
{
    GameObject? _root;
    Text? _values;
    RectTransform? _buttons;
    /// <summary>
    /// Starts true so that the first open frame builds the buttons even if no change was raised.
    /// </summary>
    bool _actionsDirty = true;
    float _refresh;
    readonly StringBuilder _text = new();

    public static DebugPanelView Build()
    {
        var canvas = DefaultControls.CreateCanvas("DebugCanvas", new Vector2(720, 1280), 0.5f, sortingOrder: 1000);
        var view = canvas.gameObject.AddComponent<DebugPanelView>();
        var root = DefaultControls.CreatePanel(canvas.transform, Vector2.Zero, "DebugPanel");
        var rt = root.rectTransform;
        rt.Stretch();
        rt.offsetMin = new Vector2(20, 20);
        rt.offsetMax = new Vector2(-20, -20);
        root.color = new Color(0.08f, 0.06f, 0.12f, 0.88f);
        root.outlineColor = new Color(1, 1, 1, 0.25f);

        var values = DefaultControls.CreateText(root.transform, "", 22, "Values");
        var vr = values.rectTransform;
        vr.anchorMin = new Vector2(0, 0.35f);
        vr.anchorMax = new Vector2(1, 1);
        vr.offsetMin = new Vector2(24, 0);
        vr.offsetMax = new Vector2(-24, -20);
        values.alignment = TextAnchor.UpperLeft;
        values.outlineWidth = 0;
        values.shadowColor = Color.clear;
        values.color = new Color(0.85f, 1f, 0.85f);

        var buttons = new GameObject("Actions", root.transform).AddComponent<RectTransform>();
        buttons.anchorMin = new Vector2(0, 0);
        buttons.anchorMax = new Vector2(1, 0.35f);
        buttons.offsetMin = new Vector2(24, 24);
        buttons.offsetMax = new Vector2(-24, -10);
        var grid = buttons.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(300, 70);
        grid.spacing = new Vector2(16, 14);

        view._root = root.gameObject;
        view._values = values;
        view._buttons = buttons;
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// actionsChanged is static, so the handler must come off on disable, or the event would go on
    /// holding and calling this view.
    /// </summary>
    public override void OnEnable() => DebugPanel.actionsChanged += MarkActions;
    public override void OnDisable() => DebugPanel.actionsChanged -= MarkActions;

    void MarkActions() => _actionsDirty = true;

    public bool isOpen => _root != null && _root.activeSelf;

    public void Toggle()
    {
        if (_root == null) return;
        _root.SetActive(!_root.activeSelf);
        // Zero makes the text rebuild in the frame the panel opens instead of after the rest of an
        // old wait.
        _refresh = 0;
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F1)) Toggle();
        if (!isOpen) return;
        DebugPanel.Log("Frame", "System", Time.frameCount);
        // The guard avoids dividing by zero; a frame of 0.02 s shows as 50.
        DebugPanel.Log("FPS", "System", Time.unscaledDeltaTime > 0 ? MathF.Round(1f / Time.unscaledDeltaTime) : 0);
        DebugPanel.Log("Time scale", "System", Time.timeScale);
        if (_actionsDirty) RebuildActions();
        _refresh -= Time.unscaledDeltaTime;
        if (_refresh > 0) return;
        // Counted in unscaled time, so the text still refreshes, at most five times a second, when
        // the time scale is 0.
        _refresh = 0.2f;
        _text.Clear();
        string? category = null;
        // Sorting brings a category's values together, which the heading test below relies on.
        // OrderBy is stable, so values keep their order within a category.
        foreach (var e in DebugPanel.values.OrderBy(v => v.category, StringComparer.Ordinal))
        {
            if (e.category != category)
            {
                category = e.category;
                _text.Append("<color=#FFD27A>").Append(category).Append("</color>\n");
            }
            _text.Append("  ").Append(e.name).Append(": ").Append(e.value).Append('\n');
        }
        _values!.text = _text.Length == 0 ? Label("Debug/Empty", "") : _text.ToString();
    }

    // Testers' panel: always English, but through the terms like every other text.
    static string Label(string term, string fallback) =>
        LocalizationManager.GetTermTranslation(term, SystemLanguage.English) ?? (fallback.Length > 0 ? fallback : term);

    void RebuildActions()
    {
        _actionsDirty = false;
        // Goes from the last child down, so the remaining indexes stay valid even if a child
        // leaves the list at once.
        for (int i = _buttons!.childCount - 1; i >= 0; i--) Destroy(_buttons.GetChild(i).gameObject);
        foreach (var (name, _) in DebugPanel.actions)
        {
            var b = DefaultControls.CreateButton(_buttons, Label("Debug/" + name, name), new Vector2(300, 70), name);
            var captured = name;
            b.onClick.AddListener(() => DebugPanel.Run(captured));
        }
    }
}

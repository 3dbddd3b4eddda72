using System.Collections;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// Sends each chip the colour goal collects flying from its cell to its colour's goal icon ("ColorTargetItem"),
/// where the icon gives a little bounce as it lands. Sits on a layer stretched over the heads-up display.
/// </summary>
public class ColorTargetFlight : MonoBehaviour
{
    public const string ItemName = "ColorTargetItem";

    /// <summary>The strips that may hold the target icon; the one of the layout shown is used.</summary>
    public readonly List<GoalStrip> strips = new();
    public float seconds = 0.5f;
    public float size = 64f;
    /// <summary>A big blast sends no more than this many at once; the counters count every chip anyway.</summary>
    public int maxInFlight = 12;

    public int inFlight { get; private set; }

    SessionAssistant? _session;

    public override void OnEnable()
    {
        _session = SessionAssistant.main;
        if (_session != null) _session.onGoalColorCollected += Launch;
    }

    public override void OnDisable()
    {
        if (_session != null) _session.onGoalColorCollected -= Launch;
        _session = null;
        // the flights stop with the panel: nothing may be left hanging in the air or swollen
        for (int i = transform.childCount - 1; i >= 0; i--) Destroy(transform.GetChild(i).gameObject);
        inFlight = 0;
        foreach (var s in strips)
            foreach (var item in s.items)
                if (item.icon != null) item.icon.transform.localScale = Vector3.One;
    }

    void Launch(int color, Vector3 world)
    {
        if (inFlight >= maxInFlight || Camera.main is not { } camera || transform is not RectTransform layer) return;
        var target = TargetOf(color, out var strip);
        if (target == null || strip == null) return;
        var screen = camera.WorldToScreenPoint(world);
        if (!layer.ScreenToLocal(new Vector2(screen.X, screen.Y), out var from)) return;
        if (!layer.ScreenToLocal(target.GetScreenCenter(), out var to)) return;
        var sprite = (uint)color < (uint)strip.colorIcons.Length ? strip.colorIcons[color] : null;
        if (sprite == null) return;

        var item = new GameObject(ItemName, layer).AddComponent<RectTransform>();
        item.sizeDelta = new Vector2(size, size);
        var image = item.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        item.anchoredPosition = from;
        inFlight++;
        StartCoroutine(Fly(item, from, to, target));
    }

    /// <summary>The icon of <paramref name="color"/> in the goal strip shown now, if the goal still lists it.</summary>
    RectTransform? TargetOf(int color, out GoalStrip? strip)
    {
        foreach (var s in strips)
        {
            if (s == null || !s.gameObject.activeInHierarchy) continue;
            for (int i = 0; i < s.shown.Count && i < s.items.Count; i++)
            {
                var e = s.shown[i];
                if (e.kind != GoalKind.Color || e.color != color) continue;
                strip = s;
                return s.items[i].icon?.transform as RectTransform;
            }
        }
        strip = null;
        return null;
    }

    IEnumerator Fly(RectTransform item, Vector2 from, Vector2 to, RectTransform target)
    {
        // an arc: out sideways first, then down onto the icon
        var bend = (from + to) / 2f + new Vector2((to.Y - from.Y) * 0.25f, 0);
        float t = 0;
        while (t < 1f && item != null)
        {
            t = Math.Min(1f, t + Time.deltaTime / seconds);
            float e = t * t * (3 - 2 * t);
            var a = Vector2.Lerp(from, bend, e);
            var b = Vector2.Lerp(bend, to, e);
            item.anchoredPosition = Vector2.Lerp(a, b, e);
            float scale = 1f - 0.35f * e;
            item.localScale = new Vector3(scale, scale, 1);
            yield return null;
        }
        if (item != null) Destroy(item.gameObject);
        inFlight--;
        if (target == null) yield break;
        // the landing bounce
        for (float k = 0; k < 1f && target != null; k += Time.deltaTime / 0.18f)
        {
            float s = 1f + 0.25f * MathF.Sin(Math.Min(1f, k) * MathF.PI);
            target.localScale = new Vector3(s, s, 1);
            yield return null;
        }
        if (target != null) target.localScale = Vector3.One;
    }
}

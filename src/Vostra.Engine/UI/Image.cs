using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// A sprite, or without one a flat rounded rectangle, tinted by <see cref="Graphic.color"/>. Can nine-slice the sprite,
/// fill part of itself (a bar or a clock face), keep the sprite's aspect, and drop a soft shadow.
/// </summary>
public class Image : Graphic, ISpriteTarget, ILayoutElement
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin360 { Bottom, Right, Top, Left }

    float _fillAmount = 1f;

    public Sprite? sprite { get; set { field = value; LayoutInputs.Touch(); } }
    public Type type { get; set { field = value; LayoutInputs.Touch(); } }
    public FillMethod fillMethod { get; set; }

    /// <summary>Where the fill starts: <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> as an int.</summary>
    public int fillOrigin { get; set; }

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Radial fills sweep clockwise (the default) or counter-clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    public bool preserveAspect { get; set { field = value; LayoutInputs.Touch(); } }

    /// <summary>Sprite pixels per canvas unit for nine-slice borders and native size: 2 for art painted at 2×.</summary>
    public float pixelsPerUnitMultiplier { get; set { field = value; LayoutInputs.Touch(); } } = 1f;

    /// <summary>Corner radius in canvas units for an image without a sprite.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Outline inside the edge of an image without a sprite, in canvas units; 0 for none.</summary>
    public float outlineWidth { get; set; }
    public Color outlineColor { get; set; } = new(1f, 1f, 1f, 0.6f);

    /// <summary>Shadow colour; alpha 0 (the default) means no shadow.</summary>
    public Color shadowColor { get; set; } = Color.clear;

    /// <summary>Shadow offset in canvas units, y up (so negative y falls below).</summary>
    public Vector2 shadowOffset { get; set; } = new(0f, -4f);

    /// <summary>Shadow blur in canvas units; 0 draws a crisp offset shape (a button's lip).</summary>
    public float shadowSoftness { get; set; } = 10f;

    /// <summary>Gives the soft drop shadow the default look uses.</summary>
    public void SetSoftShadow(float alpha = 0.28f, float offsetY = -5f, float softness = 14f)
    {
        shadowColor = new Color(0.16f, 0.08f, 0.04f, alpha);
        shadowOffset = new Vector2(0f, offsetY);
        shadowSoftness = softness;
    }

    /// <summary>Sizes the rectangle to the sprite's pixels over <see cref="pixelsPerUnitMultiplier"/>.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, sprite.rect.width / pixelsPerUnitMultiplier);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, sprite.rect.height / pixelsPerUnitMultiplier);
    }

    public float preferredWidth => sprite == null ? -1f : sprite.rect.width / pixelsPerUnitMultiplier;
    public float preferredHeight => sprite == null ? -1f : sprite.rect.height / pixelsPerUnitMultiplier;

    public override void Emit(UIDrawList list, in UIDrawState state)
    {
        ScreenPlacement(state, out var rect, out var pivot, out var rotation, out var scale);
        if (rect.width <= 0 || rect.height <= 0) return;
        var col = FinalColor(color, state);
        if (preserveAspect && sprite != null && sprite.rect.height > 0) rect = FitAspect(rect, sprite.rect.width / (float)sprite.rect.height);

        float radius = sprite == null ? MathF.Min(cornerRadius * scale, MathF.Min(rect.width, rect.height) * 0.5f) : 0f;
        if (shadowColor.a > 0 && type != Type.Filled)
        {
            var sc = shadowColor;
            sc.a *= state.alpha * color.a * tintColor.a;
            var off = shadowOffset * scale;
            list.Add(new UIDrawCommand
            {
                kind = UIDrawKind.Shadow,
                rect = new Rect(rect.x + off.X, rect.y + off.Y, rect.width, rect.height),
                rotation = rotation,
                pivot = pivot,
                color = sc,
                cornerRadius = radius,
                softness = MathF.Max(0f, shadowSoftness * scale),
                source = gameObject,
            });
        }
        if (col.a <= 0f) return;

        var cmd = Command(UIDrawKind.Quad, rect, pivot, rotation, col);
        cmd.cornerRadius = radius;
        cmd.outlineWidth = sprite == null ? outlineWidth * scale : 0f;
        cmd.outlineColor = FinalColor(outlineColor, state);

        if (type == Type.Sliced && sprite != null && sprite.hasBorder)
        {
            var b = sprite.border / pixelsPerUnitMultiplier * scale;
            float fx = b.X + b.Z > rect.width ? rect.width / (b.X + b.Z) : 1f;
            float fy = b.Y + b.W > rect.height ? rect.height / (b.Y + b.W) : 1f;
            float f = MathF.Min(fx, fy);
            cmd.sliced = true;
            cmd.border = b * f;
        }
        else if (type == Type.Filled)
        {
            if (_fillAmount <= 0f) return;
            if (fillMethod == FillMethod.Radial360)
            {
                EmitFan(list, rect, pivot, rotation, col);
                return;
            }
            Cut(ref cmd);
        }
        list.Add(cmd);
    }

    void Cut(ref UIDrawCommand cmd)
    {
        var r = cmd.rect;
        float a = _fillAmount;
        if (fillMethod == FillMethod.Horizontal)
        {
            bool fromRight = fillOrigin == (int)OriginHorizontal.Right;
            cmd.rect = new Rect(fromRight ? r.x + r.width * (1 - a) : r.x, r.y, r.width * a, r.height);
            cmd.uv = new Rect(fromRight ? 1 - a : 0, 0, a, 1);
        }
        else
        {
            bool fromTop = fillOrigin == (int)OriginVertical.Top;
            cmd.rect = new Rect(r.x, fromTop ? r.y + r.height * (1 - a) : r.y, r.width, r.height * a);
            cmd.uv = new Rect(0, fromTop ? 1 - a : 0, 1, a);
        }
        cmd.cornerRadius = MathF.Min(cmd.cornerRadius, MathF.Min(cmd.rect.width, cmd.rect.height) * 0.5f);
    }

    static readonly float[] Angles = new float[8];

    void EmitFan(UIDrawList list, Rect rect, Vector2 pivot, float rotation, Color col)
    {
        float hw = rect.width * 0.5f, hh = rect.height * 0.5f;
        var c = rect.center;
        float start = fillOrigin switch { 1 => 0f, 2 => MathF.PI * 0.5f, 3 => MathF.PI, _ => -MathF.PI * 0.5f };
        float sweep = _fillAmount * MathF.PI * 2f;
        float dir = fillClockwise ? -1f : 1f;
        float corner = MathF.Atan2(hh, hw);
        int n = 0;
        Angles[n++] = 0f;
        Span<float> corners = stackalloc float[4] { corner, MathF.PI - corner, MathF.PI + corner, 2 * MathF.PI - corner };
        foreach (var k in corners)
        {
            // distance from the start along the sweep direction, in 0..2π
            float d = dir > 0 ? k - start : start - k;
            d = ((d % (2 * MathF.PI)) + 2 * MathF.PI) % (2 * MathF.PI);
            if (d > 1e-5f && d < sweep - 1e-5f) Angles[n++] = d;
        }
        Angles[n++] = sweep;
        Array.Sort(Angles, 0, n);

        float rot = rotation * Mathf.Deg2Rad;
        float cos = MathF.Cos(rot), sin = MathF.Sin(rot);
        Vector2 Place(Vector2 p)
        {
            var d = p - pivot;
            return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }

        int first = list.AddVertex(new UIVertex(Place(c), new Vector2(0.5f, 0.5f)));
        for (int i = 0; i < n; i++)
        {
            float ang = start + dir * Angles[i];
            float x = MathF.Cos(ang), y = MathF.Sin(ang);
            float t = MathF.Min(MathF.Abs(x) > 1e-6f ? hw / MathF.Abs(x) : float.MaxValue, MathF.Abs(y) > 1e-6f ? hh / MathF.Abs(y) : float.MaxValue);
            var p = new Vector2(c.X + x * t, c.Y + y * t);
            list.AddVertex(new UIVertex(Place(p), new Vector2((p.X - rect.x) / rect.width, (p.Y - rect.y) / rect.height)));
        }
        var fan = Command(UIDrawKind.Fan, rect, pivot, rotation, col);
        fan.first = first;
        fan.count = n + 1;
        list.Add(fan);
    }

    // What the plain and the radial fill draw alike: the whole sprite over the rect, turned about the pivot.
    UIDrawCommand Command(UIDrawKind kind, Rect rect, Vector2 pivot, float rotation, Color col) => new()
    {
        kind = kind,
        rect = rect,
        rotation = rotation,
        pivot = pivot,
        color = col,
        sprite = sprite,
        uv = new Rect(0, 0, 1, 1),
        source = gameObject,
    };

    static Rect FitAspect(Rect r, float aspect)
    {
        if (aspect <= 0) return r;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }
}

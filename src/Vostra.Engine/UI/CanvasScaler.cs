namespace Vostra.Engine.UI;

/// <summary>
/// Sets its canvas's scale factor. With <see cref="ScaleMode.ScaleWithScreenSize"/> the factor blends the width ratio
/// and the height ratio to the reference resolution in log space: match 0 follows the width, 1 the height, 0.5 the
/// geometric mean, so a layout designed at the reference resolution keeps its proportions.
/// </summary>
public class CanvasScaler : UIBehaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

    public ScaleMode uiScaleMode { get; set { field = value; LayoutInputs.Touch(); } } = ScaleMode.ScaleWithScreenSize;
    public System.Numerics.Vector2 referenceResolution { get; set { field = value; LayoutInputs.Touch(); } } = new(600f, 1000f);

    /// <summary>0 = match the width, 1 = match the height.</summary>
    public float matchWidthOrHeight { get; set { field = value; LayoutInputs.Touch(); } }

    /// <summary>The factor in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set { field = value; LayoutInputs.Touch(); } } = 1f;

    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor > 0 ? scaleFactor : 1f;
        var r = referenceResolution;
        if (r.X <= 0 || r.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        float logW = MathF.Log2(screenWidth / r.X);
        float logH = MathF.Log2(screenHeight / r.Y);
        float m = Mathf.Clamp01(matchWidthOrHeight);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }
}

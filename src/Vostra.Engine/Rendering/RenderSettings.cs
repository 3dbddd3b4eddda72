namespace Vostra.Engine;

/// <summary>What a sprite does in the high-contrast look: pieces get a dark outline, backgrounds go darker.</summary>
public enum ContrastRole { None, Outline, Darken }

/// <summary>Drawing switches that players choose (accessibility); the renderers read them every frame.</summary>
public static class RenderSettings
{
    /// <summary>Outlined pieces and darker backgrounds, for sprites that have a <see cref="ContrastRole"/>.</summary>
    public static bool highContrast { get; set; }

    /// <summary>How much darker a <see cref="ContrastRole.Darken"/> sprite is drawn (multiplies its colour).</summary>
    public const float DarkenFactor = 0.45f;

    /// <summary>Outline thickness as a share of the sprite's drawn size.</summary>
    public const float OutlineShare = 0.035f;
}

namespace Vostra.Engine.UI;

/// <summary>The sprites a selectable swaps in per state; a null sprite keeps the normal one.</summary>
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}

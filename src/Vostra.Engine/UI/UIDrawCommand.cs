using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// One thing to draw. All positions and sizes are screen pixels with the origin at the lower-left corner of the
/// window and y growing upward (the host flips: top-down y = Screen.height - y). Colours are straight alpha,
/// already multiplied by tints and group alpha.
/// </summary>
/// <remarks>
/// <para><b>Quad</b>: <see cref="rect"/> is the rectangle before rotation; it is rotated by <see cref="rotation"/>
/// degrees counter-clockwise about the screen point <see cref="pivot"/> (0 for unrotated UI, the common case).
/// With a <see cref="sprite"/>, the part of the sprite's region given by <see cref="uv"/> (normalised to the region,
/// (0,0) its lower-left corner, (1,1) its upper-right) is stretched over the rectangle and multiplied by
/// <see cref="color"/>. When <see cref="sliced"/> is set, the sprite is a nine-slice: its border (Sprite.border, in
/// texture pixels: left, bottom, right, top) keeps its proportions and is drawn <see cref="border"/> pixels wide on
/// each side (left, bottom, right, top); corners are not stretched, edges stretch along one axis, the middle along
/// both. Without a sprite the quad is a flat rectangle of <see cref="color"/> with corners rounded by
/// <see cref="cornerRadius"/> pixels (already at most half the shorter side), outlined inside its edge by
/// <see cref="outlineWidth"/> pixels of <see cref="outlineColor"/> when that width is above 0.</para>
/// <para><b>Shadow</b>: the rounded rectangle <see cref="rect"/> (radius <see cref="cornerRadius"/>, same rotation and
/// pivot as its quad) in <see cref="color"/>, blurred over <see cref="softness"/> pixels: full colour inside the rectangle
/// shrunk by softness/2, fading to nothing at the rectangle grown by softness/2. Softness 0 is a crisp shape.</para>
/// <para><b>Fan</b>: a triangle fan in final screen pixels (rotation applied); vertex 0 is the centre. Each vertex
/// carries a uv in the sprite region as above. Without a sprite it is a flat shape of <see cref="color"/>.</para>
/// <para><b>Text</b>: runs in <see cref="UIDrawList.runs"/>; each run's position is the top-left corner of its glyph
/// box (top of the line, left of the first glyph), font size in pixels. The whole block is rotated by
/// <see cref="rotation"/> about <see cref="pivot"/>. Draw each run with a shadow first (<see cref="shadowColor"/> at
/// <see cref="shadowOffset"/> pixels, y up; skip when its alpha is 0), then an outline of <see cref="outlineWidth"/>
/// pixels in <see cref="outlineColor"/> (skip when 0), then the glyphs. <see cref="rect"/> is the text's rectangle.</para>
/// <para><b>PushClip</b>: <see cref="rect"/> is the new clip, already intersected with any clip in force, so the host
/// can set its scissor to it as is. <b>PopClip</b>: the clip in force after popping is <see cref="rect"/> when
/// <see cref="hasClip"/> is true, otherwise none.</para>
/// </remarks>
public struct UIDrawCommand
{
    public UIDrawKind kind;
    public Rect rect;
    public float rotation;
    public Vector2 pivot;
    public Color color;
    public Sprite? sprite;
    public Rect uv;
    public bool sliced;

    /// <summary>Drawn width of the nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border;

    public float cornerRadius;
    public float outlineWidth;
    public Color outlineColor;
    public float softness;
    public Color shadowColor;
    public Vector2 shadowOffset;
    public int first;
    public int count;
    public bool hasClip;

    /// <summary>The object that produced the command (for debugging and tools).</summary>
    public GameObject? source;
}

namespace Vostra.Engine.UI;

/// <summary>What a <see cref="UIDrawCommand"/> draws. See the fields of the command for what each kind reads.</summary>
public enum UIDrawKind
{
    /// <summary>A rectangle: a sprite (simple or nine-sliced) or, without a sprite, a flat rounded rectangle.</summary>
    Quad,

    /// <summary>A soft shadow (or, with no softness, a flat offset shape) drawn under the quad that follows it.</summary>
    Shadow,

    /// <summary>A triangle fan (radial fill): vertices <c>first .. first+count-1</c> of the list, the first at the centre.</summary>
    Fan,

    /// <summary>Laid-out text: runs <c>first .. first+count-1</c> of the list.</summary>
    Text,

    /// <summary>Clip everything that follows to <c>rect</c> until the matching PopClip.</summary>
    PushClip,

    /// <summary>End the innermost clip; <c>hasClip</c> and <c>rect</c> give the clip now in force.</summary>
    PopClip,
}

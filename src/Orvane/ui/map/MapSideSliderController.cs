namespace Orvane.UI;

/// <summary>
/// Decoration fixed to the map camera's sides that drifts with the map at its own pace: a strip of repeating
/// pieces stacked one <see cref="period"/> apart, shifted and wrapped so that it never runs out.
/// </summary>
public class MapSideSliderController : MonoBehaviour
{
    /// <summary>Height of one repeat of the strip in world units.</summary>
    public float period = 4f;

    /// <summary>World units per screen pixel of map movement.</summary>
    public float unitsPerPixel = 0.004f;

    float _offset;

    public void Shift(float pixels)
    {
        if (period <= 0) return;
        _offset = ((_offset - pixels * unitsPerPixel) % period + period) % period;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, -_offset, p.Z);
    }
}

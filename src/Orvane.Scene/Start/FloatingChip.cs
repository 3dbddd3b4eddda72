/*
 * Sways a chip around the local position it had at Start, computing offset, tilt and scale afresh
 * from the clock in each Update.
 */
namespace Orvane.Scene.Start;

/// <summary>A chip that bobs and sways on the title screen.</summary>
public class FloatingChip : MonoBehaviour
{
    public float phase;
    public float amplitude = 0.18f;
    public float speed = 1.1f;
    Vector3 _home;

    public override void Start() => _home = transform.localPosition;

    public override void Update()
    {
        // Chips given different phases move out of step.
        float t = Time.time * speed + phase;
        transform.localPosition = _home + new Vector3(MathF.Sin(t * 0.7f) * amplitude * 0.4f, MathF.Sin(t) * amplitude, 0);
        transform.localRotation = MathF.Sin(t * 0.8f + 1.3f) * 9f;
        float s = 1f + MathF.Sin(t * 1.7f) * 0.03f;
        transform.localScale = new Vector3(s, s, 1);
    }
}

using System.Collections;

namespace Orvane.Economy;

/// <summary>
/// A flying icon: it swells a little, arcs to a target point while it shrinks, and is destroyed there.
/// Runs on real time so that it moves while a page has stopped game time.
/// </summary>
public class MoveScaleEffect : MonoBehaviour
{
    public float duration = 0.7f;
    public float endScale = 0.45f;

    /// <summary>Called when the icon arrives.</summary>
    public Action? arrived;

    public void StartEffect(Vector3 target, float delay = 0f) => StartCoroutine(Fly(target, delay));

    IEnumerator Fly(Vector3 target, float delay)
    {
        var t = transform;
        var start = t.position;
        var startScale = t.localScale;
        // the path bends sideways, away from the straight line, so several icons spread instead of queueing
        var side = new Vector3(-(target.Y - start.Y), target.X - start.X, 0) * 0.25f;
        for (float w = 0; w < delay; w += Time.unscaledDeltaTime) yield return null;
        float time = 0;
        while (time < duration)
        {
            time += Math.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);
            float k = Math.Min(1f, time / duration);
            float e = k * k * (3 - 2 * k);
            t.position = Vector3.Lerp(start, target, e) + side * (4 * e * (1 - e));
            float swell = k < 0.2f ? 1 + k * 1.5f : Mathf.Lerp(1.3f, endScale, (k - 0.2f) / 0.8f);
            t.localScale = startScale * swell;
            yield return null;
        }
        arrived?.Invoke();
        Destroy(gameObject);
    }
}

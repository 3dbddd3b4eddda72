using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>
/// A flying icon: moves (and shrinks) towards a point on real time, so it flies while a page has stopped game
/// time, then destroys itself. A letter's gift (type 1) announces its landing as "LetterRewardEffect".
/// </summary>
public class MoveScaleEffect : MonoBehaviour
{
    public const string LetterRewardEvent = "LetterRewardEffect";

    public float stopScale = 0.4f;
    public float speedScale = 1f;
    public int type;
    public float speed_move = 10f;
    public Vector3 stopPos;
    public bool move, scale;

    public static event Action? InPlace;

    bool _stoppedEarly;

    public void StartEffect(Vector3 stop)
    {
        stopPos = stop;
        move = true;
        scale = true;
    }

    public override void Update()
    {
        if (!move) return;
        float dt = Time.unscaledDeltaTime;
        if (scale)
        {
            float s = transform.localScale.X;
            s = Mathf.MoveTowards(s, stopScale, speedScale * dt);
            transform.localScale = new Vector3(s, s, 1f);
            if (Math.Abs(s - stopScale) < 0.1f) scale = false;
        }
        var p = transform.position;
        transform.position = Vector3.Lerp(p, stopPos, Math.Min(1f, speed_move * dt));
        if (Vector3.Distance(transform.position, stopPos) < 0.5f) Land();
    }

    void Land()
    {
        move = false;
        InPlace?.Invoke();
        if (type == 1) Orvane.Economy.EventManager.TriggerEvent(LetterRewardEvent);
        Destroy(gameObject);
    }

    public override void OnDisable()
    {
        // a gift that cannot be seen flying does not come back later
        if (move) Destroy(gameObject);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) { _stoppedEarly = move; move = false; }
        else if (_stoppedEarly) { move = true; _stoppedEarly = false; }
    }

    internal static void ResetStatics()
    {
        InPlace = null;
    }
}

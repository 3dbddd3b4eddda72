namespace Orvane.Chips;

/// <summary>A particle burst that sorts itself, joins the board and removes itself when its particles are gone.</summary>
public class ParticleEffect : MonoBehaviour
{
    public ParticleSystem? ps;
    public string sortingLayer = "Foreground";
    public int sortingOrder;
    public bool killAfterLifetime = true;

    public override void Start()
    {
        ps ??= GetComponentInChildren<ParticleSystem>();
        if (ps != null)
        {
            ps.sortingLayerName = sortingLayer;
            ps.sortingOrder = sortingOrder;
            if (killAfterLifetime) Destroy(gameObject, ps.duration + ps.startLifetime.Y);
        }
        if (transform.parent == null)
        {
            var slots = GameObject.Find("Slots");
            if (slots != null) transform.SetParent(slots.transform, true);
        }
    }
}

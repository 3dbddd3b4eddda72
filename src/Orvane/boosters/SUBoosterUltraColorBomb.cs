namespace Orvane.Boosters;

/// <summary>A kind kept for the catalogue: it is never offered and does nothing.</summary>
public class SUBoosterUltraColorBomb : MonoBehaviour
{
}

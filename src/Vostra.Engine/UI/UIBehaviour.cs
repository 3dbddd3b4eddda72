namespace Vostra.Engine.UI;

/// <summary>Base of every UI component: a behaviour with quick access to its rectangle.</summary>
public abstract class UIBehaviour : MonoBehaviour
{
    /// <summary>The object's rectangle; the object gets one when it has only a plain transform.</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (transform is RectTransform rt) return rt;
            return gameObject.AddComponent<RectTransform>();
        }
    }

    internal override void OnAttached()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }
}

using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the world in screen space. Put it on a root object: its rectangle is the screen
/// divided by the scale factor (from a <see cref="CanvasScaler"/> on the same object, or <see cref="scaleFactor"/>),
/// so one canvas unit is <see cref="scaleFactor"/> pixels. Canvases draw in ascending <see cref="sortingOrder"/>
/// (creation order among equals); the pointer hits the highest first. A canvas under another canvas is drawn as
/// part of that one.
/// </summary>
public class Canvas : UIBehaviour
{
    float _scaleFactor = 1f;
    internal int registrationIndex;

    public int sortingOrder { get; set; }

    /// <summary>Pixels per canvas unit. Set by the canvas scaler when there is one.</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0 ? value : 1f;
    }

    /// <summary>True when no canvas is above this one in the hierarchy.</summary>
    public bool isRootCanvas => transform.parent is not RectTransform || transform.parent.gameObject.GetComponentInParent<Canvas>() == null;

    internal override void OnAttached()
    {
        base.OnAttached();
        UISystem.Register(this);
        UpdateRoot();
    }

    internal override void OnRemoved() => UISystem.Unregister(this);

    /// <summary>Takes the screen size and the scaler's factor; only a root canvas does.</summary>
    internal void UpdateRoot()
    {
        if (transform.parent is RectTransform || transform is not RectTransform rt) return;
        var scaler = gameObject.GetComponent<CanvasScaler>();
        if (scaler != null && scaler.enabled) _scaleFactor = scaler.ComputeScaleFactor(Screen.width, Screen.height);
        float s = _scaleFactor;
        rt.SetRoot(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f), new Vector2(Screen.width / s, Screen.height / s), s);
    }
}

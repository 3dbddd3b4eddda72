/*
 * Listens to UIAssistant's resize event while enabled and also refreshes once on enabling, so a
 * canvas switched on after a resize still gets the values for the current screen.
 */
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>Picks the canvas scaler's reference resolution and match for the screen's orientation.</summary>
public class CanvasOrientationScaler : MonoBehaviour
{
    public CanvasScaler? Scaler;
    public Vector2 ReferenceLandscapeResolution = new(2048, 1536);
    public Vector2 ReferencePortraitResolution = new(1536, 2048);
    public bool LandscapeScaleWithHeight = true;

    public override void OnEnable()
    {
        UIAssistant.onScreenResize += Refresh;
        Refresh();
    }

    public override void OnDisable() => UIAssistant.onScreenResize -= Refresh;

    public void Refresh()
    {
        if (Scaler == null) return;
        // A square screen counts as portrait, as it does in ScreenOrientationMask. Match 1 scales
        // by height: 1920x1080 against 2048x1536 gives 1080/1536, about 0.70.
        if (Screen.width > Screen.height)
        {
            Scaler.matchWidthOrHeight = LandscapeScaleWithHeight ? 1 : 0;
            Scaler.referenceResolution = ReferenceLandscapeResolution;
        }
        else
        {
            Scaler.matchWidthOrHeight = LandscapeScaleWithHeight ? 0 : 1;
            Scaler.referenceResolution = ReferencePortraitResolution;
        }
    }
}

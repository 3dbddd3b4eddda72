namespace Orvane.UI;

/// <summary>Shows its children only in one screen orientation (popups carry one layout per orientation).</summary>
public class ScreenOrientationMask : MonoBehaviour
{
    public ScreenOrientation screenOrientation;
    public bool isVisible;

    public override void OnEnable()
    {
        UIAssistant.onScreenResize += Refresh;
        Refresh();
    }

    public override void OnDisable() => UIAssistant.onScreenResize -= Refresh;

    public void Refresh()
    {
        isVisible = screenOrientation == ScreenOrientation.Portrait ? Screen.height >= Screen.width : Screen.height < Screen.width;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(isVisible);
    }
}

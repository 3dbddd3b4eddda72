using Orvane.Board;
using Orvane.UI;

namespace Orvane.Scene.Start;

/// <summary>
/// The title's world decoration shows only with the title page, never over a board. Coming back to the title, the
/// camera returns to where it looked at the start (a level leaves it parked away from the title, framed for its board).
/// </summary>
public class TitleVisibility : MonoBehaviour
{
    public GameObject? target;
    public Camera? view;
    Vector3 _startPosition;
    float _startSize;
    bool _captured;

    public override void Awake() => UIAssistant.onShowPage += OnPage;

    public override void OnDestroy() => UIAssistant.onShowPage -= OnPage;

    void OnPage(string page)
    {
        target?.SetActive(page == PageNames.Intro || page is PageNames.Settings or KeyboardNavigator.QuitPage && target.activeSelf);
        if (view == null) return;
        // the first page comes before any level has moved the camera
        if (!_captured)
        {
            _captured = true;
            _startPosition = view.transform.position;
            _startSize = view.orthographicSize;
        }
        if (page != PageNames.Intro || GameCamera.main?.playing == true) return;
        GameCamera.main?.StopAllCoroutines();
        view.transform.position = _startPosition;
        view.orthographicSize = _startSize;
    }
}

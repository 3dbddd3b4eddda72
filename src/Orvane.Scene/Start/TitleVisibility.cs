using Orvane.UI;

namespace Orvane.Scene.Start;

/// <summary>The title's world decoration shows only with the title page, never over a board.</summary>
public class TitleVisibility : MonoBehaviour
{
    public GameObject? target;

    public override void Awake() => UIAssistant.onShowPage += OnPage;
    public override void OnDestroy() => UIAssistant.onShowPage -= OnPage;

    void OnPage(string page) => target?.SetActive(page == PageNames.Intro || page == PageNames.Settings && target.activeSelf);
}

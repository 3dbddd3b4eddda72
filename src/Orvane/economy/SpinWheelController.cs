using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Economy;

/// <summary>The wheel page's panel: the way back, and the line that says when the next free spin comes.</summary>
public class SpinWheelController : CPanel
{
    public class SpinWheelView
    {
        public Button? CloseButton, StopButton, SpinButton;

        /// <summary>"Spin for free once a day", or when the next free spin comes while the buy offer shows.</summary>
        public Text? FreeSpinText;
    }

    public List<SpinWheelView> SpinWheelViews = new();
    public SpinWheel? wheel;

    float _next;

    public override void Start()
    {
        foreach (var view in SpinWheelViews)
            PopupLabels.Bind(view.CloseButton, () => { if (wheel == null || !wheel.isRotating) UIAssistant.main?.ShowPreviousPage(); });
    }

    public override void OnEnable()
    {
        base.OnEnable();
        if (wheel != null) wheel.stateChanged += RefreshTexts;
        RefreshTexts();
    }

    public override void OnDisable()
    {
        if (wheel != null) wheel.stateChanged -= RefreshTexts;
        base.OnDisable();
    }

    public override void Update()
    {
        if (Time.unscaledTime < _next) return;
        _next = Time.unscaledTime + 0.5f;
        RefreshTexts();
    }

    public override void RefreshTexts()
    {
        int wait = SpinWheel.SecondsTillFreeSpin();
        string text = wait > 0 && !(wheel?.IsReady ?? false) && !(wheel?.isRotating ?? false)
            ? PopupLabels.Tr("SpinWheel/NextFree", ("value", SpinWheelMath.ClockText(wait)))
            : PopupLabels.Tr("SpinWheel/FreeDaily");
        foreach (var view in SpinWheelViews)
        {
            PopupLabels.Set(view.FreeSpinText, text);
            if (view.CloseButton != null) view.CloseButton.interactable = wheel == null || !wheel.isRotating;
        }
    }
}

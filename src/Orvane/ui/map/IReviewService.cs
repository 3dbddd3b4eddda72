namespace Orvane.UI;

/// <summary>The platform's in-app review: ask for a review flow, then launch it.</summary>
public interface IReviewService
{
    /// <summary>Asks for a flow; <paramref name="done"/> gets it, or an error text instead.</summary>
    void RequestReviewFlow(Action<object?, string?> done);

    void LaunchReviewFlow(object flow);
}

/// <summary>
/// The desktop stand-in: there is no store review sheet here, so the flow is our own "RateIt" page, whose buttons
/// <see cref="ServiceAssistant"/> serves.
/// </summary>
public sealed class ReviewServiceStandIn : IReviewService
{
    public const string Flow = "RateIt";

    public void RequestReviewFlow(Action<object?, string?> done) => done(Flow, null);

    public void LaunchReviewFlow(object flow) => UIAssistant.main?.ShowPage(Flow);
}

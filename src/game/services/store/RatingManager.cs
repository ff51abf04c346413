namespace Trevost.Game;

/// <summary>Asks for a review at a few high points of the campaign.</summary>
public sealed class RatingManager : Component
{
    public void RequestReview()
    {
        Log.Info("Request Review");
        var prompt = App.Service<IReviewPrompt>();
        prompt.Request(isGranted =>
        {
            if (isGranted) prompt.Launch();
        });
    }
}

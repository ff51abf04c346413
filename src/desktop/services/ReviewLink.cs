using Trevost.Game;

namespace Trevost.Desktop;

/// <summary>The review flow opens a page, and does nothing unless the settings name one.</summary>
sealed class ReviewLink(IWeb web, string link) : IReviewPrompt
{
    public void Request(Action<bool> onAnswer) => App.Post(() => onAnswer(link != ""));

    public void Launch() => web.Open(link);
}

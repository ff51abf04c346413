namespace Trevost.Game;

/// <summary>Invites the player to review the game.</summary>
public interface IReviewPrompt
{
    /// <summary>Answers on the main thread, on a later frame, whether the prompt may be launched.</summary>
    void Request(Action<bool> onAnswer);

    void Launch();
}

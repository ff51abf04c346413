/*
 * Lets the cloud tests play out a sign-in that fails or hangs. The constructor flag decides
 * whether SignIn's callback is ever called, and the other methods go through Refuse, which throws
 * where the call is made.
 */
namespace Trevost.Game.Tests;

/// <summary>A game service that signs nobody in: it refuses, or never answers. Any other request fails the test.</summary>
sealed class ClosedService(bool answers) : IGameService
{
    public bool IsSignedIn => false;
    public string PlayerId => "";
    public string PlayerName => "";

    public void SignIn(Action<bool, string> onAnswer)
    {
        // The refusal is posted, not called from inside SignIn. Without an answer the callback is
        // dropped and the caller stays waiting.
        if (answers) App.Post(() => onAnswer(false, "closed"));
    }

    public void SignOut() => Refuse();

    public void Open(string name, Func<SavedGame, SavedGame, SavedGame> choose, Action<CloudStatus, SavedGame?> onOpened) =>
        Refuse();

    public void Read(SavedGame game, Action<CloudStatus, byte[]> onRead) => Refuse();
    public void Commit(SavedGame game, byte[] content, Action<CloudStatus> onWritten) => Refuse();
    public void ReportScore(string boardId, long score, Action<bool> onReported) => Refuse();
    public void ShowBoard(string boardId) => Refuse();
    public void LoadRank(string boardId, Action<int, uint> onLoaded) => Refuse();

    static void Refuse() => Assert.Fail("The service was used by a player who is not signed in.");
}

namespace Trevost.Game;

/// <summary>Sign-in, the cloud saved game and the leaderboards. Answers come on the main thread, on a later frame.</summary>
public interface IGameService
{
    bool IsSignedIn { get; }
    string PlayerId { get; }
    string PlayerName { get; }

    /// <summary>Answers with success, and the reason for a failure. It succeeds for a player who is signed in already.</summary>
    void SignIn(Action<bool, string> onAnswer);

    void SignOut();

    /// <summary>Opens a saved game, empty if it is new. Of two copies in conflict, <paramref name="choose"/> picks one.</summary>
    void Open(string name, Func<SavedGame, SavedGame, SavedGame> choose, Action<CloudStatus, SavedGame?> onOpened);

    void Read(SavedGame game, Action<CloudStatus, byte[]> onRead);

    /// <summary>Replaces the stored content, and the played time and description with those of <paramref name="game"/>.</summary>
    void Commit(SavedGame game, byte[] content, Action<CloudStatus> onWritten);

    void ReportScore(string boardId, long score, Action<bool> onReported);

    void ShowBoard(string boardId);

    /// <summary>Answers with the player's all-time rank among everyone, and the number of ranks on the board.</summary>
    void LoadRank(string boardId, Action<int, uint> onLoaded);
}

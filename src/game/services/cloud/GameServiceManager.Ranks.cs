namespace Trevost.Game;

// The two leaderboards.
public sealed partial class GameServiceManager
{
    public delegate void CallBackRank(uint rank, uint all);

    /// <summary>Ranks are always shown as out of this many.</summary>
    const uint RankTotal = 1000;

    public string leaderBoardID = GameServiceIds.leaderboard_rank;
    public string survivalRankID = GameServiceIds.leaderboard_survival_rank;

    public void OnBtnRank() => ReportAndShow(leaderBoardID, Manager.userInfo.killPoint, "login failed - request rank");

    public void OnBtnSurvivalRank() =>
        ReportAndShow(survivalRankID, Manager.userInfo.bestSurvivalScore, "login failed - request suvival rank");

    void ReportAndShow(string boardId, ulong score, string signInFailure)
    {
        if (IsTestMode) return;

        OnLogin();
        Service.SignIn((isSignedIn, _) =>
        {
            if (isSignedIn) Service.ReportScore(boardId, (long)score, RankCallBack);
            else Tell("", signInFailure);
        });

        void RankCallBack(bool isReported)
        {
            if (isReported) Service.ShowBoard(boardId);
            else Tell("", "score upload failed");
        }
    }

    /// <summary>Reads the player's campaign rank. A player who is not signed in gets no answer.</summary>
    public void GetScore(CallBackRank cbRank) => ReadRank(leaderBoardID, cbRank);

    public void GetSuvivalScore(CallBackRank cbSuvivalRank) => ReadRank(survivalRankID, cbSuvivalRank);

    void ReadRank(string boardId, CallBackRank receiver)
    {
        if (!CheckLogin()) return;

        Log.Info("GetScore");
        Service.SignIn((_, _) => Service.LoadRank(boardId, GetRankCallBack));

        void GetRankCallBack(int rank, uint range)
        {
            // A player without a score has a negative rank, which this turns into last place.
            var shown = Math.Min(unchecked((uint)rank), range);
            Log.Info($"Result Rank : {shown} / {range}");
            receiver(shown, RankTotal);
        }
    }
}

/*
 * Plays the story mission by mission, starting after the last one cleared, and yields each attempt
 * as the caller asks for it. SetOut goes from the lobby into the field, Attempt.Play fights, and
 * ComeHome leads back to the lobby unless a paid retry keeps the squad out there.
 */
namespace Trevost.Lab;

/// <summary>The whole story from a new profile, paid for out of what the missions bring in.</summary>
public sealed class Campaign(Session game, PlayStyle style)
{
    readonly Commander commander = new(game);

    UserInfo Profile => game.Profile;

    /// <summary>Plays on until the ending has been seen, or one mission has been lost too often.</summary>
    public IEnumerable<Attempt> Play(int mostAttempts)
    {
        commander.GoToLobby();
        for (int mission = game.Game.GetLastClearMissionID() + 1; mission <= KTDefine.MAX_MISSION; mission++)
        {
            SetOut(mission);
            for (int tries = 1; ; tries++)
            {
                var attempt = Attempt.Play(game, mission, style);
                // A win counts as last too, so TryRetry, which spends gems, is called only after a
                // loss with tries left.
                bool isLast = attempt.IsWon() || tries == mostAttempts;
                bool isRetrying = !isLast && commander.TryRetry();
                // Comes before the yield, so that Errors also counts what went wrong on the way
                // home.
                if (!isRetrying) ComeHome(mission);
                yield return attempt with { Errors = game.Errors.Count };

                if (attempt.IsWon()) break;
                if (isLast) yield break;
                if (!isRetrying) SetOut(mission);
            }
        }
    }

    /// <summary>
    /// The order matters: Choose starts in the lobby and stops at the loadout, where FitOut and
    /// Deploy do their work.
    /// </summary>
    void SetOut(int mission)
    {
        commander.CollectGifts();
        commander.Recruit(DataManager.instance.GetMissionData(mission)!);
        commander.Build();
        commander.Choose(mission, style.Difficulty);
        commander.FitOut();
        commander.Deploy();
        style.Trace?.Invoke($"{mission:00}-squad {string.Join(", ", game.Game.listPlayer.Select(Describe))}");
    }

    void ComeHome(int mission)
    {
        // Read before Return, so that the trace shows what the way home added: 500 gold that
        // becomes 800 is printed as 500 + 300.
        var (gold, tp, gems) = (Profile.gold, Profile.tp, Profile.gem);
        commander.Return();
        style.Trace?.Invoke($"{mission:00}-pay gold {gold} + {Profile.gold - gold}, TP {tp} + {Profile.tp - tp},"
            + $" gems {gems} + {Profile.gem - gems}; academies {string.Concat(Profile.academyInfo.Select(site => site.level))}");
    }

    static string Describe(Player soldier) =>
        $"{soldier.mosType.MemberName()} rank {soldier.unitInfo.rank} hp {soldier.hpMax:0} gun {soldier.unitInfo.gunID}";
}

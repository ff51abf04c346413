namespace Trevost.Lab;

/// <summary>The whole story from a new profile, paid for out of what the missions bring in.</summary>
public static class Campaign
{
    /// <summary>A mission lost so often is put off, for a replay of the one before to refill the purse.</summary>
    const int LossesBeforeReplay = 2;

    /// <summary>Plays on until the ending has been seen, or one mission has been lost too often.</summary>
    public static IEnumerable<Attempt> Play(Session game, PlayStyle style, int mostAttempts)
    {
        var commander = new Commander(game);
        commander.GoToLobby();
        for (int mission = game.Game.GetLastClearMissionID() + 1; mission <= KTDefine.MAX_MISSION; mission++)
        {
            for (int tries = 1; ; tries++)
            {
                var attempt = Fight(game, commander, mission, style);
                yield return attempt;
                if (attempt.IsWon()) break;
                if (tries == mostAttempts) yield break;
                if (tries >= LossesBeforeReplay && mission > 1) yield return Fight(game, commander, mission - 1, style);
            }
        }
    }

    static Attempt Fight(Session game, Commander commander, int mission, PlayStyle style)
    {
        commander.CollectGifts();
        commander.Recruit(DataManager.instance.GetMissionData(mission)!);
        commander.Build();
        commander.Choose(mission, style.Difficulty);
        commander.FitOut();
        commander.Deploy();

        var profile = game.Profile;
        var (gold, tp, gems) = (profile.gold, profile.tp, profile.gem);
        style.Trace?.Invoke($"{mission:00}-squad {string.Join(", ", game.Game.listPlayer.Select(Describe))}");
        var attempt = Attempt.Play(game, mission, style);
        commander.Return();
        style.Trace?.Invoke($"{mission:00}-pay gold {gold} + {profile.gold - gold}, TP {tp} + {profile.tp - tp},"
            + $" gems {gems} + {profile.gem - gems}; academies {string.Concat(profile.academyInfo.Select(site => site.level))}");
        return attempt with { Errors = game.Errors.Count };
    }

    static string Describe(Player soldier) =>
        $"{soldier.mosType} rank {soldier.unitInfo.rank} hp {soldier.hpMax:0} gun {soldier.unitInfo.gunID}";
}

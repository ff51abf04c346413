/*
 * Plays survival in runs, each with a squad that is recruited, fitted out and deployed from the
 * lobby. Within a run, Fight and GoOn take turns: Fight plays one level until the shop opens or
 * its frames run out, and GoOn spends the gold in that open shop and calls the next wave. Each
 * Wave is yielded before the shopping that follows it.
 */
namespace Trevost.Lab;

/// <summary>Survival from the lobby on, with the shop between the waves.</summary>
public sealed class Survival(Session game, PlayStyle style)
{
    const float LongestSeconds = 400;
    const int HealBelowPercent = 75;
    const int GrenadesToCarry = 4;

    // The shop's rows; each has the key of its number.
    const int Heal = 0, Damage = 1, MaxHP = 2, Grenade = 4;

    readonly Commander commander = new(game);

    GameManager Rules => game.Game;
    PanelWaveClear Shop => game.Screens.panelSurvival.panelWaveClear;
    List<Player> Living => Rules.listPlayer.FindAll(soldier => soldier != null && !soldier.IsDie());
    /// <summary>
    /// Only the living count, in both sums: soldiers with 50 of 100 and 100 of 100 give 75, whoever
    /// else has fallen. The floor of 1 avoids a division by zero when nobody is left, and the
    /// result is then 0.
    /// </summary>
    int Health => (int)(100 * Living.Sum(soldier => soldier.hp) / MathF.Max(Living.Sum(soldier => soldier.hpMax), 1));

    /// <summary>Plays until a level has been cleared. After a defeat a new squad takes up where the last one fell.</summary>
    public IEnumerable<Wave> PlayTo(int lastLevel, int mostRuns)
    {
        commander.GoToLobby();
        // A run is one squad, not one level. The next level is read from the profile each time, so
        // a new squad starts where the profile stands.
        for (int run = 0; run < mostRuns && game.Profile.nextSurvivalLevel <= lastLevel; run++)
        {
            commander.CollectGifts();
            commander.Recruit(DataManager.instance.GetMissionData(Rules.survivalStage!.Value.ID)!);
            commander.ChooseSurvival();
            commander.FitOut();
            commander.Deploy();

            Wave wave;
            do
            {
                yield return wave = Fight();
            }
            while (wave.IsWon() && GoOn(isLast: wave.Level >= lastLevel));
            commander.Return();
            // A won wave ends the loop above only when GoOn was told it was the last, so the aim
            // is reached. Any other result leads to another run.
            if (wave.IsWon()) yield break;
        }
    }

    Wave Fight()
    {
        // The route is empty, so the bot goes straight to the objectives. The gold is noted
        // because stageGetGold runs on from level to level and also pays for the shop; the
        // difference is this level's income.
        var (bot, begun, gold) = (new Bot(game, []), Time.Now, Rules.stageGetGold);
        int level = Rules.survivalMode!.currentLevel;
        for (int frame = 1; !Shop.ActiveInScene && frame <= LongestSeconds * Time.FrameRate; frame++)
        {
            bot.Step(style.IsIdle);
            if (frame % (Attempt.ReportSeconds * Time.FrameRate) != 0) continue;

            Attempt.Report(game, bot, $"level-{level:000}-{frame / Time.FrameRate:000}", style);
        }
        // Releases the keys still held from the fight, before GoOn uses the keyboard to shop.
        bot.LetGo();
        return new Wave(
            level,
            Rules.HasMissionEnded ? Rules.gameState.ToString() : Shop.ActiveInScene ? nameof(GameState.Clear) : "Timeout",
            Math.Round(Time.Now - begun, 1),
            Health,
            Attempt.CountFallen(Rules),
            Rules.stageGetGold - gold,
            game.Errors.Count);
    }

    /// <summary>Shops, and then calls the next wave or leaves.</summary>
    bool GoOn(bool isLast)
    {
        game.WaitUntil(() => Ui.IsReachable(game.Find("panelWaveClear/next")), "the wave shop");
        if (isLast)
        {
            game.Click(Rules.survivalMode!.currentLevel == KTDefine.MAX_SURVIVAL ? "panelWaveClear/next" : "panelWaveClear/quit");
            game.WaitUntil(() => Rules.IsState(GameState.Result), "the result");
            return false;
        }

        // The order sets what gets the gold first: one heal, then grenades up to the limit, then
        // whichever upgrade has the lower level, Damage on a tie, until a purchase fails.
        if (Health < HealBelowPercent) TryBuy(Heal);
        while (Rules.currentSquad.grenadeCount < GrenadesToCarry && TryBuy(Grenade)) game.Step();
        while (TryBuy(game.Profile.levelSurvivalDamage <= game.Profile.levelSurvivalHP ? Damage : MaxHP)) game.Step();
        game.Press(Key.Enter);
        game.WaitUntil(() => !Shop.ActiveInScene, "the next wave");
        return true;
    }

    /// <summary>
    /// Success is judged by the gold going down, not by the key press, so a press without effect
    /// also ends the caller's loop. Row 4, Grenade, presses Digit5.
    /// </summary>
    bool TryBuy(int row)
    {
        int gold = Rules.stageGetGold;
        if (Shop.shopItems[row].GetPrice() <= gold) game.Press(Key.Digit1 + row);
        return Rules.stageGetGold < gold;
    }
}

namespace Trevost.Game;

// Whether the squads are in a fight, which the enemies report.
public sealed partial class GameManager
{
    /// <summary>How long a battle must have been going on, or over, before the specialist's enemy-sight view follows.</summary>
    const float BattleSettleSeconds = 5f;

    /// <summary>How many enemies are engaging the squads.</summary>
    int playerTargeting;

    /// <summary>An enemy has begun to engage the squads.</summary>
    public void RunBattle()
    {
        playerTargeting++;
        if (!gameOption.IsPlayOption(GameOption.PlayOption.Battle))
        {
            gameOption.AddPlayOption(GameOption.PlayOption.Battle);
            CallLater(RunBattleResult, BattleSettleSeconds);
        }
        CancelCall(EndBattleResult);
    }

    public void RunBattleResult()
    {
        if (IsSpecialistInControl) uiManager.toggleEnemySight.IsOn = false;
        CancelCall(RunBattleResult);
    }

    /// <summary>An enemy has stopped engaging the squads.</summary>
    public void EndBattle()
    {
        playerTargeting--;
        if (playerTargeting <= 0) CallLater(EndBattleResult, BattleSettleSeconds);
    }

    public void EndBattleResult()
    {
        gameOption.RemovePlayOption(GameOption.PlayOption.Battle);
        if (IsSpecialistInControl) uiManager.toggleEnemySight.IsOn = true;
    }

    bool IsSpecialistInControl
    {
        get
        {
            var unit = GetCurrentPlayCharacter();
            return unit != null && unit.mosType == MosType.SPECIALIST;
        }
    }
}

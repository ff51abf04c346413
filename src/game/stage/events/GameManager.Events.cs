namespace Trevost.Game;

// The stage-wide side of the mission's script.
public sealed partial class GameManager
{
    /// <summary>The end banner or the result is up: the script may do nothing more.</summary>
    public bool IsMissionEnded => gameState is GameState.Clear or GameState.Over or GameState.Abort or GameState.Result;

    /// <summary>The fight is going on, whether or not the player has control.</summary>
    public bool IsFieldLive => gameState is GameState.Play or GameState.PlayEvent;

    /// <summary>Offers a trigger to the stage's own events; true when one of them took it.</summary>
    public bool CheckEvent(PlayEvent.RunType runType, Node? obj, Vec3 position, bool isActionDistanceDelay)
    {
        if (currentStage == null) return false;

        List<PlayEvent> events = currentStage.playEvents;
        bool isTaken = false;
        for (int i = 0; i < events.Count; i++)
        {
            PlayEvent candidate = events[i];
            if (candidate == null || !candidate.IsRunnable(runType, obj) || !candidate.CheckTargetType(obj)) continue;

            isTaken = true;
            if (!isActionDistanceDelay || candidate.IsOption(PlayEvent.Option.NoCheckDistance)) candidate.Run();
            else candidate.StartRoutine(candidate.SoundSearchTargetDelay(runType, obj, position));
        }
        return isTaken;
    }

    /// <summary>Lets every silent siren hear a noise.</summary>
    public void RunSiren(Vec3 position)
    {
        foreach (Siren siren in currentStage.listSiren)
        {
            if (siren != null && siren.ActiveSelf && !siren.IsOn) siren.StartRoutine(siren.SoundSearchTargetDelay(position));
        }
    }

    /// <summary>Gives control back to the player after a scripted event.</summary>
    public void EndPlayEvent()
    {
        if (IsState(GameState.PlayEvent)) SetState(GameState.Play);
    }

    /// <summary>For scripts, whose earlier steps may just have won or lost the mission.</summary>
    public void SetStateUnlessEnded(GameState newState)
    {
        if (!IsMissionEnded) SetState(newState);
    }
}

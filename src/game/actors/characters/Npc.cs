/*
 * Moves a placed unit along a squad's chain, one step per call of UpdateMoveSqaudder. Each step
 * asks FindUnitToFollow for a living unit ahead and heads straight for it. When there is none, or
 * ShouldFollow says no, EndChainFollow clears isMove and schedules StopMoveMember to show the
 * stopped pose a moment later. The next step taken cancels that call.
 */
namespace Trevost.Game;

/// <summary>A computer-driven bystander or ally that a stage places by hand. It can trail a squad's chain.</summary>
public sealed class Npc : Enemy
{
    const float StopPoseDelay = 0.1f;

    public Character? followCharacter;
    public int squadIndex;

    /// <summary>One step along the chain, at the pace of the squad being followed.</summary>
    public void UpdateMoveSqaudder()
    {
        var game = GameManager.instance;
        followCharacter = FindUnitToFollow();
        if (followCharacter == null || !ShouldFollow(followCharacter))
        {
            EndChainFollow();
            return;
        }

        var heading = (followCharacter.Position - Position).XY.Normalized;
        moveResult = heading * (GetStateMoveRate(followCharacter.squadSpeed) * Time.Delta);
        Node.Position = game.CheckInMap(Position + moveResult);
        MovePlay();
        UpdateFieldEffect(heading);
        if (!game.searchPoint.IsTarget && !game.CheckTouch()) SetLookDir(heading);
        CancelCall(StopMoveMember);
    }

    public void StopMoveMember()
    {
        isStopDelay = false;
        if (isMove) return;

        if (CheckStopAnimation()) StopAnimation();
        else if (IsState(State.Idle)) ShowStopped();
    }

    bool ShouldFollow(Character ahead)
    {
        var controlled = GameManager.instance.currentPlayer;
        // Movement of the controlled character alone keeps the chain going, even while the unit
        // ahead stands still.
        bool isChainMoving = ahead.isMove || (controlled != null && controlled.isMove);
        return isChainMoving && !IsState(State.SquadJoin) && !InDistance(ahead.Node, GameOption.instance.followDisMin);
    }

    void EndChainFollow()
    {
        // After the first call isMove is already false, so idle steps do not keep restarting the
        // timer.
        if (!isMove) return;

        isMove = false;
        isStopDelay = true;
        if (IsState(State.SquadJoin)) GoState(State.Idle);
        RestartCall(StopMoveMember, StopPoseDelay);
    }
}

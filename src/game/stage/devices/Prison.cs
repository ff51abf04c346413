namespace Trevost.Game;

/// <summary>A cell whose prisoners run off along their own paths when it is opened.</summary>
public sealed class Prison : Component
{
    const float DoorSeconds = 0.1f;

    public Animator? animator;
    public Character[] prisoners = [];

    public void Open()
    {
        if (animator != null) animator.SetTrigger("open");
        RestartCall(MoveOut, DoorSeconds);
    }

    public void MoveOut()
    {
        foreach (Character prisoner in prisoners.Present())
        {
            if (!prisoner.IsDie()) prisoner.RunWayPoint(ObjectBase.State.ForceMove);
        }
    }
}

/*
 * Runs a mine from its first appearance to its destruction, with GoState setting the sprite,
 * animation and removal bar that go with each state. Sappers enter listRemover; while the state is
 * Removing, OnUpdate drops those who left, lets the rest run the bar down and goes to Die when it
 * is empty. If nobody is left, the mine falls back to Normal. OnDestroy releases the sappers and
 * unlists the mine whichever way the node goes.
 */
namespace Trevost.Game;

/// <summary>A land mine: hidden until found, and removable by sappers. The projectile on its node goes off.</summary>
public sealed class Mine : Component
{
    public enum State { Normal, Hide, Removing, Die }

    /// <summary>How long one sapper needs; several share the work.</summary>
    const float RemoveSeconds = 3f;

    public Bullet? ownerBullet;
    public SpriteRenderer rdr = null!;
    public Sprite spNormal = null!;
    /// <summary>The trace that a hidden mine leaves; none makes it invisible.</summary>
    public Sprite? spHide;

    [RunTime] public State state;
    public readonly List<Sapper> listRemover = [];

    Animator? animator;
    Slider? sliderRemove;

    public bool IsState(State other) => state == other;

    /// <summary>
    /// Only lists the sapper; no work is done until GoState(State.Removing) has been called.
    /// </summary>
    public void AddRemover(Sapper sapper) => listRemover.Add(sapper);

    protected override void OnStart()
    {
        animator = Get<Animator>();
        GameManager.instance.currentStage.AddMine(this);
        // A mine with no projectile, or with one that is not of the player's legion, starts
        // hidden.
        GoState(ownerBullet != null && ownerBullet.legionType == LegionType.Player ? State.Normal : State.Hide);
    }

    public void GoState(State newState)
    {
        rdr.Sprite = newState == State.Hide ? spHide : spNormal;
        switch (newState)
        {
            case State.Normal:
                if (animator != null) animator.Enabled = true;
                ReleaseRemovers();
                if (sliderRemove != null) sliderRemove.SetActive(false);
                break;
            case State.Hide:
                FreezeAnimation();
                break;
            case State.Removing:
                ShowRemoveBar();
                break;
            case State.Die:
                if (ownerBullet != null) ownerBullet.AddOption(Bullet.Option.MineDie);
                Node.Destroy();
                break;
        }
        state = newState;
    }

    protected override void OnUpdate()
    {
        if (state != State.Removing || sliderRemove == null) return;

        DropAbsentRemovers();
        for (int i = 0; i < listRemover.Count; i++)
        {
            Sapper sapper = listRemover[i];
            if (sapper.owner.IsMove || !sapper.UseStamina(RemoveSeconds)) continue;

            // Each sapper who stands still and has the stamina takes off a share, so one needs 3
            // seconds and two need 1.5.
            sliderRemove.Value -= Time.Delta / RemoveSeconds;
            if (sliderRemove.Value > 0f) continue;

            // The finisher leaves the list first, so that ReleaseRemovers calls off only the
            // others.
            listRemover.RemoveAt(i);
            sapper.RemoveMine();
            ReleaseRemovers();
            GoState(State.Die);
            return;
        }

        // Work already done is lost, as the bar is refilled on the next start, and a mine that was
        // hidden is now in view.
        if (listRemover.Count == 0) GoState(State.Normal);
    }

    protected override void OnDestroy()
    {
        ReleaseRemovers();
        // The bar hangs under the field UI, not under the mine, so it does not go with the mine's
        // node.
        if (sliderRemove != null) sliderRemove.Node.Destroy();

        GameManager game = GameManager.instance;
        if (game != null && game.currentStage != null) game.currentStage.DelMine(this);
    }

    void FreezeAnimation()
    {
        if (animator == null) return;

        animator.Rebind();
        animator.Enabled = false;
        // GoState has set this already; repeating it after the rebind makes the trace stand
        // whatever the rebind wrote.
        rdr.Sprite = spHide;
    }

    void ShowRemoveBar()
    {
        if (sliderRemove == null)
        {
            sliderRemove = UIManager.instance.srcRemoveMine.Copy(UIManager.instance.fieldUIParent).Require<Slider>();
            sliderRemove.Require<FollowPosition>().followObject = Node;
            sliderRemove.Node.LocalPosition = Vec3.Zero;
            sliderRemove.Node.LocalScale = Vec3.One;
        }

        sliderRemove.Value = 1f;
        sliderRemove.SetActive(true);
    }

    void DropAbsentRemovers()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = listRemover.Count - 1; i >= 0; i--)
        {
            Sapper sapper = listRemover[i];
            if (sapper != null && sapper.IsRemovable() && Vec3.Distance(sapper.Position, Position) <= sapper.disRemove) continue;

            if (sapper != null) sapper.ClearRemoveMine();
            listRemover.RemoveAt(i);
        }
    }

    void ReleaseRemovers()
    {
        foreach (Sapper sapper in listRemover.Present()) sapper.ClearRemoveMine();
        listRemover.Clear();
    }
}

namespace Trevost.Game;

/// <summary>A soldier's specialty: what he does beyond walking and shooting. It sits beside his <see cref="Player"/>.</summary>
public class MosBase : Component
{
    /// <summary>The specialty's switch. For a specialist it means that the cloak is on.</summary>
    public bool isOn = true;

    protected static GameManager Controller => GameManager.instance;
    protected static GameOption Options => GameOption.instance;

    /// <summary>His soldier has come under the player's control.</summary>
    public virtual void Select() { }
    public virtual void UnSelect() { }
    public virtual void OnSkill(bool on) { }

    /// <summary>Asked in a follower's firing step. True when the specialty has taken the shot itself.</summary>
    public virtual bool UpdateAction() => false;
    public virtual bool IsTarget() => false;
    public virtual ObjectBase? GetTarget() => null;
    public virtual bool IsOn() => isOn;
    public virtual Vec2 GetTargetPosition() => Vec2.Zero;

    /// <summary>Drops whatever it is doing.</summary>
    public virtual void Clear() { }
    public virtual bool IsAction() => false;

    public void SetOn(bool on) => isOn = on;

    /// <summary>Takes one frame's share of a running cost from a soldier's squad. False when it cannot pay.</summary>
    protected static bool Pay(Character worker, float staminaPerSecond) =>
        worker.GetSquad()?.UseStamina(staminaPerSecond * Time.Delta) ?? false;

    protected static void Show(Component? part, bool isShown)
    {
        if (part != null) part.SetActive(isShown);
    }

    /// <summary>Removes a held buff, if there is one, and forgets it.</summary>
    protected static void Release(Character holder, ref BuffRun? buff)
    {
        if (buff != null) holder.RemoveBuff(buff);
        buff = null;
    }

    /// <summary>Makes a progress bar that follows an object on the field.</summary>
    protected static Slider CreateFieldBar(Node template, Node subject)
    {
        var bar = template.Copy(UIManager.instance.fieldUIParent);
        bar.LocalPosition = Vec3.Zero;
        bar.LocalScale = Vec3.One;
        bar.Require<FollowPosition>().followObject = subject;
        bar.SetActive(true);
        return bar.Require<Slider>();
    }
}

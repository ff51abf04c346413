/*
 * Takes a soldier's cloak through two countdowns, first the cloak itself and then its cooldown.
 * RunGhost puts the Ghost option on the owner and starts Clocking, which leads to EndGhost; that
 * starts CoolTime, which leads to ReadyGhost and makes the skill available again. RunGhost has to
 * come first, because it sets the owner and the specialist that the later steps use. Both starts
 * stop the running routines beforehand, so this component has one countdown at a time.
 */
namespace Trevost.Game;

/// <summary>A specialist's cloak and its cooldown, both counted down on the skill panel.</summary>
public sealed class SkillGhost : Component
{
    public float clockingDelay = 15f;
    public float clockingCoolTime = 30f;
    public SoundClip? sndCloak;

    [RunTime] public Character owner = null!;
    [RunTime] public Specialist specialist = null!;
    [RunTime] public bool isGhostCool;

    bool isWorn;

    public bool IsGhostCool => isGhostCool;

    static PanelSkill Panel => UIManager.instance.panelSkill;

    bool IsControlled => GameManager.instance.IsCurrentPlayCharacter(owner);

    /// <summary>The cloak lives under the skill hub, so it does not go with its soldier unless it sees to that itself.</summary>
    protected override void OnUpdate()
    {
        // Without isWorn, an owner that was not set yet would look like one that is gone, and the
        // node would be destroyed before its first use.
        if (!isWorn || owner != null) return;

        StopRoutines();
        Node.Destroy();
    }

    public void RunGhost(Specialist spList)
    {
        specialist = spList;
        owner = spList.GetOwner();
        isWorn = true;
        owner.SetESkillOption(ESkillOptionC.Ghost, 0f);
        if (IsControlled)
        {
            SoundManager.instance.PlayClip2D(sndCloak);
            Panel.textCoolTime.Color = Color.White;
            Panel.textCoolTime.SetActive(true);
        }
        StopRoutines();
        StartRoutine(Clocking());
    }

    public void EndGhost()
    {
        StopRoutines();
        owner.RemoveESkillOption(ESkillOptionC.Ghost);
        isGhostCool = true;
        if (IsControlled)
        {
            Panel.toggleSpecialistSkill.Interactable = false;
            Panel.toggleSpecialistSkill.IsOn = false;
            Panel.textCoolTime.Color = Color.Cyan;
        }
        StartRoutine(CoolTime());
    }

    public void ReadyGhost()
    {
        isGhostCool = false;
        if (!owner.IsCurrentSquad()) return;

        if (specialist.IsSquadReady(true, true)) Panel.toggleSpecialistSkill.Interactable = true;
        Panel.toggleSpecialistSkill.IsOn = false;
        Panel.textCoolTime.SetActive(false);
    }

    public void Clear()
    {
        if (owner != null && owner.IsESkillOption(ESkillOptionC.Ghost)) owner.RemoveESkillOption(ESkillOptionC.Ghost);
        isGhostCool = false;
    }

    IEnumerator<Wait> Clocking()
    {
        foreach (var frame in CountDown(clockingDelay)) yield return frame;

        // A soldier who has fallen meanwhile has lost the cloak already.
        if (owner.IsESkillOption(ESkillOptionC.Ghost)) EndGhost();
        else ReadyGhost();
    }

    IEnumerator<Wait> CoolTime()
    {
        // The saving is a share of the cooldown: 0.2 leaves 30 * 0.8 = 24 seconds, a negative
        // value counts as 0, and 1 or more leaves no frame to wait.
        var saving = MathF.Max(0f, GameOption.instance.GetAcademySkillValue(AcademySkillName.ClockingCool));
        foreach (var frame in CountDown(clockingCoolTime * (1f - saving))) yield return frame;
        ReadyGhost();
    }

    IEnumerable<Wait> CountDown(float seconds)
    {
        var (shown, text) = (-1, "");
        for (; seconds > 0f; seconds -= Time.Delta)
        {
            // Rounds to the nearest second, so 14.6 shows as 15 and 0.4 as 00. The string is
            // rebuilt only when that number changes, but assigned each frame, since control can
            // pass to or from the owner during the countdown.
            var rounded = (int)(seconds + 0.5f);
            if (rounded != shown) (shown, text) = (rounded, $"{rounded:00}");
            if (IsControlled) Panel.textCoolTime.Text = text;
            yield return Wait.Frame;
        }
    }
}

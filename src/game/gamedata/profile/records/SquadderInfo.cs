namespace Trevost.Game;

/// <summary>A living soldier.</summary>
public sealed class SquadderInfo : UnitBase
{
    public uint uniqueID;

    /// <summary>-1 while the soldier is in no squad.</summary>
    public int squadIndex;

    public int exp;
    public short currentDutyIndex;
    public short assessmentIndex;
    public int hp;
    public float speed;
    public int aim;
    public float reload;
    public int agility;
    public int stamina;
    public int silence;
    public SkillName skillName;
    public int gunID;

    /// <summary>The accessory id in each slot, 0 or less for none. Has no slots until gear is first fitted.</summary>
    public short[] gunAcc = [];

    /// <summary>The equipment id in each slot, 0 for none. Has no slots until gear is first fitted.</summary>
    public short[] equip = [];

    public bool isNew;

    /// <summary>Becomes a likeness of another soldier, keeping his own id, new mark and all-ribbon awards.</summary>
    public void Copy(SquadderInfo src)
    {
        CopyRecord(src);
        squadIndex = src.squadIndex;
        exp = src.exp;
        currentDutyIndex = src.currentDutyIndex;
        assessmentIndex = src.assessmentIndex;
        hp = src.hp;
        speed = src.speed;
        aim = src.aim;
        reload = src.reload;
        agility = src.agility;
        stamina = src.stamina;
        silence = src.silence;
        skillName = src.skillName;
        gunID = src.gunID;
        if (src.gunAcc is { Length: > 0 }) gunAcc = [.. src.gunAcc];
        if (src.equip is { Length: > 0 }) equip = [.. src.equip];
    }
}

namespace Trevost.Game;

public sealed partial class CharacterManager
{
    /// <summary>The academy skills that raise stats, in the order in which a recruit gets them.</summary>
    static readonly AcademySkillName[] StatCourses =
    [
        AcademySkillName.Move, AcademySkillName.AllUnitStat, AcademySkillName.HP,
        AcademySkillName.Reload, AcademySkillName.Stamina, AcademySkillName.MoveRocketman,
    ];

    /// <summary>Gives a recruit a rank with its gains, then all that the academies teach so far.</summary>
    public void SetCharacterDefaultLevel(SquadderInfo info, int level)
    {
        info.rank = level;
        info.exp = DataManager.instance.GetCharacterEXP(level);
        ServiceRecord.AddRankGains(info, level);

        foreach (var course in StatCourses)
        {
            float value = Options.GetAcademySkillValue(course);
            if (value > 0f) Train(info, course, value, isWholePoints: false);
        }
    }

    /// <summary>Passes a new academy level's increment on to the soldiers already enlisted.</summary>
    public void SetAcademyLevelStatOldCharacter(AcademySkillValue skillValue)
    {
        if (skillValue.skillData is not { } skill) return;

        foreach (var info in Profile.listSquadderInfo) Train(info, skill.nameID, skillValue.value, isWholePoints: true);
    }

    /// <summary>Hit points rise by the value itself, every other stat by that share of itself.</summary>
    static void Train(SquadderInfo info, AcademySkillName course, float value, bool isWholePoints)
    {
        bool isAll = course == AcademySkillName.AllUnitStat;
        bool isRocketmanDrill = course == AcademySkillName.MoveRocketman && info.mosID == (int)MosType.ROCKETMAN;

        if (isAll || isRocketmanDrill || course == AcademySkillName.Move) info.speed += Gain(info.speed);
        if (isAll || course == AcademySkillName.Reload) info.reload += Gain(info.reload);
        if (isAll || course == AcademySkillName.HP) info.hp += (int)value;
        if (isAll || course == AcademySkillName.Stamina) info.stamina += (int)Gain(info.stamina);
        if (!isAll) return;

        info.aim += (int)Gain(info.aim);
        info.agility += (int)Gain(info.agility);
        info.silence += (int)Gain(info.silence);

        float Gain(float stat) => isWholePoints ? MathF.Truncate(stat * value) : stat * value;
    }
}

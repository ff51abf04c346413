/*
 * Makes up the record of a new soldier by random draws. CreateUnit settles the specialty first,
 * because the stat ranges and the skill chances are looked up by it, and the rank last, because
 * rank gains and academy courses build on the stats already drawn. UpdateMosAvailable has to run
 * before newly taught specialties can come up, as FirstRunInitUnitCount does before its first
 * recruit.
 */
namespace Trevost.Game;

public sealed partial class CharacterManager
{
    /// <summary>Asks <see cref="CreateUnit"/> for any specialty that the army can train.</summary>
    public const int AnyMos = -1;

    const int YoungestRecruit = 19, OldestRecruit = 34;

    // Positions in the random table of the starting-rank chances.
    const int StaffSergeantRanksRow = 23, SecondLieutenantRanksRow = 24;

    /// <summary>
    /// The rifleman is missing here because he needs no academy skill; UpdateMosAvailable puts him
    /// in front.
    /// </summary>
    static readonly (AcademySkillName Skill, MosType Mos)[] TaughtSpecialties =
    [
        (AcademySkillName.UseRocketman, MosType.ROCKETMAN),
        (AcademySkillName.UseSniper, MosType.SNIPER),
        (AcademySkillName.UseMedic, MosType.MEDIC),
        (AcademySkillName.UseSpecialist, MosType.SPECIALIST),
        (AcademySkillName.UseSapper, MosType.SAPPER),
    ];

    /// <summary>
    /// Holds at least the rifleman, so a draw by index always finds an entry. It is a snapshot: a
    /// skill learned later counts only after the next UpdateMosAvailable.
    /// </summary>
    MosType[] enableMos = [MosType.RIFLEMAN];

    public void UpdateMosAvailable() =>
        enableMos = [MosType.RIFLEMAN, .. TaughtSpecialties.Where(it => Options.IsOnAcademySkill(it.Skill)).Select(it => it.Mos)];

    /// <summary>Makes up a recruit. He is not enlisted until <see cref="AddUnit"/>, but his id is spent either way.</summary>
    public SquadderInfo CreateUnit(CharacterCreateProfile createProfile, int mosType)
    {
        var info = new SquadderInfo { uniqueID = Profile.unitID++, squadIndex = -1, isNew = true };
        // A specialty asked for by number is taken as it is, even if the academy does not teach it
        // yet.
        info.mosID = mosType == AnyMos ? DrawSpecialty() : mosType;
        DrawLifeStory(info, createProfile);
        DrawStats(info);
        info.skillName = DrawSkill(info.mosID);
        SetCharacterDefaultLevel(info, DrawStartingRank());
        return info;
    }

    /// <summary>
    /// The debug option ignores the academy and draws from the whole numeric range, PlayerTypeMax
    /// included.
    /// </summary>
    int DrawSpecialty() => Options.IsDebugOption(GameOption.DebugOption.OpenAllMos)
        ? Rng.Range((int)MosType.RIFLEMAN, (int)MosType.PlayerTypeMax + 1)
        : (int)enableMos[Rng.Range(0, enableMos.Length)];

    static void DrawLifeStory(SquadderInfo info, CharacterCreateProfile pools)
    {
        info.age = (short)Rng.Range(YoungestRecruit, OldestRecruit + 1);
        info.nameIndex = Pick(pools.GetNameCount());

        // One draw over both pools gives each home the same chance: with 30 homes in the first and
        // 10 in the second, the first pool comes up three times in four.
        bool isFirstPool = Pick(pools.GetHomeACount() + pools.GetHomeBCount()) < pools.GetHomeACount();
        // Homes of the second pool are stored shifted by HomeBOffset, so that one number also
        // tells the pool. This holds only while the first pool has no more entries than the
        // offset.
        info.homeIndex = isFirstPool
            ? Pick(pools.GetHomeACount())
            : (short)(CharacterCreateProfile.HomeBOffset + Pick(pools.GetHomeBCount()));
        // The brother comes from the same pool as the home but is stored without an offset, so
        // homeIndex is needed to read this number.
        info.brotherIndex = Pick(isFirstPool ? pools.GetBrotherACount() : pools.GetBrotherBCount());
        info.lifeIndex = Pick(pools.GetLifeCount());
        info.enlistIndex = Pick(pools.GetEnlistCount());

        static short Pick(int count) => (short)Rng.Range(0, count);
    }

    static void DrawStats(SquadderInfo info)
    {
        // Without ranges for the specialty, the stats keep the values of a new record.
        if (DataManager.instance.GetCharacterCreateDataByID(info.mosID) is not { } ranges) return;

        info.hp = Draw(ranges.hp);
        info.speed = Draw(ranges.speed);
        info.aim = Draw(ranges.aim);
        info.reload = Draw(ranges.reload);
        info.agility = Draw(ranges.agility);
        info.stamina = Draw(ranges.stamina);
        info.silence = Draw(ranges.silence);

        static int Draw(KTDefine.MinMaxI range) => Rng.Range(range.min, range.max);
    }

    static SkillName DrawSkill(int mosID)
    {
        var data = DataManager.instance;
        if (Options.IsDebugOption(GameOption.DebugOption.DefaultSkill))
        {
            // The skill picked on the settings panel replaces the draw; an id of 0 or less, or one
            // without data, gives Unknown.
            int id = UIManager.instance.panelSetting.GetDefaultSkillID();
            return (id > 0 ? data.GetSkillDefineDataByID(id)?.skillName : null) ?? SkillName.Unknown;
        }

        // Each rate that misses is taken off the draw before the next is tried. With rates 0.2 and
        // 0.3, a draw of 0.4 misses the first, falls to 0.2 and hits the second; from 0.5 up the
        // recruit has no skill.
        float draw = Rng.Value;
        foreach (var chance in data.GetSkillRandomData(mosID)?.listSkillRate ?? [])
        {
            if (draw < chance.rate) return chance.skillName;
            draw -= chance.rate;
        }
        return SkillName.Unknown;
    }

    static int DrawStartingRank()
    {
        bool canBeOfficer = Options.IsOnAcademySkill(AcademySkillName.BeginSecondLieuntenant);
        // With neither skill he starts at rank 0; with both, the officer's row is used.
        if (!canBeOfficer && !Options.IsOnAcademySkill(AcademySkillName.BeginStaffSergeant)) return 0;

        int row = canBeOfficer ? SecondLieutenantRanksRow : StaffSergeantRanksRow;
        var thresholds = DataManager.instance.GetRandomData(row)?.rate ?? [];
        int draw = Rng.Range(0, 100);
        // The rank is the position of the first threshold above the draw: with 50, 80 and 100, a
        // draw of 65 gives rank 1. FindIndex returns -1 for a missing row or when no threshold is
        // high enough, and Max turns that into rank 0.
        return Math.Max(0, Array.FindIndex(thresholds, threshold => threshold > draw));
    }
}

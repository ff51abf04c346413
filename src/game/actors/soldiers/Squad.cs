namespace Trevost.Game;

/// <summary>A team on the field: soldiers in march order who share their pace, explosives and stamina.</summary>
public sealed partial class Squad
{
    public List<Player> members = [];
    public Player? leader;
    public Vehicle? vehicle;
    public int grenadeCount;
    public int missileCount;
    public float moveSpeed;

    /// <summary>Crawling speed as a multiple: 1 plus the members' mean crawl buff.</summary>
    public float crawlRate;

    /// <summary>Two or more specialists and nobody else move faster and hit harder, by <see cref="buffPowerRate"/>.</summary>
    public bool isAllSpecialistPowMove;
    public float buffPowerRate;

    /// <summary>Seconds until the squad may dodge by itself again.</summary>
    public float slidingDelay = -1f;

    public float CrawlRate => crawlRate;

    static GameOption Options => GameOption.instance;
    static float AllSpecialistBonus => Options.GetAcademySkillValue(AcademySkillName.AllSpecialistPowMove);

    public int GetMemberCount() => members.Count;

    /// <summary>Works out pace, stamina and bonuses for a new line-up, and refills the pool.</summary>
    public void Init()
    {
        if (members.Count == 0) return;

        UpdateSpeed();
        if (isAllSpecialistPowMove) buffPowerRate = AllSpecialistBonus;
        RefillStamina();
    }

    public void UpdateSpeed()
    {
        if (members.Count == 0) return;

        isAllSpecialistPowMove = members.Count >= 2 && AllSpecialistBonus > 0f
            && members.TrueForAll(member => member.IsMosType(MosType.SPECIALIST));
        moveSpeed = members.Average(member => member.speed * (member.GetSpeedRate() + TerrainBuffOf(member)));
        if (isAllSpecialistPowMove) moveSpeed *= 1f + AllSpecialistBonus;
        crawlRate = 1f + members.Average(member => member.GetBuff(BuffType.CRAWL_SPEED));
        foreach (var member in members) member.squadSpeed = moveSpeed;
    }

    public void Clear()
    {
        members.Clear();
        vehicle = null;
        grenadeCount = missileCount = 0;
    }

    /// <summary>The player takes over: members leave the fights that they picked themselves.</summary>
    public void Select()
    {
        foreach (var member in members.Present())
        {
            if (!member.IsDie() && member.IsState(ObjectBase.State.Attack)) member.GoState(ObjectBase.State.Idle);
        }
    }

    public void Update()
    {
        RegainStamina();
        if (slidingDelay > 0f) slidingDelay -= Time.Delta;
    }

    public bool IsSlidingReadyWait() => slidingDelay <= 0f && !isLockStamina && stamina >= Options.slidingStamina;
    public bool IsSlidingReadyControl() => !isLockStamina && stamina > 0f;

    /// <summary>The player's dive.</summary>
    public bool RunSlidingCurrentSquad(Vec3 dirNormal)
    {
        if (!PayForDive()) return false;

        GameManager.instance.ClearTarget();
        SwipeControl.LastControlClear();
        foreach (var member in members)
        {
            if (member.CanDive) member.RunSliding(dirNormal);
        }
        return true;
    }

    /// <summary>Everybody dives away from a point.</summary>
    public bool RunSlidingExpend(Vec3 eventPos)
    {
        if (!PayForDive()) return false;

        foreach (var member in members)
        {
            if (member.IsDie() || !member.IsFieldType(FieldType.Land)) continue;

            member.RunSliding((member.GetCenter() - eventPos.XY).Normalized);
        }
        return true;
    }

    bool PayForDive()
    {
        if (!UseStaminaRemain(Options.slidingStamina)) return false;

        slidingDelay = Options.slidingDelay;
        return true;
    }

    static float TerrainBuffOf(Player member)
    {
        var stage = GameManager.instance.currentStage;
        return (stage != null ? stage.missionData?.mapType : null) switch
        {
            MapType.Forest => member.GetBuff(BuffType.FOREST_SPEED),
            MapType.City => member.GetBuff(BuffType.CITY_SPEED),
            MapType.Wasteland => member.GetBuff(BuffType.WASTELAND_SPEED),
            _ => 0f,
        };
    }
}

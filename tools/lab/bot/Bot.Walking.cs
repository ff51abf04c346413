namespace Trevost.Lab;

sealed partial class Bot
{
    const float ReplanSeconds = 0.25f;
    const float ErrandReach = 1.8f;
    const float BedsideReach = 0.4f;
    const float ErrandPatience = 6;
    const float FirstAidReach = 3.2f;
    const float Hurt = 0.8f, BadlyHurt = 0.45f;
    const float GrenadeDanger = 0.95f;
    const float MineCaution = 0.48f;
    const float LiftingDistance = 0.3f, LiftingPatience = 15;

    readonly List<Vec2> path = [];
    readonly Dictionary<Component, float> errandSeconds = [];
    readonly Dictionary<Stage, FieldItem[]> placedItems = [];
    PathStatus pathStatus;
    Vec2 plannedGoal, lastHeadway;
    float plannedAt = -1, headwayAt, unstickUntil, mineWait;
    int nextCorner, unstickings;

    bool IsSapper => Unit.IsMosType(MosType.SAPPER);
    float Girth => Unit is Vehicle ? 0.3f : 0.05f;

    /// <summary>A helicopter is over a place when its shadow is.</summary>
    Vec2 Ground => Here + Vec2.Down * Unit.GetHeight();

    bool IsAt(Vec2 place, float within) => Vec2.Distance(Ground, place) <= within;

    void WalkTo(Vec2 goal, float within)
    {
        if (IsAt(goal, within)) return;

        var way = (IsFlying ? goal : NextCorner(goal)) - Ground;
        if (Time.Now < unstickUntil) way = way.Rotated(unstickings % 2 == 0 ? 80 : -80);
        else if (!IsFlying && MineAhead(way) is { } mine) way = Skirt(mine, way);
        else NoticeIfStuck();
        hands.Steer(way);
    }

    Vec2 NextCorner(Vec2 goal)
    {
        if (Time.Now - plannedAt > ReplanSeconds || Vec2.Distance(goal, plannedGoal) > 0.5f)
        {
            pathStatus = Navigation.FindPath(Here, goal, Girth, path);
            (plannedAt, plannedGoal, nextCorner) = (Time.Now, goal, 1);
        }
        while (nextCorner < path.Count && Vec2.Distance(Here, path[nextCorner]) < Girth + 0.03f) nextCorner++;
        return nextCorner < path.Count ? path[nextCorner] : goal;
    }

    void NoticeIfStuck()
    {
        if (Vec2.Distance(Here, lastHeadway) > 0.12f || Time.Now - headwayAt > 3) (lastHeadway, headwayAt) = (Here, Time.Now);
        if (Time.Now - headwayAt < 1.5f) return;

        (headwayAt, unstickUntil) = (Time.Now, Time.Now + 0.5f);
        unstickings++;
    }

    /// <summary>Only mines that have been found; the bot does not see through the ground.</summary>
    Mine? MineAhead(Vec2 way) => Stage.listMine.Find(mine =>
        mine != null && !mine.IsState(Mine.State.Hide) && IsAt(mine.Position, IsSapper ? LiftingDistance : MineCaution + Girth)
        && Vec2.Dot(mine.Position.XY - Here, way) > 0);

    /// <summary>Waits a while for a sapper to lift the mine, and otherwise goes round it.</summary>
    Vec2 Skirt(Mine mine, Vec2 way)
    {
        mineWait = mine.IsState(Mine.State.Removing) ? 0 : mineWait + Time.Delta;
        if (mineWait < (IsSapper ? LiftingPatience : 1)) return Vec2.Zero;

        var aside = (mine.Position.XY - Here).Perpendicular;
        return Vec2.Dot(aside, way) >= 0 ? aside : -aside;
    }

    /// <summary>The way out from under an enemy grenade.</summary>
    Vec2? Dodge() =>
        Unit is not Vehicle && Stage.listGrenade.Find(grenade => grenade != null && IsAt(grenade.Position, GrenadeDanger)
            && !grenade.IsLegionType(LegionType.Player)) is { } near
            ? Here - near.Position.XY
            : null;

    /// <summary>Something close by that is worth a short detour: a wounded man for the medic, or a pickup.</summary>
    Vec2? Errand()
    {
        if (Unit is Vehicle) return null;

        bool hasMedic = Rules.currentSquad.members.Exists(member => member.IsMosType(MosType.MEDIC) && !member.IsDie());
        IEnumerable<Component> wounded = Rules.listPlayer
            .Where(soldier => hasMedic && soldier != null && soldier.IsState(ObjectBase.State.DieHalf));
        var items = Stage.listItem.Where(item => item != null && item.ActiveInScene);
        var errand = wounded.Concat(items).FirstOrDefault(IsWorthTheDetour);
        if (errand == null) return null;

        errandSeconds[errand] = errandSeconds.GetValueOrDefault(errand) + Time.Delta;
        return errand is Player patient ? Bedside(patient) : errand.Position;
    }

    /// <summary>The medic is further down the line, so the leader walks on until the medic is by the patient.</summary>
    Vec2 Bedside(Player patient)
    {
        var medic = Rules.currentSquad.members.First(member => member.IsMosType(MosType.MEDIC) && !member.IsDie());
        Vec2 gap = patient.Position.XY - medic.Position.XY;
        if (gap.Length < BedsideReach) return Here;

        return patient.Position.XY + gap.Normalized * 0.9f + gap.Normalized.Perpendicular * 0.25f;
    }

    /// <summary>The stage lists only what the fallen have dropped; those laid out for the squad are looked up once.</summary>
    IEnumerable<FieldItem> Medkits()
    {
        if (!placedItems.TryGetValue(Stage, out var placed))
        {
            placed = placedItems[Stage] = [.. Stage.GetAllInChildren<FieldItem>(true)];
        }
        return placed.Concat(Stage.listItem)
            .Where(item => item != null && item.ActiveInScene && item.itemType == FieldItem.Type.HP);
    }

    /// <summary>A medkit heals the whole squad, so it lies until it is needed, and is then fetched even under fire.</summary>
    Vec2? FirstAid(bool isFighting)
    {
        if (Unit is Vehicle) return null;

        float worst = Rules.currentSquad.members.Where(IsAlive).Select(member => member.GetHPRate()).DefaultIfEmpty(1).Min();
        float reach = worst < BadlyHurt ? FirstAidReach : worst < Hurt && !isFighting ? ErrandReach : 0;
        var kit = Medkits()
            .Where(item => IsAt(item.Position, reach))
            .Where(item => errandSeconds.GetValueOrDefault(item) < ErrandPatience)
            .MinBy(item => Vec2.Distance(item.Position, Here));
        if (kit == null) return null;

        errandSeconds[kit] = errandSeconds.GetValueOrDefault(kit) + Time.Delta;
        return kit.Position;
    }

    bool IsWorthTheDetour(Component thing) =>
        thing is not FieldItem { itemType: FieldItem.Type.HP }
        && errandSeconds.GetValueOrDefault(thing) < ErrandPatience * (thing is Player ? 3 : 1)
        && IsAt(thing.Position, ErrandReach * (thing is Player ? 2 : 1))
        && Navigation.IsWayClear(Here, thing.Position);
}

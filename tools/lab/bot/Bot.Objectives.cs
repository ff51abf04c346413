using Kind = Trevost.Game.StageObjective.ObjectiveType;

namespace Trevost.Lab;

sealed partial class Bot
{
    /// <summary>How far from a place it guards the bot will go to meet an enemy.</summary>
    const float GuardRadius = 2.5f;
    const float StepOutSeconds = 1.5f;
    const float FarSideShare = 0.4f;
    const float ThrowingDistance = 1.6f;

    float steppingOutUntil;

    IEnumerable<StageObjective> Objectives => Stage.stageObjectives.Where(objective => objective != null);

    IEnumerable<Intent> PursueObjectives()
    {
        while (true)
        {
            var objective = NextPrimary();
            Doing = objective == null ? "hunting" : $"objective {objective.Name}";
            yield return objective == null ? Hunt() : Pursue(objective);
        }
    }

    /// <summary>Objectives that only ask for someone to stay alive see to themselves.</summary>
    StageObjective? NextPrimary() =>
        Objectives
            .Where(candidate => candidate.IsRunning && candidate.IsOrderType(StageObjective.OrderType.Primary))
            .OrderBy(candidate => candidate.objectiveType
                is Kind.SurviveEndPlayer or Kind.SurviveEndPlayerAll or Kind.SurviveEndAlly)
            .FirstOrDefault();

    /// <summary>
    /// All that is left of an objective may lie in a stage the squad has stepped out of, such as the street while it is indoors,
    /// where nothing can be done about it. Meanwhile the bot sees to the primary objectives, which lead it back.
    /// </summary>
    Intent PursueFromHere(StageObjective objective, Hint hint)
    {
        var meanwhile = IsOutOfReach(objective) ? NextPrimary() : null;
        Doing = meanwhile == null ? hint.ToString() : $"{hint}, meanwhile objective {meanwhile.Name}";
        return Pursue(meanwhile ?? objective);
    }

    bool IsOutOfReach(StageObjective objective)
    {
        var left = objective.objects.Where((node, i) => node != null && !objective.IsClearObjects(i)).ToList();
        return left.Count > 0 && left.TrueForAll(node => node.GetInParent<Stage>() != Stage);
    }

    Intent Pursue(StageObjective objective)
    {
        var open = objective.objects
            .Where((node, i) => node != null && node.ActiveInScene && !objective.IsClearObjects(i))
            .ToList();
        var nearest = open.MinBy(node => Vec2.Distance(node.Position, Here));
        return objective.objectiveType switch
        {
            Kind.Destroy or Kind.KillEnemy =>
                open.Select(node => node.Get<ObjectBase>()).Where(IsAlive).MinBy(thing => DistanceTo(thing!)) is { } quarry
                    ? Attack(quarry)
                    : Hunt(),
            Kind.KillAllEnemies => Hunt(),
            Kind.Escort => Escort(objective, open),
            Kind.GetItem or Kind.Rescue or Kind.RescuePrison when nearest != null => new Intent(nearest.Position),
            Kind.Goal when objective.listGoalPlayer.Contains(Unit) && IsAt(objective.Position, 0.3f) => FetchNextSquad(),
            Kind.Goal or Kind.GoalListOne when objective.Get<Collider>() is { } zone => new Intent(zone.Bounds.Center),
            Kind.Event when nearest?.Get<Vehicle>() is { } vehicle => Guard(vehicle.Position),
            _ when (NearestPost(objective) ?? nearest?.Get<PlayEvent>()) is { runType: PlayEvent.RunType.Area } post =>
                Occupy(post),
            _ => Guard(objective.Position),
        };
    }

    /// <summary>A place under the objective that has yet to be held.</summary>
    PlayEvent? NearestPost(StageObjective objective) =>
        objective.GetAllInChildren<PlayEvent>()
            .Where(step => step.eventType == PlayEvent.Type.HoldArea)
            .MinBy(step => Vec2.Distance(step.Position, Here));

    /// <summary>Goes for a target, by way of the nearest ammunition if nothing in hand would hurt it.</summary>
    Intent Attack(ObjectBase quarry)
    {
        var squad = Rules.currentSquad;
        bool isUnarmed = GunFor(quarry) == null && squad.missileCount == 0
            && (squad.grenadeCount == 0 || quarry.GetArmorLevel() > 2);
        var supply = Stage.GetAllInChildren<FieldItem>()
            .Where(item => isUnarmed && item.itemType is FieldItem.Type.RocketBullet or FieldItem.Type.GrenadeBullet)
            .MinBy(item => Vec2.Distance(item.Position, Here));
        if (supply != null) return new Intent(supply.Position, 0.05f);
        if (IsFlying || Unit is Vehicle || GunFor(quarry) != null)
            return new Intent(quarry.Position, IsFlying ? 1.6f : 0.3f, quarry);

        // Only explosives hurt it: they are thrown from where it can be seen, but not so near that the blast reaches the squad.
        Vec2 away = Here - quarry.Position.XY;
        if (!HasLineTo(quarry)) return new Intent(quarry.Position, 0.3f, quarry);
        return away.Length < ThrowingDistance
            ? new Intent(quarry.Position.XY + away.Normalized * ThrowingDistance, 0.15f, quarry)
            : new Intent(quarry.Position, ThrowingDistance, quarry);
    }

    /// <summary>Stands in an event's area. Only walking in starts a bar, so a man who took over inside steps out.</summary>
    Intent Occupy(PlayEvent post)
    {
        var area = post.Require<Collider>().Bounds;
        bool isStalled = post.eventType == PlayEvent.Type.HoldArea && !post.objects[0].ActiveSelf;
        if (isStalled && IsAt(area.Center, 0.2f)) steppingOutUntil = Time.Now + StepOutSeconds;
        return Time.Now < steppingOutUntil
            ? new Intent(area.Center + Vec2.Down * area.Height) { IsHurried = true }
            : new Intent(area.Center) { IsHurried = IsAt(area.Center, area.Width) };
    }

    /// <summary>This squad has arrived and the goal is still open, so another is missing.</summary>
    Intent FetchNextSquad()
    {
        hands.Tap(Key.C);
        return new Intent();
    }

    Intent Hunt() => Hostiles.MinBy(DistanceTo) is { } enemy ? Attack(enemy.GetInParent<MapObject>() ?? enemy) : new Intent();

    Intent Guard(Vec2 post) =>
        Hostiles.Where(enemy => Vec2.Distance(enemy.Position, post) < GuardRadius).MinBy(DistanceTo) is { } intruder
            ? Attack(intruder)
            : new Intent(post, 0.3f);

    /// <summary>Stays beside those who find their own way, fetches those who wait, and leads those who follow.</summary>
    Intent Escort(StageObjective objective, List<Node> open)
    {
        var charges = open.Select(node => node.Get<Character>()).OfType<Character>().Where(IsAlive).ToList();
        var waiting = charges.Where(unit => !unit.IsState(ObjectBase.State.FollowPlayer)).MinBy(DistanceTo);
        if (waiting != null) return new Intent(waiting.Position, waiting.IsOnWayPoint() ? 0.9f : 0.15f);

        var straggler = charges.Find(unit => DistanceTo(unit) > GuardRadius);
        if (straggler != null) return new Intent(straggler.Position, 0.05f);

        // A follower keeps its distance, so one left at the edge of the place is drawn in from its far side.
        var zone = objective.Get<Collider>()?.Bounds;
        if (zone != null && charges.Find(unit => !zone.Value.Contains(unit.Position.XY)) is { } outside)
        {
            var (centre, size) = (zone.Value.Center, MathF.Min(zone.Value.Width, zone.Value.Height));
            return new Intent(centre + (centre - outside.Position.XY).Normalized * size * FarSideShare, 0.05f);
        }
        return new Intent(objective.Position, 0.05f);
    }
}

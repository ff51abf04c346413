namespace Trevost.Lab;

// Moving quietly, with the specialist in the lead.
sealed partial class Bot
{
    const float KnifeInterval = 0.8f;
    const float KnifeReachShare = 0.85f;

    IEnumerable<Intent> Stalk(Vec2 place) => While(() => !IsAt(place, ArrivalRadius), () => Stalking(place));

    /// <summary>Knifes whoever comes within reach, and fires only once a siren has sounded.</summary>
    Intent Stalking(Vec2? goal)
    {
        if (Rules.gameOption.IsPlayOption(GameOption.PlayOption.Siren)) return new Intent(goal);

        float reach = SkillManager.instance.gunSkillKnife.AttackRange() * KnifeReachShare;
        var sentry = Stage.listEnemy.Where(enemy => IsAlive(enemy) && DistanceTo(enemy) < reach && HasLineTo(enemy)).MinBy(DistanceTo);
        if (sentry != null) hands.PointAt(sentry.GetCenter(), Here);
        if (sentry != null && throwKey == null && Time.Now - thrownAt > KnifeInterval) throwKey = Key.V;
        if (throwKey is { } key) Throw(key);
        return new Intent(goal) { IsHurried = true, HoldsFire = true };
    }
}

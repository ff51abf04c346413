namespace Trevost.Lab;

// The quiet trades: the specialist's knife and the sniper's scope.
sealed partial class Bot
{
    const float KnifeInterval = 0.8f;
    const float KnifeReachShare = 0.85f;
    const float ScopeSettleSeconds = 1.2f, ScopePatience = 20;

    IEnumerable<Intent> Stalk(Vec2 place) => While(() => !IsAt(place, ArrivalRadius), () => Stalking(place));

    /// <summary>Knifes whoever comes within reach, and fires only once a siren has sounded.</summary>
    Intent Stalking(Vec2? goal)
    {
        if (Rules.gameOption.IsPlayOption(GameOption.PlayOption.Siren)) return new Intent(goal);

        float reach = SkillManager.instance.gunSkillKnife.AttackRange() * KnifeReachShare;
        var sentry = Stage.listEnemy
            .Where(enemy => IsAlive(enemy) && DistanceTo(enemy) < reach && HasLineTo(enemy))
            .MinBy(DistanceTo);
        if (sentry != null) hands.PointAt(sentry.GetCenter(), Here);
        if (sentry != null && throwKey == null && Time.Now - thrownAt > KnifeInterval) throwKey = Key.V;
        if (throwKey is { } key) Throw(key);
        return new Intent(goal) { IsHurried = true, HoldsFire = true };
    }

    /// <summary>Shoots through the scope from where the sniper is, and gives up on what he cannot hit from there.</summary>
    IEnumerable<Intent> Snipe(ObjectBase? quarry)
    {
        bool IsScoped() => Rules.gameOption.IsUIMode(UIMode.Sniper);

        float end = Time.Now + ScopePatience;
        while (IsAlive(quarry) && Unit.IsMosType(MosType.SNIPER) && Time.Now < end)
        {
            var steps = IsScoped() ? For(ScopeSettleSeconds, () => Busy).Concat(Press(Key.MouseLeft)) : Press(Key.F);
            foreach (var intent in steps.TakeWhile(_ => IsAlive(quarry)))
            {
                hands.PointAt(quarry!.GetCenter(), Here);
                yield return intent;
            }
        }
        foreach (var intent in PressUntil(Key.F, () => !IsScoped())) yield return intent;
    }
}

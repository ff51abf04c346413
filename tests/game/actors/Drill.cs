using Trevost.Lab;

namespace Trevost.Game.Tests;

/// <summary>The whole game with a squad of recruits on the drill ground. A test fails if the game logs any error.</summary>
public abstract class Drill : IDisposable
{
    protected Session Play { get; } = Session.InLobby();
    protected Player Leader => Play.Leader;
    protected Squad Squad => Play.Game.currentSquad;
    protected static GameOption Options => GameOption.instance;

    public void Dispose()
    {
        Play.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Play.Errors);
    }

    /// <summary>Deploys soldiers with no skill of their own, in the given order and with the first in the lead.</summary>
    protected Player[] Deploy(params MosType[] specialties) => Deploy(_ => { }, specialties);

    protected Player[] Deploy(Action<SquadderInfo> prepare, params MosType[] specialties)
    {
        Play.Profile.listSquadderInfo.Clear();
        foreach (var record in specialties.Select(Veteran.Enlist))
        {
            (record.skillName, record.rank) = (SkillName.Unknown, 0);
            prepare(record);
        }
        Play.StartStage("trials/drill").Dismiss().Wait(0.3f);
        return [.. Squad.members];
    }

    protected static void Teach(AcademySkillName skill, float value = 1) => Options.academySkillValue[(int)skill].value = value;

    /// <summary>An enemy who only stands there, at an offset from the leader.</summary>
    protected Enemy Dummy(Vec2 offset, float hitPoints = 5000, string kind = "rifleman")
    {
        var enemy = Play.Spawn<Enemy>($"enemies/{kind}", offset);
        enemy.RemoveOption(ObjectBase.Option.Attack | ObjectBase.Option.SearchSound);
        enemy.Enabled = false;
        enemy.InitHP(hitPoints);
        return enemy;
    }

    /// <summary>Moves the squad in a file whose head is at a point, and lets the camera catch up.</summary>
    protected void PutSquadAt(Vec2 point)
    {
        foreach (var member in Squad.members) member.Position = point + Vec2.Up * (0.15f * member.memberIndex);
        Play.Wait(1.5f);
    }

    /// <summary>Holds a key with the pointer kept on a place of the field.</summary>
    protected void AimAndHold(Key key, Vec2 point, float seconds)
    {
        Play.PointAt(point);
        Play.Hold(key);
        KeepPointingAt(point, seconds);
        Play.Release(key);
        Play.Step();
    }

    protected void KeepPointingAt(Vec2 point, float seconds)
    {
        for (float end = Time.Now + seconds; Time.Now < end; Play.Step()) Play.PointAt(point);
    }

    /// <summary>Has an enemy round of some power hit a soldier.</summary>
    protected void Shoot(Player soldier, int power = 5000)
    {
        var round = Play.Spawn<Bullet>("projectiles/enemy-rifle", new Vec2(0, 3));
        round.SetData(null, power, ETargetType.Character, 1, WeaponType.Rifle, 0);
        round.Position = soldier.Position + new Vec2(0.01f, 0);
        round.Require<CircleCollider>().Radius = 0.001f;
        Play.WaitUntil(() => round == null, "the round to hit", 1);
    }

    /// <summary>Shoots a soldier down, and waits until he lies wounded.</summary>
    protected void Fell(Player soldier)
    {
        Options.rateHalfDiePlayer = 100;
        Shoot(soldier);
        Play.WaitUntil(() => soldier.IsState(ObjectBase.State.DieHalf), "him to lie wounded", 3);
    }

    protected static string Picture(Player soldier) => soldier.center!.Find("body")!.Require<SpriteRenderer>().Sprite!.Name;
}

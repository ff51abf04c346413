/*
 * Follows soldiers from the hit through the fall to revival or death, in a played stage. Most
 * tests deploy a squad, fell a man, move a medic or the patient within reach and let game time
 * pass. They then compare the squad's members, the pictures and the stage's list of dead. Waits
 * are taken from Options, so they follow the tuned delays.
 */
using Trevost.Lab;
using static Trevost.Game.MosType;
using State = Trevost.Game.ObjectBase.State;

namespace Trevost.Game.Tests;

public sealed class CasualtyTests : Drill
{
    /// <summary>
    /// Issued as the men's gun, so that the item which the dead man leaves in the stage's list can
    /// be recognised.
    /// </summary>
    const int BoughtRifle = 1102;

    [Fact]
    public void AManRunOverWhoTakesNoHarmStaysOnHisFeet()
    {
        Deploy(RIFLEMAN);
        var enemy = Dummy(new Vec2(2, 0));
        var jeep = Play.Spawn<Vehicle>("vehicles/jeep", new Vec2(1.5f, 0));
        // With this off the collision does no harm, so the enemy must neither be thrown nor show a
        // die picture once there was time for a fall.
        Options.isDamageE = false;

        jeep.isMove = true;
        enemy.CollisionVehicle(jeep);
        Assert.False(enemy.IsAerial());
        Play.Wait(1.5f);

        Assert.False(enemy.IsDie());
        Assert.DoesNotContain("/die", enemy.center!.Find("body")!.Require<SpriteRenderer>().Sprite!.Name);
    }

    [Fact]
    public void AWoundedLeaderHandsOverAndDiesIfNobodyComes()
    {
        var men = Deploy(RIFLEMAN, SAPPER);
        Fell(men[0]);
        // One step is enough for the next man to lead and for the fallen one to leave the members.
        // He is not yet listed as dead.
        Play.Step();

        Assert.Same(men[1], Leader);
        Assert.Equal([men[1]], Squad.members);
        Assert.Contains("/die_half-", Picture(men[0]));
        Assert.Empty(Play.Profile.listStageDie);

        // With no medic in the squad the time for rescue runs out. Only then is he recorded, his
        // body shown and his collider switched off.
        Play.Wait(Options.delayHalfDiePlayer + 0.2f);
        Assert.Equal(men[0].unitInfo.uniqueID, Assert.Single(Play.Profile.listStageDie).uniqueID);
        Assert.True(men[0].sprBodyDie!.ActiveInScene);
        Assert.False(men[0].Require<Collider>().Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASoldierShotInAFrozenPoseStillFinishesHisFall(bool isWading)
    {
        var men = Deploy(RIFLEMAN, SAPPER);
        if (isWading) PutSquadAt(new Vec2(0, -4.1f));
        else Play.Press(Key.Space);
        Play.HoldFor(Key.D, 0.1f);
        Play.Wait(0.3f);
        // This proves the setup: the animation stands still when the shot arrives, so the fall
        // cannot count on its running.
        Assert.Equal(0, men[0].animator!.Speed);

        men[0].Damage(null, 5000, men[0].Position);
        men[0].DieAerial(Vec2.Right);
        Play.Wait(1.5f);

        Assert.NotEqual(Character.DieState.None, men[0].dieState);
    }

    [Fact]
    public void ASecondHitFinishesHimOffAndAThirdRecordsNothingMore()
    {
        var men = Deploy(record => record.gunID = BoughtRifle, RIFLEMAN, SAPPER);
        var victim = men[1];
        victim.Position = new Vec2(1.5f, 1);
        Fell(victim);
        Shoot(victim);
        Play.Wait(1.5f);
        // The fall alone records nothing; the second hit does. The third, below, must add neither
        // a second record nor a second gun.
        Assert.Single(Play.Profile.listStageDie);

        victim.DieAerial(Vec2.Right);
        Play.Wait(1.5f);

        Assert.Single(Play.Profile.listStageDie);
        Assert.Equal(BoughtRifle, Assert.Single(Play.Stage.listItem).itemID);
    }

    [Fact]
    public void AFallenManFiresNoMore()
    {
        var men = Deploy(RIFLEMAN, SAPPER);
        var gun = men[1].nowWeapon!;
        gun.ShootOn();
        // No step runs between the first ShootOn and the deadly hit, and this second call comes
        // when he is already down. A full magazine shows that neither fired.
        gun.CallLater(gun.ShootOn, 0.2f);

        men[1].Damage(null, 5000, men[1].Position);
        Play.Wait(1);

        Assert.Equal(gun.magazineCountMax, gun.GetBulletCount());
    }

    [Fact]
    public void AMedicBringsAManBackWholeWithOneCopyOfHisSkill()
    {
        // Both men carry the skill, so the single KickGrenade found on the patient later shows
        // that revival did not add another.
        var men = Deploy(record => record.skillName = SkillName.KickGrenade, MEDIC, RIFLEMAN);
        var patient = men[1];
        Fell(patient);
        Leader.Position = patient.Position + new Vec2(0.3f, 0);

        Play.WaitUntil(() => !patient.IsDie(), "the revival", Options.medicRevivalDelay + 1);
        Play.Step(2);

        Assert.Contains(patient, Squad.members);
        Assert.Equal(patient.hpMax, patient.hp);
        Assert.Equal(Squad.moveSpeed, patient.squadSpeed);
        Assert.Single(patient.GetAllInChildren<KickGrenade>());
        Assert.True(patient.nowWeapon!.ActiveInScene);
        Assert.False(patient.sliderRevive!.ActiveSelf);

        // Walking shows that he has left the lying pose and obeys the squad again.
        Play.HoldFor(Key.W, 1);
        Assert.Contains("/walk-", Picture(patient));
        Fell(patient);
    }

    /// <summary>
    /// In these rows y = -3 is land, -4 shallow water and -5.5 deep water. The second value decides
    /// the ground, so a man hit on land who lies in deep water must swim.
    /// </summary>
    [Theory]
    [InlineData(-3f, -5.5f, FieldType.WaterDeep)]
    [InlineData(-5.5f, -3f, FieldType.Land)]
    [InlineData(-4f, -4f, FieldType.WaterShallow)]
    public void ARevivedManTakesTheGroundWhereHeWasTossed(float fellAt, float liesAt, FieldType ground)
    {
        var patient = Deploy(RIFLEMAN, SAPPER)[1];
        PutSquadAt(new Vec2(0, fellAt));
        Fell(patient);
        // The leader moves too, so that the revived man has his squad beside him and is not drawn
        // back to other ground.
        Leader.Position = new Vec2(0.15f, liesAt);
        patient.Position = new Vec2(0, liesAt);
        Play.Step(2);

        // The state is set directly, so no medic or waiting is needed.
        patient.GoState(State.Revival);
        Play.Step(3);

        Assert.Equal(ground, patient.fieldType);
        // Only deep water takes the gun out of his hands; in the shallows he has the swim picture
        // but keeps it.
        Assert.Equal(ground != FieldType.WaterDeep, patient.nowWeapon!.ActiveInScene);
        Assert.Equal(ground != FieldType.Land, Picture(patient).Contains("/swim"));
    }

    [Fact]
    public void AMedicWhoIsTakenAwayLeavesNoBarBehind()
    {
        var men = Deploy(RIFLEMAN, MEDIC, SAPPER);
        Fell(men[2]);
        men[2].Position = men[1].Position + new Vec2(0.3f, 0);
        Play.Wait(0.2f);
        Assert.True(men[2].sliderRevive!.ActiveInScene);

        // No step follows, so hiding the medic must itself close the bar and take him off the
        // patient's count of revivers.
        men[1].SetActive(false);

        Assert.False(men[2].sliderRevive!.ActiveSelf);
        Assert.Equal(0, men[2].GetReviverCount());
    }

    [Fact]
    public void TheReviveBarStandsOverThePatientAndFillsAsTheMedicWorks()
    {
        var men = Deploy(RIFLEMAN, MEDIC, SAPPER);
        Fell(men[2]);
        men[2].Position = men[1].Position + new Vec2(0.3f, 0);
        Play.Wait(Options.medicRevivalDelay / 2);

        var bar = men[2].sliderRevive!;
        Assert.Equal(0.5f, bar.Value, 0.05f);
        // The distance is in screen pixels. The bar must be near the patient, yet not exactly on
        // his position.
        Assert.InRange(Vec2.Distance(bar.Rect.ScreenRect.Center, Camera.Main.WorldToScreen(men[2].Position)), 1, 80);
    }

    [Fact]
    public void TheReviveBarLeavesTheFallenMansCryReadable()
    {
        var men = Deploy(RIFLEMAN, MEDIC, SAPPER);
        Fell(men[2]);
        men[2].Position = men[1].Position + new Vec2(0.3f, 0);
        // A call may leave the man without a message, so it is repeated until one appears, at most
        // 100 times.
        for (int tries = 0; men[2].unitMessage == null && tries < 100; tries++)
            men[2].OnUnitMessage(UnitMessageType.Die, 0f, 5f);
        Play.Wait(0.5f);

        var bubble = men[2].unitMessage!.sprBase.Bounds;
        // The bubble is measured in the world and the bar on the screen, so its corners are
        // converted before the two are compared.
        var cry = Rect.FromMinMax(Camera.Main.WorldToScreen(bubble.Min), Camera.Main.WorldToScreen(bubble.Max));
        var bar = men[2].sliderRevive!;
        Assert.True(bar.ActiveInScene);
        foreach (var part in new[] { bar.Rect, bar.Node.Find("badge")!.Rect })
            Assert.False(part.ScreenRect.Overlaps(cry), $"{part.Node.Name} {part.ScreenRect} covers the cry {cry}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFallenManWhomAScriptLeftBehindIsPastHelpAndIsBookedWithTheResult(bool hasLanded)
    {
        var men = Deploy(MEDIC, SAPPER);
        if (hasLanded) Fell(men[1]);
        else Shoot(men[1]);

        // The squad is set down where the man lies, and the medic then has more than the usual
        // revival time. He must stay out of the members all the same, and the mission's result
        // must list him once.
        Play.Game.InitSquadStartPosition(men[1].Position, Vec2.Down);
        Play.Wait(Options.medicRevivalDelay + 1);
        Play.Game.SetMissionResult(true);

        Assert.Equal([men[0]], Squad.members);
        Assert.Equal([men[1]], Play.Game.listStageDie);
    }

    [Fact]
    public void AMedicHealsTheWorstHurtFirstAndOnlyAtRest()
    {
        var men = Deploy(MEDIC, RIFLEMAN, SAPPER);
        men[1].SetHP(200);
        men[2].SetHP(100);
        Play.Wait(1);
        Assert.Equal(200, men[1].hp);
        // Only the man with 100 gains, by about medicRecoverValue within the second. The one with
        // 200 must wait his turn, and the work costs the squad stamina.
        Assert.Equal(100 + Options.medicRecoverValue, men[2].hp, Options.medicRecoverValue * 0.1f);
        Assert.True(Squad.stamina < Squad.staminaMax);

        Play.Hold(Key.D);
        // A few steps let the squad get moving before the value is taken, after which it must not
        // rise at all.
        Play.Step(3);
        float healed = men[2].hp;
        Play.Wait(1);
        Assert.Equal(healed, men[2].hp);
    }

    [Fact]
    public void TimedBuffsAndOptionsRunOutWhileHeIsAboard()
    {
        var soldier = Deploy(RIFLEMAN, SAPPER)[1];
        float pace = Squad.moveSpeed;
        soldier.AddBuff(BuffType.DAMAGE, 0.5f, 1);
        soldier.SetESkillOption(ESkillOptionC.FastRun, 1);
        Assert.True(Squad.moveSpeed > pace);

        soldier.GoState(State.InVehicle);
        // His node is inactive from here on, so the buff and the option must run out without his
        // own updates. The option speeds up the whole squad, whose pace must return to exactly the
        // old value.
        soldier.SetActive(false);
        Play.Wait(1.1f);

        Assert.Equal(0, soldier.GetBuff(BuffType.DAMAGE));
        Assert.Equal(pace, Squad.moveSpeed);
    }
}

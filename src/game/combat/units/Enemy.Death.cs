/*
 * Takes a unit from its last hit to a body on the ground. EnterDeath shuts down whatever the
 * living unit had running, takes it off the stage, drops its loot and schedules the fall. If a
 * projectile flings the body through DieAerial in the meantime, MoveAerialEvent brings it down
 * instead. Half death is a separate state that can be left again, which is why its layer change is
 * undone.
 */
namespace Trevost.Game;

// Dying: the fling, the fall, the body and what it leaves behind.
public partial class Enemy
{
    const int FlingArc = 1;
    const float ShortBubbleSeconds = 2f;

    /// <summary>Corpse pictures, one of which is picked at random.</summary>
    public Sprite[] spDieRandom = [];
    public SpriteRenderer? sprBodyDie;
    public SoundClip? clipDie;
    /// <summary>Pickups that the unit carries and always drops.</summary>
    public FieldItem?[] dropItems = [];

    void EnterDeath(bool wasDormant)
    {
        // Pending range retries, dives and lock-ons must not act on a dead unit. This has to come
        // first, since the fall scheduled at the end would be cancelled too.
        CancelCalls();
        StopRoutines();
        hp = 0;
        SetShadowHeight(Options.shadowYWhenCrawl);
        NavAgentOn(false);
        StopRotation();
        RemovePlayOption(PlayOption.ReturnPosition);    // or stopping would put a watcher back on watch
        MoveStop();
        if (SelectedSkill != null && SelectedSkill.IsOn()) SelectedSkill.End();
        target = null;
        ClearWeaponUI();
        LeaveStage();
        if (IsLegionType(LegionType.Enemy) && !IsOption(Option.SceneEvent))
            Manager.CheckObjective(StageObjective.ObjectiveType.KillAllEnemies, Node);
        ShowSightCone(false);

        // A dormant unit that dies out of sight leaves no loot and plays no fall. One that
        // respawns keeps its node.
        if (wasDormant && !Manager.gameCamera.IsInCamera(Position, objectSize))
        {
            if (!IsOption(Option.ReSpawn)) Node.Destroy();
            return;
        }

        DropItem(SoldierLoot);
        if (IsOption(Option.DieDestroy)) Node.Destroy();
        if (IsMosType(MosType.SANDMAN)) ClearBurrow();
        SetFieldEffect(false);

        // A projectile flings its victim only after this has returned.
        RestartCall(FallUnlessFlung, 0);
    }

    void FallUnlessFlung()
    {
        // A body in the air gets its ground pose from MoveAerialEvent when the flight is over.
        if (IsState(State.Die) && !IsAerial()) SetTrigger(Poses.DieGround);
    }

    void EnterHalfDeath()
    {
        SetShadowHeight(Options.shadowYWhenCrawl);
        SetTrigger(Poses.DieHalf);
        Node.Layer = KTDefine.layerMapObject;
        // Any earlier countdown is stopped first, so that only one StateDieEnd runs at a time.
        StopRoutine(nameof(StateDieEnd));
        StartRoutine(StateDieEnd());
        if (IsStory && !IsMosType(MosType.ANIMAL)) OnUnitMessage(UnitMessageType.HalfDie, 0, ShortBubbleSeconds);
    }

    void LeaveHalfDeath()
    {
        StopRoutine(nameof(StateDieEnd));
        // Undoes the map object layer of EnterHalfDeath according to the unit's side; a legion not
        // listed keeps the layer it has.
        Node.Layer = legionType switch
        {
            LegionType.Enemy => KTDefine.layerEnemy,
            LegionType.Player => KTDefine.layerPlayer,
            LegionType.NPC or LegionType.Animal => KTDefine.layerNPC,
            _ => Node.Layer,
        };
    }

    public override void DieAerial(Vec3 dir)
    {
        // A body already in flight is not flung again, nor does it cry out twice.
        if (IsAerial()) return;

        if (moveAerial != null)
        {
            moveAerial.SetData(FlingArc);
            moveAerial.SetAerial(dir, 1);
            SetTrigger(Poses.DieAerial);
        }

        SoundManager.instance.SoundDieRandom(this);
    }

    public void MoveAerialEvent(MoveAerial.Event happened)
    {
        // The flight can also report events for a unit that is still alive; those change nothing
        // here.
        if (!IsDie()) return;

        if (happened == MoveAerial.Event.Bound) Manager.CleartTargetInPlayer(this);
        else SetTrigger(Poses.DieGround);
    }

    public override void DieSpriteRandom()
    {
        if (spDieRandom.Length > 0 && sprBodyDie != null) sprBodyDie.Sprite = spDieRandom[Rng.Range(0, spDieRandom.Length)];
    }

    public override void DieSound()
    {
        if (clipDie != null) SoundManager.instance.PlayClip3D(clipDie, Position);
    }

    /// <summary>Drops what the unit carries, and the loot of its kind whatever <paramref name="id"/> says.</summary>
    public override void DropItem(int id)
    {
        foreach (var item in dropItems)
        {
            if (item == null) continue;

            item.Drop(Position);
            Manager.currentStage.AddItem(item, false);
        }

        // Emptying the list keeps a second call from dropping the same pickups again. Carried
        // items fall even for units that the next line bars from other loot.
        dropItems = [];
        if (IsPlayOption(PlayOption.NoDropItem) || IsLegionType(LegionType.Player)) return;

        if (IsLegionType(LegionType.Enemy)) base.DropItem(SoldierLoot);
        else if (IsMosType(MosType.ANIMAL)) base.DropItem(AnimalLoot);
    }
}

/*
 * Brings at most one unit for the spawner per call of CreateEnemy. The call first checks the
 * keepCount limit, then either wakes a listed child in place, or picks a source index and gets a
 * unit by reviving a hidden child or by taking one from spawnInfos. Both of these go through
 * Enlist, which activates the unit and sets its side. Units taken from spawnInfos are then adopted
 * into listChild, which the next call counts for the living.
 */
namespace Trevost.Game;

// One attempt to bring a unit.
public sealed partial class SpawnObject
{
    const int Percent = 100;

    /// <summary>Tries to bring one unit. The index is its place in the batch or, in survival, in the wave.</summary>
    public void CreateEnemy(int index)
    {
        if (!GameOption.instance.IsSpawnEnemy()) return;

        int living = CountLivingChildren();
        if (keepCount > 0 && living >= keepCount) return;

        // The order advances even when the attempt then brings nothing, so later calls move on to
        // the next child or survival source.
        int order = createCount++;
        bool isSurvival = IsOption(Option.Survival);
        if (!isSurvival && IsOption(Option.OnlyActive))
        {
            WakeChild(order);
            return;
        }

        if ((isSurvival ? order : ChooseSource(index)) is not int source) return;

        Character? unit = IsOption(Option.ChildRespawn) ? RespawnChild() : TakeFromSource(source);
        if (unit == null) return;

        SetSpawnData(unit, source);
        if (spawnEffect != null) GameManager.instance.currentStage.AddObject(spawnEffect.Copy(unit.Position));
        if (!IsOption(Option.ChildRespawn)) Adopt(unit);
        if (animator != null) animator.SetTrigger("open");
    }

    /// <summary>Counts the children on the field and forgets the others, unless they may be needed again.</summary>
    int CountLivingChildren()
    {
        if (IsOption(Option.OnlyActive))
            return listChild.Count(c => IsOnField(c) && !c.IsState(ObjectBase.State.InActive, ObjectBase.State.InActiveAir));

        // A forgotten child could not be revived by RespawnChild. The OnlyActive branch above also
        // keeps the list whole, because WakeChild looks children up by position.
        if (!IsOption(Option.ChildRespawn)) listChild.RemoveAll(child => !IsOnField(child));
        return listChild.Count(IsOnField);

        static bool IsOnField(Character child) => child != null && !child.IsDie() && child.ActiveSelf;
    }

    int? ChooseSource(int index)
    {
        // Here the rate is the entry's own chance, and null means no unit this time.
        if (IsOption(Option.FixedIndexSrc))
            return index < spawnInfos.Length && Rng.Range(0, Percent) < spawnInfos[index].rate ? index : null;
        if (IsOption(Option.ChildRespawn)) return index;
        if (testSelectIndex >= 0 && testSelectIndex < spawnInfos.Length) return testSelectIndex;

        // The draw walks down the weights: with rates 30, 50 and 20, a draw of 65 passes over the
        // first, becomes 35 and picks index 1. Rates that total under 100 leave the remainder to
        // index 0.
        int draw = Rng.Range(0, Percent);
        for (int i = 0; i < spawnInfos.Length; i++)
        {
            if (draw < spawnInfos[i].rate) return i;
            draw -= spawnInfos[i].rate;
        }
        return 0;
    }

    void WakeChild(int index)
    {
        Character? child = listChild.ElementAtOrDefault(index);
        if (child == null || child.IsDie() || !child.IsLegionType(legionType)) return;

        child.GoState(ObjectBase.State.Idle);
        SetSpawnData(child, index);
    }

    Character? RespawnChild()
    {
        Character? child = listChild.Find(unit => unit != null && !unit.ActiveSelf);
        if (child == null) return null;

        child.isUpdateAnimation = true;
        Enlist(child);
        child.GoState(ObjectBase.State.Idle);
        return child;
    }

    Character? TakeFromSource(int index)
    {
        if (index >= spawnInfos.Length) return null;

        Character? unit = spawnInfos[index].srcEnemy;
        if (unit == null) return null;

        if (IsOption(Option.CreatedSrc))
        {
            // The placed unit itself is handed over, not a copy, so its entry is emptied to keep
            // it from being taken twice.
            spawnInfos[index].srcEnemy = null;
        }
        else
        {
            // Made inside the stage, so that units which keep their parent on registering still go with it.
            string name = $"{unit.Name}_{createCount}";
            unit = unit.Copy(GameManager.instance.currentStage.stageContainer.objectContainer);
            unit.Node.Name = name;
        }

        Enlist(unit);
        return unit;
    }

    void Enlist(Character unit)
    {
        unit.SetActive(true);
        if (!unit.IsLegionType(legionType)) unit.SetLegionType(legionType);
        unit.StartInit();
    }

    void Adopt(Character unit)
    {
        listChild.Add(unit);
        if (enemyLifeTime > 0f) unit.Node.Add<UnitExpiry>().ExpireIn(enemyLifeTime);
    }
}

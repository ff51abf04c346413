/*
 * Keeps the lists of things on the field that the rest of the stage searches, freezes and clears,
 * and hangs many of their nodes under the stage's containers. The Add methods register an entry
 * and, for some kinds, move its node. The Remove and Del methods only take it off its list, so
 * destroying or pooling the object is left to the caller. ClearStage and FreezeCharacter work from
 * these lists and containers.
 */
namespace Trevost.Game;

// The registry of everything that is not a unit.
public sealed partial class Stage
{
    public readonly List<NpcLight> listNpcLight = [];
    /// <summary>Loot taken from the pickup pool; placed pickups are not listed.</summary>
    public readonly List<FieldItem> listItem = [];
    /// <summary>Map objects that can be aimed at.</summary>
    public readonly List<MapObject> listTargetingObject = [];
    public readonly List<Mine> listMine = [];
    public readonly List<Bullet> listGrenade = [];
    public readonly List<Bullet> listRocket = [];
    public readonly List<ObstacleFlare> listFlare = [];
    public readonly List<SpawnObject> listEnemySpawn = [];
    public readonly List<SpawnObject> listAllySpawn = [];
    public readonly List<SkillCure> listSkillCure = [];
    public readonly List<FieldFog> listFog = [];

    public void AddObject(Node newObj) => newObj.SetParent(stageContainer.objectContainer);

    /// <summary>Leaves a copy of a blast or a wreck on the field, if there is a template for one.</summary>
    public void AddRemains(Node? template, Vec3 position)
    {
        if (template == null) return;

        Node remains = template.Copy(position);
        // Switched on explicitly, so the copy shows even when its template is kept hidden.
        remains.SetActive(true);
        AddObject(remains);
    }

    public void AddBullet(Bullet bullet)
    {
        // Bullets of the Flare type are neither moved nor listed here.
        if (bullet.weaponType == WeaponType.Flare) return;

        // Every legion other than Enemy shares the player's container. Only grenades and rockets
        // also get a list; BulletsInFlight finds the other bullets through their container.
        bool isEnemy = bullet.legionType == LegionType.Enemy;
        bullet.Node.SetParent(isEnemy ? stageContainer.bulletContainerEnemy : stageContainer.bulletContainerPlayer);
        if (bullet.weaponType == WeaponType.Grenade) listGrenade.Add(bullet);
        else if (bullet.weaponType == WeaponType.Rocket) listRocket.Add(bullet);
    }

    public void RemoveGranade(Bullet bullet) => listGrenade.Remove(bullet);
    public void RemoveRocket(Bullet bullet) => listRocket.Remove(bullet);

    public void AddFlare(ObstacleFlare flare)
    {
        listFlare.Add(flare);
        flare.Node.SetParent(stageContainer.flareContainer);
    }

    public void ClearFlare(ObstacleFlare flare) => listFlare.Remove(flare);

    public void AddItem(FieldItem item, bool isPool)
    {
        // Only pooled loot may enter the list, because ClearItem hands each listed item back to
        // the pool. A placed pickup (isPool false) just gets its flag and its parent.
        if (isPool) listItem.Add(item);
        item.isDropItem = isPool;
        item.Node.SetParent(stageContainer.itemContainer);
    }

    public void DelItem(FieldItem item) => listItem.Remove(item);

    public void AddMine(Mine mine) => listMine.Add(mine);
    public void DelMine(Mine mine) => listMine.Remove(mine);

    /// <summary>Lists a smoke screen; the fog itself knows whose it is.</summary>
    public void AddFieldFog(FieldFog fog, LegionType legionType) => AddOnce(listFog, fog);
    public void RemoveFieldFog(FieldFog fog) => listFog.Remove(fog);

    public void AddSkill(SkillCure skillCure)
    {
        AddObject(skillCure.Node);
        listSkillCure.Add(skillCure);
    }

    public void RemoveSkillCure(SkillCure skillCure) => listSkillCure.Remove(skillCure);

    public void AddTargetingObject(MapObject mapObject) => listTargetingObject.Add(mapObject);
    public void RemoveTargetingObject(MapObject mapObject) => listTargetingObject.Remove(mapObject);

    public void AddSpawn(SpawnObject spawn)
    {
        // A spawner of neither side goes on no list, so FreezeCharacter does not reach it.
        if (spawn.IsLegionType(LegionType.Enemy)) listEnemySpawn.Add(spawn);
        else if (spawn.IsLegionType(LegionType.Player)) listAllySpawn.Add(spawn);
    }
}

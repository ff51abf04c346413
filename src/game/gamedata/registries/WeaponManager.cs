/*
 * Indexes the gun templates by dataID and the scopes by name in OnCreate, which also publishes the
 * instance, so lookups by id or name find nothing before it has run. Lookup by position reads the
 * scope array directly.
 */
namespace Trevost.Game;

/// <summary>The gun templates by weapon id, and the sniper scopes by name.</summary>
public sealed class WeaponManager : Component
{
    public static WeaponManager instance = null!;

    public PfWeapon[] pfWeapons = [];
    public Sprite[] spScopre = [];

    readonly Dictionary<int, Gun> dicPfGuns = [];
    readonly Dictionary<string, Sprite> dicSpScope = [];

    public static WeaponManager Instance() => instance;

    protected override void OnCreate()
    {
        instance = this;
        foreach (var gun in pfWeapons.SelectMany(group => group.weapons))
        {
            // The first template with an id wins. A later one is logged and cannot be reached by
            // id.
            if (!dicPfGuns.TryAdd(gun.dataID, gun)) Log.Error("Two gun templates have the id " + gun.dataID);
        }

        foreach (var scope in spScopre)
        {
            if (!dicSpScope.TryAdd(scope.Name, scope)) Log.Error("Two scopes have the name " + scope.Name);
        }
    }

    public Gun? GetWeaponByID(int id)
    {
        if (!dicPfGuns.TryGetValue(id, out var gun)) Log.Info("Not Found Weapon Data : " + id);
        return gun;
    }

    public Sprite? GetScopeImage(string name)
    {
        if (!dicSpScope.TryGetValue(name, out var scope)) Log.Info("Not Found Scope Data : " + name);
        return scope;
    }

    /// <summary>
    /// An index outside the array, negative included, gives null without a log line.
    /// </summary>
    public Sprite? GetScopeImage(int index) => spScopre.ElementAtOrDefault(index);
}

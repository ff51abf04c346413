/*
 * Stores the word pools and turns a stored position back into its text. DataManager fills the
 * lists once through Pools, one table line per pool. After that the count methods tell how many
 * entries each pool has, and the text getters read single entries through Entry. GetDieString sits
 * on top of these and picks the pool that matches a cause of death.
 */
namespace Trevost.Game;

/// <summary>
/// The word pools that soldiers' biographies are made of. Profiles store positions in them, so a pool may only grow at its
/// end; a position that a pool lacks reads as an empty text.
/// </summary>
public sealed class CharacterCreateProfile
{
    /// <summary>Added to a position in the second pool of homes, to tell it from one in the first.</summary>
    public const int HomeBOffset = 1000;

    /// <summary>
    /// Pools, not the order of these declarations, decides which table line fills which list. A new
    /// pool therefore needs an entry in Pools and a line at the same place in the table; inserting
    /// one in the middle of only one of them would shift the words of all later pools.
    /// </summary>
    readonly List<string> listName = [];
    readonly List<string> listHomeA = [];
    readonly List<string> listHomeB = [];
    readonly List<string> listBrotherA = [];
    readonly List<string> listBrotherB = [];
    readonly List<string> listLife = [];
    readonly List<string> listEnlist = [];
    readonly List<string> listCurrent = [];
    readonly List<string> listWait = [];
    readonly List<string> listAssessment = [];
    readonly List<string> listAssessmentDie = [];
    readonly List<string> listDieBullet = [];
    readonly List<string> listDieGrenade = [];
    readonly List<string> listDieRocket = [];
    readonly List<string> listDieSwamp = [];
    readonly List<string> listDieExplosion = [];
    readonly List<string> listDieOnTank = [];
    readonly List<string> listDieOnHelicopter = [];
    readonly List<string> listDieMine = [];
    readonly List<string> listDieMissile = [];
    readonly List<string> listDieAll = [];

    /// <summary>The pools in the order of their lines in the table.</summary>
    public List<string>[] Pools =>
    [
        listName, listHomeA, listHomeB, listBrotherA, listBrotherB, listLife, listEnlist, listCurrent, listWait, listAssessment,
        listAssessmentDie, listDieBullet, listDieGrenade, listDieRocket, listDieSwamp, listDieExplosion, listDieOnTank,
        listDieOnHelicopter, listDieMine, listDieMissile, listDieAll,
    ];

    /// <summary>
    /// Valid positions run from 0 to the count less 1, the second pool of homes excepted. Before
    /// the table is read every count is 0.
    /// </summary>
    public int GetNameCount() => listName.Count;
    public int GetHomeACount() => listHomeA.Count;
    /// <summary>
    /// The bare size of the pool, without the offset. With 40 entries, GetHomeB accepts 1000 to
    /// 1039.
    /// </summary>
    public int GetHomeBCount() => listHomeB.Count;
    public int GetBrotherACount() => listBrotherA.Count;
    public int GetBrotherBCount() => listBrotherB.Count;
    public int GetLifeCount() => listLife.Count;
    public int GetEnlistCount() => listEnlist.Count;
    public int GetCurrentCount() => listCurrent.Count;
    public int GetWaitCount() => listWait.Count;
    public int GetAssessmentCount() => listAssessment.Count;
    public int GetAssessmentDieCount() => listAssessmentDie.Count;
    public int GetDieBulletCount() => listDieBullet.Count;
    public int GetDieGrenadeCount() => listDieGrenade.Count;
    public int GetDieRocketCount() => listDieRocket.Count;
    public int GetDieSwampCount() => listDieSwamp.Count;
    public int GetDieExplosionCount() => listDieExplosion.Count;
    public int GetDieOnTankCount() => listDieOnTank.Count;
    public int GetDieOnHelicopterCount() => listDieOnHelicopter.Count;
    public int GetDieMineCount() => listDieMine.Count;
    public int GetDieMissileCount() => listDieMissile.Count;
    public int GetDieAllCount() => listDieAll.Count;

    public string GetName(int index) => Entry(listName, index);
    public string GetHomeA(int index) => Entry(listHomeA, index);
    /// <summary>
    /// Takes the position with HomeBOffset already added: 1003 reads entry 3. A position below 1000
    /// turns negative and gives an empty text. The first pool must not exceed 1000 entries, or its
    /// positions would run into this range.
    /// </summary>
    public string GetHomeB(int index) => Entry(listHomeB, index - HomeBOffset);
    public string GetBrotherA(int index) => Entry(listBrotherA, index);
    public string GetBrotherB(int index) => Entry(listBrotherB, index);
    public string GetLife(int index) => Entry(listLife, index);
    public string GetEnlist(int index) => Entry(listEnlist, index);
    public string GetCurrent(int index) => Entry(listCurrent, index);
    public string GetWait(int index) => Entry(listWait, index);
    public string GetAssessment(int index) => Entry(listAssessment, index);
    public string GetAssessmentDie(int index) => Entry(listAssessmentDie, index);
    /// <summary>
    /// Serves the five firearm causes in GetDieString, which share one pool. A death index means
    /// something only together with its DieType, since the same number picks a different line in
    /// another pool.
    /// </summary>
    public string GetDieBullet(int index) => Entry(listDieBullet, index);
    public string GetDieGrenade(int index) => Entry(listDieGrenade, index);
    public string GetDieRocket(int index) => Entry(listDieRocket, index);
    public string GetDieSwamp(int index) => Entry(listDieSwamp, index);
    public string GetDieExplosion(int index) => Entry(listDieExplosion, index);
    public string GetDieOnTank(int index) => Entry(listDieOnTank, index);
    public string GetDieOnHelicopter(int index) => Entry(listDieOnHelicopter, index);
    public string GetDieMine(int index) => Entry(listDieMine, index);
    public string GetDieMissile(int index) => Entry(listDieMissile, index);
    /// <summary>
    /// Used for DieType.All alone. It is no fallback: a cause that GetDieString does not list gives
    /// "Unknown".
    /// </summary>
    public string GetDieAll(int index) => Entry(listDieAll, index);

    /// <summary>The line that tells how a soldier died.</summary>
    public string GetDieString(DieType dieType, int dieIndex) => dieType switch
    {
        DieType.Rifle or DieType.MG or DieType.SMG or DieType.SR or DieType.Silencer => GetDieBullet(dieIndex),
        DieType.Grenade => GetDieGrenade(dieIndex),
        DieType.Rocket => GetDieRocket(dieIndex),
        DieType.Swamp => GetDieSwamp(dieIndex),
        DieType.Explosion => GetDieExplosion(dieIndex),
        DieType.InTank => GetDieOnTank(dieIndex),
        DieType.InHelicopter => GetDieOnHelicopter(dieIndex),
        DieType.Mine => GetDieMine(dieIndex),
        DieType.Missile => GetDieMissile(dieIndex),
        DieType.All => GetDieAll(dieIndex),
        _ => "Unknown",
    };

    /// <summary>
    /// ElementAtOrDefault gives null for a negative index or one past the end, and that becomes an
    /// empty text, so the getters never throw over a bad position. In a pool of 3, positions 0 to 2
    /// give words, while -1 and 3 give "".
    /// </summary>
    static string Entry(List<string> pool, int index) => pool.ElementAtOrDefault(index) ?? "";
}

namespace Trevost.Game;

/// <summary>The army's roster: it indexes the soldiers, makes recruits, and keeps survival's enemy templates.</summary>
public sealed partial class CharacterManager : Component
{
    public static CharacterManager instance = null!;

    /// <summary>How many soldiers a new profile starts with.</summary>
    public int firstUnitCount = 3;
    public Character[] srcEnemy = [];

    readonly Dictionary<uint, SquadderInfo> dicSquadderInfo = [];
    readonly Dictionary<int, CharacterList> dicSrcEnemy = [];

    static UserInfo Profile => GameManager.instance.userInfo;
    static GameOption Options => GameOption.instance;

    public static CharacterManager Instance() => instance;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        ClearUnit();
        foreach (var info in Profile.listSquadderInfo) dicSquadderInfo[info.uniqueID] = info;
        foreach (var template in srcEnemy)
        {
            dicSrcEnemy.TryAdd(template.dataID, new CharacterList());
            dicSrcEnemy[template.dataID].list.Add(template);
        }
    }

    public SquadderInfo? GetSquadderInfo(uint uniqueID) => dicSquadderInfo.GetValueOrDefault(uniqueID);

    /// <summary>Enlists a soldier. The caller marks the profile for saving.</summary>
    public void AddUnit(SquadderInfo info)
    {
        Profile.listSquadderInfo.Add(info);
        dicSquadderInfo[info.uniqueID] = info;
        UIManager.instance.noticeBtnRecruit.SetActive(false);
    }

    /// <summary>Takes a soldier out of the index. The caller takes him out of the profile.</summary>
    public void RemoveUnit(uint uniqueID) => dicSquadderInfo.Remove(uniqueID);
    public void ClearUnit() => dicSquadderInfo.Clear();

    public void FirstRunInitUnitCount()
    {
        UpdateMosAvailable();
        for (int i = 0; i < firstUnitCount; i++) AddUnit(CreateUnit(DataManager.instance.GetCharacterCreateProfile(), AnyMos));
    }

    /// <summary>One of the enemy templates with a data id, at random.</summary>
    public Character? GetCharacterPrefab(int id)
    {
        if (dicSrcEnemy.TryGetValue(id, out var templates)) return templates.list[Rng.Range(0, templates.list.Count)];

        UIManager.instance.canvasMessage.OnMessage("", $"Not Found Character prefab : {id}", null);
        return null;
    }
}

/*
 * Takes a stage from loading through weather and opening dialogue to its destruction. OnCreate
 * reads the mission data that RunWeather uses later and hides the child stages until
 * CreateChildStage starts one. StartDialogue leads to EndStartDialogue, either directly or as the
 * dialogue panel's callback. ClearStage clears the started children first, then empties this
 * stage's lists and pools, and destroys its node last.
 */
namespace Trevost.Game;

// From creation to teardown.
public sealed partial class Stage
{
    protected override void OnCreate()
    {
        missionData = DataManager.instance.GetMissionData(ID)!;
        foreach (Stage child in childStage.Present()) child.SetActive(false);
        MeasureLimits();
    }

    /// <summary>Starts the weather and, on the survival stage, the waves.</summary>
    public void Init()
    {
        // Tells the parent's ClearStage that this stage was started; children without the flag are
        // skipped there.
        isCreated = true;
        RunWeather();

        // Both the option and the reference are needed. If either is missing, the survival panel
        // is hidden and no waves are set up.
        if (!IsOption(Option.SurvivalMode) || survivalMode == null)
        {
            UIManager.instance.panelSurvival.SetActive(false);
            return;
        }

        survivalMode.Init(this, UIManager.instance.panelLobbySurvival.selectLevel);
        GameManager.instance.survivalMode = survivalMode;
    }

    public void RunWeather()
    {
        ObjectManager.instance.RunWeather(missionData.weatherType);
        weathers.SetAllActive(true);
        SoundManager.instance.PlayEnvironmentSE();
    }

    public void StopWeather()
    {
        ObjectManager.instance.StopWeather();
        weathers.SetAllActive(false);
        SoundManager.instance.StopMapEnvironmentSE();
    }

    /// <summary>Pauses or resumes the scenery's animations.</summary>
    public void AniPlay(bool isPlay)
    {
        foreach (Component scenery in aniTiles.Concat(aniObjects).Present()) scenery.Enabled = isPlay;
    }

    public void StartDialogue()
    {
        // Zero or a negative ID means there is no opening dialogue, so the music and the squad's
        // effect skills start at once.
        if (startDialogID <= 0)
        {
            EndStartDialogue();
            return;
        }

        SoundManager.instance.StopStep();
        UIManager.instance.panelDialogue.Open(startDialogID, true, EndStartDialogue);
    }

    public void EndStartDialogue()
    {
        // Without a clip of its own the stage leaves the music as it is; the environment sound is
        // requested either way.
        if (clipBGM != null) SoundManager.instance.MusicPlayDefault(clipBGM, true);
        SoundManager.instance.PlayEnvironmentSE(clipEnvironmentSE);
        foreach (Player soldier in GameManager.instance.listPlayer.Present()) soldier.RunEffectSkill();
    }

    /// <summary>Starts a child stage in place and makes it the current one.</summary>
    public Stage? CreateChildStage(int index)
    {
        Stage? child = GetChildStage(index);
        if (child == null) return null;

        // A room with no music of its own is quiet; the parent's comes back when the squad leaves.
        GameManager.instance.CreateStage(child, true);
        SoundManager.instance.MusicPlayDefault(child.clipBGM, true);
        SoundManager.instance.PlayEnvironmentSE(child.clipEnvironmentSE);
        return child;
    }

    /// <summary>
    /// Hides the stage and, by recursion, its children at every depth. Nothing is destroyed or
    /// given back to a pool.
    /// </summary>
    public void SetDisable()
    {
        SetActive(false);
        foreach (Stage child in childStage.Present()) child.SetDisable();
    }

    /// <summary>Gives back what came from the pools and destroys the stage with all that is on it.</summary>
    public void ClearStage()
    {
        SetActive(false);
        SoundManager.instance.ClearMapEnvironmentSE();
        ObjectManager.instance.StopWeather();

        foreach (Stage child in childStage.Present())
        {
            if (child.isCreated) child.ClearStage();
        }

        // The skill and object managers and the squad are shared by all rooms, so a child leaves
        // them alone and the outer stage resets them.
        if (!IsOption(Option.Child))
        {
            SkillManager.instance.Init();
            ObjectManager.instance.Init();
            GameManager.instance.ClearSquad();
        }

        DestroyAll(listSkillCure);
        ClearEnemy();
        ClearNPC();
        ClearVehicle();
        ClearItem();
        ClearFieldFog();
        ClearMine();
        ClearBullet();
        // Has to come last: pooled items and bullets still hang under the stage's containers and
        // would be destroyed with them if they were not handed back first.
        Node.Destroy();
    }

    public void ClearEnemy()
    {
        DestroyAll(listEnemy);
        DestroyAll(listEnemyVehicle);
        // Spawners are only taken off the list here; their nodes are not destroyed by this call.
        listEnemySpawn.Clear();
    }

    public void ClearNPC()
    {
        DestroyAll(listAlly);
        DestroyAll(listNpc);
        DestroyAll(listAnimals);
    }

    public void ClearVehicle()
    {
        DestroyAll(listPlayerVehicle);
        DestroyAll(listWaitVehicle);
    }

    public void ClearItem()
    {
        // Loot returns to its pool instead of being destroyed. An entry that no longer exists is
        // logged with its index and skipped.
        for (int i = 0; i < listItem.Count; i++)
        {
            if (listItem[i] != null) ObjectManager.instance.AddFieldItemPool(listItem[i]);
            else Log.Info("Item Is NUll : " + i);
        }
        listItem.Clear();
    }

    public void ClearFieldFog() => DestroyAll(listFog);

    public void ClearMine() => listMine.Clear();

    public void ClearBullet()
    {
        if (!ObjectManager.instance.IsOption(ObjectManager.Option.OnBulletPool)) return;

        foreach (Bullet bullet in BulletsInFlight())
        {
            // A bullet marked None belongs to no pool, so it is destroyed instead of being handed
            // back.
            if (bullet.poolType != ObjectManager.PoolType.None) ObjectManager.instance.AddBulletPool(bullet);
            else bullet.Node.Destroy();
        }
    }

    static void DestroyAll<T>(List<T> list) where T : Component
    {
        // Present returns an array, so the loop holds even if destroying an entry changes the
        // list. Clear then drops the dead and empty entries as well.
        foreach (T entry in list.Present()) entry.Node.Destroy();
        list.Clear();
    }
}

/*
 * Sets the directional light, the holes in the wall overlay and the squad marks on the map panel
 * from the state of the stage and the squads. UpdateLight picks a colour by time of day and hands
 * night to UpdateNightLight, which goes by the viewing unit's sight. UpdateWallFade places a hole
 * per squad member, or a single one through SetWallAlpha for a land vehicle. UpdateWallFade
 * expects a stage to be set, whereas SetWallAlpha checks for one.
 */
namespace Trevost.Game;

// What the player gets to see: the light, the roofs that fade over the squad, and the squads on the tactical map.
public sealed partial class GameManager
{
    /// <summary>Lights the field as the given unit would see it.</summary>
    public void UpdateLight(Character? character, bool isMapPanel)
    {
        if (currentStage == null) return;
        if (currentStage.lights != null) currentStage.lights.SetActive(true);

        // An indoor stage takes the normal colour even at night, since this test comes before the
        // night one.
        if (currentStage.IsTimeType(TimeType.Day) || currentStage.IsOption(Stage.Option.InDoor))
            gameOption.lightDirection.Color = gameOption.colorLightNormal;
        else if (currentStage.IsTimeType(TimeType.Night))
            UpdateNightLight(character);
    }

    void UpdateNightLight(Character? viewer)
    {
        // A jeep has no night sight of its own.
        if (viewer is Vehicle jeep && jeep.mosType == MosType.JEEP) viewer = jeep.driver;

        // A jeep without a driver arrives here as null too and gets the plain night colour.
        if (viewer == null) gameOption.lightDirection.Color = gameOption.colorLightNightNormal;
        else if (viewer.IsObjectType(ObjectType.Vehicle)) SwitchLightOn(gameOption.colorLightNV);
        else if (HasCatsEyes(viewer)) SwitchLightOn(gameOption.colorLightCatsEye);
        else if (viewer.IsESkillOption(ESkillOptionC.NightVisiblility)) SwitchLightOn(gameOption.colorLightNV);
        else gameOption.lightDirection.Color = gameOption.colorLightNightNormal;
    }

    /// <summary>
    /// Tested before night vision, so a unit with both skills gets the cat's-eye colour.
    /// </summary>
    static bool HasCatsEyes(Character unit) =>
        unit.IsESkillOption(ESkillOptionC.CatsEye) || unit.IsESkillOption(ESkillOptionC.Rambo);

    public void LightNormal() => SwitchLightOn(gameOption.colorLightNormal);

    void SwitchLightOn(Color color)
    {
        gameOption.lightDirection.SetActive(true);
        gameOption.lightDirection.Color = color;
    }

    public void AddAnimalLight(NpcLight npcLight)
    {
        if (currentStage != null) currentStage.listNpcLight.Add(npcLight);
    }

    public void DelAnimalLight(NpcLight npcLight)
    {
        if (currentStage != null) currentStage.listNpcLight.Remove(npcLight);
    }

    void UpdateWallFade()
    {
        var overlay = currentStage.wallOver;
        if (overlay == null) return;

        if (gameOption.IsControlMode(ControlMode.Vehicle))
        {
            // An aircraft leaves the holes as they were.
            if (currentVehicle != null && currentVehicle.IsFieldType(FieldType.Land)) SetWallAlpha(currentVehicle.Position, 0);
            return;
        }

        if (currentPlayer == null) return;
        var members = currentSquad.members;
        // The count is capped at MAX_SQUADMEMBER, and an empty squad gives zero holes.
        overlay.HoleCount = Math.Min(members.Count, KTDefine.MAX_SQUADMEMBER);
        for (var i = 0; i < overlay.HoleCount; i++) overlay.SetHole(i, members[i].Position);
    }

    /// <summary>Fades the wall overlay round a single point.</summary>
    public void SetWallAlpha(Vec3 pos, int squadderIndex)
    {
        if (currentStage == null || currentStage.wallOver == null) return;

        currentStage.wallOver.HoleCount = 1;
        currentStage.wallOver.SetHole(0, pos);
    }

    public void OnMapScanPlayer()
    {
        var marks = ResourceManager.instance;
        for (var i = 0; i < listSquad.Length; i++)
        {
            var squad = listSquad[i];
            // A squad in a vehicle gets one mark, the vehicle's; on foot its first member stands
            // for all, and an empty squad gets none.
            if (squad.vehicle != null)
                uiManager.panelMap.SetMapMark(squad.vehicle.Position, marks.spMarkVehiclePlayer, squad.vehicle.GetName());
            else if (squad.members.Count > 0)
                uiManager.panelMap.SetMapMark(squad.members[0].Position, marks.spMarkPlayer[i], "PLAYER");
        }
    }
}

/*
 * Colours the field's directional light by the stage's time of day and, at night, by the night
 * sight of the viewing unit. UpdateLight picks the day or night case, and UpdateNightLight then
 * chooses among the colours held in gameOption. The stage's list of animal lights is also kept
 * here.
 */
namespace Trevost.Game;

// The light on the field, by day and by night.
public sealed partial class GameManager
{
    /// <summary>Lights the field as the given unit would see it.</summary>
    public void UpdateLight(Character? character, bool isMapPanel)
    {
        if (currentStage == null) return;
        if (currentStage.lights != null) currentStage.lights.SetActive(true);

        // Indoor stages take the daylight colour even at night, so this test has to come first. A
        // time that is neither day nor night leaves the colour as it was.
        if (currentStage.IsTimeType(TimeType.Day) || currentStage.IsOption(Stage.Option.InDoor))
            gameOption.lightDirection.Color = gameOption.colorLightNormal;
        else if (currentStage.IsTimeType(TimeType.Night))
            UpdateNightLight(character);
    }

    void UpdateNightLight(Character? viewer)
    {
        // A jeep has no night sight of its own.
        if (viewer is Vehicle jeep && jeep.mosType == MosType.JEEP) viewer = jeep.driver;

        // A jeep without a driver arrives here as null and gets the plain night colour, while a
        // driven one is judged by its driver's skills.
        if (viewer == null) gameOption.lightDirection.Color = gameOption.colorLightNightNormal;
        else if (viewer.IsObjectType(ObjectType.Vehicle)) SwitchLightOn(gameOption.colorLightNV);
        else if (HasCatsEyes(viewer)) SwitchLightOn(gameOption.colorLightCatsEye);
        else if (viewer.IsESkillOption(ESkillOptionC.NightVisiblility)) SwitchLightOn(gameOption.colorLightNV);
        else gameOption.lightDirection.Color = gameOption.colorLightNightNormal;
    }

    static bool HasCatsEyes(Character unit) => unit.IsESkillOption(ESkillOptionC.CatsEye | ESkillOptionC.Rambo);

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
}

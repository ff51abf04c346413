namespace Trevost.Game;

/// <summary>One survival level. Each rate is applied to its enemies as the factor 1 + value.</summary>
public sealed class SurvivalData
{
    public string bgm = "";
    public float hp;
    public float damage;
    public float speed;
    public float aim;
    public float actionDelay;
    public float normalEvade;
    public float bulletSpeed;
    public List<SurvivalUnitData> listUnits = [];
}

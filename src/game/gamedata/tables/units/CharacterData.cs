namespace Trevost.Game;

/// <summary>The base stats of one kind of unit or vehicle. A soldier's row is found by his specialty.</summary>
public sealed class CharacterData
{
    public int ID;
    public string name = "";
    public string nameLocal = "";
    public int hp;
    public int armorLevel;
    public float moveSpeed;
    public float searchDistance;
    public float searchAngle;
    public float searchDistanceNear;
    public float searchAngleNear;
    public float minRange;
    public EStateType stateType;
    public int killPoint;
    public int medalPoint;
}

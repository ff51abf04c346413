/*
 * Holds one goal's kind, texts, state flags, place and amounts as plain mutable fields; it has no
 * logic, so whoever uses it must keep them consistent.
 */
namespace Trevost.Game;

/// <summary>A goal described by itself, outside the tables.</summary>
public sealed class Mission
{
    public enum Type { Destroy, Goal, Survive, KillEnemy, KillAllEnemies, GetItem, UseItem }

    public Type missionType;
    public bool isNextMission;
    public string title = "";
    public string desc = "";
    public bool isOn;
    public bool isClear;
    public Node[] objects = [];
    public Vec2 pos;
    public float posRadius;
    public float fValue;
    public int iValue;
    public int[] nextMission = [];
}

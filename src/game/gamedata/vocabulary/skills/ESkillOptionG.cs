namespace Trevost.Game;

/// <summary>The skill options in force on the whole battlefield.</summary>
[Flags]
public enum ESkillOptionG
{
    None = 0,
    EagleEye = 1 << 0,
    AllUnitMarking = 1 << 1,
    EnemyDetecting = 1 << 2,
    RadioJamming = 1 << 3,
    Jamming = 1 << 4,
    NightVisibility = 1 << 5,
    CatsEye = 1 << 6,
    AllSpecialistPowMove = 1 << 7,
}

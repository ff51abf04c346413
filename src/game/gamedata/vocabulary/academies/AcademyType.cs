namespace Trevost.Game;

/// <summary>
/// The army base's buildings: soldier academies below MaxAcademy, table rows below Max, profile records below MaxEx.
/// </summary>
public enum AcademyType
{
    Barrack,
    Rocketman,
    Sniper,
    Medic,
    Specialist,
    Sapper,
    Trevost,
    AirForce,
    Maca,
    Ground,
    AllAcademy = 11,
    Unknown,
    MaxAcademy = Trevost,
    Max = Maca,
    MaxEx = 10,
}

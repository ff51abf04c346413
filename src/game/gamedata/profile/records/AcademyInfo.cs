namespace Trevost.Game;

/// <summary>The progress of one academy.</summary>
public sealed class AcademyInfo
{
    public AcademyState state;

    /// <summary>0 while the academy is not open.</summary>
    public int level;

    /// <summary>The end of the running upgrade, 0 when none runs.</summary>
    public long tickUpgradeEndTime;

    /// <summary>The same instant. The JSON form leaves it out, so it is rebuilt from the ticks at load.</summary>
    public DateTime upgradeEndTime;
}

namespace Trevost.Game;

/// <summary>The progress of one mission.</summary>
public sealed class MissionUserInfo
{
    public short id;

    /// <summary>Stars in decimal digits: ones on Normal, tens on Hard, hundreds on Hell.</summary>
    public short starNormal;
}

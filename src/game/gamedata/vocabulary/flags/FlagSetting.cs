namespace Trevost.Game;

/// <summary>The switches and pending gifts kept in the profile.</summary>
[Flags]
public enum FlagSetting
{
    None = 0,
    OffBGM = 1 << 0,
    OffSE = 1 << 1,
    OffPush = 1 << 2,
    OnGift = 1 << 3,
    DataLoad = 1 << 4,
    StickOnly = 1 << 6,
    SearchCameraReturn = 1 << 7,
    OnDailyGift = 1 << 8,
}

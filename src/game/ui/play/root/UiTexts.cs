namespace Trevost.Game;

/// <summary>Ids in the UI text table of the sentences that the play screens show.</summary>
public static class UiTexts
{
    public const int NotEnoughGold = 1001;
    public const int NoSoldiers = 2009;
    public const int AskQuit = 2012;
    public const int AskDataReset = 2401;
    public const int EmptySaveSlot = 2501;
    public const int AskRestoreBackup = 2503;
    public const int RetryOffer = 5102;
    public const int ReviveOffer = 5103;
    public const int SurvivalCaution = 5104;
}

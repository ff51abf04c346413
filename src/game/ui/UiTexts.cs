/*
 * Names the numeric keys that screens pass to GameWidget.UiText or Tell, which look the sentence
 * up in the UI text table. A number must match its row in that table, so changing one here without
 * the data shows another sentence. BaseTexts repeats some of these names with the same numbers,
 * and both must be changed together.
 */
namespace Trevost.Game;

/// <summary>Ids in the UI text table of the sentences that the screens show.</summary>
public static class UiTexts
{
    public const int NotEnoughGold = 1001;
    public const int RequirementMet = 1004;

    public const int NobodyTicked = 2001;
    public const int NoVolunteers = 2002;
    public const int BaseIsFull = 2003;
    /// <summary>
    /// The ids have gaps, here from 2003 to 2006, so a neighbour's id cannot be reached by counting
    /// on.
    /// </summary>
    public const int TooFewPlaces = 2006;
    public const int AskVolunteerVideo = 2007;
    public const int NoSoldiers = 2009;
    public const int NoCandidates = 2010;
    public const int AskQuit = 2012;
    public const int UpdateGift = 2013;
    public const int RecruitHint = 2014;

    public const int AskDischarge = 2101;
    public const int OnDutyNotDischarged = 2102;
    public const int SquadIncomplete = 2103;
    public const int AskUnlockSlot = 2104;
    public const int DischargeFeeShort = 2105;
    public const int AskNightMission = 2107;
    /// <summary>
    /// Requirement, Required and RequirementMet are three separate rows, and BaseTexts repeats only
    /// the last two.
    /// </summary>
    public const int Requirement = 2108;
    public const int Required = 2109;

    public const int ItemLimit = 2201;
    public const int AllCopiesWorn = 2202;
    public const int AskSell = 2203;
    public const int NothingToSell = 2204;
    public const int DefaultNotForSale = 2205;
    public const int NoFreeCopy = 2206;
    public const int RandomBoxNotice = 2207;

    /// <summary>
    /// BaseTexts repeats this whole run, 2301 to 2309.
    /// </summary>
    public const int LastLevel = 2301;
    public const int NeedsMission = 2302;
    public const int NeedsAcademy = 2303;
    public const int FactionTitle = 2304;
    public const int FactionDescription = 2305;
    public const int Soldiers = 2306;
    public const int Funding = 2307;
    public const int UnderConstruction = 2308;
    public const int TimeLeft = 2309;

    public const int AskDataReset = 2401;

    public const int EmptySaveSlot = 2501;
    public const int UnreadableSlot = 2502;
    public const int AskRestoreBackup = 2503;
    public const int UnreadableBackup = 2504;
    public const int DamagedStore = 2505;

    public const int RetryOffer = 5102;
    public const int ReviveOffer = 5103;
    public const int SurvivalCaution = 5104;
}

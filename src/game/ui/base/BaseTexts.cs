/*
 * Holds a subset of the ids in UiTexts, under the same names and numbers, for lookup in the same
 * UI text table. Nothing ties the two lists together in code, so an id changed in one must be
 * changed by hand in the other.
 */
namespace Trevost.Game;

/// <summary>Ids in the UI text table of the sentences that the shop, the yard and the buildings show.</summary>
public static class BaseTexts
{
    /// <summary>
    /// Belongs to the 1000 range, unlike the rest of the list, which starts at 2001.
    /// </summary>
    public const int RequirementMet = 1004;

    public const int NobodyTicked = 2001;
    public const int NoVolunteers = 2002;
    public const int BaseIsFull = 2003;
    public const int TooFewPlaces = 2006;
    public const int AskVolunteerVideo = 2007;
    public const int NoCandidates = 2010;
    public const int UpdateGift = 2013;
    public const int RecruitHint = 2014;

    public const int Required = 2109;

    public const int AllCopiesWorn = 2202;
    public const int AskSell = 2203;
    public const int NothingToSell = 2204;
    public const int DefaultNotForSale = 2205;
    public const int RandomBoxNotice = 2207;

    public const int LastLevel = 2301;
    public const int NeedsMission = 2302;
    public const int NeedsAcademy = 2303;
    public const int FactionTitle = 2304;
    public const int FactionDescription = 2305;
    public const int Soldiers = 2306;
    public const int Funding = 2307;
    public const int UnderConstruction = 2308;
    public const int TimeLeft = 2309;
}

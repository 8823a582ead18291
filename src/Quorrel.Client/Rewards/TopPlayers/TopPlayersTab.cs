/*
 * Pairs each tab with the group name that the requests and view parameters use. The two switches
 * mirror each other, so a new tab needs a constant and a case in both.
 */
using Quorrel.Match;

namespace Quorrel.Rewards;

/// <summary>The tabs of the top players view, one for each group of modes that has a leaderboard.</summary>
public enum TopPlayersTab
{
    OneVsOne = 0,
    TwoVsTwo = 1,
    FourPlayers = 2,
    SpecialEvent = 3,
}

public static class TopPlayersTabs
{
    public const string ONE_VS_ONE = "ONE_VS_ONE";
    public const string TWO_VS_TWO = "TWO_VS_TWO";
    public const string FOUR_PLAYERS = "FOUR_PLAYERS";
    public const string SPECIAL_EVENT = "SPECIAL_EVENT";

    /// <summary>
    /// A value outside the enum throws rather than sending a request for a wrong group.
    /// </summary>
    public static string GetGroupForTab(TopPlayersTab tab) => tab switch
    {
        TopPlayersTab.OneVsOne => ONE_VS_ONE,
        TopPlayersTab.TwoVsTwo => TWO_VS_TWO,
        TopPlayersTab.FourPlayers => FOUR_PLAYERS,
        TopPlayersTab.SpecialEvent => SPECIAL_EVENT,
        _ => throw new InvalidParametersException(),
    };

    /// <summary>
    /// The match is exact and case-sensitive; any other text, including an empty one, throws.
    /// </summary>
    public static TopPlayersTab GetTabForGroup(string group) => group switch
    {
        ONE_VS_ONE => TopPlayersTab.OneVsOne,
        TWO_VS_TWO => TopPlayersTab.TwoVsTwo,
        FOUR_PLAYERS => TopPlayersTab.FourPlayers,
        SPECIAL_EVENT => TopPlayersTab.SpecialEvent,
        _ => throw new InvalidParametersException(),
    };
}

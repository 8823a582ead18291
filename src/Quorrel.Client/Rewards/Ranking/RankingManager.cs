/*
 * Chooses between two ways to show the weekly ranking. On the older one RequestRanking asks the
 * game server, and OnReceivedRankingStatus opens PopupRanking when the answer comes. On the web
 * one the leagues, this week's list and last week's are fetched in that order into static fields,
 * and OpenPopupRankingCached builds the crowns popup from those fields alone. Web requests get no
 * error callback, so a failed one leaves its field as it was and opens nothing.
 */
using KorvaneLib;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>
/// Fetches the weekly ranking and opens the popup that shows it: over the game server with the older popup, or, while the server
/// setting says so, from the web API into the crowns popup, with the leagues and this week's ranking kept for the process.
/// </summary>
public sealed class RankingManager : PersistentSingleton<RankingManager, ShowInHierarchy>
{
    public const int RANKING_ELEMENTS = 25;
    public const string NOT_ENOUGH_DATA = "There is not enough data to show the ranking";
    /// <summary>
    /// Two minutes; a younger list is shown again without a request.
    /// </summary>
    private const long RankingLifetimeMillis = 120_000;
    private const int LeaguesPage = 0;
    private const int LeaguesMax = 50;
    private const int MockedRows = 51;
    private const string RankingStatusCommand = Commands.Ranking.Status;

    /// <summary>
    /// These fields are static, so they outlast scenes and are shared by the static methods, which
    /// need no instance.
    /// </summary>
    private static TrophiesLeaguePagination? leagueResult;
    private static List<UserRank>? rankingResult;
    private static long rankingResultTimestamp;
    private static List<UserRank>? lastWeekRankingResult;

    /// <summary>Off until the server settings have come.</summary>
    public static bool IsNewRankingActive => DefaultGameServerSettings.Current is not null && DefaultGameServerSettings.NewRankingActive;

    /// <summary>Asks for the weekly ranking and shows it when it comes.</summary>
    public static void RequestRanking()
    {
        // The setting is read on each call, so a request made before the server settings have come
        // takes the game server's path.
        if (!IsNewRankingActive)
        {
            GameClient.Current?.RequestRankingStatus();
        }
        else if (leagueResult is not null)
        {
            RequestRankingCached();
        }
        else
        {
            RequestRankingWithoutCache();
        }
    }

    public static void RequestRankingWithoutCache() => RankingApiRequests.GetLeagues(LeaguesPage, LeaguesMax, leagues =>
    {
        leagueResult = leagues;
        if (leagues.Values.Count == 0)
        {
            return;
        }

        // Both weeks are asked for with the first league of the answer, so the two lists belong
        // together.
        var league = leagues.Values[0].League;
        RankingApiRequests.GetRanking(league, false, ranking =>
        {
            StoreRanking(ranking);
            // Nested, not parallel: the popup needs the leagues and both lists, so it opens only
            // from the innermost callback.
            RankingApiRequests.GetRanking(league, true, lastWeek =>
            {
                lastWeekRankingResult = lastWeek;
                OpenPopupRankingCached();
            }, null, RANKING_ELEMENTS);
        }, null, RANKING_ELEMENTS);
    }, null);

    public static void RequestRankingCached()
    {
        // A list stored at 1,000,000 is reused at 1,119,999 and fetched again at 1,120,000.
        if (TimeUtils.CurrentTimeMillis() - rankingResultTimestamp < RankingLifetimeMillis)
        {
            OpenPopupRankingCached();
            return;
        }

        if (leagueResult?.Values.FirstOrDefault() is not { } league)
        {
            return;
        }

        // Only this week's list is renewed; the leagues and last week's list stay as first
        // fetched.
        RankingApiRequests.GetRanking(league.League, false, ranking =>
        {
            StoreRanking(ranking);
            OpenPopupRankingCached();
        }, null, RANKING_ELEMENTS);
    }

    public static void OpenPopupRankingCached()
    {
        // All four are needed; if one is missing the method returns without a message, so callers
        // may call it at any stage.
        if (leagueResult is not { } leagues || rankingResult is not { } ranking || GameController.GetCurrentScene() is not { } scene
            || lastWeekRankingResult is not { } lastWeek)
        {
            return;
        }

        // BenefitsByPos is sorted by place, so its first element is the prize for the best
        // rewarded place; with no league or no prizes this is null.
        var prize = leagues.Values.FirstOrDefault()?.BenefitsByPos.FirstOrDefault();
        var data = new PopupRankingCrowns.PopupRankingCrownsData(ranking, lastWeek, prize, leagues.EndOfLeagues);
        scene.OpenPopupUnique<PopupRankingCrowns>(popup => popup.Init(data));
    }

    /// <summary>Rows made up for trying the popups out; nothing in the game calls it.</summary>
    public static List<UserRank> GetAMockedRank() =>
    [
        .. Enumerable.Range(1, MockedRows).Select(i => new UserRank(new System.Collections.Hashtable
        {
            [WebRoutes.Web.GameRankingKeys.IdUser] = (long)i, [WebRoutes.Web.GameRankingKeys.Nickname] = $"User{i}", [WebRoutes.Web.GameRankingKeys.WeekTrophies] = 500 - i, [WebRoutes.Web.GameRankingKeys.Position] = i,
        })),
    ];

    /// <summary>Opens the crowns popup on made-up rows and the real leagues; nothing in the game calls it.</summary>
    public static void OpenMockedRank() => RankingApiRequests.GetLeagues(LeaguesPage, LeaguesMax, leagues =>
    {
        // The scene is looked up when the answer arrives, because it may have changed while the
        // request ran.
        if (GameController.GetCurrentScene() is not { } scene)
        {
            return;
        }

        var prize = leagues.Values.FirstOrDefault()?.BenefitsByPos.FirstOrDefault();
        // The same made-up rows serve as both weeks; only the prize and the end time come from the
        // backend.
        var data = new PopupRankingCrowns.PopupRankingCrownsData(GetAMockedRank(), GetAMockedRank(), prize, leagues.EndOfLeagues);
        scene.OpenPopupUnique<PopupRankingCrowns>(popup => popup.Init(data));
    }, null);

    /// <summary>The game server's ranking status, which opens the older popup.</summary>
    public void OnReceivedRankingStatus(IServerCommand command)
    {
        var parameters = command.GetParams();
        if (GameController.GetCurrentScene() is not { } scene)
        {
            return;
        }

        // Rows are checked for presence only; the popup is given the next ranking and the prize,
        // not the rows.
        if (parameters.GetArray(Commands.Ranking.StatusAnswerKeys.Rows, null) is null)
        {
            scene.ShowErrorMessage(NOT_ENOUGH_DATA, PopupError.FeedbackType.Neutral);
            return;
        }

        // An answer without this value gives 0.
        var nextRanking = parameters.GetLong(Commands.Ranking.StatusAnswerKeys.NextRanking, 0);
        var prize = parameters.GetObject(Commands.Ranking.StatusAnswerKeys.Reward, null) is { } reward ? KorvaneLib.Core.Benefit.CreateOrNull(reward) : null;
        scene.OpenPopupUnique<PopupRanking>(popup => popup.Init(nextRanking, prize));
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        // Unsubscribing first keeps a repeated registration from adding a second handler, and
        // drops the old one if the setting has since moved to the web path.
        UnsubscribeToServerEvent(RankingStatusCommand);
        if (!IsNewRankingActive)
        {
            SubscribeToServerEvent(RankingStatusCommand, OnReceivedRankingStatus);
        }
    }

    /// <summary>
    /// Sets the list and its time together, so that the age checked in RequestRankingCached is that
    /// of the list shown.
    /// </summary>
    private static void StoreRanking(List<UserRank> ranking)
    {
        rankingResult = ranking;
        rankingResultTimestamp = TimeUtils.CurrentTimeMillis();
    }
}

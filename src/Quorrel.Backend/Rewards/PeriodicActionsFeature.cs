using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Storage;
using Quorrel.Backend.Economy;
using Microsoft.AspNetCore.Mvc;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Rewards;

/// <summary>
/// A counter that pays its coins once enough actions were counted, at most once a period and up to a limit of payments. An action that
/// is a video of the ad page names the video's custom data: each report of it then spends one view of that kind that the player watched,
/// and no more views a day than the action's bound.
/// </summary>
public sealed record PeriodicActionDefinition(
    int Id, string Name, LocalText Description, int Amount, long EveryMs, int GivenLimit, int IdBenefit, long Coins, string? AdZone = null,
    int AdViewsADay = 0)
{
    /// <summary>What the action's videos pay, under its own name.</summary>
    public Ads.AdReward AdReward => new(Name, AdViewsADay);
}

/// <summary>
/// Counts the actions that a player reports, such as watched videos, and pays a definition's coins when the count is reached. A new
/// period starts the count again once the last payment is a period old; the answer says what is still missing. What an action is
/// worth is the definition's: the client names only which action and how much one adds, within what the definition allows.
/// A video's report counts only a view that the ad page showed this player and that was watched to its end, and each such view once.
/// The older store's campaign offers the free coins' video only while that video can pay: otherwise the free coins open without it;
/// and the free coins' own video button plays none once the day's bound of its views is paid.
/// </summary>
internal sealed class PeriodicActionsFeature(Database database, TimeProvider time, Wallet wallet, Ads.AdViews adViews) : BackendFeature, ICampaignOffer
{
    public const string Reason = "PERIODIC_ACTION";
    public const string FreeCoinsVideo = "free_coins_video";
    private const string ClosedCoinsStore = "CLOSE_COINS_STORE";
    private const string OpenAd = "OPEN_AD";
    private const string ScheduledFreeCoins = "LOBBY#free-coins";
    private const string FreeCoinsWithoutVideo = "LOBBY#free-coins#no-video";
    private const int MaxIncrement = 10;

    public static IReadOnlyList<PeriodicActionDefinition> Definitions { get; } =
        Catalogue.Read<PeriodicActionDefinition[]>("Rewards/periodic-actions.json");

    public override void MapRoutes(Routes routes) =>
        routes.Web.MapPost(WebRoutes.Web.GamePeriodicAction, (
            Caller caller, int gameId, string name,
            [FromQuery(Name = PeriodicActionQueryKeys.IdBenefit)] int? idBenefit, [FromQuery(Name = PeriodicActionQueryKeys.IncAmount)] int? incAmount) =>
        {
            var definition = Definitions.FirstOrDefault(action => action.Name == name && action.IdBenefit == (idBenefit ?? action.IdBenefit))
                ?? throw ApiException.NotFound("There is no such periodic action.");
            return Count(caller.AccountId, definition, Math.Clamp(incAmount ?? 1, 1, MaxIncrement));
        });

    // The video that the free coins' popup offers plays no more once the free coins' videos have paid their bound today: its
    // campaign answers none, rather than a video that would be watched for nothing, and the schedule's free coins open without
    // their video button.
    string? ICampaignOffer.CampaignFor(long accountId, string decisionPoint)
    {
        if (Definitions.FirstOrDefault(action => action.Name == FreeCoinsVideo) is not { } video)
        {
            return null;
        }

        return decisionPoint switch
        {
            ClosedCoinsStore when !(CanPay(accountId, video) && adViews.CanPay(accountId, video.AdReward)) => "",
            OpenAd when !adViews.CanPay(accountId, video.AdReward) => "",
            ScheduledFreeCoins when !adViews.CanPay(accountId, video.AdReward) => FreeCoinsWithoutVideo,
            _ => null,
        };
    }

    void ICampaignOffer.Decided(long accountId, int actionDecisionId, int decision)
    {
    }

    private bool CanPay(long accountId, PeriodicActionDefinition definition)
    {
        var rows = database.Query($"""
            SELECT total_given, last_given FROM periodic_actions WHERE account_id = {accountId} AND action = {definition.Name}
            """, row => (Given: row.Long("total_given"), LastGiven: row.Long("last_given")));
        var (given, lastGiven) = rows.Count > 0 ? rows[0] : (0L, 0L);
        return given < definition.GivenLimit && (given == 0 || time.GetUtcNow().ToUnixTimeMilliseconds() - lastGiven >= definition.EveryMs);
    }

    private Dictionary<string, object> Count(long accountId, PeriodicActionDefinition definition, int increment) => database.Transaction<Dictionary<string, object>>(() =>
    {
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        var rows = database.Query($"""
            SELECT amount, total_given, last_given FROM periodic_actions WHERE account_id = {accountId} AND action = {definition.Name}
            """, row => (Amount: row.Long("amount"), Given: row.Long("total_given"), LastGiven: row.Long("last_given")));
        var (amount, given, lastGiven) = rows.Count > 0 ? rows[0] : (0L, 0L, 0L);
        // A video's action that has paid its bound of videos today says to come back later, as the game tells the player, and leaves
        // the view he watched unspent.
        var paidEnoughToday = definition.AdZone is not null && !adViews.CanPay(accountId, definition.AdReward);
        if (!paidEnoughToday && definition.AdZone is { } zone && !adViews.TrySpend(accountId, zone, definition.AdReward))
        {
            throw ApiException.Conflict("No video watched by this player waits to be counted.");
        }

        string status;
        var granted = false;
        if (given >= definition.GivenLimit)
        {
            status = "KO_LIMIT_REACHED";
        }
        else if (paidEnoughToday || (given > 0 && now - lastGiven < definition.EveryMs))
        {
            status = "KO_NEED_MORE_TIME";
        }
        else
        {
            amount += increment;
            granted = amount >= definition.Amount;
            status = granted ? "OK_BENEFIT_GRANTED" : "OK_NEED_MORE_ACTIONS";
            if (granted)
            {
                wallet.Grant(accountId, Reason, Money.Coins(definition.Coins));
                (amount, given, lastGiven) = (0, given + 1, now);
            }
        }

        database.Execute($"""
            INSERT INTO periodic_actions (account_id, action, amount, period_start, last_update, total_given, last_given)
            VALUES ({accountId}, {definition.Name}, {amount}, {now}, {now}, {given}, {lastGiven})
            ON CONFLICT (account_id, action) DO UPDATE SET amount = excluded.amount, last_update = excluded.last_update,
                total_given = excluded.total_given, last_given = excluded.last_given
            """);
        return new()
        {
            [PeriodicActionAnswerKeys.IsGranted] = granted,
            [PeriodicActionAnswerKeys.Status] = status,
            [PeriodicActionAnswerKeys.PeriodicAction] = Describe(definition),
            [PeriodicActionAnswerKeys.Amount] = amount,
            [PeriodicActionAnswerKeys.LastUpdate] = now,
            [PeriodicActionAnswerKeys.TotalGiven] = given,
        };
    });

    private static Dictionary<string, object> Describe(PeriodicActionDefinition definition) => new()
    {
        [PeriodicActionKeys.Id] = definition.Id,
        [PeriodicActionKeys.Description] = definition.Description,
        [PeriodicActionKeys.Benefits] = new[] { new Dictionary<string, object>
        {
            [BenefitKeys.Id] = definition.IdBenefit, [BenefitKeys.Description] = "lobby.coins", [BenefitKeys.Type] = "INTEGER",
            [BenefitKeys.Value] = definition.Coins, [BenefitKeys.Amount] = 1,
        } },
        [PeriodicActionKeys.Amount] = definition.Amount,
        [PeriodicActionKeys.EveryMs] = definition.EveryMs,
        [PeriodicActionKeys.GivenLimit] = definition.GivenLimit,
    };
}

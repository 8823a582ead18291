/*
 * Serves the season's road over HTTP, adds season points to match rewards and sells the golden
 * track through the campaign hooks. Advance, Unlock and Collect share one shape: inside a
 * transaction they check the season with Require, load a PassPlayer through Player, test the move,
 * then charge or record it and answer with the player's place read again. Player creates the row
 * on first use, so even a read such as Current writes. State lives in two tables,
 * battle_pass_players for the place and battle_pass_collected for the prizes taken. Pushes to the
 * client are queued with AfterCommit, so they follow the stored change.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;
using static Quorrel.GameServer.WebRoutes.Minigames;

namespace Quorrel.Backend.Missions;

/// <summary>
/// The season's road of milestones and each player's place on it. Finished matches pay the progress currency, as one of their reward lines; the player spends it to
/// advance, or pays the unlock price to skip one milestone, and takes each reached milestone's prize once. A refusal of the move
/// itself is a 412, which the client tells apart from other failures. The golden track is sold through the campaigns: the
/// decision point "BUY_BATTLE_PASS" offers it for its price, or sends a player who cannot pay to the store, and an accepted offer
/// charges the price and opens the track in one transaction.
/// </summary>
internal sealed class BattlePassFeature(Database database, TimeProvider time, Wallet wallet, PlayerInventory inventory, Zone zone)
    : BackendFeature, IMatchObserver, ICampaignOffer
{
    private const int PreconditionFailed = 412;
    private const string BuyBattlePass = "BUY_BATTLE_PASS";
    /// <summary>
    /// Answered instead of the plain decision point when the balance is below the golden track's
    /// price.
    /// </summary>
    private const string BuyBattlePassShort = "BUY_BATTLE_PASS#short";

    /// <summary>The decision of the golden track's offer in the campaigns' file.</summary>
    private const int GoldenTrackOffer = 501;
    /// <summary>
    /// The decision value that buys; Decided ignores other values.
    /// </summary>
    private const int Accept = 0;

    private static BattlePassCatalogue Catalogue => BattlePassCatalogue.Default;

    public override void MapRoutes(Routes routes)
    {
        routes.Minigames.MapPost(WebRoutes.Minigames.BattlePassCurrent, (Caller caller) => Current(caller.AccountId));
        // Derived from the running season, so this is a 404 when no season runs, even if a later
        // one is in the catalogue.
        routes.Minigames.MapPost(WebRoutes.Minigames.BattlePassNext, (Caller _) => Catalogue.Pass(RunningSeason() + 1));
        routes.Minigames.MapPost(WebRoutes.Minigames.BattlePassPathAdvance, (Caller caller, int id) => Advance(caller.AccountId, id));
        routes.Minigames.MapPost(WebRoutes.Minigames.BattlePassPathUnlock, (Caller caller, int id) => Unlock(caller.AccountId, id));
        // A request without the premium parameter collects from the free track.
        routes.Minigames.MapPost(WebRoutes.Minigames.BattlePassMilestone, (Caller caller, int id, int position, [FromQuery(Name = BattlePassMilestoneQueryKeys.Premium)] bool? premium) =>
            Collect(caller.AccountId, id, position, premium ?? false));
    }

    // A match's season points are one of its reward lines, which the bank pays with the rest, so that the results show what the
    // season's road then counts; a match walked out of brings the season nothing.
    void IMatchObserver.AdjustRewards(MatchRoom match, Seat seat, bool hasWon, List<MatchReward> rewards)
    {
        // Bots and players who left get no line, and neither does anyone while SeasonAt gives no
        // positive season.
        if (!seat.IsBot && !seat.HasLeft && Catalogue.SeasonAt(time.GetUtcNow()) > 0)
        {
            var progress = hasWon ? Catalogue.ProgressPerMatch.Won : Catalogue.ProgressPerMatch.Lost;
            rewards.Add(new MatchReward(BattlePassCatalogue.CurrencyWord(Catalogue.ProgressPrice.Currency), progress));
        }
    }

    string? ICampaignOffer.CampaignFor(long accountId, string decisionPoint)
    {
        if (decisionPoint != BuyBattlePass)
        {
            return null;
        }

        // Needs a transaction although it only answers a question, because Player may insert the
        // player's row.
        return database.Transaction(() =>
        {
            // The season is bound only when it is positive, so Player is never asked about a
            // season that does not run. No season and a track already owned share one answer.
            if (Catalogue.SeasonAt(time.GetUtcNow()) is not (> 0 and var season) || Player(accountId, season).Premium)
            {
                return "";
            }

            // A balance equal to the price counts as enough: with a price of 500, 499 gives the
            // short name and 500 gives null.
            return wallet.Balance(accountId, Catalogue.PremiumPrice.Currency) < Catalogue.PremiumPrice.Amount ? BuyBattlePassShort : null;
        });
    }

    void ICampaignOffer.Decided(long accountId, int actionDecisionId, int decision)
    {
        // Other offers' decisions arrive here too, so both the offer and the answer must match
        // before anything is charged.
        if (actionDecisionId != GoldenTrackOffer || decision != Accept)
        {
            return;
        }

        database.Transaction(() =>
        {
            var player = Player(accountId, RunningSeason());
            // Tested again at the sale, since the offer may have been shown before an earlier
            // purchase; throwing ahead of the charge keeps a second acceptance from paying twice.
            if (player.Premium)
            {
                throw Refused("The golden track is the player's already.");
            }

            wallet.Charge(accountId, "BATTLE_PASS_PREMIUM", Catalogue.PremiumPrice);
            database.Execute($"UPDATE battle_pass_players SET premium = 1 WHERE account_id = {accountId} AND season = {player.Season}");

            // The track is no copy in the inventory; its item's grant is how the game learns that the track is the player's.
            database.AfterCommit(() => zone.Push(accountId, ServerEvents.Lobby.GrantInventoryItems, new WireObject
            {
                [ServerEvents.Lobby.GrantInventoryItemsKeys.AddedItems] = WireArray.Of([new WireObject { [ServerEvents.Lobby.InventoryItemKeys.Item] = Catalogue.PremiumPathItem, [ServerEvents.Lobby.InventoryItemKeys.InventoryItem] = 0L }]),
            }));
        });
    }

    /// <summary>
    /// Reads the running season's pass, its path and the player's place in one transaction; a first
    /// call also starts the player's row.
    /// </summary>
    internal JsonObject Current(long accountId) => database.Transaction(() =>
    {
        var season = RunningSeason();
        var player = Player(accountId, season);
        return new JsonObject
        {
            [BattlePassCurrentKeys.ActiveBattlePass] = new JsonObject
            {
                [ActiveBattlePassKeys.BattlePass] = Catalogue.Pass(season),
                [ActiveBattlePassKeys.UserPath] = Catalogue.Path(season),
                [ActiveBattlePassKeys.UserBattlePass] = Describe(player),
            },
            [BattlePassCurrentKeys.ProgressPriceAmount] = Catalogue.ProgressPrice.Amount,
            [BattlePassCurrentKeys.UnlockPriceAmount] = Catalogue.UnlockPrice.Amount,
        };
    });

    /// <summary>Spends the progress currency on as many milestones as it pays for.</summary>
    internal JsonObject Advance(long accountId, int season) => database.Transaction(() =>
    {
        var player = Player(accountId, Require(season));
        var price = Catalogue.ProgressPrice;
        var left = Catalogue.Milestones.Length - player.CurrentMilestone;
        // The smaller of what is left and what the balance buys, in whole steps: with a price of
        // 10, a balance of 37 and 5 milestones left, 37 / 10 gives 3. Max(1, ...) prevents a
        // division by zero if the catalogue's price is 0, and taking the minimum before the cast
        // keeps a huge balance from overflowing the int.
        var positions = (int)Math.Min(left, wallet.Balance(accountId, price.Currency) / Math.Max(1, price.Amount));
        // Zero has two causes, and the end of the road is tested first so that a player there is
        // not told to earn more.
        if (positions <= 0)
        {
            throw Refused(left <= 0 ? "The road is at its end." : "There is not enough progress to advance.");
        }

        // Charges whole steps only; in the example above 30 is taken and 7 stays for the next
        // advance.
        wallet.Charge(accountId, "BATTLE_PASS_ADVANCE", price with { Amount = price.Amount * positions });
        return Moved(player, positions);
    });

    /// <summary>
    /// Moves exactly one milestone for the unlock price, whatever progress currency the player
    /// holds, which is left untouched.
    /// </summary>
    private JsonObject Unlock(long accountId, int season) => database.Transaction(() =>
    {
        var player = Player(accountId, Require(season));
        if (player.CurrentMilestone >= Catalogue.Milestones.Length)
        {
            throw Refused("The road is at its end.");
        }

        wallet.Charge(accountId, "BATTLE_PASS_UNLOCK", Catalogue.UnlockPrice);
        // The loaded player still has the old unlock count, but Moved uses only its milestone and
        // then reads the row again, so the answer shows the new count.
        database.Execute($"UPDATE battle_pass_players SET unlocks = unlocks + 1 WHERE account_id = {accountId} AND season = {season}");
        return Moved(player, 1);
    });

    internal JsonObject Collect(long accountId, int season, int position, bool premium) => database.Transaction(() =>
    {
        var player = Player(accountId, Require(season));
        // Positions count from 1, so the last valid one equals the number of milestones.
        if (position < 1 || position > Catalogue.Milestones.Length)
        {
            throw ApiException.NotFound("The road has no such milestone.");
        }

        // A player at milestone 4 may collect 1 to 4. When both conditions fail, the message names
        // the missing golden track.
        if (position > player.CurrentMilestone || (premium && !player.Premium))
        {
            throw ApiException.Conflict(premium && !player.Premium ? "The golden track is not the player's." : "That milestone is not reached yet.");
        }

        // The free and golden prizes of one milestone are tracked apart, so taking one leaves the
        // other open.
        if ((premium ? player.CollectedPremium : player.CollectedFree).Contains(position))
        {
            throw Refused("That prize has been taken already.");
        }

        // Written in the same transaction as the payment, so the two stand or fall together, and
        // before Player is called again below, so the answer already lists this milestone.
        database.Execute($"""
            INSERT INTO battle_pass_collected (account_id, season, milestone, premium, at) VALUES ({accountId}, {season}, {position}, {premium}, {time.GetUtcNow()})
            """);
        var prizes = Catalogue.Milestones[position - 1].Of(premium);
        Pay(accountId, prizes);
        return new JsonObject
        {
            [BattlePassCollectKeys.UserBattlePass] = Describe(Player(accountId, season)),
            [BattlePassCollectKeys.MilestonePos] = position,
            [BattlePassCollectKeys.Premium] = premium,
            [BattlePassCollectKeys.Benefits] = BattlePassCatalogue.Benefits(prizes),
        };
    });

    /// <summary>
    /// Must run inside the caller's transaction, because its grants belong with the record that the
    /// prize was taken.
    /// </summary>
    private void Pay(long accountId, IEnumerable<BattlePassPrize> prizes)
    {
        var items = new List<OwnedItem>();
        foreach (var prize in prizes)
        {
            // Money is tried first, then an item of the catalogue; a prize that is neither pays
            // nothing.
            if (BattlePassCatalogue.MoneyOf(prize) is { } money)
            {
                wallet.Grant(accountId, "BATTLE_PASS_REWARD", money);
            }
            else if (prize.Item is { } id && ItemCatalogue.Find(id) is { } item)
            {
                // Each copy is a grant of its own: an amount of 3 makes three owned items, and 0
                // still makes one.
                items.AddRange(Enumerable.Range(0, (int)Math.Max(1, prize.Amount)).Select(_ => inventory.Grant(accountId, item)));
            }
        }

        // Only items are pushed here; a prize of money alone sends no message.
        if (items.Count > 0)
        {
            database.AfterCommit(() => zone.Push(accountId, ServerEvents.Lobby.GrantInventoryItems, new WireObject
            {
                [ServerEvents.Lobby.GrantInventoryItemsKeys.AddedItems] = WireArray.Of([.. items.Select(InventoryWire.Update)]),
            }));
        }
    }

    /// <summary>
    /// Writes the sum of the loaded milestone and the steps, so 4 and 3 store 7. It checks no upper
    /// bound: callers must keep the sum within the road and pass a player loaded in the same
    /// transaction.
    /// </summary>
    private JsonObject Moved(PassPlayer player, int positions)
    {
        database.Execute($"""
            UPDATE battle_pass_players SET current_milestone = {player.CurrentMilestone + positions}
            WHERE account_id = {player.AccountId} AND season = {player.Season}
            """);
        return new JsonObject
        {
            [BattlePassMoveKeys.UserBattlePass] = Describe(Player(player.AccountId, player.Season)),
            [BattlePassMoveKeys.ProgressPriceAmount] = Catalogue.ProgressPrice.Amount,
            [BattlePassMoveKeys.UnlockPriceAmount] = Catalogue.UnlockPrice.Amount,
            [BattlePassMoveKeys.PositionsToAdvance] = positions,
        };
    }

    private int RunningSeason() => Catalogue.SeasonAt(time.GetUtcNow()) is > 0 and var season
        ? season
        : throw ApiException.NotFound("No battle pass runs yet.");

    // A season that has ended, or has not begun, is answered as if it did not exist.
    private int Require(int season) => season == RunningSeason() ? season : throw ApiException.NotFound("That battle pass is not running.");

    /// <summary>The player's place in the season, which begins at the first look.</summary>
    private PassPlayer Player(long accountId, int season)
    {
        // An existing row is left as it is, so the activation time stays that of the first look.
        // The insert also guarantees the row that the last query needs, which is why its result is
        // taken as non-null.
        database.Execute($"""
            INSERT OR IGNORE INTO battle_pass_players (account_id, season, activated) VALUES ({accountId}, {season}, {time.GetUtcNow()})
            """);
        // One query fetches both tracks, which are split by the premium flag below; each list
        // keeps the milestone order.
        var collected = database.Query($"""
            SELECT milestone, premium FROM battle_pass_collected WHERE account_id = {accountId} AND season = {season} ORDER BY milestone
            """, row => (Milestone: row.Int("milestone"), Premium: row.Bool("premium")));
        return database.Find($"""
            SELECT current_milestone, unlocks, premium, activated FROM battle_pass_players WHERE account_id = {accountId} AND season = {season}
            """, row => new PassPlayer(accountId, season, row.Int("current_milestone"), row.Int("unlocks"), row.Bool("premium"), row.Instant("activated"),
            [.. collected.Where(entry => !entry.Premium).Select(entry => entry.Milestone)],
            [.. collected.Where(entry => entry.Premium).Select(entry => entry.Milestone)]))!;
    }

    /// <summary>
    /// The season number doubles as the pass's id and the path's id.
    /// </summary>
    private static JsonObject Describe(PassPlayer player) => new()
    {
        [UserBattlePassKeys.IdUser] = player.AccountId,
        [UserBattlePassKeys.IdVideoGame] = 1,
        [UserBattlePassKeys.IdBattlePass] = player.Season,
        [UserBattlePassKeys.IdPath] = player.Season,
        [UserBattlePassKeys.CurrentMilestone] = player.CurrentMilestone,
        [UserBattlePassKeys.UnlocksAmount] = player.Unlocks,
        [UserBattlePassKeys.PremiumPath] = player.Premium,
        [UserBattlePassKeys.ActivationDate] = player.Activated,
        [UserBattlePassKeys.CollectedFreeMilestones] = new JsonArray([.. player.CollectedFree.Select(milestone => (JsonNode)milestone)]),
        [UserBattlePassKeys.CollectedPremiumMilestones] = new JsonArray([.. player.CollectedPremium.Select(milestone => (JsonNode)milestone)]),
    };

    /// <summary>
    /// Only builds the exception; callers have to throw it.
    /// </summary>
    private static ApiException Refused(string message) => new(PreconditionFailed, "PRECONDITION_FAILED", message);

    /// <summary>
    /// A snapshot that later updates do not change, so load it again with Player before describing
    /// the result.
    /// </summary>
    private sealed record PassPlayer(
        long AccountId, int Season, int CurrentMilestone, int Unlocks, bool Premium, DateTimeOffset Activated, List<int> CollectedFree, List<int> CollectedPremium);
}

/*
 * Serves the minigame web routes: the lobby list, configurations, the extra bonus state and the
 * plays. A route first turns a uid or a ticket into a definition through Find or Ticketed, which
 * throw when there is none, and hands it to the method that builds the answer. Play sends slot
 * machines to Spin and wheels to SpinWheel, while PlayTicket takes a ticket and then uses
 * SpinWheel too. Both spins draw a result, then move the money and write a minigame_plays row in
 * one transaction. Those rows are also the wheels' clock: LastPlay reads the newest one under a
 * uid, so the name a play is recorded under decides when the next free spin is due.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Minigames;

/// <summary>
/// The minigame service: the list, each minigame's configuration and its plays. A play is charged and paid in one transaction, and
/// its result is drawn here; the client only shows it.
/// </summary>
internal sealed class MinigamesFeature(
    Database database, Wallet wallet, Accounts accounts, Inventory.PlayerInventory inventory, Ads.AdViews adViews, TimeProvider time, Random chance)
    : BackendFeature
{
    /// <summary>
    /// The minigame assumed when the extra bonus route gets no uid, and the only one whose spins a
    /// watched video can pay for.
    /// </summary>
    private const string ExtraBonusUid = "extrabonus";
    /// <summary>
    /// Added to the uid of a spin paid by a video, giving "extrabonus.video". LastPlay matches the
    /// plain uid exactly, so it does not count such rows.
    /// </summary>
    private const string VideoSuffix = ".video";

    // The two picture buttons of the older lobby's panel, left first; the game shows its own where one is missing.
    private static readonly string LobbyButtons = Catalogue.ReadText("Minigames/lobby-buttons.json");

    /// <summary>
    /// The two ticket routes share one address: GET only shows the configuration, POST uses up a
    /// ticket. The ticketId is the item's id as the catalogue's Ticket names it.
    /// </summary>
    public override void MapRoutes(Routes routes)
    {
        // A wheel that a ticket plays is reached through its ticket, not from the lobby's list.
        routes.Web.MapGet(WebRoutes.Web.GameMinigameList, () => new JsonObject
        {
            [MinigameListKeys.Minigames] = new JsonArray([.. MinigameCatalogue.Minigames.Where(minigame => minigame.Ticket is null).Select(ListEntry)]),
        });
        routes.Web.MapGet(WebRoutes.Web.GameMinigameLobbyButtons, () => Results.Text(LobbyButtons, "application/json"));
        routes.Web.MapGet(WebRoutes.Web.GameMinigameExtraBonus, (Caller caller, [FromQuery(Name = GameMinigameExtraBonusQueryKeys.Uid)] string? uid) => ExtraBonusState(caller.AccountId, Find(uid ?? ExtraBonusUid)));
        routes.Web.MapGet(WebRoutes.Web.GameMinigameConfig, (Caller caller, string uid) => Config(caller.AccountId, Find(uid)));
        routes.Web.MapPost(WebRoutes.Web.GameMinigamePlay, (Caller caller, string uid, [FromQuery(Name = GameMinigamePlayQueryKeys.Bet)] long bet) => Play(caller.AccountId, Find(uid), bet));
        routes.Web.MapGet(WebRoutes.Web.GameMinigameTicket, (Caller caller, long ticketId) => Config(caller.AccountId, Ticketed(ticketId)));
        routes.Web.MapPost(WebRoutes.Web.GameMinigameTicket, (Caller caller, long ticketId) => PlayTicket(caller.AccountId, Ticketed(ticketId)));
    }

    /// <summary>
    /// For a prize of currency the sum is in Value, and Amount stays 1. The callers here pass the
    /// slice's index as id, so the prize of a play can be matched with the entry of the same id in
    /// the configuration's prizes.
    /// </summary>
    internal static JsonObject Benefit(int id, string description, long value) => new()
    {
        [BenefitKeys.Id] = id,
        [BenefitKeys.Description] = description,
        [BenefitKeys.Type] = "INTEGER",
        [BenefitKeys.Value] = value,
        [BenefitKeys.Amount] = 1,
    };

    /// <summary>
    /// Throws instead of returning null, so the handlers can use the definition unchecked.
    /// </summary>
    private static MinigameDefinition Find(string uid) => MinigameCatalogue.Find(uid) ?? throw ApiException.NotFound("There is no such minigame.");

    private static MinigameDefinition Ticketed(long ticketId) =>
        MinigameCatalogue.ForTicket(ticketId) ?? throw ApiException.NotFound("No minigame is played with that ticket.");

    /// <summary>
    /// Only slot machines and chests have a picture path; the other kinds send an empty one. The
    /// paths must be those that MinigamePictures answers to.
    /// </summary>
    internal static JsonObject ListEntry(MinigameDefinition minigame) => new()
    {
        [MinigameKeys.Id] = minigame.Id,
        [MinigameKeys.Uid] = minigame.Uid,
        [MinigameKeys.Active] = true,
        [MinigameKeys.Type] = WireType(minigame),
        [MinigameKeys.GraphicResources] = new JsonObject
        {
            [MinigameGraphicKeys.Path] = minigame.Type switch
            {
                MinigameKind.Slots => MinigamePictures.SlotsButton,
                MinigameKind.Chests => MinigamePictures.ChestsButton,
                _ => "",
            },
        },
    };

    /// <summary>
    /// Wheel has no arm of its own: it, and any kind added to the enum without one, goes out as
    /// "WHEEL".
    /// </summary>
    private static string WireType(MinigameDefinition minigame) => minigame.Type switch
    {
        MinigameKind.Slots => "SLOTS",
        MinigameKind.ExtraBonus => "EXTRA_BONUS",
        MinigameKind.Chests => "CHEST",
        _ => "WHEEL",
    };

    /// <summary>
    /// Credits go out as 1 and every other currency as 0.
    /// </summary>
    private static int WireCurrency(Currency currency) => currency == Currency.Credits ? 1 : 0;

    internal JsonObject Config(long accountId, MinigameDefinition minigame)
    {
        // A slot machine must have Bets and PayTable in its data, since both are read here without
        // a null check. The other kinds get a fixed configuration with a zero bet, and their
        // slices go out as Prizes below; a minigame without slices sends an empty list.
        JsonObject config = minigame.Type == MinigameKind.Slots
            ? new()
            {
                [WebRoutes.Web.MinigameConfigKeys.Bets] = new JsonArray([.. minigame.Bets!.Select(percent => JsonValue.Create(percent))]),
                [WebRoutes.Web.MinigameConfigKeys.Bet] = (long)minigame.Bet,
                [WebRoutes.Web.MinigameConfigKeys.CurrencyTypeBet] = WireCurrency(minigame.Currency),
                [WebRoutes.Web.MinigameConfigKeys.MinBet] = minigame.MinBet,
                [WebRoutes.Web.MinigameConfigKeys.MaxBet] = minigame.MaxBet,
                [WebRoutes.Web.MinigameConfigKeys.BetType] = 2,
                [WebRoutes.Web.MinigameConfigKeys.PayTableData] = new JsonArray([.. minigame.PayTable!.Select(row => new JsonArray([.. row.Select(value => JsonValue.Create(value))]))]),
                [WebRoutes.Web.MinigameConfigKeys.PrizeDivisor] = minigame.PrizeDivisor,
            }
            : new()
            {
                [WebRoutes.Web.MinigameConfigKeys.AvailableBets] = new JsonArray(new JsonArray(0, 0)),
                [WebRoutes.Web.MinigameConfigKeys.Bet] = 0,
                [WebRoutes.Web.MinigameConfigKeys.CurrencyTypeBet] = 0,
                [WebRoutes.Web.MinigameConfigKeys.BetType] = 1,
            };
        return new JsonObject
        {
            [MinigameConfigAnswerKeys.MiniGameUid] = minigame.Uid,
            [MinigameConfigAnswerKeys.MiniGameType] = WireType(minigame),
            [MinigameConfigAnswerKeys.Minigameconfig] = config,
            [MinigameConfigAnswerKeys.Prizes] = new JsonArray([.. (minigame.Slices ?? []).Select((slice, index) => Benefit(index, slice.Description, slice.Value))]),
            [MinigameConfigAnswerKeys.Extract] = Extract(accountId),
        };
    }

    /// <summary>
    /// The order of the arms matters. The ticket arm comes first, so a wheel that needs a ticket
    /// cannot be spun for nothing by its uid, whatever its kind. What is left for the last arm is
    /// the plain wheel and the extra bonus.
    /// </summary>
    internal JsonObject Play(long accountId, MinigameDefinition minigame, long bet) => minigame switch
    {
        { Ticket: not null } => throw ApiException.Forbidden("This minigame is played with a ticket."),
        { Type: MinigameKind.Chests } => throw ApiException.Forbidden("This minigame is played on its page."),
        { Type: MinigameKind.Slots } => Spin(accountId, minigame, bet),
        _ => SpinWheel(accountId, minigame, bet),
    };

    private JsonObject Spin(long accountId, MinigameDefinition minigame, long bet)
    {
        // Both bounds are allowed bets. The check comes before the draw, so a refused bet neither
        // draws nor charges. The bet is an amount of currency here, not one of the percentages in
        // Bets.
        if (bet < minigame.MinBet || bet > minigame.MaxBet)
        {
            throw ApiException.BadRequest($"A bet must be between {minigame.MinBet} and {minigame.MaxBet}.");
        }

        // Each symbol is an index into ReelWeights, and the pay table's rows must use the same
        // numbering.
        var reels = SlotMachine.Draw(minigame.ReelWeights!, chance);
        // With a bet of 5, a matching row that pays 3 and a divisor of 2, the prize is 15 / 2,
        // rounded down to 7. No matching row gives 0.
        var prize = SlotMachine.Prize(minigame, reels, bet);
        // The charge, the payout and the row belong together: outside one transaction, a failure
        // between them could leave money moved with no play recorded.
        database.Transaction(() =>
        {
            wallet.Exchange(accountId, "MINIGAME_SLOTS", [new Money(minigame.Currency, bet)], [new Money(minigame.Currency, prize)]);
            Record(accountId, minigame, bet, minigame.Currency, prize, string.Join(',', reels));
        });
        // The prize is the full payout, with the bet not taken off. Extract is read after the
        // transaction, so its balances already include this play.
        return new JsonObject
        {
            [MinigamePlayKeys.Spin] = new JsonObject
            {
                [MinigameSpinKeys.Bet] = bet, [MinigameSpinKeys.Prize] = prize,
                [MinigameSpinKeys.SpinResult] = new JsonArray([.. reels.Select(symbol => JsonValue.Create(symbol))]),
            },
            [MinigamePlayKeys.PrizeAmount] = prize,
            [MinigamePlayKeys.PrizeAmountType] = WireCurrency(minigame.Currency),
            [MinigamePlayKeys.Extract] = Extract(accountId),
        };
    }

    /// <summary>
    /// A slice's description doubles as the key of its currency: "lobby.credits" pays credits, and
    /// any other text pays coins.
    /// </summary>
    private static Currency CurrencyOf(WheelSlice slice) => slice.Description == "lobby.credits" ? Currency.Credits : Currency.Coins;

    /// <summary>
    /// The ticket is taken in the same transaction that the spin runs in, so a spin that throws
    /// ends the whole of it and not just its own part. SpinWheel starts a transaction again inside
    /// this one.
    /// </summary>
    private JsonObject PlayTicket(long accountId, MinigameDefinition minigame) => database.Transaction(() =>
    {
        // Ticket cannot be null here, because Ticketed only finds definitions whose Ticket equals
        // the given id.
        if (!inventory.TryConsume(accountId, minigame.Ticket!.Value))
        {
            throw ApiException.Conflict("The player holds no such ticket.");
        }

        // A ticket does not skip the waiting time: SpinWheel still asks Due. With EveryMinutes
        // left at 0 the next spin is due at once, so a player can use several tickets in a row.
        return SpinWheel(accountId, minigame, 0);
    });

    private JsonObject SpinWheel(long accountId, MinigameDefinition minigame, long bet)
    {
        // The play route always carries a bet, so a wheel insists on 0 rather than ignoring an
        // amount the player may believe was staked.
        if (bet != 0)
        {
            throw ApiException.BadRequest("This minigame is played without a bet.");
        }

        var slices = minigame.Slices!;
        // The chance of a slice is its weight over the sum of the weights. With weights 1 and 3
        // the roll is 0 to 3: 0 gives the first slice, 1 to 3 the second. Pick throws when the
        // weights are all zero.
        var index = SlotMachine.Pick([.. slices.Select(slice => slice.Weight)], chance);
        var slice = slices[index];
        database.Transaction(() =>
        {
            // Before the period is over, a video watched for the extra bonus pays for the spin, as many a day as its bound; such a
            // spin is kept apart from the free ones, so that the wait for the next free spin goes on as it was.
            var due = Due(accountId, minigame);
            // A video view is spent only when no free spin is due, because the test of due comes
            // first. Swapping the two would use up a view on a spin that costs nothing.
            if (!due && !(minigame.Uid == ExtraBonusUid && adViews.TrySpend(accountId, Ads.AdViews.ExtraBonusZone, Ads.AdReward.ExtraBonusSpin)))
            {
                // The spin is refused either way; this only chooses the message, telling a player
                // who has reached the day's bound apart from one who has to wait or watch a video.
                throw minigame.Uid == ExtraBonusUid && !adViews.CanPay(accountId, Ads.AdReward.ExtraBonusSpin)
                    ? ApiException.Conflict(Ads.AdReward.PaidEnoughToday)
                    : ApiException.Conflict("The next spin is not ready yet.");
            }

            wallet.Grant(accountId, "MINIGAME_WHEEL", new Money(CurrencyOf(slice), slice.Value));
            // If the last free spin was at 12:00 with a period of 60 minutes, a video spin at
            // 12:30 is stored under the suffixed name and the next free one stays at 13:00. The
            // result column holds the slice's index.
            Record(accountId, due ? minigame.Uid : minigame.Uid + VideoSuffix, 0, CurrencyOf(slice), slice.Value,
                index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        return new JsonObject
        {
            [MinigamePlayKeys.Prize] = Benefit(index, slice.Description, slice.Value),
            [MinigamePlayKeys.PrizeAmount] = slice.Value,
            [MinigamePlayKeys.PrizeAmountType] = WireCurrency(CurrencyOf(slice)),
            [MinigamePlayKeys.Extract] = Extract(accountId),
        };
    }

    /// <summary>
    /// NextCollect tells only of the free spin, while CanCollect also counts an unspent video view,
    /// so CanCollect can be true with NextCollect still ahead.
    /// </summary>
    internal JsonObject ExtraBonusState(long accountId, MinigameDefinition minigame)
    {
        var last = LastPlay(accountId, minigame);
        var between = TimeSpan.FromMinutes(minigame.EveryMinutes);
        // A last play at 08:00 with a period of 240 minutes gives 12:00. A player who has never
        // played gets the present moment, with LastCollect at -1.
        var next = last is { } at ? at + between : time.GetUtcNow();
        return new JsonObject
        {
            [ExtraBonusStateKeys.LastCollect] = last?.ToUnixTimeMilliseconds() ?? -1,
            [ExtraBonusStateKeys.NextCollect] = next.ToUnixTimeMilliseconds(),
            [ExtraBonusStateKeys.CanCollect] = CanCollect(accountId, minigame),
            [ExtraBonusStateKeys.TimeBetweenCollect] = (long)between.TotalMilliseconds,
            // Past the day's bound of the spins that videos pay, the roulette offers no video: it would be watched for nothing.
            [ExtraBonusStateKeys.VideoPays] = minigame.Uid == ExtraBonusUid && adViews.CanPay(accountId, Ads.AdReward.ExtraBonusSpin),
        };
    }

    /// <summary>
    /// Asks the same question as SpinWheel but without spending the view. The two conditions must
    /// change together, or the client is offered spins that are then refused.
    /// </summary>
    private bool CanCollect(long accountId, MinigameDefinition minigame) =>
        Due(accountId, minigame) || (minigame.Uid == ExtraBonusUid && adViews.HasUnspent(accountId, Ads.AdViews.ExtraBonusZone, Ads.AdReward.ExtraBonusSpin));

    /// <summary>
    /// Due when there is no play yet, and from the exact moment the period ends.
    /// </summary>
    private bool Due(long accountId, MinigameDefinition minigame) =>
        LastPlay(accountId, minigame) is not { } last || time.GetUtcNow() >= last + TimeSpan.FromMinutes(minigame.EveryMinutes);

    /// <summary>
    /// max(at) over no rows is NULL, which comes out here as null: never played. The stored time is
    /// read as Unix milliseconds.
    /// </summary>
    private DateTimeOffset? LastPlay(long accountId, MinigameDefinition minigame) =>
        database.Number($"SELECT max(at) FROM minigame_plays WHERE account_id = {accountId} AND minigame = {minigame.Uid}") is { } at
            ? DateTimeOffset.FromUnixTimeMilliseconds(at)
            : null;

    private void Record(long accountId, MinigameDefinition minigame, long bet, Currency currency, long prize, string result) =>
        Record(accountId, minigame.Uid, bet, currency, prize, result);

    /// <summary>
    /// Takes the name as text so that SpinWheel can store a video spin under its suffixed name. The
    /// time written here is the one LastPlay reads back.
    /// </summary>
    private void Record(long accountId, string minigame, long bet, Currency currency, long prize, string result) => database.Execute($"""
        INSERT INTO minigame_plays (account_id, minigame, bet, currency, prize, result, at)
        VALUES ({accountId}, {minigame}, {bet}, {currency}, {prize}, {result}, {time.GetUtcNow()})
        """);

    /// <summary>
    /// The player's summary that goes with configurations and plays. Points carries the Exp
    /// balance. Play methods call it after their transaction, since an earlier call would show the
    /// balances before the play.
    /// </summary>
    private JsonObject Extract(long accountId)
    {
        var account = accounts.Get(accountId);
        var games = accounts.GamesOf(accountId);
        return new JsonObject
        {
            [MinigameExtractKeys.IdUser] = accountId,
            [MinigameExtractKeys.IdVideoGame] = 1,
            [MinigameExtractKeys.Nickname] = account.Nickname,
            [MinigameExtractKeys.Coins] = wallet.Balance(accountId, Currency.Coins),
            [MinigameExtractKeys.Credits] = wallet.Balance(accountId, Currency.Credits),
            [MinigameExtractKeys.Points] = wallet.Balance(accountId, Currency.Exp),
            [MinigameExtractKeys.Games] = games.Played,
            [MinigameExtractKeys.WonGames] = games.Won,
            [MinigameExtractKeys.Online] = true,
        };
    }
}

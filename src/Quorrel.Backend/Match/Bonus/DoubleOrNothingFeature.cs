using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>
/// After a won match the player may stake its coins on a wheel: a win adds as much again and may be staked once more, a loss takes
/// the whole prize back. We draw every result here; the wheel on the client only shows it.
/// </summary>
/// <remarks>
/// The offer belongs to the match just won: it lives until the player declines or loses, sits down at another match (whose tables
/// between rounds must not offer it again) or the next match is settled, and ends with the server. Each play names its attempt, so
/// that a repeated or stale request cannot stake the prize twice.
/// </remarks>
public sealed class DoubleOrNothingFeature(Wallet wallet, Random chance) : BackendFeature, IMatchSettlementListener, IMatchObserver
{
    public const string WinReason = "DOUBLE_OR_NOTHING_WIN";
    public const string LossReason = "DOUBLE_OR_NOTHING_LOSS";

    private readonly Lock gate = new();
    [Bounded("one a player offered to double his win, let go when he takes it or leaves")]
    private readonly Dictionary<long, Offer> offers = [];

    public override void MapCommands(RealtimeRoutes routes)
    {
        routes.On(Commands.DoubleOrNothing.Status, Status);
        routes.On(Commands.DoubleOrNothing.Execute, Execute);
    }

    void IMatchSettlementListener.OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards)
    {
        var coins = rewards.Where(reward => reward.Currency == MatchReward.Coins).Sum(reward => reward.Total);
        lock (gate)
        {
            if (won && coins > 0)
            {
                offers[accountId] = new Offer(coins, Attempt: 1);
            }
            else
            {
                offers.Remove(accountId);
            }
        }
    }

    void IMatchObserver.OnStarted(MatchRoom match)
    {
        lock (gate)
        {
            foreach (var seat in match.Seats)
                offers.Remove(seat.AccountId);
        }
    }

    /// <summary>What a win would add now, or 0 when nothing is on offer.</summary>
    public long PrizeOf(long accountId)
    {
        lock (gate)
        {
            return offers.TryGetValue(accountId, out var offer) ? offer.Prize : 0;
        }
    }

    private void Status(CommandRequest request) => request.Reply(new WireObject { [Commands.DoubleOrNothing.OfferAnswerKeys.NextPrize] = PrizeOf(request.AccountId) });

    private void Execute(CommandRequest request)
    {
        var accountId = request.AccountId;
        lock (gate)
        {
            if (!offers.TryGetValue(accountId, out var offer))
            {
                MatchRefusal.NotOnOffer.Answer(request);
                return;
            }

            if (!request.Params.GetBool(Commands.DoubleOrNothing.ExecuteKeys.Play))
            {
                offers.Remove(accountId);
                request.Reply(new WireObject { [Commands.DoubleOrNothing.OfferAnswerKeys.Result] = false, [Commands.DoubleOrNothing.OfferAnswerKeys.Prize] = offer.Prize, [Commands.DoubleOrNothing.OfferAnswerKeys.NextPrize] = 0L });
                return;
            }

            if (request.Params.GetInt(Commands.DoubleOrNothing.ExecuteKeys.Attempts) != offer.Attempt)
            {
                MatchRefusal.OutOfTurn.Answer(request);
                return;
            }

            // The prize is the stake: a player who has spent it since cannot put it at stake.
            if (wallet.Balance(accountId, Currency.Coins) < offer.Prize)
            {
                MatchRefusal.CannotPay.Answer(request);
                return;
            }

            var won = chance.Next(2) == 0;
            if (won)
            {
                wallet.Grant(accountId, WinReason, Money.Coins(offer.Prize));
                var doubled = offer.Prize * 2;
                offers[accountId] = new Offer(doubled, offer.Attempt + 1);
                request.Reply(new WireObject { [Commands.DoubleOrNothing.OfferAnswerKeys.Result] = true, [Commands.DoubleOrNothing.OfferAnswerKeys.Prize] = doubled, [Commands.DoubleOrNothing.OfferAnswerKeys.NextPrize] = doubled });
                return;
            }

            // Coins spent elsewhere between the check and now leave less to take; the loss stands all the same.
            wallet.TryCharge(accountId, LossReason, Money.Coins(Math.Min(offer.Prize, wallet.Balance(accountId, Currency.Coins))));
            offers.Remove(accountId);
            request.Reply(new WireObject { [Commands.DoubleOrNothing.OfferAnswerKeys.Result] = false, [Commands.DoubleOrNothing.OfferAnswerKeys.Prize] = 0L, [Commands.DoubleOrNothing.OfferAnswerKeys.NextPrize] = 0L });
        }
    }

    private sealed record Offer(long Prize, int Attempt);
}

using Quorrel.Backend.Account;
using Quorrel.Backend.Match;

namespace Quorrel.Backend.Economy;

/// <summary>Told of a match's end inside its transaction: the place to pay what no wallet holds, such as a pet's experience.</summary>
public interface IMatchSettlementListener
{
    void OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards);

    /// <summary>The same, told too whether the player walked out before the end, which most listeners need not know.</summary>
    void OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards, bool walkedOut) => OnMatchSettled(accountId, won, rewards);
}

/// <summary>
/// Keeps what a match took from a player besides the stake and the credits spent on re-rolls, such as a pet's energy: given back with the stake when the match is
/// cancelled, or kept when it is settled, inside the bank's transaction, and once.
/// </summary>
public interface IMatchHoldings
{
    void GiveBack(long accountId, Guid matchId);

    void Keep(long accountId, Guid matchId);
}

internal sealed class MatchBank(
    Database database, Wallet wallet, Accounts accounts, MatchLog log, All<IMatchSettlementListener> listeners, All<IMatchHoldings> holdings)
    : BackendFeature, IMatchBank
{
    /// <summary>How the ledger names what a settled match paid its player.</summary>
    public const string RewardReason = "GAME_REWARD";

    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, Currency> WalletCurrencies = new()
    {
        [MatchReward.Coins] = Currency.Coins,
        ["CREDITS"] = Currency.Credits,
        ["POINTS"] = Currency.Exp,
        ["GENERIC_3"] = Currency.Generic3,
        ["GENERIC_4"] = Currency.Generic4,
        ["GENERIC_5"] = Currency.Generic5,
    };

    /// <summary>The matches of the last run ended with it, so their stakes are owed back.</summary>
    public override void Start()
    {
        var held = database.Query($"SELECT account_id, match_id FROM stakes", row => (row.Long("account_id"), row.Text("match_id")));
        foreach (var (accountId, matchId) in held)
        {
            ReturnStake(accountId, Guid.Parse(matchId));
        }
    }

    public bool TryHoldStake(long accountId, Guid matchId, long coins) => database.Transaction(() =>
    {
        var paid = wallet.TryCharge(accountId, "GAME_BET", Money.Coins(coins));
        if (paid)
        {
            database.Execute($"INSERT INTO stakes (account_id, match_id, coins) VALUES ({accountId}, {matchId}, {coins})");
        }

        return paid;
    });

    public bool CanPay(long accountId, long coins) => wallet.Balance(accountId, Currency.Coins) >= coins;

    public bool TryRaiseStakes(Guid matchId, IReadOnlyList<long> accountIds, long coins)
    {
        try
        {
            database.Transaction(() =>
            {
                foreach (var accountId in accountIds)
                {
                    wallet.Charge(accountId, "GAME_BET_RAISE", Money.Coins(coins));
                    database.Execute($"UPDATE stakes SET coins = coins + {coins} WHERE account_id = {accountId} AND match_id = {matchId}");
                }
            });
            return true;
        }
        catch (ApiException)
        {
            // One of them could not pay, and the charges of the others went back with the transaction.
            return false;
        }
    }

    public void ReturnStake(long accountId, Guid matchId) => database.Transaction(() =>
    {
        if (TakeStake(accountId, matchId) is { } taken)
        {
            wallet.Grant(accountId, "GAME_BET_REFUND", Money.Coins(taken.Coins));
            if (taken.Credits > 0)
            {
                wallet.Grant(accountId, "GAME_REROLL_REFUND", Money.Credits(taken.Credits));
            }

            foreach (var holding in holdings)
            {
                holding.GiveBack(accountId, matchId);
            }
        }
    });

    public void Settle(long accountId, Guid matchId, MatchTerms terms, IReadOnlyList<MatchReward> rewards, bool walkedOut = false) => database.Transaction(() =>
    {
        // Without a stake the match has been settled already.
        if (TakeStake(accountId, matchId) is not { } stake)
        {
            return;
        }

        foreach (var holding in holdings)
        {
            holding.Keep(accountId, matchId);
        }

        var won = rewards.Any(reward => reward is { Currency: MatchReward.Coins, Total: > 0 });
        accounts.RecordGame(accountId, won);
        log.Record(matchId, accountId, terms, stake.Coins, rewards.Where(reward => reward.Currency == MatchReward.Coins).Sum(reward => reward.Total));
        wallet.Grant(accountId, RewardReason, [.. rewards
            .Where(reward => WalletCurrencies.ContainsKey(reward.Currency))
            .Select(reward => new Money(WalletCurrencies[reward.Currency], reward.Total))]);
        foreach (var listener in listeners)
        {
            listener.OnMatchSettled(accountId, won, rewards, walkedOut);
        }
    });

    public bool TrySpendCredits(long accountId, Guid matchId, int credits) => database.Transaction(() =>
    {
        var paid = wallet.TryCharge(accountId, "GAME_REROLL", Money.Credits(credits));
        if (paid)
        {
            database.Execute($"UPDATE stakes SET credits = credits + {credits} WHERE account_id = {accountId} AND match_id = {matchId}");
        }

        return paid;
    });

    /// <summary>What the player put into the match, taken off the books: none once it has been given back or settled.</summary>
    private (long Coins, long Credits)? TakeStake(long accountId, Guid matchId) => database.Query(
        $"DELETE FROM stakes WHERE account_id = {accountId} AND match_id = {matchId} RETURNING coins, credits",
        row => (row.Long("coins"), row.Long("credits"))) is [var taken] ? taken : null;
}

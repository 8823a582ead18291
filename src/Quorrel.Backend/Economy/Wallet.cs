using Quorrel.Backend.Account;

namespace Quorrel.Backend.Economy;

/// <summary>
/// Every player's balances. A change is all or nothing, joins the caller's <see cref="Database.Transaction(Action)"/> and reaches the
/// player once that commits. Its reason goes into the ledger and to the client, which reacts to a few ("COINS_PACK").
/// </summary>
[BackendService]
public sealed class Wallet(Database database, TimeProvider time, All<IWalletListener> listeners) : INewAccountListener
{
    public static IReadOnlyList<Money> StartingBalances { get; } = Catalogue.Read<Money[]>("Economy/starting-balances.json");

    public long Balance(long accountId, Currency currency) =>
        database.Number($"SELECT amount FROM balances WHERE account_id = {accountId} AND currency = {currency}") ?? 0;

    public long Earned(long accountId, Currency currency, DateTimeOffset since) => database.Number($"""
        SELECT sum(change) FROM ledger WHERE account_id = {accountId} AND currency = {currency} AND at >= {since} AND change > 0
        """) ?? 0;

    /// <summary>What the ledger has credited the player for that one reason, such as "GAME_REWARD", over all time.</summary>
    public long EarnedFor(long accountId, Currency currency, string reason) => database.Number($"""
        SELECT sum(change) FROM ledger WHERE account_id = {accountId} AND currency = {currency} AND reason = {reason} AND change > 0
        """) ?? 0;

    public void Grant(long accountId, string reason, params IReadOnlyList<Money> gains) => Exchange(accountId, reason, [], gains);

    /// <exception cref="ApiException">The player cannot afford it.</exception>
    public void Charge(long accountId, string reason, params IReadOnlyList<Money> price) => Exchange(accountId, reason, price, []);

    public bool TryCharge(long accountId, string reason, Money price) => database.Transaction(() =>
    {
        var affordable = Balance(accountId, price.Currency) >= price.Amount;
        if (affordable)
        {
            Charge(accountId, reason, price);
        }

        return affordable;
    });

    /// <exception cref="ApiException">The player cannot afford the price, which is taken before the gains are given.</exception>
    public void Exchange(long accountId, string reason, IReadOnlyList<Money> price, IReadOnlyList<Money> gains) => database.Transaction(() =>
    {
        if (price.Concat(gains).Any(money => money.Amount < 0))
        {
            throw ApiException.BadRequest("An amount cannot be negative.");
        }

        List<BalanceChange> changes =
        [
            .. price.Where(money => money.Amount > 0).Select(money => Add(accountId, money.Currency, -money.Amount, reason)),
            .. gains.Where(money => money.Amount > 0).Select(money => Add(accountId, money.Currency, money.Amount, reason)),
        ];
        if (changes.Count == 0)
        {
            return;
        }

        foreach (var listener in listeners)
        {
            listener.OnBalancesChanged(accountId, reason, changes);
        }
    });

    void INewAccountListener.OnAccountCreated(PlayerAccount account) => Grant(account.Id, "NEW_USER", StartingBalances);

    private BalanceChange Add(long accountId, Currency currency, long change, string reason)
    {
        var before = Balance(accountId, currency);
        var after = checked(before + change);
        if (after < 0)
        {
            throw ApiException.InsufficientCurrency(currency switch
            {
                Currency.Coins => Refusals.SayCounted("You need {0:N0} coins and have {1:N0}.", -change, -change, before),
                Currency.Credits => Refusals.SayCounted("You need {0:N0} gems and have {1:N0}.", -change, -change, before),
                _ => "You do not have enough for that.",
            });
        }

        database.Execute($"INSERT OR REPLACE INTO balances (account_id, currency, amount) VALUES ({accountId}, {currency}, {after})");
        database.Execute($"""
            INSERT INTO ledger (account_id, currency, change, reason, at)
            VALUES ({accountId}, {currency}, {change}, {reason}, {time.GetUtcNow()})
            """);
        return new BalanceChange(currency, before, after);
    }
}

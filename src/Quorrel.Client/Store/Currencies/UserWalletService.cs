/*
 * Answers balance questions for code that should not depend on the game server transport directly.
 * It keeps no balance of its own: both methods pass straight through to the transport fetched at
 * construction.
 */
namespace Quorrel.Store;

/// <summary>The local player's balances as the game server last reported them.</summary>
public interface IUserWalletService : IService
{
    bool HasEnoughCurrency(CurrencyType currency, long amount);
    long CurrencyAmount(CurrencyType currency);
}

public sealed class UserWalletService : IUserWalletService
{
    private readonly ISmartFoxTransport transport = ActiveContainer.Get<ISmartFoxTransport>();

    public bool HasEnoughCurrency(CurrencyType currency, long amount) => transport.HasEnoughCurrency(currency, amount);

    public long CurrencyAmount(CurrencyType currency) => transport.CurrencyAmount(currency);
}

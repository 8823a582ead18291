using System.Text.Json.Serialization;

namespace Quorrel.Backend.Economy;

/// <summary>What a wallet holds. The values are the client's wire numbers, and JSON carries its wire names.</summary>
public enum Currency
{
    Coins = 0,
    Credits = 1,
    Exp = 2,
    Lives = 7,
    MaxLives = 8,
    [JsonStringEnumMemberName("GENERIC_1")] Generic1 = 9,
    [JsonStringEnumMemberName("GENERIC_2")] Generic2 = 10,
    [JsonStringEnumMemberName("GENERIC_3")] Generic3 = 11,
    [JsonStringEnumMemberName("GENERIC_4")] Generic4 = 12,
    [JsonStringEnumMemberName("GENERIC_5")] Generic5 = 13,
}

public sealed record Money(Currency Currency, long Amount)
{
    public static Money Coins(long amount) => new(Currency.Coins, amount);

    public static Money Credits(long amount) => new(Currency.Credits, amount);

    public static Money Exp(long amount) => new(Currency.Exp, amount);
}

public sealed record BalanceChange(Currency Currency, long Before, long After);

/// <summary>Told of every change inside its transaction, so whatever follows from it (a level's prize) is kept or lost with it.</summary>
public interface IWalletListener
{
    void OnBalancesChanged(long accountId, string reason, IReadOnlyList<BalanceChange> changes);
}

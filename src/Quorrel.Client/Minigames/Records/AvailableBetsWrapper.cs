using System.Collections;
using System.Globalization;

namespace Quorrel.Minigames;

/// <summary>The bets a minigame offers, each an amount in a currency.</summary>
public sealed class AvailableBetsWrapper
{
    private readonly List<AvailableBetWrapper> bets;

    private AvailableBetsWrapper(List<AvailableBetWrapper> bets) => this.bets = bets;

    public AvailableBetWrapper[] AvailableBets => [.. bets];

    /// <summary>Null for a null value, which is logged; a value of another kind gives no bets.</summary>
    internal static AvailableBetsWrapper? Read(object? value)
    {
        if (value is null)
        {
            KVLog.W(LogCat.Minigames, "Expecting array in 'availableBets'");
            return null;
        }

        List<AvailableBetWrapper> bets = [];
        foreach (var item in value as ArrayList ?? [])
        {
            if (item is not ArrayList pair)
            {
                KVLog.W(LogCat.Minigames, "Expecting an array in content of 'availableBets'");
                continue;
            }

            try
            {
                bets.Add(new AvailableBetWrapper(
                    Convert.ToInt64(pair[0], CultureInfo.InvariantCulture),
                    (MinigameConfigWrapper.CurrencyType)Convert.ToInt32(pair[1], CultureInfo.InvariantCulture)));
            }
            catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException or ArgumentException)
            {
                KVLog.W(LogCat.Minigames, "Wrong values in 'availableBets' item: {0}\nException: {1}", pair.ToJSONString(), error.Message);
            }
        }

        return new AvailableBetsWrapper(bets);
    }
}

/// <summary>One bet: an amount in a currency. Two bets are equal when both are.</summary>
public sealed record AvailableBetWrapper(long Bet, MinigameConfigWrapper.CurrencyType CurrencyType)
{
    public bool Equals(AvailableBetWrapper? other) => other is not null && Bet == other.Bet && CurrencyType == other.CurrencyType;

    public override int GetHashCode() => Bet.GetHashCode() ^ CurrencyType.GetHashCode();
}

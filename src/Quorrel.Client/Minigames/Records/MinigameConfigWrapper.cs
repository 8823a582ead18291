/*
 * Parses a minigame's configuration in one pass, in UpdateObject, and keeps the results in
 * properties. Bets are read here, while AvailableBetsWrapper and PaytableDataWrapper read their
 * own arrays from the raw table. The Has properties tell an absent setting from one whose value is
 * 0; most test the key, but those for available bets and the pay table test the parsed result.
 */
using System.Collections;

namespace Quorrel.Minigames;

/// <summary>A minigame's configuration: its bets, their limits, the thermometer and the pay table.</summary>
public sealed class MinigameConfigWrapper(object? source) : SFSObjectWrapper<MinigameConfigWrapper>(source)
{
    public enum CurrencyType
    {
        COINS = 0,
        CREDITS = 1,
    }

    public enum BetType
    {
        /// <summary>
        /// Numbering starts at 1, so a zeroed BetType matches no member; TypeOfBet therefore names
        /// FIXED as its fallback.
        /// </summary>
        FIXED = 1,
        VARIABLE = 2,
    }

    public bool HasMinBet => ContainsKey(WebRoutes.Web.MinigameConfigKeys.MinBet);

    public long MinBet { get; private set; }

    public bool HasMaxBet => ContainsKey(WebRoutes.Web.MinigameConfigKeys.MaxBet);

    public long MaxBet { get; private set; }

    public bool HasBets => ContainsKey(WebRoutes.Web.MinigameConfigKeys.Bets);

    public List<float> Bets { get; private set; } = [];

    public bool HasBet => ContainsKey(WebRoutes.Web.MinigameConfigKeys.Bet);

    public float Bet { get; private set; }

    public CurrencyType CurrencyTypeBet => GetEnum(WebRoutes.Web.MinigameConfigKeys.CurrencyTypeBet, CurrencyType.COINS);

    public bool HasLimitThermometer => ContainsKey(WebRoutes.Web.MinigameConfigKeys.LimitThermometer);

    public int LimitThermometer { get; private set; }

    public bool HasTimeThermometer => ContainsKey(WebRoutes.Web.MinigameConfigKeys.TimeThermometer);

    public long TimeThermometer { get; private set; }

    public BetType TypeOfBet => GetEnum(WebRoutes.Web.MinigameConfigKeys.BetType, BetType.FIXED);

    public Config? ExtraConfig { get; private set; }

    /// <summary>
    /// Differs from HasBets: a key holding null counts as absent here, because Read returns null
    /// for it, while an empty array still counts as present.
    /// </summary>
    public bool HasAvailableBets => AvailableBets is not null;

    public AvailableBetsWrapper? AvailableBets { get; private set; }

    public bool HasPaytable => PaytableData is not null;

    public PaytableDataWrapper? PaytableData { get; private set; }

    public int PrizeDivisor { get; private set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        var table = ToHash();
        // For this and the next four settings, 0 stands for an absent key and -1 is the fallback
        // passed for a present one.
        MinBet = HasMinBet ? GetLong(WebRoutes.Web.MinigameConfigKeys.MinBet, -1) : 0;
        MaxBet = HasMaxBet ? GetLong(WebRoutes.Web.MinigameConfigKeys.MaxBet, -1) : 0;
        Bet = HasBet ? GetLong(WebRoutes.Web.MinigameConfigKeys.Bet, -1) : 0;
        LimitThermometer = HasLimitThermometer ? GetInt(WebRoutes.Web.MinigameConfigKeys.LimitThermometer, -1) : 0;
        TimeThermometer = HasTimeThermometer ? GetLong(WebRoutes.Web.MinigameConfigKeys.TimeThermometer, -1) : 0;
        Bets = ReadBets(table[WebRoutes.Web.MinigameConfigKeys.Bets]);
        ExtraConfig = GetObject(WebRoutes.Web.MinigameConfigKeys.ExtraConfig) is Hashtable extra ? new Config(extra) : null;
        // Must be set before PaytableData, which divides by it. It depends on the pay table's key
        // rather than its own: with no table it is 0, and with a table but no divisor it falls
        // back to 1. A pay of 50 with a divisor of 10 becomes a multiplier of 5.
        PrizeDivisor = table.ContainsKey(WebRoutes.Web.MinigameConfigKeys.PayTableData) ? GetInt(WebRoutes.Web.MinigameConfigKeys.PrizeDivisor, 1) : 0;
        AvailableBets = table.ContainsKey(WebRoutes.Web.MinigameConfigKeys.AvailableBets) ? AvailableBetsWrapper.Read(table[WebRoutes.Web.MinigameConfigKeys.AvailableBets]) : null;
        PaytableData = table.ContainsKey(WebRoutes.Web.MinigameConfigKeys.PayTableData) ? PaytableDataWrapper.Read(table[WebRoutes.Web.MinigameConfigKeys.PayTableData], PrizeDivisor) : null;
    }

    /// <summary>
    /// Gives an empty list for null or a value that is not an array. Rejected entries are logged
    /// and skipped, so the result can be shorter than the server's array and its indexes need not
    /// match.
    /// </summary>
    private static List<float> ReadBets(object? value)
    {
        List<float> bets = [];
        foreach (var item in value as ArrayList ?? [])
        {
            // Strings and booleans are IConvertible too, so they are excluded by name; otherwise
            // true would pass as a bet of 1. A null entry also fails the test.
            if (item is IConvertible number and not string and not bool)
            {
                bets.Add(number.ToSingle(System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                KVLog.F(LogCat.Minigames, null, "Expecting float value in 'bets' key, found: {0}", item?.GetType().Name ?? "null");
            }
        }

        return bets;
    }

    /// <summary>The free-form part of a configuration, read through the tolerant reader.</summary>
    public sealed class Config(object? source) : SFSObjectWrapper<Config>(source);
}

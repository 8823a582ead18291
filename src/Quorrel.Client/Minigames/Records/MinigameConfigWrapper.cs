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
        FIXED = 1,
        VARIABLE = 2,
    }

    public bool HasMinBet => ContainsKey("minBet");

    public long MinBet { get; private set; }

    public bool HasMaxBet => ContainsKey("maxBet");

    public long MaxBet { get; private set; }

    public bool HasBets => ContainsKey("bets");

    public List<float> Bets { get; private set; } = [];

    public bool HasBet => ContainsKey("bet");

    public float Bet { get; private set; }

    public CurrencyType CurrencyTypeBet => GetEnum("currencyTypeBet", CurrencyType.COINS);

    public bool HasLimitThermometer => ContainsKey("limitThermometer");

    public int LimitThermometer { get; private set; }

    public bool HasTimeThermometer => ContainsKey("timeThermometer");

    public long TimeThermometer { get; private set; }

    public BetType TypeOfBet => GetEnum("betType", BetType.FIXED);

    public Config? ExtraConfig { get; private set; }

    public bool HasAvailableBets => AvailableBets is not null;

    public AvailableBetsWrapper? AvailableBets { get; private set; }

    public bool HasPaytable => PaytableData is not null;

    public PaytableDataWrapper? PaytableData { get; private set; }

    public int PrizeDivisor { get; private set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        var table = ToHash();
        MinBet = HasMinBet ? GetLong("minBet", -1) : 0;
        MaxBet = HasMaxBet ? GetLong("maxBet", -1) : 0;
        Bet = HasBet ? GetLong("bet", -1) : 0;
        LimitThermometer = HasLimitThermometer ? GetInt("limitThermometer", -1) : 0;
        TimeThermometer = HasTimeThermometer ? GetLong("timeThermometer", -1) : 0;
        Bets = ReadBets(table["bets"]);
        ExtraConfig = GetObject("extraConfig") is Hashtable extra ? new Config(extra) : null;
        PrizeDivisor = table.ContainsKey("payTableData") ? GetInt("prizeDivisor", 1) : 0;
        AvailableBets = table.ContainsKey("availableBets") ? AvailableBetsWrapper.Read(table["availableBets"]) : null;
        PaytableData = table.ContainsKey("payTableData") ? PaytableDataWrapper.Read(table["payTableData"], PrizeDivisor) : null;
    }

    private static List<float> ReadBets(object? value)
    {
        List<float> bets = [];
        foreach (var item in value as ArrayList ?? [])
        {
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

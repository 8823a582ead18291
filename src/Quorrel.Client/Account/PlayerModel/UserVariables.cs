/*
 * Holds the account values of one user and tells the rest of the client when some of them change.
 * The setters of id, level, level progress and experience send an event through the command
 * service before they store the new value, so a handler that reads the property still sees the old
 * one. EmptyUser brings the object to its guest state, from the constructor or later.
 * IncrementCurrency adjusts a balance locally and raises the C# events, but only on the local
 * player's object.
 */
using Korvane.SDK.Events;
using KorvaneLib.Core;

namespace KorvaneLib;

/// <summary>What the game server has told about one user: names, balances, level, benefits and lives.</summary>
public sealed partial class UserVariables
{
    private (long Coins, long Credits, long Experience) accumulated;

    /// <summary>
    /// Sends no event, because the watched values start at 0 and EmptyUser writes 0 over them.
    /// </summary>
    public UserVariables(int seat) => EmptyUser(seat);

    /// <summary>With whether to animate the change and whether to play particles.</summary>
    public event Action<UserVariables, bool, bool>? OnValuesChanged;

    public event Action<UserVariables>? OnBenefitsChanged;

    /// <summary>With the difference and the total.</summary>
    public event Action<CurrencyType, long, long>? OnCurrencyUpdated;

    /// <summary>The seat that the values were asked for, or -1.</summary>
    public int Z { get; set; }

    public long KorvaneId
    {
        get;
        // The event goes out only for a changed id above 0, so a reset to 0 is stored silently.
        set
        {
            if (field != value && value > 0)
                Raise(new PlayerKorvaneIdUpdatedEvent(value));
            field = value;
        }
    }

    public long Level
    {
        get;
        // Unlike the id, a fall to 0 also sends the event, so listeners hear of a reset.
        set
        {
            if (field != value)
                Raise(new PlayerLevelUpdatedEvent(value));
            field = value;
        }
    }

    public long NextLevelPct
    {
        get;
        set
        {
            if (field != value)
                Raise(new PlayerNextLevelPctUpdatedEvent(value));
            field = value;
        }
    }

    /// <summary>Experience.</summary>
    public long UserPoints
    {
        get;
        // The event carries the difference, not the total: going from 100 to 130 sends 30, and a
        // reset from 130 sends -130.
        set
        {
            if (field != value)
                Raise(new PlayerUserPointsUpdatedEvent(value - field));
            field = value;
        }
    }

    public int PlayerId { get; set; }
    public string? RealName { get; set; }
    public string Country { get; set; } = "";
    public long Platform { get; set; }
    public byte Environment { get; set; }
    public string Avatar { get; set; } = "";
    public string AuthEnvironment { get; set; } = "";
    public string ConnectEnvironment { get; set; } = "";
    public long Version { get; set; }

    public long Coins { get; set; }
    public long MaxCoins { get; set; }
    public int Credits { get; set; }
    public long LastBetCoins { get; set; }
    public Dictionary<CurrencyType, (long Amount, long LastUpdate)> CustomCurrencies { get; } = [];
    public string? EconomicLogType { get; set; }
    public List<Benefit> Benefits { get; set; } = [];
    public LivesContainer LivesContainer { get; set; } = LivesContainer.Empty;

    public long WeekPoints { get; set; }
    public long LevelPointsMax { get; set; }
    public long LevelPointsMin { get; set; }
    public int AchievementsWon { get; set; }
    public long AchievementsTotal { get; set; }
    public int GamesPlayed { get; set; }
    public int GamesWon { get; set; }
    public int Trophies { get; set; }
    public short TrophiesLeague { get; set; }
    public int StatusPoints { get; set; }
    public int StatusRangeIndex { get; set; }
    public int NextStatus { get; set; }
    public int LoyaltyPoints { get; set; }
    public int LoyaltyRangeIndex { get; set; }
    public int NextLoyalty { get; set; }

    /// <summary>The gains since the player's notifications were suspended.</summary>
    public (long Coins, long Credits, long Experience) Accumulated => accumulated;

    /// <summary>
    /// Id 0 is ruled out first, so an emptied user does not match even a client whose own id is 0.
    /// Without a client the comparison is with null and gives false.
    /// </summary>
    public bool IsLocalPlayer => KorvaneId != 0 && GameClient.Current?.GetPlayerKorvaneId() == KorvaneId;

    public string NickName => (IsLocalPlayer ? GameClient.Current?.GetPlayerName() : GameClient.Current?.GetNickname(PlayerId)) ?? "";

    /// <summary>
    /// Odd ids fall in group A and even ones in group B: 7 is A, 8 is B, and so is the 0 of an
    /// emptied user.
    /// </summary>
    public bool TestABIsPlayerA => KorvaneId % 2 != 0;

    public bool TestABIsPlayerB => !TestABIsPlayerA;

    /// <summary>The player's bucket in a test of so many variants.</summary>
    public int GetTestANIndex(int variants) => variants < 1 ? 0 : (int)((KorvaneId - 1) % variants);

    /// <summary>
    /// KorvaneId is cleared before the counters, so IsLocalPlayer is already false when the resets
    /// of level and experience send their events. OnValuesChanged and OnBenefitsChanged are not
    /// raised here.
    /// </summary>
    public void EmptyUser(int seat)
    {
        (Z, KorvaneId, PlayerId, RealName, Country, EconomicLogType) = (seat, 0, -1, "Guest", "", "");
        Environment = 0;
        TrophiesLeague = 0;
        Coins = MaxCoins = UserPoints = Level = NextLevelPct = AchievementsTotal = WeekPoints = LevelPointsMax = Version = 0;
        Credits = AchievementsWon = GamesPlayed = GamesWon = Trophies = 0;
        StatusPoints = StatusRangeIndex = NextStatus = LoyaltyPoints = LoyaltyRangeIndex = NextLoyalty = 0;
        LivesContainer = LivesContainer.Empty;
        Benefits = [];
        ClearAccumValues();
    }

    public void ClearAccumValues() => accumulated = default;

    /// <summary>
    /// Generic3 is read from the local player's object, whichever user this is, and its entry must
    /// exist, since the indexer throws on a missing key. Types without a case of their own, Exp and
    /// Points among them, give the experience.
    /// </summary>
    public long GetCurrencyAmount(CurrencyType currency) => currency switch
    {
        CurrencyType.Coins => Coins,
        CurrencyType.Credits => Credits,
        CurrencyType.Lives => LivesContainer.Lives,
        CurrencyType.Generic3 => Local.CustomCurrencies[currency].Amount,
        _ => UserPoints,
    };

    public bool HasEnoughCurrency(CurrencyType currency, long amount) => GetCurrencyAmount(currency) >= amount;

    /// <summary>Changes a balance ahead of the server, for screens that reveal a reward or a cost themselves.</summary>
    public void IncrementCurrency(CurrencyType currency, long amount, bool animate, bool particles)
    {
        if (!IsLocalPlayer || currency is not (CurrencyType.Exp or CurrencyType.Credits or CurrencyType.Coins))
            return;
        // Assigning through the properties makes an Exp change send the setter's event too, ahead
        // of the two below. With 500 coins and an amount of -200 the total is 300. An amount of
        // credits has to fit an int.
        var total = currency switch
        {
            CurrencyType.Exp => UserPoints += amount,
            CurrencyType.Credits => Credits += (int)amount,
            _ => Coins += amount,
        };
        OnCurrencyUpdated?.Invoke(currency == CurrencyType.Exp ? CurrencyType.Points : currency, amount, total);
        OnValuesChanged?.Invoke(this, animate, particles);
    }

    /// <summary>
    /// Falls back to this object while there is no client.
    /// </summary>
    private UserVariables Local => GameClient.Current?.Player.UserVariables ?? this;

    private static void Raise(IManagedEvent change) => ActiveContainer.Get<ICommandService>().Trigger(change);
}

namespace Quorrel.Backend.Ads;

/// <summary>
/// Something that a watched ad pays, by the name its views are spent under, and how many views it pays in a day (the last 24 hours)
/// for one player: more than a player who watches the videos the game offers him spends, far fewer than a script would.
/// </summary>
public sealed record AdReward(string Name, int PerDay)
{
    /// <summary>What a player reads once a reward has paid its bound for the day.</summary>
    public const string PaidEnoughToday = "The videos have paid all they pay today; come back tomorrow.";

    /// <summary>The extra-bonus roulette's spins that a video pays before the free one is due.</summary>
    public static AdReward ExtraBonusSpin { get; } = new("extrabonus.spin", 10);

    /// <summary>The wheel's prize paid a second time for a video.</summary>
    public static AdReward DoubledPrize { get; } = new("wheel.double", 10);

    /// <summary>Every reward that a watched view pays: the roulette's spins, the doubled prize and each campaign's video.</summary>
    public static IReadOnlyList<AdReward> All { get; } =
    [
        ExtraBonusSpin, DoubledPrize,
        .. Rewards.PeriodicActionsFeature.Definitions.Where(action => action.AdZone is not null).Select(action => action.AdReward),
    ];

    /// <summary>The most views that one player's rewards pay in a day, all of them together.</summary>
    public static int PaidEachDay => All.Sum(reward => reward.PerDay);
}

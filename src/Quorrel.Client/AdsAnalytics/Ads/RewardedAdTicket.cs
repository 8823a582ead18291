namespace Quorrel.AdsAnalytics;

/// <summary>
/// The ticket that the backend gave for the last rewarded ad watched to its end: a reward asked for that ad carries it, and it is
/// spent with that one request.
/// </summary>
public static class RewardedAdTicket
{
    private static string? latest;

    internal static void Keep(string? ticket) => latest = string.IsNullOrEmpty(ticket) ? latest : ticket;

    internal static string Take()
    {
        var ticket = latest ?? "";
        latest = null;
        return ticket;
    }
}

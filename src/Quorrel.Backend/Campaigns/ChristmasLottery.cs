using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Campaigns;

/// <summary>
/// The Christmas lottery of the older screens' campaign popup. In its season a player buys a ticket of his chosen number: the game
/// first has the ticket's price taken (the delete-currency reason <see cref="Reason"/>, at the price of the client's settings rule
/// "christmaslottery"), then reports the number; each price taken buys one ticket, kept with the player's others. Out of season the
/// lottery is not on offer, and no ticket is sold.
/// </summary>
[BackendService]
public sealed class ChristmasLottery(Database database, TimeProvider time)
{
    /// <summary>The reward action under which the game asks whether the lottery is on and reports a bought ticket.</summary>
    public const string Reason = "campaign.christmasLottery";

    /// <summary>From the first of December to Twelfth Night.</summary>
    public const string Season = "12-01/01-06";

    /// <summary>The highest number a ticket may bear; the game's picker starts at 0.</summary>
    public const int LastTicket = 99999;

    public bool IsOn => Seasons.Includes(Season, time.GetUtcNow());

    /// <summary>
    /// Keeps the ticket when the lottery is on, the number is one of the lottery's and a price taken for it is not yet spent on another
    /// ticket; otherwise keeps nothing.
    /// </summary>
    public bool Buy(long accountId, int ticket) => database.Transaction(() =>
    {
        if (!IsOn || ticket is < 0 or > LastTicket)
        {
            return false;
        }

        var paid = database.Number($"SELECT count(*) FROM ledger WHERE account_id = {accountId} AND reason = {Reason} AND change < 0") ?? 0;
        var bought = database.Number($"SELECT count(*) FROM lottery_tickets WHERE account_id = {accountId}") ?? 0;
        if (bought >= paid)
        {
            return false;
        }

        database.Execute($"INSERT INTO lottery_tickets (account_id, ticket, bought_at) VALUES ({accountId}, {ticket}, {time.GetUtcNow()})");
        return true;
    });

    /// <summary>The numbers of the player's tickets, in the order he bought them.</summary>
    public IReadOnlyList<int> Tickets(long accountId) =>
        database.Query($"SELECT ticket FROM lottery_tickets WHERE account_id = {accountId} ORDER BY rowid", row => row.Int("ticket"));
}

/// <summary>Days of the year written "MM-DD/MM-DD", from the first to the last, across the new year when the first is the later.</summary>
public static class Seasons
{
    public static bool Includes(string? season, DateTimeOffset now)
    {
        if (season?.Split('/') is not [var first, var last])
            return true;
        var today = now.UtcDateTime.ToString("MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        return string.CompareOrdinal(first, last) <= 0
            ? string.CompareOrdinal(today, first) >= 0 && string.CompareOrdinal(today, last) <= 0
            : string.CompareOrdinal(today, first) >= 0 || string.CompareOrdinal(today, last) <= 0;
    }
}

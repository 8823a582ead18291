using Quorrel.Backend.Account;
using Quorrel.Backend.Match;
using Quorrel.Backend.Rewards;

namespace Quorrel.Backend.Rankings;

/// <summary>
/// The weekly boards: trophies for the weekly ranking and points for each group of modes, from the public matches played here and
/// the seeded rivals. When a week has closed, its best real players find their prizes as gifts.
/// </summary>
[BackendService]
public sealed class RankingBoards(Database database, Accounts accounts, Gifts gifts, TimeProvider time)
{
    public const string Trophies = "TROPHIES";
    public const string OneVsOne = "ONE_VS_ONE";
    public const string TwoVsTwo = "TWO_VS_TWO";
    public const string FourPlayers = "FOUR_PLAYERS";
    public const string SpecialEvent = "SPECIAL_EVENT";

    public static IReadOnlyList<string> Groups { get; } = [OneVsOne, TwoVsTwo, FourPlayers, SpecialEvent];

    private static RankingRules Rules => RankingRules.Default;

    public static string GroupOf(RoomFormat format) => format switch
    {
        RoomFormat.Two => OneVsOne,
        RoomFormat.Pairs => TwoVsTwo,
        _ => FourPlayers,
    };

    /// <param name="weeksBack">0 for this week, 1 for the one before.</param>
    public DateTimeOffset WeekStart(int weeksBack = 0) => time.StartOfWeek().AddDays(-7 * weeksBack);

    public DateTimeOffset WeekEnd => WeekStart().AddDays(7);

    /// <summary>The board of a public room's matches: a special event's own, or that of the room's format.</summary>
    public static string GroupOf(RoomOffer? offer, RoomFormat format) => offer is { IsSpecialEvent: true } ? SpecialEvent : GroupOf(format);

    /// <summary>Counts one public match of the player's, and answers the trophies it brought.</summary>
    public long Record(long accountId, RoomFormat format, bool won) => Record(accountId, GroupOf(format), won);

    /// <summary>Counts one public match of the player's on that group's board, and answers the trophies it brought.</summary>
    public long Record(long accountId, string group, bool won)
    {
        var trophies = won ? Rules.TrophiesForWin : Rules.TrophiesForLoss;
        database.Transaction(() =>
        {
            Add(accountId, group, won ? Rules.PointsForWin.GetValueOrDefault(group) : Rules.PointsForLoss);
            Add(accountId, Trophies, trophies);
        });
        return trophies;
    }

    /// <summary>The whole board of a week, best first; equal points go to the one who is first by id.</summary>
    public IReadOnlyList<RankingEntry> Standing(string board, int weeksBack = 0)
    {
        var week = WeekStart(weeksBack);
        var progress = weeksBack > 0 ? 1 : (time.GetUtcNow() - week).TotalDays / 7;
        var players = database.Query($"SELECT account_id, points FROM ranking_points WHERE board = {board} AND week = {week}",
            row => (Id: row.Long("account_id"), Points: row.Long("points")));
        var all = players
            .Select(player => new RankingEntry(player.Id, accounts.Find(player.Id)?.Nickname ?? "", player.Points, 0))
            .Concat(Rivals.On(board, week, progress))
            .OrderByDescending(entry => entry.Points)
            .ThenBy(entry => entry.AccountId);
        return [.. all.Select((entry, index) => entry with { Position = index + 1 })];
    }

    /// <summary>The player's own points on a board this week; 0 before their first match of the week.</summary>
    public long PointsOf(long accountId, string board) => database.Number(
        $"SELECT points FROM ranking_points WHERE account_id = {accountId} AND board = {board} AND week = {WeekStart()}") ?? 0;

    /// <summary>The player's place, or place 0 with no points when they have not played this week.</summary>
    public RankingEntry PlaceOf(long accountId, string board, int weeksBack = 0) =>
        Standing(board, weeksBack).FirstOrDefault(entry => entry.AccountId == accountId)
        ?? new RankingEntry(accountId, accounts.Find(accountId)?.Nickname ?? "", 0, 0);

    /// <summary>Hands last week's prizes of every board to its best real players, once a board.</summary>
    public void PayLastWeek()
    {
        var week = WeekStart(1);
        foreach (var board in Groups.Prepend(Trophies))
        {
            database.Transaction(() =>
            {
                if (database.Number($"SELECT count(*) FROM ranking_payouts WHERE board = {board} AND week = {week}") > 0)
                {
                    return;
                }

                database.Execute($"INSERT INTO ranking_payouts (board, week) VALUES ({board}, {week})");
                foreach (var entry in Standing(board, weeksBack: 1).Where(entry => !Rivals.IsRival(entry.AccountId)))
                {
                    Pay(entry);
                }
            });
        }
    }

    private void Pay(RankingEntry entry)
    {
        if (Rules.PrizeOf(entry.Position) is not { } prize)
        {
            return;
        }

        if (prize.Coins > 0)
            gifts.Give(entry.AccountId, new GiftOffer(GiftReasons.RankWeekWinner, Gifts.CoinsId, prize.Coins));
        if (prize.Credits > 0)
            gifts.Give(entry.AccountId, new GiftOffer(GiftReasons.RankWeekWinner, Gifts.CreditsId, prize.Credits));
    }

    private void Add(long accountId, string board, long points)
    {
        if (points <= 0)
        {
            return;
        }

        var week = WeekStart();
        database.Execute($"""
            INSERT INTO ranking_points (account_id, board, week, points) VALUES ({accountId}, {board}, {week}, {points})
            ON CONFLICT (board, week, account_id) DO UPDATE SET points = points + excluded.points
            """);
    }
}

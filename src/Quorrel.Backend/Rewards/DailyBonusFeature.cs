using Quorrel.Backend.Economy;
using Quorrel.Backend.Friends;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Rewards;

/// <summary>One day of the daily bonus: its main reward and the credits that come beside it.</summary>
public sealed record DailyBonusDay(string Reward, long Amount, long ExtraCredits = 0);

/// <summary>The daily bonus's cycle, and the coins that each friend adds to the day collected.</summary>
public sealed record DailyBonusCalendar(long PerFriend, IReadOnlyList<DailyBonusDay> Days);

/// <summary>
/// The bonus for coming back on consecutive days. Days are UTC calendar days: a player may collect once a day, the next day of the
/// cycle is due from midnight after the last collect, and missing a whole day starts the cycle again at its first day. After the
/// last day of the cycle, that day repeats for as long as the player keeps coming. The client never decides what it pays.
/// </summary>
public sealed class DailyBonusFeature(Database database, TimeProvider time, Wallet wallet, FriendGraph friends, Zone zone) : BackendFeature, Admin.ILastLoginResetListener
{
    public const string StateCommand = Commands.Lobby.DailyBonus;
    public const string CollectCommand = Commands.Lobby.CollectBonus;
    private const string Reason = "DAILY_BONUS";

    public static DailyBonusCalendar Calendar { get; } = Catalogue.Read<DailyBonusCalendar>("Rewards/daily-bonus.json");

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.On(StateCommand, request => request.Reply(State(request.AccountId)));
        commands.On(CollectCommand, request => Collect(request.AccountId));
    }

    /// <summary>A bonus collected today counts as collected yesterday, so that it is due again and the run of days goes on.</summary>
    void Admin.ILastLoginResetListener.OnLastLoginReset(long accountId)
    {
        var today = Day(time.GetUtcNow());
        database.Execute($"""
            UPDATE daily_bonus SET last_collect = last_collect - {(long)TimeSpan.FromDays(1).TotalMilliseconds}
            WHERE account_id = {accountId} AND last_collect >= {today}
            """);
    }

    /// <summary>Where the player stands in the cycle now.</summary>
    public Standing StandingOf(long accountId)
    {
        var now = time.GetUtcNow();
        var today = Day(now);
        var last = database.Find($"SELECT streak, last_collect FROM daily_bonus WHERE account_id = {accountId}",
            row => new Collected(row.Long("streak"), DateTimeOffset.FromUnixTimeMilliseconds(row.Long("last_collect"))));
        if (last is not null && Day(last.At) >= today)
        {
            return new Standing(Due: false, Streak: last.Streak, NextCollect: today.AddDays(1));
        }

        if (last is not null && Day(last.At) == today.AddDays(-1))
        {
            return new Standing(Due: true, Streak: last.Streak + 1, NextCollect: today);
        }

        return new Standing(Due: true, Streak: 1, NextCollect: last is null ? today : Day(last.At).AddDays(1));
    }

    /// <summary>The answer to the state command: when the next bonus is due and the days of the cycle, today's with the friends.</summary>
    public WireObject State(long accountId)
    {
        var standing = StandingOf(accountId);
        var todayIndex = (int)Math.Min(standing.Streak, Calendar.Days.Count) - 1;
        var days = new WireArray();
        for (var index = 0; index < Calendar.Days.Count; index++)
        {
            var day = new WireObject { [Commands.Lobby.DailyBonusAnswerKeys.Benefits] = Benefits(Calendar.Days[index]) };
            if (index == todayIndex)
            {
                day[Commands.Lobby.DailyBonusAnswerKeys.Friends] = friends.FriendsOf(accountId).Count;
                day[Commands.Lobby.DailyBonusAnswerKeys.PerFriend] = (int)Calendar.PerFriend;
            }

            days.Add(day);
        }

        return new WireObject
        {
            [Commands.Lobby.DailyBonusAnswerKeys.NextCollect] = standing.NextCollect.ToUnixTimeMilliseconds(),
            [Commands.Lobby.DailyBonusAnswerKeys.Days] = days,

            // The last day has been reached once in this run of days, so it is the one that comes from now on.
            [Commands.Lobby.DailyBonusAnswerKeys.FiveDayRepeated] = standing.Streak > Calendar.Days.Count || (!standing.Due && standing.Streak >= Calendar.Days.Count),
        };
    }

    /// <summary>Pays the day that is due, once, and tells the player the new state. A collect that is not due pays nothing.</summary>
    public bool Collect(long accountId)
    {
        var paid = database.Transaction(() =>
        {
            var standing = StandingOf(accountId);
            if (!standing.Due)
            {
                return false;
            }

            var day = Calendar.Days[(int)Math.Min(standing.Streak, Calendar.Days.Count) - 1];
            var friendCoins = friends.FriendsOf(accountId).Count * Calendar.PerFriend;
            wallet.Grant(accountId, Reason, [.. Gains(day, friendCoins)]);
            var now = time.GetUtcNow().ToUnixTimeMilliseconds();
            database.Execute($"""
                INSERT INTO daily_bonus (account_id, streak, last_collect) VALUES ({accountId}, {standing.Streak}, {now})
                ON CONFLICT (account_id) DO UPDATE SET streak = excluded.streak, last_collect = excluded.last_collect
                """);
            return true;
        });
        zone.Push(accountId, StateCommand, State(accountId));
        return paid;
    }

    private static IEnumerable<Money> Gains(DailyBonusDay day, long friendCoins)
    {
        var coins = friendCoins + (day.Reward == Gifts.CoinsId ? day.Amount : 0);
        var credits = day.ExtraCredits + (day.Reward == Gifts.CreditsId ? day.Amount : 0);
        if (coins > 0)
        {
            yield return Money.Coins(coins);
        }

        if (credits > 0)
        {
            yield return Money.Credits(credits);
        }
    }

    private static WireArray Benefits(DailyBonusDay day)
    {
        var benefits = new WireArray { Integer(day.Reward, day.Amount) };
        if (day.ExtraCredits > 0)
        {
            benefits.Add(Integer(Gifts.CreditsId, day.ExtraCredits));
        }

        return benefits;
    }

    private static WireObject Integer(string id, long amount) => new() { [ServerEvents.BenefitKeys.Type] = 2, [ServerEvents.BenefitKeys.Description] = id, [ServerEvents.BenefitKeys.Integer] = (int)amount };

    private static DateTimeOffset Day(DateTimeOffset moment) => new(moment.UtcDateTime.Date, TimeSpan.Zero);

    /// <param name="Due">The day can be collected now.</param>
    /// <param name="Streak">The day of the run that is due, or that was collected today, counted from 1.</param>
    /// <param name="NextCollect">Midnight from which the next day can be collected; in the past while one is due.</param>
    public sealed record Standing(bool Due, long Streak, DateTimeOffset NextCollect);

    private sealed record Collected(long Streak, DateTimeOffset At);
}

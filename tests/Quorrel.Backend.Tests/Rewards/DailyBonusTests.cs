/*
 * Checks the daily bonus: what a collection pays, when the next is due, how the streak climbs and
 * breaks, and what friends add. The first test goes through the game server's commands as a client
 * would, and the others call DailyBonusFeature directly. Payment is judged by the difference in
 * Wallet balances, and days pass only when a test advances the backend's clock.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Friends;
using Quorrel.Backend.Rewards;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Rewards;

public sealed class DailyBonusTests
{
    private const string State = "lobby.dailybonus";

    [Fact]
    public async Task A_new_player_collects_the_first_day_once_and_hears_when_the_next_one_is_due()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        using var zone = await guest.EnterZone();
        var coins = wallet.Balance(guest.Id, Currency.Coins);
        // Taken before the state is asked for, so a next collection no later than this means the
        // bonus is due already.
        var now = backend.Time.GetUtcNow().ToUnixTimeMilliseconds();

        var due = zone.Ask(State);
        zone.Send("lobby.collectbonus");
        var collected = zone.TakeCommand(State);
        // The second request is answered with the state as well; that it paid nothing shows only
        // in the balance at the end.
        zone.Send("lobby.collectbonus");
        var again = zone.TakeCommand(State);

        Assert.True(due.GetLong("ncc") <= now);
        var days = due.GetArray("db")!.Cast<WireObject>().ToList();
        Assert.Equal(5, days.Count);
        Assert.Equal((0, 25), (days[0].GetInt("f"), days[0].GetInt("cf")));
        Assert.All(days.Skip(1), day => Assert.False(day.ContainsKey("f")));
        var reward = days[0].GetArray("b")!.GetObject(0)!;
        Assert.Equal(("lobby.coins", 200), (reward.GetString("de"), reward.GetInt("int")));
        Assert.False(due.GetBool("5DayRepeated"));

        // A fixed moment, so it depends on the time at which TestBackend starts its clock.
        var midnight = new DateTimeOffset(2030, 3, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal((midnight, midnight), (collected.GetLong("ncc"), again.GetLong("ncc")));
        Assert.Equal(coins + 200, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task Consecutive_days_climb_the_cycle_its_last_day_repeats_and_a_missed_day_starts_it_again()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var bonus = backend.Get<DailyBonusFeature>();
        var wallet = backend.Get<Wallet>();
        var credits = wallet.Balance(guest.Id, Currency.Credits);

        var streaks = new List<long>();
        for (var day = 0; day < 6; day++)
        {
            // The streak already counts the day about to be collected, so a new player starts at 1
            // and not 0.
            streaks.Add(bonus.StandingOf(guest.Id).Streak);
            Assert.True(bonus.Collect(guest.Id));
            Assert.False(bonus.Collect(guest.Id));
            backend.Time.Advance(TimeSpan.FromDays(1));
        }

        // Six days are collected and a seventh is due, yet the current entry is still index 4, the
        // last of five, instead of wrapping round to 0.
        var repeated = bonus.State(guest.Id);
        // The seventh day goes by uncollected, which puts the streak back to 1 with the bonus due.
        backend.Time.Advance(TimeSpan.FromDays(1));
        var missed = bonus.StandingOf(guest.Id);

        Assert.Equal([1L, 2, 3, 4, 5, 6], streaks);
        Assert.True(repeated.GetBool("5DayRepeated"));
        Assert.Equal(4, repeated.GetArray("db")!.Cast<WireObject>().ToList().FindIndex(day => day.ContainsKey("f")));

        // Days 3 and 4 bring one and two credits beside their coins; day 5, paid twice, five credits and three more.
        Assert.Equal(credits + 1 + 2 + 2 * (5 + 3), wallet.Balance(guest.Id, Currency.Credits));
        Assert.Equal((true, 1L), (missed.Due, missed.Streak));
        Assert.True(missed.NextCollect < backend.Time.GetUtcNow());
    }

    [Fact]
    public async Task Each_friend_adds_coins_to_the_day_collected()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var friend = await backend.SignInGuest();
        var graph = backend.Get<FriendGraph>();
        // Asking alone makes no friendship here; the other side accepts before the bonus is looked
        // at.
        graph.Ask(guest.Id, friend.Id);
        graph.Answer(friend.Id, guest.Id, accept: true);
        var wallet = backend.Get<Wallet>();
        var coins = wallet.Balance(guest.Id, Currency.Coins);
        var bonus = backend.Get<DailyBonusFeature>();

        var today = bonus.State(guest.Id).GetArray("db")!.GetObject(0)!;
        bonus.Collect(guest.Id);

        Assert.Equal(1, today.GetInt("f"));
        // The first day's 200 coins and 25 for the one friend.
        Assert.Equal(coins + 200 + 25, wallet.Balance(guest.Id, Currency.Coins));
    }
}

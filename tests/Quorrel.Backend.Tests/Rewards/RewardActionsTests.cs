/*
 * Checks which social claims the older lobby pays, by sending lobby commands over a game
 * connection and comparing wallet balances before and after. A test opens its own table, adds a
 * player and, except in the guest test, links him to the social network through Connect. Post then
 * records a share or an invitation on the network's side, and lobby.action claims the reward for
 * it. Connect and Post are tied together only by the shared Token, so the link must exist before a
 * post can count for the player.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Rewards;

/// <summary>The older lobby's paid actions: what one would pay, and paying it at most once a period, and a social one only for what went out.</summary>
public sealed class RewardActionsTests
{
    /// <summary>
    /// Connect and Post must send this same value, since Post names no player: the token is the
    /// only thing that leads from a posted share back to the merged account.
    /// </summary>
    private static readonly string Token = "test-facebook-" + new string('e', 64);

    [Fact]
    public async Task A_guest_who_shared_nothing_is_offered_the_share_but_paid_no_social_reward()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        // Both currencies are kept as one pair, so that a single comparison at the end shows
        // neither moved.
        var before = (wallet.Balance(player.Id, Currency.Coins), wallet.Balance(player.Id, Currency.Credits));

        // The offer stands, so that his tap on Share meets the advice to connect his account.
        var offer = table.Ask(player, "lobby.haveRewardAction", new WireObject { ["d"] = "social.share", ["u"] = 1 });
        Assert.Single(offer.GetArray("benefits")!);

        // The last two claims differ only in idBenefit, so the daily gift is refused to a guest
        // both with a chosen benefit and without one.
        WireObject[] claims =
        [
            new() { ["d"] = "social.share", ["u"] = 1 },
            new() { ["d"] = "social.invite", ["u"] = 1 },
            new() { ["d"] = "inviteAllFriendsDirectPrizer", ["u"] = 3 },
            new() { ["d"] = "social.dailyGift", ["u"] = 10, ["idBenefit"] = 13 },
            new() { ["d"] = "social.dailyGift", ["u"] = 10 },
        ];
        Assert.All(claims, claim => Assert.False(table.Ask(player, "lobby.action", claim).GetBool("valid")));
        Assert.Equal(before, (wallet.Balance(player.Id, Currency.Coins), wallet.Balance(player.Id, Currency.Credits)));
        // A refused claim must also stay silent: the player's connection has heard no reward
        // message after all five claims.
        Assert.DoesNotContain(player.Heard, heard => heard.Command == "lobby.onRewardAction");
    }

    [Fact]
    public async Task A_connected_players_share_pays_once_a_day_and_only_for_a_share_that_the_social_network_saw()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        await Connect(table, player);
        var wallet = table.Backend.Get<Wallet>();
        // Read after Connect, so whatever the merge may do to the balance stays out of the sum
        // checked below.
        var coins = wallet.Balance(player.Id, Currency.Coins);
        var share = new WireObject { ["d"] = "social.share", ["u"] = 1 };
        // The offer has to be read before the claim, because once the share is paid the answer has
        // no benefits key at all, as checked further down.
        var benefit = (WireObject)table.Ask(player, "lobby.haveRewardAction", share).GetArray("benefits")!.Single()!;

        // Claimed before anything is posted: this shows that the player's own word for a share is
        // not enough.
        Assert.False(table.Ask(player, "lobby.action", share).GetBool("valid"));
        await Post(table, "stories", ("action", "share"));
        var paid = table.Ask(player, "lobby.action", share);
        // One post backs both claims, so the second is refused because the day's reward is already
        // taken.
        var again = table.Ask(player, "lobby.action", share);
        Assert.Equal((true, false), (paid.GetBool("valid"), again.GetBool("valid")));
        // The expected gain is the amount the offer itself named, which ties what is promised to
        // what is paid.
        Assert.Equal(coins + benefit.GetInt("int"), wallet.Balance(player.Id, Currency.Coins));
        Assert.Contains(player.Heard, heard => heard.Command == "lobby.onRewardAction" && heard.Params.GetString("d") == "social.share");
        Assert.False(table.Ask(player, "lobby.haveRewardAction", share).ContainsKey("benefits"));

        // The next day the share paid yesterday pays nothing more, and a new one pays again.
        table.Backend.Time.Advance(TimeSpan.FromDays(1));
        // This claim must come before the new post. It shows that a new day alone does not reopen
        // the reward when the only share on record is the one already paid.
        Assert.False(table.Ask(player, "lobby.action", share).GetBool("valid"));
        await Post(table, "stories", ("action", "share"));
        Assert.True(table.Ask(player, "lobby.action", share).GetBool("valid"));
    }

    [Fact]
    public async Task An_invitation_that_reached_a_friend_pays_the_invitation_and_once_ever_the_invitation_of_all()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        // Another account exists before the request goes out. The returned guest is dropped
        // because no later step needs to name him.
        await table.Backend.SignInGuest();
        await Connect(table, player);
        var wallet = table.Backend.Get<Wallet>();
        var coins = wallet.Balance(player.Id, Currency.Coins);
        var (invite, all) = (new WireObject { ["d"] = "social.invite", ["u"] = 1 }, new WireObject { ["d"] = "inviteAllFriendsDirectPrizer", ["u"] = 1 });

        // With nothing posted yet the claim for inviting all is refused, and this refusal must not
        // use up its single payment, which is granted below.
        Assert.False(table.Ask(player, "lobby.action", all).GetBool("valid"));
        await Post(table, "requests", ("message", "Come along"));
        // The pair is evaluated from left to right, so the single invitation is claimed first; one
        // posted request is enough for both rewards.
        Assert.Equal((true, true), (table.Ask(player, "lobby.action", invite).GetBool("valid"), table.Ask(player, "lobby.action", all).GetBool("valid")));
        table.Backend.Time.Advance(TimeSpan.FromDays(1));
        await Post(table, "requests", ("message", "Come along"));
        // A new day and a new request are both in place, so only the earlier payment can be the
        // reason for this refusal.
        Assert.False(table.Ask(player, "lobby.action", all).GetBool("valid"));
        // The two rewards, 300 and 2000, make 2300 in total. A second payment for inviting all
        // would show here as a larger balance.
        Assert.Equal(coins + 300 + 2000, wallet.Balance(player.Id, Currency.Coins));
    }

    /// <summary>
    /// The rows give action, count, chosen benefit and expected gain. For the daily gift with ten
    /// actions, benefit 12 adds 5 credits and benefit 13 adds 2500 coins, while an id not on offer
    /// (99) or no id at all adds nothing. A count of zero pays nothing either.
    /// </summary>
    [Theory]
    [InlineData("social.share", 0, null, 0, 0)]
    [InlineData("unknown.action", 5, null, 0, 0)]
    [InlineData("social.dailyGift", 10, 12, 0, 5)]
    [InlineData("social.dailyGift", 10, 13, 2500, 0)]
    [InlineData("social.dailyGift", 10, 99, 0, 0)]
    [InlineData("social.dailyGift", 10, null, 0, 0)]
    public async Task A_connected_players_action_pays_only_the_benefit_he_chose_of_those_it_offers_for_enough_actions(
        string action, int count, int? benefit, long coins, long credits)
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        await Connect(table, player);
        // A real share is on record in all rows, so the share row with count 0 fails because of
        // its count and not for want of a share.
        await Post(table, "stories", ("action", "share"));
        var wallet = table.Backend.Get<Wallet>();
        var before = (wallet.Balance(player.Id, Currency.Coins), wallet.Balance(player.Id, Currency.Credits));

        var report = new WireObject { ["d"] = action, ["u"] = count };
        // For a null benefit the key is left out of the message altogether, not sent as a null.
        if (benefit is { } id)
        {
            report["idBenefit"] = id;
        }

        // The answer is ignored on purpose: the balances below decide, whatever form the refusal
        // takes.
        table.Ask(player, "lobby.action", report);

        Assert.Equal((before.Item1 + coins, before.Item2 + credits), (wallet.Balance(player.Id, Currency.Coins), wallet.Balance(player.Id, Currency.Credits)));
    }

    /// <summary>The guest connects the social network's test account to his own, as the game's advice to connect does.</summary>
    private static async Task Connect(MatchTable table, WirePlayer player)
    {
        // Posted through the player's own client, so that the merge applies to his signed-in
        // account.
        using var merged = await player.Guest.Http.PostAsync("/web/login/facebook/merge", Form(("token", Token)));
        merged.EnsureSuccessStatusCode();
    }

    /// <summary>What the social network's desktop stand-in posts when the player shares or invites through it.</summary>
    private static async Task Post(MatchTable table, string what, params (string Key, string Value)[] fields)
    {
        // A fresh client without the player's login, so the backend can find the account only
        // through the token in the form.
        using var http = table.Backend.Client();
        using var posted = await http.PostAsync($"/web/social/facebook/test/{what}", Form([("token", Token), .. fields]));
        posted.EnsureSuccessStatusCode();
    }

    private static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(field => new KeyValuePair<string, string>(field.Key, field.Value)));
}

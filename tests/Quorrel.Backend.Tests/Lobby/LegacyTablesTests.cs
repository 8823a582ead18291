/*
 * Plays the older lobby's table commands through connected test clients and checks the outcome on
 * both sides: what each client hears, and what the match hall and the wallet hold. A test opens a
 * MatchTable, adds players, and sends commands with Ask when it needs the answer or Send when it
 * does not. Run and RunUntil then carry the table forward by a number of seconds or until a
 * condition holds. A player joins by room name, which comes from subscribing to the "game" group,
 * or by answering an invitation with the inviter's nickname. StartingCoins is the baseline for the
 * bets.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Lobby;
using Quorrel.Backend.Match;
using Quorrel.Backend.Store;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Lobby;

/// <summary>The tables of the older lobby: made with a bet and options of one's own, listed while they wait, joined by name.</summary>
public sealed class LegacyTablesTests
{
    [Fact]
    public async Task A_public_table_holds_its_bet_is_listed_while_it_waits_and_a_second_player_joins_it_by_name()
    {
        await using var table = await MatchTable.Open();
        var owner = await table.AddPlayer();
        var other = await table.AddPlayer();

        // The item for fast tables is bought first, since the table below asks for the fast
        // option.
        table.Ask(owner, "store.buy", new WireObject { ["id"] = LegacyItems.OfType(LegacyItems.FastTable).Single().Id, ["type"] = 1 });
        table.Ask(owner, "room.new", new WireObject { ["numUsers"] = 4, ["coinsl"] = 2500L, ["pairs"] = false, ["fast"] = true, ["guest"] = true });
        var hall = table.Backend.Get<MatchHall>();
        var match = hall.MatchOf(owner.Id)!;
        // Four users without pairs become the format Four, coinsl becomes the stake and fast
        // becomes Turbo. No private flag was sent, so the table is public.
        Assert.Equal((RoomFormat.Four, 2500L, true, false), (match.Terms.Format, match.Terms.Stake, match.Terms.Turbo, match.Terms.IsPrivate));
        // The coins fall by the bet alone, so the item bought above was not paid for in coins. The
        // bet is held as soon as the table opens, before anyone joins.
        Assert.Equal(-2500, table.Backend.Get<Wallet>().Balance(owner.Id, Currency.Coins) - StartingCoins);

        var listed = Subscribe(table, other);
        var room = Assert.Single(listed);
        Assert.Equal(4, room.MaxUsers);
        // The listed room carries its terms in the variable "r", so a player can see the bet and
        // options before joining.
        var settings = room.GetVariable("r")!.GetObjectValue()!;
        Assert.Equal((2500L, true, false), (settings.GetLong("bel"), settings.GetBool("fast"), settings.GetBool("private")));

        table.Ask(other, "room.join", new WireObject { ["nameRoom"] = room.Name });
        // Joining by name must lead to the very same match object, not to another table with equal
        // terms.
        Assert.Same(match, hall.MatchOf(other.Id));
        Assert.Equal(2, match.Seats.Count);

        // Nobody else came: bots take the last seats once the table has waited, and it is listed no more.
        table.Run(LegacyTablesFeature.WaitSeconds + 1);
        Assert.False(match.IsSeating);
        // The owner has not subscribed before, so this list is requested now and cannot be left
        // over from the earlier one.
        Assert.Empty(Subscribe(table, owner));
    }

    [Fact]
    public async Task A_start_asked_while_a_seated_player_is_away_waits_for_them_and_is_asked_again_once_they_are_back()
    {
        await using var table = await MatchTable.Open();
        var (owner, other, match) = await TableOfFourWithTwo(table);

        // The other's connection is gone for a moment when the owner asks: the table does not start without their yes.
        table.Drop(other);
        // Sent without waiting for an answer, because the question stays open while the other
        // player is away.
        owner.Send("game.start");
        table.Run(1);
        Assert.True(match.IsSeating, "The table started without asking the player who was away.");

        // Back again, their screen knows nothing of the question: it is called off, and the owner asks anew.
        other.Connect();
        // The reconnection is what cancels the question, and the owner must hear of it before a
        // second start makes sense.
        table.RunUntil(() => owner.Heard.Any(heard => heard.Command == "game.startcancel"));
        Assert.True(match.IsSeating);
        owner.Send("game.start");
        table.RunUntil(() => other.Heard.Any(heard => heard.Command == "game.start"));
        // The owner has agreed by asking, so this one confirmation is all that is missing.
        table.Ask(other, "game.confirm", new WireObject { ["confirm"] = true });
        table.RunUntil(() => !match.IsSeating);
        // A confirmed start plays with those present: two seats of the four, and no bots added. A
        // question left to lapse ends with all four filled.
        Assert.Equal(2, match.Seats.Count);
    }

    [Fact]
    public async Task A_start_that_a_seated_player_leaves_unanswered_lapses_and_the_table_fills_and_starts()
    {
        await using var table = await MatchTable.Open();
        var (owner, other, match) = await TableOfFourWithTwo(table);

        // The other is asked and never answers: the question stands for its while, and the table waits for it.
        owner.Send("game.start");
        table.RunUntil(() => other.Heard.Any(heard => heard.Command == "game.start"));
        // Stops two seconds short of the time allowed for an answer, so the question must still be
        // open.
        table.Run(MatchRoom.StartAnswerSeconds - 2);
        Assert.True(match.IsSeating);
        Assert.DoesNotContain(owner.Heard, heard => heard.Command == "game.startcancel");

        // Then it lapses for both, and the seats it held back fill with bots and the match begins.
        table.RunUntil(() => other.Heard.Any(heard => heard.Command == "game.startcancel") && owner.Heard.Any(heard => heard.Command == "game.startcancel"));
        // Nobody asks again after the lapse. The table leaves its seating phase by itself, and the
        // four seats below are two players and two bots.
        table.RunUntil(() => !match.IsSeating);
        Assert.Equal(4, match.Seats.Count);
    }

    /// <summary>The owner's table of four at a bet of 500, and another player who joined it by its name.</summary>
    private static async Task<(WirePlayer Owner, WirePlayer Other, MatchRoom Match)> TableOfFourWithTwo(MatchTable table)
    {
        var owner = await table.AddPlayer();
        var other = await table.AddPlayer();
        table.Ask(owner, "room.new", new WireObject { ["numUsers"] = 4, ["coinsl"] = 500L, ["guest"] = true });
        var match = table.Backend.Get<MatchHall>().MatchOf(owner.Id)!;
        // The name has to come from the joining player's own list. Assert.Single also stops the
        // helper if the backend lists any other table.
        table.Ask(other, "room.join", new WireObject { ["nameRoom"] = Assert.Single(Subscribe(table, other)).Name });
        return (owner, other, match);
    }

    [Fact]
    public async Task A_finished_match_whose_results_a_player_still_reads_is_no_table_open_once_the_server_has_let_it_go()
    {
        // The owner's pawns stand a throw from the goal, so that the match ends at his first turn.
        await using var table = await MatchTable.Open(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });
        var owner = await table.AddPlayer();
        var other = await table.AddPlayer();
        table.Ask(owner, "room.new", new WireObject { ["numUsers"] = 2, ["coinsl"] = 500L, ["guest"] = true });
        table.Ask(other, "room.join", new WireObject { ["nameRoom"] = Assert.Single(Subscribe(table, other)).Name });
        // Both must have the results before the owner leaves, otherwise the other player would not
        // be the one still reading them.
        table.RunUntil(() => owner.Winners is not null && other.Winners is not null);

        // The owner goes back to the lobby; the other stays on the results past the time the server keeps the match.
        table.Ask(owner, "room.lobby");
        // Five seconds beyond the time results are kept, so that the server has dropped the match
        // while the other client still shows it.
        table.Run(MatchTimings.Shared.ResultsKeptSeconds + 5);
        // Emptied so that a pong heard earlier cannot satisfy the wait below.
        owner.Heard.Clear();
        owner.Send("lobby.ping");
        table.RunUntil(() => owner.Heard.Any(heard => heard.Command == "lobby.pong"));

        // The count in "r" must be 0: a player who lingers on the results does not keep the
        // finished match among the open tables.
        Assert.Equal(0, owner.Heard.Last(heard => heard.Command == "lobby.pong").Params.GetInt("r"));
    }

    [Fact]
    public async Task A_table_of_rounds_scores_each_round_pays_nothing_between_them_and_pays_the_side_ahead_on_points_at_the_end()
    {
        // The owner's pawns stand a throw from the goal: each round the owner brings in all four before the bot leaves home.
        await using var table = await MatchTable.Open(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });
        var owner = await table.AddPlayer();
        // The login data tells the client the highest number of rounds, as the second entry of
        // "ro".
        Assert.Equal(LegacyTablesFeature.MaxRounds, owner.LoginData.GetIntArray("ro")![1]);

        // Nobody else joins, so a bot takes the second seat.
        table.Ask(owner, "room.new", new WireObject { ["numUsers"] = 2, ["coinsl"] = 500L, ["rounds"] = LegacyTablesFeature.MaxRounds });
        var match = table.Backend.Get<MatchHall>().MatchOf(owner.Id)!;
        Assert.Equal(3, match.Terms.Rounds);
        // The round's table comes once its last move has been shown.
        table.RunUntil(() => owner.Room.GetVariable("roundResults") is not null);
        Assert.Equal(3, owner.Variable("r").GetInt("ro"));
        // One entry per round, each with a score per seat: the owner has four pawns home and the
        // bot none.
        Assert.Equal([4, 0], (int[])((WireArray)owner.Room.GetVariable("roundResults")!.Value!)[0]!);
        // After the first round only the stake of 500 has moved, and no winners have been
        // announced.
        Assert.Equal(-500, table.Gain(owner));
        Assert.Null(owner.Winners);

        table.RunUntil(() => owner.Winners is not null);
        Assert.Equal(3, match.RoundPoints.Count);
        // The scripted pawns and dice apply to every round, so the owner scores 4 three times.
        Assert.All(match.RoundPoints, round => Assert.Equal(4, round[0]));
        Assert.Equal(3, ((WireArray)owner.Room.GetVariable("roundResults")!.Value!).Count);
        var mine = owner.Winners!.GetArray("matchResult")!.OfType<WireObject>().Single(result => result.GetLong("idUser") == owner.Id);
        Assert.True(mine.GetBool("isWinner"));
        // The gain goes from -500 to +500, so the end of the match paid out 1000, both stakes
        // together.
        Assert.Equal(500, table.Gain(owner));
    }

    [Fact]
    public async Task A_private_table_is_not_listed_and_cannot_be_joined_by_its_name()
    {
        await using var table = await MatchTable.Open();
        var owner = await table.AddPlayer();
        var other = await table.AddPlayer();

        table.Ask(owner, "store.buy", new WireObject { ["id"] = LegacyItems.OfType(LegacyItems.PrivateTable).Single().Id, ["type"] = 1 });
        table.Ask(owner, "room.new", new WireObject { ["numUsers"] = 2, ["coinsl"] = 500L, ["private"] = true });
        var match = table.Backend.Get<MatchHall>().MatchOf(owner.Id)!;

        Assert.True(match.Terms.IsPrivate);
        Assert.Empty(Subscribe(table, other));
        // The name is taken from the server's own match, since the list does not show it. The
        // refusal is therefore about the table being private and not about a wrong name.
        var answer = table.Ask(other, "room.join", new WireObject { ["nameRoom"] = match.Room.Name });
        // The answer is the one for a room that does not exist, which does not give away that a
        // private table is there.
        Assert.Equal(MatchRefusal.NoSuchRoom.Id, answer.GetInt("idMessage"));
    }

    /// <summary>
    /// Each case breaks one rule only: three players with a bet that is accepted elsewhere, then
    /// two players with a bet just too low and one too high.
    /// </summary>
    [Theory]
    [InlineData(3, 500L)]
    [InlineData(2, 99L)]
    [InlineData(2, 500_000_001L)]
    public async Task A_table_of_three_or_with_a_bet_out_of_bounds_is_refused_and_costs_nothing(int players, long bet)
    {
        await using var table = await MatchTable.Open();
        var owner = await table.AddPlayer();

        var answer = table.Ask(owner, "room.new", new WireObject { ["numUsers"] = players, ["coinsl"] = bet });

        Assert.True(answer.ContainsKey("error"));
        Assert.Null(table.Backend.Get<MatchHall>().MatchOf(owner.Id));
        // The full starting balance shows that a refused table takes no bet, not even for a moment
        // that has to be paid back.
        Assert.Equal(StartingCoins, table.Backend.Get<Wallet>().Balance(owner.Id, Currency.Coins));
    }

    [Theory]
    [InlineData(false, 2, "two-vevodiziv-100")]
    [InlineData(false, 4, "four-vevodiziv-100")]
    [InlineData(true, 4, "pairs-vevodiziv-100")]
    public async Task Playing_now_without_a_room_sits_at_the_smallest_stake_of_the_format_asked_for(bool pairs, int players, string room)
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();

        // No room id is sent, so the server has to choose an offer from the number of players and
        // the pairs flag.
        table.Ask(player, "room.play", new WireObject { ["numUsers"] = players, ["pairs"] = pairs, ["guest"] = true });

        Assert.Equal(room, table.Backend.Get<MatchHall>().MatchOf(player.Id)!.Terms.Offer!.Id);
    }

    [Fact]
    public async Task The_lobby_users_are_the_players_friends_who_are_online_with_their_name_account_and_level()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var online = await table.AddPlayer();
        // Signed in over HTTP only and never added to the table, so this friend has an account but
        // no lobby connection.
        var offline = await table.Backend.SignInGuest();
        var friends = table.Backend.Get<Quorrel.Backend.Friends.FriendGraph>();
        foreach (var friend in new[] { online.Id, offline.Id })
        {
            // A friendship takes two steps, the request from one side and the acceptance from the
            // other.
            friends.Ask(player.Id, friend);
            friends.Answer(friend, player.Id, accept: true);
        }

        var rows = table.Ask(player, "lobby.listUsers").GetArray("ud")!.OfType<WireArray>().ToList();

        var row = Assert.Single(rows);
        // Rows are read by position: 1 is the name, 6 the account id and 8 the level.
        Assert.Equal(online.Id, row.GetLong(6));
        Assert.False(string.IsNullOrEmpty(row.GetString(1)));
        Assert.True(row.GetInt(8) >= 1);
    }

    [Fact]
    public async Task A_player_named_at_a_new_table_is_asked_to_it_and_an_accepted_invitation_seats_him_once()
    {
        await using var table = await MatchTable.Open();
        var owner = await table.AddPlayer();
        var invited = await table.AddPlayer();
        var nickname = table.Backend.Get<Quorrel.Backend.Realtime.IZoneAccounts>().Describe(invited.Id).Nickname;
        var ownerName = table.Backend.Get<Quorrel.Backend.Realtime.IZoneAccounts>().Describe(owner.Id).Nickname;

        // Players are invited by nickname. One that belongs to nobody online is passed over, and
        // the table still opens and invites the other.
        table.Ask(owner, "room.new", new WireObject { ["numUsers"] = 2, ["coinsl"] = 700L, ["invitees"] = new[] { nickname, "nobody-online" } });
        table.RunUntil(() => invited.Heard.Any(heard => heard.Command == "room.invite"));
        var invitation = invited.Heard.Single(heard => heard.Command == "room.invite").Params;
        // The number of players arrives as the text "2", although the table was made with a
        // number.
        Assert.Equal((ownerName, 700L, "2"), (invitation.GetString("inviter"), invitation.GetLong("coinsl"), invitation.GetString("players")));
        // Convert accepts whatever integer width the array element arrives with, where a direct
        // cast to long would fail on an int.
        Assert.Equal(owner.Id, Convert.ToInt64(invitation.GetArray("uc")![3], System.Globalization.CultureInfo.InvariantCulture));
        var server = invitation.GetObject("server")!;
        // The invitation names the server the invited player is already connected to.
        Assert.Equal((invited.Client.CurrentIp, invited.Client.CurrentPort), (server.GetString("host"), server.GetInt("port")));

        // An invitation has no id in the answer; the inviter's nickname says which one is meant.
        table.Ask(invited, "room.inviteresponse", new WireObject { ["inviter"] = ownerName, ["response"] = true });
        var hall = table.Backend.Get<MatchHall>();
        Assert.Same(hall.MatchOf(owner.Id), hall.MatchOf(invited.Id));
        // Accepting costs the invited player the same 700 as the owner.
        Assert.Equal(-700, table.Backend.Get<Wallet>().Balance(invited.Id, Currency.Coins) - StartingCoins);

        // The invitation is used up: answering it again seats nobody and costs nothing more.
        var again = table.Ask(invited, "room.inviteresponse", new WireObject { ["inviter"] = ownerName, ["response"] = true });
        Assert.True(again.ContainsKey("error"));
        // Still 700 below the start, so the bet was not taken a second time.
        Assert.Equal(-700, table.Backend.Get<Wallet>().Balance(invited.Id, Currency.Coins) - StartingCoins);
    }

    [Fact]
    public async Task A_private_table_that_the_invited_friends_fill_begins_its_match_as_a_public_one_does()
    {
        await using var table = await MatchTable.Open();
        var owner = await table.AddPlayer();
        var invited = await table.AddPlayer();
        var accounts = table.Backend.Get<Quorrel.Backend.Realtime.IZoneAccounts>();
        table.Ask(owner, "store.buy", new WireObject { ["id"] = LegacyItems.OfType(LegacyItems.PrivateTable).Single().Id, ["type"] = 1 });
        table.Ask(owner, "room.new", new WireObject
        {
            ["numUsers"] = 2, ["coinsl"] = 500L, ["private"] = true, ["invitees"] = new[] { accounts.Describe(invited.Id).Nickname },
        });
        var match = table.Backend.Get<MatchHall>().MatchOf(owner.Id)!;
        table.RunUntil(() => invited.Heard.Any(heard => heard.Command == "room.invite"));

        table.Ask(invited, "room.inviteresponse", new WireObject { ["inviter"] = accounts.Describe(owner.Id).Nickname, ["response"] = true });

        // The older waiting room offers its owner no Start once every seat is taken: the full table begins by itself.
        Assert.True(match.Terms.IsPrivate);
        // No game.start is sent anywhere in this test; the second player sitting down is what sets
        // the match off.
        table.RunUntil(() => !match.IsSeating);
        // Sorting makes the seat order irrelevant, but the expected list then relies on the owner,
        // who was added first, having the lower account id. Two real ids also show that no bot
        // sits here.
        Assert.Equal([owner.Id, invited.Id], match.Seats.Select(seat => seat.AccountId).Order());
    }

    [Fact]
    public async Task A_challenge_opens_a_table_of_two_and_neither_a_blocked_player_nor_a_refusal_is_seated()
    {
        await using var table = await MatchTable.Open();
        var owner = await table.AddPlayer();
        var challenged = await table.AddPlayer();
        var blocker = await table.AddPlayer();
        var accounts = table.Backend.Get<Quorrel.Backend.Realtime.IZoneAccounts>();
        // The first argument is the one who blocks: the blocker shuts out the owner, not the other
        // way round.
        table.Backend.Get<Quorrel.Backend.Friends.FriendGraph>().Ban(blocker.Id, owner.Id);

        // A challenge sends neither a number of players nor a bet. The server supplies both, a
        // table of two at ChallengeBet.
        table.Ask(owner, "room.invite", new WireObject
        {
            ["guest"] = true, ["invitees"] = new[] { accounts.Describe(challenged.Id).Nickname, accounts.Describe(blocker.Id).Nickname },
        });
        var match = table.Backend.Get<MatchHall>().MatchOf(owner.Id)!;
        Assert.Equal((RoomFormat.Two, LegacyTablesFeature.ChallengeBet), (match.Terms.Format, match.Terms.Stake));
        // Waiting for the invitation that must arrive gives the unwanted one its chance to turn up
        // before its absence is checked.
        table.RunUntil(() => challenged.Heard.Any(heard => heard.Command == "room.invite"));
        Assert.DoesNotContain(blocker.Heard, heard => heard.Command == "room.invite");

        var refused = table.Ask(challenged, "room.inviteresponse", new WireObject { ["inviter"] = accounts.Describe(owner.Id).Nickname, ["response"] = false });
        // Declining is a valid answer and not an error, and the table goes on waiting for someone
        // else.
        Assert.False(refused.ContainsKey("error"));
        Assert.Null(table.Backend.Get<MatchHall>().MatchOf(challenged.Id));
        Assert.True(match.IsSeating);
    }

    /// <summary>
    /// One account challenges a player by his name, leaves the table and challenges again, three hundred times in twenty seconds:
    /// a few of them reach him, and a friend's challenge after them still does.
    /// </summary>
    [Fact]
    public async Task Three_hundred_challenges_in_twenty_seconds_from_one_account_reach_their_player_a_few_times()
    {
        await using var table = await MatchTable.Open();
        var (pest, player, friend) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        var name = table.Backend.Get<Quorrel.Backend.Realtime.IZoneAccounts>().Describe(player.Id).Nickname;
        int Reached() => player.Heard.Count(heard => heard.Command == "room.invite");
        for (var i = 0; i < 300; i++)
        {
            table.Ask(pest, "room.invite", new WireObject { ["guest"] = true, ["invitees"] = new[] { name } });
            // Leaving the table lets the next challenge open a new one, so each round of the loop
            // is a complete attempt.
            table.Ask(pest, "room.lobby");
            // Each step is a fifteenth of a second, so 300 of them make up the twenty seconds.
            table.Backend.Time.Advance(TimeSpan.FromSeconds(20.0 / 300));
        }

        // Lets messages still under way arrive first, since the count must be final and not merely
        // reached in passing.
        table.Settle();
        Assert.Equal(ChallengePace.PerInviter, Reached());
        table.Ask(friend, "room.invite", new WireObject { ["guest"] = true, ["invitees"] = new[] { name } });
        // The allowance used up was that of one inviter, so the friend's challenge comes through
        // as exactly one more.
        table.RunUntil(() => Reached() == ChallengePace.PerInviter + 1);
        Assert.Equal(table.Backend.Get<Quorrel.Backend.Realtime.IZoneAccounts>().Describe(friend.Id).Nickname, player.Heard.FindLast(heard => heard.Command == "room.invite").Params.GetString("inviter"));
    }

    /// <summary>What reaches one player within a minute: a few from each inviter, a few more from one network, some more in all.</summary>
    [Fact]
    public void The_invitations_that_reach_a_player_keep_a_share_for_those_who_are_not_one_networks_crowd()
    {
        var time = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        var pace = new ChallengePace(time);
        var (crowd, home, away) = (System.Net.IPAddress.Parse("10.0.0.1"), System.Net.IPAddress.Parse("10.0.0.2"), System.Net.IPAddress.Parse("10.0.0.3"));
        // Fifty different inviters ask once each from one address, so the limit per inviter plays
        // no part and the one per network decides.
        var fromCrowd = Enumerable.Range(100, 50).Count(inviter => pace.TryTake(1, inviter, crowd));
        var fromHome = Enumerable.Range(200, 3).Count(inviter => pace.TryTake(1, inviter, home));
        // These five come from a third address, well within its own share, so only what is left of
        // the player's total can stop them: InAll less the crowd's PerNetwork and the three from
        // home.
        var fromAway = Enumerable.Range(300, 5).Count(inviter => pace.TryTake(1, inviter, away));
        Assert.Equal((ChallengePace.PerNetwork, 3, ChallengePace.InAll - ChallengePace.PerNetwork - 3), (fromCrowd, fromHome, fromAway));
        // Another player has an allowance of his own, even for an inviter and an address that are
        // used up for the first.
        Assert.True(pace.TryTake(2, 100, crowd));

        time.Advance(ChallengePace.Window);
        // Once a full window has passed, the earlier invitations no longer count against the
        // player, the inviter or the network.
        Assert.True(pace.TryTake(1, 100, crowd));
    }

    private static long StartingCoins => Wallet.StartingBalances.Single(money => money.Currency == Currency.Coins).Amount;

    /// <summary>
    /// Asks for the "game" group and waits until the client knows it, then reads the rooms from the
    /// client's own list. For a client that has subscribed before, the wait is over at once and the
    /// list is whatever it holds by then.
    /// </summary>
    private static List<ServerRoom> Subscribe(MatchTable table, WirePlayer player)
    {
        player.Client.Send(new SubscribeGroupRequest("game"));
        table.RunUntil(() => player.Client.RoomManager.ContainsGroup("game"));
        return player.Client.RoomManager.GetRoomListFromGroup("game");
    }
}

/*
 * Plays whole matches through scripted tables and checks what the players are told, what they may
 * do and what their coins come to. A test opens a MatchTable, with pawns, dice or a seed laid down
 * in a MatchScript, seats its players and drives the clock with Run, RunUntil and Settle. Players
 * seated with plays: false do not act on their own, so the test sends their requests itself and
 * sees when the server steps in. Status versions and action names such as PREPARING_MOVE and
 * MOVING show where a match stands. The helpers at the end unpack the answers.
 */
using Microsoft.Extensions.DependencyInjection;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Match;

public class MatchRoomTests
{
    /// <summary>
    /// Index 0 takes the dice as rolled, while index 1 takes the spare dice of a paid reroll. The
    /// object is shared between tests, so it must not be changed.
    /// </summary>
    private static readonly WireObject FirstRoll = new() { ["diceIndex"] = 0 };

    [Theory]
    [InlineData(BoardGame.Vevodiziv)]
    [InlineData(BoardGame.Ludo)]
    public async Task A_player_finishes_a_match_against_a_bot_despite_a_dropped_connection(BoardGame game)
    {
        await using var table = await MatchTable.Open(new MatchScript { Seed = 3 });
        var player = await table.Seat(game: game);
        var roomId = player.Room.Id;

        // The cut comes well into the match and in the middle of a step that this player owes.
        table.RunUntil(() => player.Status.GetInt("version") > 30 && player.IsDue("MOVING"));
        table.Drop(player);
        table.Run(seconds: 40);
        // The last status heard before the cut. It has to be read before Connect, which brings
        // newer ones.
        var versionLeft = player.Statuses[^1].GetInt("version");
        player.Connect();
        table.Settle();

        Assert.Equal((roomId, false), (player.Room.Id, player.IsAutoMoving));
        Assert.True(player.Status.GetInt("version") > versionLeft, "The match waited for the missing player.");

        table.RunUntil(() => player.Winners is not null);
        // The stake is 500 and two play, so the winner ends 500 up and the loser 500 down.
        Assert.Equal(ResultOf(player).GetBool("isWinner") ? 500 : -500, table.Gain(player));
        Assert.DoesNotContain(player.Heard, heard => heard.Params.ContainsKey("error"));

        table.Ask(player, "room.lobby");
        Assert.False(player.Room.IsGame);
        // The bot alone does not keep a match alive: once the player is back in the lobby the hall
        // is empty.
        Assert.Empty(table.Backend.Get<MatchHall>().Matches);
    }

    [Fact]
    public async Task The_lobby_counts_everyone_at_a_running_table_of_its_format_bots_included()
    {
        await using var table = await MatchTable.Open(new MatchScript { Seed = 3 });
        var player = await table.Seat();
        // The bot sits down later than the player, so the count is asked for only when both seats
        // are taken.
        table.RunUntil(() => table.Backend.Get<MatchHall>().Matches.Any(match => match.Seats.Count == 2));

        var counts = table.Ask(player, "room.getPlayerCountByGameMode").GetObject("playerCountByGameMode")!;

        Assert.Equal((2L, 0L, 0L), (counts.GetLong("ONE_VS_ONE"), counts.GetLong("FOUR_PLAYERS"), counts.GetLong("TWO_VS_TWO")));
    }

    [Fact]
    public async Task A_seated_room_gives_the_older_screen_its_turn_time_and_answers_its_clock_without_giving_the_turn_away()
    {
        await using var table = await MatchTable.Open(new MatchScript { Seed = 3 });
        var player = await table.Seat();
        table.RunUntil(() => player.IsDue("PREPARING_MOVE") || player.IsDue("NEW_GAME"));
        // The version is kept to show that the clock's request brought no new status, which
        // passing the turn would have done.
        var version = player.Status.GetInt("version");

        var answer = table.Ask(player, "timeTurnEnd");
        table.Settle();

        Assert.Equal(15000, player.Room.GetVariable("timeTurn")!.GetIntValue());
        Assert.False(answer.ContainsKey("error"));
        Assert.Equal(version, player.Status.GetInt("version"));
        Assert.False(player.IsAutoMoving);
    }

    /// <summary>
    /// The clock's end and a rookie's two requests are answered for a seat of a match only, and a result offered to nobody is not
    /// taken: each says why in the player's words.
    /// </summary>
    [Fact]
    public async Task The_clock_and_rookie_requests_answer_a_seated_player_and_an_unoffered_result_is_refused()
    {
        // One player stays outside all matches and one is seated, so that each request is tried
        // from both positions.
        await using var table = await MatchTable.Open(new MatchScript { Seed = 3 });
        var idle = await table.AddPlayer();
        var player = await table.Seat();
        table.RunUntil(() => player.IsDue("PREPARING_MOVE") || player.IsDue("NEW_GAME"));

        foreach (var command in new[] { "timeTurnEnd", "quorrel.destroyRookie", "quorrel.finishRookie" })
        {
            Assert.False(table.Ask(player, command).ContainsKey("error"), command);
            Assert.Equal("You are not playing in this room.", Message(table.Ask(idle, command)));
        }

        foreach (var command in new[] { "game.acceptWin", "game.acceptDefeat" })
        {
            Assert.Equal("Nobody has offered you that result.", Message(table.Ask(player, command, new WireObject { ["accept"] = true })));
        }

        // The refused results must not have ended the match.
        Assert.NotNull(table.Backend.Get<MatchHall>().MatchOf(player.Id));
    }

    /// <summary>
    /// A refusal may hold its text in a nested error object or in the answer itself, so the nested
    /// one is tried first.
    /// </summary>
    private static string? Message(WireObject answer) => (answer.GetObject("error") ?? answer).GetString("message");

    [Fact]
    public async Task A_finished_public_match_tells_its_coins_points_and_trophies_and_can_be_played_again_in_a_new_room()
    {
        var pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] };
        await using var table = await MatchTable.Open(new MatchScript { Pawns = pawns, Dice = [1, 2] });
        var player = await table.Seat();
        var first = player.Room.Id;
        table.RunUntil(() => player.Winners is not null);

        var result = ResultOf(player);
        var won = result.GetBool("isWinner");
        // Adds up the totals of one currency, so that the summary fields can be held against the
        // detailed list even when a currency has several entries.
        long Reward(string currency) => result.GetArray("rewards")!.OfType<WireObject>()
            .Where(reward => reward.GetString("currency") == currency).Sum(reward => (long)reward.GetDouble("total"));
        // Coins are told for a win only, whereas a loser still gets a trophy, as checked below.
        Assert.Equal(won, result.GetLong("coins") > 0);
        Assert.Equal(Reward("COINS"), result.GetLong("coins"));
        Assert.Equal(Reward("POINTS"), result.GetLong("points"));
        Assert.Equal(won ? 3 : 1, result.GetInt("trophies"));

        var answer = table.Ask(player, "room.repeat");
        // The new room is entered only when the table settles, so the player's room is read after
        // this.
        table.Settle();
        Assert.False(answer.ContainsKey("error"));
        Assert.True(player.Room.IsGame);
        Assert.NotEqual(first, player.Room.Id);
    }

    [Fact]
    public async Task Playing_again_is_refused_to_a_player_whose_match_has_not_ended()
    {
        await using var table = await MatchTable.Open(new MatchScript { Seed = 3 });
        var player = await table.Seat();

        var answer = table.Ask(player, "room.repeat");

        Assert.True(answer.ContainsKey("error"));
        // The refusal must neither replace the running match nor open a second one beside it.
        Assert.Same(table.Backend.Get<MatchHall>().MatchOf(player.Id), table.Backend.Get<MatchHall>().Matches.Single());
    }

    [Fact]
    public async Task A_player_who_drops_out_while_a_public_room_fills_keeps_the_seat_and_plays_the_match()
    {
        await using var table = await MatchTable.Open(new MatchScript { Seed = 5, BotFillSeconds = 5 });
        var player = await table.Seat();
        var match = table.Backend.Get<MatchHall>().MatchOf(player.Id)!;

        table.Drop(player);
        // Two of the five seconds before bots fill the room, so the player is away and back while
        // it is still filling.
        table.Run(seconds: 2);
        player.Connect();
        table.RunUntil(() => player.Winners is not null);

        // The very same match object shows that the seat was kept and not given anew in another
        // room.
        Assert.Same(match, table.Backend.Get<MatchHall>().MatchOf(player.Id));
        Assert.Equal(ResultOf(player).GetBool("isWinner") ? 500 : -500, table.Gain(player));
    }

    [Theory]
    [InlineData("two", 2, new long[] { 500, -500 })]
    [InlineData("four", 4, new long[] { 1500, -500, -500, -500 })]
    [InlineData("pairs", 4, new long[] { 500, 500, -500, -500 })]
    public async Task Players_who_ask_together_play_together_for_exactly_their_pot(string room, int count, long[] gains)
    {
        // The first player needs a single step to finish. In pairs the partner's pawns in zone 2
        // are already in, so that step wins for both.
        var pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70], [2] = room == "pairs" ? [70, 70, 70, 70] : [] };
        await using var table = await MatchTable.Open(new MatchScript { Pawns = pawns, Dice = [1, 2] });
        var players = new List<WirePlayer>();
        while (players.Count < count)
        {
            players.Add(await table.Seat(room));
        }

        table.RunUntil(() => players.TrueForAll(player => player.Winners is not null));

        Assert.Equal(gains, players.Select(player => table.Gain(player)));
    }

    [Fact]
    public async Task Two_players_meet_by_a_code_and_finish_a_private_match()
    {
        await using var table = await MatchTable.Open(new MatchScript { Seed = 1 });
        var (owner, guest, late) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        var code = CreatePrivateMatch(table, owner, "turbo", "vip");

        // The numbers tell the refusals apart: 41 for starting alone, 7 for a code of the wrong
        // form, 5 for an unknown code, 4 for joining twice, 40 for starting as a guest and 8 for
        // coming after the start.
        Assert.Equal(41, ErrorOf(table.Ask(owner, "game.startPrivateMatch")));
        Assert.Equal(7, ErrorOf(Join(table, guest, "12ab")));
        // Picks a well-formed code that cannot happen to be the real one.
        Assert.Equal(5, ErrorOf(Join(table, guest, code == "000000" ? "000001" : "000000")));
        Assert.Null(ErrorOf(Join(table, guest, code)));
        Assert.Equal(4, ErrorOf(Join(table, guest, code)));
        Assert.Equal(40, ErrorOf(table.Ask(guest, "game.startPrivateMatch")));
        Assert.Null(ErrorOf(table.Ask(owner, "game.startPrivateMatch")));
        Assert.Equal(8, ErrorOf(Join(table, late, code)));

        table.RunUntil(() => guest.Winners is not null);
        Assert.Equal(0, guest.Variable("config").GetInt("vipPosition"));
        // Either player may win, so the two gains are sorted before they are compared.
        Assert.Equal([-100, 100], new[] { table.Gain(owner), table.Gain(guest) }.Order());
    }

    [Fact]
    public async Task Wrong_codes_are_held_to_a_few_a_minute_for_a_player_and_for_his_address_while_one_who_mistypes_twice_joins_at_once()
    {
        await using var table = await MatchTable.Open();
        var (owner, friend, stranger, accomplice) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        var code = CreatePrivateMatch(table, owner);
        // Yields six-digit codes one by one, leaving out the real one, so each wrong guess is new
        // and surely wrong.
        var wrong = Enumerable.Range(0, 1_000_000).Select(n => $"{n:D6}").Where(guess => guess != code).GetEnumerator();
        string NextWrong() => wrong.MoveNext() ? wrong.Current : throw new InvalidOperationException();

        // The friend mistypes twice and is in with the third try.
        Assert.Equal([5, 5], new[] { ErrorOf(Join(table, friend, NextWrong())), ErrorOf(Join(table, friend, NextWrong())) });
        Assert.Null(ErrorOf(Join(table, friend, code)));

        // A stranger gets five wrong codes answered; then not even the right one is looked at, until half a minute has passed.
        for (var guess = 0; guess < 5; guess++)
        {
            Assert.Equal(5, ErrorOf(Join(table, stranger, NextWrong())));
        }

        var held = Join(table, stranger, code);
        // Number 7 also stands for a malformed code, so the text is compared as well to show that
        // the limit refused it.
        Assert.Equal((7, "Too many wrong codes. Wait a minute and try again."), (ErrorOf(held), held.GetString("message")));
        // Half a minute gives the player back one try, not all five: the next wrong code is looked
        // at and the one after is held.
        table.Run(seconds: 31);
        Assert.Equal(5, ErrorOf(Join(table, stranger, NextWrong())));
        Assert.Equal(7, ErrorOf(Join(table, stranger, NextWrong())));

        // Another account from the same address has five tries of his own, but the address has only what is left of its ten.
        var tries = 0;
        // Counts the codes that were really looked at; the loop ends with the first one that is
        // held.
        while (ErrorOf(Join(table, accomplice, NextWrong())) == 5)
        {
            tries++;
        }

        // Fewer than the five tries of a fresh account, so it is the limit of the address that
        // stopped him.
        Assert.InRange(tries, 1, 4);
        // The address wins back a try sooner than a player does: 16 seconds allow one more code,
        // and then even the right one is held.
        table.Run(seconds: 16);
        Assert.Equal(5, ErrorOf(Join(table, accomplice, NextWrong())));
        Assert.Equal(7, ErrorOf(Join(table, accomplice, code)));
    }

    [Fact]
    public async Task The_owner_picks_a_partner_without_moving_anybody_and_hands_over_on_leaving()
    {
        await using var table = await MatchTable.Open();
        var (owner, second, third) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        var code = CreatePrivateMatch(table, owner, "pairs");
        Join(table, second, code);
        Join(table, third, code);

        table.Ask(owner, "game.partner", new WireObject { ["id"] = third.Id });
        // Read from the second player's status, so the choice has reached the others, and against
        // the zone the third player holds.
        Assert.Equal(third.Zone, second.Status.GetArray("players")!.GetObject(0)!.GetInt("partnerZone"));

        table.Ask(owner, "room.lobby");
        Assert.Equal((second.Id, 2), (third.Variable("r").GetLong("oid"), third.Variable("r").GetInt("pc")));
        // The match had not started, so leaving it costs the owner nothing.
        Assert.Equal(0, table.Gain(owner));
    }

    [Fact]
    public async Task A_request_out_of_turn_or_off_the_offer_is_refused_and_changes_nothing()
    {
        var pawns = new Dictionary<int, int[]> { [0] = [1], [2] = [1] };
        await using var table = await MatchTable.Open(new MatchScript { Pawns = pawns, Dice = [1, 2] });
        var (mover, other) = (await table.Seat(plays: false), await table.Seat(plays: false));
        table.RunUntil(() => mover.IsDue("PREPARING_MOVE"));
        Assert.NotNull(ErrorOf(table.Ask(other, "quorrel.acceptDice", FirstRoll)));
        // Only the indexes 0 and 1 can be on offer, so 2 is refused even to the player whose turn
        // it is.
        Assert.NotNull(ErrorOf(table.Ask(mover, "quorrel.acceptDice", new WireObject { ["diceIndex"] = 2 })));
        table.Ask(mover, "quorrel.acceptDice", FirstRoll);
        // Taken once the roll is accepted and a move is due. The attempts below then fail one by
        // one for the wrong player, another's zone, a die not rolled, an unknown pawn, a second
        // acceptance and a turn ended too early.
        var before = mover.Status;

        (WirePlayer Sender, string Command, WireObject? Parameters)[] attempts =
        [
            (other, "quorrel.move", mover.FirstMove()),
            (mover, "quorrel.move", new() { ["zone"] = 2, ["pawnId"] = 0, ["diceValues"] = new[] { 1 } }),
            (mover, "quorrel.move", new() { ["zone"] = 0, ["pawnId"] = 0, ["diceValues"] = new[] { 6 } }),
            (mover, "quorrel.move", new() { ["zone"] = 0, ["pawnId"] = 99 }),
            (mover, "quorrel.acceptDice", FirstRoll),
            (mover, "quorrel.endTurn", null),
        ];

        Assert.All(attempts, attempt => Assert.NotNull(ErrorOf(table.Ask(attempt.Sender, attempt.Command, attempt.Parameters))));
        // A new status would be another object, so the same reference shows that nothing was sent
        // out.
        Assert.Same(before, mover.Status);
    }

    [Fact]
    public async Task A_reroll_is_offered_to_the_roller_alone_and_is_paid_for()
    {
        await using var table = await MatchTable.Open(new MatchScript { Dice = [1, 2], SpareDice = [5, 3] });
        var (roller, other) = (await table.Seat(plays: false), await table.Seat(plays: false));
        table.RunUntil(() => roller.IsDue("PREPARING_MOVE"));

        table.Ask(roller, "quorrel.rolledDice");
        Assert.Equal([true, false], new[] { roller, other }.Select(player => player.Variable("lastTurnTimer").GetBool("isReroll")));

        table.Ask(roller, "quorrel.acceptDice", new WireObject { ["diceIndex"] = 1 });
        // The 5 is the first of the spare dice, so the move offered comes from the reroll and not
        // from the 1 and 2 first rolled.
        Assert.Equal([5], roller.FirstMove().GetIntArray("diceValues")!);
        Assert.Equal(-1, table.Gain(roller, Currency.Credits));
    }

    [Fact]
    public async Task A_silent_player_is_played_for_until_they_take_over_again()
    {
        await using var table = await MatchTable.Open(new MatchScript { Dice = [5, 1] });
        var player = await table.Seat(plays: false);

        table.RunUntil(() => player.IsAutoMoving);
        table.RunUntil(() => player.IsDue("MOVING"));
        table.Ask(player, "game.manualAbsent", new WireObject { ["manualAbsent"] = false });
        // Ten seconds without acting stay within the turn, so the player must still be in control
        // afterwards.
        table.Run(seconds: 10);

        Assert.False(player.IsAutoMoving);
        Assert.Null(ErrorOf(table.Ask(player, "quorrel.move", player.FirstMove())));
    }

    [Fact]
    public async Task A_player_who_comes_back_on_their_turn_has_a_whole_turn_again_to_reload_and_act()
    {
        await using var table = await MatchTable.Open(new MatchScript { Dice = [5, 1] });
        var player = await table.Seat(plays: false);
        table.RunUntil(() => player.IsDue("PREPARING_MOVE"));
        // Fifteen seconds of silence do not use up the turn, but the five spent away do.
        table.Run(seconds: 15);
        table.Drop(player);
        table.Run(seconds: 5);

        // The deadline from before the cut has passed by now; the reloading client would not hear that it was being played for.
        player.Connect();
        table.Settle();
        // Another fifteen seconds would be far too late on the old deadline and fit only into a
        // turn begun afresh on return.
        table.Run(seconds: 15);

        Assert.False(player.IsAutoMoving);
        Assert.True(player.IsDue("PREPARING_MOVE"));
        Assert.Null(ErrorOf(table.Ask(player, "quorrel.acceptDice", FirstRoll)));
    }

    [Fact]
    public async Task A_player_played_for_when_the_connection_drops_is_in_control_on_coming_back_even_after_a_fresh_timer()
    {
        await using var table = await MatchTable.Open(new MatchScript { Dice = [5, 1] });
        var player = await table.Seat(plays: false);
        table.RunUntil(() => player.IsAutoMoving);
        table.RunUntil(() => player.IsDue("MOVING"));

        // Taking over gives the step its one fresh timer; handing back straight after leaves the server about to play.
        table.Ask(player, "game.manualAbsent", new WireObject { ["manualAbsent"] = false });
        table.Ask(player, "game.manualAbsent", new WireObject { ["manualAbsent"] = true });
        // An unchanged version later on proves that the server did not make the move it was about
        // to make.
        var version = player.Status.GetInt("version");
        table.Drop(player);
        player.Connect();
        table.Settle();
        // Leaves the server time to play, so that a pending automatic move would show.
        table.Run(seconds: 5);

        Assert.False(player.IsAutoMoving);
        Assert.Equal(version, player.Status.GetInt("version"));
        Assert.Null(ErrorOf(table.Ask(player, "quorrel.move", player.FirstMove())));
    }

    [Fact]
    public async Task A_player_who_takes_over_as_the_server_closes_their_turn_is_played_for_until_the_next_turn()
    {
        await using var table = await MatchTable.Open(new MatchScript { Dice = [1, 2] });
        var player = await table.Seat(plays: false);
        table.RunUntil(() => player.IsAutoMoving && player.IsDue("END_TURN"));
        table.Ask(player, "game.manualAbsent", new WireObject { ["manualAbsent"] = false });
        var closed = table.Ask(player, "quorrel.endTurn");
        // Read before the clock moves on, while the turn is still the server's to close.
        var stillPlayedFor = player.IsAutoMoving;
        table.RunUntil(() => !player.IsDue("END_TURN"));
        table.Run(seconds: 10);

        // The server refused the end of turn, closed the turn itself with the next status and then gave control back.
        Assert.NotNull(ErrorOf(closed));
        Assert.True(stillPlayedFor);
        Assert.False(player.IsAutoMoving);
    }

    [Theory]
    [InlineData(BoardGame.Vevodiziv)]
    [InlineData(BoardGame.Ludo)]
    public async Task The_square_of_a_pair_of_one_colour_is_marked_for_the_board_in_both_games(BoardGame game)
    {
        await using var table = await MatchTable.Open(new MatchScript { Pawns = new Dictionary<int, int[]> { [0] = [3, 3, 8, -1] } });
        var player = await table.Seat(game: game, plays: false);
        table.RunUntil(() => player.Status.GetInt("version") > 0);

        var squares = player.Variable("board").GetArray("squares")!.OfType<WireArray>().SelectMany(zone => zone.OfType<WireObject>()).ToList();
        // Counts only the player's own pawns on a square, so one of the opponent's standing there
        // does not make a pair.
        int Own(WireObject square) => square.GetArray("pawns")!.OfType<WireObject>().Count(pawn => pawn.GetObject("pawnId")!.GetInt("zone") == player.Zone);
        Assert.All(squares.Where(square => Own(square) == 2), square => Assert.True(square.GetBool("bridge")));
        Assert.All(squares.Where(square => Own(square) == 1), square => Assert.False(square.GetBool("bridge")));
        // The checks above pass on an empty list too; this one makes sure that the pair on 3 was
        // found, and just once.
        Assert.Single(squares, square => Own(square) == 2);
    }

    [Fact]
    public async Task Walking_out_forfeits_the_stake_and_the_others_play_on()
    {
        // The leaver's seat is one step from winning. It goes on without its player and beats the
        // stayer, so both lose their stake and nobody collects the pot.
        await using var table = await MatchTable.Open(new MatchScript { Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] } });
        var (leaver, stayer) = (await table.Seat(plays: false), await table.Seat());
        table.RunUntil(() => leaver.IsDue("PREPARING_MOVE"));

        table.Ask(leaver, "room.lobby");
        table.RunUntil(() => stayer.Winners is not null);

        Assert.Equal((-500, -500), (table.Gain(leaver), table.Gain(stayer)));
        Assert.Null(leaver.Winners);
    }

    [Fact]
    public async Task A_player_who_missed_the_results_gets_them_on_coming_back()
    {
        var pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] };
        await using var table = await MatchTable.Open(new MatchScript { Pawns = pawns, Dice = [1, 2] });
        var player = await table.Seat(plays: false);
        table.RunUntil(() => player.IsDue("PREPARING_MOVE"));
        table.Drop(player);
        // Long enough for the server to take over the absent player's turn and make the winning
        // step.
        table.Run(seconds: 40);

        player.Connect();
        table.Settle();

        Assert.True(ResultOf(player).GetBool("isWinner"));
        Assert.Equal(500, table.Gain(player));
    }

    [Fact]
    public async Task A_penalty_is_repeated_for_spectators_and_then_withdrawn()
    {
        var pawns = new Dictionary<int, int[]> { [0] = [1] };
        // Three pairs of ones bring the penalty on the player; the 2 and 4 after them fall to the
        // opponent.
        await using var table = await MatchTable.Open(new MatchScript { Pawns = pawns, Dice = [1, 1, 1, 1, 1, 1, 2, 4] });
        var player = await table.Seat();

        table.RunUntil(() => player.Status is var status && status.GetInt("playerTurnZone") == 2 && status["action"] is "ACCEPT_DICE");

        // The penalty ends the turn, is repeated in the status that opens the next turn, and is
        // gone from the one after that.
        var lastThree = player.Statuses[^3..].Select(status =>
            $"{status["state"]} {status["endTurnReason"]} {status.GetObject("lastMovement")!.ContainsKey("killedPawn")}");
        Assert.Equal(["END_TURN MAX_DICES_RULE True", "PREPARING_MOVE MAX_DICES_RULE True", "END_TURN NO_MOVEMENTS False"], lastThree);
    }

    [Fact]
    public async Task Observers_hear_the_match_and_can_add_to_the_prize()
    {
        var pet = new GenerousObserver();
        var script = new MatchScript { Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] };
        await using var table = await MatchTable.Open(script, new() { ConfigureServices = all => all.AddSingleton<IMatchObserver>(pet) });
        var player = await table.Seat();

        table.RunUntil(() => player.Winners is not null);

        // The list is exact: one start, one move and one settlement, so the bot's seat is not
        // reported as settled.
        Assert.Equal(["started", "ArrivedToEnd", "settled True"], pet.Heard);
        // The 500 of the win and the 7 that the observer adds.
        Assert.Equal(507, table.Gain(player));
    }

    private static string CreatePrivateMatch(MatchTable table, WirePlayer owner, params string[] modifiers) =>
        table.Ask(owner, "room.createPrivateMatch", new WireObject { ["modifiers"] = modifiers }).GetObject("privateMatch")!.GetString("id")!;

    private static WireObject Join(MatchTable table, WirePlayer player, string code) =>
        table.Ask(player, "room.joinPrivateMatch", new WireObject { ["id"] = code });

    /// <summary>
    /// Gives null when the answer holds no error, so a test can tell success from any refusal. The
    /// number is taken from the nested error object or, if error is something else, from the answer
    /// itself.
    /// </summary>
    private static int? ErrorOf(WireObject answer) =>
        answer.ContainsKey("error") ? (answer["error"] as WireObject ?? answer).GetInt("idMessage") : null;

    /// <summary>
    /// Needs the results to have arrived, and fails unless they hold exactly one entry for the
    /// player.
    /// </summary>
    private static WireObject ResultOf(WirePlayer player) =>
        player.Winners!.GetArray("matchResult")!.OfType<WireObject>().Single(result => result.GetLong("idUser") == player.Id);

    private sealed class GenerousObserver : IMatchObserver
    {
        public List<string> Heard { get; } = [];

        public void OnStarted(MatchRoom match) => Heard.Add("started");

        /// <summary>
        /// Notes only the first effect of a move, so a move must have at least one.
        /// </summary>
        public void OnMoved(MatchRoom match, Seat seat, Move move) => Heard.Add($"{move.Effects[0]}");

        /// <summary>
        /// Puts a changed copy in place of the first entry, which must exist; the new bonus
        /// replaces the old one and is not added to it.
        /// </summary>
        public void AdjustRewards(MatchRoom match, Seat seat, bool hasWon, List<MatchReward> rewards) => rewards[0] = rewards[0] with { Bonus = 7 };

        public void OnSettled(MatchRoom match, Seat seat, bool hasWon, IReadOnlyList<MatchReward> rewards) => Heard.Add($"settled {hasWon}");
    }
}

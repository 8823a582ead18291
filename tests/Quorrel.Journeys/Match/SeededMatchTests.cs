using Quorrel.Backend.Match;
using Game = Quorrel.Harness.Game;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.MatchView;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Journeys.Match;

/// <summary>Matches whose dice and pawns the server is given, so that each reaches its moment at once and every time.</summary>
public sealed class SeededMatchTests
{
    private const int Local = 0;
    private const int Bot = 2;

    private static readonly BoardLayout Ludo = BoardLayout.Ludo;

    [GameFact]
    public void A_kill_sends_the_victim_home_on_the_server_and_on_the_board_and_earns_the_pet_its_reward()
    {
        using var game = Game.Launch();
        var victim = new PawnRef(Bot, 0);
        var victimProgress = Ludo.ProgressAt(Bot, Ludo.SquareAt(Local, 4))!.Value;
        var (player, match) = Enter(game, new MatchScript
        {
            FirstZone = Local,
            Dice = [3],
            Pawns = new Dictionary<int, int[]> { [Local] = [1, -1, -1, -1], [Bot] = [victimProgress, -1, -1, -1] },
        });

        // In Ludo a kill earns another roll, not a walk, so no board message tells of it. The starter pet earns coins for it, and
        // its toast counts them up in the player's box.
        var toastShown = 0L;
        PlayUntil(game, player, () =>
        {
            toastShown = Math.Max(toastShown, PetToasts().Where(toast => toast.IsPlaying).Select(toast => toast.Amount).DefaultIfEmpty().Max());
            return match.Game.Position[victim] == BoardLayout.Home;
        });
        game.RunUntil(() => (toastShown = Math.Max(toastShown, PetToasts().Select(toast => toast.Amount).DefaultIfEmpty().Max())) == PetCoins(game), 10);

        Assert.True(PetCoins(game) > 0);
        AssertInStep(game, player, match);
    }

    private static IEnumerable<Quorrel.Pets.PetRewardToast> PetToasts() => SceneObject.All()
        .Select(item => item.GetComponent<Quorrel.Pets.PetRewardToast>()).OfType<Quorrel.Pets.PetRewardToast>()
        .Where(toast => toast.SceneObject.ActiveInHierarchy && toast.Transform.IsChildOf(LocalBox()));

    /// <summary>What the player's pet has earned in coins, as the server booked it.</summary>
    private static long PetCoins(Game game) => game.Backend.Get<Quorrel.Backend.Storage.Database>().Number($"""
        SELECT sum(change) FROM ledger WHERE account_id = {ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId()}
        AND reason = {Quorrel.Backend.Pets.MatchPets.WalletReason}
        """) ?? 0;

    [GameFact]
    public void A_move_with_the_roll_that_a_kill_earns_waits_for_the_kill_to_play_out()
    {
        using var game = Game.Launch();
        var killer = new PawnRef(Local, 0);
        var runner = new PawnRef(Local, 1);

        // The kill earns a roll of 2, with which only the runner can move: the killer's way is blocked by a pair.
        var (player, match) = Enter(game, new MatchScript
        {
            FirstZone = Local,
            Dice = [3, 2],
            Pawns = new Dictionary<int, int[]>
            {
                [Local] = [1, Ludo.Goal - 2, -1, -1],
                [Bot] = [.. new[] { 4, 6, 6 }.Select(progress => Ludo.ProgressAt(Bot, Ludo.SquareAt(Local, progress))!.Value), -1],
            },
        });

        PlayUntil(game, player, () => match.Game.Position[runner] == Ludo.Goal);

        Assert.Equal(4, match.Game.Position[killer]);
        AssertInStep(game, player, match);
    }

    [GameTheory]
    [InlineData(BoardGame.Vevodiziv, new[] { 1, 2 })]
    [InlineData(BoardGame.Ludo, new[] { 3 })]
    public void Two_pawns_on_one_square_make_a_bridge_or_block_that_is_marked_on_the_board(BoardGame board, int[] dice)
    {
        using var game = Game.Launch();
        var layout = board == BoardGame.Ludo ? BoardLayout.Ludo : BoardLayout.Vevodiziv;
        var (player, match) = Enter(
            game,
            new MatchScript { FirstZone = Local, Dice = dice, Pawns = new Dictionary<int, int[]> { [Local] = [1, 4, -1, -1] } },
            board);
        player.Prefers = item => IsPawn(item, Local, 0) || (item is MovementIndicatorOnTarget target && target.DiceValues.SequenceEqual(dice));

        PlayUntil(game, player, () => match.Game.TurnZone == Bot);

        Assert.True(match.Game.Position.IsPaired(new PawnRef(Local, 0)));
        var square = layout.SquareAt(Local, 4);
        var mark = ActiveContainer.Get<ISquarePositionProvider>().GetBoardPiece(square.Zone, square.Position)!.boardPieceHighlightEffect!.bridgeSpriteRenderer!;
        game.RunUntil(() => mark.Color.A > 0, 5);
        AssertInStep(game, player, match);
    }

    [GameFact]
    public void A_kill_earns_twenty_squares_that_a_pawn_then_walks()
    {
        using var game = Game.Launch();
        var layout = BoardLayout.Vevodiziv;
        var killer = new PawnRef(Local, 0);
        var victim = new PawnRef(Bot, 0);
        var (player, match) = Enter(
            game,
            new MatchScript
            {
                FirstZone = Local,
                Dice = [1, 2],
                Pawns = new Dictionary<int, int[]>
                {
                    [Local] = [1, -1, -1, -1],
                    [Bot] = [layout.ProgressAt(Bot, layout.SquareAt(Local, 4))!.Value, -1, -1, -1],
                },
            },
            BoardGame.Vevodiziv);
        player.Prefers = item => item is MovementIndicatorOnTarget { DiceValues: [1, 2] };

        PlayUntil(game, player, () => match.Game.Hand.Bonus == 20);
        Assert.Equal(BoardLayout.Home, match.Game.Position[victim]);
        PlayUntil(game, player, () => match.Game.TurnZone == Bot);

        Assert.Equal(4 + 20, match.Game.Position[killer]);
        AssertInStep(game, player, match);
    }

    [GameFact]
    public void A_paid_re_roll_replaces_the_roll_and_its_moves()
    {
        using var game = Game.Launch();
        var (player, match) = Enter(game, new MatchScript { FirstZone = Local, Dice = [2], SpareDice = [6] });
        var seat = match.Seats.Single(each => !each.IsBot);
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        var credits = wallet.Balance(seat.AccountId, Quorrel.Backend.Economy.Currency.Credits);

        // With a 2 no pawn leaves home; the re-roll's 6 lets one out.
        PlayUntil(game, player, () => player.Rolls == 1);
        game.Tap("PlayerBox0/ReRollButton");
        PlayUntil(game, player, () => match.Game.Position.Pawns.Any(pawn => pawn.Zone == Local && match.Game.Position[pawn] == 0));

        Assert.Equal((1, credits - 1), (seat.RerollsUsed, wallet.Balance(seat.AccountId, Quorrel.Backend.Economy.Currency.Credits)));
        AssertInStep(game, player, match);
    }

    [GameFact]
    public void Sixes_stack_and_a_third_sends_the_pawn_that_moved_last_home()
    {
        using var game = Game.Launch();
        var runner = new PawnRef(Local, 3);
        var (player, match) = Enter(game, new MatchScript
        {
            FirstZone = Local,
            Dice = [3, 1, 6, 6, 6],
            Pawns = new Dictionary<int, int[]> { [Local] = [Ludo.Goal, Ludo.Goal, Ludo.Goal, 1], [Bot] = [-1, -1, -1, -1] },
        });
        PlayUntil(game, player, () => match.Game.Position[runner] == 4 && match.Game.TurnZone == Local && player.Rolls == 1);

        PlayUntil(game, player, () => match.Game.Hand.Streak == 2);
        game.RunUntil(() => StackedDiceShown() == 2, 5);
        PlayUntil(game, player, () => match.Game.TurnZone == Bot);

        Assert.Equal(BoardLayout.Home, match.Game.Position[runner]);
        AssertInStep(game, player, match);
    }

    [GameFact]
    public void A_third_six_is_told_on_the_board()
    {
        using var game = Game.Launch();
        var (player, match) = Enter(game, new MatchScript
        {
            FirstZone = Local,
            Dice = [3, 1, 6, 6, 6],
            Pawns = new Dictionary<int, int[]> { [Local] = [Ludo.Goal, Ludo.Goal, Ludo.Goal, 1], [Bot] = [-1, -1, -1, -1] },
        });

        PlayUntil(game, player, () => player.Rolls == 4 && match.Game.TurnZone == Bot);

        Assert.True(WaitForText(game, "three sixes"));
    }

    [GameFact]
    public void With_no_legal_move_the_turn_passes_and_the_match_goes_on()
    {
        using var game = Game.Launch();
        var (player, match) = Enter(game, new MatchScript { FirstZone = Local, Dice = [3, 2] });

        PlayUntil(game, player, () => match.Game.TurnZone == Bot);
        PlayUntil(game, player, () => match.Game.TurnZone == Local);

        Assert.All(Position.PawnsOf(Local), pawn => Assert.Equal(BoardLayout.Home, match.Game.Position[pawn]));
        AssertInStep(game, player, match);
    }

    [GameFact]
    public void A_turn_left_to_the_timer_is_played_by_the_server_until_the_player_takes_control_back()
    {
        using var game = Game.Launch();
        var (player, match) = Enter(game, new MatchScript { FirstZone = Local, Dice = [6, 1] });
        var seat = match.Seats.Single(each => !each.IsBot);

        game.RunUntil(() => seat.IsAbsent, 60);
        game.WaitFor("AutoMove/AutoMoveButton");
        PlayUntil(game, player, () => !seat.IsAbsent);
        var rolls = player.Rolls;
        PlayUntil(game, player, () => player.Rolls > rolls);

        Assert.True(player.TimeOuts > 0);
        Assert.False(seat.IsAbsent);
        AssertInStep(game, player, match);
    }

    /// <summary>
    /// The player leaves the match to the server, whose turns for him hand straight on to the bot's. Every roll of the bot's is
    /// thrown and comes to rest, every status is shown as it comes, never behind one that the board is still showing, and the board
    /// waits no more than a few frames between them.
    /// </summary>
    [GameFact]
    public void The_bots_turns_show_every_roll_and_wait_only_for_what_the_board_shows()
    {
        using var game = Game.Launch();
        var (_, match) = Enter(game, new MatchScript { FirstZone = Local, Seed = 7 }, BoardGame.Vevodiziv);
        var seat = match.Seats.Single(each => !each.IsBot);
        var turns = new BotTurnLog();
        turns.Follow();
        game.Tap("AutoMove/AutoMoveButton");
        game.RunUntil(() => seat.IsAbsent, 10);

        // How late the board has been with a status, at its latest.
        var lag = ActiveContainer.Get<IReplayLag>();
        var latest = 0f;
        game.RunUntil(() => (latest = Math.Max(latest, lag.Seconds)) >= 0 && turns.Turns.Count >= 12, 120);

        Assert.All(turns.Turns, turn => Assert.True(turn.Rolls.Count > 0 && turn.Rested.Count == turn.Rolls.Count, $"turn {turn.Number}: {turn.Timeline}"));
        Assert.InRange(latest, 0, 0.02);
        List<BotTurnLog.BotTurn> plain = [.. turns.Turns.Where(turn => !turn.HasKill)];
        Assert.InRange(BotTurnLog.Median(plain.Select(turn => turn.ToDice)), 0, 0.05);
        Assert.InRange(BotTurnLog.Median(plain.Select(turn => turn.ToMove)), 0, 0.05);
        // Between two moves the server waits for the board a frame more than the walk takes, so the pawn sets off two to four frames
        // after the one before arrived, as the server's clock falls between the board's frames.
        Assert.InRange(BotTurnLog.Median(plain.SelectMany(turn => turn.Gaps)), 0, 4.2 / 60);
        Assert.InRange(BotTurnLog.Median(plain.Select(turn => turn.ToEnd)), 0, 0.06);
    }

    [GameFact]
    public void A_player_who_leaves_mid_match_is_back_in_the_lobby_and_the_stake_is_gone()
    {
        using var game = Game.Launch();
        var (player, match) = Enter(game, new MatchScript { FirstZone = Local, Dice = [3, 2] });
        var accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        PlayUntil(game, player, () => match.Game.TurnZone == Bot);

        game.Tap("MenuButton");
        game.Tap("BurgerMenu/ExitButton");
        game.Tap("GenericPopup/Confirm");
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);

        Assert.True(match.Seats.Single(seat => !seat.IsBot).HasLeft);
        Assert.Null(game.Backend.Get<MatchHall>().MatchOf(accountId));
        var stored = game.Backend.Get<Quorrel.Backend.Economy.Wallet>().Balance(accountId, Quorrel.Backend.Economy.Currency.Coins);
        Assert.Equal(10000 - match.Terms.Stake, stored);
        game.RunUntil(() => GameClient.Get()!.Player.UserVariables.Coins == stored, 10);
    }

    [GameTheory]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Waiting, 30)]
    [InlineData(BoardGame.Ludo, "RollingDiceState", 31)]
    [InlineData(BoardGame.Vevodiziv, "MovingState", 32)]
    [InlineData(BoardGame.Ludo, "SpectatingRollDiceState", 33)]
    [InlineData(BoardGame.Vevodiziv, "EndTurnState", 34)]
    [InlineData(BoardGame.Ludo, "FinishState", 35)]
    public void A_dropped_connection_comes_back_into_the_same_match_which_then_finishes(BoardGame board, string state, int seed)
    {
        using var game = Game.Launch(new GameOptions { Seed = seed });

        var report = PointerMatch.Play(game, new MatchPlan(board, MatchPlan.Two, seed) { StartsPartWay = true, DropsIn = [state] });

        Assert.True(report.Checks > 0, report.ToString());
    }

    [GameFact]
    public void A_game_restarted_mid_match_comes_back_into_it_and_finishes_it()
    {
        using var game = Game.Launch(new GameOptions { Seed = 41 });
        var plan = new MatchPlan(BoardGame.Ludo, MatchPlan.Two, 41) { StartsPartWay = true };
        PointerMatch.EnterLobby(game);
        var accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        game.Backend.Get<MatchDirector>().Stage(new MatchScript { FirstZone = Local, Dice = [3, 2, 4, 1] });
        PointerMatch.PickRoom(game, plan);
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var match = game.Backend.Get<MatchHall>().MatchOf(accountId)!;
        var player = new PointerPlayer(game, accountId, new Random(1));
        PlayUntil(game, player, () => player.Rolls == 2);

        var again = game.Restart();

        // Only plain values travel into the new copy, so the plan is made again there.
        var checks = again.Ask(other => PointerMatch.PlayOut(other, new MatchPlan(BoardGame.Ludo, MatchPlan.Two, 41)).Checks);
        Assert.True(match.IsOver);
        Assert.True(checks > 0);
    }

    [GameFact]
    public void A_game_restarted_as_its_match_ends_shows_the_results_on_coming_back()
    {
        using var game = Game.Launch();
        var accountId = 0L;

        // The player's roll moves nothing, and the bot's takes its last pawn home while the game is starting again.
        var (player, match) = Enter(game, new MatchScript
        {
            FirstZone = Local,
            Dice = [2, 1],
            Pawns = new Dictionary<int, int[]> { [Bot] = [Ludo.Goal, Ludo.Goal, Ludo.Goal, Ludo.Goal - 1] },
        });
        accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        PlayUntil(game, player, () => player.Rolls == 1);

        var again = game.Restart();
        game.RunUntil(() => match.IsOver, 60);

        var coins = again.Ask(other => PointerMatch.PlayOut(other, new MatchPlan(BoardGame.Ludo)).Coins);
        Assert.Equal([Bot], match.Game.Winners);
        Assert.Equal(game.Backend.Get<Quorrel.Backend.Economy.Wallet>().Balance(accountId, Quorrel.Backend.Economy.Currency.Coins), coins);
    }

    [GameFact]
    public void Two_matches_in_a_row_both_reach_the_results_and_the_lobby()
    {
        using var game = Game.Launch();

        var first = PointerMatch.Play(game, new MatchPlan(BoardGame.Ludo, MatchPlan.Two, 21) { StartsPartWay = true });
        var second = PointerMatch.Play(game, new MatchPlan(BoardGame.Vevodiziv, MatchPlan.Two, 22) { StartsPartWay = true });

        Assert.True(first.Checks > 0 && second.Checks > 0);
    }

    /// <summary>From the launch into a two-player match that the script stages, Ludo unless told, with the player in zone 0 and a bot in zone 2.</summary>
    private static (PointerPlayer Player, MatchRoom Match) Enter(Game game, MatchScript script, BoardGame board = BoardGame.Ludo)
    {
        PointerMatch.EnterLobby(game);
        var accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        game.Backend.Get<MatchDirector>().Stage(script);
        PointerMatch.PickRoom(game, new MatchPlan(board));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var player = new PointerPlayer(game, accountId, new Random(1));
        var match = player.ServerMatch!;
        Assert.Equal(Local, match.SeatOf(accountId)!.Zone);
        return (player, match);
    }

    /// <summary>Plays as the player would until the server has got there; true if the text was on the screen on the way.</summary>
    private static bool PlayUntil(Game game, PointerPlayer player, Func<bool> condition, string? text = null)
    {
        var seen = false;
        game.RunUntil(
            () =>
            {
                player.Act();
                Assert.Null(player.CheckAtRest());
                seen |= text is not null && game.Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));
                return condition();
            },
            120);
        return seen || (text is not null && WaitForText(game, text));
    }

    private static bool IsPawn(ISelectableItem item, int zone, int id) =>
        item is Quorrel.Pawns.PawnView { Pawn.PawnId: var pawn } && pawn.Zone == zone && pawn.Id == id;

    private static bool WaitForText(Game game, string text)
    {
        var seen = false;
        game.RunUntil(() => seen = game.Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal)), 5);
        return seen;
    }

    private static Transform LocalBox() => SceneObject.All().First(item => item.Name == "PlayerBox0").Transform;

    /// <summary>The dice of the roll on show in the local player's stack.</summary>
    private static int StackedDiceShown() => SceneObject.All().Select(item => item.GetComponent<Quorrel.Pawns.DiceStackView>())
        .OfType<Quorrel.Pawns.DiceStackView>().Where(view => view.SceneObject.ActiveInHierarchy && view.Transform.IsChildOf(LocalBox()))
        .Sum(view => view.StackedDice.Count(die => die.SceneObject.ActiveInHierarchy));

    /// <summary>
    /// Given the time to show the server's board, the drawn one agrees with it. The bots play on meanwhile, so the two are compared
    /// at each frame rather than at one moment, which could fall in the middle of a bot's walk.
    /// </summary>
    private static void AssertInStep(Game game, PointerPlayer player, MatchRoom match)
    {
        string? off = null;
        try
        {
            game.RunUntil(() => (off = player.Compare(match.Game.Position)) is null, 3);
        }
        catch (TimeoutException)
        {
            // The last difference says what is out of step.
        }

        Assert.Null(off);
    }
}

using Korvane.SDK.Services.SmartFox;
using Quorrel.Application.ServerRequests;
using Quorrel.Backend.Match;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pawns;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Client.Tests.Match;

public class TakenOverTurnTests
{
    /// <summary>
    /// The server plays the player's turn after a lost accept and a lost switch-off, so its accept and move come while the match sits
    /// in its own states with no replay to show them. The pawns must still end where the server has them, and the player's next turn
    /// must be playable.
    /// </summary>
    [GameFact]
    public void A_move_the_server_makes_for_the_player_after_a_lost_accept_leaves_every_pawn_where_the_server_has_it()
    {
        using var game = Game.Launch();
        var (match, seat, main, machine) = StartLudoTurn(game, [6, 3]);
        var before = LoseTheTurnToTheServer(game, match, main);
        game.RunUntil(() => match.Game.TurnZone != seat.Zone, 30);
        Assert.NotEqual(before, match.Game.Position);
        game.RunUntil(() => machine.StateMachine.CurrentState is not (MovingState or AutoMoveState), 30);
        AssertPawnsStandWhereTheServerHasThem(match);

        // The player's next turn, once the switch is off, is played by hand.
        game.RunUntil(() => match.Game.TurnZone == seat.Zone, 60);
        bool IsPlayersToRoll() => main.IsArrowShown && !seat.IsAbsent && match.Game.TurnZone == seat.Zone && match.Game.Phase == Phase.Rolling;
        for (var tries = 0; tries < 4 && !IsPlayersToRoll(); tries++)
        {
            game.RunUntil(() => IsPlayersToRoll() || main.AutoMove is { IsAutoMoveActive: true, CanManuallyDisable: true }, 120);
            if (!IsPlayersToRoll())
            {
                game.Tap("AutoMove/AutoMoveButton");
                game.RunUntil(() => main.AutoMove is not { IsAutoMoveActive: true, CanManuallyDisable: true } || IsPlayersToRoll(), 10);
            }
        }

        Assert.True(IsPlayersToRoll());
        game.Tap("PlayerBox0/DiceButton");
        game.RunUntil(() => match.Game.Phase != Phase.Rolling || match.Game.TurnZone != seat.Zone, 30);
        Assert.False(seat.IsAbsent);
    }

    /// <summary>
    /// The same lost accept and lost switch-off, after which the server plays the player's turn to its end and hands it on while
    /// the match still waits for the player's pawn. The other players' turns that follow must be shown as they are played.
    /// </summary>
    [GameFact]
    public void The_turns_after_one_the_server_played_out_for_the_player_are_shown()
    {
        using var game = Game.Launch();
        var (match, seat, main, machine) = StartLudoTurn(game, [6, 3, 2, 4, 1], MatchPlan.Four);
        var before = LoseTheTurnToTheServer(game, match, main);

        // Each of the others moves its pawn once, and the turn comes back. The server's board is read as it hands the turn back,
        // since it goes on to play the player's seat; the match has shown the others' turns once it starts the player's again.
        Position? handedBack = null;
        var hasFollowedOthers = false;
        game.RunUntil(
            () =>
            {
                handedBack ??= match.Game.TurnZone == seat.Zone && match.Game.TurnCountOf(seat.Zone) > 1 ? match.Game.Position : null;
                hasFollowedOthers |= !machine.IsLocalTurn;
                return handedBack is not null && hasFollowedOthers && machine.IsLocalTurn;
            },
            60);
        var others = handedBack!.Pawns.Where(pawn => pawn.Zone != seat.Zone).ToList();
        Assert.Equal([1, 2, 3], others.Where(pawn => before.SquareOf(pawn) != handedBack.SquareOf(pawn)).Select(pawn => pawn.Zone));
        game.RunUntil(() => machine.StateMachine.CurrentState is not (MovingState or EndTurnState or StartTurnState), 30);
        var drawn = DrawnSquares();
        Assert.All(others, pawn => Assert.Equal(handedBack.SquareOf(pawn), drawn[(pawn.Zone, pawn.Id)]));
    }

    /// <summary>A Ludo match whose first turn is the local player's, each seat with one pawn out, on the dice given.</summary>
    internal static (MatchRoom Match, Seat Seat, PlayerBoxMainPlayer Main, IGameStateMachine Machine) StartLudoTurn(
        Game game, int[] dice, string format = MatchPlan.Two)
    {
        PointerMatch.EnterLobby(game);
        var localId = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
        int[] pawns = [5, BoardLayout.Home, BoardLayout.Home, BoardLayout.Home];
        game.Backend.Get<MatchDirector>().Stage(new MatchScript
        {
            FirstZone = 0,
            Dice = dice,
            RerollsEnabled = false,
            Pawns = Enumerable.Range(0, 4).ToDictionary(zone => zone, _ => pawns),
        });
        PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Ludo, format));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var match = game.Backend.Get<MatchHall>().MatchOf(localId)!;
        var seat = match.SeatOf(localId)!;
        Assert.Equal(0, seat.Zone);
        var main = SceneObject.All().Select(each => each.GetComponent<PlayerBoxMainPlayer>()).OfType<PlayerBoxMainPlayer>().First();
        return (match, seat, main, ActiveContainer.Get<IGameStateMachine>());
    }

    /// <summary>Every pawn of the server's drawn on the square where the server has it.</summary>
    internal static void AssertPawnsStandWhereTheServerHasThem(MatchRoom match)
    {
        var position = match.Game.Position;
        var drawn = DrawnSquares();
        foreach (var pawn in position.Pawns)
        {
            var square = position.SquareOf(pawn);
            Assert.True(drawn.TryGetValue((pawn.Zone, pawn.Id), out var shown), $"pawn {pawn} is not drawn");
            Assert.Equal(square, shown);
        }
    }

    /// <summary>
    /// The player rolls a six, which is taken and earns another roll, rolls again, and the accept of that roll is refused as a repeat
    /// because the answer to an accept is still awaited. The turn runs out and the server plays the seat; the player switches that
    /// off at once but the switch is lost as a repeat too, so the match leaves its replay for its own states while the server plays
    /// on for the absent seat. Gives the board as it stood before the server played.
    /// </summary>
    private static Position LoseTheTurnToTheServer(Game game, MatchRoom match, PlayerBoxMainPlayer main)
    {
        game.RunUntil(() => main.IsArrowShown, 30);
        game.Tap("PlayerBox0/DiceButton");
        game.RunUntil(() => main.IsArrowShown, 30);
        var transport = ActiveContainer.Get<ISmartFoxTransport>();
        Assert.True(transport.AddHandler("quorrel.acceptDice", transport.GetLastJoinedRoom()!.Id, _ => { }));
        game.Tap("PlayerBox0/DiceButton");
        game.RunUntil(() => SceneObject.FindFirst<BoardInput>()!.SelectableObjects.OfType<PawnView>().Any(pawn => pawn.CanBeTapped), 30);
        var before = match.Game.Position;
        Assert.Equal(Phase.Rolling, match.Game.Phase);

        game.RunUntil(() => main.AutoMove is { IsAutoMoveActive: true, CanManuallyDisable: true }, 60);
        Assert.Equal(Phase.Rolling, match.Game.Phase);
        Assert.True(transport.AddHandler("game.manualAbsent", transport.GetLastJoinedRoom()!.Id, _ => { }));
        game.Tap("AutoMove/AutoMoveButton");
        return before;
    }

    /// <summary>The square of each drawn pawn, by the pawn's zone and id, as the server writes them.</summary>
    private static Dictionary<(int Zone, int Id), Square> DrawnSquares() => SceneObject.All()
        .Select(each => each.GetComponent<PawnView>()).OfType<PawnView>()
        .Where(pawn => pawn.SceneObject.ActiveInHierarchy)
        .ToDictionary(
            pawn => (pawn.Pawn.PawnId.Zone, pawn.Pawn.PawnId.Id),
            pawn => new Square(pawn.Pawn.SquareId.Zone, pawn.Pawn.SquareId.ZonePosition));
}

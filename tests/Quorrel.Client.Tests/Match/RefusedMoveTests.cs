using Quorrel.Application.ServerRequests;
using Quorrel.Backend.Match;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pawns;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Client.Tests.Match;

public class RefusedMoveTests
{
    /// <summary>
    /// The server takes the seat over once the roll is accepted and before the chosen move reaches it, so it refuses the move. The
    /// move was shown already; it must not stand, and the match must leave its moving state for what the server says.
    /// </summary>
    [GameFact]
    public void A_move_the_server_refuses_leaves_every_pawn_where_the_server_has_it()
    {
        using var game = Game.Launch();
        var (match, seat, main, machine) = TakenOverTurnTests.StartLudoTurn(game, [3]);

        game.RunUntil(() => main.IsArrowShown, 30);
        game.Tap("PlayerBox0/DiceButton");
        var before = match.Game.Position;

        // The player chooses the pawn and where it goes; the seat is taken over as soon as the server has the roll accepted.
        game.RunUntil(
            () =>
            {
                if (match.Game.Phase == Phase.Moving && !seat.IsAbsent)
                {
                    seat.IsAbsent = true;
                }

                var input = SceneObject.FindFirst<BoardInput>();
                if (machine.StateMachine.CurrentState is not MovingState
                    && input?.SelectableObjects.Where(item => !ReferenceEquals(item, input.SelectedObject)).ToList() is { Count: > 0 } offered)
                {
                    var item = offered.Find(each => each is MovementIndicatorOnTarget) ?? offered[0];
                    game.TapWorld(item.ClickableAreas.Keys.First().Position);
                }

                return machine.StateMachine.CurrentState is MovingState;
            },
            30);
        Assert.True(seat.IsAbsent);

        // The match may reload its scene to follow the server, so the machine and the pawns are looked up afresh.
        game.RunUntil(
            () => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling
                && ActiveContainer.ContainsService(typeof(IGameStateMachine))
                && ActiveContainer.Get<IGameStateMachine>().StateMachine.CurrentState is not (MovingState or RecoveredConnectionState or null)
                && DrawnPawns().Count == match.Game.Position.Pawns.Count(),
            30);
        Assert.Equal(before, match.Game.Position);
        TakenOverTurnTests.AssertPawnsStandWhereTheServerHasThem(match);
    }

    private static List<PawnView> DrawnPawns() => [.. SceneObject.All().Select(each => each.GetComponent<PawnView>()).OfType<PawnView>()
        .Where(pawn => pawn.SceneObject.ActiveInHierarchy)];
}

using Quorrel.Backend.Match;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.Testing;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Client.Tests.Match;

/// <summary>Four-seat matches that the server plays for the player, who has handed the turns over, up to the results.</summary>
public class AutoMoveMatchTests
{
    /// <summary>
    /// The board is held up each time the turn comes to the player, as a busy machine holds up its frames, while the server plays the
    /// turn and the next: the statuses come in a burst while the board still shows an earlier one. It catches up without reloading.
    /// </summary>
    [GameTheory]
    [InlineData(BoardGame.Ludo, 1, false)]
    [InlineData(BoardGame.Vevodiziv, 2, true)]
    public void A_board_held_up_as_the_server_plays_for_the_player_catches_up_without_reloading_the_match(BoardGame board, int seed, bool partWay)
    {
        using var game = Game.Launch();
        var (match, seat) = HandOverAFourSeatMatch(game, board, seed, partWay);

        var (stalls, reloads) = (0, 0);
        var (wasPlayersTurn, wasReloading) = (false, false);
        game.RunUntil(
            () =>
            {
                var isPlayersTurn = match.Game.TurnZone == seat.Zone && match.Game.Phase != Phase.Finished;
                if (isPlayersTurn && !wasPlayersTurn)
                {
                    stalls++;
                    for (var frame = 0; frame < 600 && match.Game.TurnZone == seat.Zone && match.Game.Phase != Phase.Finished; frame++)
                    {
                        game.Wall.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
                    }
                }

                wasPlayersTurn = isPlayersTurn;
                reloads += IsReloading() && !wasReloading ? 1 : 0;
                wasReloading = IsReloading();
                return game.IsShown("EndGamePopup/Lobby");
            },
            60 * 60);

        Assert.True(stalls > 1, $"The player had {stalls} turns.");
        Assert.Equal(0, reloads);
    }

    /// <summary>A match whose other players' turns are no longer shown still reloads once their statuses pile up, and goes on.</summary>
    [GameFact]
    public void A_match_that_shows_nothing_more_while_statuses_come_is_reloaded_and_played_to_its_end()
    {
        using var game = Game.Launch();
        var (match, seat) = HandOverAFourSeatMatch(game, BoardGame.Ludo, 3, partWay: true);
        game.RunUntil(() => match.Game.TurnZone != seat.Zone, 60);

        ActiveContainer.Get<IRemoteTurnHandler>().Dispose();
        game.RunUntil(IsReloading, 120);
        game.RunUntil(() => game.IsShown("EndGamePopup/Lobby"), 60 * 60);
    }

    private static (MatchRoom Match, Seat Seat) HandOverAFourSeatMatch(Game game, BoardGame board, int seed, bool partWay)
    {
        PointerMatch.EnterLobby(game);
        var localId = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
        var script = partWay ? PointerMatch.PartWay(new MatchPlan(board, MatchPlan.Four, seed)) : new MatchScript { Seed = seed };
        game.Backend.Get<MatchDirector>().Stage(script with { FirstZone = 0, RerollsEnabled = false });
        PointerMatch.PickRoom(game, new MatchPlan(board, MatchPlan.Four));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var match = game.Backend.Get<MatchHall>().MatchOf(localId)!;
        var seat = match.SeatOf(localId)!;
        game.Tap("AutoMove/AutoMoveButton");
        game.RunUntil(() => seat.IsAbsent, 10);
        return (match, seat);
    }

    private static bool IsReloading() => SceneObject.All().Any(item => item.Name == GameStateMachine.RecoveredConnectionScene);
}

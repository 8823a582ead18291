using Quorrel.Backend.Match;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Match;
using SkiaSharp;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Client.Tests.Match;

/// <summary>
/// A match that waits for the player's roll gives the collector nothing to do once the board has settled: the turn's countdown turns
/// its seconds, the dice breathe and the pawns sway without allocating.
/// </summary>
public sealed class MatchAtRestTests
{
    private const int Frames = 300;

    /// <summary>The first rolls come while the match still sets itself up: its pictures, its pets, the seats' boxes.</summary>
    private const int RollsBefore = 3;

    [GameFact]
    public void A_match_waiting_for_the_players_roll_allocates_in_no_frame_once_the_board_is_at_rest()
    {
        using var game = Game.Launch(new GameOptions { Seed = 7 });
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width / 2, Display.Height / 2));
        Action draw = () => Compositor.Draw(surface.Canvas, new SKSizeI(Display.Width / 2, Display.Height / 2));
        Compositor.PictureDue += draw;
        var (allocating, bytes, measured) = (0, 0L, 0);
        try
        {
            PointerMatch.EnterLobby(game);
            PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Vevodiziv, MatchPlan.Four, 7));
            game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
            var player = new PointerPlayer(game, ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId(), new Random(7));

            // The player rolls as soon as asked, until the roll after which the board is left alone until it rests.
            game.RunUntil(
                () =>
                {
                    if (player.Rolls == RollsBefore && IsAskedToRoll(game))
                    {
                        return IdleSteps.IsResting;
                    }

                    player.Act();
                    return false;
                },
                limitSeconds: 10 * 60);

            game.FrameMeasured = (_, allocated) =>
                (allocating, bytes, measured) = (allocating + (allocated > 0 ? 1 : 0), bytes + allocated, measured + 1);
            game.Step(Frames);
        }
        finally
        {
            game.FrameMeasured = null;
            Compositor.PictureDue -= draw;
        }

        // Five seconds bring five turns of the countdown's second and the ring's steps, the dice's breath and the pawns' sway at the
        // resting pace, and pings to the game server. A pawn part that sways into a size not drawn before is painted from its texture
        // rather than kept. The session's expiry, which every sixth answer of the game server saves, may fall in one of these frames,
        // a hundred and some bytes.
        Assert.True(IsAskedToRoll(game), "The turn passed while the board was at rest.");
        Assert.True(allocating <= 1 && bytes <= 400, $"{allocating} of {measured} frames allocated, {bytes} bytes in all.");
    }

    private static bool IsAskedToRoll(Game game) =>
        ActiveContainer.ContainsService(typeof(IGameStateMachine))
        && ActiveContainer.Get<IGameStateMachine>() is { IsLocalTurn: true } machine
        && machine.StateMachine.CurrentState is RollingDiceState && game.IsShown("PlayerBox0/DiceButton");
}

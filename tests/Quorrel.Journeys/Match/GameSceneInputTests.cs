/*
 * Opens a match in each game mode and casts a ray at the board's centre, to prove that a tap there
 * meets the board or one of its children.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.Match;
using Quorrel.MatchView;
using GameMode = Quorrel.Match.GameMode;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Journeys.Match;

public sealed class GameSceneInputTests
{
    [GameTheory]
    [InlineData(GameMode.Vevodiziv, "two-vevodiziv-100")]
    [InlineData(GameMode.Ludo, "two-ludo-100")]
    public void A_tap_on_the_board_reaches_the_board_and_not_the_sky_behind_it(GameMode mode, string room)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // Sent straight to the service instead of through the lobby's buttons. The task is not
        // awaited, as the frames run below carry it forward.
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData(room, mode)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        game.RunUntil(() => ActiveContainer.Get<IGameStateMachine>().StateMachine.CurrentState is not null);
        var board = SceneObject.FindFirst<BoardInput>()!.Transform;
        // Set by each try of the condition, so the failure message can name what the last ray met.
        Transform? hit = null;

        // Whatever covers the scene while it opens goes; the board must then be what a tap reaches.
        var reached = Record.Exception(() => game.RunUntil(
            () => (hit = PointerEvents.Raycast(Camera.Main!.WorldToScreenPoint(board.Position)).Target?.Transform) is { } found
                && found.IsChildOf(board),
            10));

        Assert.True(reached is null, $"The tap reached '{hit?.Path}'.");
    }
}

using Quorrel.Application.ServerRequests;
using Quorrel.Match;
using Quorrel.MatchView;
using GameMode = Quorrel.Match.GameMode;
using GameScene = Quorrel.Scenes.Game.GameScene;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Journeys.Match;

public sealed class GameSceneInputTests
{
    [GameTheory]
    [InlineData(GameMode.Vevodiziv, "two-vevodiziv-100")]
    [InlineData(GameMode.Ludo, "two-ludo-100")]
    public void A_tap_on_the_board_reaches_the_board_and_not_the_sky_behind_it(GameMode mode, string room)
    {
        using var game = Game.Launch();
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData(room, mode)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        game.RunUntil(() => ActiveContainer.Get<IGameStateMachine>().StateMachine.CurrentState is not null);
        game.WaitUntilGone("Shield");

        var board = SceneObject.FindFirst<BoardInput>()!.Transform;
        var hit = PointerEvents.Raycast(Camera.Main!.WorldToScreenPoint(board.Position)).Target?.Transform;

        Assert.True(hit is not null && hit.IsChildOf(board), $"The tap reached '{hit?.Path}'.");
    }
}

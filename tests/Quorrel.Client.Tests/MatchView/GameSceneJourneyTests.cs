using Quorrel.Application.ServerRequests;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using GameScene = Quorrel.Scenes.Game.GameScene;
using GameMode = Quorrel.Match.GameMode;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.MatchView;

public class GameSceneJourneyTests
{
    [GameTheory]
    [InlineData(GameMode.Vevodiziv, "two-vevodiziv-100")]
    [InlineData(GameMode.Ludo, "two-ludo-100")]
    public void A_match_against_a_bot_opens_in_the_game_scene_with_a_box_for_each_player(GameMode mode, string room)
    {
        using var game = Game.Launch();
        EnterMatch(game, room);

        Assert.Equal(mode, ActiveContainer.Get<IGameModeLoader>().SelectedGameMode);
        var boxes = Boxes();
        game.RunUntil(() => boxes.Count(box => box.IsEnabled) == 2);
        Assert.Equal(0, boxes.FindIndex(box => box.KorvaneId == ActiveContainer.Get<IGameService>().GetPlayerKorvaneId()));
        Assert.All(boxes.Where(box => box.IsEnabled), box => Assert.False(string.IsNullOrEmpty(box.NickName)));
    }

    private static List<PlayerBox> Boxes() => [.. SceneObject.All().Select(each => each.GetComponent<PlayerBox>()).OfType<PlayerBox>()
        .Where(box => box.SceneObject.Name.StartsWith("PlayerBox", StringComparison.Ordinal)).OrderBy(box => box.SceneObject.Name, StringComparer.Ordinal)];

    private static void EnterMatch(Game game, string room)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LoginScene);
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData(room, GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
    }
}

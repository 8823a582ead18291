using Quorrel.Backend.Economy;
using Quorrel.Harness;
using Quorrel.MatchView.Legacy;
using Quorrel.Scenes.Legacy;
using MatchDirector = Quorrel.Backend.Match.MatchDirector;
using MatchHall = Quorrel.Backend.Match.MatchHall;
using MatchScript = Quorrel.Backend.Match.MatchScript;

namespace Quorrel.Client.Tests.MatchView.Legacy;

/// <summary>A table of rounds on the older match screen: the table of points after each round, the next round on a fresh board, the end.</summary>
public sealed class LegacyRoundsTests
{
    [GameFact]
    public void A_table_of_rounds_shows_the_points_between_rounds_counts_down_to_the_next_and_ends_on_the_table_with_the_prize_paid()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        var before = wallet.Balance(accountId, Currency.Coins);

        // The guest's pawns stand a throw from the goal, so that each round ends soon and the guest brings in all four.
        game.Backend.Get<MatchDirector>().Stage(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });
        var client = GameClient.Current!;
        client.RequestNewRoom(2, 1000, isPrivate: false, rounds: true, pairs: null, fast: null, invitees: null, gameMode: "quorrel");
        game.RunUntil(() => Traveler.IsTraveling, limitSeconds: 120);
        Traveler.TravelToScene(TravelConfig.Default(LegacyGameScene.SceneName));
        var rounds = client.MaxRounds;
        Assert.Equal(3, rounds);

        for (var round = 1; round <= rounds; round++)
        {
            var scene = PlayRound(game, accountId);
            Assert.Equal(rounds, client.GetRoomRounds());
            if (round < rounds)
            {
                var between = SceneObject.FindFirst<PopupEndRound>()!;
                Assert.False(between.IsEndGame);
                Assert.Equal(Locales.Get("PopupEndRound.NumTitle", PopupEndGame.PlainDigits(round)), game.TextOf("PopupEndRound/LabelTitle"));
                Assert.False(game.IsShown("PopupEndRound/ButtonClose") || game.IsShown("PopupEndRound/ButtonContinue") || game.IsShown("PopupEndRound/Prize"));
                // With no prize and no buttons under them, the sheet ends a margin below the rows.
                var sheet = between.GetChildWidget<ToolkitSlicedSprite>("Sheet")!.Bounds;
                var rows = between.SceneObject.GetComponentsInChildren<WidgetEndGamePlayer>().Min(row => row.GetComponent<ToolkitSlicedSprite>()!.Bounds.Min.Y);
                Assert.InRange((rows - sheet.Min.Y) / sheet.Size.Y, 0.01f, 0.12f);
                Assert.Equal([(accountId, 4 * round), (scene.playerBoxesComponents[2]!.UserVars.KorvaneId, 0)],
                    between.Players.Select(player => (player.KorvaneId, player.FinalPoints)));
                var markers = SceneObject.All().Select(each => each.GetComponent<EndRoundRoundWidget>()).OfType<EndRoundRoundWidget>().ToList();
                Assert.Equal(round, markers.Count(marker => marker.GetChildSceneObject("SpriteCheck")!.ActiveSelf));

                // The countdown runs in whole seconds, and the next round comes on a fresh screen. The round's table shows once: not
                // again over the loading screen, nor on the fresh screen, which the room's variables reach as it joins.
                game.Run(2);
                Assert.StartsWith(Locales.Get("PopupEndRound.NumSubTitle", "00:"), game.TextOf("PopupEndRound/LabelSubtitle"));
                var tables = new HashSet<PopupEndRound> { between };
                game.RunUntil(() =>
                {
                    tables.UnionWith(SceneObject.FindAll<PopupEndRound>());
                    return GameController.GetCurrentScene() is LegacyGameScene next && next != scene && !Traveler.IsTraveling;
                }, limitSeconds: 60);
                for (var frame = 0; frame < 120; frame++)
                {
                    game.Run(1 / 60.0);
                    tables.UnionWith(SceneObject.FindAll<PopupEndRound>());
                }

                Assert.Single(tables);
                continue;
            }

            var end = SceneObject.FindFirst<PopupEndRound>()!;
            Assert.True(end.IsEndGame);
            Assert.Equal(Locales.Get("PopupEndGame.Win.TitleLabel"), game.TextOf("PopupEndRound/LabelTitle"));
            Assert.Equal(3 * 4, end.Players.Single(player => player.KorvaneId == accountId).FinalPoints);
            Assert.Equal([4, 4, 4], end.Players.Single(player => player.KorvaneId == accountId).RoundPoints);
            var bag = client.GetRoomBagCoins();
            Assert.Equal("+" + bag.ToStringLocale(), game.TextOf("PopupEndRound/LabelCoins"));
            Assert.Equal(before - client.GetRoomBetCoins() + bag, wallet.Balance(accountId, Currency.Coins));

            // A table of rounds is played for its prize alone: no rematch, and the lobby's button takes its place.
            Assert.False(game.IsShown("PopupEndRound/ButtonContinue"));
            // The won prize is offered on the wheel over the table first; the guest keeps it.
            game.RunUntil(() => game.IsShown("PopupDoubleOrNothing/ButtonClose"));
            game.Tap("PopupDoubleOrNothing/ButtonClose");
            game.RunUntil(() => SceneObject.FindFirst<PopupDoubleOrNothing>() is null);
            // The table's experience takes the new player up a level, which he sees before he leaves.
            game.RunUntil(() => game.IsTappable("PopupLevelUp/ButtonAccept"));
            while (game.TapUnlessGone("PopupLevelUp/ButtonAccept"))
                game.Run(3);
            game.Tap("PopupEndRound/ButtonClose");
            game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        }
    }

    // A round from the fresh screen to its table of points: the versus popup first, then the guest plays until the table shows.
    internal static LegacyGameScene PlayRound(Game game, long accountId)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling, limitSeconds: 120);
        var scene = (LegacyGameScene)GameController.GetCurrentScene()!;
        game.RunUntil(() => SceneObject.FindFirst<PopupGameDuel>() is not null, limitSeconds: 120);
        var player = new PointerPlayer(game, accountId, new Random(1));
        game.RunUntil(() => player.Act() is var _ && SceneObject.FindFirst<PopupEndRound>() is { IsAlive: true } popup && game.IsShown("PopupEndRound/LabelTitle"), limitSeconds: 3 * 60 * 60);
        Assert.False(scene.IsWaitingForUsers);
        return scene;
    }
}

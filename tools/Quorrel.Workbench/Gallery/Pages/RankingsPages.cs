using System.Collections;
using Quorrel.Rewards;
using Quorrel.Scenes;

namespace Quorrel.Workbench;

/// <summary>The top players view: a guest's on the game's own backend, its loading and no-data states, and a long board.</summary>
internal sealed class RankingsPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("rankings-top-players", game => Live(game, TopPlayersTabs.ONE_VS_ONE)) { Launches = true, SettleSeconds = 3 },
        new("rankings-top-players-event", game => Live(game, TopPlayersTabs.SPECIAL_EVENT)) { Launches = true, SettleSeconds = 3 },
        new("rankings-top-players-loading", game => Sample(game, SampleBoard.Waiting)),
        new("rankings-top-players-no-data", game => Sample(game, SampleBoard.Failing)) { SettleSeconds = 2 },
        new("rankings-top-players-pinned", game => Sample(game, SampleBoard.Long)) { SettleSeconds = 2 },
        new("rankings-weekly", game => Weekly(game, lastWeek: false)) { Launches = true, SettleSeconds = 3 },
        new("rankings-weekly-last-week", game => Weekly(game, lastWeek: true)) { Launches = true, SettleSeconds = 3 },
        new("rankings-weekly-game-server", OlderWeekly) { Launches = true, SettleSeconds = 3 },
        new("rankings-top-player-widget", TopPlayer) { Launches = true, SettleSeconds = 2 },
    ];

    // The leader's face, as the special event's card carries it in the lobby: in the corner of the event's picture.
    private static void TopPlayer(Game game) => SpecialEventPages.ShowEvent(game, TimeSpan.Zero, Quorrel.Lobby.SpecialEventState.ACTIVE);

    // The older ranking, as the game server's ranking status opens it: the popup asks for each week's rows itself.
    private static void OlderWeekly(Game game)
    {
        game.SignInAsGuest();
        var prize = KorvaneLib.Core.Benefit.CreateOrNull(new Hashtable { ["t"] = 2, ["de"] = "lobby.coins", ["int"] = 20000 });
        GameController.GetCurrentScene()!.OpenPopupUnique<PopupRanking>(popup =>
            popup.Init(game.Wall.GetUtcNow().AddDays(3).ToUnixTimeMilliseconds(), prize));
        game.RunUntil(() => SceneObject.FindFirst<PopupRanking>()?.ThisWeekContent is not null);
    }

    // The guest asks for the weekly ranking in the lobby, as the profile's trophy or a campaign would, and the backend's rivals fill it.
    private static void Weekly(Game game, bool lastWeek)
    {
        game.SignInAsGuest();
        RankingManager.RequestRanking();
        game.RunUntil(() => SceneObject.FindFirst<PopupRankingCrowns>()?.ThisWeekContent is not null);
        if (lastWeek)
        {
            game.Run(1);
            game.Tap(PopupRankingCrowns.LAST_WEEK_TAB);
        }
    }

    private static void Live(Game game, string group)
    {
        game.SignInAsGuest();
        game.Open<TopPlayersPopup>((TopPlayersPopup.GROUP_TAB, group));
    }

    private static void Sample(Game game, Func<DateTimeOffset, SampleBoard> make)
    {
        // The faces come from a backend of the page's own.
        var backend = Scenery.OwnBackend(game);
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.FacesFrom(backend);
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
        var board = make(game.Wall.GetUtcNow());
        ActiveContainer.Push(DependencyContainer.Create<DependencyContainer>(new BucketBuilder().Create()));
        ActiveContainer.Inject<IGetGroupLeaderboard>(board);
        ActiveContainer.Inject<IGetGroupPlayerScore>(board);
        ActiveContainer.Inject<IGetLeagues>(board);
        game.Open<TopPlayersPopup>();
    }
}

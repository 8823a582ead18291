/*
 * Starts the game's services, draws the table and opens one popup over it; the pages differ only
 * in the request they build.
 */
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.UI;

namespace Quorrel.Workbench;

/// <summary>The waits before a match, over the table.</summary>
internal sealed class MatchmakingPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("match-matchmaking", game => Open(game, views => views.CreateViewRequest<MatchmakingPopup>())) { SettleSeconds = 0.8 },
        new("match-info", game => Open(game, views => views.CreateViewRequest<InfoPopup>())) { SettleSeconds = 0.8 },
    ];

    /// <summary>
    /// The request comes as a function because the view service that builds it is fetched only
    /// after StartServices has run.
    /// </summary>
    private static void Open(Game game, Func<IUIViewService, IUIViewRequest> request)
    {
        game.StartServices();
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
        var views = ActiveContainer.Get<IUIViewService>();
        views.OpenView(request(views)).Forget();
    }
}

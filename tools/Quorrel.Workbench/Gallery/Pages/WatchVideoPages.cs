using Quorrel.AdsAnalytics;
using Quorrel.Fx;
using static Quorrel.Workbench.Scenery;

namespace Quorrel.Workbench;

/// <summary>The older screens' video offer on a guest's lobby: the craft on its way across, and the popup it opens when tapped.</summary>
internal sealed class WatchVideoPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        // Caught at mid-height in the margin beside the mode card where reading starts, the one stretch of its way that covers no label.
        new("ads-aero-crossing", game =>
        {
            var aero = Aero(game);
            aero.centerVertically = true;
            aero.Init(0);
            aero.SetMovingDelay(0);
            var margin = RightToLeft ? 0.85f : 0.06f;
            game.RunUntil(() => (Camera.Main?.WorldToScreenPoint(aero.Transform.Position).X ?? aero.Transform.Position.X) >= Display.Width * margin);
        }) { Launches = true, SettleSeconds = 0.05 },
        new("ads-watch-video", game =>
        {
            var aero = Aero(game);
            aero.Select();
            game.RunUntil(() => ActiveContainer.Get<Quorrel.UI.IUIViewService>().IsViewOpen<PopupWatchVideoCanvas>());
        }) { Launches = true, SettleSeconds = 1 },
        new("ads-legacy-watch-video", game => OlderLobby(game).OpenPopup<PopupWatchVideo>()) { Launches = true, SettleSeconds = 2 },
        // Caught at mid-height as it comes in from the left edge, below the side column and beside the table: the one stretch of
        // its way over the older lobby that covers no label.
        new("ads-legacy-aero-crossing", game =>
        {
            OlderLobby(game);
            var aero = ActiveContainer.Instantiate(Redirector.LoadResource<Template>(AeroWidget.TemplatePath)!).GetComponent<AeroWidget>()!;
            // The lobby first, as a player has it, before the craft comes in.
            game.Run(1.5);
            (aero.VerticalOffsetBottom, aero.VerticalOffsetTop) = (Display.Height / 2f, Display.Height / 2f);
            aero.Init(0);
            aero.SetMovingDelay(0);
            game.RunUntil(() => (Camera.Main?.WorldToScreenPoint(aero.Transform.Position).X ?? aero.Transform.Position.X) >= Display.Width * 0.03f);
        }) { Launches = true, SettleSeconds = 0.05 },
    ];

    private static KorvaneLib.Core.ScenesLogic.IScene OlderLobby(Game game)
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        return GameController.GetCurrentScene()!;
    }

    private static AeroWidgetCanvas Aero(Game game)
    {
        LobbyPages.ArriveAsGuest(game);
        // The lobby first, as a player has it, its mode card shown whole, before the craft comes in.
        game.Run(1.5);
        var root = ActiveContainer.Instantiate(AeroManager.Instance.GetAeroWidget()!);
        game.Run(0.1);
        return root.GetComponentInChildren<AeroWidgetCanvas>()!;
    }
}

/*
 * Plays the admin menu's match page with two games on one backend. The host opens a private match
 * through the lobby, which yields a code, and the guest then tries to join from the admin page,
 * first with the code field empty and then with the code typed. The backend's match hall is the
 * judge of both attempts.
 */
using Quorrel.Admin;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.UI;
using MatchHall = Quorrel.Backend.Match.MatchHall;

namespace Quorrel.Client.Tests.Admin;

public sealed class AdminMatchPageTests
{
    [GameFact]
    public void The_match_page_joins_the_private_match_of_the_code_typed_and_sends_nothing_without_one()
    {
        using var host = Game.Launch();
        host.SignInAsGuest();
        var guest = host.LaunchGuest();
        guest.Do(game => game.SignInAsGuest());

        var modes = SceneObject.All().Select(item => item.GetComponent<GameModeSelection>()).First(found => found != null)!;
        host.RunUntil(() => modes.Data.Count > 0);
        modes.Transform.Find("ModePager")!.GetComponent<CanvasPager>()!.GoToPanel(3);
        host.Tap("PrivateMatch/Choose");
        host.Tap("Actions/Create");
        var holder = ActiveContainer.Get<IPrivateMatchDataHolder>();
        host.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        var code = holder.PrivateMatchModel!.Id;
        var hall = host.Backend.Get<MatchHall>();
        // Looked up before guest.Do, because the active container answers for the host here and
        // for the guest inside that call.
        var match = hall.MatchOf(ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId())!;

        guest.Do(game =>
        {
            var id = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
            var admin = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
            admin.OpenView(show: true, force: false);
            game.Step(2);
            admin.View!.OpenCategory(admin.Categories.First(category => category.Title == "Match"));
            game.RunUntil(() => admin.View!.CurrentPage is AdminMenuMatchView);

            game.Tap("JoinMatch");
            // Frames run on before the check, so that a join sent by mistake would have time to
            // reach the hall.
            game.Run(1);
            Assert.Null(hall.MatchOf(id));

            game.Tap("MatchCode");
            game.Type(code);
            game.Tap("JoinMatch");
            game.RunUntil(() => hall.MatchOf(id) == match);
        });
    }
}

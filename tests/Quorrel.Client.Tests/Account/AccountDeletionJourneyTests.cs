using Quorrel.Admin;
using Quorrel.Backend.Account;
using Quorrel.Campaigns;
using Quorrel.Data;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Account;

/// <summary>Asking for the account's deletion from the settings, and cancelling it while it is pending.</summary>
public sealed class AccountDeletionJourneyTests
{
    [GameFact]
    public void A_deletion_asked_for_in_the_settings_is_pending_at_the_next_session_and_can_be_cancelled()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var id = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
        var deletions = game.Backend.Get<AccountDeletions>();

        game.Tap("LobbySettings");
        game.RunUntil(ActiveContainer.Get<IUIViewService>().IsViewOpen<GameSettingsPopup>);
        game.Run(0.5);
        game.Tap("DeleteAccountButton");
        game.RunUntil(() => CarouselTitle() == "Delete your account?");
        game.Tap("CarouselButton1");
        game.RunUntil(() => deletions.Expiration(id).Status == "PENDING_DELETE" && CarouselTitle() is null);

        // The game learns of it from the next session's answer, and only then offers the cancellation.
        var connection = ActiveContainer.Get<Quorrel.Net.IConnectionDataProvider>();
        var refreshed = false;
        connection.FetchNewCredentials(_ => refreshed = true, null);
        game.RunUntil(() => refreshed);
        Assert.Equal("PENDING_DELETE", connection.GetCachedAuthExpiration()?.Status);

        var admin = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        admin.OpenView(show: true, force: false);
        game.Step(2);
        admin.View!.OpenCategory(admin.Categories.First(category => category.Title == "Connection Tester"));
        game.RunUntil(() => admin.View!.CurrentPage is AdminMenuConnectionTesterView);
        var page = (AdminMenuConnectionTesterView)admin.View!.CurrentPage!;
        Assert.True(page.cancelButton.Interactable);
        page.cancelButton.Click();
        game.RunUntil(() => deletions.Expiration(id).Status == "NONE" && connection.GetCachedAuthExpiration()?.Status == "NONE");
    }

    private static string? CarouselTitle() =>
        SceneObject.All().Select(item => item.GetComponent<CampaignCarouselView>()).OfType<CampaignCarouselView>()
            .SingleOrDefault(view => view.SceneObject.ActiveInHierarchy)?.Title?.Text;
}

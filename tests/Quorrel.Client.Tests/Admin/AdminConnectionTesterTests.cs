/*
 * Opens the admin menu's connection tester as a logged-in player and compares its delete and
 * cancel rows with what the guest platform service itself reports. It then starts a merge with
 * Apple and checks that the menu is hidden.
 */
using Quorrel.Admin;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Admin;

public class AdminConnectionTesterTests
{
    [GameFact]
    public void The_connection_tester_shows_what_the_guest_platform_offers_and_an_apple_merge_only_hides_the_menu()
    {
        using var online = OnlineGame.LoggedIn();
        var admin = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        admin.OpenView(show: true, force: false);
        online.Game.Step(2);
        admin.View!.OpenCategory(admin.Categories.First(category => category.Title == "Connection Tester"));
        online.Game.RunUntil(() => admin.View!.CurrentPage is AdminMenuConnectionTesterView);
        var page = (AdminMenuConnectionTesterView)admin.View!.CurrentPage!;

        Assert.Equal(AdminMenuConnectionTesterView.ProviderNames, page.loginProvidersDropdown.Options);
        var guest = ActiveContainer.Get<Quorrel.Account.ILoginPlatformProviderService>().GetPlatformService(Quorrel.Account.LoginPlatform.Guest)!.Service;
        // The expected row is worked out from the service instead of being fixed: if deletion is
        // available the text is "True" and the button can be pressed, otherwise "False" and it
        // cannot.
        var canDelete = guest.IsDeleteAccountOptionAvailable();
        Assert.Equal((canDelete ? "True" : "False", canDelete), (page.deleteStatus.Text, page.deleteButton.Interactable));
        var canCancel = guest.IsCancelDeleteAccountOptionAvailable();
        Assert.Equal((canCancel ? "True" : "False", canCancel), (page.cancelStatus.Text, page.cancelButton.Interactable));

        // The option is found by its name, so the test does not depend on Apple's place in the
        // list.
        page.loginProvidersDropdown.Choose(Array.IndexOf(AdminMenuConnectionTesterView.ProviderNames, "Apple"));
        page.mergeButton.Click();
        online.Game.Step(2);
        // The panel is inactive but the view still exists, so the menu has been hidden and not
        // closed.
        Assert.False(admin.View!.mainPanel.SceneObject.ActiveSelf);
    }
}

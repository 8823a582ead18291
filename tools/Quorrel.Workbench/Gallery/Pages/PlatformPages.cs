using Quorrel.Admin;
using Quorrel.Platform.Ads;
using Quorrel.Support;

namespace Quorrel.Workbench;

/// <summary>The terms-of-service dialog with its own texts, and the test ad, over the table they appear on.</summary>
internal sealed class PlatformPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("platform-terms-dialog", Terms),
        new("platform-test-ad", TestAd),
        new("platform-admin-menu", AdminMenu),
    ];

    private static void Table()
    {
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
    }

    private static void Terms(Game game)
    {
        game.StartServices();
        Table();
        ApplicationHelpers.ShouldShowTermsOfService = true;
        ApplicationHelpers.ShowTermsOfServiceDialog(null);
    }

    private static void TestAd(Game game)
    {
        game.StartServices();
        Table();
        AdMediation.Presenter!(AdMediation.CreateRewardedAd("test-rewarded")).Forget();
    }

    private static void AdminMenu(Game game)
    {
        game.StartServices();
        Table();
        ActiveContainer.Get<IAdminMenuService>().OpenView(show: true, force: true);
    }
}

namespace Quorrel.Admin;

// TODO(admin): the store test page with its product list and switches; until then only the stored switch is read.
public sealed class AdminMenuStoreView
{
    private const string Prefix = "game.admin.Korvane.SDK.Scripts.Admin.Menus.AdminMenuRemoteClientView.";

    /// <summary>Makes every store purchase that comes with a receipt fail without verification.</summary>
    public static bool UsePurchaseFailed => Prefs.Get(Prefix + "admin.fail.purchase", false);
}

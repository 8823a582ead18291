/*
 * Follows one administrator through the reset of their own user: spend something, ask for the
 * reset on the prefs page, then wait until the wallet, the client's variables and the session all
 * show a fresh start. The backend's own services are read beside the client, since the client is
 * disconnected on the way.
 */
using Quorrel.Admin;
using Quorrel.Backend.Economy;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Admin;

/// <summary>The remote prefs page's resets of the user on the game server, which only its administrators may ask for.</summary>
public class AdminResetsTests
{
    [GameFact]
    public void An_administrator_who_resets_the_user_is_disconnected_and_comes_back_as_a_new_player()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { NewPlayersAreAdministrators = true } });
        var me = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        // The purchase brings the credits down to 20, so the 50 awaited later can only come from
        // the reset.
        game.Backend.Get<Quorrel.Backend.Inventory.PlayerInventory>().Buy(me, Quorrel.Backend.Inventory.ItemCatalogue.Find(302)!, usingParts: false);
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Credits == 20);
        Assert.True(ActiveContainer.Get<ISmartFoxClient>().IsPlayerAdmin());

        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        service.OpenView(show: true, force: false);
        game.Step(2);
        service.Categories.First(category => category.Title == "Remote Prefs").CategoryButton!.Click();
        game.RunUntil(() => service.View!.CurrentPage is AdminMenuPrefsView);
        var page = (AdminMenuPrefsView)service.View!.CurrentPage!;
        var zone = game.Backend.Get<Quorrel.Backend.Realtime.Zone>();
        // Kept for comparison: the player's id stays the same, so only a different session proves
        // that they were disconnected and came back.
        var session = zone.Find(me);
        page.resetUserButton.Click();

        Assert.Equal(("Resetting User... Please wait until you get disconnected!", false, false),
            (page.resetUserButtonText.Text, page.resetUserButton.Interactable, page.resetLastLoginButton.Interactable));
        game.RunUntil(() => wallet.Balance(me, Currency.Credits) == 50);
        game.RunUntil(() => GameClient.Current?.Player.UserVariables is { Credits: 50 } && ActiveContainer.Get<ISmartFoxClient>().IsPlayerAdmin());
        game.RunUntil(() => zone.Find(me) is { } again && again != session);
        Assert.Equal(10000, wallet.Balance(me, Currency.Coins));
    }
}

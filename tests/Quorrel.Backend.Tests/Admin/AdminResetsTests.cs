/*
 * Checks the two resets that an administrator can send from the lobby: forgetting the last login,
 * and starting the account over. Commands go through a game zone while the results are read from
 * the backend's services, so what is checked is the stored state and not the reply. A player who
 * was not appointed must be refused without losing anything.
 */
using Quorrel.Backend.Admin;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Rewards;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Admin;

public sealed class AdminResetsTests
{
    [Fact]
    public async Task A_player_who_is_no_administrator_is_refused_and_keeps_everything()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // The 500 come on top of the 10000 coins a new player starts with, so a reset that slipped
        // through would show as 10000 instead of 10500.
        backend.Get<Wallet>().Grant(guest.Id, "TEST", Money.Coins(500));
        using var zone = await guest.EnterZone();

        var refused = zone.Ask(Commands.Lobby.Admin, new WireObject { ["value"] = AdminResetsFeature.ResetUser });

        Assert.True(refused.GetBool("error"));
        Assert.Equal("Only an administrator may do that.", refused.GetString("message"));
        backend.ExpectFault("without being an administrator");
        Assert.Equal(10500, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task An_administrator_forgets_todays_login_or_starts_again_as_a_new_player_under_the_same_login()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // Appointed before entering the zone; without this both commands below would be refused.
        backend.Get<Administrators>().Appoint(guest.Id);
        var (wallet, bonus) = (backend.Get<Wallet>(), backend.Get<DailyBonusFeature>());
        // The purchase, the chest and the collected bonus give the resets something to undo. The
        // purchase leaves 20 of the starting 50 credits.
        await guest.Post("/web/items/302/buy?quantity=1&priceOption=0&buyUsingItemParts=False");
        backend.Get<PlayerChests>().Grant(guest.Id, PlayerChests.Find(901)!);
        Assert.True(bonus.Collect(guest.Id));
        Assert.False(bonus.StandingOf(guest.Id).Due);

        using (var zone = await guest.EnterZone())
        {
            zone.Send(Commands.Lobby.Admin, new WireObject { ["value"] = AdminResetsFeature.ResetLastLogin });
            // The reset ends the connection, so waiting for that event keeps the checks below from
            // reading the state too early.
            zone.TakeEvent(ServerEventType.ConnectionLost);
        }

        // The bonus is due again with a streak of 2: the day already collected still counts. The
        // wallet stays as the purchase left it.
        Assert.Equal((true, 2L), (bonus.StandingOf(guest.Id).Due, bonus.StandingOf(guest.Id).Streak));
        Assert.Equal(20, wallet.Balance(guest.Id, Currency.Credits));

        using (var zone = await guest.EnterZone())
        {
            zone.Send(Commands.Lobby.Admin, new WireObject { ["value"] = AdminResetsFeature.ResetUser });
            zone.TakeEvent(ServerEventType.ConnectionLost);
        }

        Assert.Equal((10000L, 50L), (wallet.Balance(guest.Id, Currency.Coins), wallet.Balance(guest.Id, Currency.Credits)));
        // Item 302 is gone and the three starting items remain; sorting makes the check
        // independent of the inventory's order.
        Assert.Equal([101, 201, 301], backend.Get<PlayerInventory>().Of(guest.Id).Select(owned => owned.ItemId).Order());
        Assert.Empty(backend.Get<PlayerChests>().Of(guest.Id));
        // The streak falls back to 1 here, unlike after the milder reset above.
        Assert.Equal((true, 1L), (bonus.StandingOf(guest.Id).Due, bonus.StandingOf(guest.Id).Streak));
        Assert.True(backend.Get<Administrators>().IsAdministrator(guest.Id));
        Assert.Equal($"Guest{guest.Id}", backend.Get<Quorrel.Backend.Account.Accounts>().Get(guest.Id).Nickname);
        // The session opened before the reset still answers with the same id, so the login
        // outlives the wiped progress.
        Assert.Equal(guest.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), (string)(await guest.Post("/web/login/session/new"))["authData"]!["idUser"]!);
        using var again = await guest.EnterZone();
    }
}

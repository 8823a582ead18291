using Quorrel.Backend.Economy;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Scenes.Legacy;

/// <summary>A whole visit to the older lobby, from a device that starts with it switched on, until its network turns slow.</summary>
public sealed class OlderLobbyJourneyTests
{
    [GameFact]
    public void A_device_with_the_older_lobby_on_reaches_it_looks_through_its_menu_collects_a_pushed_gift_and_is_shown_its_lag()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { InboxMessages = true } });
        using var again = LegacyEntrySceneTests.RestartWithTheOlderLobbyOn(game);
        again.Do(next =>
        {
            next.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.EntryScene);
            LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(next);

            next.Tap("MenuMetroButton");
            next.RunUntil(() => Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
            next.Tap("more_games");
            next.RunUntil(() => Popup.FindPopups<PopupMoreGames>() is [{ IsOpening: false, Tiles: [{ IsReady: true }, ..] }]);
            next.Tap("PopupMoreGames/ButtonClose");
            next.RunUntil(() => Popup.FindPopups<PopupMoreGames>().Count == 0);

            // The house's gift was pushed once the player was online, and waits in the inbox.
            next.RunUntil(() => UserInboxSettings.Messages is { Count: 1 });
            Rewards.InboxJourneyTests.OpenInboxFromTheMenu(next);
            next.Tap("ButtonCollectAll");
            next.RunUntil(() => next.IsShown("EmptyInbox"));
            next.Tap("PopupInbox/ButtonClose");
            next.RunUntil(() => Popup.FindPopups<PopupInbox>().Count == 0);
        });

        var me = again.Ask(_ => GameClient.Current!.GetPlayerKorvaneId());
        var stored = game.Backend.Get<Wallet>().Balance(me, Currency.Coins);
        Assert.Equal(1, game.Backend.Get<Quorrel.Backend.Storage.Database>().Number(
            $"SELECT count(*) FROM inbox_messages WHERE account_id = {me} AND collected_at IS NOT NULL"));
        again.Do(next => next.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == stored));
        again.Do(next => next.Run(5));
        Assert.Equal(stored.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-GB")), again.Ask(next => next.TextOf("LabelNumCoins")));

        again.Do(next =>
        {
            // Everything the game server sends now takes three seconds to arrive: the lag monitor's pongs measure a second and a half,
            // and once they outweigh the quick ones before them the icon shows.
            var lag = TimeSpan.FromSeconds(3);
            Quorrel.Engine.NetworkFaults.TurnOn(new Quorrel.Engine.NetworkFaultPlan(Seed: 1, MaxLatency: lag, CallFailureChance: 0, MinLatency: lag));
            try
            {
                next.RunUntil(() => LagIconView.Current is { IsShowing: true } && next.IsShown("LagIcon"), limitSeconds: 60);
            }
            finally
            {
                Quorrel.Engine.NetworkFaults.TurnOff();
            }

            Assert.True(((KorvaneLib.Services.SmartFoxService.BaseSmartfoxTransport)ActiveContainer.Get<ISmartFoxTransport>()).LagValue >= 1000);
        });
    }
}

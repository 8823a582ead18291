using KorvaneLib;
using Quorrel.Backend.Economy;
using Quorrel.Harness;
using Quorrel.Account;
using Quorrel.Data;
using Quorrel.Lobby;
using Quorrel.UI;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Lobby;

public sealed class LobbyArrivalTests
{
    [GameFact]
    public void A_new_guest_arrives_on_home_with_the_backends_balances_and_sees_them_change()
    {
        using var game = Game.Launch();
        ArriveAsGuest(game);

        var id = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        var wallet = game.Backend.Get<Wallet>();
        Assert.Equal(Shown("Coins"), wallet.Balance(id, Currency.Coins));
        Assert.Equal(Shown("Gems"), wallet.Balance(id, Currency.Credits));
        Assert.Equal(GameClient.Get()!.GetPlayerName(), Text("UserName"));
        Assert.False(string.IsNullOrEmpty(Text("UserName")));

        // Only the tabs whose screens the lobby has are in the footer, and home is the one entered.
        Assert.True(game.IsShown("HomeTab"));
        Assert.True(game.IsShown("HomeScreen"));
        Assert.True(game.IsShown("ShopTab"));
        Assert.Equal(FooterTabButton.State.Selected, Component<FooterTabButton>("HomeTab").GetState());
        Assert.True(game.IsShown("HardCurrencyBar"));
        Assert.False(game.IsShown("UserXpBar"));

        var coins = wallet.Balance(id, Currency.Coins);
        wallet.Grant(id, "TEST", Money.Coins(750));
        game.RunUntil(() => Shown("Coins") == coins + 750);

        wallet.Charge(id, "TEST", Money.Credits(5));
        game.RunUntil(() => Shown("Gems") == wallet.Balance(id, Currency.Credits));

        // An entry fee shows as paid at once, and the server's balance, when it comes, is what the counter then shows.
        ActiveContainer.Get<ISignalBus>().Publish(new Quorrel.Store.CurrencyFakeUpdateSignal { CurrencyType = CurrencyType.Coins, FakeAmount = 100 });
        Assert.Equal(coins + 650, Shown("Coins"));
        wallet.Charge(id, "TEST", Money.Coins(100));
        game.RunUntil(() => Shown("Coins") == coins + 650 && wallet.Balance(id, Currency.Coins) == coins + 650);

        // The team's tab shows its screen, with the level bar in place of the gems, and home brings both back.
        game.Tap("MyTeamTab");
        game.Run(1);
        Assert.Equal((true, false, true, false), (game.IsShown("MyTeamScreen"), game.IsShown("HomeScreen"), game.IsShown("UserXpBar"), game.IsShown("HardCurrencyBar")));
        game.Tap("HomeTab");
        game.Run(1);
        Assert.Equal((false, true, false, true), (game.IsShown("MyTeamScreen"), game.IsShown("HomeScreen"), game.IsShown("UserXpBar"), game.IsShown("HardCurrencyBar")));

        // The face opens the player's own profile, and the gear the settings.
        var views = ActiveContainer.Get<IUIViewService>();
        game.Tap("PlayerProfile");
        game.RunUntil(views.IsViewOpen<UserProfilePopup>);
        views.CloseView<UserProfilePopup>().Forget();
        game.RunUntil(() => views.GetActiveViewsCount() == 0);
        game.Tap("LobbySettings");
        game.RunUntil(views.IsViewOpen<GameSettingsPopup>);
    }

    [GameFact]
    public void The_recovery_scene_sends_the_player_on_to_a_new_lobby()
    {
        using var game = Game.Launch();
        ArriveAsGuest(game);
        var first = GameController.GetCurrentScene();

        Traveler.TravelToScene(TravelConfig.Default(nameof(Quorrel.Scenes.Lobby.RecoverLobbyHelper)));
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene again && !ReferenceEquals(again, first) && !Traveler.IsTraveling);
        Assert.True(game.IsShown("HomeScreen"));
    }

    private static void ArriveAsGuest(Game game)
    {
        game.SignInAsGuest();
        game.Run(2);
    }

    /// <summary>The figure that the counter shows now, whatever its digit grouping.</summary>
    private static long Shown(string name) => long.Parse(new string([.. Text(name).Where(char.IsAsciiDigit)]), System.Globalization.CultureInfo.InvariantCulture);

    private static string Text(string name) => Component<CanvasText>(name).Text;

    private static T Component<T>(string name) where T : Component =>
        SceneObject.All().Where(item => item.Name == name).Select(item => item.GetComponent<T>()).First(found => found != null)!;
}

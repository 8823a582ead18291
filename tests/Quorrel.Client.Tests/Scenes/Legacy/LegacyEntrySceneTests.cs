using Quorrel.Harness;
using LegacyEntryScene = KorvaneLib.EntryScene;

namespace Quorrel.Client.Tests.Scenes.Legacy;

/// <summary>A device with the older lobby switched on starts through the older entry scene.</summary>
public sealed class LegacyEntrySceneTests
{
    [GameFact]
    public void A_device_with_the_older_lobby_on_starts_through_the_older_entry_and_signs_in_on_the_older_login_into_the_older_lobby()
    {
        using var game = Game.Launch();
        using var again = RestartWithTheOlderLobbyOn(game);
        again.Do(next =>
        {
            next.RunUntil(() => GameController.GetCurrentScene() is LegacyEntryScene);
            var entry = (LegacyEntryScene)GameController.GetCurrentScene()!;
            Assert.False(entry.HasMenuMetroButton());
            Assert.Equal(
                [
                    "haveDeviceId", "haveServerSettings", LegacyEntryScene.BUNDLES_READY_ACTION, LegacyEntryScene.PRELOAD_READY_ACTION,
                    "storeReady", "addressablesReady", "localesReady", "initialConnection",
                ],
                entry.TravelGate.RequiredActions);

            // The travel on goes under the splash, without a fade or a loading screen.
            next.RunUntil(() => entry.TravelGate.IsGateOpen);
            Assert.Equal(InitialConnectionResult.Login, entry.ConnectionResult);
            Assert.True(Traveler.IsTraveling);
            Assert.Equal((0, false), (Traveler.Instance.CurrentTravel!.Style.FadeTime, Traveler.Instance.CurrentTravel.Style.ShowLoading));
            next.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LoginScene && !Traveler.IsTraveling);

            // The splash fades out over the login screen, which takes taps once it has gone.
            next.Run(2);

            // The terms were never accepted on this device, as the first start did not sign in: the older login asks for them.
            next.Tap("Button2");
            next.Tap("LoginButtonsAuthSettings/ButtonGuestLogin");
            next.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
            Assert.Equal("AltLobbyScene", ((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).SceneObject.Name);
        });
    }

    /// <summary>The older lobby is switched on for the device, which has not signed in yet, and the game starts again.</summary>
    internal static GuestGame RestartWithTheOlderLobbyOn(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling);
        game.Tap("Button2");
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        FeatureFlagUserSettings.Instance.Definition.SaveDeviceSettings();
        return game.Restart();
    }

    /// <summary>On a game restarted with the older lobby on: accepts the terms and signs in as a guest, and waits for the older lobby.</summary>
    /// <summary>Signs a new guest in on the older login and waits for the older lobby; gives the guest's id.</summary>
    internal static long SignInAsGuestOnTheOlderLogin(Game next)
    {
        next.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LoginScene && !Traveler.IsTraveling);
        next.Run(2);
        next.Tap("Button2");
        next.Tap("LoginButtonsAuthSettings/ButtonGuestLogin");
        next.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { SceneObject.Name: "AltLobbyScene" } && !Traveler.IsTraveling);
        next.Run(1);
        return GameClient.Current!.Player.UserVariables.KorvaneId;
    }
}

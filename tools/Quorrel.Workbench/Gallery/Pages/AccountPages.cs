/*
 * Registers two pictures that reach their state in different ways. The guest advice is built by
 * hand on an empty stage, so it starts the services and adds its own camera and backdrop, while
 * the Twitter page launches the whole game, waits for the login scene and asks for the login from
 * there.
 */
using KorvaneLib.Popups.Guest;
using Quorrel.Content;

namespace Quorrel.Workbench;

/// <summary>The advice before a guest login, on its own, and the Twitter sign-in page.</summary>
internal sealed class AccountPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("account-guest-advice", GuestAdvice),
        new("account-twitter-login", TwitterLogin) { Launches = true, SettleSeconds = 1 },
    ];

    private static void TwitterLogin(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LoginScene);
        game.Tap("Button2");
        ActiveContainer.Get<IConnectionStateService>().Login(LoginPlatform.Twitter, null, null, null);
        game.WaitFor("TwitterAuthorize");
    }

    private static void GuestAdvice(Game game)
    {
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupLoginGuestAdvice)}")!.Instantiate()
            .GetComponent<PopupLoginGuestAdvice>()!;
        // The popup is instantiated directly rather than opened by a scene, so both steps are
        // called here, PreInit first.
        popup.PreInit();
        popup.Init(null);
    }
}

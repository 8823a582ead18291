/*
 * Leads from the newer login screen to the older one and opens its popups there. Each page goes
 * through Arrive, which returns the older scene once travel has ended, and most open a popup on it
 * straight away.
 */
namespace Quorrel.Workbench;

/// <summary>The older login screen, as a device with the older lobby switched on meets it, and its exit dialog.</summary>
internal sealed class LegacyLoginPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-login", game => Arrive(game)) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-login-exit", game =>
        {
            Arrive(game);
            game.Press(Key.Escape);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-login-selector", game => Arrive(game).OpenPopup<KorvaneLib.Popups.PopupLoginSelector>()) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-login-sign-up", game => Arrive(game).OpenPopup<PopupSignUp>()) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-login-sign-up-refused", game =>
        {
            Arrive(game).OpenPopup<PopupSignUp>();
            game.WaitFor("PopupSignUp/Sheet/ButtonCreate");
            game.Run(0.5);
            game.Tap("TextFieldMail");
            // The address has no dot after the at sign, and it is the only field filled before
            // ButtonCreate is tapped.
            game.Type("ana@example");
            game.Tap("ButtonCreate");
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-login-form", game =>
        {
            // Saved before the popup is opened, so that it can find the address when it fills its
            // form.
            PreferenceStore.SetString(PopupLogin.SavedEmailOrPhoneKey, "ana.lima@example.com");
            Arrive(game).OpenPopup<PopupLogin>();
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-login-register", game => Arrive(game).OpenPopup<PopupRegisterPlayer>()) { Launches = true, SettleSeconds = 1.5 },
    ];

    private static KorvaneLib.LoginScene Arrive(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling);
        game.Tap("Button2");
        // The feature must be on before travelling, because the same scene name then leads to the
        // older login. The two waits tell the scenes apart by namespace, as both classes are
        // called LoginScene.
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.TravelToScene(TravelConfig.Default(ProjectSettings.LOGIN_SCENE_NAME));
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LoginScene && !Traveler.IsTraveling);
        return (KorvaneLib.LoginScene)GameController.GetCurrentScene()!;
    }
}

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
    ];

    private static void Arrive(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling);
        game.Tap("Button2");
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.TravelToScene(TravelConfig.Default(ProjectSettings.LOGIN_SCENE_NAME));
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LoginScene && !Traveler.IsTraveling);
    }
}

namespace Quorrel.Content;

internal sealed class ScenesContent : IContentModule
{
    public void Register()
    {
        PackagedResources.RegisterTemplate(SplashScreen.TemplatePath, SplashTemplate.Build);
        PackagedResources.Register(SplashScreen.ImagePath, () => Art.Sprite(SplashScreen.ImagePath));
        PackagedResources.RegisterTemplate(Traveler.CUSTOM_LOADING_FOLDER_PATH, LoadingScreenTemplate.Build);

        // It is only there to replace the scene being left, under the loading screen or the splash.
        SceneLoader.Register("TransitionScene", () => []);
    }
}

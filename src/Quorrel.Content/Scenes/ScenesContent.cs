namespace Quorrel.Content;

internal sealed class ScenesContent : IContentModule
{
    public void Register()
    {
        PackagedResources.RegisterTemplate(SplashScreen.TemplatePath, SplashTemplate.Build);
        PackagedResources.Register(SplashScreen.ImagePath, () => Art.Sprite(SplashScreen.ImagePath));

        // The splash goes up while the game starts, which keeps this thread busy: its art is read on another in the meantime.
        foreach (var path in SplashTemplate.ArtShownFirst)
        {
            Art.Sprite(path).Texture.ReadAhead();
        }

        PackagedResources.RegisterTemplate(Traveler.CUSTOM_LOADING_FOLDER_PATH, LoadingScreenTemplate.Build);

        // It is only there to replace the scene being left, under the loading screen or the splash.
        SceneLoader.Register("TransitionScene", () => []);
    }
}

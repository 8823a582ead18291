/*
 * Binds the scene group loader and the lobby's foreground detector, in separate methods so that a
 * caller can take either alone.
 */
namespace Quorrel.Launch;

internal static class ScenesBindings
{
    public static void BindSceneServices(BucketBuilder builder)
    {
        builder.Add<IScenesGroupLoader, ScenesGroupLoader>();
    }

    public static void BindHelpers(BucketBuilder builder)
    {
        builder.Add<Application.Lobby.IForegroundDetectorService, Application.Lobby.ForegroundDetectorService>();
    }
}

using Quorrel.Platform.Cloud;

namespace Quorrel.AdsAnalytics;

/// <summary>Lets the online system start its features only when the cloud services' parts are all present.</summary>
public sealed class FirebaseInitializer : IOnlineSystemInitializer
{
    public void Init(Action<bool>? onInitialized) => Check(onInitialized).Forget();

    private static async FrameTask Check(Action<bool>? onInitialized)
    {
        var status = await CloudAnalytics.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            OnlineSystemLogger.Service.Error("Could not resolve all Firebase dependencies {0}, Firebase wont be available!", status);
        }

        onInitialized?.Invoke(status == DependencyStatus.Available);
    }
}

namespace Quorrel.Util;

/// <summary>Starts the engine's online services at launch, with the options that their providers have collected by then.</summary>
public static class EngineServicesLauncher
{
    public static Dictionary<string, string> Options { get; } = [];

    public static void Initialize(Action? onFinished) => InitializeAsyncWithCallback(onFinished).Forget();

    public static async FrameTask InitializeAsyncWithCallback(Action? onFinished)
    {
        await OnlineServices.InitializeAsync(Options);
        onFinished?.Invoke();
    }
}

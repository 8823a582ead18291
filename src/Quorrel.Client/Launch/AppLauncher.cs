using System.Collections;
using Korvane.SDK.Profiling.ScriptProfiler;
using Quorrel.AdsAnalytics;
using Nimbrel.SDK.Reflect;

namespace Quorrel.Launch;

/// <summary>Builds the root container and starts the services, once for each process. Only one launch may be under way.</summary>
public static class AppLauncher
{
    private static bool initialized;

    public static ILoader? Loader { get; set; }

    /// <summary>After a finished launch this only runs the callback.</summary>
    public static void Launch(Action? onFinished = null)
    {
        if (initialized)
        {
            onFinished?.Invoke();
        }
        else
        {
            // Before the first stat starts, so that the start-up's own timing is reported too.
            AppAnalyticsHelper.ListenToProfiler();
            MediationServicesLauncher.RegisterOptions();
            Quorrel.Voice.VivoxServicesLauncher.RegisterOptions();
            EngineServicesLauncher.Initialize(() => StartSubsystems(onFinished));
        }
    }

    public static IEnumerator LaunchRuntime()
    {
        var finished = false;
        Launch(() => finished = true);
        while (!finished)
        {
            yield return null;
        }
    }

    private static void StartSubsystems(Action? onFinished)
    {
        var scope = ScriptProfiler.Scope<SubsystemStartup>();
        Loader = CreateLoader();
        Loader.Load();
        ActiveContainer.Get<ILaunchService>().Launch(() =>
        {
            ActiveContainer.Get<IProjectSettingsManager>().InitializeSettings();
            initialized = true;
            scope.Dispose();
            onFinished?.Invoke();
        });
    }

    private static ILoader CreateLoader()
    {
        var name = ProjectSettings.IoCSettings.SubsystemLoaderClass;
        var loader = TypeHelpers.FindClassesOfType<ILoader>().Find(type => type.FullName == name)
            ?? throw new InvalidOperationException($"The project settings name a loader that does not exist: '{name}'.");
        return (ILoader)Activator.CreateInstance(loader)!;
    }
}

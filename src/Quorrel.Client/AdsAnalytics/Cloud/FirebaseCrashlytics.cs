using Quorrel.Platform.Cloud;
using System.Globalization;

namespace Quorrel.AdsAnalytics;

/// <summary>Gives the crash reporter every line of the engine's log, of every kind, until the app shuts down.</summary>
public sealed class FirebaseCrashlytics : OnlineSystemFeature, IOnlineSystemCrashlytics
{
    public static void Log(string message) => CrashReporter.Log(message);

    protected override void InitializeFeature(Action<bool> onFinished)
    {
        EngineLog.Written += HandleLog;
        GlobalEventManager.AddListenerOnce<AppLifeCycleShutdownEvent>(OnShutdown);
        onFinished(true);
    }

    // A call that ends after the quit may still log, from its own thread, once the data folder is no longer the game's to write in.
    private static void OnShutdown(AppLifeCycleShutdownEvent shutdown) => EngineLog.Written -= HandleLog;

    // From whichever thread logged.
    private static void HandleLog(EngineLogLine line) =>
        Log(string.Format(CultureInfo.InvariantCulture, "[{0}]: {1}\n{2}", TypeName(line.Severity), line.Message, line.StackTrace));

    private static string TypeName(LogSeverity severity) => severity switch
    {
        LogSeverity.Info => "Log",
        _ => severity.ToString(),
    };
}

using Quorrel.Platform.Cloud;
using System.Globalization;

namespace Quorrel.AdsAnalytics;

/// <summary>Gives the crash reporter every line of the engine's log, of every kind.</summary>
public sealed class FirebaseCrashlytics : OnlineSystemFeature, IOnlineSystemCrashlytics
{
    public static void Log(string message) => CrashReporter.Log(message);

    protected override void InitializeFeature(Action<bool> onFinished)
    {
        EngineLog.Written += HandleLog;
        onFinished(true);
    }

    // From whichever thread logged.
    private static void HandleLog(EngineLogLine line) =>
        Log(string.Format(CultureInfo.InvariantCulture, "[{0}]: {1}\n{2}", TypeName(line.Severity), line.Message, line.StackTrace));

    private static string TypeName(LogSeverity severity) => severity switch
    {
        LogSeverity.Info => "Log",
        _ => severity.ToString(),
    };
}

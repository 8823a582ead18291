namespace Quorrel.Core;

/// <summary>Keeps everything that reaches the engine's log in "logs/game.log", and the run before in "prev_game.log".</summary>
public static class KVLogStream
{
    private static readonly Lock FileLock = new();
    private static StreamWriter? fileStream;

    /// <summary>Opens the file until the app shuts down. If that fails, the game runs on without one.</summary>
    public static void Init(Func<string> header)
    {
        if (fileStream != null || !AppRuntime.IsPlaying)
        {
            return;
        }

        var folder = Path.Combine(AppRuntime.DataFolder, "logs");
        var path = Path.Combine(folder, "game.log");
        try
        {
            Directory.CreateDirectory(folder);
            GlobalEventManager.AddListenerOnce<AppLifeCycleShutdownEvent>(OnShutdown);
            if (File.Exists(path))
            {
                Utils.CopyTo(path, Path.Combine(folder, "prev_game.log"));
            }

            // Flushed line by line, so that the file is complete up to a crash.
            fileStream = new StreamWriter(path, append: false);
            fileStream.WriteLine(header());
            fileStream.Flush();
            fileStream.AutoFlush = true;
            EngineLog.Written += fileStream.AutoFlush ? HandleLog : HandleLogCounted;
        }
        catch (Exception failure)
        {
            GlobalEventManager.RemoveListener<AppLifeCycleShutdownEvent>(OnShutdown);
            CloseStream();
            KVLog.F(LogCat.Core, failure, "Failed to initialize log stream");
        }
    }

    /// <summary>May be called from any thread.</summary>
    public static void WriteLog(string message, LogSeverity type)
    {
        lock (FileLock)
        {
            IgnoreDiskFailure(() => fileStream?.WriteLine($"[{(type == LogSeverity.Info ? "Log" : type)}] {message}"));
        }
    }

    public static void CloseStream()
    {
        EngineLog.Written -= HandleLog;
        EngineLog.Written -= HandleLogCounted;
        lock (FileLock)
        {
            IgnoreDiskFailure(() => fileStream?.Dispose());
            fileStream = null;
        }
    }

    private static void HandleLog(EngineLogLine line) => WriteLog(line.Message, line.Severity);

    /// <summary>For a writer that does not flush by itself: each line is pushed to disk as it is written.</summary>
    private static void HandleLogCounted(EngineLogLine line)
    {
        WriteLog(line.Message, line.Severity);
        lock (FileLock)
        {
            IgnoreDiskFailure(() => fileStream?.Flush());
        }
    }

    private static void OnShutdown(AppLifeCycleShutdownEvent shutdown) => CloseStream();

    // A full disk must not turn every log call into a failure, and there is nowhere left to report it.
    private static void IgnoreDiskFailure(Action write)
    {
        try
        {
            write();
        }
        catch (IOException)
        {
        }
    }
}

namespace Quorrel.Platform.Cloud;

/// <summary>The crash reporter of this machine: its log lines and keys go to the <see cref="CloudJournal"/>.</summary>
public static class CrashReporter
{
    public const string Service = "crashes";

    public static void SetUserId(string? userId) => CloudJournal.Append(Service, $"user {userId}");

    public static void SetCustomKey(string key, string? value) => CloudJournal.Append(Service, $"key {key}={value}");

    /// <summary>From any thread.</summary>
    public static void Log(string message) => CloudJournal.Append(Service, message);
}

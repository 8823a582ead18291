namespace Quorrel.Platform.Cloud;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

/// <summary>The cloud analytics of this machine: every event becomes a line of the <see cref="CloudJournal"/>.</summary>
public static class CloudAnalytics
{
    public const string Service = "analytics";

    private const string InstanceIdFile = "cloud-instance-id";

    public static bool IsCollectionEnabled { get; private set; }

    public static string? UserId { get; private set; }

    /// <summary>The check that the cloud services' parts are present, which on this machine they always are.</summary>
    public static async FrameTask<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await FrameTask.NextFrame();
        return DependencyStatus.Available;
    }

    public static void SetAnalyticsCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public static void SetUserId(string? userId)
    {
        UserId = userId;
        CloudJournal.Append(Service, $"user {userId}");
    }

    public static void LogEvent(string name, IReadOnlyList<CloudParameter> parameters)
    {
        if (IsCollectionEnabled)
        {
            CloudJournal.Append(Service, $"event {name} {string.Join(' ', parameters)}");
        }
    }

    /// <summary>An id of this installation, kept in the data folder.</summary>
    public static async FrameTask<string> GetAnalyticsInstanceIdAsync()
    {
        await FrameTask.NextFrame();
        var path = Path.Combine(AppRuntime.DataFolder, InstanceIdFile);
        if (File.Exists(path) && File.ReadAllText(path) is { Length: > 0 } stored)
        {
            return stored;
        }

        var id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, id);
        return id;
    }
}

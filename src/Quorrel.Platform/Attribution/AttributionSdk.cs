using Quorrel.Platform.Cloud;

namespace Quorrel.Platform.Attribution;

/// <summary>What the attribution service calls back with: conversion data and the outcomes of app opens and invite links.</summary>
public interface IAttributionCallbacks
{
    void onConversionDataSuccess(string data);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string data);

    void onAppOpenAttributionFailure(string error);

    void onInviteLinkGenerated(string link);

    void onInviteLinkGeneratedFailure(string error);

    void onOpenStoreLinkGenerated(string link);
}

/// <summary>
/// The attribution service of this machine: what it is told goes to the <see cref="CloudJournal"/>, and it reports every install as
/// organic. The uninstall token is a secret, so it keeps only that it has one.
/// </summary>
public static class AttributionSdk
{
    public const string Service = "attribution";

    private static IAttributionCallbacks? callbacks;

    public static bool IsStarted { get; private set; }

    public static bool IsDebug { get; private set; }

    public static string? CustomerUserId { get; private set; }

    public static bool HasUninstallToken { get; private set; }

    /// <summary>The service's own id of this installation, kept in the data folder; it tells nothing of the device.</summary>
    public static string AttributionId => field ??= LoadId();

    public static void Initialize(string devKey, string appId, IAttributionCallbacks callbacksObject)
    {
        callbacks = callbacksObject;
        CloudJournal.Append(Service, $"init app {appId}");
    }

    public static void SetDebug(bool debug) => IsDebug = debug;

    public static void Start()
    {
        IsStarted = true;
        CloudJournal.Append(Service, "start");
        FrameLoop.Post(() => callbacks?.onConversionDataSuccess("""{"af_status":"Organic","is_first_launch":true}"""));
    }

    public static void SetCustomerUserId(string? id)
    {
        CustomerUserId = id;
        CloudJournal.Append(Service, $"customer {id}");
    }

    private static string LoadId()
    {
        var path = Path.Combine(AppRuntime.DataFolder, "attribution-id");
        if (File.Exists(path) && File.ReadAllText(path) is { Length: > 0 } stored)
        {
            return stored;
        }

        var id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, id);
        return id;
    }

    public static void UpdateServerUninstallToken(string token)
    {
        HasUninstallToken = token.Length > 0;
        CloudJournal.Append(Service, "uninstall token updated");
    }
}

/*
 * Builds a container with the real project, server and user settings managers and stands in for
 * the backend behind them. The rig registers itself as both providers, so a manager that loads,
 * pushes or pulls calls back into it and gets its answer before the call returns. Tests set
 * IsReachable, Properties and Buckets first, act on Server or User, then read AskedChecksums and
 * Pushed.
 */
using System.Collections;
using Korvane.SDK.Compression;
using Quorrel.Admin;
using Quorrel.Content;
using Quorrel.Domain.Settings;

namespace Quorrel.Client.Tests.Data;

/// <summary>The three layers of settings over a backend that the test plays by hand.</summary>
internal sealed class SettingsRig : IServerSettingsProvider, IUserSettingsProvider
{
    public SettingsRig()
    {
        GameContent.Register();
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>()
            .Add<IAppEventService, AppEventService>()
            .Add<IAdminMenuService, DefaultAdminMenuService>()
            .Add<IFeatureService, FeatureService>()
            .Add<IProjectSettingsProvider, DefaultProjectSettingsProvider>()
            .Add<IProjectSettingsManager, DefaultProjectSettingsManager>()
            .Add<IServerSettingsManager, QuorrelServerSettingsManager>()
            .Add<IUserSettingsManager, DuroredUserSettingsManager>()
            .Create()));
        // The rig takes its place as provider before the settings are initialised and before
        // either manager is fetched, so neither can meet a container without one.
        ActiveContainer.Inject<IServerSettingsProvider>(this);
        ActiveContainer.Inject<IUserSettingsProvider>(this);

        ActiveContainer.Get<IProjectSettingsManager>().InitializeSettings();
        Server = ActiveContainer.Get<IServerSettingsManager>();
        User = ActiveContainer.Get<IUserSettingsManager>();
    }

    public IServerSettingsManager Server { get; }

    public IUserSettingsManager User { get; }

    public bool IsReachable { get; set; } = true;

    public string? Properties { get; set; }

    public List<string> AskedChecksums { get; } = [];

    public Dictionary<string, string> Buckets { get; } = [];

    public List<Hashtable> Pushed { get; } = [];

    public void SyncProperties(string? json)
    {
        Properties = json;
        Server.InitializeSettingsFromServer();
    }

    /// <summary>
    /// Every load reports the checksum "SUM"; the one the manager sent is only recorded.
    /// </summary>
    public void Load(string checkSum, ServerSettingsLoaded onFinished)
    {
        AskedChecksums.Add(checkSum);
        onFinished(IsReachable, "SUM", Properties.FromJSONString());
    }

    public void LoadExternal(string source, IReadOnlyList<ISettingsGroup> targets, Action<bool> onFinished) => onFinished(true);

    public void Push(string bucket, Hashtable payload, Action<bool> onFinished)
    {
        // Only a push that got through is recorded, so a failed one does not add to the count in
        // Pushed.
        if (IsReachable)
            Pushed.Add(payload);

        onFinished(IsReachable);
    }

    /// <summary>
    /// The bucket's JSON goes back compressed, under the bucket's own name as key.
    /// </summary>
    public void Pull(string bucket, UserSettingsPulled onFinished) =>
        onFinished(IsReachable, new Hashtable { [bucket] = CompressionHelper.Compress(Buckets.GetOrDefault(bucket)) }, bucket);
}

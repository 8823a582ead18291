/*
 * Fetches the global properties and spreads them over the registered groups. StartSync sends the
 * held checksum to the provider, and Apply fills the groups from the reply, then loads the further
 * documents that some groups name as their source. Only when all of those have answered is the
 * layer saved to the device and success reported.
 */
using System.Collections;
using KorvaneLib.Guest.Settings;

namespace Quorrel.Data;

/// <summary>The configuration that the backend serves as its global properties, one entry a group.</summary>
[method: InjectionPoint]
public class ServerSettingsDefinition<TGameSettings>(ServiceBridge<IServerSettingsProvider> provider)
    : SettingsDefinition<ServerSettingsMetaData> where TGameSettings : ISettingsGroup, new()
{
    public override string SectionName => "server.config";

    /// <summary>
    /// Throws until Initialize has created the bucket's metadata.
    /// </summary>
    private ServerSettingsMetaData MetaData => metaDatas.Values.FirstOrDefault()
        ?? throw new InvalidOperationException("Invalid metaData! We only support a single bucket for our Global Properties!");

    public virtual string GetCheckSum() => MetaData.Checksum;

    protected override void InitializeSettings() => RegisterSettingsGroup<TGameSettings>()
        .RegisterSettingsGroup<CampaignsServerSettings>()
        .RegisterSettingsGroup<PaymentsServerSettings>()
        .RegisterSettingsGroup<MenuMetroServerSettings>()
        .RegisterSettingsGroup<AssetBundleServerSettings>()
        .RegisterSettingsGroup<GameModesSettings>()
        .RegisterSettingsGroup<GuestLoginSettings>()
        .RegisterSettingsGroup<ThemeSettings>()
        .RegisterSettingsGroup<RoomBundleSettings>()
        .RegisterSettingsGroup<InstantChatServerSettings>()
        .RegisterSettingsGroup<FeatureFlagServerSettings>()
        .RegisterSettingsGroup<Quorrel.Tutorial.TutorialServerSettings>()
        .RegisterSettingsGroup<ConnectionSettings>()
        .RegisterSettingsGroup<BackendServiceEndpointSettings>()
        .RegisterSettingsGroup<AuthenticationsServerSettings>();

    protected override void StartSync(SyncSettingsState state, Action<bool> onFinished, Hashtable? overrideHash)
    {
        // A device copy of an older format is asked for in full.
        if (MetaData.Version != ServerSettingsMetaData.CurrentVersion)
        {
            // Has to happen before the request below, which reads the checksum through
            // GetCheckSum.
            MetaData.Checksum = "";
            MetaData.Version = ServerSettingsMetaData.CurrentVersion;
        }

        provider.Service.Load(GetCheckSum(), (success, checksum, data) =>
        {
            // A successful reply without data leaves the held settings as they are and still
            // counts as success.
            if (success && data is { Count: > 0 })
                Apply(data, checksum, onFinished);
            else
                onFinished(success);
        });
    }

    private void Apply(Hashtable data, string checksum, Action<bool> onFinished)
    {
        // Groups that share a source fall under one key, so their document is requested once.
        var sources = settings.Values.Where(group => group.Info.HasSource).ToLookup(group => group.Info.Source!);
        // With two sources the gate needs three knocks. The extra one covers the case of no
        // sources, and because the catch block returns without giving it, late answers cannot
        // report success after a failure.
        var gate = new MultiGate(sources.Count + 1, () =>
        {
            SaveDeviceSettings();
            onFinished(true);
        });

        try
        {
            // A missing entry, or one that is not a table, reaches the group as null.
            foreach (var group in settings.Values.Where(group => !group.Info.HasSource))
                group.Deserialize(data[group.Name] as Hashtable);

            // SaveDeviceSettings skips clean groups, so this has the whole layer written along
            // with its new checksum.
            MarkDirty();
            // Set before the sources are asked, because a failed one clears it, possibly during
            // the call itself.
            MetaData.Checksum = checksum;
            foreach (var source in sources)
                provider.Service.LoadExternal(source.Key, [.. source], OnSourceLoaded);
        }
        catch (Exception error)
        {
            KVLog.F(LogCat.GlobalProperties, error, "Exception parsing response");
            onFinished(false);
            return;
        }

        gate.Knock();

        // The game can start without a source, but the next launch must ask again rather than hear "not modified".
        void OnSourceLoaded(bool loaded)
        {
            if (!loaded)
                MetaData.Checksum = "";

            gate.Knock();
        }
    }
}

/*
 * Registers, under their paths, functions that make the build's settings: the JSON document, the
 * settings facade, the runtime settings and the database of resource paths. Register only hands
 * over the functions, so the host, the version and the other resources are read when an asset is
 * made. A setting that depends on the running game therefore belongs inside these functions and
 * not in a static field.
 */
using System.Collections;
using Korvane.SDK.Versioning;
using Quorrel.Content.Fx;

namespace Quorrel.Content.Data;

/// <summary>The configuration of this build. Each asset is made when it is first read, by which time the host is known.</summary>
internal sealed class ProjectSettingsContent : IContentModule
{
    public void Register()
    {
        PackagedResources.Register(ProjectSettingsDefinition.GetAssetPath(), CreateDocument);
        PackagedResources.Register(nameof(ProjectSettings), CreateFacade);
        PackagedResources.Register(nameof(ProjectSettingsRuntimeAsset), CreateRuntimeSettings);
        // The paths are read inside the function, so the database lists what is registered when it
        // is made, including entries added after this line.
        PackagedResources.Register(nameof(ResourceDatabase), () => new ResourceDatabase { Resources = [.. PackagedResources.Paths] });
    }

    private static TextResource CreateDocument()
    {
        // A missing embedded file gives a null stream, on which the StreamReader constructor
        // throws, so a wrong resource name fails here.
        using var reader = new StreamReader(typeof(ProjectSettingsContent).Assembly.GetManifestResourceStream("Data/Settings.json")!);
        // These two values come from code: the country address is joined from the host and its
        // route, and the layer names are copied from SortingLayers, which keeps the document in
        // step with them.
        var knownAtStart = new Hashtable
        {
            ["Game"] = new Hashtable { ["country_end_point"] = $"{GameContent.HostUrl}{WebRoutes.GameHost.Country}" },
            ["UI"] = new Hashtable { ["sorting_layers"] = new ArrayList(SortingLayers.Names.ToArray()) },
        };
        // The merge is a deep one, so that other keys under Game and UI in the file stay beside
        // the ones added here.
        return new TextResource(MergeUtils.DeepMerge(reader.ReadToEnd().FromJSONString(), knownAtStart).ToJSONString());
    }

    /// <summary>
    /// The spinner templates are loaded through PackagedResources, so their paths have to be
    /// registered before this runs.
    /// </summary>
    private static ProjectSettings CreateFacade() => new()
    {
        iocSettings = new IoCSettings { SubsystemLoaderClass = typeof(QuorrelSubsystemLoader).FullName! },
        environmentSettings = new EnvironmentSettingsRuntime(AppRuntime.IsDevelopmentBuild ? BuildType.Develop : BuildType.Release),
        logSettings = new LogSettings { LogCategories = new CommonLogCatProvider().GetCategories() },
        resourceSettings = new ResourceSettings
        {
            DefaultUIAudioPreset = SoundContent.DefaultUIPreset(),
            AtomInventory = AtomInventoryContent.Create(),
            DefaultSpinnerTemplate = PackagedResources.Load<Template>(LegacyControlTemplates.SpinnerPath),
            GameSpinnerTemplate = PackagedResources.Load<Template>(LegacyControlTemplates.GameSpinnerPath),
        },
        prefsPassPhrase = GameContent.PrefsPassPhrase,
        supportAddress = "support@quorrel.example",
    };

    /// <summary>
    /// The admin menu is for developers: a game started with QUORREL_ADMIN_MENU=1 names its own backend as the integration server,
    /// which answers, so the menu waits behind its button. Any other game asks nothing and shows nothing.
    /// </summary>
    private static AdminMenuSettings AdminMenu(string host) =>
        Environment.GetEnvironmentVariable("QUORREL_ADMIN_MENU") == "1" ? new AdminMenuSettings(ContinuousIntegrationUrl: host + "/ci") : new();

    private static ProjectSettingsRuntimeAsset CreateRuntimeSettings()
    {
        // One version feeds both the Version and its whole-number form, so the two cannot
        // disagree.
        var version = new SemVer(AppRuntime.Version);
        var host = GameContent.HostUrl;
        return new ProjectSettingsRuntimeAsset
        {
            Environment = Korvane.SDK.Settings.Environment.Android,
            BackOfficeEnvironment = BackOfficeEnvironment.Production,
            GameName = "Quorrel",
            GameId = 1,
            BundleIdentifier = "com.korvane.quorrel",
            Version = version,
            GameVersion = version.ToVersionInt(),
            VersionCode = 1,
            UiSettings = new UiSettings(AndroidNativeBackButton: true),
            BackOfficeSettings = new BackOfficeSettings(GameHost: host, GameHostDemo: host, GameHostDev: host),
            LocaleSettings = Texts.TextsContent.Settings,
            AdminMenuSettings = AdminMenu(host),
        };
    }
}

using System.Collections;

namespace Quorrel.Launch;

public partial class GameController
{
    private readonly Dictionary<string, string> hostRoutingTable = [];

    /// <summary>Set when the first server settings have arrived. Most travels wait for it.</summary>
    public bool GlobalServicesStarted { get; internal set; }

    public BackOfficeEnvironment Env { get; private set; }

    public string GameHost { get; private set; } = "";

    /// <summary>The last request for the server settings and its answer, for the admin tools.</summary>
    public string? ServerSettingsLastUsedUrl { get; set; }

    public Hashtable? ServerSettingsLastReceivedProperties { get; set; }

    /// <summary>The host that the server settings put in this one's place, or else the host itself.</summary>
    public static string GetRoutedHost(string host) => Current?.hostRoutingTable.GetValueOrDefault(host.ToLowerInvariant()) ?? host;

    /// <summary>The entry scene calls this when the server settings have synced.</summary>
    public void OnReceivedGlobalProperties()
    {
        StartGlobalServices();
        AddHostRoutes(DefaultGameServerSettings.Configuration.HostRoutes);
    }

    private void StartGlobalServices()
    {
        if (GlobalServicesStarted)
        {
            return;
        }

        KVLog.L(LogCat.Core, "Init Global Services for {0} [{1}]", ProjectSettings.GetEnvironmentLabel(), Clock.LocalNow);
        GlobalServicesStarted = true;
        DownloadController.Current?.Initialize(SceneLoader.Active.Name);
    }

    private void ReadEnvironment()
    {
        Env = ProjectSettings.GetBackOfficeEnvironment();
        GameHost = ProjectSettings.GetGameHost();
        KVLog.L(LogCat.GameController, "Env:{0}, GameHost:{1}, FacebookAppId:{2}", Env, GameHost, ProjectSettings.GetFacebookAppId());
    }

    /// <summary>The first route of a host stays for the whole process.</summary>
    private void AddHostRoutes(Hashtable? routes)
    {
        foreach (DictionaryEntry route in routes ?? [])
        {
            try
            {
                var target = route.Value?.ToString() ?? throw new ArgumentException("The route has no target.");
                hostRoutingTable.Add($"{route.Key}".ToLowerInvariant(), target);
            }
            catch (ArgumentException failure)
            {
                KVLog.W(LogCat.GlobalProperties, "Failed to add host route item: {0} -> {1}. Error: {2}", route.Key, route.Value, failure);
            }
        }
    }
}

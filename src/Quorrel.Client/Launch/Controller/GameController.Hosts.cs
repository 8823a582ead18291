using System.Collections;

namespace Quorrel.Launch;

public partial class GameController
{
    private readonly Dictionary<string, string> hostRoutingTable = [];

    /// <summary>The last request for the server settings and its answer, for the admin tools.</summary>
    public string? ServerSettingsLastUsedUrl { get; set; }

    public Hashtable? ServerSettingsLastReceivedProperties { get; set; }

    /// <summary>The host that the server settings put in this one's place, or else the host itself.</summary>
    public static string GetRoutedHost(string host) => Current?.hostRoutingTable.GetValueOrDefault(host.ToLowerInvariant()) ?? host;

    /// <summary>The entry scene calls this when the server settings have synced.</summary>
    public void OnReceivedGlobalProperties()
    {
        // TODO(launch): start the global services and add the host routes
    }

    /// <summary>The first route of a host stays for the whole process.</summary>
    internal void AddHostRoutes(Hashtable? routes)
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

/*
 * Exposes the state of the game server connection and lists the servers a player can move to. The
 * connection getters read the SmartFox library instance afresh each time. The host list is rebuilt
 * on every call from a lobby room variable, and both finders work on that list.
 */
using KorvaneLib.Services.SmartFoxService;
using Quorrel.Assets;

namespace KorvaneLib;

public partial class GameClient
{
    /// <summary>
    /// Serves both as "no filter" in a search and as the default for an entry without an id, so it
    /// can never be a listed host's id.
    /// </summary>
    private const short AnyHost = -1;

    private GameServerClient Library => Server.GetSmartFoxInstance();

    public static bool IsSFSLogEnabled() => SmarfoxLogHelper.IsSFSLogEnabled();

    public static string SFSParamToString(object? value) => SmarfoxLogHelper.SFSParamToString(value);

    public string GetSmartfoxVersion() => Library.Version;

    public string GetSmartfoxIP() => Library.CurrentIp ?? "";

    public int GetSmartfoxPort() => Library.CurrentPort;

    public string GetSmartfoxZone() => Library.CurrentZone ?? "";

    public string GetSmartfoxConnectionMode() => Library.ConnectionMode;

    public bool IsSmartfoxDebug() => Library.Debug;

    public void ToggleSmartfoxDebug() => Library.Debug = !Library.Debug;

    /// <summary>The game servers that the lobby room lists.</summary>
    public List<HostItem> GetAvailableHosts(int matchingId = AnyHost)
    {
        var hosts = new List<HostItem>();
        foreach (var (index, element) in (GetLobbyRoomVariables("s") ?? []).Index())
        {
            // Skips elements that are not arrays and hosts without an id; otherwise the id is
            // bound for use below.
            if (element is not WireArray host || host.GetShort(3, AnyHost) is not (not AnyHost and var id))
                continue;
            // The room number comes from the place in the full list, so it does not shift with
            // filtering: if the second of three entries is skipped, the others are still rooms 1
            // and 3.
            if (matchingId == AnyHost || matchingId == id)
                hosts.Add(new HostItem(Locales.Get("Generic.Room", index + 1), host.GetString(1, "0.0.0.0"), host.GetInt(2, 0), id));
        }

        return hosts;
    }

    public HostItem? FindHostWithId(int id) => GetAvailableHosts(id).FirstOrDefault();

    /// <summary>
    /// Steps to the host after the current one and wraps round: with three hosts, index 2 leads to
    /// (2 + 1) % 3 = 0. If none is current, FindIndex gives -1 and the first host is chosen. Null
    /// with fewer than two hosts, as there is nowhere to switch to.
    /// </summary>
    public HostItem? GetNextAvailableHost() =>
        GetAvailableHosts() is { Count: >= 2 } hosts ? hosts[(hosts.FindIndex(host => host.IsCurrentHost) + 1) % hosts.Count] : null;
}

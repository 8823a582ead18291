/*
 * Writes the game server's traffic to the log, with incoming events marked [<-] and outgoing
 * requests [->]. ConnectToSFSLog hooks it to the client's own log lines, which go through LogEvent
 * as well.
 */
using System.Collections;

namespace KorvaneLib.Services.SmartFoxService;

/// <summary>The log of the game server's traffic.</summary>
public static class SmarfoxLogHelper
{
    private const string Heading = "Select log line to see detailed information";

    public static bool IsSFSLogEnabled() => KVLog.CanLog(KVLog.ELogType.Log, KVLog.ToLogHash(LogCat.SmartFoxEventLog));

    public static void LogEvent(ServerEvent received)
    {
        // Checked first, so that no parameters are dumped into text when the log is off.
        if (!IsSFSLogEnabled() || received.Params.Count == 0)
            return;
        // Extension responses share one event type, so the command is shown as the name instead;
        // without one the type is used.
        var name = received.Type == ServerEventType.ExtensionResponse ? received.Params[ServerEventKeys.Cmd] : null;
        var lines = received.Params.Cast<DictionaryEntry>().Select(entry => $"\n {entry.Key}: {SFSParamToString(entry.Value)}");
        KVLog.L(LogCat.SmartFoxEventLog, "[<-] [{0}]\n{1}", name ?? received.Type, Heading + string.Concat(lines));
    }

    public static void LogExtensionRequest(string cmd, WireObject? parameters, ServerRoom? room)
    {
        if (string.IsNullOrEmpty(cmd))
            return;
        // Room and parameters each get a line only when present, so a request outside a room shows
        // no room.
        var details = Heading + (room is null ? "" : $"\n Room: {room}") + (parameters is null ? "" : $"\n Params: {parameters}");
        CoreLogger.SmartFox.Info("[->] [{0}]\n{1}", cmd, details);
    }

    /// <summary>
    /// Wire objects, wire arrays and lists are written out with their contents, as their plain
    /// ToString may not show them.
    /// </summary>
    public static string SFSParamToString(object? value) => value switch
    {
        null => "INVALID DATA",
        WireObject item => item.GetDump(),
        WireArray array => array.GetDump(),
        ArrayList list => Utils.ArrayListToString(list),
        _ => value.ToString() ?? "",
    };

    public static void ConnectToSFSLog(GameServerClient client) =>
        client.AddLogListener(IsSFSLogEnabled() ? ClientLogLevel.Warning : ClientLogLevel.Debug, line =>
        {
            LogEvent(line);
            KVLog.L(LogCat.SmartFox, "[SFS DEBUG] {0}", line.Params[ServerEventKeys.Message]);
        });
}

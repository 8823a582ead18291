using System.Globalization;

namespace KorvaneLib;

public sealed record HostItem(string Name, string Host, int Port, short Id)
{
    public bool IsCurrentHost =>
        GameClient.Current is { } client && Host.Equals(client.Host, StringComparison.OrdinalIgnoreCase) && Port == client.Port;

    public override string ToString() => $"{Name}: [{Id}] ({Host}:{Port})";

    /// <summary>
    /// The host that an invitation or a change of server names, from its "server" object or from itself, or none when it lacks the
    /// host, the port or the id. The id may come as a number or as its text.
    /// </summary>
    public static HostItem? NamedIn(WireObject? parameters)
    {
        var server = parameters?.GetObject(ServerEvents.Lobby.ChangeServerKeys.Server) ?? parameters;
        if (server is null || !server.ContainsKey(ServerEvents.Lobby.ChangeServerKeys.Host) || !server.ContainsKey(ServerEvents.Lobby.ChangeServerKeys.Port)
            || !server.ContainsKey(ServerEvents.Lobby.ChangeServerKeys.Id))
            return null;
        var id = short.TryParse(Text(server, ServerEvents.Lobby.ChangeServerKeys.Id), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : (short)-1;
        var port = int.TryParse(Text(server, ServerEvents.Lobby.ChangeServerKeys.Port), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        return new HostItem(Locales.Get("Generic.Room", id), Text(server, ServerEvents.Lobby.ChangeServerKeys.Host), port, id);

        static string Text(WireObject server, string key) => Convert.ToString(server[key], CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>
    /// Moves the game to the host that a change of server names, with what its login asks besides, which is forgotten once the move
    /// ends; a change that names no host is passed over.
    /// </summary>
    public static void FollowServerChange(WireObject parameters, IConnectionStateService connection)
    {
        if (NamedIn(parameters) is not { } host)
            return;
        BaseAuthentication.ExtraParams.ServerLoginParams = parameters.GetObject(ServerEvents.Lobby.ChangeServerKeys.LoginParams);
        connection.MigrateHost(host.Id, _ => BaseAuthentication.ExtraParams.ServerLoginParams = null);
    }
}

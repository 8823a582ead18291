using KorvaneLib;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Net;

public sealed class HostItemTests
{
    /// <summary>
    /// An invitation and a change of server name their host the same way, inside a "server" object or at their top, with the id and
    /// the port as numbers or as their text; one that lacks a part names no host.
    /// </summary>
    [GameFact]
    public void A_host_is_read_from_its_server_object_or_its_top_whatever_way_its_numbers_are_written()
    {
        using var game = Game.Stage().StartServices();
        WireObject Host(object? id, object? port) => new WireObject { [ServerEvents.Lobby.ChangeServerKeys.Host] = "127.0.0.2" }
            .With(ServerEvents.Lobby.ChangeServerKeys.Id, id, when: id is not null).With(ServerEvents.Lobby.ChangeServerKeys.Port, port, when: port is not null);

        Assert.Equal(((short)3, 7350), Read(new WireObject { [ServerEvents.Lobby.ChangeServerKeys.Server] = Host("3", "7350") }));
        Assert.Equal(((short)4, 9933), Read(Host(4, 9933)));
        Assert.Null(HostItem.NamedIn(Host(4, null)));
        Assert.Null(HostItem.NamedIn(Host(null, 9933)));
        Assert.Null(HostItem.NamedIn(null));

        static (short, int) Read(WireObject parameters) => HostItem.NamedIn(parameters) is { } host ? (host.Id, host.Port) : ((short)-1, -1);
    }
}

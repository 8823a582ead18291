using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Workbench;

/// <summary>
/// A login to the game server over a socket of its own, from the address given, that asks one command at a time and waits for its
/// answer, as a script that tries the server would: no pings, no events taken in but the answer.
/// </summary>
internal sealed class WireSocket : IDisposable
{
    private readonly Socket socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private NetworkStream? stream;

    private WireSocket()
    {
    }

    /// <summary>Connects from <paramref name="from"/> and logs the account in; the web session names the server.</summary>
    public static async Task<WireSocket> LogIn(HttpClient http, long id, string password, IPAddress from)
    {
        var server = JsonNode.Parse(await http.GetStringAsync(WireGuest.Web(WebRoutes.Web.GameServer)))!;
        var wire = new WireSocket();
        try
        {
            wire.socket.Bind(new IPEndPoint(from, 0));
            await wire.socket.ConnectAsync((string)server["host"]!, (int)server["port"]!);
            wire.stream = new NetworkStream(wire.socket, ownsSocket: false);
            await wire.stream.WriteAsync(FrameCodec.Encode(new ZoneLoginRequest($"{id}", password, (string)server["zone"]!).ToFrame()));
            var answer = await wire.Next();
            return answer.Type == FrameType.Login ? wire : throw new InvalidOperationException($"The game server refused the login: {answer.Body.ToJson()}");
        }
        catch
        {
            wire.Dispose();
            throw;
        }
    }

    /// <summary>Sends the command at zone level and gives the parameters of its answer, passing over whatever else comes first.</summary>
    public async Task<WireObject> Ask(string command, WireObject parameters)
    {
        await stream!.WriteAsync(FrameCodec.Encode(new ExtensionRequest(command, parameters).ToFrame()));
        while (true)
        {
            var frame = await Next();
            if (frame.Type == FrameType.Extension && frame.Body.GetString(FrameKeys.Cmd) == command)
            {
                return frame.Body.GetObject(FrameKeys.Params) ?? [];
            }
        }
    }

    /// <summary>Sends the command and waits for nothing: for a command that the server answers only when it takes it.</summary>
    public ValueTask Tell(string command, WireObject parameters) =>
        stream!.WriteAsync(FrameCodec.Encode(new ExtensionRequest(command, parameters).ToFrame()));

    /// <summary>The error id of an answer at zone level, or null when it is none.</summary>
    public static int? ErrorOf(WireObject answer) =>
        answer.ContainsKey(ServerEvents.ErrorKeys.Error) ? (answer[ServerEvents.ErrorKeys.Error] as WireObject ?? answer).GetInt(ServerEvents.ErrorKeys.Id) : null;

    public void Dispose()
    {
        stream?.Dispose();
        socket.Dispose();
    }

    /// <summary>The next frame the server sends, whatever it is.</summary>
    public async Task<Frame> Next()
    {
        var header = new byte[FrameCodec.HeaderSize];
        await stream!.ReadExactlyAsync(header);
        var payload = new byte[BitConverter.ToInt32(header)];
        await stream.ReadExactlyAsync(payload);
        return FrameCodec.Decode(payload);
    }
}

using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;
using static Quorrel.Testing.NetworkNamespaces;

namespace Quorrel.Backend.Tests.Hosting;

/// <summary>
/// A machine of the test's own, a network namespace, whose loopback holds whole IPv6 networks of 64 bits as its own, as the routers
/// of two homes hand them to their machines: the backend listens there on ::1, and each socket of the test comes from whichever
/// address of those networks it names. Making it needs root, as the journeys' two machines do.
/// </summary>
internal sealed class HomeNetworks : IDisposable
{
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread inside;
    private readonly TaskCompletionSource entered = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private HomeNetworks()
    {
        Name = $"quorrel-homes-{RandomNumberGenerator.GetHexString(6, lowercase: true)}";
        Ip("netns", "add", Name);
        try
        {
            Ip("-n", Name, "link", "set", "lo", "up");
            foreach (var home in new[] { 1, 2 })
            {
                Ip("-n", Name, "-6", "route", "add", "local", $"{Home(home, 0)}/64", "dev", "lo");
            }

            Ip("netns", "exec", Name, "sysctl", "-q", "-w", "net.ipv6.ip_nonlocal_bind=1");
        }
        catch
        {
            Ip("netns", "delete", Name);
            throw;
        }

        // One thread stays on the machine: every socket that it makes, and every listener, belongs to the machine's network.
        inside = new Thread(() =>
        {
            try
            {
                Enter(Name);
            }
            catch (Exception problem)
            {
                entered.SetException(problem);
                return;
            }

            entered.SetResult();
            foreach (var next in work.GetConsumingEnumerable())
            {
                next();
            }
        }) { IsBackground = true };
        inside.Start();
    }

    /// <summary>Makes the machine and its two homes' networks, and returns once its thread is on it.</summary>
    public static async Task<HomeNetworks> Open()
    {
        var homes = new HomeNetworks();
        try
        {
            await homes.entered.Task;
            return homes;
        }
        catch
        {
            homes.Dispose();
            throw;
        }
    }

    public string Name { get; }

    /// <summary>The address of that machine in that home's network (1 or 2).</summary>
    public static IPAddress Home(int home, int machine) => IPAddress.Parse($"fd77:0:0:{home}::{machine:x}");

    /// <summary>
    /// A backend whose ports listen on the machine's loopback: its start binds both before it first waits, on the machine's thread.
    /// </summary>
    public async Task<TestBackend> StartBackend(BackendOptions? options = null) =>
        await await Inside(() => TestBackend.Start((options ?? new BackendOptions()) with { Listen = new IPEndPoint(IPAddress.IPv6Loopback, 0) }));

    /// <summary>A socket of the machine's network that comes from that address.</summary>
    public Task<Socket> SocketFrom(IPAddress from) => Inside(() =>
    {
        var socket = new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(from, 0));
        return socket;
    });

    /// <summary>A web client of the backend whose connections come from that address.</summary>
    public HttpClient Client(TestBackend backend, IPAddress from, string? token = null) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = await SocketFrom(from);
            try
            {
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    })
    {
        BaseAddress = new Uri(backend.Host.Url),
        DefaultRequestHeaders = { Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token) },
    };

    /// <summary>A new guest who signs in from that address, or null when the backend opens no account there.</summary>
    public async Task<TestGuest?> SignInGuest(TestBackend backend, IPAddress from)
    {
        using var anonymous = Client(backend, from);
        var form = new MultipartFormDataContent { { new StringContent(RandomNumberGenerator.GetHexString(40)), "secret" } };
        using var answer = await anonymous.PostAsync("/web/login/guest/token", form);
        if (answer.StatusCode == HttpStatusCode.TooManyRequests)
        {
            return null;
        }

        var token = (string)(await TestBackend.ReadJson(Task.FromResult(answer)))["authToken"]!;
        var http = Client(backend, from, token);
        var session = await TestBackend.ReadJson(http.PostAsync("/web/login/session/new", null));
        return new TestGuest(long.Parse((string)session["authData"]!["idUser"]!), token, (string)session["gameServerCredentials"]!["password"]!, http);
    }

    /// <summary>A game-server connection from that address; logged in as the guest when one is given, or else silent.</summary>
    public async Task<GameServerSocket> Connect(TestBackend backend, IPAddress from, TestGuest? guest = null)
    {
        var socket = await SocketFrom(from);
        await socket.ConnectAsync(IPAddress.IPv6Loopback, backend.Get<Quorrel.Backend.Realtime.RealtimeServer>().Port);
        var connection = new GameServerSocket(socket);
        if (guest is not null)
        {
            var server = await guest.Get("/web/game/server");
            await connection.Send(new ZoneLoginRequest($"{guest.Id}", guest.GameServerPassword, (string)server["zone"]!).ToFrame());
            Assert.Equal(FrameType.Login, (await connection.Next()).Type);
        }

        return connection;
    }

    public void Dispose()
    {
        work.CompleteAdding();
        inside.Join();
        work.Dispose();
        Ip("netns", "delete", Name);
    }

    private Task<T> Inside<T>(Func<T> make)
    {
        var made = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try
            {
                made.SetResult(make());
            }
            catch (Exception problem)
            {
                made.SetException(problem);
            }
        });
        return made.Task;
    }
}

/// <summary>A bare game-server connection that sends frames and reads them one at a time, as a script that tries the server would.</summary>
internal sealed class GameServerSocket(Socket socket) : IDisposable
{
    private readonly NetworkStream stream = new(socket, ownsSocket: true);

    public async Task Send(Frame frame) => await stream.WriteAsync(FrameCodec.Encode(frame));

    /// <summary>Sends the command at zone level and gives the parameters of its answer, passing over whatever else comes first.</summary>
    public async Task<WireObject> Ask(string command, WireObject parameters)
    {
        await Send(new ExtensionRequest(command, parameters).ToFrame());
        while (true)
        {
            var frame = await Next();
            if (frame.Type == FrameType.Extension && frame.Body.GetString(FrameKeys.Cmd) == command)
            {
                return frame.Body.GetObject(FrameKeys.Params) ?? [];
            }
        }
    }

    public async Task<Frame> Next()
    {
        var header = new byte[FrameCodec.HeaderSize];
        await stream.ReadExactlyAsync(header);
        var payload = new byte[BitConverter.ToInt32(header)];
        await stream.ReadExactlyAsync(payload);
        return FrameCodec.Decode(payload);
    }

    /// <summary>Whether the server has let the connection go, reading and passing over whatever it sent before.</summary>
    public bool IsClosed() => IsClosed(socket);

    /// <summary>Whether the server has let a socket go, of any port, reading and passing over whatever it sent before.</summary>
    public static bool IsClosed(Socket socket)
    {
        try
        {
            while (socket.Available > 0)
            {
                socket.Receive(new byte[socket.Available]);
            }

            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    public void Dispose() => stream.Dispose();
}

using System.Net;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Push;
using Quorrel.Backend.Realtime;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend;

/// <summary>A running backend: the web services and the push socket on one port, and the game server on another.</summary>
public sealed class BackendHost : IAsyncDisposable
{
    private const int MaxRequestBytes = 256 * 1024;
    private const string WebPort = "web";
    private const string GameServerPort = "game-server";

    private const string WarmUpRoute = WebRoutes.GameHost.Country;
    private const int FeatureMakers = 4;

    /// <summary>How many connections the system keeps waiting to be taken on the web port, at most (Linux's own default bound).</summary>
    private const int ConnectionQueue = 4096;

    private readonly WebApplication app;
    private readonly Lazy<Database> database;
    private readonly BackendOptions options;
    private readonly CancellationTokenSource stopping = new();
    private bool isDisposed;
    private bool isStarted;

    /// <summary>
    /// The web port's socket, bound and listening from the moment its port is chosen, before the features are made, so that no other
    /// program can take the port meanwhile; the web server takes it over as it starts. Connections that come early wait in its queue.
    /// </summary>
    private Socket? webListener;

    private int webPort;

    private BackendHost(BackendOptions options)
    {
        this.options = options;

        // Opening the database and bringing it up to date takes about as long as building the web host, which does not need it.
        database = new Lazy<Database>(
            () => Account.Accounts.KeyNicknames(Migrations.Apply(new Database(options.DataFolder))), LazyThreadSafetyMode.ExecutionAndPublication);
        ThreadPool.UnsafeQueueUserWorkItem(_ => OpenDatabaseAhead(), null);
        try
        {
            app = Build();
        }
        catch
        {
            webListener?.Dispose();
            throw;
        }
    }

    /// <summary>The game host: the one address that a client needs. It has no trailing slash.</summary>
    public string Url { get; private set; } = "";

    public BackendFaults Faults { get; } = new();

    /// <summary>
    /// The fingerprint of the certificate with which both ports speak TLS, for a joining game to check the host by; null for a backend
    /// that speaks in the clear, as one on loopback does.
    /// </summary>
    public string? Fingerprint => Get<HostCertificate>().Fingerprint;

    /// <summary>
    /// Done once the backend has answered a first request of its own. The first answer of a new process is slow while the web code
    /// compiles, so the backend asks itself as soon as it listens, while whoever started it gets ready; the game's first calls then
    /// meet a warm server. It never fails.
    /// </summary>
    public Task WarmedUp { get; private set; } = Task.CompletedTask;

    /// <summary>Throws when the port is in use or the data folder cannot be written.</summary>
    /// <param name="onAddressChosen">
    /// Told the game host's address as soon as its port is held, before the backend answers there: a client can get ready meanwhile,
    /// as long as its first call waits for the start to end.
    /// </param>
    public static async Task<BackendHost> StartAsync(BackendOptions options, Action<string>? onAddressChosen = null)
    {
        var openFiles = OpenFiles.RaiseToHardLimit();
        var host = new BackendHost(options);
        host.WarnOfFewFiles(openFiles);
        try
        {
            await host.Start(onAddressChosen).ConfigureAwait(false);
            return host;
        }
        catch
        {
            await host.app.DisposeAsync().ConfigureAwait(false);
            host.webListener?.Dispose();
            throw;
        }
    }

    public T Get<T>() where T : notnull => app.Services.GetRequiredService<T>();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref isDisposed, true))
        {
            return;
        }

        await stopping.CancelAsync().ConfigureAwait(false);
        await WarmedUp.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (isStarted)
        {
            Get<RealtimeGate>().Run(() => Array.ForEach([.. Get<All<BackendFeature>>()], feature => feature.Stop()));
        }

        await app.StopAsync().ConfigureAwait(false);
        await Get<RealtimeServer>().DisposeAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        webListener?.Dispose();
        stopping.Dispose();
    }

    private WebApplication Build()
    {
        // The empty builder reads no environment variable or settings file, so nothing outside can move the ports or the logging.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            LimitConnections(kestrel.Limits, options.WebLimits);
            var certificate = kestrel.ApplicationServices.GetRequiredService<HostCertificate>().Certificate;
            var connections = kestrel.ApplicationServices.GetRequiredService<WebConnections>();
            webListener = ListenFirst(kestrel.ApplicationServices.GetRequiredService<RememberedPorts>());
            webPort = ((IPEndPoint)webListener.LocalEndPoint!).Port;
            kestrel.Listen(new IPEndPoint(options.Listen.Address, webPort), listen =>
            {
                // Before the handshake, so that a connection past the caps costs none.
                listen.Use(next => context => connections.Serve(context, next));
                if (certificate is not null)
                {
                    listen.UseHttps(certificate, https =>
                    {
                        https.SslProtocols = Quorrel.GameServer.Protocol.FrameConnection.Protocols;
                        https.HandshakeTimeout = options.WebLimits.FirstRequest;
                    });
                }
            });
        });

        // Below warnings the framework logs whole URLs, and the push socket's holds a token.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning).AddProvider(Faults);
        if (options.Log is not null)
        {
            builder.Logging.AddProvider(options.Log);
        }

        builder.Services
            .Configure<SocketTransportOptions>(sockets =>
            {
                sockets.CreateBoundListenSocket = _ => webListener!;
                // Connections that the system has made wait here until the server takes them; a burst of them that overflows the
                // queue has a newcomer's attempt dropped and tried again only a second or three later.
                sockets.Backlog = ConnectionQueue;
            })
            .AddRoutingCore()
            .Configure<RouteHandlerOptions>(handlers => handlers.ThrowOnBadRequest = true)
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2))
            .ConfigureHttpJsonOptions(json => BackendJson.Configure(json.SerializerOptions))
            .AddSingleton(BackendJson.Web)
            .AddSingleton<IHostLifetime, EmbeddedLifetime>()
            .AddSingleton(options)
            .AddSingleton(options.Time)
            .AddSingleton(options.Random)
            .AddSingleton(_ => database.Value)
            .AddDiscoveredServices();
        builder.Services.AddSingleton<Microsoft.AspNetCore.Connections.IConnectionListenerFactory>(services => new PacedListeners(
            new SocketTransportFactory(services.GetRequiredService<Microsoft.Extensions.Options.IOptions<SocketTransportOptions>>(), services.GetRequiredService<ILoggerFactory>()),
            MostConnections(options.WebLimits)));
        options.ConfigureServices?.Invoke(builder.Services);
        return builder.Build();
    }

    /// <summary>
    /// Says so where the process may open fewer files than the ports' caps take, with a few hundred to spare for the store and the
    /// runtime: past the limit a connection waits unaccepted until another goes, and the runtime may fail to make what it needs.
    /// </summary>
    private void WarnOfFewFiles(long? openFiles)
    {
        var needed = MostConnections(options.WebLimits) + SocketLimits.MaxConnections + 512;
        if (openFiles < needed)
        {
            Get<ILogger<BackendHost>>().LogWarning(
                "The process may open {Files} files, fewer than the {Needed} that the ports' caps take; raise its limit (ulimit -n)", openFiles, needed);
        }
    }

    /// <summary>
    /// How many connections the web port holds before it takes no more from the system's queue (<see cref="PacedListeners"/>): those
    /// that the caps let go count until they are gone, which a flood that comes faster than they go can make many more than the caps;
    /// three times the caps keeps the port and the game server together under a limit of 20,000 open files.
    /// </summary>
    private static int MostConnections(WebLimits web) => 3 * web.Caps.InAll;

    /// <summary>
    /// The web server's own limits, beside those of <see cref="WebConnections"/>: a request's headers come within the time that a
    /// first request has, a connection rests between requests no longer than a client keeps an unused one, a body trickles in no
    /// slower than 240 bytes a second after five seconds, and no more websockets than the port holds connections: those that the
    /// caps let go count until they are gone, so that a websocket that takes the place of one let go is not refused for it.
    /// </summary>
    private static void LimitConnections(Microsoft.AspNetCore.Server.Kestrel.Core.KestrelServerLimits limits, WebLimits web)
    {
        limits.MaxConcurrentUpgradedConnections = MostConnections(web);
        limits.RequestHeadersTimeout = web.FirstRequest;
        limits.KeepAliveTimeout = web.KeepAlive;
        limits.MinRequestBodyDataRate = new Microsoft.AspNetCore.Server.Kestrel.Core.MinDataRate(240, TimeSpan.FromSeconds(5));
    }

    private void OpenDatabaseAhead()
    {
        try
        {
            _ = database.Value;
        }
        catch (Exception)
        {
            // The start meets the same fault when it asks for the database, and reports it.
        }
    }

    /// <summary>
    /// Most features read their catalogues as they are made, each on its own, which is a good part of a start: they are made on
    /// several threads at once, and then mapped and started in their fixed order. The database comes first, so that a fault in it is
    /// met as it would be alone.
    /// </summary>
    private void MakeFeaturesSideBySide()
    {
        _ = Get<Database>();
        try
        {
            Parallel.ForEach(ServiceDiscovery.Features, new ParallelOptions { MaxDegreeOfParallelism = FeatureMakers }, type => app.Services.GetService(type));
        }
        catch (AggregateException problem)
        {
            ExceptionDispatchInfo.Throw(problem.InnerExceptions[0]);
        }
    }

    private async Task Start(Action<string>? onAddressChosen)
    {
        if (onAddressChosen is not null)
        {
            Url = AddressOf(webPort);
            onAddressChosen(Url);
        }

        app.Use(Get<WebConnections>().Track);
        app.UseHttpMethodOverride();
        app.UseWebSockets();
        app.UseRouting();
        app.Use(async (context, next) =>
        {
            using (Cultures.Speak(Cultures.Of(context.Request)))
                await next(context).ConfigureAwait(false);
        });
        app.Use(Get<RequestGuard>().Run);

        MakeFeaturesSideBySide();
        var routes = new Routes(app);
        foreach (var feature in Get<All<BackendFeature>>())
        {
            feature.MapRoutes(routes);
            feature.MapPushHandlers(Get<PushHandlers>());
            feature.Start();
        }

        isStarted = true;

        var ports = Get<RememberedPorts>();
        var gameServer = Get<RealtimeServer>();
        ports.Bind(GameServerPort, new IPEndPoint(options.Listen.Address, 0), address =>
        {
            gameServer.Start(address);
            return gameServer.Port;
        });
        ports.Remember(GameServerPort, gameServer.Port);

        await app.StartAsync().ConfigureAwait(false);
        ports.Remember(WebPort, webPort);
        Url = AddressOf(webPort);
        WarmedUp = Task.Run(WarmUp);
    }

    private async Task WarmUp()
    {
        try
        {
            // No proxy: whatever the machine's settings, this request stays on the machine.
            // It trusts the backend's own certificate, and no other.
            var own = Fingerprint;
            using var client = new HttpClient(new SocketsHttpHandler
            {
                UseProxy = false,
                SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                    certificate is not null && Quorrel.GameServer.Protocol.HostFingerprint.Of(certificate) == own },
            }) { Timeout = TimeSpan.FromMinutes(1) };
            using var answer = await client.GetAsync(new Uri(new Uri(Url), WarmUpRoute), stopping.Token).ConfigureAwait(false);
        }
        catch (Exception problem) when (problem is HttpRequestException or OperationCanceledException)
        {
            // The first real request meets the same fault and reports it.
        }
    }

    /// <summary>
    /// Binds the web port and listens there at once. A port that the options name and something else holds is reported as the web
    /// server would report it, naming the address.
    /// </summary>
    private Socket ListenFirst(RememberedPorts ports)
    {
        try
        {
            return ports.Bind(WebPort, options.Listen, ListenAt);
        }
        catch (SocketException problem) when (problem.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            var scheme = HostCertificate.IsEncrypted(options) ? Uri.UriSchemeHttps : Uri.UriSchemeHttp;
            throw new IOException($"Failed to bind to address {scheme}://{options.Listen}: address already in use.", problem);
        }
    }

    /// <summary>A listening socket at the address, made as the web server makes its own.</summary>
    private static Socket ListenAt(IPEndPoint address)
    {
        var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(address);
        try
        {
            socket.Listen();
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private string AddressOf(int port) =>
        $"{(HostCertificate.IsEncrypted(options) ? Uri.UriSchemeHttps : Uri.UriSchemeHttp)}://{new IPEndPoint(ReachableAddress(options.Listen.Address), port)}";

    private static IPAddress ReachableAddress(IPAddress listening) =>
        listening.Equals(IPAddress.Any) || listening.Equals(IPAddress.IPv6Any) ? IPAddress.Loopback : listening;

    /// <summary>The process's signals belong to whoever started the backend.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

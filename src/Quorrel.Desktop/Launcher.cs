using System.Data.Common;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Quorrel.Backend;
using Quorrel.Content;
using Quorrel.GameServer;

namespace Quorrel.Desktop;

internal static class Launcher
{
    public static async Task<int> Play(LaunchOptions options)
    {
        NativeHeap.Configure();
        AppRuntime.DataFolder = PrepareFolder(options.DataFolder);
        AppRuntime.LaunchLink = options.DeepLink;
        Rng.Source = new Random();
        EngineLog.Written += line =>
        {
            if (line.Severity >= LogSeverity.Error)
            {
                Console.Error.WriteLine(line);
            }
        };

        using var signals = new QuitSignals(() => FrameLoop.Post(AppRuntime.Quit));

        // The backend starts on other threads while this one opens the window, and the game is launched as soon as the backend's
        // address is known, to build itself while the backend gets ready; its calls wait until the backend listens. The window runs
        // on this thread to the end, and nothing before it waits here.
        var address = new TaskCompletionSource<string>();
        var starting = options.Connect is null
            ? Task.Run(() => StartBackend(
                new BackendOptions
                {
                    DataFolder = AppRuntime.DataFolder, RookieTutorial = RookieTutorial, InboxMessages = true,
                    NewPlayersAreAdministrators = WithAdminMenu, Country = HomeCountry ?? BackendDefaults.Country,
                    OlderLobby = options.OlderLobby, ScheduledCampaigns = true, VoiceTestKey = GameContent.VoiceTestKey,
                },
                url => address.TrySetResult(url)))
            : null;

        // The game's content registers itself on a worker while this thread opens the window, which with OpenGL loads and starts a
        // driver: neither needs the other, and the first frame waits for both. The loop is first touched here, so that the thread
        // it takes for its own before the first frame is this one.
        _ = FrameLoop.IsMainThread;
        var registering = Task.Run(GameContent.Register);
        using (var window = new GameWindow(GameContent.ProductName, options.Drawing))
        {
            registering.GetAwaiter().GetResult();
            if (starting is null)
            {
                if (new Uri(options.Connect!).Scheme == Uri.UriSchemeHttps)
                {
                    Quorrel.Net.HostTrust.Install(new Quorrel.Net.HostTrust(new Uri(options.Connect!), options.Fingerprint, AppRuntime.DataFolder));
                }
                else
                {
                    Quorrel.Net.ClearAddressCheck.Install(new Uri(options.Connect!));
                }

                GameContent.Launch(options.Connect!);
            }
            else
            {
                WebTraffic.Handler = new AfterStart(starting, WebTraffic.Handler);
                _ = LaunchOnceAddressed(address.Task, starting);
            }

            window.Run();
        }

        AppRuntime.Shutdown();

        // A backend that failed to start says why here, once the window has closed.
        if (starting is not null)
        {
            await (await starting).DisposeAsync();
        }

        return 0;
    }

    /// <summary>
    /// Launches the game on the backend once its address is known, and has the backend answer a first call once it is up; closes
    /// the window when the backend could not start.
    /// </summary>
    private static async Task LaunchOnceAddressed(Task<string> address, Task<BackendHost> starting)
    {
        try
        {
            // A backend that has started has named its address, even when the news of its start came first.
            await Task.WhenAny(address, starting);
            var url = address.IsCompleted ? await address : (await starting).Url;
            FrameLoop.Post(() => GameContent.Launch(url));

            // The game spends its first moments building itself before it calls the backend, so the warm-up runs meanwhile.
            _ = WarmUp(await starting);
        }
        catch (Exception)
        {
            FrameLoop.Post(AppRuntime.Quit);
        }
    }

    /// <summary>Holds the game's calls until the backend whose address it was given listens.</summary>
    private sealed class AfterStart(Task started, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            await started.WaitAsync(cancellationToken).ConfigureAwait(false);
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// New players of a game on its own backend meet the rookie tutorial unless QUORREL_TUTORIAL=0 says otherwise, as the journeys do.
    /// </summary>
    private static bool RookieTutorial => Environment.GetEnvironmentVariable("QUORREL_TUTORIAL") != "0";

    /// <summary>
    /// A game started with the admin menu (QUORREL_ADMIN_MENU=1) makes its own backend treat each new player as an administrator, so
    /// that the menu's administrators' pages can be tried on it. A backend that serves others never does.
    /// </summary>
    private static bool WithAdminMenu => Environment.GetEnvironmentVariable("QUORREL_ADMIN_MENU") == "1";

    /// <summary>
    /// The region of the desktop's locale ("GB" for en_GB.UTF-8), where a backend that cannot locate its players' addresses takes
    /// those to be whose game names no region of its own; none for a locale without a region.
    /// </summary>
    private static string? HomeCountry =>
        AppRuntime.Culture.Name.Split('-') is [_, .., { Length: 2 } region] && region.All(char.IsAsciiLetter) ? region.ToUpperInvariant() : null;

    private static readonly BackendOptions BackendDefaults = new();

    public static async Task<int> Serve(LaunchOptions options)
    {
        // A flood of TLS handshakes left the system's TLS memory scattered over an arena for each thread.
        NativeHeap.Configure();
        var quit = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var signals = new QuitSignals(() => quit.TrySetResult());
        // A backend of its own is where friends meet, so it walks nobody through the rookie tutorial before they can. They are players
        // as any other, and meet the campaigns of the schedule as they would on their own machine: one on a return, a match between two.
        var backend = await StartBackend(new BackendOptions
        {
            DataFolder = PrepareFolder(options.DataFolder), Listen = options.Listen, RookieTutorial = false, InboxMessages = true,
            Country = HomeCountry ?? BackendDefaults.Country, OlderLobby = options.OlderLobby, ScheduledCampaigns = true,
            VoiceTestKey = GameContent.VoiceTestKey,
        });
        await backend.WarmedUp;
        var check = backend.Fingerprint is { } fingerprint ? $" --fingerprint {fingerprint}" : "";
        Console.WriteLine($"Serving. Join with: ./play --connect {backend.Url}{check}");
        if (options.Listen.Address.Equals(IPAddress.Any) || options.Listen.Address.Equals(IPAddress.IPv6Any))
        {
            // The loopback address above serves this machine only; a friend's machine joins by one of this machine's own.
            var url = new Uri(backend.Url);
            foreach (var address in OwnAddresses())
            {
                Console.WriteLine($"From another machine: ./play --connect {url.Scheme}://{address}:{url.Port}{check}");
            }
        }

        if (backend.Fingerprint is not null)
        {
            Console.WriteLine($"Everything is encrypted. The host's fingerprint, for your friends to check: {backend.Fingerprint}");
        }

        await quit.Task;
        await backend.DisposeAsync();
        return 0;
    }

    private static IEnumerable<IPAddress> OwnAddresses() =>
        NetworkInterface.GetAllNetworkInterfaces()
            .Where(card => card.OperationalStatus == OperationalStatus.Up && card.NetworkInterfaceType != NetworkInterfaceType.Loopback)
            .SelectMany(card => card.GetIPProperties().UnicastAddresses)
            .Select(unicast => unicast.Address)
            .Where(address => address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address));

    private static string PrepareFolder(string path)
    {
        try
        {
            PrivateFolder.OwnerOnlyFromNowOn();
            var folder = Directory.CreateDirectory(path).FullName;
            PrivateFolder.Tighten(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder '{path}': {problem.Message}");
        }
    }

    private static async Task<BackendHost> StartBackend(BackendOptions options, Action<string>? onAddressChosen = null)
    {
        BackendHost backend;
        try
        {
            backend = await BackendHost.StartAsync(options with { Log = new ConsoleLog() }, onAddressChosen);
        }
        catch (Exception problem) when (problem is IOException or SocketException or DbException)
        {
            throw new StartupException($"Cannot start the backend: {problem.Message}");
        }

        return backend;
    }

    /// <summary>
    /// Has the backend answer one request before anybody else asks: the first answer of a new process is slow while both ends
    /// compile their web code, and on a busy machine it takes longer than the shortest time-outs of the game's first calls. A game
    /// launches beside it, since it asks nothing of the backend for its first moments; a backend that serves others is warmed before
    /// it says it is ready.
    /// </summary>
    private static async Task WarmUp(BackendHost backend)
    {
        try
        {
            using var client = new HttpClient(WebTraffic.Handler, disposeHandler: false) { Timeout = TimeSpan.FromMinutes(1) };
            (await client.GetAsync(new Uri(new Uri(backend.Url), WebRoutes.GameHost.Country))).Dispose();
        }
        catch (Exception problem) when (problem is HttpRequestException or TaskCanceledException)
        {
            // The game's own calls find the same fault and say what it is.
        }
    }

    /// <summary>Turns Ctrl+C and a request to terminate into an orderly quit.</summary>
    private sealed class QuitSignals(Action quit) : IDisposable
    {
        private readonly PosixSignalRegistration[] registrations =
        [
            .. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                quit();
            })),
        ];

        public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
    }

    /// <summary>Our backend's warnings. The web server's own would repeat a failure to start, with a stack trace.</summary>
    private sealed class ConsoleLog(bool isOurs = false) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string category) => new ConsoleLog(category.StartsWith(nameof(Quorrel), StringComparison.Ordinal));

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => isOurs && level >= LogLevel.Warning;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
        {
            if (IsEnabled(level))
            {
                Console.Error.WriteLine($"backend: {format(state, exception)} {exception}");
            }
        }

        public void Dispose()
        {
        }
    }
}

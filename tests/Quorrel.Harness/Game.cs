using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Quorrel.Backend;
using Quorrel.Backend.Realtime;
using Quorrel.Content;
using Quorrel.Testing;

namespace Quorrel.Harness;

/// <summary>
/// The real game with no window, for a <see cref="GameFactAttribute"/>. Disposing it fails the test on any error, missing content or
/// backend fault that the test did not expect.
/// </summary>
public sealed partial class Game : TestEngine
{
    private readonly HashSet<string> missing = [];
    private readonly List<string> allowedMissing = [];
    private readonly bool ownsBackend;
    private BackendHost? backend;
    private bool isLaunched;
    private bool isDisposed;

    private Game(GameOptions options, FakeTimeProvider wall, BackendHost? backend, bool ownsBackend, Lockstep lockstep)
        : base(options.DataFolder, wall)
    {
        this.backend = backend;
        gameServer = backend?.Get<RealtimeServer>();
        this.ownsBackend = ownsBackend;
        this.lockstep = lockstep;
        seat = (Unsettled, PushCounts, RunFrame);
        lockstep.Seats.Add(seat);

        Rng.Source = new Random(options.Seed);
        AppRuntime.Culture = CultureInfo.GetCultureInfo(options.Locale);
        AppRuntime.LaunchLink = options.DeepLink;
        AppRuntime.UrlOpener = OpenedLinks.Add;
        MissingContent.Reported += (kind, name) => missing.Add($"{kind} {name}");
        StartFaults(options.Faults);
        GameContent.HostUrl = backend?.Url ?? GameContent.HostUrl;
        GameContent.Register();
    }

    public BackendHost Backend => backend ?? throw new InvalidOperationException("A plain stage has no backend.");

    /// <summary>What the game asked the system's browser to open.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Starts a backend and launches the game against it, as the window does.</summary>
    public static Game Launch(GameOptions? options = null) => StageWithBackend(options).LaunchFirstScene();

    /// <summary>A <see cref="Stage"/> beside a running backend.</summary>
    public static Game StageWithBackend(GameOptions? options = null)
    {
        options ??= new GameOptions();
        var wall = CreateWall(options.Start);
        // A test signs in as many guests as it needs, all from loopback and on a clock that may stand still, and knocks as fast as it goes.
        var settings = new BackendOptions
        {
            DataFolder = options.DataFolder, Time = wall, Random = new Random(options.Seed),
            NewAccountsPerAddress = new Quorrel.Backend.Account.SignUpLimit(100_000, TimeSpan.FromMilliseconds(1)),
            Pace = new Quorrel.Backend.Hosting.PaceAllowance(10_000),

            // A game's frames wait for what it has in flight, so on a loaded machine a game can take many seconds of real time
            // between opening its voice relay socket and logging in on it: the host keeps a connection's first words waiting longer.
            WebLimits = Quorrel.Backend.Hosting.WebLimits.Default with { FirstRequest = TimeSpan.FromMinutes(2) },
        };
        settings = options.ConfigureBackend?.Invoke(settings) ?? settings;
        var backend = RealTime.Finish(Task.Run(() => BackendHost.StartAsync(settings)), "the backend to start");
        return new Game(options, wall, backend, ownsBackend: true, new Lockstep(wall, backend));
    }

    /// <summary>An empty scene with all content registered, no backend and nothing launched: for looking at one template.</summary>
    public static Game Stage(GameOptions? options = null)
    {
        options ??= new GameOptions();
        var wall = CreateWall(options.Start);
        var game = new Game(options, wall, null, ownsBackend: false, new Lockstep(wall, null));
        Locales.Instance.LoadLocalTexts();
        return game;
    }

    /// <summary>Forgives missing templates, sprites and text keys whose name contains the text.</summary>
    public void AllowMissing(string name) => allowedMissing.Add(name);

    /// <summary>Writes a PNG of the screen as it is now.</summary>
    public void Screenshot(string path, float scale = 0.5f) => Engine.Screenshot.Save(path, scale);

    public override void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        List<string> problems = [.. missing.Where(name => !allowedMissing.Exists(name.Contains)).Select(name => $"Missing: {name}")];
        if (ownsBackend)
        {
            problems.AddRange(Backend.Faults.Recent.Select(fault => $"Backend: {fault.Message} {fault.Exception}"));
        }

        foreach (var guest in guests)
        {
            Collect(guest.Dispose, problems);
        }

        lockstep.Seats.Remove(seat);
        Collect(base.Dispose, problems);
        if (ownsBackend)
        {
            Stop(Backend);
        }

        if (problems.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', failure is null ? problems : [failure, .. problems]));
        }
    }

    private Game LaunchFirstScene()
    {
        isLaunched = true;
        GameContent.Launch(Backend.Url);
        return this;
    }

    private static void Collect(Action check, List<string> problems)
    {
        try
        {
            check();
        }
        catch (InvalidOperationException problem)
        {
            problems.Add(problem.Message);
        }
    }
}

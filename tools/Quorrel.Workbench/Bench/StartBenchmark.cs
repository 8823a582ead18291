/*
 * Measures starts from outside: Measure prepares a player's folder, then runs this tool again as a
 * start-probe process, which opens its window and writes "ready" to its standard output.
 * SecondsToReady times the wait for that line, so the probes may print nothing before it. Each
 * probe must then also end by itself with exit code 0, or the benchmark throws.
 */
using System.CommandLine;
using System.Diagnostics;
using Quorrel.Backend;
using Quorrel.Desktop;
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Workbench;

/// <summary>
/// How long a returning player waits, from starting the program to a lobby that takes taps, against the least that any program
/// in a window waits: started in the same way, it draws one picture of the game's art and ends. Both draw in software.
/// </summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Runs = 3;
    /// <summary>
    /// Applies twice to a probe: once to the wait for its line, once more to the wait for its end.
    /// </summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(2);

    public Dictionary<string, double> Measure(double referenceMilliseconds)
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-bench-start-").FullName;
        try
        {
            // Entering the lobby once leaves a returning player's data in the folder. The inner
            // block closes this game before a probe opens the same folder.
            using (var game = Game.Launch(new GameOptions { DataFolder = folder }))
            {
                PointerMatch.EnterLobby(game);
            }

            using var display = new OwnDisplay();
            List<double> bare = [], lobby = [];
            for (var run = 0; run < Runs; run++)
            {
                // The two kinds take turns, so that a change in the machine's load falls on both
                // and not on one side of the ratio.
                bare.Add(SecondsToReady(display, "bare"));
                lobby.Add(SecondsToReady(display, "lobby", folder));
            }

            // With three runs this takes the element at index 1 of the sorted times, the median,
            // so one slow start does not count.
            var (bareSeconds, lobbySeconds) = (bare.Order().ElementAt(Runs / 2), lobby.Order().ElementAt(Runs / 2));
            return new()
            {
                ["start_bare_window_s"] = bareSeconds,
                ["start_lobby_s"] = lobbySeconds,
                ["start_ratio"] = lobbySeconds / bareSeconds,
            };
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>For the bench alone: starts as the game or as a bare window, and says "ready" when it could be used.</summary>
    public static Command CreateProbe()
    {
        var kind = new Argument<string>("kind") { Description = "bare or lobby." };
        kind.AcceptOnlyFromAmong("bare", "lobby");
        var data = new Option<string?>("--data") { Description = "The data folder of a returning player, for lobby." };
        var command = new Command("start-probe", "Start as the bench measures it.") { kind, data };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            if (parsed.GetRequiredValue(kind) == "bare")
            {
                ShowBareWindow();
            }
            else
            {
                ShowLobby(parsed.GetRequiredValue(data)!);
            }
        });
        return command;
    }

    private static double SecondsToReady(OwnDisplay display, string kind, string? folder = null)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in BenchCommand.WorkbenchArguments(["start-probe", kind, .. folder is null ? [] : new[] { "--data", folder }]))
        {
            start.ArgumentList.Add(argument);
        }

        display.Prepare(start);
        // Started before the process is, so that creating it and loading the runtime count too.
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        // Read alongside, as a child that fills the pipe of its errors would block and never get
        // ready.
        var errors = child.StandardError.ReadToEndAsync();
        var ready = child.StandardOutput.ReadLineAsync();
        // A child that ends without a word gives null here, which fails like a wrong line does.
        if (!ready.Wait(HangLimit) || ready.Result != "ready")
        {
            // Ending the whole tree closes the pipes, which lets the reads finish that the message
            // below waits for.
            child.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"The {kind} start never got ready: {ready.Result} {errors.Result}");
        }

        // Taken before the wait for the end, so that shutting down is not part of the start.
        var seconds = clock.Elapsed.TotalSeconds;
        if (!child.WaitForExit(HangLimit) || child.ExitCode != 0)
        {
            throw new InvalidOperationException($"The {kind} start did not end well: {errors.Result}");
        }

        return seconds;
    }

    /// <summary>
    /// Starts the backend on another thread while this one registers the content and opens the
    /// window, so the two overlap. Only the launch has to wait, since it needs the backend's
    /// address.
    /// </summary>
    private static void ShowLobby(string folder)
    {
        AppRuntime.DataFolder = folder;
        Rng.Source = new Random();
        var starting = Task.Run(() => BackendHost.StartAsync(new BackendOptions { DataFolder = folder }));
        GameContent.Register();
        using var window = new GameWindow(AppRuntime.ProductName, DrawingPath.Software);
        var backend = starting.GetAwaiter().GetResult();
        GameContent.Launch(backend.Url);
        FrameLoop.Add(FramePhase.EndOfFrame, () =>
        {
            // The lobby counts as ready only once the travel to it is over. The check for a
            // requested quit keeps a later frame from writing the line again.
            if (!AppRuntime.IsQuitRequested && GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling)
            {
                Console.WriteLine("ready");
                AppRuntime.Quit();
            }
        });
        // Returns after the quit asked for above; the backend is disposed last, once the game that
        // uses it has shut down.
        window.Run();
        AppRuntime.Shutdown();
        backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private static unsafe void ShowBareWindow()
    {
        // Keeps the window's surface in software, and has to be set before that surface is asked
        // for.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new InvalidOperationException($"No video: {SDL_GetError()}");
        }

        var window = SDL_CreateWindow("Quorrel", Display.Width / 2, Display.Height / 2, 0);
        using var document = new SKSvg();
        var picture = document.FromSvg(Art.Svg("Pieces/coin"))!;
        var screen = SDL_GetWindowSurface(window);
        using var pixels = new SKBitmap(screen->w, screen->h);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(new SKColor(0xFF17123A));
            // Scales by width alone, so the picture spans the window from side to side and keeps
            // its proportions.
            canvas.Scale(screen->w / picture.CullRect.Width);
            canvas.DrawPicture(picture);
        }

        // Names Skia's byte order in SDL's terms: bytes in the order B, G, R, A read as XRGB in a
        // little-endian 32-bit number. The alpha can be ignored because the canvas was cleared to
        // an opaque colour.
        var format = SKImageInfo.PlatformColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        // Copies into the surface's own pixel format, with each side's row length, as the two may
        // differ.
        SDL_ConvertPixels(screen->w, screen->h, format, pixels.GetPixels(), pixels.RowBytes, screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(window);
        // Written once the picture has been handed to the window, and before the clean-up, which
        // is thus not timed.
        Console.WriteLine("ready");
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}

using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Quorrel.Backend;
using Quorrel.Desktop;
using Quorrel.Domain.Signals.Game;
using Quorrel.Lobby;
using Quorrel.Match;
using GameScene = Quorrel.Scenes.Game.GameScene;
using LegacyGameScene = Quorrel.Scenes.Legacy.LegacyGameScene;
using PlayerShare = Quorrel.Backend.Lobby.PlayerShare;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Workbench;

/// <summary>
/// The game in its real window, once drawn in software and once with OpenGL, each figure measured over a few seconds: what a lobby
/// at rest and a match waiting for the player's roll cost of one core, on the newer screens and on the older ones that a backend may
/// give its players instead, the memory of a match, a bot's usual turn, a returning
/// player's start through ./play, and a new player's wait from "Play as guest" to the first lobby. The processor time is the whole
/// process's, its backend's threads included, as a player's machine would count it.
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(3);

    public Dictionary<string, double> Measure(double referenceMilliseconds)
    {
        var returning = Directory.CreateTempSubdirectory("quorrel-bench-window-").FullName;
        string? older = null;
        try
        {
            using (var game = Game.Launch(new GameOptions { DataFolder = returning }))
            {
                PointerMatch.EnterLobby(game);
            }

            // A player of a backend that gives everyone the older lobby, who signed in there once as a guest, in a copy of the game of
            // its own: a copy that has quit does not start again.
            older = Directory.CreateTempSubdirectory("quorrel-bench-window-").FullName;
            Isolated.Call<bool>(EnterOlderLobby, unload: true, older);

            using var display = new OwnDisplay();
            Dictionary<string, double> figures = [];
            foreach (var path in new[] { "software", "opengl" })
            {
                // Each figure of a probe comes with the load while it was measured, named by the figure with the load's ending.
                void Add(Dictionary<string, double> probed)
                {
                    foreach (var (key, value) in probed)
                    {
                        figures[key.EndsWith(BenchCommand.LoadSuffix, StringComparison.Ordinal)
                            ? $"{key[..^BenchCommand.LoadSuffix.Length]}_{path}{BenchCommand.LoadSuffix}"
                            : $"{key}_{path}"] = value;
                    }
                }

                Add(Probe(display, "returning", path, returning));
                Add(Probe(display, "older", path, older!));
                figures[$"present_frame_ratio_{path}"] = figures[$"present_frame_ms_{path}"] / referenceMilliseconds;
                figures[$"present_frame_ratio_{path}{BenchCommand.LoadSuffix}"] = figures[$"present_frame_ms_{path}{BenchCommand.LoadSuffix}"];

                var fresh = Directory.CreateTempSubdirectory("quorrel-bench-window-").FullName;
                try
                {
                    Add(Probe(display, "new", path, fresh));
                }
                finally
                {
                    Directory.Delete(fresh, recursive: true);
                }

                var load = BenchCommand.MachineLoad();
                figures[$"start_second_s_{path}"] = StartThroughPlay(display, returning, path);
                figures[$"start_second_s_{path}{BenchCommand.LoadSuffix}"] = (load + BenchCommand.MachineLoad()) / 2;
            }

            // The worse of the two paths, beside the load while it was measured.
            foreach (var name in new[]
            {
                "idle_lobby_cpu", "match_wait_cpu", "idle_older_lobby_cpu", "older_match_wait_cpu", "start_second_s", "start_first_s",
                "rss_match_mb", "bot_turn_s", "present_frame_ratio",
            })
            {
                var worse = figures[$"{name}_software"] >= figures[$"{name}_opengl"] ? "software" : "opengl";
                figures[name] = figures[$"{name}_{worse}"];
                figures[name + BenchCommand.LoadSuffix] = figures[$"{name}_{worse}{BenchCommand.LoadSuffix}"];
            }

            return figures;
        }
        finally
        {
            Directory.Delete(returning, recursive: true);
            if (older is not null)
            {
                Directory.Delete(older, recursive: true);
            }
        }
    }

    /// <summary>From the first start to the older lobby, through the older login's guest button, as a new player of such a backend.</summary>
    private static bool EnterOlderLobby(string folder)
    {
        using var game = Game.Launch(new GameOptions
        {
            DataFolder = folder, ConfigureBackend = options => options with { OlderLobby = PlayerShare.Everyone },
        });
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LoginScene && !Traveler.IsTraveling);
        game.Run(2);
        game.Tap("Button2");
        game.Tap("LoginButtonsAuthSettings/ButtonGuestLogin");
        game.RunUntil(WindowProbe.IsInOlderLobby);
        return true;
    }

    /// <summary>
    /// For the bench alone: plays as a returning or a new player, or as a returning player of the older lobby, in the real window and
    /// prints the figures as JSON.
    /// </summary>
    public static Command CreateProbe()
    {
        var player = new Argument<string>("player") { Description = "returning, new, or older: a returning player of the older lobby." };
        player.AcceptOnlyFromAmong("returning", "new", "older");
        var drawing = new Argument<string>("drawing") { Description = "software or opengl." };
        drawing.AcceptOnlyFromAmong("software", "opengl");
        var data = new Option<string>("--data") { Required = true };
        var record = new Option<string?>("--record")
        {
            Description = "For a new or a returning player: write the start's list of framework methods there, and end in the lobby.",
        };
        var command = new Command("window-probe", "Play in the real window as the bench measures it.") { player, drawing, data, record };
        command.Hidden = true;
        command.SetAction(parsed => WindowProbe.Run(
            parsed.GetRequiredValue(player), parsed.GetRequiredValue(drawing) == "opengl", parsed.GetRequiredValue(data),
            parsed.GetValue(record)));
        return command;
    }

    private static Dictionary<string, double> Probe(OwnDisplay display, string player, string path, string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in BenchCommand.WorkbenchArguments("window-probe", player, path, "--data", folder))
        {
            start.ArgumentList.Add(argument);
        }

        display.Prepare(start);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        // The game's own runtime settings, which the workbench's program does not share.
        start.Environment["DOTNET_TieredCompilation"] = "0";
        start.Environment["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0";
        start.Environment["DOTNET_GCGen0MaxBudget"] = "400000";
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(HangLimit) || child.ExitCode != 0)
        {
            child.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"The {player} probe in {path} failed: {output.Result} {errors.Result}");
        }

        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return JsonSerializer.Deserialize<Dictionary<string, double>>(lines[^1])!;
    }

    /// <summary>
    /// From starting ./play to the returning player's lobby, which the game's analytics file marks when the travel there is over.
    /// By then the lobby is laid out and takes taps, while the splash is still fading out over it for the rest of its second: a
    /// leaving splash lets taps through. The first start is not counted: it may still have to build.
    /// </summary>
    private static double StartThroughPlay(OwnDisplay display, string folder, string path)
    {
        var play = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../play"));
        var seconds = double.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var log = Path.Combine(folder, "logs", "cloud-services.log");
            var before = File.Exists(log) ? File.ReadAllLines(log).Length : 0;
            var start = new ProcessStartInfo(play) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { "--data", folder, "--" + path })
            {
                start.ArgumentList.Add(argument);
            }

            display.Prepare(start);
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            var clock = Stopwatch.StartNew();
            using var child = Process.Start(start)!;
            child.OutputDataReceived += (_, _) => { };
            child.ErrorDataReceived += (_, _) => { };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            var arrived = SpinWait.SpinUntil(() => HasArrived(log, before), HangLimit);
            var took = clock.Elapsed.TotalSeconds;
            using (var stop = Process.Start("kill", [child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                stop.WaitForExit();
            }

            if (!child.WaitForExit(HangLimit) || !arrived)
            {
                child.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"./play {path} never reached the lobby.");
            }

            if (run > 0)
            {
                seconds = Math.Min(seconds, took);
            }
        }

        return seconds;
    }

    private static bool HasArrived(string log, int before)
    {
        Thread.Sleep(20);
        try
        {
            using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(file);
            return reader.ReadToEnd().Split('\n').Skip(before)
                .Any(line => line.Contains("event travel_completed", StringComparison.Ordinal) && line.Contains("next=\"LobbyScene\"", StringComparison.Ordinal));
        }
        catch (IOException)
        {
            return false;
        }
    }
}

/// <summary>
/// The probe's own walk, one step a frame at the end of the frame: it looks for what to tap as the harness does and taps through
/// the engine's input, as the window passes on a click. While a figure is being measured it only reads the clock.
/// </summary>
internal static class WindowProbe
{
    private const double SettleSeconds = 3;

    /// <summary>
    /// The lobby's arrival ends later than a match's turn: the download cache writes its list of files five seconds after the last
    /// picture that the arrival loaded or renewed, once, and until then a window at rest spends a fifth more of a core than after.
    /// </summary>
    private const double LobbySettleSeconds = 8;

    /// <summary>
    /// A share of a core is read from the process's processor time, which the system counts in hundredths of a second: over five
    /// seconds one of them is 0.002 of a core, a fifth of the lobby's whole share at rest. The lobby, which nothing ends, is measured
    /// four times as long; a match's wait for the roll only as long as the turn leaves before its countdown runs low.
    /// </summary>
    private const double LobbyMeasureSeconds = 20;
    private const double MeasureSeconds = 5;

    /// <summary>
    /// The bot's turns are timed over as much of the match as the limit leaves, up to this many: in its first turns leaving home is
    /// most of the moves, and each pawn leaves only once. A match at two gives its bot about 25 turns, of which some 20 without a
    /// kill fit in the limit, and the probe must end within <see cref="WindowBenchmark"/>'s wait for it.
    /// </summary>
    private const int BotTurns = 40;
    private const double BotTurnsLimitSeconds = 125;
    private const int Seed = 7;

    private static readonly Dictionary<string, double> Figures = [];
    private static GameWindow? window;

    /// <param name="player">returning, new, or older: a returning player whom the backend gives the older lobby.</param>
    public static void Run(string player, bool openGl, string folder, string? record = null)
    {
        var isNew = player == "new";
        using var recorder = record is null ? null : new StartProfileRecorder(record, gameThreadOnly: !isNew);
        if (!isNew)
        {
            recorder?.Listen();
        }

        NativeHeap.Configure();
        AppRuntime.DataFolder = folder;

        // Both drawing paths, and every run, play the same dice: which turns bring a second roll would otherwise move a bot's
        // usual turn by more than the drawing does.
        Rng.Source = new Random(Seed);
        // The backend is the shipped game's: a new player meets the rookie tutorial, and every player is pushed the house's inbox
        // messages once online, which the lobby's arrival hears.
        var starting = Task.Run(() => BackendHost.StartAsync(new BackendOptions
        {
            DataFolder = folder, RookieTutorial = isNew, InboxMessages = true, Random = new Random(Seed),
            OlderLobby = player == "older" ? PlayerShare.Everyone : PlayerShare.Nobody,
        }));
        GameContent.Register();
        if (recorder is not null)
        {
            // Heard with the lists' own compiling ahead, a start would leave out of its new list what the old one named.
            CodeReadAhead.StartProfile = null;
            CodeReadAhead.ReturningProfile = null;
        }

        using var shown = window = new GameWindow(AppRuntime.ProductName, openGl ? DrawingPath.OpenGl : DrawingPath.Software);
        var backend = starting.GetAwaiter().GetResult();
        GameContent.Launch(backend.Url);

        var steps = isNew ? NewPlayer(recorder) : player == "older" ? OlderPlayer() : recorder is null ? ReturningPlayer() : ReturningStart(recorder);
        FrameLoop.Add(FramePhase.EndOfFrame, () =>
        {
            if (!AppRuntime.IsQuitRequested && !steps.MoveNext())
            {
                AppRuntime.Quit();
            }
        });
        shown.Run();
        AppRuntime.Shutdown();
        backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Console.WriteLine(JsonSerializer.Serialize(Figures));
    }

    private static IEnumerator<bool> NewPlayer(StartProfileRecorder? recorder)
    {
        foreach (var step in TapWhenShown("Button2"))
        {
            yield return step;
        }

        // The clock starts with the tap itself, as a click that reaches the window between two frames: the frame that handles it
        // counts too.
        var tapped = new Stopwatch();
        foreach (var step in TapWhenShown("GuestSignButton", () => { tapped.Start(); recorder?.Listen(); }))
        {
            yield return step;
        }

        while (!IsInLobby() || !OnScreen.IsTappable("TutorialQuestionPopup/CancelButton"))
        {
            yield return true;
        }

        Note("start_first_s", tapped.Elapsed.TotalSeconds);
        recorder?.Write();
    }

    /// <summary>A returning player's start, heard from the launch to the lobby.</summary>
    private static IEnumerator<bool> ReturningStart(StartProfileRecorder recorder)
    {
        while (!IsInLobby())
        {
            yield return true;
        }

        recorder.Write();
    }

    private static IEnumerator<bool> ReturningPlayer()
    {
        while (!IsInLobby())
        {
            yield return true;
        }

        foreach (var step in MeasureCpu("idle_lobby_cpu", LobbySettleSeconds, LobbyMeasureSeconds))
        {
            yield return step;
        }

        foreach (var step in TapWhenShown("TwoPlayers/Choose"))
        {
            yield return step;
        }

        var rooms = SceneObject.All().Select(item => item.GetComponent<RoomSelectionScroll>()).First(found => found != null)!;
        while (rooms.Data.Count == 0)
        {
            yield return true;
        }

        var room = rooms.Data.Index().Where(entry => !entry.Item.Locked).MinBy(entry => entry.Item.Price).Index;
        foreach (var step in TapWhenShown($"Room {room}/Bottom/PlayArea/PlayButton"))
        {
            yield return step;
        }

        while (GameController.GetCurrentScene() is not GameScene || Traveler.IsTraveling || !IsAskedToRoll())
        {
            yield return true;
        }

        Note("rss_match_mb", PlayBenchmark.ResidentMegabytes());
        foreach (var step in MeasureCpu("match_wait_cpu", SettleSeconds, MeasureSeconds))
        {
            yield return step;
        }

        // From here the server plays for the player too, and only the bots' turns without a kill are timed: a kill has a show of
        // its own, which the figure leaves out. Beside the median of them all stands the median of those in which no pawn left home,
        // which teleports it with a fixed wait on each side of the jump, and how many did: the figure is read with them.
        var wall = Stopwatch.StartNew();
        var turns = new BotTurnLog(() => wall.Elapsed.TotalSeconds);
        turns.Follow();
        var isOver = false;
        ActiveContainer.Get<ISignalBus>().Subscribe<FinishedGameSignal>(_ => isOver = true);
        foreach (var step in TapWhenShown("AutoMoveButton"))
        {
            yield return step;
        }

        var playing = Stopwatch.StartNew();
        var (presenting, presented) = (window!.PresentingTime, window.PicturesPresented);
        while (!isOver && turns.Turns.Count(turn => !turn.HasKill) < BotTurns && playing.Elapsed.TotalSeconds < BotTurnsLimitSeconds
            && GameController.GetCurrentScene() is GameScene)
        {
            yield return true;
        }

        // What the engine's frame leaves out: handing each picture of the match to the window.
        Note("present_frame_ms", (window.PresentingTime - presenting).TotalMilliseconds / Math.Max(1, window.PicturesPresented - presented));

        List<BotTurnLog.BotTurn> timed = [.. turns.Turns.Where(turn => !turn.HasKill)];
        Note("bot_turn_s", turns.MedianSeconds());
        Note("bot_turn_no_teleport_s", turns.MedianSeconds(turn => !turn.Teleports));
        Note("bot_turns_timed", timed.Count);
        Note("bot_turns_teleport", timed.Count(turn => turn.Teleports));

        // Ahead of the figures, for whoever runs the probe by hand; the bench reads only the last line.
        Console.WriteLine(turns.Table(timelines: true));
    }

    /// <summary>
    /// The older lobby at rest, as long as the newer one, then its quick play's match on the older screen, waiting for the player's
    /// roll as the newer match does.
    /// </summary>
    private static IEnumerator<bool> OlderPlayer()
    {
        while (!IsInOlderLobby())
        {
            yield return true;
        }

        foreach (var step in MeasureCpu("idle_older_lobby_cpu", LobbySettleSeconds, LobbyMeasureSeconds))
        {
            yield return step;
        }

        foreach (var step in TapWhenShown("ButtonPlayNow"))
        {
            yield return step;
        }

        while (GameController.GetCurrentScene() is not LegacyGameScene || Traveler.IsTraveling || !IsAskedToRoll())
        {
            yield return true;
        }

        foreach (var step in MeasureCpu("older_match_wait_cpu", SettleSeconds, MeasureSeconds))
        {
            yield return step;
        }
    }

    private static IEnumerable<bool> MeasureCpu(string name, double settleSeconds, double measureSeconds)
    {
        var settled = Stopwatch.StartNew();
        while (settled.Elapsed.TotalSeconds < settleSeconds)
        {
            yield return true;
        }

        var process = Process.GetCurrentProcess();
        var (frames, pictures) = (window!.FramesRun, window.PicturesPresented);
        var (wall, cpu) = (Stopwatch.StartNew(), process.TotalProcessorTime);
        while (wall.Elapsed.TotalSeconds < measureSeconds)
        {
            yield return true;
        }

        process.Refresh();
        var seconds = wall.Elapsed.TotalSeconds;
        Note(name, (process.TotalProcessorTime - cpu).TotalSeconds / seconds);

        // Beside the share of a core, which a loaded machine moves, what the load does not: how often the loop woke and drew.
        Note(name.Replace("_cpu", "_frames_per_s", StringComparison.Ordinal), (window.FramesRun - frames) / seconds);
        Note(name.Replace("_cpu", "_pictures_per_s", StringComparison.Ordinal), (window.PicturesPresented - pictures) / seconds);
    }

    /// <summary>A figure, and beside it the machine's load as it was measured.</summary>
    private static void Note(string name, double value)
    {
        Figures[name] = value;
        Figures[name + BenchCommand.LoadSuffix] = BenchCommand.MachineLoad();
    }

    private static IEnumerable<bool> TapWhenShown(string path, Action? tapped = null)
    {
        while (!OnScreen.IsTappable(path))
        {
            yield return true;
        }

        var target = OnScreen.Find(path).Select(OnScreen.Aim).First(aim => aim.Obstacle is null).Point;
        InputFeed.Tap(target);
        tapped?.Invoke();
        yield return true;
    }

    private static bool IsInLobby() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling;

    public static bool IsInOlderLobby() =>
        GameController.GetCurrentScene() is KorvaneLib.LobbyScene { SceneObject.Name: "AltLobbyScene" } && !Traveler.IsTraveling;

    private static bool IsAskedToRoll() =>
        ActiveContainer.ContainsService(typeof(IGameStateMachine))
        && ActiveContainer.Get<IGameStateMachine>() is { IsLocalTurn: true } machine
        && machine.StateMachine.CurrentState is RollingDiceState && OnScreen.IsTappable("PlayerBox0/DiceButton");
}

using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using BoardGame = Quorrel.Backend.Match.BoardGame;
using MatchDirector = Quorrel.Backend.Match.MatchDirector;
using Quorrel.Lobby;

namespace Quorrel.Workbench;

/// <summary>
/// Many matches over both games and every format, each in a fresh copy of the game and from a position part-way through that its seed
/// draws. Any hang, error or pawn out of step fails the match and names its seed, which plays it again.
/// </summary>
internal static class SoakCommand
{
    /// <summary>Under faults, one match in this many quits the game after the player's first rolls and finishes it in a new start.</summary>
    private const int RestartEvery = 3;

    private const double CallFailureChance = 0.05;
    private const double CutsPerMinute = 0.5;

    private static readonly string[] FaultKinds = ["latency", "calls", "cuts", "restart"];

    private static readonly (BoardGame Game, string Format)[] Variants =
    [
        .. new[] { BoardGame.Vevodiziv, BoardGame.Ludo }
            .SelectMany(game => new[] { MatchPlan.Two, MatchPlan.Four, MatchPlan.Pairs }.Select(format => (game, format))),
    ];

    public static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "How many.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "The first match's seed; each after it takes the next.", DefaultValueFactory = _ => 1 };
        var faults = new Option<string[]?>("--faults")
        {
            Description = "Play on a poor network, with all of these or those named: latency (answers up to 2 s late), calls (one web "
                + $"call in {1 / CallFailureChance:0} lost), cuts (the game-server connection cut at random frames), restart (in one match of "
                + $"{RestartEvery}, the game quit and started again mid-match).",
            Arity = ArgumentArity.ZeroOrMore,
            AllowMultipleArgumentsPerToken = true,
        };
        faults.AcceptOnlyFromAmong(FaultKinds);
        var shots = new Option<string?>("--shots") { Description = "Save a picture of the screen here when a match goes wrong, and each game's log." };
        var verbose = new Option<bool>("--verbose")
        {
            Description = "Log everything down to the debug lines, for the logs that --shots saves; a restarted game from its first rolls "
                + "after the start.",
        };
        var command = new Command("soak", "Play many matches over both games and every format; fail with the seed of any that went wrong.")
        {
            matches, seed, faults, shots, verbose,
        };
        command.SetAction(parsed =>
        {
            var (count, first) = (parsed.GetValue(matches), parsed.GetValue(seed));
            var folder = parsed.GetValue(shots) is { } given ? Directory.CreateDirectory(given).FullName : "";
            var chosen = parsed.GetResult(faults) is null ? "" : string.Join(' ', parsed.GetValue(faults) is { Length: > 0 } named ? named : FaultKinds);
            var failed = 0;
            for (var match = 0; match < count; match++)
            {
                // The variant follows from the seed, so that a failed match's seed plays it again on its own.
                var (game, format) = Variants[((first + match - 1) % Variants.Length + Variants.Length) % Variants.Length];
                var clock = Stopwatch.StartNew();
                var failure = Isolated.Call<string?>(
                    PlayOne, unload: true, (int)game, format, first + match, chosen, folder, parsed.GetValue(verbose));
                var line = $"{game} {format} --seed {first + match}{(chosen == "" ? "" : $" --faults {chosen}")} in {clock.Elapsed.TotalSeconds:0} s";
                Console.WriteLine(failure is null ? $"ok {line}" : $"FAILED {line}: {failure}");
                failed += failure is null ? 0 : 1;
            }

            Console.WriteLine($"{count - failed} of {count} matches were played through without a fault.");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>In the copy: null, or why the match went wrong, as text.</summary>
    /// <param name="faults">The kinds of fault, by name, with spaces between them.</param>
    /// <param name="shots">Where to save the screen of a match that went wrong; nowhere when empty.</param>
    /// <param name="verbose">Whether every logger of the game writes its debug lines too.</param>
    private static string? PlayOne(int game, string format, int seed, string faults, string shots, bool verbose)
    {
        if (verbose)
        {
            LogEverything();
        }

        var kinds = faults.Split(' ');
        var network = kinds.Intersect(FaultKinds[..3]).Any()
            ? new GameFaults(
                seed,
                MaxLatencySeconds: kinds.Contains("latency") ? 2 : 0,
                CallFailureChance: kinds.Contains("calls") ? CallFailureChance : 0,
                CutsPerMinute: kinds.Contains("cuts") ? CutsPerMinute : 0)
            : null;
        var plan = new MatchPlan((BoardGame)game, format, seed) { StartsPartWay = true };
        List<string> problems = [];
        var report = "";
        try
        {
            var launched = Game.Launch(new GameOptions { Seed = seed, Faults = network });
            try
            {
                report = kinds.Contains("restart") && seed % RestartEvery == 0
                    ? PlayWithRestart(launched, plan, shots, verbose)
                    : $"{InLobbyRoom(launched, PointerMatch.Play(launched, plan))}";
            }
            catch (Exception problem)
            {
                problems.Add(problem.Message.Split('\n')[0]);

                // After a restart the first game has quit, and the new start has told what it shows.
                if (AppRuntime.IsPlaying)
                {
                    problems.Add($"The screen says: {string.Join(" / ", launched.Texts)}");
                    if (shots != "")
                    {
                        launched.Screenshot(Path.Combine(shots, $"{plan.Game}-{format}-{seed}.png"));
                    }
                }
            }
            finally
            {
                // What the faults caused is forgiven before the game is checked, so that it cannot hide the rest.
                report += Forgive(launched);
                SaveLog(launched, shots, $"{plan.Game}-{format}-{seed}");
                launched.Dispose();
            }
        }
        catch (Exception problem)
        {
            problems.Add(problem.Message);
        }

        Console.WriteLine($"  {report}");
        return problems.Count == 0 ? null : string.Join(" | ", problems).ReplaceLineEndings(" | ");
    }

    /// <summary>Plays the first rolls, quits the game as a player closes its window, and plays the match out in a new start.</summary>
    private static string PlayWithRestart(Game game, MatchPlan plan, string shots, bool verbose)
    {
        PointerMatch.EnterLobby(game);
        game.Backend.Get<MatchDirector>().Stage(PointerMatch.PartWay(plan));
        PointerMatch.WaitForMatch(game, PointerMatch.PickRoom(game, plan));
        var player = new PointerPlayer(game, ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId(), new Random(plan.Seed));
        var rolls = 1 + plan.Seed / RestartEvery % 2;
        game.RunUntil(
            () =>
            {
                player.Act();
                if (player.CheckAtRest() is { } wrong)
                {
                    throw new InvalidOperationException($"Out of step with the server: {wrong}");
                }

                return player.Rolls >= rolls;
            },
            600);

        var before = $"restarted after {player.Rolls} rolls and {game.Cuts} cuts, ";
        var again = game.Restart();

        // Only plain values travel into the new copy, so the plan is made again there.
        var (board, format, seed) = ((int)plan.Game, plan.Format, plan.Seed);
        var name = $"{plan.Game}-{format}-{seed}-restarted";
        return before + again.Ask(other =>
        {
            // The new start has begun by now, so its own debug lines begin here.
            if (verbose)
            {
                LogEverything();
            }

            try
            {
                return $"{InLobbyRoom(other, PointerMatch.PlayOut(other, new MatchPlan((BoardGame)board, format, seed)))}{Forgive(other)}";
            }
            catch (Exception problem)
            {
                // What the faults caused is forgiven here too, so that only the rest is reported when the new start quits.
                Forgive(other);
                if (shots != "")
                {
                    other.Screenshot(Path.Combine(shots, $"{name}.png"));
                }

                throw new InvalidOperationException(
                    $"{problem.Message.Split('\n')[0]} | The restarted game's screen says: {string.Join(" / ", other.Texts).ReplaceLineEndings(" ")}", problem);
            }
            finally
            {
                SaveLog(other, shots, name);
            }
        });
    }

    /// <summary>
    /// Lowers every logger of the copy to its debug lines. The loggers come into being when first used, so each is made here rather
    /// than taken from those that have logged so far.
    /// </summary>
    private static void LogEverything()
    {
        var loggers = typeof(ILogger).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && !type.IsGenericType && typeof(ILogger).IsAssignableFrom(type))
            .Select(type => type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy))
            .Select(instance => instance?.GetValue(null));
        foreach (var logger in loggers.OfType<ILogger>().Concat(LoggerRegistry.GetLoggers()))
        {
            logger.SetLevel(LogLevels.Debug);
        }
    }

    /// <summary>Every match ends in the lobby, whose chat room the player is soon in, whatever the network did on the way.</summary>
    private static MatchReport InLobbyRoom(Game game, MatchReport report) =>
        game.GetsIntoLobbyChat() ? report : throw new InvalidOperationException("The player never got into the lobby's chat room.");

    /// <summary>
    /// Writes what the game logged, warnings and all, beside the pictures, with where each exception was thrown; nothing when there is
    /// no folder for them.
    /// </summary>
    private static void SaveLog(Game game, string shots, string name)
    {
        if (shots != "")
        {
            File.WriteAllLines(
                Path.Combine(shots, $"{name}.log"),
                game.Log.Select(line => line.Severity == LogSeverity.Exception ? $"{line.Severity} {line.StackTrace}" : $"{line.Severity} {line.Message}"));
        }
    }

    /// <summary>Forgives what the faults are known to cause, and tells how often the connection was cut.</summary>
    private static string Forgive(Game game)
    {
        var forgiven = game.ForgiveFaults();
        return game.Cuts > 0 || forgiven > 0 ? $", {game.Cuts} cuts, {forgiven} errors forgiven" : "";
    }
}

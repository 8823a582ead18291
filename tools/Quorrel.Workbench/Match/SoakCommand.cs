using System.CommandLine;
using System.Diagnostics;
using BoardGame = Quorrel.Backend.Match.BoardGame;

namespace Quorrel.Workbench;

/// <summary>
/// Many matches over both games and every format, each in a fresh copy of the game and from a position part-way through that its seed
/// draws. Any hang, error or pawn out of step fails the match and names its seed, which plays it again.
/// </summary>
internal static class SoakCommand
{
    /// <summary>
    /// How many matches one process plays before a fresh one takes over. Each match leaves some tens of megabytes behind in the
    /// workbench's process that unloading its copy of the game does not give back.
    /// </summary>
    private const int MatchesPerProcess = 20;

    private static readonly (BoardGame Game, string Format)[] Variants =
    [
        .. new[] { BoardGame.Vevodiziv, BoardGame.Ludo }
            .SelectMany(game => new[] { MatchPlan.Two, MatchPlan.Four, MatchPlan.Pairs }.Select(format => (game, format))),
    ];

    public static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "How many.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "The first match's seed; each after it takes the next.", DefaultValueFactory = _ => 1 };
        var faults = FaultsOption($"in one match of {FaultSoak.RestartEvery}, ");
        var shots = new Option<string?>("--shots") { Description = "Save a picture of the screen here when a match goes wrong, and each game's log." };
        var verbose = new Option<bool>("--verbose")
        {
            Description = "Log everything down to the debug lines, for the logs that --shots saves; a restarted game from its first rolls "
                + "after the start.",
        };
        var parallel = new Option<int>("--parallel")
        {
            Description = $"Play in this many lanes at once, each with its own run of the seeds, played in processes of {MatchesPerProcess} "
                + "matches, each with a backend of its own; every match is still reported with its seed.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("soak", "Play many matches over both games and every format; fail with the seed of any that went wrong.")
        {
            matches, seed, faults, shots, verbose, parallel,
        };
        command.SetAction(parsed =>
        {
            var (count, first) = (parsed.GetValue(matches), parsed.GetValue(seed));
            var folder = parsed.GetValue(shots) is { } given ? Directory.CreateDirectory(given).FullName : "";
            var chosen = ChosenFaults(parsed, faults);
            if (parsed.GetValue(parallel) is var processes && (processes > 1 || count > MatchesPerProcess))
            {
                return InProcesses(Math.Clamp(processes, 1, count), count, first, chosen, folder, parsed.GetValue(verbose));
            }

            var failed = 0;
            for (var match = 0; match < count; match++)
            {
                // The variant follows from the seed, so that a failed match's seed plays it again on its own.
                var (game, format) = Variants[((first + match - 1) % Variants.Length + Variants.Length) % Variants.Length];
                var clock = new Quorrel.Testing.RealTime.Patience();
                var failure = Isolated.Call<string?>(
                    PlayOne, unload: true, (int)game, format, first + match, chosen, false, folder, parsed.GetValue(verbose));

                // A machine that stalls, or whose processors are all taken, holds the match back: told, so that it is not read as a slow game.
                var held = clock.Held.TotalSeconds >= 5 ? $", {clock.Held.TotalSeconds:0} s of them kept waiting by the machine" : "";
                var line = $"{game} {format} --seed {first + match}{(chosen == "" ? "" : $" --faults {chosen}")} in {clock.Real.TotalSeconds:0} s{held}";
                Console.WriteLine(failure is null ? $"ok {line}" : $"FAILED {line}: {failure}");
                failed += failure is null ? 0 : 1;
            }

            Console.WriteLine($"{count - failed} of {count} matches were played through without a fault.");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Shares the seeds out in runs that follow one another, one run to each lane, passes on every line they print as it comes, and
    /// counts the matches: one that a process never reported, because it died, counts as failed. A lane plays its run in processes
    /// of <see cref="MatchesPerProcess"/> matches each, one after another, so that what a match leaves behind in its process goes
    /// with that process, and a long soak's memory stays where a short one's is.
    /// </summary>
    private static int InProcesses(int processes, int count, int first, string faults, string shots, bool verbose)
    {
        var clock = Stopwatch.StartNew();
        var failed = 0;
        var gate = new Lock();
        var lanes = Enumerable.Range(0, processes).Select(index => Task.Run(() =>
        {
            var laneStart = first + (index * count / processes);
            var laneEnd = first + ((index + 1) * count / processes);
            for (var start = laneStart; start < laneEnd; start += MatchesPerProcess)
            {
                var lost = PlayInProcess(start, Math.Min(MatchesPerProcess, laneEnd - start), faults, shots, verbose, gate, ref failed);
                lock (gate)
                {
                    failed += lost;
                }
            }
        })).ToArray();
        Task.WaitAll(lanes);
        Console.WriteLine(
            $"{count - failed} of {count} matches were played through without a fault, in {processes} lanes and "
            + $"{clock.Elapsed.TotalMinutes:0} minutes.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Plays a run of seeds in a process of its own: how many of them it never reported.</summary>
    private static int PlayInProcess(int start, int length, string faults, string shots, bool verbose, Lock gate, ref int failed)
    {
        List<string> arguments = ["soak", "--matches", $"{length}", "--seed", $"{start}"];
        arguments.AddRange(faults == "" ? [] : ["--faults", .. faults.Split(' ')]);
        arguments.AddRange(shots == "" ? [] : ["--shots", shots]);
        arguments.AddRange(verbose ? ["--verbose"] : []);
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (var argument in BenchCommand.WorkbenchArguments([.. arguments]))
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;

        // A match's report comes before its verdict, and both are printed together, so that another's lines do not come between.
        var reported = 0;
        List<string> lines = [];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var (isOk, isFailed) = (line.StartsWith("ok ", StringComparison.Ordinal), line.StartsWith("FAILED ", StringComparison.Ordinal));
            if (!line.EndsWith("matches were played through without a fault.", StringComparison.Ordinal))
            {
                lines.Add(line);
            }

            if (isOk || isFailed)
            {
                reported++;
                lock (gate)
                {
                    failed += isFailed ? 1 : 0;
                    lines.ForEach(Console.WriteLine);
                }

                lines.Clear();
            }
        }

        process.WaitForExit();
        if (reported < length)
        {
            lock (gate)
            {
                Console.WriteLine(
                    $"FAILED the process for the {length} matches from --seed {start} ended with exit code {process.ExitCode} after {reported} of them");
            }
        }

        return length - reported;
    }

    /// <summary>The option that names the faults, all of them when it names none.</summary>
    /// <param name="whichMatches">Which matches restart, as the start of the restart's description.</param>
    internal static Option<string[]?> FaultsOption(string whichMatches)
    {
        var faults = new Option<string[]?>("--faults")
        {
            Description = "Play on a poor network, with all of these or those named: latency (answers up to 2 s late), calls (one web "
                + $"call in {1 / FaultSoak.CallFailureChance:0} lost), cuts (the game-server connection cut at random frames), restart "
                + $"({whichMatches}the game quit and started again mid-match).",
            Arity = ArgumentArity.ZeroOrMore,
            AllowMultipleArgumentsPerToken = true,
        };
        faults.AcceptOnlyFromAmong([.. FaultSoak.Kinds]);
        return faults;
    }

    /// <summary>The faults chosen, with spaces between them: none when the option is not given, all when it names none.</summary>
    internal static string ChosenFaults(ParseResult parsed, Option<string[]?> faults) =>
        parsed.GetResult(faults) is null ? "" : string.Join(' ', parsed.GetValue(faults) is { Length: > 0 } named ? named : FaultSoak.Kinds);

    /// <summary>In the copy: null, or why the match went wrong, as text.</summary>
    /// <param name="faults">The kinds of fault, by name, with spaces between them.</param>
    /// <param name="restartAlways">Whether a restart quits this match whatever its seed.</param>
    /// <param name="shots">Where to save the screen of a match that went wrong; nowhere when empty.</param>
    /// <param name="verbose">Whether every logger of the game writes its debug lines too.</param>
    internal static string? PlayOne(int game, string format, int seed, string faults, bool restartAlways, string shots, bool verbose)
    {
        var failure = FaultSoak.Play(
            (BoardGame)game, format, seed, faults.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var report, restartAlways, shots, verbose);
        Console.WriteLine($"  {report}");
        return failure;
    }
}

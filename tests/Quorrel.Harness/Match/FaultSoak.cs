using System.Reflection;
using Quorrel.Backend.Match;
using Quorrel.Lobby;

namespace Quorrel.Harness;

/// <summary>
/// One match of the soak on a poor network, from a position part-way through that its seed draws: late answers, lost web calls, cuts
/// of the game-server connection, and a game quit and started again mid-match. The workbench's soak plays many, the tests a few.
/// </summary>
public static class FaultSoak
{
    /// <summary>Under a restart, one match in this many quits the game after the player's first rolls and finishes it in a new start.</summary>
    public const int RestartEvery = 3;

    public const double CallFailureChance = 0.05;
    public const double CutsPerMinute = 0.5;

    /// <summary>The kinds of fault by name; the first three are the network's.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["latency", "calls", "cuts", "restart"];

    /// <summary>The poor network of the faults named, or null when they name none of the network's.</summary>
    public static GameFaults? NetworkOf(int seed, IReadOnlyCollection<string> kinds) => kinds.Intersect(Kinds.Take(3)).Any()
        ? new GameFaults(
            seed,
            MaxLatencySeconds: kinds.Contains("latency") ? 2 : 0,
            CallFailureChance: kinds.Contains("calls") ? CallFailureChance : 0,
            CutsPerMinute: kinds.Contains("cuts") ? CutsPerMinute : 0)
        : null;

    /// <summary>
    /// Plays the match in a game of its own, with the faults named: null when it went through, or why it went wrong, as text. What
    /// the game printed of it is in <paramref name="report"/>.
    /// </summary>
    /// <param name="restartAlways">Whether a restart quits every match rather than one in <see cref="RestartEvery"/>.</param>
    /// <param name="shots">Where to save the screen of a match that went wrong, and each game's log; nowhere when empty.</param>
    /// <param name="verbose">Whether every logger of the game writes its debug lines too.</param>
    public static string? Play(
        BoardGame board, string format, int seed, IReadOnlyCollection<string> kinds, out string report, bool restartAlways = false,
        string shots = "", bool verbose = false)
    {
        if (verbose)
        {
            LogEverything();
        }

        var plan = new MatchPlan(board, format, seed) { StartsPartWay = true };
        List<string> problems = [];
        report = "";
        try
        {
            var launched = Game.Launch(new GameOptions { Seed = seed, Faults = NetworkOf(seed, kinds) });
            try
            {
                report = kinds.Contains("restart") && (restartAlways || seed % RestartEvery == 0)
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
        var match = player.ServerMatch ?? throw new InvalidOperationException("The server has the player in no match.");
        game.RunUntil(
            () =>
            {
                player.Act();
                if (player.CheckAtRest() is { } wrong)
                {
                    throw new InvalidOperationException($"Out of step with the server: {wrong}");
                }

                return player.Rolls >= rolls || PointerMatch.IsOver(match);
            },
            600);

        // A match that began part-way may end before the player's rolls, when the server played them for him while the connection
        // was cut: there is nothing left to quit then, and the player goes back to the lobby from the results.
        if (player.Rolls < rolls)
        {
            PointerMatch.LeaveResults(game);
            return game.GetsIntoLobbyChat()
                ? $"over after {player.Rolls} rolls and {game.Cuts} cuts, before the restart"
                : throw new InvalidOperationException("The player never got into the lobby's chat room.");
        }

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
        var loggers = Nimbrel.SDK.Reflect.TypeHelpers.FindClassesOfType<ILogger>()
            .Where(type => type.Assembly == typeof(ILogger).Assembly)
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

/*
 * Defines the match command, which plays one match and turns its outcome into a printed line and
 * an exit code, 1 for a failure. The command's action reads the options and hands them to Run,
 * which picks the player: this class's PlayOne without faults, the soak's with them. Either one
 * executes inside a fresh copy of the game, so only numbers, strings and booleans go in, and a
 * null or a failure text comes back.
 */
using System.CommandLine;
using System.Diagnostics;
using BoardGame = Quorrel.Backend.Match.BoardGame;

namespace Quorrel.Workbench;

/// <summary>The real client plays whole matches by pointer, from its launch back to the lobby, each in a fresh copy of the game.</summary>
internal static class MatchCommand
{
    private static readonly Option<int> Seed = new("--seed") { Description = "Seeds the dice, the bots and the player's choices.", DefaultValueFactory = _ => 1 };

    public static Command Create()
    {
        var mode = new Option<string>("--mode") { Description = "vevodiziv or ludo.", DefaultValueFactory = _ => "vevodiziv" };
        mode.AcceptOnlyFromAmong("vevodiziv", "ludo");
        var players = new Option<int>("--players") { Description = "2 or 4.", DefaultValueFactory = _ => 2 };
        players.AcceptOnlyFromAmong("2", "4");
        var pairs = new Option<bool>("--pairs") { Description = "Four players in two teams." };
        var shots = new Option<string?>("--shots") { Description = "Save a picture of the screen at each of the player's moves here." };
        var faults = SoakCommand.FaultsOption("");
        var turns = new Option<bool>("--turns") { Description = "Take the other players' turns apart: where each one's time went." };
        var command = new Command("match", "Play one match by pointer, from launch back to the lobby.") { mode, players, pairs, Seed, faults, shots, turns };
        command.SetAction(parsed =>
        {
            var game = parsed.GetRequiredValue(mode) == "ludo" ? BoardGame.Ludo : BoardGame.Vevodiziv;
            // The pairs option is looked at first and outranks the player count: --pairs with the
            // default of 2 players still gives the four-player team format.
            var format = parsed.GetValue(pairs) ? MatchPlan.Pairs : parsed.GetValue(players) == 4 ? MatchPlan.Four : MatchPlan.Two;
            // The folder is created before the match starts, and its full path is passed on; null
            // means that no pictures are saved.
            var folder = parsed.GetValue(shots) is { } given ? Directory.CreateDirectory(given).FullName : null;
            var outcome = Run(game, format, parsed.GetValue(Seed), SoakCommand.ChosenFaults(parsed, faults), folder, parsed.GetValue(turns));
            Console.WriteLine(outcome.Line);
            return outcome.Failed ? 1 : 0;
        });
        return command;
    }

    /// <param name="faults">The kinds of fault, by name, with spaces between them; none when empty.</param>
    private static (bool Failed, string Line) Run(BoardGame game, string format, int seed, string faults, string? shots, bool turns)
    {
        // The time printed covers making the copy and launching the game as well as the play.
        var clock = Stopwatch.StartNew();

        // Under faults the match is the soak's, from a position part-way through, and a restart quits it whatever its seed.
        var failure = faults == ""
            ? Isolated.Call<string?>(PlayOne, unload: true, (int)game, format, seed, shots, turns)
            : Isolated.Call<string?>(SoakCommand.PlayOne, unload: true, (int)game, format, seed, faults, true, shots ?? "", false);
        var line = $"{game} {format} --seed {seed}{(faults == "" ? "" : $" --faults {faults}")} in {clock.Elapsed.TotalSeconds:0} s";
        return failure is null ? (false, $"ok {line}") : (true, $"FAILED {line}: {failure}");
    }

    /// <summary>In the copy: the match's report, or why it went wrong, as text.</summary>
    private static string? PlayOne(int game, string format, int seed, string? shots, bool turns)
    {
        // The game arrives as a number and is cast back here, because the copy has its own
        // BoardGame type, distinct from the caller's.
        var plan = new MatchPlan((BoardGame)game, format, seed) { ShotsFolder = shots, BotTurns = turns ? new BotTurnLog() : null };
        try
        {
            // Declared outside the using block so that the game is shut down before the report is
            // printed; an error while shutting down then fails the match too.
            MatchReport report;
            using (var launched = Game.Launch(new GameOptions { Seed = seed }))
            {
                report = PointerMatch.Play(launched, plan);
            }

            Console.WriteLine($"  {report}");
            if (plan.BotTurns is { } log)
            {
                Console.WriteLine(log.Table(timelines: true));
            }

            return null;
        }
        catch (Exception problem)
        {
            // Only text can leave the copy, so the exception is reduced to its message, with line
            // breaks replaced to keep the verdict on one line.
            return problem.Message.ReplaceLineEndings(" | ");
        }
    }
}

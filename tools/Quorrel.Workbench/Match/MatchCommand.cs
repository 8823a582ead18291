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
        var command = new Command("match", "Play one match by pointer, from launch back to the lobby.") { mode, players, pairs, Seed, shots };
        command.SetAction(parsed =>
        {
            var game = parsed.GetRequiredValue(mode) == "ludo" ? BoardGame.Ludo : BoardGame.Vevodiziv;
            var format = parsed.GetValue(pairs) ? MatchPlan.Pairs : parsed.GetValue(players) == 4 ? MatchPlan.Four : MatchPlan.Two;
            var folder = parsed.GetValue(shots) is { } given ? Directory.CreateDirectory(given).FullName : null;
            var outcome = Run(game, format, parsed.GetValue(Seed), folder);
            Console.WriteLine(outcome.Line);
            return outcome.Failed ? 1 : 0;
        });
        return command;
    }

    public static Command CreateSoak()
    {
        var matches = new Option<int>("--matches") { Description = "How many.", DefaultValueFactory = _ => 20 };
        var command = new Command(
            "soak",
            "Play many matches over both games and every format, each from a position part-way through that its seed draws; fail with the seed of any that went wrong.")
        {
            matches, Seed,
        };
        command.SetAction(parsed =>
        {
            (BoardGame Game, string Format)[] variants =
            [
                .. new[] { BoardGame.Vevodiziv, BoardGame.Ludo }
                    .SelectMany(game => new[] { MatchPlan.Two, MatchPlan.Four, MatchPlan.Pairs }.Select(format => (game, format))),
            ];
            var failed = 0;
            var first = parsed.GetValue(Seed);
            var count = parsed.GetValue(matches);
            for (var match = 0; match < count; match++)
            {
                var (game, format) = variants[match % variants.Length];
                var outcome = Run(game, format, first + match, null, partWay: true);
                Console.WriteLine(outcome.Line);
                failed += outcome.Failed ? 1 : 0;
            }

            Console.WriteLine($"{count - failed} of {count} matches were played through without a fault.");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    private static (bool Failed, string Line) Run(BoardGame game, string format, int seed, string? shots, bool partWay = false)
    {
        var clock = Stopwatch.StartNew();
        var failure = Isolated.Call<string?>(PlayOne, unload: true, (int)game, format, seed, shots, partWay);
        var took = $"{clock.Elapsed.TotalSeconds:0} s";
        return failure is null
            ? (false, $"ok {game} {format} --seed {seed} in {took}")
            : (true, $"FAILED {game} {format} --seed {seed} in {took}: {failure}");
    }

    /// <summary>In the copy: the match's report, or why it went wrong, as text.</summary>
    private static string? PlayOne(int game, string format, int seed, string? shots, bool partWay)
    {
        var plan = new MatchPlan((BoardGame)game, format, seed) { ShotsFolder = shots, StartsPartWay = partWay };
        try
        {
            MatchReport report;
            using (var launched = Game.Launch(new GameOptions { Seed = seed }))
            {
                report = PointerMatch.Play(launched, plan);
            }

            Console.WriteLine($"  {report}");
            return null;
        }
        catch (Exception problem)
        {
            return problem.Message.ReplaceLineEndings(" | ");
        }
    }
}

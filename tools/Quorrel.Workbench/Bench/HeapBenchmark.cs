using BoardGame = Quorrel.Backend.Match.BoardGame;

namespace Quorrel.Workbench;

/// <summary>
/// Many matches in one process, each in a copy of the game that is let go afterwards, as the soak plays them: what a copy leaves
/// behind shows as live heap and as memory mappings that grow from one match to the next.
/// </summary>
internal sealed class HeapBenchmark : IBenchmark
{
    private const int FirstCount = 2;
    private const int LastCount = 20;

    public Dictionary<string, double> Measure(double referenceMilliseconds)
    {
        (BoardGame Game, string Format)[] variants =
        [
            .. new[] { BoardGame.Vevodiziv, BoardGame.Ludo }
                .SelectMany(game => new[] { MatchPlan.Two, MatchPlan.Four, MatchPlan.Pairs }.Select(format => (game, format))),
        ];
        var (first, firstMappings) = (0L, 0);
        for (var match = 1; match <= LastCount; match++)
        {
            var (game, format) = variants[match % variants.Length];
            Isolated.Call<bool>(PlayOne, unload: true, (int)game, format, match);

            if (match == FirstCount)
            {
                (first, firstMappings) = (LiveHeap(), Mappings());
            }
        }

        var (last, lastMappings) = (LiveHeap(), Mappings());
        return new()
        {
            ["heap_after_2_mb"] = first / 1048576.0,
            ["heap_after_20_mb"] = last / 1048576.0,
            ["heap_growth_ratio"] = (double)last / first,
            ["mappings_per_match"] = (double)(lastMappings - firstMappings) / (LastCount - FirstCount),
        };
    }

    /// <summary>In the copy: a soak's match, from a position part-way through.</summary>
    private static bool PlayOne(int game, string format, int seed)
    {
        using var launched = Game.Launch(new GameOptions { Seed = seed });
        PointerMatch.Play(launched, new MatchPlan((BoardGame)game, format, seed) { StartsPartWay = true });
        return true;
    }

    /// <summary>What is still reachable once the copies of the game that were let go have been collected.</summary>
    private static long LiveHeap()
    {
        // An unloaded copy goes in stages: its finalisers run, and only then can what they held go.
        for (var i = 0; i < 8; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public static int Mappings() => File.ReadLines("/proc/self/maps").Count();
}

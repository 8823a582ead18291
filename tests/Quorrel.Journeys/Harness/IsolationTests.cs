using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorrel.Journeys;

/// <summary>Counts what the whole process holds; the other tests keep their copies of the game, so it runs in a host of its own.</summary>
[CollectionDefinition(nameof(AloneInTheProcess), DisableParallelization = true)]
public sealed class AloneInTheProcess;

[Collection(nameof(AloneInTheProcess))]
public class IsolationTests
{
    private const int Games = 8;

    /// <summary>The first games compile what all of them share, and the code heaps they grow are used again by those that follow.</summary>
    private const int WarmGames = 5;

    /// <summary>
    /// Each game that stayed in memory kept a hundred or two mappings of code and loader heaps; one host for the tests died at the
    /// kernel's limit on them.
    /// </summary>
    /// <remarks>A restarted game makes the copy of its new start inside its own, which must go with it.</remarks>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_that_was_launched_and_let_go_leaves_neither_its_copy_nor_its_mappings_behind(bool restarted)
    {
        List<int> mappings = [];
        for (var i = 0; i < Games; i++)
        {
            var copy = LaunchAndLetGo(restarted);
            for (var pass = 0; pass < 8 && copy.IsAlive; pass++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }

            Assert.False(copy.IsAlive, $"The copy of game {i + 1} is still in memory after it was let go.");
            mappings.Add(File.ReadLines("/proc/self/maps").Count());
        }

        // A game whose copy stays behind adds about two hundred, and so does every such game after it. One whose copy goes leaves
        // about a dozen for each copy, which the runtime keeps of every copy it unloads, even of one that only loaded the game's
        // assemblies: a page or two of each image compiled ahead and scraps of its heaps' reservations. A copy loads the game through
        // links of its own, so that it runs the code compiled ahead, and a restarted game's two copies so leave up to forty and some
        // at times, still far from the two hundred of a copy held. The process grows besides, at
        // whichever game the runtime picks: a library of the framework loaded the first time a game takes a path that needs it, its
        // own loader and code heaps growing for the code that all copies share. On a single busy core those came in the last games,
        // twenty to ninety at once, and put the sum over the bound with no copy left behind. They come once, not with every game, so
        // what a game leaves is the least that one of the last games added.
        var added = mappings.Skip(WarmGames).Select((count, game) => count - mappings[WarmGames - 1 + game]).ToList();
        var growth = string.Join(", ", added);
        Assert.True(
            added.Min() < 70, $"The process's mappings after each game: {string.Join(", ", mappings)}; the last games added {growth}.");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LaunchAndLetGo(bool restarted)
    {
        var isolation = new Isolation();
        isolation.Twin(typeof(IsolationTests).GetMethod(nameof(PlayBriefly), BindingFlags.NonPublic | BindingFlags.Static)!)
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [restarted], null);
        isolation.Unload();
        return new WeakReference(isolation);
    }

    /// <summary>In the copy: a game on a backend of its own, which logs in and reaches the lobby, and may quit and start again.</summary>
    private static void PlayBriefly(bool restarted)
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);
        if (restarted)
        {
            game.Restart();
        }
    }
}

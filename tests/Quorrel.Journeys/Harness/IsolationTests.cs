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
    /// Each game that stayed in memory kept a hundred or so mappings of code and loader heaps; one host for the tests died at the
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

        // A game that stays behind adds about a hundred; one that goes leaves a few dozen at most, more in a debug build, as the
        // runtime's own heaps settle.
        var growth = mappings[^1] - mappings[WarmGames - 1];
        Assert.True(growth < 35 * (Games - WarmGames), $"The process's memory mappings after each game: {string.Join(", ", mappings)}.");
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

namespace Quorrel.Journeys;

/// <summary>
/// The rookie tutorial in the shipped window, whose lesson plays at its own pace for half a minute: a class of its own, so that it
/// runs beside the other window journeys rather than after them.
/// </summary>
public sealed class RookieTutorialWindowTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-rookie-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A new player's start in the game as it is shipped: the fox asks about the rules, "Show me" is the answer, and the tutorial's
    /// hand points at the first card's Play and then at the room's Play, where the player taps, through the fox's lesson and into a
    /// match of a few rolls.
    /// </summary>
    [Fact]
    public void A_new_player_follows_the_rookie_tutorial_into_a_match_and_closes_the_window_with_no_error()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Shipped(display.Name, Desktop, "--data", folder);
        NewGuest.Walk(folder, display, game, (window, backend, steps) =>
        {
            steps.FollowRookieTutorial(() => backend.Number("SELECT count(*) FROM stakes") == 1);

            NewGuest.RollUntilAPawnLeaves(display, turns: 4);
            NewGuest.CloseMidMatchWithNoError(folder, display, game, window, steps);
        });
    }
}

using System.Runtime.CompilerServices;

namespace Quorrel.Journeys;

/// <summary>A new guest's way in the shipped window on the game's own backend, from an empty data folder, and out of a match.</summary>
internal static class NewGuest
{
    /// <summary>
    /// Sets the game's window at 540 by 960, accepts the terms and logs in as a guest on the game's own backend, then walks the rest
    /// of the journey, keeping what the player saw if it fails.
    /// </summary>
    public static void Walk(
        string folder, VirtualDisplay display, ChildProcess game, Action<string, StoredData, FirstSteps> walk, [CallerMemberName] string journey = "") =>
        Evidence.Kept(display, Path.Combine(folder, "logs", "game.log"), game, () =>
        {
            var window = display.FindWindow("Quorrel");

            // At 540 by 960 the picture is at half size, so a point of the layout, from the bottom left, is at (x / 2, 960 - y / 2).
            display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");
            using var backend = new StoredData(folder);
            var steps = new FirstSteps(display);
            steps.LogInAsGuest(() => backend.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL") == 1);
            walk(window, backend, steps);
        }, journey);

    /// <summary>
    /// Waits for the board to be dealt, then rolls whenever the dice wait for the player until a pawn has left its yard, or until
    /// the player has rolled that many turns.
    /// </summary>
    public static void RollUntilAPawnLeaves(VirtualDisplay display, int turns = int.MaxValue)
    {
        var board = new MatchOnScreen(display);
        Assert.True(RealTime.SpinUntil(board.IsDealt, ChildProcess.HangLimit), "The board never came with the player's pawns at home.");

        // A roll counts once its dice show after the click, however long a busy machine takes to show them. A pawn leaves only on a
        // five, which a busy machine's slower turns may not bring for a while.
        var (clicked, rolls) = (false, 0);
        Until(
            () =>
            {
                if (clicked && !board.IsTrayBlank())
                {
                    (clicked, rolls) = (false, rolls + 1);
                }

                return board.HasLeftHome() || rolls >= turns;
            },
            () =>
            {
                if (board.IsTrayBlank())
                {
                    display.Click(MatchOnScreen.Tray.X, MatchOnScreen.Tray.Y);
                    clicked = true;
                    SpinWait.SpinUntil(() => !board.IsTrayBlank(), TimeSpan.FromSeconds(3));
                }
            },
            TimeSpan.FromSeconds(1),
            2 * ChildProcess.HangLimit);
        Assert.True(rolls > 0, "A pawn left without the player's roll.");
    }

    /// <summary>
    /// Closes the window by its close box in a match, which asks whether to leave it first, and leaves: the game ends in order, and
    /// neither its console nor its log has an error.
    /// </summary>
    public static void CloseMidMatchWithNoError(string folder, VirtualDisplay display, ChildProcess game, string window, FirstSteps steps)
    {
        display.Close(window);
        steps.LeaveTheMatch(() => game.HasExited);
        ExitsWithNoError(folder, game);
    }

    private static void ExitsWithNoError(string folder, ChildProcess game)
    {
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Lines, line => !line.StartsWith("Drawing with"));
        var log = File.ReadAllLines(Path.Combine(folder, "logs", "game.log"));
        Assert.DoesNotContain(log, line => line.StartsWith("[Error]") || line.StartsWith("[Exception]"));
    }

    /// <summary>Does the step again whenever the condition has not come to hold within the wait, as a player does who sees nothing happen.</summary>
    private static void Until(Func<bool> condition, Action step, TimeSpan wait, TimeSpan? limit = null)
    {
        var patience = new RealTime.Patience();
        do
        {
            Assert.True(!patience.IsOver(limit ?? ChildProcess.HangLimit), "It never happened.");
            step();
        }
        while (!SpinWait.SpinUntil(condition, wait));
    }
}

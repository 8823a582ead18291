using Quorrel.Backend;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;

namespace Quorrel.Journeys;

/// <summary>The shipped game on a backend that runs apart from it, killed in the middle of a match and started again.</summary>
public sealed class RestartMidMatchTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";
    private const int Player = 0;
    private const int Bot = 2;

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-restart-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_game_killed_mid_match_and_started_again_comes_back_into_the_match_and_finishes_it()
    {
        var backendFolder = Path.Combine(folder, "backend");
        var gameFolder = Path.Combine(folder, "game");
        await using var backend = await BackendHost.StartAsync(new BackendOptions { DataFolder = backendFolder });
        var hall = backend.Get<MatchHall>();
        var gate = backend.Get<RealtimeGate>();
        var layout = BoardLayout.Vevodiziv;

        // The player's roll moves nothing; the bot's then takes its last pawn into the goal.
        backend.Get<MatchDirector>().Stage(new MatchScript
        {
            FirstZone = Player,
            Dice = [1, 3, 1, 2],
            Pawns = new Dictionary<int, int[]> { [Bot] = [layout.Goal, layout.Goal, layout.Goal, layout.Goal - 3] },
        });
        using var display = new VirtualDisplay();
        var log = Path.Combine(gameFolder, "logs", "game.log");
        MatchRoom match;
        using (var game = Start(display, backend, gameFolder))
        {
            match = Evidence.Kept(display, log, game, () =>
            {
                // As a new player does at 540 by 960: the terms, a guest login, the first card and its first room.
                using var stored = new StoredData(backendFolder);
                var steps = new FirstSteps(display);
                steps.LogInAsGuest(() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL") == 1);
                steps.PlayFirstRoom(() => Inside(gate, () => hall.Matches.Count) == 1);

                // The room is listed as soon as the player sits down; its game exists only once every seat is taken.
                var room = Inside(gate, () => hall.Matches[0]);
                var began = RealTime.SpinUntil(() => room.Game is { Phase: not Phase.NotStarted }, ChildProcess.HangLimit);
                Assert.True(began, "The match never began.");
                return room;
            });
            game.Kill();
        }

        var accountId = match.Seats.Single(seat => !seat.IsBot).AccountId;
        var zone = backend.Get<Zone>();
        Assert.True(RealTime.SpinUntil(() => !zone.IsOnline(accountId), ChildProcess.HangLimit), "The server never noticed the kill.");

        using var again = Start(display, backend, gameFolder);
        Evidence.Kept(display, log, again, () =>
        {
            Assert.True(RealTime.SpinUntil(() => zone.IsOnline(accountId), ChildProcess.HangLimit), "The game never came back.");
            Assert.Same(match, Inside(gate, () => hall.MatchOf(accountId)));

            // The restarted game has the player's turn on screen: a click on the tray rolls, and the bot's turn then ends the match.
            Until(() => match.Game.TurnZone == Bot || match.IsOver, () => display.Click(180, 810), TimeSpan.FromSeconds(2));
            Assert.True(RealTime.SpinUntil(() => match.IsOver, ChildProcess.HangLimit), "The match never ended.");

            // The results are on the restarted game's screen, and their Continue takes the player back to the lobby, long before the
            // server would let the match go by itself (two minutes after its end). A loaded machine may take a while to reload the match.
            Until(
                () => Inside(gate, () => hall.MatchOf(accountId)) is null,
                () => display.Click(270, 623),
                TimeSpan.FromSeconds(3),
                TimeSpan.FromSeconds(90));
            Assert.Equal([Bot], match.Game.Winners);
            Assert.DoesNotContain(File.ReadAllLines(log), line => line.StartsWith("[Error]") || line.StartsWith("[Exception]"));
        });
    }

    private static ChildProcess Start(VirtualDisplay display, BackendHost backend, string data)
    {
        var game = ChildProcess.Ours(display.Name, Desktop, "--connect", backend.Url, "--data", data);
        var window = display.FindWindow("Quorrel");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");
        return game;
    }

    /// <summary>
    /// Reads the match hall as the server's own work does, one piece at a time: read from outside, a list that the server is adding
    /// to can show a match that is counted but not yet there.
    /// </summary>
    private static T Inside<T>(RealtimeGate gate, Func<T> read)
    {
        var value = default(T)!;
        gate.Run(() => value = read());
        return value;
    }

    private static void Until(Func<bool> condition, Action step, TimeSpan wait, TimeSpan? limit = null)
    {
        var start = RealTime.Now;
        do
        {
            Assert.True(RealTime.Since(start) < (limit ?? ChildProcess.HangLimit), "It never happened.");
            step();
        }
        while (!SpinWait.SpinUntil(condition, wait));
    }
}

namespace Quorrel.Journeys;

/// <summary>The shipped game on a backend in its own process, which is killed in the middle of a match and started again.</summary>
public sealed class BackendRestartMidMatchTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";
    private const uint PlayGreen = 0x46D45F;
    private const long StartingCoins = 10000;

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-backend-restart-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_match_that_the_restarted_backend_no_longer_has_ends_in_the_lobby_with_the_stake_given_back()
    {
        // Held to the end, so that nothing takes it while the backend is down between its two starts.
        using var port = new HeldPort();
        var address = port.Address;
        var backendFolder = Path.Combine(folder, "backend");
        var gameFolder = Path.Combine(folder, "game");
        using var display = new VirtualDisplay();
        using var stored = new StoredData(backendFolder);
        using (var backend = Serve(address, backendFolder))
        {
            using var game = ChildProcess.Ours(display.Name, Desktop, "--connect", $"http://{address}", "--data", gameFolder);
            Evidence.Kept(display, Path.Combine(gameFolder, "logs", "game.log"), game, () =>
            {
                var window = display.FindWindow("Quorrel");
                display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");

                // As a new player does at 540 by 960: the terms, a guest login, the first card and its first room, until a stake is held.
                var steps = new FirstSteps(display);
                steps.LogInAsGuest(() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL") == 1);
                steps.PlayFirstRoom(() => stored.Number("SELECT count(*) FROM stakes") == 1);

                // The backend goes down in the middle of the match, once the game has its board up with the player's pawns at home.
                var board = new MatchOnScreen(display);
                Assert.True(RealTime.SpinUntil(board.IsDealt, ChildProcess.HangLimit), "The board never came with the pawns at home.");
                Assert.True(stored.Number("SELECT amount FROM balances WHERE currency = 'Coins'") < StartingCoins);

                backend.Kill();

                // The same address and folder, as a player who restarts their server does; the game keeps running all the while.
                using var again = Serve(address, backendFolder);
                Assert.True(RealTime.SpinUntil(() => stored.Number("SELECT count(*) FROM stakes") == 0, ChildProcess.HangLimit));
                Assert.Equal(StartingCoins, stored.Number("SELECT amount FROM balances WHERE currency = 'Coins'"));

                // The game finds its way back to the lobby, where the first mode card's Play button shows, and not to a dead board. The
                // pointer leaves the button, which it would otherwise light up.
                display.Do("mousemove 5 480");
                display.WaitForPixel(181, 669, PlayGreen);
                Assert.Equal(0, game.Terminate());

                // The requests and sockets that failed while the backend was away are logged as errors; nothing else may have thrown.
                // The match's pets are asked for as it starts, and a request that the backend's end refused is reported as a failure
                // nobody awaited, as the pets' own rule says.
                var log = File.ReadAllLines(Path.Combine(gameFolder, "logs", "game.log"));
                Assert.DoesNotContain(log, line => line.StartsWith("[Exception]")
                    && !line.StartsWith($"[Exception] RestResponseException: Connection refused ({address})", StringComparison.Ordinal));
            });
        }
    }

    private static ChildProcess Serve(string address, string data)
    {
        var backend = ChildProcess.Ours(null, Desktop, "--serve", "--listen", address, "--data", data);
        backend.WaitForLine(line => line.StartsWith("Serving", StringComparison.Ordinal));
        return backend;
    }
}

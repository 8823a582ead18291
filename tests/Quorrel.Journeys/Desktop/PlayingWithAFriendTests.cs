using System.Net;
using System.Net.Sockets;
using Quorrel.Testing;

namespace Quorrel.Journeys;

/// <summary>
/// Two friends meet as the README says: one backend served on its own beyond loopback, and two shipped games that connect to it over
/// TLS, each from a fresh data folder and in a window of its own, played by mouse and keyboard alone, while a capture of both ports
/// reads what crosses them.
/// </summary>
public sealed class PlayingWithAFriendTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";

    /// <summary>How long a match of two left to the game may last, however the dice fall, before the journey gives up.</summary>
    private static readonly TimeSpan MatchLimit = TimeSpan.FromMinutes(8);

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-friends-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Both start as new players, with the terms and a guest login and no walkthrough in the way. The owner opens a private match of
    /// Ludo with the master's clock, turbo and VIP, the shortest that the options make it, and copies its code from the waiting room;
    /// the friend types it into the join popup; the owner starts with the seats still free. Neither touches the board: each one's clock
    /// runs out once, and the game plays on for them to the end, where both see the results and go back to the lobby. The backend has
    /// settled the match of Ludo for both, one winner and one loser.
    /// </summary>
    [Fact]
    public void Two_friends_meet_on_a_served_backend_and_play_a_private_match_of_the_game_chosen_to_its_end()
    {
        var port = FreePort();
        var backendFolder = Path.Combine(folder, "backend");
        using var backend = ChildProcess.Shipped(null, Desktop, "--serve", "--listen", $"0.0.0.0:{port}", "--data", backendFolder);
        var serving = backend.WaitForLine(line => line.StartsWith("Serving", StringComparison.Ordinal)).Split(' ');
        var (url, fingerprint) = (serving[Array.IndexOf(serving, "--connect") + 1], serving[Array.IndexOf(serving, "--fingerprint") + 1]);
        Assert.Equal($"https://127.0.0.1:{port}", url);
        using var stored = new StoredData(backendFolder);
        using var capture = new TrafficCapture(port, (int)stored.Number("SELECT port FROM ports WHERE purpose = 'game-server'"));
        using var ownerDisplay = new VirtualDisplay();
        using var friendDisplay = new VirtualDisplay();
        var ownerFolder = Path.Combine(folder, "owner");
        var friendFolder = Path.Combine(folder, "friend");
        using var owner = ChildProcess.Shipped(ownerDisplay.Name, Desktop, "--connect", url, "--fingerprint", fingerprint, "--data", ownerFolder);
        using var friend = ChildProcess.Shipped(friendDisplay.Name, Desktop, "--connect", url, "--data", friendFolder);
        var (ownerSteps, friendSteps) = (new FirstSteps(ownerDisplay), new FirstSteps(friendDisplay));
        var (ownerWay, friendWay) = (new FriendSteps(ownerDisplay), new FriendSteps(friendDisplay));

        // Each game keeps what its player saw under a name of its own, the owner's inside the friend's.
        Evidence.Kept(friendDisplay, Path.Combine(friendFolder, "logs", "game.log"), friend, journey: "FriendOfPrivateMatch", walk: () =>
            Evidence.Kept(ownerDisplay, Path.Combine(ownerFolder, "logs", "game.log"), owner, journey: "OwnerOfPrivateMatch", walk: () =>
            {
                Place(ownerDisplay);
                Place(friendDisplay);
                ownerSteps.LogInAsGuest(() => Accepted() >= 1);
                friendSteps.LogInAsGuest(() => Accepted() == 2);

                ownerWay.OpenPrivateMatches(ownerSteps.IsLobbyShown);
                ownerWay.CreateLudoMasterTurboVip();
                var code = ownerWay.CopyCode();

                friendWay.OpenPrivateMatches(friendSteps.IsLobbyShown);
                friendWay.JoinWith(code, () => stored.Number("SELECT count(*) FROM stakes") == 2);

                // Between the waiting room and its question there is a moment with neither; the match has begun once neither comes back.
                ownerWay.StartMatch(() => !SpinWait.SpinUntil(
                    () => ownerWay.IsWaitingRoomShown() || ownerWay.IsStartQuestionShown(), TimeSpan.FromSeconds(2)));

                var settled = SpinWait.SpinUntil(() => stored.Number("SELECT count(*) FROM match_log WHERE game = 'ludo'") == 2, MatchLimit);
                Assert.True(settled, "The match was never settled as one of Ludo for both.");
                Assert.True(SpinWait.SpinUntil(() => ownerWay.AreResultsShown() && friendWay.AreResultsShown(), ChildProcess.HangLimit),
                    "The results never showed to both.");
                ownerWay.LeaveResults(ownerSteps.IsLobbyShown);
                friendWay.LeaveResults(friendSteps.IsLobbyShown);

                Assert.Equal(0, stored.Number("SELECT count(*) FROM stakes"));
                Assert.Equal(1, stored.Number("SELECT count(*) FROM match_log WHERE won_coins > 0"));
                Assert.Equal(1, stored.Number("SELECT count(*) FROM games_played WHERE won = 1"));
                Assert.Equal(1, stored.Number("SELECT count(*) FROM games_played WHERE won = 0"));
                foreach (var (game, gameFolder) in new[] { (owner, ownerFolder), (friend, friendFolder) })
                {
                    Assert.Equal(0, game.Terminate());
                    Assert.DoesNotContain(File.ReadAllLines(Path.Combine(gameFolder, "logs", "game.log")),
                        line => line.StartsWith("[Error]") || line.StartsWith("[Exception]"));
                }
            }));
        Assert.Equal(0, backend.Terminate());

        // The friend trusted the host on first use, by the fingerprint that it printed. Nothing of the web calls, the push socket or
        // the game server crossed in the clear: no request line, no login token, no command.
        Assert.Contains($"127.0.0.1:{port} {fingerprint}", File.ReadAllLines(Path.Combine(friendFolder, "trusted-hosts.txt")));
        Assert.True(capture.Segments > 1000, $"The capture saw only {capture.Segments} segments.");
        Assert.All(["HTTP/1.1", "Bearer", "lobby.ping", "room.joinPrivateMatch"], plain => Assert.False(capture.Holds(plain), $"'{plain}' crossed in the clear."));

        long Accepted() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL");
    }

    /// <summary>The window at the size whose places the steps know, in the display's top left corner.</summary>
    private static void Place(VirtualDisplay display)
    {
        var window = display.FindWindow("Quorrel");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

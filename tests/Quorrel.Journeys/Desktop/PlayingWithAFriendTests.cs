using System.Security.Cryptography;
using System.Text;
using Quorrel.Backend.Account;
using Quorrel.Testing;

namespace Quorrel.Journeys;

/// <summary>
/// Two friends meet as the README says: one backend served on its own machine beyond loopback, and two shipped games on another
/// machine that connect to it over TLS by the address the host printed, each from a fresh data folder and in a window of its own,
/// played by mouse and keyboard alone, while a capture on the link between the two machines reads what crosses it. The two machines
/// are two network namespaces of this one (<see cref="TwoMachines"/>).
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
    /// settled the match of Ludo for both, one winner and one loser, and neither a login token nor a game-server password that it
    /// issued crossed the link in the clear.
    /// </summary>
    [Fact]
    public void Two_friends_meet_on_a_served_backend_and_play_a_private_match_of_the_game_chosen_to_its_end()
    {
        using var machines = new TwoMachines();
        var backendFolder = Path.Combine(folder, "backend");

        // The backend takes whichever port is free on its machine, and the address it prints says which.
        using var backend = ChildProcess.ShippedOn(machines.Host, null, Desktop, "--serve", "--listen", "0.0.0.0:0", "--data", backendFolder);
        var serving = backend.WaitForLine(line => line.StartsWith("Serving", StringComparison.Ordinal)).Split(' ');
        var fingerprint = serving[Array.IndexOf(serving, "--connect") + 3];
        var port = new Uri(serving[Array.IndexOf(serving, "--connect") + 1]).Port;
        Assert.Equal(($"https://127.0.0.1:{port}", "--fingerprint"), (serving[Array.IndexOf(serving, "--connect") + 1], serving[^2]));
        Assert.NotEqual(0, port);
        var url = $"https://{TwoMachines.HostAddress}:{port}";
        backend.WaitForLine(line => line == $"From another machine: ./play --connect {url} --fingerprint {fingerprint}");
        using var stored = new StoredData(backendFolder);
        var gameServerPort = (int)stored.Number("SELECT port FROM ports WHERE purpose = 'game-server'");
        using var capture = machines.OnFriends(() => new TrafficCapture(port, gameServerPort));
        using var ownerDisplay = new VirtualDisplay();
        using var friendDisplay = new VirtualDisplay();
        var ownerFolder = Path.Combine(folder, "owner");
        var friendFolder = Path.Combine(folder, "friend");
        using var owner = ChildProcess.ShippedOn(
            machines.Friends, ownerDisplay.Name, Desktop, "--connect", url, "--fingerprint", fingerprint, "--data", ownerFolder);
        using var friend = ChildProcess.ShippedOn(machines.Friends, friendDisplay.Name, Desktop, "--connect", url, "--data", friendFolder);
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

                // Between the waiting room and its question there is a moment with neither; the match has begun once neither comes back, and a
                // question that a busy machine brings up later than that is still answered while the match is awaited.
                ownerWay.StartMatch(() => !SpinWait.SpinUntil(
                    () => ownerWay.IsWaitingRoomShown() || ownerWay.IsStartQuestionShown(), TimeSpan.FromSeconds(2)));

                var settled = RealTime.SpinUntil(() =>
                {
                    ownerWay.AnswerALateStartQuestion();
                    return stored.Number("SELECT count(*) FROM match_log WHERE game = 'ludo'") == 2;
                }, MatchLimit);
                Assert.True(settled, "The match was never settled as one of Ludo for both.");
                Assert.True(RealTime.SpinUntil(() => ownerWay.AreResultsShown() && friendWay.AreResultsShown(), ChildProcess.HangLimit),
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
        // the game server crossed in the clear: no request line, no command, and none of the secrets that the backend issued to the
        // two, which it keeps by their hashes: a login token and a game-server password each at least.
        Assert.Contains($"{TwoMachines.HostAddress}:{port} {fingerprint}", File.ReadAllLines(Path.Combine(friendFolder, "trusted-hosts.txt")));
        Assert.True(capture.Segments > 1000, $"The capture saw only {capture.Segments} segments.");
        Assert.All(["HTTP/1.1", "Bearer", "lobby.ping", "room.joinPrivateMatch"], plain => Assert.False(capture.Holds(plain), $"'{plain}' crossed in the clear."));
        var issued = stored.Texts($"SELECT hash FROM tokens WHERE kind IN ('{nameof(TokenKind.Login)}', '{nameof(TokenKind.GameServer)}')");
        Assert.True(issued.Count >= 4, $"The backend keeps only {issued.Count} secrets.");
        var planted = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Assert.Equal([planted], SecretsIn([.. "x="u8, .. Encoding.ASCII.GetBytes(planted), .. "&"u8], [HashOf(planted)]));
        Assert.Empty(SecretsIn(capture.Bytes, issued));

        long Accepted() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL");
    }

    /// <summary>
    /// Those of the secrets, known by their hashes, that the bytes hold in the clear. The backend's secrets are each 64 lowercase hex
    /// digits, so every such stretch is hashed and looked for.
    /// </summary>
    private static List<string> SecretsIn(byte[] bytes, IReadOnlyCollection<string> hashes)
    {
        const int Length = 64;
        var wanted = hashes.ToHashSet(StringComparer.OrdinalIgnoreCase);
        List<string> found = [];
        for (var (at, run) = (0, 0); at < bytes.Length; at++)
        {
            run = bytes[at] is >= (byte)'0' and <= (byte)'9' or >= (byte)'a' and <= (byte)'f' ? run + 1 : 0;
            if (run >= Length && Encoding.ASCII.GetString(bytes, at - Length + 1, Length) is var secret && wanted.Contains(HashOf(secret)))
            {
                found.Add(secret);
            }
        }

        return found;
    }

    private static string HashOf(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>The window at the size whose places the steps know, in the display's top left corner.</summary>
    private static void Place(VirtualDisplay display)
    {
        var window = display.FindWindow("Quorrel");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");
    }
}

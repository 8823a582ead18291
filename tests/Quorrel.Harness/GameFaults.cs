using Quorrel.Chat;
using Quorrel.Domain.Chat;
using Quorrel.Lobby;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Harness;

/// <summary>
/// A poor network for one game: late answers and lost web calls, which the engine plays, and cuts of the game-server connection at
/// random frames, which the harness makes as a failing network would.
/// </summary>
/// <param name="Seed">Draws all of it, so that a run that went wrong can be played again.</param>
public sealed record GameFaults(int Seed, double MaxLatencySeconds = 2, double CallFailureChance = 0.05, double CutsPerMinute = 0.5)
{
    /// <summary>
    /// What the game logs as an error when one of these faults strikes, and rides out. Anything else that is logged still fails.
    /// </summary>
    public static readonly IReadOnlyList<string> Forgiven =
    [
        // A lost web call, in its own words, and each caller that passes them on: the web layer, the settings, the login. A call
        // whose answer comes later than its time-out says so instead.
        "Connection failed",
        "Request timeout",

        // A login call lost after the platform's own: it has no status and no body, the login screen says it did not work and
        // gives the buttons back.
        "Code: Native Message: UNKNOWN",

        // A country lost on the way, for which the start goes on with the rest of the world's.
        "Error fetching country code",

        // A call that the start needs was lost, so the start stops and its notice offers to try again.
        "Device Id (request error)",
        "Failed to initialize store",
        "Code: InitializationError",
        "Startup error detected",

        // A room list lost on the way, which sends the player back to the modes to choose again, and a mode list lost on the way,
        // whose connection notice asks for it again.
        "Cannot retrieve rooms",
        "Cannot retrieve game modes",

        // A chat room list lost on the way, which the chat asks for again; the lobby's room is joined when it comes.
        "LobbyChatService: Specified lobby chat room id is not valid",
        "Specified lobby chat room is unavailable.",

        // A late choice that reached the server after the turn it was for had ended; the next status moves the game on.
        "That is not yours to do now.",
    ];

    /// <summary>
    /// A voice login whose credential call was lost on the way: the voice says so, stays logged out, and its login then ends in that
    /// state, which the match's voice reports in its turn. The match is played on without voice.
    /// </summary>
    public const string LostVoiceCredential = "Login Error Rest Response";

    public const string VoiceStayedOut = "Failed to login to VoIp system due to 'LoggedOut'";

    /// <summary>
    /// A join of the lobby's chat room whose frame found the push socket closed and was dropped, so that it timed out. A cut of the
    /// game-server connection logs the player out, which closes the push socket until the login comes back. The lobby tries the join
    /// again 5 s later, and afresh at its next entry, so this is forgiven only under faults and only once the player is in the room.
    /// </summary>
    public const string ChatJoinTimedOut = "ZrChatRoom: error joining room 408";

    public NetworkFaultPlan Network => new(Seed, TimeSpan.FromSeconds(MaxLatencySeconds), CallFailureChance);
}

public sealed partial class Game
{
    private GameFaults? faults;
    private Random? cutChance;

    /// <summary>How often the game-server connection has been cut under <see cref="GameOptions.Faults"/>.</summary>
    public int Cuts { get; private set; }

    /// <summary>
    /// Forgives the errors that <see cref="GameFaults.Forgiven"/> names, and a timed-out chat join when the player then gets into the
    /// lobby's room, and gives their number.
    /// </summary>
    public int ForgiveFaults() => ForgiveVoiceLeftOut() + GameFaults.Forgiven.Sum(Forgive) + ForgiveTimedOutChatJoins();

    /// <summary>
    /// Whether the player is in the lobby's chat room, or gets there within the limit while the lobby shows, as one who stays in the
    /// lobby does. False away from the lobby.
    /// </summary>
    public bool GetsIntoLobbyChat(double limitSeconds = 60)
    {
        bool InRoom() => ActiveContainer.ContainsService(typeof(ILobbyChatService))
            && ActiveContainer.Get<ILobbyChatService>().DefaultChatRoom?.JoinStatus == ZrChatRoom.UserStatus.Joined;

        // A notice of a lost connection that comes up meanwhile waits for its button, which a person in the lobby taps.
        try
        {
            RunUntil(() => !PointerPlayer.ConfirmNotice(this) && (InRoom() || GameController.GetCurrentScene() is not LobbyScene), limitSeconds);
        }
        catch (TimeoutException)
        {
        }

        return InRoom();
    }

    /// <summary>
    /// A voice login that stayed logged out is forgiven only after a lost credential call, one for each, and only under faults: any
    /// other cause is still a fault.
    /// </summary>
    private int ForgiveVoiceLeftOut()
    {
        if (faults is null)
        {
            return 0;
        }

        var (lost, pardons) = (0, 0);
        foreach (var line in Log.Where(line => line.Severity >= LogSeverity.Error))
        {
            if (line.Message.Contains(GameFaults.LostVoiceCredential))
            {
                lost++;
            }
            else if (line.Message.Contains(GameFaults.VoiceStayedOut) && lost > 0)
            {
                (lost, pardons) = (lost - 1, pardons + 1);
            }
        }

        return Forgive(GameFaults.VoiceStayedOut, pardons);
    }

    private int ForgiveTimedOutChatJoins()
    {
        if (faults is null || !Log.Any(line => line.Severity >= LogSeverity.Error && line.Message.Contains(GameFaults.ChatJoinTimedOut)))
        {
            return 0;
        }

        // A game that has quit left the lobby before the next attempt, and that ended the join: its next start joins the room at its
        // own lobby entry, where the soak looks for the player in it.
        return !AppRuntime.IsPlaying || GetsIntoLobbyChat() ? Forgive(GameFaults.ChatJoinTimedOut) : 0;
    }

    private void StartFaults(GameFaults? chosen)
    {
        faults = chosen;
        if (chosen is null)
        {
            NetworkFaults.TurnOff();
            return;
        }

        NetworkFaults.TurnOn(chosen.Network);
        cutChance = new Random(chosen.Seed + 1);
    }

    /// <summary>Cuts the connection at a random frame, once the player is logged in to the game server.</summary>
    private void CutAtRandom()
    {
        if (faults is not { CutsPerMinute: > 0 } || backend is null || GameController.Current is null
            || !ActiveContainer.ContainsService(typeof(ISmartFoxTransport))
            || ActiveContainer.Get<ISmartFoxTransport>().SmartFox is not { IsConnected: true, MySelf: not null }
            || !ActiveContainer.ContainsService(typeof(ILobbyMode)))
        {
            return;
        }

        if (cutChance!.NextDouble() < faults.CutsPerMinute * FrameSeconds / 60)
        {
            Cuts++;
            DropConnection();
        }
    }
}

using Quorrel.GameServer;

namespace Quorrel.Backend.Realtime;

/// <summary>Commands and hooks run one at a time, inside the <see cref="RealtimeGate"/>, and only for players who have logged in.</summary>
public sealed class RealtimeRoutes
{
    [field: Bounded(BoundedAttribute.GameData)]
    internal Dictionary<string, Action<CommandRequest>> Commands { get; } = [];

    [field: Bounded(BoundedAttribute.GameData)]
    internal List<Action<PlayerLogin>> LoginHooks { get; } = [];

    [field: Bounded(BoundedAttribute.GameData)]
    internal List<Func<PlayerSession, bool>> ResumeHooks { get; } = [];

    [field: Bounded(BoundedAttribute.GameData)]
    internal List<Action<PlayerSession>> EnteredHooks { get; } = [];

    [field: Bounded(BoundedAttribute.GameData)]
    internal List<Action<PlayerSession>> LeftHooks { get; } = [];

    [field: Bounded(BoundedAttribute.GameData)]
    internal Dictionary<string, Func<IEnumerable<Room>>> Groups { get; } = [];

    /// <summary>The one handler of an extension command. It answers through the request, when the client expects an answer.</summary>
    public void On(string command, Action<CommandRequest> handler) => Commands.Add(command, handler);

    /// <summary>Runs before the login is answered, to add to the answer's data and to the user's first variables.</summary>
    public void OnLogin(Action<PlayerLogin> hook) => LoginHooks.Add(hook);

    /// <summary>A chance to put a returning player back into a room; true when it did. Otherwise the player joins the lobby.</summary>
    public void OnResume(Func<PlayerSession, bool> hook) => ResumeHooks.Add(hook);

    /// <summary>Runs once the player has logged in and joined a room: the place for what is pushed unasked.</summary>
    public void OnEntered(Action<PlayerSession> hook) => EnteredHooks.Add(hook);

    /// <summary>The rooms that a client lists when it subscribes to the group; a group without lister lists none.</summary>
    public void OnGroup(string group, Func<IEnumerable<Room>> rooms) => Groups.Add(group, rooms);

    /// <summary>Runs after a logout or a lost connection.</summary>
    public void OnLeft(Action<PlayerSession> hook) => LeftHooks.Add(hook);
}

/// <summary>A login about to be answered. Other players in a game room can see the <paramref name="Variables"/>.</summary>
public sealed record PlayerLogin(long AccountId, int UserId, WireObject Parameters, WireObject Data, WireObject Variables);

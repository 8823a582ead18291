/*
 * Turns each frame from the server into a change of the client's rooms and users, and then into an
 * event. Receive runs inside ProcessEvents, so nothing here takes a lock. It hands pongs to Pong
 * and other frames to Apply, which picks a handler by type; the handler updates the shared state
 * and returns the event's type and parameters. Receive raises the event last, so listeners see the
 * new state. User entries, exits and room variables take effect only for LastJoinedRoom, so the
 * join must come first.
 */
using System.Collections;
using Quorrel.GameServer.Protocol;

namespace Quorrel.GameServer;

public sealed partial class GameServerClient
{
    /// <summary>The local user: null until the login and after the logout.</summary>
    public IServerUser? MySelf { get; private set; }

    /// <summary>
    /// Set by a join and cleared by ForgetLogin; an exit frame leaves it in place, even one for the
    /// local user.
    /// </summary>
    public ServerRoom? LastJoinedRoom { get; private set; }

    public RoomManager RoomManager { get; private set; } = new();

    public UserManager UserManager { get; private set; } = new();

    // A lag of so many milliseconds is kept boxed once it has been seen.
    private const int MostKeptLag = 1000;
    /// <summary>
    /// Indexed by the lag itself and shared by all clients: the first lag of 42 fills slot 42 and
    /// later ones reuse that box, while 1000 is boxed anew each time.
    /// </summary>
    private static readonly object?[] KeptLags = new object?[MostKeptLag];
    private readonly ServerEvent pong = new(ServerEventType.PingPong, []);

    /// <summary>
    /// The arrival time was taken when the network delivered the frame, so waiting for the pump
    /// does not add to the measured lag.
    /// </summary>
    private void Receive(Frame frame, long arrivedAt)
    {
        if (Debug)
        {
            // Log only queues the message, so it reaches its listener in a later pump, after this
            // frame's event.
            Log(ClientLogLevel.Debug, $"Received {frame.Type}");
        }

        (string Type, Hashtable Parameters)? happened = null;
        // Hides the field of the same name; it stays null unless the frame is a ping.
        ServerEvent? pong = null;
        try
        {
            if (frame.Type == FrameType.Ping)
            {
                pong = Pong(frame.Body, arrivedAt);
            }
            else
            {
                happened = Apply(frame.Type, frame.Body);
            }
        }
        catch (Exception error) when (error is InvalidCastException or InvalidDataException)
        {
            // Wrongly typed or missing entries end the connection, since the frame may have been
            // applied in part. ConnectionLost follows separately, once the network side has ended.
            Raise(ServerEventType.SocketError, new() { [ServerEventKeys.ErrorMessage] = $"Malformed {frame.Type}: {error.Message}" });
            DestroySocket();
            return;
        }

        // Raised outside the try, so that an InvalidCastException from a listener is not taken for
        // a malformed frame.
        if (pong is not null)
        {
            Raise(pong);
        }
        else if (happened is var (type, parameters))
        {
            Raise(type, parameters);
        }
    }

    /// <summary>Updates the rooms and users, and gives the event to raise; none for news of a room or user that is out of sight.</summary>
    private (string, Hashtable)? Apply(FrameType type, WireObject body) => type switch
    {
        FrameType.Login => ApplyLogin(body),
        FrameType.LoginError => (ServerEventType.LoginError, AsParameters(body)),
        FrameType.Logout => ApplyLogout(),
        FrameType.Extension => ApplyExtension(body),
        FrameType.SubscribeGroup => ApplySubscription(body),
        FrameType.UnsubscribeGroup => ApplyUnsubscription(body),
        FrameType.RoomJoin => ApplyJoin(body),
        FrameType.RoomJoinError => (ServerEventType.RoomJoinError, AsParameters(body)),
        FrameType.UserEnterRoom when RoomOf(body) is { } room =>
            (ServerEventType.UserEnterRoom, new() { [ServerEventKeys.Room] = room, [ServerEventKeys.User] = AddUser(room, Required(body.GetObject(FrameKeys.User))) }),
        FrameType.UserExitRoom when RoomOf(body) is { } room && room.GetUserById(body.GetInt(FrameKeys.UserId)) is { } user => ApplyExit(room, user),
        FrameType.UserVariables when UserManager.Find(body.GetInt(FrameKeys.UserId)) is { } user =>
            (ServerEventType.UserVariablesUpdate, new() { [ServerEventKeys.User] = user, [ServerEventKeys.ChangedVars] = user.Apply(body.GetObject(FrameKeys.Variables)) }),
        FrameType.RoomVariables when RoomOf(body) is { } room =>
            (ServerEventType.RoomVariablesUpdate, new() { [ServerEventKeys.Room] = room, [ServerEventKeys.ChangedVars] = room.Apply(body.GetObject(FrameKeys.Variables)) }),
        FrameType.ModeratorMessage => (ServerEventType.ModeratorMessage, AsParameters(body)),
        FrameType.AdminMessage => (ServerEventType.AdminMessage, AsParameters(body)),
        _ => null,
    };

    private (string, Hashtable) ApplyLogin(WireObject body)
    {
        // ReadUser registers the user in UserManager too, so later frames find the same object by
        // its id.
        MySelf = ReadUser(Required(body.GetObject(FrameKeys.User)), isItMe: true);
        return (ServerEventType.Login, new() { [ServerEventKeys.User] = MySelf, [ServerEventKeys.Data] = body.GetObject(FrameKeys.Data) ?? new WireObject() });
    }

    private (string, Hashtable) ApplyLogout()
    {
        ForgetLogin();
        return (ServerEventType.Logout, []);
    }

    /// <summary>
    /// Serves both a logout, which leaves the socket open, and Detach. The managers are replaced,
    /// not emptied, so a listener that kept an old one still has its contents. The lag monitor
    /// stays readable but stopped; only EnableLagMonitor starts a new one.
    /// </summary>
    private void ForgetLogin()
    {
        LagMonitor?.Stop();
        MySelf = null;
        LastJoinedRoom = null;
        CurrentZone = null;
        RoomManager = new RoomManager();
        UserManager = new UserManager();
    }

    private (string, Hashtable) ApplyExtension(WireObject body)
    {
        var parameters = new Hashtable { [ServerEventKeys.Cmd] = Required(body.GetString(FrameKeys.Cmd)), [ServerEventKeys.Params] = body.GetObject(FrameKeys.Params) ?? new WireObject() };
        // A response for a room other than the last joined is still raised, just without the Room
        // parameter.
        if (RoomOf(body) is { } room)
        {
            parameters[ServerEventKeys.Room] = room;
        }

        return (ServerEventType.ExtensionResponse, parameters);
    }

    /// <summary>
    /// The one event that every pong raises again, with the lag as it now stands: a connection at rest hears a pong every few seconds,
    /// and hearing it should not allocate. A listener that keeps the event finds the latest lag in it.
    /// </summary>
    private ServerEvent Pong(WireObject body, long arrivedAt)
    {
        // The sample goes in before the average is read. It is half the round trip: 80 ms between
        // sending and arrival counts as 40.
        LagMonitor?.AddSample(body.GetLong(FrameKeys.SentAt), arrivedAt);
        var lag = LagMonitor?.AveragePingTime ?? 0;
        pong.Params[ServerEventKeys.LagValue] = lag is >= 0 and < MostKeptLag ? KeptLags[lag] ??= lag : (object)lag;
        return pong;
    }

    private (string, Hashtable) ApplySubscription(WireObject body)
    {
        // Checked first, because a refusal need not name a group.
        if (body.ContainsKey(FrameKeys.ErrorMessage))
        {
            return (ServerEventType.RoomGroupSubscribeError, AsParameters(body));
        }

        var groupId = Required(body.GetString(FrameKeys.GroupId));
        // Entries that are not objects are skipped. ToList builds the rooms once, so the manager
        // and the event share the same instances.
        var rooms = (body.GetArray(FrameKeys.Rooms) ?? []).OfType<WireObject>().Select(ReadRoom).ToList();
        RoomManager.SetGroup(groupId, rooms);
        return (ServerEventType.RoomGroupSubscribe, new() { [ServerEventKeys.GroupId] = groupId, [ServerEventKeys.NewRooms] = rooms });
    }

    private (string, Hashtable) ApplyUnsubscription(WireObject body)
    {
        // The group is removed whatever the reply says; the error entry only decides which event
        // is raised.
        RoomManager.RemoveGroup(Required(body.GetString(FrameKeys.GroupId)));
        var failed = body.ContainsKey(FrameKeys.ErrorMessage);
        return (failed ? ServerEventType.RoomGroupUnsubscribeError : ServerEventType.RoomGroupUnsubscribe, AsParameters(body));
    }

    private (string, Hashtable) ApplyJoin(WireObject body)
    {
        var description = Required(body.GetObject(FrameKeys.Room));
        var room = LastJoinedRoom = ReadRoom(description);
        // Must come before the new users are read, or they would be dropped along with those of
        // the previous room.
        UserManager.ForgetOthers(_ => true);
        foreach (var user in (description.GetArray(FrameKeys.Users) ?? []).OfType<WireObject>())
        {
            AddUser(room, user);
        }

        return (ServerEventType.RoomJoin, new() { [ServerEventKeys.Room] = room });
    }

    /// <summary>
    /// The event still carries the user object, so listeners can read its name after it has been
    /// removed.
    /// </summary>
    private (string, Hashtable) ApplyExit(ServerRoom room, IServerUser user)
    {
        room.RemoveUser(user.Id);
        UserManager.ForgetOthers(other => other == user);
        return (ServerEventType.UserExitRoom, new() { [ServerEventKeys.Room] = room, [ServerEventKeys.User] = user });
    }

    /// <summary>
    /// Null both when the body has no room id and when it names a room other than the last joined.
    /// </summary>
    private ServerRoom? RoomOf(WireObject body) => body.TryGet(FrameKeys.RoomId, out int id) && LastJoinedRoom?.Id == id ? LastJoinedRoom : null;

    private ServerUser AddUser(ServerRoom room, WireObject description)
    {
        var user = ReadUser(description, isItMe: false);
        user.SetPlayerId(description.GetInt(FrameKeys.PlayerId), room);
        room.AddUser(user);
        return user;
    }

    /// <summary>
    /// Reuses the user known under this id, so references held elsewhere stay current. Name and
    /// isItMe count only on creation; privilege and variables are taken from each description.
    /// </summary>
    private ServerUser ReadUser(WireObject description, bool isItMe)
    {
        var id = description.GetInt(FrameKeys.Id);
        var user = UserManager.Find(id) ?? UserManager.Add(new ServerUser(id, description.GetString(FrameKeys.Name) ?? "", isItMe));
        user.PrivilegeId = description.GetInt(FrameKeys.Privilege);
        user.Apply(description.GetObject(FrameKeys.Variables));
        return user;
    }

    /// <summary>
    /// Always builds a new room and registers it nowhere, so a joined room is a different object
    /// from the one listed in its group.
    /// </summary>
    private static ServerRoom ReadRoom(WireObject description)
    {
        var room = new ServerRoom(description.GetInt(FrameKeys.Id), description.GetString(FrameKeys.Name) ?? "", description.GetString(FrameKeys.Group) ?? "")
        {
            IsGame = description.GetBool(FrameKeys.IsGame),
            MaxUsers = description.GetInt(FrameKeys.MaxUsers),
            IsPasswordProtected = description.GetBool(FrameKeys.HasPassword),
        };
        room.Apply(description.GetObject(FrameKeys.Variables));
        return room;
    }

    /// <summary>
    /// The entries keep their frame keys, so listeners look them up by those.
    /// </summary>
    private static Hashtable AsParameters(WireObject body) => new(body.ToDictionary());

    /// <summary>
    /// Its exception is one that Receive catches, so a missing entry is reported as a malformed
    /// frame.
    /// </summary>
    private static T Required<T>(T? value) where T : class => value ?? throw new InvalidDataException("A required entry is missing.");
}

/*
 * Plays one guest's side of a match through a real client. Connect wires the listeners that log
 * in, report ready in a game room and record the commands and statuses heard. Act, called again
 * and again by the table, looks at the room's latest status and sends whatever the turn calls for.
 * Tests read the same state through Status, Variable, Heard and Winners, which need a joined room
 * except for the last two.
 */
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Match;

/// <summary>A player who knows only what the wire tells it, and who takes the first move on offer.</summary>
internal sealed class WirePlayer(TestBackend backend, TestGuest guest)
{
    /// <summary>
    /// Version of the status last handled. Act is called far more often than the status changes,
    /// and would otherwise send the same action twice.
    /// </summary>
    private int actedOnVersion = -1;

    public GameServerClient Client { get; private set; } = null!;

    public long Id => guest.Id;

    public TestGuest Guest => guest;

    /// <summary>
    /// When false, Act does nothing and the player lets its turns run by.
    /// </summary>
    public bool Plays { get; set; } = true;

    /// <summary>
    /// Kept in order of arrival and only added to, since MatchTable.Ask finds new answers by
    /// skipping the old count.
    /// </summary>
    public List<(string Command, WireObject Params)> Heard { get; } = [];

    public List<WireObject> Statuses { get; } = [];

    /// <summary>The data of the last login's answer.</summary>
    public WireObject LoginData { get; private set; } = [];

    public ServerRoom Room => Client.LastJoinedRoom!;

    public WireObject Status => Variable("status");

    public int Zone => Client.MySelf!.GetVariable("playerZone")!.GetIntValue();

    public bool IsAutoMoving => Room.GetVariable("autoMove")!.GetBoolValue();

    /// <summary>
    /// Null until a "winners" command arrives, because FindLast then returns an empty tuple.
    /// </summary>
    public WireObject? Winners => Heard.FindLast(heard => heard.Command == "winners").Params;

    public WireObject Variable(string name) => Room.GetVariable(name)!.GetObjectValue()!;

    public bool IsDue(string state) => Status["state"] as string == state && Status.GetInt("playerTurnZone") == Zone;

    public void Connect()
    {
        // A new client each time, while Heard and Statuses keep what earlier connections brought.
        Client = new GameServerClient(backend.Time);
        // The login can go out only once the socket is up, so it waits for this event. All
        // listeners are in place before Connect is called below.
        Client.AddEventListener(ServerEventType.Connection, _ =>
            Client.Send(new ZoneLoginRequest($"{Id}", guest.GameServerPassword, Backend.Realtime.Zone.Name)));
        // It pings once logged in, as the game does, or the server would let it go as silent.
        Client.AddEventListener(ServerEventType.Login, login =>
        {
            LoginData = (WireObject)login.Params["data"]!;
            Client.EnableLagMonitor(true, intervalSeconds: 2);
        });
        Client.AddEventListener(ServerEventType.ExtensionResponse, heard =>
            Heard.Add(((string)heard.Params["cmd"]!, (WireObject)heard.Params["params"]!)));
        Client.AddEventListener(ServerEventType.RoomJoin, _ => OnRoomJoined());
        Client.AddEventListener(ServerEventType.RoomVariablesUpdate, update =>
            Statuses.AddRange(((List<string>)update.Params["changedVars"]!).Contains("status") ? [Status] : []));
        Client.Connect(new ConnectionConfig { Port = backend.Get<RealtimeServer>().Port });
    }

    /// <summary>
    /// Commands that begin with "room." go out without a room, the others to the room last joined.
    /// </summary>
    public void Send(string command, WireObject? parameters = null) =>
        Client.Send(new ExtensionRequest(command, parameters, command.StartsWith("room.") ? null : Room));

    public void Act()
    {
        // The order counts: IsAutoMoving and Status read variables of the room, so a joined game
        // room is checked first.
        if (!Plays || Client.LastJoinedRoom is not { IsGame: true } || IsAutoMoving || Status.GetInt("version") == actedOnVersion)
        {
            return;
        }

        // Noted even when it is someone else's turn, as nothing is due until the version changes.
        actedOnVersion = Status.GetInt("version");
        if (IsDue("PREPARING_MOVE"))
        {
            Send("quorrel.rolledDice");
            Send("quorrel.acceptDice", new WireObject { ["diceIndex"] = 0 });
        }
        else if (IsDue("MOVING"))
        {
            Send("quorrel.move", FirstMove());
        }
        else if (IsDue("END_TURN"))
        {
            Send("quorrel.endTurn");
        }
    }

    /// <summary>
    /// Returns the first movement of the first pawn on offer, with the server's own values. It
    /// needs at least one offer, so it is called when a move is due.
    /// </summary>
    public WireObject FirstMove()
    {
        var offer = Client.MySelf!.GetVariable("currentDiceRollToMovement")!.GetObjectValue()!.GetArray("movementsByPawns")!.GetObject(0)!;
        var pawn = offer.GetObject("pawn")!.GetObject("pawnId")!;
        var dice = offer.GetArray("movements")!.GetObject(0)!["rollValues"];
        return new WireObject { ["diceValues"] = dice, ["zone"] = pawn["zone"], ["pawnId"] = pawn["id"] };
    }

    private void OnRoomJoined()
    {
        // Versions of the new room may repeat those of the last one, and its first status must not
        // be taken for handled.
        actedOnVersion = -1;
        if (Room.IsGame)
        {
            Send("game.clientReady", new WireObject { ["id"] = Id });
        }
    }
}

/*
 * Turns the frames of one connection into logins, logouts, room lists and extension commands, and
 * answers them over that connection. Handle picks the path by frame type: LogIn checks a request
 * and hands a good one to Admit, which builds the session, answers and runs the hooks, while
 * Dispatch takes a logged-in player's command to its handler. They share the session field, which
 * counts only while the zone still holds that same session. RealtimeServer runs Handle and LogOut
 * inside the gate, and the plain collections of the zone and its rooms rely on that.
 */
using Microsoft.Extensions.Logging;
using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Backend.Realtime;

/// <summary>The conversation with one connection, through any number of logins and logouts.</summary>
internal sealed class ZonePeer(
    FrameConnection connection, Zone zone, RealtimeGate gate, IZoneAccounts accounts, RealtimeRoutes routes, Pace pace, ILogger log)
{
    private const short UnknownZone = 1;
    private const short BadCredentials = 3;
    private const short AlreadyLoggedIn = 6;
    private const short LoginFailed = 28;

    /// <summary>
    /// Can outlast its place in the zone when a newer login replaces it, so decisions go through
    /// Player instead.
    /// </summary>
    private PlayerSession? session;

    /// <summary>None once a newer login of the same account has taken over.</summary>
    private PlayerSession? Player => session is not null && zone.Find(session.AccountId) == session ? session : null;

    public bool IsLoggedIn => Player is not null;

    public void Handle(Frame frame)
    {
        switch (frame.Type)
        {
            case FrameType.Login:
                LogIn(frame.Body);
                break;
            case FrameType.Logout:
                LogOut();
                connection.Send(new Frame(FrameType.Logout));
                break;
            case FrameType.Extension when Player is { } player:
                Dispatch(player, frame.Body);
                break;
            case FrameType.Extension:
                log.LogDebug("Ignored a command from a connection that has not logged in.");
                break;

            // A group's rooms are shown only to a player who has logged in; before that, and for a group that lists nothing, the
            // subscription is simply granted.
            case FrameType.SubscribeGroup when Player is not null && frame.Body[FrameKeys.GroupId] is string group && routes.Groups.TryGetValue(group, out var rooms):
                connection.Send(new Frame(FrameType.SubscribeGroup,
                    new WireObject { [FrameKeys.GroupId] = group, [FrameKeys.Rooms] = WireArray.Of(rooms().Select(room => room.Summary())) }));
                break;
            case FrameType.Ping or FrameType.SubscribeGroup or FrameType.UnsubscribeGroup:
                connection.Send(frame);
                break;
            default:
                connection.Abort();
                break;
        }
    }

    /// <summary>
    /// Also runs when the connection ends, so it has to bear being called twice. After a takeover
    /// Player is null, and the newer session of the account stays untouched.
    /// </summary>
    public void LogOut()
    {
        if (Player is { } player)
        {
            Remove(player);
        }

        session = null;
    }

    /// <summary>
    /// The order matters: credentials are checked only for the right zone and when both are
    /// strings. A missing name or password gets the same answer as a wrong one.
    /// </summary>
    private void LogIn(WireObject request)
    {
        if (Player is not null)
        {
            RefuseLogin(AlreadyLoggedIn, "This connection is already logged in.");
        }
        else if (request[FrameKeys.Zone] is not Zone.Name)
        {
            RefuseLogin(UnknownZone, "There is no such zone.");
        }
        else if (request[FrameKeys.UserName] is string name && request[FrameKeys.Password] is string password && accounts.Authenticate(name, password) is { } id)
        {
            Admit(id, request[FrameKeys.Params] as WireObject ?? new WireObject());
        }
        else
        {
            RefuseLogin(BadCredentials, "Wrong user name or password.");
        }
    }

    private void Admit(long accountId, WireObject parameters)
    {
        // The older connection is usually a dead one whose loss we have not noticed yet.
        if (zone.Find(accountId) is { } older)
        {
            // Removed before it is disconnected, so the hooks for leaving run ahead of the new
            // login. When the older connection ends later, its peer finds no Player and removes
            // nothing again.
            Remove(older);
            older.Disconnect();
        }

        var login = new PlayerLogin(accountId, zone.UserIdOf(accountId), parameters, new() { [ServerEvents.LoginKeys.Time] = gate.NowMilliseconds }, new());
        PlayerSession player;
        try
        {
            player = new PlayerSession(connection, login.UserId, accounts.Describe(accountId));
            using var speaking = Cultures.Speak(player.Culture);
            routes.LoginHooks.ForEach(hook => hook(login));
        }
        catch
        {
            // Nothing of the new session is in the zone yet, so there is nothing to take back; the
            // older session is already gone.
            RefuseLogin(LoginFailed, "The server could not complete the login.");
            throw;
        }

        player.Send(new Frame(FrameType.Login, new WireObject { [FrameKeys.User] = player.Describe(), [FrameKeys.Data] = login.Data }));
        player.SetVariables(login.Variables);
        // Pushes find the player only from here on, so none through the zone can overtake the
        // login's answer.
        zone.Add(session = player);
        using (Cultures.Speak(player.Culture))
        {
            // Any stops at the first hook that returns true, so later ones are not asked; with no
            // hooks at all the player joins the lobby.
            if (!routes.ResumeHooks.Any(resume => resume(player)))
            {
                zone.Lobby.Join(player);
            }
        }

        routes.EnteredHooks.ForEach(hook => gate.Run(() =>
        {
            using (Cultures.Speak(player.Culture))
                hook(player);
        }));
    }

    private void Remove(PlayerSession player)
    {
        // The zone removes by account id, whichever session it holds, so callers pass only the one
        // it holds now. By the time the hooks run, the player is offline and in no room.
        zone.Remove(player);
        player.Room?.Leave(player);
        routes.LeftHooks.ForEach(hook => gate.Run(() => hook(player)));
    }

    private void RefuseLogin(short code, string message) =>
        connection.Send(new Frame(FrameType.LoginError, new WireObject { [FrameKeys.ErrorCode] = code, [FrameKeys.ErrorMessage] = message }));

    private void Dispatch(PlayerSession player, WireObject body)
    {
        if (body[FrameKeys.Cmd] is not string command || body[FrameKeys.Params] is not WireObject parameters)
        {
            connection.Abort();
            return;
        }

        using var speaking = Cultures.Speak(player.Culture);
        var request = new CommandRequest(player, command, parameters, body[FrameKeys.RoomId] as int?);
        // Checked before the lookup, so unknown commands are held to the pace too.
        if (!pace.TryPass(PaceTable.OfCommand(command), player.AccountId, player.From))
        {
            request.Refuse(Pace.Refusal);
            return;
        }

        if (!routes.Commands.TryGetValue(command, out var handler))
        {
            log.LogWarning("Unknown game-server command {Command}", command.ReplaceLineEndings(" "));
            request.Refuse("Unknown command.");
            return;
        }

        try
        {
            handler(request);
        }
        catch (ApiException refusal)
        {
            request.Refuse(refusal.Message);
        }
        catch (InvalidCastException error)
        {
            // A failed cast counts as the client sending a value of the wrong type, so a handler's
            // own bad cast is reported the same way.
            log.LogWarning("Malformed {Command}: {Reason}", command, error.Message);
            request.Refuse("Malformed request.");
        }
        catch
        {
            request.Refuse("The server failed.");
            throw;
        }
    }
}

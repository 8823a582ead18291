/*
 * Subscribes to the client's events on construction and turns them into stored state and signals.
 * A variables event goes first to the subclass, through CreateOrUpdateRoomVariables or
 * CreateOrUpdateUserVariables, and is then announced if the result belongs to the joined room or
 * the local user. Users entering and leaving change the list behind Users. Outgoing commands are
 * checked for being empty before they reach the client.
 */
using Korvane.SDK.GameFramework.Signals;
using KorvaneLib.Services.SmartFoxService.User;

namespace Quorrel.Match;

/// <summary>Keeps the variables and users of the joined room, announces their changes, and sends requests.</summary>
public abstract class BaseGameService : IGameService
{
    /// <summary>
    /// This signal and the next are refilled and published again for each event, so a listener
    /// should copy what it needs instead of keeping the signal.
    /// </summary>
    private readonly RoomVariablesSignal roomVariablesReceived = new();
    private readonly UserVariablesSignal userVariablesReceived = new();
    /// <summary>The users in the order they entered.</summary>
    private readonly List<IUser> UsersLUT = [];

    /// <summary>
    /// Field initialisers of a subclass have run by now, but its constructor body has not, so
    /// handlers may rely only on the former.
    /// </summary>
    protected BaseGameService() => SubscribeToServerEvents();

    public IRoomVariables? RoomVariables { get; protected set; }

    public IUserVariables? UserVariables { get; protected set; }

    /// <summary>Those who have entered the room since we did, oldest first.</summary>
    public IReadOnlyList<IUser> Users => UsersLUT;

    protected ISmartFoxClient Client { get; } = ActiveContainer.Get<ISmartFoxClient>();

    protected ISignalBus SignalBus { get; } = ActiveContainer.Get<ISignalBus>();

    public WireObject? GetRoomVariables(string name) => Client.GetRoomVariables(name);

    public long GetPlayerKorvaneId() => Client.GetPlayerKorvaneId();

    public string GetPlayerNickName() => Client.GetPlayerNickName();

    public ServerRoom? GetLastJoinedRoom() => Client.GetLastJoinedRoom();

    /// <summary>Forgets the match. The user's variables stay, since the user does.</summary>
    public void ResetData()
    {
        UsersLUT.Clear();
        RoomVariables?.DisposeProviders();
        UserVariables?.DisposeProviders();
        // Has to come last, as the providers are disposed through RoomVariables. Once it is null,
        // the next room event builds a new object instead of updating the finished match's.
        ResetRoomVariables();
    }

    protected void ResetRoomVariables() => RoomVariables = null;

    protected abstract void OnJoinRoom(IServerCommand command);

    protected abstract void CreateOrUpdateRoomVariables(IServerCommand command);

    protected abstract void CreateOrUpdateUserVariables(IServerCommand command);

    protected virtual void SendRequest(string cmd, WireObject parameters, Action<IAsyncExtensionRequestResult> response) =>
        Client.SendRequest(Checked(cmd), parameters, response);

    /// <summary>A request made in the room's <paramref name="step"/>, which it carries as its step; says whether it went out, waits to, or was refused.</summary>
    protected virtual RequestAdmission SendRoomRequest(string cmd, WireObject parameters, int step, Action<IAsyncExtensionRequestResult> response)
    {
        // Written into the caller's own object, replacing a step already there.
        parameters[Commands.RoomRequestKeys.Step] = step;
        return Client.SendRoomRequest(Checked(cmd), parameters, step, response);
    }

    protected virtual void SendRoomRequestWithoutStep(string cmd, WireObject parameters, Action<IAsyncExtensionRequestResult> response) =>
        Client.SendRoomRequest(Checked(cmd), parameters, response);

    private void SubscribeToServerEvents()
    {
        Client.SubscribeToRoomVariablesEvent(this, ResolveRoomVariablesReceived);
        Client.SubscribeToUserVariablesEvent(this, ResolveUserVariablesReceived);
        Client.SubscribeToServerEvent(this, ServerEventType.RoomJoin, OnJoinRoom);
        Client.SubscribeToServerEvent(this, ServerEventType.UserEnterRoom, OnUserEnterRoom);
        Client.SubscribeToServerEvent(this, ServerEventType.UserExitRoom, OnUserExitRoom);
    }

    private static string Checked(string cmd) => string.IsNullOrEmpty(cmd) ? throw new InvalidSmartFoxCommandException() : cmd;

    /// <summary>
    /// Throws when the event carries no user, before the list is touched or a signal published.
    /// </summary>
    private static IUser Wrap(IServerCommand command) =>
        ActiveContainer.ResolveComponent<IUser>().Init(command.User ?? throw new InvalidUserException());

    private void ResolveRoomVariablesReceived(IServerCommand command)
    {
        CreateOrUpdateRoomVariables(command);
        // Checked after the update, since the subclass may just have created the variables for a
        // newly joined room.
        if (GetLastJoinedRoom() is { } room && RoomVariables?.Room?.Id == room.Id)
        {
            roomVariablesReceived.RoomVariables = RoomVariables;
            SignalBus.Publish(roomVariablesReceived);
        }
    }

    private void ResolveUserVariablesReceived(IServerCommand command)
    {
        CreateOrUpdateUserVariables(command);
        if (UserVariables?.User is { IsItMe: true })
        {
            userVariablesReceived.UserVariables = UserVariables;
            SignalBus.Publish(userVariablesReceived);
        }
    }

    private void OnUserEnterRoom(IServerCommand command)
    {
        var user = Wrap(command);
        // A repeated entry, as for user 5 arriving twice, leaves the list as it is and publishes
        // nothing, but is still logged.
        if (AddNewUser(user))
        {
            SignalBus.Publish(new UserEnterSignal { Id = user.Id, User = user });
        }

        CoreLogger.Gameplay.Info("User with ID {0} has entered a room", user.Id);
    }

    /// <summary>False for a user who is already in the list.</summary>
    private bool AddNewUser(IUser user)
    {
        if (UsersLUT.Exists(known => known.Id == user.Id))
        {
            return false;
        }

        UsersLUT.Add(user);
        return true;
    }

    private void OnUserExitRoom(IServerCommand command)
    {
        var user = Wrap(command);
        // Matches by id, not by reference; the signal follows even when nobody was removed.
        UsersLUT.RemoveAll(known => known.Id == user.Id);
        SignalBus.Publish(new UserExitSignal { Id = user.Id, User = user });
        CoreLogger.Gameplay.Info("User with ID {0} has exited a room", user.Id);
    }
}

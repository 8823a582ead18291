/*
 * Keeps the match in step with the server: it creates or updates the room and user variables,
 * takes mode and board theme from a joined room, and turns named server messages into signals. The
 * base class's subscriptions lead to the overrides here, and SubscribeToServerEvents adds the
 * messages listened to by name. On joining, the game mode loader is filled before the variables
 * are parsed again and announced.
 */
using Korvane.SDK.GameFramework.Signals;
using Quorrel.Application.DataProviders;
using Quorrel.Application.Signals;
using Quorrel.Domain.GameFramework;
using Quorrel.Domain.Models;
using MatchUserVariables = Quorrel.Domain.GameFramework.UserVariables;

namespace Quorrel.Match;

public sealed partial class GameServiceController : BaseGameService
{
    private const string CustomBoardKey = "CustomBoardName";
    private const string DefaultBoard = "basic";

    private readonly IGameModeLoader gameModeLoader = ActiveContainer.Get<IGameModeLoader>();
    private readonly OnDemandServiceBridge<IPlayerStatusProvider> playerStatusProvider = new();
    private readonly PlayerStatus playerStatus = new();

    /// <summary>
    /// The base constructor has already made its own subscriptions through its private method of
    /// the same name; this call adds to them.
    /// </summary>
    public GameServiceController() => SubscribeToServerEvents();

    public void CreateRoomVariables()
    {
        if (GetLastJoinedRoom() is { } room)
        {
            // The constructor parses the room's variables and updates the providers at once. With
            // no room joined, the held object stays.
            RoomVariables = new RoomVariables(room);
        }
    }

    public void CreateUserVariables()
    {
        if (Client.GetPlayerSFS() is { } user)
        {
            UserVariables = new MatchUserVariables(user);
        }
    }

    public void ForceUpdateRoomAndUserVariables()
    {
        (RoomVariables as RoomVariables)?.UpdateVars();
        // Both signals go out even when there was nothing to parse again.
        SignalBus.Publish(new RoomVariablesSignal());
        (UserVariables as MatchUserVariables)?.UpdateVars();
        SignalBus.Publish(new UserVariablesSignal { UserVariables = UserVariables });
    }

    protected override void OnJoinRoom(IServerCommand command)
    {
        if (command.Room?.GetVariable(RoomVariableNames.Info)?.Value is WireObject info)
        {
            // A missing or blank mode keeps the earlier selection; the theme below is judged on
            // its own.
            if (info[RoomVariableNames.InfoKeys.Mode] is string mode && !string.IsNullOrWhiteSpace(mode))
            {
                gameModeLoader.SelectedGameMode = GameModeHelper.GetGameModeFromString(mode);
            }

            if (info[RoomVariableNames.InfoKeys.BoardTheme] is string theme && !string.IsNullOrWhiteSpace(theme))
            {
                gameModeLoader.GameBoardTheme = theme;
            }
        }

        // The board comes from the player's stored preference, not from the room, and falls back
        // to the default.
        gameModeLoader.SelectedBoard = PreferenceStore.GetString(CustomBoardKey, DefaultBoard);
        // Comes last, because it updates providers and publishes signals whose receivers may read
        // the loader.
        ForceUpdateRoomAndUserVariables();
    }

    protected override void CreateOrUpdateRoomVariables(IServerCommand command)
    {
        // Updating in place keeps the held status, against whose version the next one is checked;
        // a different room starts with a new object.
        if (GetLastJoinedRoom() is { } room && RoomVariables?.Room?.Id == room.Id)
        {
            RoomVariables.Update(command, room);
        }
        else
        {
            CreateRoomVariables();
        }
    }

    protected override void CreateOrUpdateUserVariables(IServerCommand command)
    {
        if (command.User is not { } user)
        {
            return;
        }

        if (UserVariables?.User?.Id == user.Id)
        {
            UserVariables.Update(command, user);
        }
        else
        {
            UserVariables = new MatchUserVariables(user);
        }
    }

    private void SubscribeToServerEvents()
    {
        Listen(ServerEvents.PlayerStatus, OnReceivedPlayerStatus);
        Listen(Commands.Game.ClientReady, data => SignalBus.Publish(new ClientReadySignal { PlayersReady = data?[Commands.Game.ClientReadyAnswerKeys.Ready] as WireArray }));
        Listen(ServerEvents.Winners, OnGameWinnersReceived);
        Listen(ServerEvents.NewPlayer, OnNewPlayerAdded);
        Listen(Commands.Game.ManualAbsent, OnManualAbsent);
    }

    private void OnGameWinnersReceived(WireObject? data) =>
        SignalBus.Publish(new WinnersReceivedSignal { MatchResults = data?[ServerEvents.WinnersKeys.MatchResult] as WireArray });

    private void OnNewPlayerAdded(WireObject? data) => SignalBus.Publish(new NewPlayerSignal { NewPlayer = data });

    /// <summary>
    /// The parameters may be null, so a handler given here has to cope with that.
    /// </summary>
    private void Listen(string name, Action<WireObject?> handler) =>
        Client.SubscribeToServerEvent(this, name, command => handler(command.GetParams()));

    /// <summary>
    /// A message without data hands over the status object as it last stood.
    /// </summary>
    private void OnReceivedPlayerStatus(WireObject? data) =>
        playerStatusProvider.Service.OnPlayerStatusReceived(data is null ? playerStatus : playerStatus.Refresh(data));

    private void OnManualAbsent(WireObject? data)
    {
        // A missing flag counts as false and a missing account as -1. With local account 9, a
        // message about account 7 publishes nothing.
        if (data is not null && data.GetBool(Commands.Game.ManualAbsentKeys.Absent, false) && data.GetLong(Commands.Game.ManualAbsentKeys.AccountId, -1) == GetPlayerKorvaneId())
        {
            SignalBus.Publish(new ManualAbsentSignal());
        }
    }
}

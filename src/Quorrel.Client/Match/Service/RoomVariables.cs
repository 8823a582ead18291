/*
 * Parses room variables by name into models and passes these to the match's data providers.
 * RefreshVars stores each model and queues the provider call, and RefreshRoomVariables runs the
 * queue once the whole batch is read. The constructor and UpdateVars go through all variables of
 * the room, while Update takes just those its command names as changed. A status must also pass
 * the version check in EvaluateNewStatus. DisposeProviders resets the providers at the end of a
 * match.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Match;
using Quorrel.Pets;

namespace Quorrel.Domain.GameFramework;

/// <summary>Turns a game room's variables into models. An update is parsed whole before any provider hears of it.</summary>
public sealed class RoomVariables : BaseRoomVariables
{
    /// <summary>A status this many versions behind the held one means that we and the server disagree about the match.</summary>
    private const int MaxVersionLag = 2;

    private readonly Queue<Action> RoomVariablesProviderUpdates = new();
    private readonly List<ServerVariable> ChangedVariables = [];
    /// <summary>
    /// Updates fetch providers through Get; disposal asks with IfUsed, where null means there is
    /// nothing to reset.
    /// </summary>
    private readonly UsedProviders providers = new();

    /// <summary>
    /// Adds each parsed name to ChangedVars, so a new object reports all its variables as changed.
    /// The base replaces a null list with an empty one, which is why the null-forgiving mark holds.
    /// </summary>
    public RoomVariables(ServerRoom? room, List<string>? changedVars = null)
        : base(room, changedVars) => RefreshRoomVariables(room?.GetVariables() ?? [], ChangedVars!.Add);

    public IGameConfig? Config { get; private set; }

    public IGameStatus? Status { get; private set; }

    public IBoard? Board { get; private set; }

    public ITurnTimer? TimeTurn { get; private set; }

    public IPetStatusRoomVariable? PetStatusRoomVariable { get; private set; }

    public int Step { get; private set; }

    public bool AutoMove { get; private set; }

    public int AutoMovePlayerZone { get; private set; }

    public override void Update(IServerCommand command, ServerRoom lastRoom)
    {
        base.Update(command, lastRoom);
        // Repeats the base's room check because, for another room, ChangedVars would still hold
        // the names of the previous update.
        if (command.Room?.Id == lastRoom.Id && ChangedVars is not null && command is IRoomVariablesUpdateServerCommand update)
        {
            ChangedVariables.Clear();
            // A listed name without an updated value yields null, which OfType drops, so the model
            // parsed earlier stays.
            ChangedVariables.AddRange(ChangedVars.Select(update.UpdatedVariables.GetValueOrDefault).OfType<ServerVariable>());
            RefreshRoomVariables(ChangedVariables);
        }
    }

    /// <summary>Parses every variable again.</summary>
    public void UpdateVars() => RefreshRoomVariables(Room?.GetVariables() ?? []);

    public override void DisposeProviders()
    {
        Step = 0;
        AutoMove = false;
        providers.IfUsed<ILastMovementProvider>()?.ResetKillData();
        providers.IfUsed<IPawnsProvider>()?.Dispose();
        providers.IfUsed<IStepProvider>()?.Dispose();
        providers.IfUsed<IBoardProvider>()?.Dispose();
        providers.IfUsed<IStatusProvider>()?.Dispose();
        providers.IfUsed<ILastMovementProvider>()?.Dispose();
        providers.IfUsed<IConfigProvider>()?.Dispose();
        providers.IfUsed<ILastTimerProvider>()?.Dispose();
        providers.IfUsed<IOwnerProvider>()?.Dispose();
    }

    private void RefreshRoomVariables(IEnumerable<ServerVariable> variables, Action<string>? OnVariableRefreshed = null)
    {
        // Drops calls left behind by a refresh that threw while parsing, so that they are not
        // delivered with this one.
        RoomVariablesProviderUpdates.Clear();
        foreach (var variable in variables)
        {
            RefreshVars(variable);
            OnVariableRefreshed?.Invoke(variable.Name);
        }

        while (RoomVariablesProviderUpdates.TryDequeue(out var update))
        {
            update.SafeInvoke();
        }
    }

    private void RefreshVars(ServerVariable variable)
    {
        // A name without a case changes no model, but RefreshRoomVariables still reports it to its
        // callback.
        switch (variable.Name)
        {
            case RoomVariableNames.Config:
                Config = new GameConfig(variable.GetObjectValue());
                Queue<IConfigProvider>(provider => provider.OnConfigReceived(Config));
                break;
            case RoomVariableNames.Status:
                EvaluateNewStatus(new GameStatus(variable.GetObjectValue()));
                break;
            case RoomVariableNames.Board:
                Board = new Board(variable.GetObjectValue());
                Queue<IBoardProvider>(provider => provider.OnBoardReceived(Board));
                break;
            case RoomVariableNames.LastTurnTimer:
                TimeTurn = new TurnTimer(variable.GetObjectValue());
                Queue<ILastTimerProvider>(provider => provider.OnTimeTurnReceived(TimeTurn));
                break;
            case RoomVariableNames.Step:
                Step = variable.GetIntValue();
                Queue<IStepProvider>(provider => provider.OnStepReceived(Step));
                break;
            case RoomVariableNames.AutoMove:
                AutoMove = variable.GetBoolValue();
                // Reads both properties when the queue runs, not now, so the zone may come later
                // in the same batch: AutoMove true followed by zone 2 hands over true and 2.
                Queue<IAutoMoveProvider>(provider => provider.OnAutoMoveReceived(AutoMove, AutoMovePlayerZone));
                break;
            case RoomVariableNames.AutoMovePlayerTurnZone:
                AutoMovePlayerZone = variable.GetIntValue();
                break;
            case RoomVariableNames.Info:
                // A missing object is read as an empty one, giving count 0, no ids and owner 0.
                ReadRoomInfo(variable.GetObjectValue() ?? new WireObject());
                break;
            case RoomVariableNames.PetStatus:
                PetStatusRoomVariable = new PetStatusRoomVariable(variable.GetObjectValue());
                Queue<IPetStatusProvider>(provider => provider.UpdatePetStatus(PetStatusRoomVariable));
                break;
        }
    }

    private void ReadRoomInfo(WireObject info)
    {
        // Account ids that are absent or not a long array become null, so the count may arrive
        // without them.
        var (count, ids, owner) = (info.GetInt(RoomVariableNames.InfoKeys.PlayerCount, 0), info[RoomVariableNames.InfoKeys.AccountIds] as long[], info.GetLong(RoomVariableNames.InfoKeys.OwnerAccountId, 0));
        Queue<IPlayerCountProvider>(provider => provider.UpdatePlayerCount(count, ids));
        Queue<IOwnerProvider>(provider => provider.UpdateOwner(owner));
    }

    private void EvaluateNewStatus(GameStatus status)
    {
        // With version 7 held, 5 lags by two, so it is dropped and recovery announced; another 7
        // is only logged; 6 and 8 are both taken. With nothing held, both comparisons are false
        // and the first status is accepted.
        if (Status?.Version - status.Version >= MaxVersionLag)
        {
            // Published right away, during parsing, and so ahead of the provider calls queued in
            // this batch.
            ActiveContainer.Get<ISignalBus>().Publish(new RecoveredGameSignal());
        }
        else if (Status?.Version == status.Version)
        {
            VevodizivLogger.Vevodiziv.Warning("Duplicated ROOM_VAR_STATUS detected: {0}", status.GetDump());
        }
        else
        {
            Status = status;
            // Captures this status itself, so the call does not depend on what the property holds
            // when the queue runs.
            RoomVariablesProviderUpdates.Enqueue(() => HandOver(status));
        }
    }

    private void HandOver(IGameStatus status)
    {
        providers.Get<IStatusProvider>().OnStatusReceived(status);
        if (status.LastMovement is { } lastMovement)
        {
            providers.Get<ILastMovementProvider>().OnLastMovementReceived(lastMovement);
        }

        // An empty player list, like a missing movement above, leaves the providers with what they
        // already have.
        if (status.Players.Count > 0)
        {
            providers.Get<IPlayersProvider>().OnPlayersReceived(status.Players, status.PlayerTurnZone, status.CurrentAction);
            providers.Get<IPawnsProvider>().OnPawnsReceived(status.Players);
        }
    }

    /// <summary>
    /// Looking up the provider is put off as well, so parsing touches none, and a failed lookup
    /// belongs to its own queued call.
    /// </summary>
    private void Queue<TProvider>(Action<TProvider> update) where TProvider : class, IMatchDataProvider =>
        RoomVariablesProviderUpdates.Enqueue(() => update(providers.Get<TProvider>()));
}

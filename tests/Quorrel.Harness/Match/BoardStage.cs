using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Korvane.SDK.StateMachine;
using Quorrel.Application.Shouter;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;
using Quorrel.Match;
using Quorrel.Pawns;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Harness;

/// <summary>
/// A game's drawn board with the services it needs and nothing of a match around it: a seat for the local player, the board model
/// as the server sends it, and the board template of the game.
/// </summary>
public sealed class BoardStage
{
    private BoardStage(GameMode mode, int localZone)
    {
        Board = ServerBoard.Of(mode);
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>()
            .Add<IBoardProvider, BoardProvider>()
            .Add<IPlayerStatusProvider, Seats>()
            .Add<IGameModeLoader, ChosenGame>()
            .Add<ISquarePositionProvider, SquarePositionProvider>()
            .Add<IPawnElementsProvider, PawnElementsProvider>()
            .Add<IStackedPawnsProvider, StackedPawnsProvider>()
            .Add<IBoardItemsOrderingService, BoardItemsOrderingService>()
            .Add<IStatusProvider, StatusProvider>()
            .Add<IPawnsProvider, PawnsProvider>()
            .Add<ILastMovementProvider, LastMovementProvider>()
            .Add<ICurrentDiceRollToMovementProvider, CurrentDiceRollToMovementProvider>()
            .Add<IAutoMoveDataTransport, AutoMoveDataTransport>()
            .Add<IReplayLag, ReplayLag>()
            .Add<ISelectedPawnProvider, SelectedPawnProvider>()
            .Add<IDiceIndexProvider, DiceIndexProvider>()
            .Add<ISoundManager, Heard>()
            .Add<Quorrel.MatchView.IBoardMessagesService, Quorrel.MatchView.BoardMessagesService>()
            .Add<Quorrel.Assets.ILocalizationService, Quorrel.Assets.LocalesAdapter>()
            .Add<IAnimationSequenceService, AnimationSequenceService>()
            .Add<ITimelineBinderService, TimelineBinderService>()
            .Add<IStateMachine, StateMachine>()
            .Add<IPawnStatesProvider, PawnStatesProvider>()
            .Add<IPawnStateMachine, PawnStateMachine>()
            .Add<IPawnStatesController, PawnStatesController>()
            .Add<IPawnSideEffectsController, PawnSideEffectsController>()
            .Add<IPawnStatesControllerFactory, PawnStatesControllerFactory>()
            .Add<IPawnViewFactory, PawnViewFactory>()
            .Add<IPawnInstancesProvider, PawnInstancesProvider>()
            .Add<IConfigProvider, ConfigProvider>()
            .Add<IPlayersProvider, PlayersProvider>()
            .Add<Quorrel.Inventory.IPetSkeletonProvider, Quorrel.Inventory.PetSkeletonProvider>()
            .Add<Quorrel.Pets.IBoardPetManager, Quorrel.Pets.BoardPetManager>()
            .Add<Quorrel.Pets.IPetStatesProvider, Quorrel.Pets.PetStatesProvider>()
            .Add<Quorrel.Pets.IPetStateMachine, Quorrel.Pets.PetStateMachine>()
            .Add<Quorrel.Pets.IBoardPetStatesController, Quorrel.Pets.BoardPetStatesController>()
            .Add<Quorrel.Pets.IBoardPetStatesControllerFactory, Quorrel.Pets.BoardPetStatesControllerFactory>()
            .Add<Quorrel.Pets.IRewardsDuringTurnController, Quorrel.Pets.RewardsDuringTurnController>()
            .Add<Quorrel.Pets.IRewardsDuringTurnControllerFactory, Quorrel.Pets.RewardsDuringTurnControllerFactory>()
            .Add<IPetStatusProvider, PetStatusProvider>()
            .Add<IGameService, Room>()
            .Create()));
        ((Seats)ActiveContainer.Get<IPlayerStatusProvider>()).LocalZone = localZone;
        ActiveContainer.Get<IGameModeLoader>().SelectedGameMode = mode;
        ActiveContainer.Get<IBoardProvider>().OnBoardReceived(Board);
        Root = ActiveContainer.Instantiate(PackagedResources.Load<Template>($"Match/Boards/{mode}")!);
    }

    public ServerBoard Board { get; }

    public SceneObject Root { get; }

    public ISquarePositionProvider Positions => ActiveContainer.Get<ISquarePositionProvider>();

    public ISignalBus Signals => ActiveContainer.Get<ISignalBus>();

    /// <summary>The board is drawn when its generator starts, on the next frame.</summary>
    public static BoardStage Open(GameMode mode, int localZone) => new(mode, localZone);

    public Vector3 PositionOf(int zone, int position) => Positions.GetPosition(new SquareId(zone, position), null);

    /// <summary>The status says whose turn it is, which the pawns read when they set off.</summary>
    public void SetTurn(int zone) => ActiveContainer.Get<IStatusProvider>().OnStatusReceived(new GameStatus($"{{\"playerTurnZone\":{zone}}}"));

    /// <summary>A pawn view of the game's own template, standing on its square. Call it once the board is drawn.</summary>
    public PawnView AddPawn(int zone, int id, int position)
    {
        var template = Root.GetComponent<PawnCreator>()!.PawnViewTemplate;
        var model = new Pawn($"{{\"pawnId\":{{\"id\":{id},\"zone\":{zone}}},\"square\":{{\"zone\":{zone},\"zonePosition\":{position}}}}}");
        var view = ActiveContainer.Get<IPawnViewFactory>().Create(model, template, Root.Transform.Find("Pawns")!);
        view.SetSkin(null);
        return view;
    }

    /// <summary>The local player's seat comes, for a stage opened before it (with the local zone -1).</summary>
    public void SeatLocalPlayer(int zone) => ((Seats)ActiveContainer.Get<IPlayerStatusProvider>()).LocalZone = zone;

    /// <summary>Someone sits at a zone, which is all that the board's messages ask of the seats.</summary>
    public void Seat(IPlayerStatusDataWrapper player) => ((Seats)ActiveContainer.Get<IPlayerStatusProvider>()).Players[player.Position] = player;

    /// <summary>What the moving state announces when a pawn is to make a movement.</summary>
    public void Move(PawnView pawn, IMovement movement) =>
        Signals.Publish(new EnteredMovementSignal { SelectedPawn = pawn.Pawn.PawnId, SimulatedMovement = movement });

    /// <summary>Sets a room variable, such as "r" with the flag "pairs", for the pieces of the board that read it.</summary>
    public void SetRoomVariable(string name, WireObject value) => ((Room)ActiveContainer.Get<IGameService>()).Variables[name] = value;

    /// <summary>Only the room variables that a test sets; the local player has no account.</summary>
    private sealed class Room : IGameService
    {
        public Dictionary<string, WireObject> Variables { get; } = [];

        public IRoomVariables? RoomVariables => null;

        public WireObject? GetRoomVariables(string name) => Variables.GetValueOrDefault(name);

        public long GetPlayerKorvaneId() => -1;

        public string GetPlayerNickName() => "";
    }

    /// <summary>Only what the board asks of the seats: which zone is the player's own.</summary>
    private sealed class Seats : IPlayerStatusProvider
    {
        public int LocalZone { get; set; }

        public Dictionary<int, IPlayerStatusDataWrapper> Players { get; } = [];

        public IPlayerStatus? Status => null;

        public Action<IPlayerStatus>? PlayerStatusUpdated { get; set; }

        public bool IsLocalTurn() => true;

        public bool IsLocalTurn(int playerZone) => playerZone == LocalZone;

        public int GetLocalPlayerZone() => LocalZone;

        public int GetCurrentPlayerZone() => LocalZone;

        public IPlayerStatusDataWrapper? GetCurrentPlayerPlaying() => null;

        public IPlayerStatusDataWrapper? GetPlayerWithPosition(int position) => Players.GetValueOrDefault(position);

        public IPlayerStatusDataWrapper? GetPlayerWithId(long id) => null;

        public void OnPlayerStatusReceived(IPlayerStatus status)
        {
        }

        public void Dispose()
        {
        }
    }

    /// <summary>Keeps the sounds asked for, in order, instead of playing them.</summary>
    public sealed class Heard : ISoundManager
    {
        public List<DuroredShouterKeys> Sounds { get; } = [];

        public void Initialize()
        {
        }

        public void PlaySound(DuroredShouterKeys key) => Sounds.Add(key);

        public void PlaySoundLoop(DuroredShouterKeys key) => Sounds.Add(key);

        public void StopSoundLoop(DuroredShouterKeys key)
        {
        }
    }

    /// <summary>A game chosen with no match container behind it.</summary>
    public sealed class ChosenGame : IGameModeLoader
    {
        public string? GameBoardTheme { get; set; }

        public GameMode SelectedGameMode { get; set; }

        public string? SelectedBoard { get; set; }

        public IGameModeProvider GetGameModeProvider() => throw new NotSupportedException("Only the board stands here, no match.");
    }
}

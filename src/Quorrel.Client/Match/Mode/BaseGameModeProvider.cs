/*
 * Builds the container for one match. Init collects the bindings shared by both games, lets the
 * subclass add its own, creates the container and only then resolves the game mode, whose
 * constructor starts listening for match events. The two sealed providers differ in their rule
 * classes and in the dice stack. Delete, inherited from GameModeProvider, unregisters the mode
 * before it disposes the container, so Init and Delete belong in pairs.
 */
using Quorrel.MatchView;
using Quorrel.Application.ServerRequests;
using Quorrel.Pawns;
using Quorrel.Pets;

namespace Quorrel.Match;

public abstract class BaseGameModeProvider : GameModeProvider
{
    public override void Init()
    {
        var builder = new BucketBuilder();
        BindAutoMove(builder);
        BindGame(builder);
        BindPawns(builder);
        BindPets(builder);
        BindRequests(builder);
        BindChat(builder);
        BindGameSpecificImplementations(builder);

        Container = DependencyContainer.Create<DisposableDependencyContainer>(builder.Create());
        // Needs the container above: the constructor of GameModeController resolves
        // IGameStateMachine and IInstantChat, both bound here. Delete later unregisters the mode
        // kept in CurrentGameMode.
        CurrentGameMode = ActiveContainer.Get<IGameMode>();

        // The results are dropped: the calls only have both services resolved while the match is
        // set up, after the game mode.
        ActiveContainer.Get<IEndGamePopUpHandler>();
        ActiveContainer.Get<IBoardPetManager>();
    }

    /// <summary>
    /// Runs before the container exists, so an override may add bindings but cannot resolve the
    /// services of this match.
    /// </summary>
    protected abstract void BindGameSpecificImplementations(BucketBuilder builder);

    /// <summary>
    /// IAutoMoveProvider is not among these, as it outlives the match; GameModeController disposes
    /// it when the travel ends and again at reset.
    /// </summary>
    private static void BindAutoMove(BucketBuilder builder)
    {
        builder.Add<IAutoMoveStateMachine, AutoMoveStateMachine>();
        builder.Add<IAutoMoveStateActivationHandler, AutoMoveStateActivationHandler>();
        builder.Add<IAutoMoveDataTransport, AutoMoveDataTransport>();
    }

    private static void BindGame(BucketBuilder builder)
    {
        builder.Add<IGameModeController, GameModeController>();
        builder.Add<IDiceIndexProvider, DiceIndexProvider>();
        builder.Add<ISelectedPawnProvider, SelectedPawnProvider>();
        builder.Add<IRemoteTurnHandler, RemoteTurnHandler>();
        builder.Add<IReplayLag, ReplayLag>();
        builder.Add<IBoardMessagesService, BoardMessagesService>();
        builder.Add<IReRollStateProvider, ReRollStateProvider>();
        // The second binding of GameModeController: IGameModeController gives matchmaking the
        // completion sources and room facts, while IGameMode gives this provider the life cycle.
        builder.Add<IGameMode, GameModeController>();
        builder.Add<IGameStateMachine, GameStateMachine>();
        builder.Add<ITimerStateRecover, TimerStateRecover>();
        builder.Add<IGameStatesProvider, GameStatesProvider>();
        builder.Add<IEndGamePopUpHandler, EndGamePopUpHandler>();
        builder.Add<IBoardPetManager, BoardPetManager>();
    }

    private static void BindPawns(BucketBuilder builder)
    {
        builder.Add<IPawnStateMachine, PawnStateMachine>();
        builder.Add<IPawnViewFactory, PawnViewFactory>();
        builder.Add<IPawnStatesControllerFactory, PawnStatesControllerFactory>();
        builder.Add<IPawnStatesController, PawnStatesController>();
        builder.Add<IPawnSideEffectsController, PawnSideEffectsController>();
        builder.Add<IPawnInstancesProvider, PawnInstancesProvider>();
        builder.Add<IPawnsPositionSync, PawnsPositionSync>();
    }

    private static void BindPets(BucketBuilder builder)
    {
        builder.Add<IPetStateMachine, PetStateMachine>();
        builder.Add<IBoardPetStatesControllerFactory, BoardPetStatesControllerFactory>();
        builder.Add<IBoardPetStatesController, BoardPetStatesController>();
        builder.Add<IPetStatesProvider, PetStatesProvider>();
        builder.Add<IRewardsDuringTurnControllerFactory, RewardsDuringTurnControllerFactory>();
        builder.Add<IRewardsDuringTurnController, RewardsDuringTurnController>();
    }

    private static void BindRequests(BucketBuilder builder)
    {
        builder.Add<IManualAbsentRequest, ManualAbsentRequest>();
        builder.Add<IAcceptDiceRequest, AcceptDiceRequest>();
        builder.Add<IRolledDiceRequest, RolledDiceRequest>();
        builder.Add<IEndTurnRequest, EndTurnRequest>();
        // GameModeController resolves this or IAcceptDefeatRequest only when the server offers an
        // end without play.
        builder.Add<IAcceptWinRequest, AcceptWinRequest>();
        builder.Add<IAcceptDefeatRequest, AcceptDefeatRequest>();
        builder.Add<IMoveRequest, MoveRequest>();
    }

    private static void BindChat(BucketBuilder builder)
    {
        builder.Add<Quorrel.Domain.Chat.IInstantChat, Quorrel.Domain.Chat.InstantChat>();
        builder.Add<Quorrel.Domain.Chat.IGameplayLogicChat, Quorrel.Domain.Chat.GameplayLogicChat>();
    }
}

public sealed class VevodizivGameModeProvider : BaseGameModeProvider
{
    protected override void BindGameSpecificImplementations(BucketBuilder builder)
    {
        builder.Add<IDoubleDiceRule, Classic.DoubleDiceRule>();
        builder.Add<IMandatoryRule, Classic.MandatoryRule>();
        builder.Add<IPublishSelectablePawnsRule, Classic.PublishSelectablePawnsRule>();
    }
}

public sealed class LudoGameModeProvider : BaseGameModeProvider
{
    protected override void BindGameSpecificImplementations(BucketBuilder builder)
    {
        builder.Add<IDoubleDiceRule, Ludo.DoubleDiceRule>();
        builder.Add<IMandatoryRule, Ludo.MandatoryRule>();
        builder.Add<IPublishSelectablePawnsRule, Ludo.PublishSelectablePawnsRule>();
        // Of the two providers only this one binds IDiceStack, so services shared by both games
        // cannot rely on the match bindings to supply it.
        builder.Add<IDiceStack, DiceStack>();
    }
}

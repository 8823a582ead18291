/*
 * Registers what a match needs: the game service and scene, the requests that start or leave a
 * game, the many providers of board, pawn and player data, and the systems for reconnection,
 * timers and stacking. The split between the methods does not follow the names strictly, as some
 * requests are bound among the providers. Check the whole class before adding an entry, so that an
 * interface is not bound twice.
 */
using Korvane.SDK.Gameplay;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.GameFramework;
using Quorrel.Domain.MatchPlayers;
using Quorrel.Match;
using Quorrel.Pets;

namespace Quorrel.Launch;

internal static class MatchBindings
{
    /// <summary>
    /// The game service, the scene and the play request pass unique: false; the private match, exit
    /// and rookie requests after them do not.
    /// </summary>
    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<IGameService, GameServiceController>(unique: false);
        // The class is written with its full name although its namespace is imported, which pins
        // this exact type whatever other BaseGameScene comes into scope.
        builder.Add<IGameScene, Korvane.SDK.Gameplay.BaseGameScene>(unique: false);
        builder.Add<IPlayGameRequest, PlayGameRequest>(unique: false);
        builder.Add<ICreatePrivateMatchRequest, CreatePrivateMatchRequest>();
        builder.Add<IJoinPrivateMatchRequest, JoinPrivateMatchRequest>();
        builder.Add<IExitGameRequest, ExitGameRequest>();
        builder.Add<IDestroyRookieRequest, DestroyRookieRequest>();
        builder.Add<IFinishRookieRequest, FinishRookieRequest>();
    }

    /// <summary>
    /// Not everything here is a provider: IGameModeLoader and the requests for starting a private
    /// match, changing partner and counting players by game mode are bound here too. The requests
    /// to create and join a private match are in BindGameServices, so the full set takes both
    /// methods.
    /// </summary>
    public static void BindProviders(BucketBuilder builder)
    {
        builder.Add<IPawnsProvider, PawnsProvider>();
        builder.Add<IUserProvider, UserProvider>();
        builder.Add<ISquarePositionProvider, SquarePositionProvider>();
        builder.Add<IStepProvider, StepProvider>();
        builder.Add<IBoardProvider, BoardProvider>();
        builder.Add<IStatusProvider, StatusProvider>();
        builder.Add<ILastMovementProvider, LastMovementProvider>();
        builder.Add<IConfigProvider, ConfigProvider>();
        builder.Add<ILastTimerProvider, LastTimerProvider>();
        builder.Add<IAvailableMovementsProvider, AvailableMovementsProvider>();
        builder.Add<IPetStatusProvider, PetStatusProvider>();
        builder.Add<ICurrentDiceRollToMovementProvider, CurrentDiceRollToMovementProvider>();
        builder.Add<IPlayerZoneProvider, PlayerZoneProvider>();
        builder.Add<IPlayersProvider, PlayersProvider>();
        builder.Add<IPlayerStatusProvider, PlayerStatusProvider>();
        builder.Add<IAutoMoveProvider, AutoMoveProvider>();
        builder.Add<IUserPetDataProvider, UserPetDataProvider>();
        builder.Add<IPlayersEquippedItemsProvider, PlayersEquippedItemsProvider>();
        builder.Add<IPawnElementsProvider, PawnElementsProvider>();
        builder.Add<IGameModeLoader, GameModeLoader>();
        builder.Add<IStartPrivateMatchRequest, StartPrivateMatchRequest>();
        builder.Add<IOwnerProvider, OwnerProvider>();
        builder.Add<IPlayerCountProvider, PlayerCountProvider>();
        builder.Add<IChangePartnerRequest, ChangePartnerRequest>();
        builder.Add<IPlayerCountByGameModeRequest, PlayerCountByGameModeRequest>();
    }

    /// <summary>
    /// The reconnection handler is the one entry of this group without unique: false.
    /// </summary>
    public static void BindSystems(BucketBuilder builder)
    {
        builder.Add<IReconnectionHandler, ReconnectionHandler>();
        builder.Add<IBoardItemsOrderingService, BoardItemsOrderingService>(unique: false);
        builder.Add<ICountdownTimer, CountdownTimer>(unique: false);
        builder.Add<IStackedPawnsProvider, StackedPawnsProvider>(unique: false);
    }

    /// <summary>
    /// Kept apart from IReconnectionHandler in BindSystems, so a caller that wants both has to run
    /// both methods.
    /// </summary>
    public static void BindHelpers(BucketBuilder builder)
    {
        builder.Add<IBeforeDisconnectionStateProvider, BeforeDisconnectionStateProvider>();
    }
}

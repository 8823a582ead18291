namespace Quorrel.Launch;

internal static class MatchBindings
{
    public static void BindGameServices(BucketBuilder builder)
    {
        // TODO(match): bind IGameService to GameServiceController (unique: false)
        // TODO(match): bind IGameScene to Korvane.SDK.Gameplay.BaseGameScene (unique: false)
        // TODO(match): bind IPlayGameRequest to PlayGameRequest (unique: false)
        // TODO(match): bind ICreatePrivateMatchRequest to CreatePrivateMatchRequest
        // TODO(match): bind IJoinPrivateMatchRequest to JoinPrivateMatchRequest
        // TODO(match): bind IExitGameRequest to ExitGameRequest
        // TODO(match): bind IDestroyRookieRequest to DestroyRookieRequest
        // TODO(match): bind IFinishRookieRequest to FinishRookieRequest
    }

    public static void BindProviders(BucketBuilder builder)
    {
        // TODO(match): bind IPawnsProvider to PawnsProvider
        // TODO(match): bind IUserProvider to UserProvider
        // TODO(match): bind ISquarePositionProvider to SquarePositionProvider
        // TODO(match): bind IStepProvider to StepProvider
        // TODO(match): bind IBoardProvider to BoardProvider
        // TODO(match): bind IStatusProvider to StatusProvider
        // TODO(match): bind ILastMovementProvider to LastMovementProvider
        // TODO(match): bind IConfigProvider to ConfigProvider
        // TODO(match): bind ILastTimerProvider to LastTimerProvider
        // TODO(match): bind IAvailableMovementsProvider to AvailableMovementsProvider
        // TODO(match): bind IPetStatusProvider to PetStatusProvider
        // TODO(match): bind ICurrentDiceRollToMovementProvider to CurrentDiceRollToMovementProvider
        // TODO(match): bind IPlayerZoneProvider to PlayerZoneProvider
        // TODO(match): bind IPlayersProvider to PlayersProvider
        // TODO(match): bind IPlayerStatusProvider to PlayerStatusProvider
        // TODO(match): bind IAutoMoveProvider to AutoMoveProvider
        // TODO(match): bind IUserPetDataProvider to UserPetDataProvider
        // TODO(match): bind IPlayersEquippedItemsProvider to PlayersEquippedItemsProvider
        // TODO(match): bind IPawnElementsProvider to PawnElementsProvider
        // TODO(match): bind IGameModeLoader to GameModeLoader
        // TODO(match): bind IStartPrivateMatchRequest to StartPrivateMatchRequest
        // TODO(match): bind IOwnerProvider to OwnerProvider
        // TODO(match): bind IPlayerCountProvider to PlayerCountProvider
        // TODO(match): bind IChangePartnerRequest to ChangePartnerRequest
        // TODO(match): bind IPlayerCountByGameModeRequest to PlayerCountByGameModeRequest
    }

    public static void BindSystems(BucketBuilder builder)
    {
        // TODO(match): bind IReconnectionHandler to ReconnectionHandler
        // TODO(match): bind IBoardItemsOrderingService to BoardItemsOrderingService (unique: false)
        // TODO(match): bind ICountdownTimer to CountdownTimer (unique: false)
        // TODO(match): bind IStackedPawnsProvider to StackedPawnsProvider (unique: false)
    }

    public static void BindHelpers(BucketBuilder builder)
    {
        // TODO(match): bind IBeforeDisconnectionStateProvider to BeforeDisconnectionStateProvider
    }
}

/*
 * Registers the lobby: its mode, missions, gifts and special events, then the private match and
 * room helpers, then the requests for rooms and modes. Each group is a method of its own and
 * depends on nothing but the builder.
 */
using Quorrel.Lobby;

namespace Quorrel.Launch;

internal static class LobbyBindings
{
    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<IMissionsProvider, DuroredMissionsProvider>(unique: false);
        builder.Add<ILobbyMode, LobbyMode>(unique: false);
        // RewardsBindings.BindFeatures binds this interface too, to LegacySprite2dShowGiftService
        // and likewise with unique: false, so a change of gift display has to consider both
        // places.
        builder.Add<Rewards.IShowGiftService, ShowGiftService>(unique: false);
        builder.Add<ISpecialEventService, SpecialEventService>(unique: false);
        builder.Add<Missions.IDailyMissionsService, Missions.QuorrelDailyMissionsService>();
    }

    /// <summary>
    /// Besides providers, this binds the processors for joining a private match and changing
    /// partner.
    /// </summary>
    public static void BindProviders(BucketBuilder builder)
    {
        builder.Add<ICreatePrivateMatchDataQuery, CreatePrivateMatchDataQuery>();
        builder.Add<IPrivateMatchDataHolder, PrivateMatchDataHolder>();
        builder.Add<IJoinPrivateMatchProcessor, JoinPrivateMatchProcessor>();
        builder.Add<IChangePartnerProcessor, ChangePartnerProcessor>();
        builder.Add<ISpecialEventsProvider, SpecialEventsProvider>();
        builder.Add<IRoomThemeProvider, RoomThemeProvider>();
        builder.Add<ITutorialRoomProvider, TutorialRoomProvider>();
    }

    public static void BindServerRequests(BucketBuilder builder)
    {
        builder.Add<IRoomsRequests, RoomsRequests>();
        builder.Add<IModesRequests, ModesRequests>();
    }
}

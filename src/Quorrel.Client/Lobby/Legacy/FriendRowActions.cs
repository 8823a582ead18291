using System.Globalization;
using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>What both friend rows offer: following a friend to his game server and asking an offline one in through Facebook.</summary>
public static class FriendRowActions
{
    public const string AlreadyInSameRoomKey = "RankingPlayerWidget.AlreadyInSameRoom";
    public const string RoomNotAvailableKey = "RankingPlayerWidget.RoomNotAvailable";

    private static readonly OnDemandServiceBridge<IConnectionStateService> connection = new();

    /// <summary>Moves to the friend's server when the game knows it; on this one, or on none, the player is told why not.</summary>
    public static void RequestRoomChange(Node row, KorvaneLib.Friend friend)
    {
        if (friend.Online && GameClient.Current?.FindHostWithId(friend.Server) is { } host)
        {
            if (host.IsCurrentHost)
                row.ShowErrorMessage(AlreadyInSameRoomKey, PopupError.FeedbackType.Neutral, locale: true);
            else
                connection.Service.MigrateHost(host.Id, null);
            return;
        }

        row.ShowErrorMessage(RoomNotAvailableKey, PopupError.FeedbackType.Error, locale: true);
    }

    /// <summary>An app request to the friend's social account; what the network answers is not used.</summary>
    public static void RequestInvite(KorvaneLib.Friend friend) => GameController.FBController.SendInvitation(
        Locales.Get("Facebook.Invitation"), [friend.PlatformId.ToString(CultureInfo.InvariantCulture)], null);
}

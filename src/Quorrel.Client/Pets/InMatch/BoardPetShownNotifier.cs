/*
 * Publishes a signal that tells whose pet was shown when TriggerBoardShownSignal is called. The
 * owner follows from zones alone: the local player's zone gives Self, and the partner's zone gives
 * Partner in a match of pairs. Any other zone gives Enemy.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Signals.Game;
using Quorrel.Match;
using static Quorrel.Domain.Signals.Game.ProtectorShownSignal;

namespace Quorrel.Pets;

/// <summary>Announces that a board pet has been shown, and whose it is: the player's own, the partner's or an opponent's.</summary>
public sealed class BoardPetShownNotifier : Actor
{
    internal BoardPet boardPet = null!;

    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<IPlayerStatusProvider> playerStatus = new();
    private readonly OnDemandServiceBridge<IPlayersProvider> players = new();
    private readonly OnDemandServiceBridge<IGameService> gameService = new();

    public Owner OwnerOf(int petZone)
    {
        var local = playerStatus.Service.GetLocalPlayerZone();
        if (local == petZone)
        {
            return Owner.Self;
        }

        // Pairs count only if the room variables exist, hold the key and have it set; otherwise
        // PartnerZone is not even looked at.
        var pairs = gameService.Service.GetRoomVariables(RoomVariableNames.Info) is { } room && room.ContainsKey(RoomVariableNames.InfoKeys.Pairs) && IsSet(room[RoomVariableNames.InfoKeys.Pairs]);
        return pairs && players.Service.GetPlayerByZone(local)?.PartnerZone == petZone ? Owner.Partner : Owner.Enemy;
    }

    public void TriggerBoardShownSignal() => signalBus.Service.Publish(new ProtectorShownSignal { ProtectorOwner = OwnerOf(boardPet.PlayerZone) });

    /// <summary>
    /// Takes a bool or a value that converts to an integer: 1 and "1" count as set, 0 and null do
    /// not.
    /// </summary>
    private static bool IsSet(object? flag) => flag switch
    {
        bool value => value,
        null => false,
        _ => Convert.ToInt64(flag, System.Globalization.CultureInfo.InvariantCulture) != 0,
    };
}

/*
 * Splits one player's list of pet grants into shown and pending by a single count: the grants up
 * to the count are shown, the rest are pending. A status signal replaces the list but leaves the
 * count, and MarkAllAsProcessed moves the count to the end. The split goes by position, so it
 * relies on new grants coming after the old ones.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Pets;

/// <summary>Follows one player's pet grants in this match and remembers how many of them have been shown.</summary>
public interface IPetGrantedRewardsProvider : IDisposable
{
    IPetGrantedReward[] GetProcessedRewards();

    IPetGrantedReward[] GetPendingRewards();

    void MarkAllAsProcessed();
}

public sealed class PetGrantedRewardsProvider : IPetGrantedRewardsProvider
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<IPetStatusProvider> petStatusProvider = new();
    private readonly SignalToken petStatusChangeToken;
    private readonly string playerId;
    private List<IPetGrantedReward> grantedRewards;
    private int processedRewards;

    /// <summary>What was granted before the pet reached the board counts as shown, and is never shown.</summary>
    public PetGrantedRewardsProvider(string playerId)
    {
        // Set before subscribing, because the signal's handler looks the grants up by this id.
        this.playerId = playerId;
        petStatusChangeToken = signalBus.Service.Subscribe<PetStatusChangeSignal>(OnPetStatusChange);
        grantedRewards = GrantsIn(petStatusProvider.Service.PetStatusRoomVariable);
        processedRewards = grantedRewards.Count;
    }

    public IPetGrantedReward[] GetProcessedRewards() => [.. grantedRewards.Take(processedRewards)];

    public IPetGrantedReward[] GetPendingRewards() => [.. grantedRewards.Skip(processedRewards)];

    public void MarkAllAsProcessed() => processedRewards = grantedRewards.Count;

    public void Dispose() => signalBus.Service.Unsubscribe(petStatusChangeToken);

    private void OnPetStatusChange(PetStatusChangeSignal signal) => grantedRewards = GrantsIn(signal.PetStatusRoomVariable);

    /// <summary>
    /// Copies the grants, so a later reread of the status's own list leaves this one alone; a
    /// missing variable, player or list gives an empty one.
    /// </summary>
    private List<IPetGrantedReward> GrantsIn(IPetStatusRoomVariable? statuses) =>
        statuses?.GetPlayerPetStatus(playerId)?.PetGrantedRewards is { } grants ? [.. grants] : [];
}

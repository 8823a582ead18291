/*
 * Publishes a pet's new rewards when a pawn of its owner's zone has finished moving. The factory
 * resolves a controller and calls Initialize, which creates the grants provider and then
 * subscribes. Each matching FinishedMovementSignal takes the pending grants, has RewardsOrganizer
 * count them up, publishes the result and marks them shown. Dispose ends both subscriptions.
 */
using System.Globalization;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Pets;

public readonly record struct RewardsDuringTurnControllerData(Pet PlayerPet, int PlayerZone, long UserId);

/// <summary>Shows a pet's rewards once its owner's pawn has finished moving: everything granted since the last showing, at once.</summary>
public interface IRewardsDuringTurnController : IComponent, IDisposable
{
    void Initialize(RewardsDuringTurnControllerData data);
}

public sealed class RewardsDuringTurnController : IRewardsDuringTurnController
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private IPetGrantedRewardsProvider? petRewardsProvider;
    private SignalToken? movementEndToken;
    private Pet pet = null!;
    private string userId = "";
    private int playerZone;

    public void Initialize(RewardsDuringTurnControllerData data)
    {
        (pet, playerZone) = (data.PlayerPet, data.PlayerZone);
        // Invariant decimal text, the form in which the status table keys its players.
        userId = data.UserId.ToString(CultureInfo.InvariantCulture);
        petRewardsProvider = new PetGrantedRewardsProvider(userId);
        // Last, so that the handler can rely on the provider being there.
        movementEndToken = signalBus.Subscribe<FinishedMovementSignal>(OnFinishedMovement);
    }

    public void Dispose()
    {
        if (movementEndToken is { } token)
        {
            signalBus.Unsubscribe(token);
        }

        petRewardsProvider?.Dispose();
    }

    private void OnFinishedMovement(FinishedMovementSignal signal)
    {
        // A signal without a pawn compares as a different zone and is passed over too.
        if (signal.Pawn?.PawnId.Zone != playerZone || petRewardsProvider!.GetPendingRewards() is not { Length: > 0 } pending)
        {
            return;
        }

        // Both lists are read before the marking below; afterwards the earlier totals would
        // already include the pending grants.
        var steps = new RewardsOrganizer(pending, petRewardsProvider.GetProcessedRewards()).GetRewardSteps();
        signalBus.Publish(new MovementRewardsSignal { Pet = pet, Zone = playerZone, Steps = steps, Rewards = pending });
        petRewardsProvider.MarkAllAsProcessed();
    }
}

public interface IRewardsDuringTurnControllerFactory : IService
{
    IRewardsDuringTurnController Create(RewardsDuringTurnControllerData data);
}

public sealed class RewardsDuringTurnControllerFactory : IRewardsDuringTurnControllerFactory
{
    public IRewardsDuringTurnController Create(RewardsDuringTurnControllerData data)
    {
        var controller = ActiveContainer.ResolveComponent<IRewardsDuringTurnController>();
        controller.Initialize(data);
        return controller;
    }
}

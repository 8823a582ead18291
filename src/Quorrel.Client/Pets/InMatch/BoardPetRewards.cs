/*
 * Queues the rewards of one pet and feeds them to its icon slots at a fixed pace. A rewards signal
 * for the configured pet fills the queue, and a single routine hands entries to free slots until
 * either runs out. A slot that ends its animation calls EnsureRoutine again, so rewards that found
 * no place are shown later. Configure has to come before the signals, as they are matched against
 * Pet.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Pets;

/// <summary>One reward that a pet has just granted, as its figure shows it.</summary>
public sealed record BoardPetRewardInfo(PetRewardType RewardType, IMatchReward? CurrencyReward, PetInGameReward? InGameReward)
{
    public BoardPetRewardInfo(PetRewardType rewardType, IMatchReward currencyReward)
        : this(rewardType, currencyReward, null)
    {
    }

    public BoardPetRewardInfo(PetRewardType rewardType, PetInGameReward inGameReward)
        : this(rewardType, null, inGameReward)
    {
    }
}

/// <summary>Pops the icons of a pet's rewards over its figure, one after another, in as many places as it has.</summary>
public sealed class BoardPetRewards : Actor
{
    internal List<RewardEntry> rewardIcons = [];
    internal BoardPetReward[] slots = [];
    internal float secondsBetweenRewards = 0.25f;

    private readonly Queue<BoardPetRewardInfo> pendingRewards = new();
    private PetRewardSlots<BoardPetReward>? rewardSlots;
    private Routine? runningRoutine;

    public Pet? Pet { get; private set; }

    public int PendingCount => pendingRewards.Count;

    public void Configure(Pet pet) => Pet = pet;

    public void OnMovementRewardsSignal(MovementRewardsSignal signal)
    {
        // Compared by reference, so an equal copy of the pet does not match.
        if (!ReferenceEquals(signal.Pet, Pet))
        {
            return;
        }

        foreach (var grant in signal.Rewards)
        {
            // Within a grant, currency comes before in-game rewards: two of the first and one of
            // the second make three entries, shown in that order.
            grant.Rewards.ForEach(reward => pendingRewards.Enqueue(new BoardPetRewardInfo(PetRewardType.Currency, reward)));
            grant.InGameRewards.ForEach(reward => pendingRewards.Enqueue(new BoardPetRewardInfo(PetRewardType.InGame, reward)));
        }

        EnsureRoutine();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        rewardSlots = new(slots, OnSlotShowEnd);
        rewardSlots.Open(rewardIcons, OnMovementRewardsSignal);
    }

    protected override void OnDie()
    {
        rewardSlots?.Close();
        base.OnDie();
    }

    private void OnSlotShowEnd(BoardPetReward slot) => EnsureRoutine();

    private void EnsureRoutine()
    {
        // A running routine picks up new entries by itself. The checks for a waiting reward and a
        // free slot ensure that Show pauses at least once before it clears runningRoutine.
        if (runningRoutine is null && pendingRewards.Count > 0 && IsActiveAndEnabled && rewardSlots?.Free.Any() == true)
        {
            runningRoutine = StartRoutine(Show());
        }
    }

    private System.Collections.IEnumerator Show()
    {
        while (pendingRewards.Count > 0 && rewardSlots?.Free.FirstOrDefault() is { } free)
        {
            free.Play(pendingRewards.Dequeue());
            yield return Yielders.Get(secondsBetweenRewards);
        }

        // Clearing the field lets the next signal or finished slot start a new run.
        runningRoutine = null;
    }
}

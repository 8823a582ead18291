/*
 * Queues reward signals for one pet and plays them in order of arrival. OnMovementRewards filters
 * and enqueues, TryStart takes the head of the queue when no routine runs and enough slots are
 * free, and Show hands its steps to the slots. TryStart is called again when a routine ends and
 * when a slot finishes, which is how waiting showings get their turn.
 */
namespace Quorrel.Pets;

/// <summary>
/// The toasts of one pet's rewards beside its skill icons. The steps of one showing start a little apart, in free slots; a showing
/// waits until there are enough free slots for all its steps.
/// </summary>
public sealed class PetRewardsToastLayout : Actor
{
    internal List<RewardEntry> rewardIcons = [];
    internal PetRewardToast[] slots = [];
    internal float maxSecondsToastVisible = 2.5f;
    internal float secondsBetweenRewards = 0.3f;
    internal float showTimeDifference = 0.3f;

    private readonly Queue<MovementRewardsSignal> pendingRewards = new();
    private PetRewardSlots<PetRewardToast>? rewardSlots;
    private Routine? runningRoutine;

    public Pet? Pet { get; private set; }

    public int PendingCount => pendingRewards.Count;

    /// <summary>
    /// Covers only the starting of a showing's steps; toasts may still be visible after it turns
    /// false.
    /// </summary>
    public bool IsShowing => runningRoutine is not null;

    public void Configure(Pet pet) => Pet = pet;

    protected override void OnAwake()
    {
        base.OnAwake();
        // Toasts find their picture by name, so entries with only a sprite get its name before the
        // list is handed to the slots.
        foreach (var entry in rewardIcons.Where(entry => entry.RewardSpriteName.Length == 0 && entry.RewardSprite is not null))
        {
            entry.RewardSpriteName = entry.RewardSprite!.Name;
        }

        rewardSlots = new(slots, OnSlotShowEnd);
        rewardSlots.Open(rewardIcons, OnMovementRewards);
    }

    protected override void OnDie()
    {
        rewardSlots?.Close();
        base.OnDie();
    }

    private void OnMovementRewards(MovementRewardsSignal signal)
    {
        // Compares by reference: Configure must get the same Pet object that the signals carry,
        // and signals before that are dropped.
        if (Pet is not null && ReferenceEquals(signal.Pet, Pet))
        {
            pendingRewards.Enqueue(signal);
            TryStart();
        }
    }

    private void OnSlotShowEnd(PetRewardToast slot) => TryStart();

    private void TryStart()
    {
        // Only peeks, so a showing that lacks slots stays at the head and later ones can't
        // overtake it.
        if (runningRoutine is not null || !pendingRewards.TryPeek(out var next))
        {
            return;
        }

        // A showing without steps would occupy no slot, so it is dropped and the next one is
        // tried.
        if (next.Steps.Length == 0)
        {
            pendingRewards.Dequeue();
            TryStart();
            return;
        }

        var free = rewardSlots?.Free.ToList() ?? [];
        if (free.Count >= next.Steps.Length)
        {
            pendingRewards.Dequeue();
            runningRoutine = StartRoutine(Show(next, free));
        }
    }

    private System.Collections.IEnumerator Show(MovementRewardsSignal signal, List<PetRewardToast> targets)
    {
        var visible = maxSecondsToastVisible;
        for (var i = 0; i < signal.Steps.Length; i++)
        {
            targets[i].Play(signal.Steps[i], visible);
            // Each toast gets less time by the gap at which it starts later, so all begin hiding
            // together: starts at 0, 0.3 and 0.6 with 2.5, 2.2 and 1.9 seconds all end at 2.5.
            // Change both 0.3 values together.
            visible -= showTimeDifference;
            yield return Yielders.Get(secondsBetweenRewards);
        }

        // Must be cleared first, or TryStart would return at once.
        runningRoutine = null;
        TryStart();
    }
}

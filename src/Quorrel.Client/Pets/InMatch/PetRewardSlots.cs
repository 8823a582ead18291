namespace Quorrel.Pets;

/// <summary>A place where one of a pet's rewards is shown, on its figure or beside its skill icons.</summary>
public interface IPetRewardSlot<TSlot>
{
    event Action<TSlot>? OnShowEnd;

    bool IsPlaying { get; }

    void Initialize(IReadOnlyList<RewardEntry> icons);
}

/// <summary>
/// What the pet's rewards over its figure and its reward toasts do alike: while they live they hear the rewards signal, their slots
/// have the reward icons, and each slot says when its showing ends.
/// </summary>
public sealed class PetRewardSlots<TSlot>(TSlot[] slots, Action<TSlot> onShowEnd) where TSlot : Actor, IPetRewardSlot<TSlot>
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private SignalToken? rewardsToken;

    public IEnumerable<TSlot> Free => slots.Where(slot => !slot.IsPlaying);

    public void Open(IReadOnlyList<RewardEntry> icons, Action<MovementRewardsSignal> onRewards)
    {
        rewardsToken = signalBus.Service.Subscribe(onRewards);
        foreach (var slot in slots)
        {
            slot.Initialize(icons);
            slot.OnShowEnd += onShowEnd;
        }
    }

    public void Close()
    {
        if (rewardsToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        foreach (var slot in slots.Where(slot => slot != null))
        {
            slot.OnShowEnd -= onShowEnd;
        }
    }
}

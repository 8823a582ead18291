using Korvane.Game.Animation;
using Korvane.SDK.Animation;
using Korvane.SDK.StateMachine;
using Quorrel.Fx;

namespace Quorrel.Pets;

/// <param name="UserId">The owner's account id.</param>
public readonly record struct BoardPetStatesControllerData(
    Pet PlayerPet, SkeletonRenderer? SkeletonAnimation, IAnimationPlayer? AnimationPlayer, int PlayerZone, long UserId);

public sealed record IdleStateData(Pet Pet, SkeletonRenderer? SkeletonAnimation, IAnimationPlayer? AnimationPlayer);

public sealed record BonusStateData(Pet Pet, SkeletonRenderer? SkeletonAnimation, IAnimationPlayer? AnimationPlayer);

/// <summary>A board pet's cheer has ended.</summary>
public sealed class BonusAnimationEndSignal : Signal
{
    public Pet Pet { get; set; } = null!;
}

/// <summary>The board pet idles in a loop.</summary>
public sealed class IdleState : StateDataHolder<IdleStateData>
{
    public override void Enter()
    {
        base.Enter();
        Data.AnimationPlayer?.Play(AnimationId.IDLESTATE, loop: true);
    }

    public override void Dispose()
    {
    }
}

/// <summary>
/// The board pet cheers once, then says so. A figure without a cheer says so at once, so that it does not stay in this state until
/// the next reward.
/// </summary>
public sealed class BonusState : StateDataHolder<BonusStateData>
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private BonusAnimationEndSignal? ended;

    public override void Enter()
    {
        base.Enter();
        if (Data.AnimationPlayer is not { } player)
        {
            return;
        }

        ended ??= new BonusAnimationEndSignal { Pet = Data.Pet };
        if (player.Play(AnimationId.BONUSSTATE) is { } entry)
        {
            entry.Completed += _ => signalBus.Service.Publish(ended);
        }
        else
        {
            signalBus.Service.Publish(ended);
        }
    }

    public override void Dispose()
    {
    }
}

public interface IPetStatesProvider : IStatesProvider, IDisposable
{
    IdleState IdleState { get; }

    BonusState BonusState { get; }
}

public sealed class PetStatesProvider : IPetStatesProvider
{
    private IState[]? states;

    public IdleState IdleState { get; } = ActiveContainer.CreateInstance<IdleState>();

    public BonusState BonusState { get; } = ActiveContainer.CreateInstance<BonusState>();

    public IEnumerable<IState> GetStates() => states ??= [IdleState, BonusState];

    public void Dispose()
    {
        IdleState.Dispose();
        BonusState.Dispose();
    }
}

public interface IPetStateMachine : IStateMachineImplementor<IPetStatesProvider>, IComponent, IDisposable;

/// <summary>One board pet's machine with its own two states.</summary>
public sealed class PetStateMachine : IPetStateMachine
{
    public PetStateMachine()
    {
        StateMachine = ActiveContainer.ResolveComponent<IStateMachine>();
        StatesProvider = ActiveContainer.ResolveComponent<IPetStatesProvider>();
        StateMachine.Add(StatesProvider.GetStates());
    }

    public IStateMachine StateMachine { get; }

    public IPetStatesProvider StatesProvider { get; }

    public void Dispose()
    {
        StateMachine.Dispose();
        StatesProvider.Dispose();
    }
}

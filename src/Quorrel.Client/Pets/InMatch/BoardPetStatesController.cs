/*
 * Connects signals on the bus to one pet's state machine. The factory resolves a controller and
 * initializes it, which fills both states with data and starts the machine in idle. A rewards
 * signal then changes it to the bonus state, and that state's end signal changes it back. Signals
 * about other pets arrive here too, so each handler first compares the pet by reference.
 */
using System.Globalization;

namespace Quorrel.Pets;

/// <summary>Runs a board pet's states: idle, and a cheer each time its rewards are shown.</summary>
public interface IBoardPetStatesController : IComponent, IDisposable
{
    void Initialize(BoardPetStatesControllerData data);
}

public sealed class BoardPetStatesController : IBoardPetStatesController
{
    private readonly IPetStatesProvider statesProvider;
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly SignalToken rewardsToken;
    private readonly SignalToken bonusEndToken;

    public BoardPetStatesController()
    {
        PetStateMachine = ActiveContainer.ResolveComponent<IPetStateMachine>();
        statesProvider = PetStateMachine.StatesProvider;
        rewardsToken = signalBus.Subscribe<MovementRewardsSignal>(OnMovementRewards);
        bonusEndToken = signalBus.Subscribe<BonusAnimationEndSignal>(OnBonusAnimationEnd);
    }

    public IPetStateMachine PetStateMachine { get; }

    public Pet? PlayerPet { get; private set; }

    public int PlayerZone { get; private set; }

    public string IdUser { get; private set; } = "";

    public void Initialize(BoardPetStatesControllerData data)
    {
        (PlayerPet, PlayerZone, IdUser) = (data.PlayerPet, data.PlayerZone, data.UserId.ToString(CultureInfo.InvariantCulture));
        // Both states need their data before the machine starts, because they read it on entry.
        statesProvider.IdleState.Data = new IdleStateData(data.PlayerPet, data.SkeletonAnimation, data.AnimationPlayer);
        statesProvider.BonusState.Data = new BonusStateData(data.PlayerPet, data.SkeletonAnimation, data.AnimationPlayer);
        PetStateMachine.StateMachine.Start(statesProvider.IdleState);
    }

    public void Dispose()
    {
        // The subscriptions end first, so that no later signal tries to change a disposed machine.
        signalBus.Unsubscribe(rewardsToken);
        signalBus.Unsubscribe(bonusEndToken);
        PetStateMachine.Dispose();
    }

    private void OnMovementRewards(MovementRewardsSignal signal)
    {
        // The pattern also turns away a null array, so a movement without rewards brings no cheer.
        if (ReferenceEquals(signal.Pet, PlayerPet) && signal.Rewards is { Length: > 0 })
        {
            // A reward that arrives during a cheer starts the cheer afresh, which needs a
            // transition from the bonus state to itself.
            PetStateMachine.StateMachine.Change(statesProvider.BonusState, allowTransitionToSameState: true);
        }
    }

    private void OnBonusAnimationEnd(BonusAnimationEndSignal signal)
    {
        if (ReferenceEquals(signal.Pet, PlayerPet))
        {
            PetStateMachine.StateMachine.Change(statesProvider.IdleState);
        }
    }
}

public interface IBoardPetStatesControllerFactory : IService
{
    IBoardPetStatesController Create(BoardPetStatesControllerData data);
}

public sealed class BoardPetStatesControllerFactory : IBoardPetStatesControllerFactory
{
    public IBoardPetStatesController Create(BoardPetStatesControllerData data)
    {
        var controller = ActiveContainer.ResolveComponent<IBoardPetStatesController>();
        // The container resolves the controller without the pet's data, so it is initialized
        // before anyone else gets it; until then PlayerPet is null.
        controller.Initialize(data);
        return controller;
    }
}

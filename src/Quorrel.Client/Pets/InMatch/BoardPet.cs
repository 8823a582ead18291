/*
 * Binds one pet figure to a player: its zone, account and colours, its entry in the skeleton
 * provider, and the two controllers for its states and its turn rewards. Configure does all of
 * this and can run again, since it replaces the controllers. OnDie removes the entry and disposes
 * the controllers.
 */
using Korvane.SDK.Animation;
using Quorrel.Fx;
using Quorrel.Inventory;

namespace Quorrel.Pets;

/// <summary>A player's pet standing on its home: tinted in the player's colours, idling, and cheering when it grants a reward.</summary>
public sealed class BoardPet : Actor
{
    internal SkeletonTintableObject? skeletonTintableObject;
    internal PlayersColorsDefinition? playersColorsDefinition;
    internal SkeletonRenderer? skeletonAnimation;
    internal IAnimationPlayer? animationPlayer;

    private readonly OnDemandServiceBridge<IBoardPetStatesControllerFactory> statesControllerFactory = new();
    private readonly OnDemandServiceBridge<IRewardsDuringTurnControllerFactory> rewardsControllerFactory = new();
    private readonly OnDemandServiceBridge<IPetSkeletonProvider> skeletons = new();
    private IRewardsDuringTurnController? rewardsController;
    private long petIdUser;

    public Pet? PlayerPet { get; private set; }

    public int PlayerZone { get; private set; } = -1;

    public long PetIdUser => petIdUser;

    public IBoardPetStatesController? PetStatesController { get; private set; }

    public void Configure(Pet pet, int playerIndex, long petIdUser)
    {
        (PlayerPet, PlayerZone, this.petIdUser) = (pet, playerIndex, petIdUser);
        // The provider gets the skeleton's own scene object, or this actor's when there is no
        // skeleton renderer.
        skeletons.Service.AddOrModifyPet(PlayerZone, (skeletonAnimation != null ? skeletonAnimation.SceneObject : null) ?? SceneObject);
        if (playersColorsDefinition is not null)
        {
            skeletonTintableObject?.SetPlayerColor(playerIndex, playersColorsDefinition.TintColors);
        }

        // The old pair goes first, because a replaced states controller would otherwise stay
        // subscribed and keep reacting to rewards.
        DisposeControllers();
        PetStatesController = statesControllerFactory.Service.Create(
            new BoardPetStatesControllerData(pet, skeletonAnimation, animationPlayer, PlayerZone, petIdUser));
        rewardsController = rewardsControllerFactory.Service.Create(new RewardsDuringTurnControllerData(pet, PlayerZone, petIdUser));
    }

    protected override void OnDie()
    {
        // A zone of -1 and no pet mean that Configure never ran, so there is no entry to remove.
        if (PlayerZone >= 0 && PlayerPet is not null)
        {
            skeletons.Service.RemovePet(PlayerZone);
        }

        DisposeControllers();
        base.OnDie();
    }

    private void DisposeControllers()
    {
        // Both fields end as null, so a second call disposes nothing twice.
        PetStatesController?.Dispose();
        rewardsController?.Dispose();
        (PetStatesController, rewardsController) = (null, null);
    }
}

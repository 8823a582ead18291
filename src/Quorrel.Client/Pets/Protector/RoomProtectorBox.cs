/*
 * Refreshes the equipped pet's picture and the two badges whenever the actor becomes active.
 * OnActiveChanged starts ShowPicture and ShowUpgradeBadge without waiting for either, so they may
 * finish in any order. Both check after their await that the actor still exists before touching
 * its scene objects.
 */
using Quorrel.Inventory;

namespace Quorrel.Pets;

/// <summary>The equipped protector beside the room list, with a badge for unseen protectors or, failing that, one that can level up.</summary>
public sealed class RoomProtectorBox : Actor
{
    public const string AVATAR_PATH = "/avatar_thumbnail_2";

    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> pets = null!;
    [InjectionPoint] private readonly ServiceBridge<IUsedPetsInfoProvider> usedPets = null!;
    [InjectionPoint] private readonly ServiceBridge<IUpgradeablePetsInfoProvider> upgradeablePets = null!;

    internal RemoteImage? petRemoteImage;
    internal SceneObject? newPetBadge;
    internal SceneObject? upgradePetBadge;

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled)
        {
            return;
        }

        ShowPicture(DestroyToken).Forget();
        var hasUnseen = usedPets.Service.UnseenPetsAmount > 0;
        newPetBadge?.SetActive(hasUnseen);
        ShowUpgradeBadge(hasUnseen).Forget();
    }

    private async FrameTask ShowPicture(CancellationToken token)
    {
        // Reuses the stored pet list, or waits for a first fetch already running; CurrentPet is
        // set only once this returns.
        await pets.Service.Build(false);
        if (token.IsCancellationRequested || petRemoteImage == null || pets.Service.CurrentPet?.Path is not { Length: > 0 } path)
        {
            return;
        }

        petRemoteImage.Initialize();
        petRemoteImage.SetSprite(path + AVATAR_PATH);
    }

    /// <summary>
    /// The unseen badge wins: with unseen pets the upgrade badge is hidden at once and the upgrade
    /// check is not run.
    /// </summary>
    private async FrameTask ShowUpgradeBadge(bool hasUnseen)
    {
        if (hasUnseen)
        {
            upgradePetBadge?.SetActive(false);
            return;
        }

        var upgradeable = await upgradeablePets.Service.CheckForUpgradeablePets();
        if (IsAlive)
        {
            upgradePetBadge?.SetActive(upgradeable);
        }
    }
}

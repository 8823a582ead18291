/*
 * Draws a single reward into a cell that holds one icon per kind and a shared text. Draw hides the
 * pictures, then picks by the reward's description which to show and whether the text is the given
 * value or a localized label. A pet unlock takes longer: it waits for the pet data, finds the pet
 * by its uid and loads its picture.
 */
using Quorrel.Missions;
using Quorrel.Pets;

namespace Quorrel.Rewards;

/// <summary>One reward cell: the currency's icon and amount, or the picture of the pet that the reward unlocks.</summary>
public class BenefitItem : Actor
{
    internal CanvasText amountText = null!;
    internal SceneObject coinsIcon = null!;
    internal SceneObject creditsIcon = null!;
    internal SceneObject energyIcon = null!;
    internal SceneObject petXpIcon = null!;
    internal RemoteImage petRemoteImage = null!;
    internal string refillLabel = "";
    internal string infiniteLabel = "";
    internal string unlockLabel = "";

    // A cell is made from a template at run time and is not injected: it asks the container.
    private static IPetsRxDataBase Pets => ActiveContainer.Get<IPetsRxDataBase>();

    private static ISignalBus SignalBus => ActiveContainer.Get<ISignalBus>();

    /// <summary>
    /// Published when the pet picture's load calls back.
    /// </summary>
    private readonly TriggerAtomSignal triggerAtomSignal = new() { Atom = "vantle.showLevelUp" };
    private readonly ReceiveInfiniteEnergySignal receiveInfiniteEnergySignal = new();

    /// <summary>
    /// The value is an amount for currencies but the pet's uid for PetUnlock. Energy refills and
    /// infinite energy ignore it and show a label.
    /// </summary>
    public async FrameTask Draw(BenefitDesc description, string value)
    {
        // Everything is hidden first, so a kind without a case, or a pet that isn't found, shows
        // no picture.
        foreach (var icon in new[] { coinsIcon, creditsIcon, energyIcon, petXpIcon, petRemoteImage.SceneObject })
            icon.SetActive(false);

        switch (description)
        {
            case BenefitDesc.LobbyCoins:
                Show(coinsIcon, value);
                break;
            case BenefitDesc.LobbyCredits:
                Show(creditsIcon, value);
                break;
            case BenefitDesc.LobbyPoints:
                petXpIcon.SetActive(true);
                break;
            // These three share the energy icon and the refill label, so no number appears.
            case BenefitDesc.GenericCurrency1 or BenefitDesc.PetMaxEnergyUpAndRefill or BenefitDesc.PetEnergyRefill:
                Show(energyIcon, Locales.Get(refillLabel));
                break;
            case BenefitDesc.GenericCurrency2:
                Show(petXpIcon, value);
                break;
            case BenefitDesc.PetUnlock:
                await DrawPet(value);
                break;
            case BenefitDesc.PetInfiniteEnergy:
                // Drawing the cell is what announces infinite energy on the bus, so drawing it
                // twice publishes twice.
                SignalBus.Publish(receiveInfiniteEnergySignal);
                Show(energyIcon, Locales.Get(infiniteLabel));
                break;
            default:
                KVLog.W(LogCat.CoreGameplay, "Benefit icon not found for -> {0}", description);
                break;
        }
    }

    private void Show(SceneObject icon, string text)
    {
        icon.SetActive(true);
        amountText.Text = text;
    }

    private async FrameTask DrawPet(string uid)
    {
        // Must finish before the search below, which reads the list it prepares.
        await Pets.Build(false);
        // A missing list, an unknown uid or a pet without a path all end here, leaving the picture
        // hidden and the text unchanged.
        if (Pets.Pets?.FirstOrDefault(status => status.UserSummary?.Pet?.Uid == uid)?.UserSummary?.Pet is not { Path: { Length: > 0 } path })
            return;

        // The object is activated and initialised before it is given a picture, undoing the hiding
        // in Draw.
        petRemoteImage.SceneObject.SetActive(true);
        petRemoteImage.Initialize();
        petRemoteImage.SetSprite($"{path}/full_body", _ => SignalBus.Publish(triggerAtomSignal), force: true);
        amountText.Text = Locales.Get(unlockLabel);
    }
}

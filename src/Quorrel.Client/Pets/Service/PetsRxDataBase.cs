/*
 * Keeps the player's pets, the current pet and the pet energy in memory, and passes changes to the
 * backend through PetsRequests. Build must have filled Pets before LevelUpPet, UsePet or
 * ActivatePet can find a pet; until then they return false without a request. Answers are copied
 * into the stored records, and PublishMissionMetas then tells the missions about the current pet.
 * Energy takes its own path: UsePet and GetStatus both end in Apply, and a received energy benefit
 * triggers GetStatus.
 */
using Korvane.SDK.React.Properties;
using Quorrel.Missions;

namespace Quorrel.Pets;

/// <summary>
/// Fetches the player's pets once and keeps them, changing them in place as levels and activations come back, and keeps one live
/// energy summary, so that whatever is bound to its values stays bound.
/// </summary>
public sealed class PetsRxDataBase : IPetsRxDataBase
{
    private readonly ISignalBus signalBus;
    private readonly PetUserEnergyUpdated petUserEnergyUpdatedSignal = new();
    /// <summary>
    /// Turns true after the first successful fetch and stays so; a forced build that fails later
    /// leaves it, and the old list, in place.
    /// </summary>
    private bool isBuilt;
    private bool isBuilding;
    private Pet? currentPet;

    [InjectionPoint]
    public PetsRxDataBase(ServiceBridge<ISignalBus> signalBus)
    {
        this.signalBus = signalBus.Service;
        // Subscribing here means that benefits refresh the energy even before any Build.
        this.signalBus.Subscribe<BenefitReceived>(OnBenefitReceived);
    }

    public event OnPetsUpdatedHandler? OnPetsUpdated;

    public List<PetStatus>? Pets { get; private set; }

    public PetUserEnergySummary PetUserEnergySummary { get; } = new();

    public Pet? CurrentPet => currentPet;

    public async FrameTask Build(bool forceBuild)
    {
        // A first fetch on its way serves this build too; one that failed leaves it to this build to ask again.
        while (!forceBuild && !isBuilt && isBuilding)
        {
            // The loop tests again after waking, because when a first fetch fails another waiter
            // may already have started the next one.
            await FrameTask.WaitUntil(() => isBuilt || !isBuilding);
        }

        if ((!isBuilt && !isBuilding) || forceBuild)
        {
            isBuilding = true;
            try
            {
                Pets = await PetsRequests.GetInventory<List<PetStatus>>();
            }
            catch when (!isBuilt)
            {
                // Otherwise every later build would wait for good for a list that is not coming.
                isBuilding = false;
                throw;
            }

            // Listeners run before the current pet is chosen below, so they should read Pets here
            // rather than CurrentPet.
            OnPetsUpdated?.Invoke();
            isBuilt = true;
        }

        // Chosen again on every build, even without a fetch, so after an activation the next build
        // makes the stored record current again. A missing list fails like a list without an
        // active pet.
        currentPet = Pets?.FirstOrDefault(status => status.UserSummary?.Active?.Value == true)?.UserSummary?.Pet
            ?? throw new InvalidOperationException("The player has no active pet.");
        PublishMissionMetas();
    }

    public FrameTask<List<PetUserSummary>> GetPets(List<string> idUsers) => PetsRequests.GetPets<List<PetUserSummary>>(idUsers);

    /// <summary>
    /// Returns false for an unknown pet, a failed request, an empty answer or an answer that can't
    /// be applied; no exception from these reaches the caller.
    /// </summary>
    public async FrameTask<bool> LevelUpPet(string petUid)
    {
        var index = Find(petUid);
        if (index < 0)
            return false;

        PetUserSummary? answer;
        try
        {
            answer = await PetsRequests.LevelUpPet<PetUserSummary?>(petUid);
        }
        catch (Exception error)
        {
            KVLog.W(LogCat.HTTP, "Level up of pet {0} failed: {1}", petUid, error.Message);
            return false;
        }

        if (answer is null)
            return false;

        try
        {
            var stored = Pets![index].UserSummary!;
            // Set skips a property that the stored record lacks, while a value missing from the
            // answer is written as 0.
            Set(stored.Level?.Level, answer.Level?.Level?.Value ?? 0);
            PublishMissionMetas();
            var passives = stored.Pet?.Passives ?? [];
            var newPassives = answer.Pet?.Passives ?? [];
            // Pairs passives by position and stops at the shorter list: with three stored and two
            // answered, the third keeps its values.
            for (var i = 0; i < newPassives.Count && i < passives.Count; i++)
            {
                Set(passives[i].Locked, newPassives[i].Locked?.Value ?? false);
                Set(passives[i].CurrentBoost, newPassives[i].CurrentBoost?.Value ?? 0);
                Set(passives[i].NextLevelBoost, newPassives[i].NextLevelBoost?.Value ?? 0);
            }

            // Must follow a level up, as the stored costs are what PetUpgrader checks for the next
            // one.
            UpdateAmounts(stored.Level?.CostsToLevelUp, answer.Level?.CostsToLevelUp);
            UpdateAmounts(stored.Level?.GainsToLevelUp, answer.Level?.GainsToLevelUp);
            return true;
        }
        catch (Exception error)
        {
            KVLog.W(LogCat.HTTP, "The level up of pet {0} could not be applied: {1}", petUid, error.Message);
            return false;
        }
    }

    /// <summary>
    /// Unlike LevelUpPet, this lets a failed request's exception through to the caller; false means
    /// an unknown pet or an empty answer.
    /// </summary>
    public async FrameTask<bool> UsePet(string petUid)
    {
        if (Find(petUid) < 0)
            return false;

        var answer = await PetsRequests.UsePet<PetUserEnergySummary?>(petUid);
        if (answer is null)
            return false;

        Apply(answer);
        return true;
    }

    public async FrameTask<bool> ActivatePet(string petUid)
    {
        var index = Find(petUid);
        if (index < 0)
        {
            // An unknown pet clears the current one without asking the backend.
            currentPet = null;
            PublishMissionMetas();
            return false;
        }

        var answer = await PetsRequests.ActivatePet<Pet?>(petUid);
        if (answer is not null)
        {
            // The old pet is switched off before the chosen one is switched on; if both are the
            // same pet, the reverse order would leave it inactive.
            if (Pets!.FirstOrDefault(status => status.UserSummary?.Active?.Value == true) is { } previous)
                previous.UserSummary!.Active!.Value = false;

            var chosen = Pets![index].UserSummary!;
            if (chosen.Active is null)
                chosen.Active = new RxProperty<bool>(true);
            else
                chosen.Active.Value = true;
        }

        // The answer's own record becomes current, not the stored one.
        currentPet = answer;
        PublishMissionMetas();
        return answer is not null;
    }

    public async FrameTask<bool> GetStatus()
    {
        var answer = await PetsRequests.GetStatus<PetUserEnergySummary?>();
        if (answer?.PetUserEnergy is null)
            return false;

        Apply(answer);
        signalBus.Publish(petUserEnergyUpdatedSignal);
        return true;
    }

    /// <summary>
    /// The benefit only says that something changed, so the new energy figures are fetched instead
    /// of worked out here.
    /// </summary>
    private void OnBenefitReceived(BenefitReceived signal)
    {
        if (signal.BenefitDesc is BenefitDesc.PetInfiniteEnergy or BenefitDesc.PetMaxEnergy or BenefitDesc.PetMaxEnergyUpAndRefill
            or BenefitDesc.PetEnergyRefill)
            GetStatus().Forget();
    }

    /// <summary>
    /// Gives -1 both when no list is loaded and when no uid matches; case counts.
    /// </summary>
    private int Find(string petUid) => Pets?.FindIndex(status => string.Equals(status.UserSummary?.Pet?.Uid, petUid, StringComparison.Ordinal)) ?? -1;

    /// <summary>
    /// Copies field by field into the one summary this store exposes, because putting the answer in
    /// its place would strand existing bindings.
    /// </summary>
    private void Apply(PetUserEnergySummary answer)
    {
        var energy = PetUserEnergySummary.PetUserEnergy;
        PetUserEnergySummary.CurrentEnergy.Value = answer.CurrentEnergy.Value;
        energy.IdUser = answer.PetUserEnergy.IdUser;
        energy.MaxEnergy.Value = answer.PetUserEnergy.MaxEnergy.Value;
        energy.LastRecharge = answer.PetUserEnergy.LastRecharge;
        energy.RechargeTime = answer.PetUserEnergy.RechargeTime;
        energy.InfiniteUntil = answer.PetUserEnergy.InfiniteUntil;
        energy.InfiniteEnergy = answer.PetUserEnergy.InfiniteEnergy;
    }

    private void PublishMissionMetas()
    {
        var first = Pets?.FirstOrDefault()?.UserSummary;
        var isFirst = currentPet is not null && ReferenceEquals(currentPet, first?.Pet) ? "True" : "False";
        Publish("IsCurrentFirstPet", isFirst);
        Publish("CanUpgradeCurrentPet", isFirst);
        Publish("CurrentPetLevel", (first?.Level?.Level?.Value ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void Publish(string key, string value) => signalBus.Publish(new UpdateAtomMetaRepositorySignal { key = key, value = value });

    private static void Set<T>(RxProperty<T>? property, T value)
    {
        if (property is not null)
            property.Value = value;
    }

    /// <summary>
    /// Matches entries by currency name, not position. An answered currency with no stored entry is
    /// dropped, and a stored one that the answer lacks keeps its amount.
    /// </summary>
    private static void UpdateAmounts(List<PetLevelCurrency>? stored, List<PetLevelCurrency>? answered)
    {
        foreach (var entry in answered ?? [])
        {
            foreach (var held in (stored ?? []).Where(held => held.CurrencyType == entry.CurrencyType))
                Set(held.Amount, entry.Amount?.Value ?? 0);
        }
    }
}

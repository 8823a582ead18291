/*
 * Tracks by uid which available pets the player has seen and equipped, finds pets that can be
 * upgraded, and holds the pet object of each player zone. The checks build the pets database
 * before they read its list, then compare it with the saved record. On a first load they answer
 * false and start marking the present pets in the background. CheckForNewPets turns the results
 * into signals, and Dispose writes marks that were added without a save.
 */
using Quorrel.Pets;

namespace Quorrel.Inventory;

public sealed class UnseenPetSignal : Signal;

public sealed class NeverEquippedPetSignal : Signal;

public sealed class AllPetsSeenSignal : Signal;

public sealed class UsedPetsSavedData
{
    public StringSerializableHashSet EverSeenPets { get; set; } = [];

    public StringSerializableHashSet EverEquippedPets { get; set; } = [];
}

public interface IUsedPetsInfoProvider : IService, IDisposable
{
    int UnseenPetsAmount { get; set; }

    int EverEquippedPetAmount { get; }

    void AddSeenPet(PetStatus pet, bool autoSave);

    void AddEquippedPet(PetStatus pet, bool autoSave);

    bool IsPetUnseen(PetStatus pet);

    FrameTask<bool> CheckForUnseenPets();

    FrameTask<bool> CheckForNeverEquippedPets();

    void CheckForNewPets();
}

/// <summary>Remembers on the device which available pets the player has seen and equipped, by pet uid.</summary>
public sealed class UsedPetsInfoProvider : IUsedPetsInfoProvider
{
    public const string PrefsKey = "UserPetsSavedData";

    private static readonly UsedMarks<UsedPetsSavedData> Marks = new(PrefsKey);

    private readonly ISignalBus signalBus;
    private readonly IPetsRxDataBase pets;
    private readonly AllPetsSeenSignal allPetsSeenSignal = new();
    private readonly UsedPetsSavedData usedPetsSavedData;
    /// <summary>
    /// Stays true until MarkFirstLoad has finished, so checks made in the meantime also answer
    /// false.
    /// </summary>
    private bool firstPetsLoad;

    [method: InjectionPoint]
    public UsedPetsInfoProvider(ServiceBridge<ISignalBus> signalBus, ServiceBridge<IPetsRxDataBase> pets)
    {
        this.signalBus = signalBus.Service;
        this.pets = pets.Service;
        usedPetsSavedData = Marks.Load(out firstPetsLoad);
    }

    /// <summary>
    /// Refreshed by CheckForUnseenPets and lowered by AddSeenPet; other code can set it too.
    /// </summary>
    public int UnseenPetsAmount { get; set; }

    public int EverEquippedPetAmount => usedPetsSavedData.EverEquippedPets.Count;

    public void AddSeenPet(PetStatus pet, bool autoSave)
    {
        // Add runs before autoSave is looked at, so the pet is marked in memory either way.
        // Without autoSave the count, the signal and the save are all left out.
        if (!usedPetsSavedData.EverSeenPets.Add(UidOf(pet)) || !autoSave)
        {
            return;
        }

        // The value before lowering is compared, so the signal goes out as the count passes from 1
        // to 0.
        if (UnseenPetsAmount-- == 1)
        {
            signalBus.Publish(allPetsSeenSignal);
        }

        Save();
    }

    public void AddEquippedPet(PetStatus pet, bool autoSave)
    {
        if (usedPetsSavedData.EverEquippedPets.Add(UidOf(pet)) && autoSave)
        {
            Save();
        }
    }

    public bool IsPetUnseen(PetStatus pet) => !usedPetsSavedData.EverSeenPets.Contains(UidOf(pet)) && IsAvailable(pet);

    public async FrameTask<bool> CheckForUnseenPets()
    {
        if (CheckFirstPetsPrefsSave())
        {
            return false;
        }

        // Counted anew from the database, which overrides any lowering since the last check.
        UnseenPetsAmount = await CountMissing(usedPetsSavedData.EverSeenPets);
        return UnseenPetsAmount > 0;
    }

    /// <summary>
    /// The count is awaited only when this is not a first load; otherwise the left side already
    /// makes the answer false.
    /// </summary>
    public async FrameTask<bool> CheckForNeverEquippedPets() =>
        !CheckFirstPetsPrefsSave() && await CountMissing(usedPetsSavedData.EverEquippedPets) > 0;

    public void CheckForNewPets() => CheckBoth().Forget();

    public void Dispose() => Save();

    private FrameTask CheckBoth() =>
        Marks.PublishBoth<UnseenPetSignal, NeverEquippedPetSignal>(signalBus, CheckForUnseenPets(), CheckForNeverEquippedPets());

    private bool CheckFirstPetsPrefsSave()
    {
        if (!firstPetsLoad)
        {
            return false;
        }

        // Not awaited, so the calling check answers without waiting for the database. A second
        // check may start the marking again before it ends, but the sets take each uid only once.
        MarkFirstLoad().Forget();
        return true;
    }

    // The seen marks of a first load reach the device with the equipped pet's save, or at the end.
    private async FrameTask MarkFirstLoad()
    {
        // The list of pets is read only after the build has been awaited.
        await pets.Build(false);
        foreach (var pet in (pets.Pets ?? []).Where(IsAvailable))
        {
            AddSeenPet(pet, autoSave: false);
            // A missing summary or active value counts as not equipped.
            if (pet.UserSummary?.Active?.Value == true)
            {
                AddEquippedPet(pet, autoSave: true);
            }
        }

        // Reached only when the build and the loop succeed; after an exception the flag stays set
        // and the next check tries again.
        firstPetsLoad = false;
    }

    /// <summary>
    /// Serves both checks: the caller passes the seen or the equipped set. With five available
    /// pets, three of them in the set, the result is 2. Unavailable pets are not counted.
    /// </summary>
    private async FrameTask<int> CountMissing(ISet<string> marked)
    {
        await pets.Build(false);
        return (pets.Pets ?? []).Count(pet => IsAvailable(pet) && !marked.Contains(UidOf(pet)));
    }

    private static bool IsAvailable(PetStatus pet) => pet.Available?.Value == true;

    /// <summary>
    /// Falls back to empty text when the pet has no player summary, pet or uid, so the sets never
    /// receive null.
    /// </summary>
    private static string UidOf(PetStatus pet) => pet.UserSummary?.Pet?.Uid ?? "";

    private void Save() => Marks.Save(usedPetsSavedData);
}

public interface IUpgradeablePetsInfoProvider : IService
{
    FrameTask<bool> CheckForUpgradeablePets();
}

/// <summary>Whether any pet can be levelled up now.</summary>
[method: InjectionPoint]
public sealed class UpgradeablePetsInfoProvider(ServiceBridge<IPetsRxDataBase> pets) : IUpgradeablePetsInfoProvider
{
    private readonly IPetsRxDataBase database = pets.Service;

    public async FrameTask<bool> CheckForUpgradeablePets()
    {
        await database.Build(false);
        // Stops at the first pet that passes, and a missing list gives false.
        return database.Pets is { } list && list.Exists(pet => PetUpgrader.IsValidUpgrade(pet, false));
    }
}

public interface IPetSkeletonProvider : IService, IDisposable
{
    void AddOrModifyPet(int playerZone, SceneObject pet);

    void RemovePet(int playerZone);

    SceneObject? GetPet(int playerZone);
}

/// <summary>The skeletal-animation object of the pet drawn for each player zone on the board.</summary>
public sealed class PetSkeletonProvider : IPetSkeletonProvider
{
    /// <summary>
    /// Created by the first AddOrModifyPet; until then the other methods treat null as having no
    /// pets.
    /// </summary>
    private Dictionary<int, SceneObject>? pets;

    /// <summary>
    /// One pet per zone: a second call for the same zone replaces the entry.
    /// </summary>
    public void AddOrModifyPet(int playerZone, SceneObject pet) => (pets ??= [])[playerZone] = pet;

    public void RemovePet(int playerZone) => pets?.Remove(playerZone);

    /// <summary>
    /// Null covers an unknown zone as well as an entry whose object compares equal to null, so
    /// callers need only one test.
    /// </summary>
    public SceneObject? GetPet(int playerZone) =>
        pets is not null && pets.TryGetValue(playerZone, out var pet) && pet != null ? pet : null;

    /// <summary>
    /// Forgets the entries only; the scene objects themselves are left to their owner.
    /// </summary>
    public void Dispose() => pets?.Clear();
}

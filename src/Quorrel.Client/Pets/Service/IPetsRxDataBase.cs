namespace Quorrel.Pets;

public delegate void OnPetsUpdatedHandler();

/// <summary>Told again on every refresh of the energy.</summary>
public sealed class PetUserEnergyUpdated : Signal;

/// <summary>The one store through which every screen reads and changes the player's pets and pet energy.</summary>
public interface IPetsRxDataBase : IService
{
    event OnPetsUpdatedHandler? OnPetsUpdated;

    List<PetStatus>? Pets { get; }

    PetUserEnergySummary PetUserEnergySummary { get; }

    Pet? CurrentPet { get; }

    FrameTask Build(bool forceBuild);

    FrameTask<List<PetUserSummary>> GetPets(List<string> idUsers);

    FrameTask<bool> LevelUpPet(string petUid);

    FrameTask<bool> UsePet(string petUid);

    FrameTask<bool> ActivatePet(string petUid);

    FrameTask<bool> GetStatus();
}

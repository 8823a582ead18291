using PetStatus = Quorrel.Pets.PetStatus;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Pets;

namespace Quorrel.Client.Tests.Pets;

/// <summary>A pets store that answers with what the test gives it and keeps which players were asked for.</summary>
public sealed class ScriptedPetStore : IPetsRxDataBase
{
    public event OnPetsUpdatedHandler? OnPetsUpdated;

    /// <summary>What the next questions for players' pets are answered with.</summary>
    public List<PetUserSummary> Answer { get; set; } = [];

    /// <summary>The players whose pets were asked for, in order.</summary>
    public List<string> Asked { get; } = [];

    public List<PetStatus>? Pets => null;

    public PetUserEnergySummary PetUserEnergySummary { get; } = new();

    public Pet? CurrentPet => null;

    public FrameTask Build(bool forceBuild)
    {
        OnPetsUpdated?.Invoke();
        return FrameTask.Completed;
    }

    public FrameTask<List<PetUserSummary>> GetPets(List<string> idUsers)
    {
        Asked.AddRange(idUsers);
        return FrameTask.FromResult(Answer);
    }

    public FrameTask<bool> LevelUpPet(string petUid) => FrameTask.FromResult(false);

    public FrameTask<bool> UsePet(string petUid) => FrameTask.FromResult(false);

    public FrameTask<bool> ActivatePet(string petUid) => FrameTask.FromResult(false);

    public FrameTask<bool> GetStatus() => FrameTask.FromResult(false);
}

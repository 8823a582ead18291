namespace Quorrel.Pets;

/// <summary>Shows, on a player box, the pet that the box's player brought: its summary and its skill, once the match's pets are known.</summary>
public sealed class PlayerPetSkillManager : Actor
{
    internal PetSkillResumeView? petSkillResumeView;
    internal PetRewardsToastLayout? petRewardsToastLayout;

    private readonly OnDemandServiceBridge<IBoardPetManager> boardPetManager = new();
    private IBoardPetManager? listened;
    private long playerId;

    public long PlayerId => playerId;

    public void Initialize(long playerId) => this.playerId = playerId;

    /// <summary>A box starts when its player is seated, which is before the match starts and the pets are fetched.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        listened = boardPetManager.Service;
        listened.OnGetPets += OnGetPets;
    }

    protected override void OnDie()
    {
        listened?.OnGetPets -= OnGetPets;
        listened = null;
        base.OnDie();
    }

    private void OnGetPets(List<PetUserSummary> pets, Dictionary<int, string> usersByZone)
    {
        if (pets.Find(summary => summary.IdUser == playerId && summary.Active?.Value == true) is not { } summary)
        {
            return;
        }

        petSkillResumeView?.InitializeResume(summary, playerId);
        if (summary.Pet is { } pet)
        {
            petRewardsToastLayout?.Configure(pet);
        }
    }
}

using System.Globalization;

namespace Quorrel.Pets;

/// <summary>A user's active pet as the campaign decision points want it, and the local player's copy kept for the match.</summary>
public interface IUserPetDataProvider : IService, IDisposable
{
    FrameTask<Dictionary<string, object>?> GetUserPetData(long userId);

    FrameTask CacheUserPetData(long userId);

    Dictionary<string, object>? GetCachedUserPetData();
}

public sealed class UserPetDataProvider : IUserPetDataProvider
{
    public const string ProtectorId = "PROTECTOR_ID";
    public const string ProtectorLevel = "PROTECTOR_LEVEL";
    public const string ProtectorBenefit = "PROTECTOR_BENEFIT";

    private readonly IPetsRxDataBase pets = ActiveContainer.Get<IPetsRxDataBase>();
    private Dictionary<string, object>? cache = [];

    public async FrameTask<Dictionary<string, object>?> GetUserPetData(long userId)
    {
        var summaries = await pets.GetPets([userId.ToString(CultureInfo.InvariantCulture)]);
        if (summaries?.Find(summary => summary.Active?.Value == true) is not { Pet: { } pet } active)
        {
            return null;
        }

        return new Dictionary<string, object>
        {
            [ProtectorId] = pet.Uid ?? "",
            [ProtectorLevel] = active.Level?.Level?.Value ?? 0L,
            [ProtectorBenefit] = (pet.Passives ?? []).Where(skill => skill.Locked?.Value != true).Select(skill => skill.Uid ?? "").ToList(),
        };
    }

    public async FrameTask CacheUserPetData(long userId)
    {
        // A user without an active pet leaves no table behind, and there is then nothing to empty.
        cache?.Clear();
        cache = await GetUserPetData(userId);
    }

    public Dictionary<string, object>? GetCachedUserPetData() => cache;

    public void Dispose()
    {
    }
}

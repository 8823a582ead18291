namespace Quorrel.Rewards;

/// <summary>Lists the player's gifts, shows each, and collects the ones the player takes.</summary>
public interface IGiftService : IService
{
    List<GiftModel> CurrentGifts { get; }

    void OpenAllCurrentGifts();

    void GetGifts(Action<List<GiftModel>>? onSuccess, Action<string?>? onError);

    void CheckForGifts();
}

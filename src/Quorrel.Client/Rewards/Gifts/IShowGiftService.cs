namespace Quorrel.Rewards;

/// <summary>Shows a gift, or a reward that is already granted, and says when the player has taken it.</summary>
public interface IShowGiftService : IService
{
    void ShowGift(GiftModel gift, string message, Action<GiftModel> doCollect);

    void ShowGift(IBenefit benefit, string message, Action onClosed);

    bool IsPopUpOpen();

    void ShowError(string? errorMessage);
}

/// <summary>Collects every gift at once, without a screen.</summary>
public sealed class NoFeedbackShowGiftService : IShowGiftService
{
    public void ShowGift(GiftModel gift, string message, Action<GiftModel> doCollect) => doCollect.SafeInvoke(gift);

    public void ShowGift(IBenefit benefit, string message, Action onClosed) => onClosed.SafeInvoke();

    public bool IsPopUpOpen() => false;

    public void ShowError(string? errorMessage)
    {
    }
}

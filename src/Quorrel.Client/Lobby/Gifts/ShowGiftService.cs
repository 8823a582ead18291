using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>The game's way to show a gift or a granted reward: the collect-gift popup.</summary>
public sealed class ShowGiftService : IShowGiftService
{
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;

    public void ShowGift(GiftModel gift, string message, Action<GiftModel> doCollect) => Open(gift, null, doCollect);

    public void ShowGift(IBenefit benefit, string message, Action onClosed) => Open(null, benefit, _ => onClosed.SafeInvoke());

    public bool IsPopUpOpen() => viewService.Service.IsViewOpen<CollectGiftPopup>();

    // Nothing is shown for a failure here: the gift stays and comes back with the next refresh.
    public void ShowError(string? errorMessage)
    {
    }

    private void Open(GiftModel? gift, IBenefit? benefit, Action<GiftModel> collect) => viewService.Service
        .CreateViewRequest<CollectGiftPopup>()
        .AddViewParameter(CollectGiftPopup.GIFT, gift)
        .AddViewParameter(CollectGiftPopup.BENEFIT, benefit)
        .AddViewParameter(CollectGiftPopup.COLLECT, collect)
        .Execute(viewService.Service)
        .Forget();
}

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

    private void Open(GiftModel? gift, IBenefit? benefit, Action<GiftModel> collect) => OpenInTurn(gift, benefit, collect).Forget();

    // A gift waits its turn as the older popups that wait do: while another older popup is on screen (the free coins or an offer
    // that an arrival in the older lobby brings) it opens only once that one has closed, so that the player meets one at a time.
    private async FrameTask OpenInTurn(GiftModel? gift, IBenefit? benefit, Action<GiftModel> collect)
    {
        // An older popup that was waiting too takes its turn in the frame the last one closes: the gift looks again a frame later
        // and goes on waiting for that one. Gifts that wait together open one after another, as the view service opens them.
        while (Popup.popusVisibleCount > 0)
        {
            await FrameTask.WaitUntil(() => Popup.popusVisibleCount == 0);
            await FrameTask.Yield();
        }

        await viewService.Service
            .CreateViewRequest<CollectGiftPopup>()
            .AddViewParameter(CollectGiftPopup.GIFT, gift)
            .AddViewParameter(CollectGiftPopup.BENEFIT, benefit)
            .AddViewParameter(CollectGiftPopup.COLLECT, collect)
            .Execute(viewService.Service);
    }
}

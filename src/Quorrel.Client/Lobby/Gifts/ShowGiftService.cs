using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>The game's way to show a gift or a granted reward: the collect-gift popup.</summary>
public sealed class ShowGiftService : IShowGiftService
{
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;

    /// <summary>The gifts waiting for their turn or on screen, so that a gift listed again meanwhile is not queued a second time.</summary>
    private readonly HashSet<int> waiting = [];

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
    // Nor does it open during a match, where it would cover the board while the turns run out: a gift listed as the player plays,
    // or that was waiting in the lobby as he sat down, opens once he is back in the lobby.
    private async FrameTask OpenInTurn(GiftModel? gift, IBenefit? benefit, Action<GiftModel> collect)
    {
        if (gift is not null && !waiting.Add(gift.Id))
            return;

        try
        {
            // An older popup that was waiting too takes its turn in the frame the last one closes: the gift looks again a frame
            // later and goes on waiting for that one. Gifts that wait together open one after another, as the view service opens them.
            while (MustWait())
            {
                await FrameTask.WaitUntil(() => !MustWait());
                await FrameTask.Yield();
            }

            await viewService.Service
                .CreateViewRequest<CollectGiftPopup>()
                .AddViewParameter(CollectGiftPopup.GIFT, gift)
                .AddViewParameter(CollectGiftPopup.BENEFIT, benefit)
                .AddViewParameter(CollectGiftPopup.COLLECT, collect)
                .Execute(viewService.Service);
        }
        finally
        {
            if (gift is not null)
                waiting.Remove(gift.Id);
        }
    }

    private static bool MustWait() => Popup.popusVisibleCount > 0 || GameController.GetCurrentScene() is null or { IsGame: true };
}

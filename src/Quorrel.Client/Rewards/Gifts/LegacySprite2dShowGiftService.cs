using Quorrel.LegacyUI;

namespace Quorrel.Rewards;

/// <summary>Shows a gift in the older screens' promo popup and collects it once the popup has ended.</summary>
public sealed class LegacySprite2dShowGiftService : IShowGiftService
{
    public void ShowGift(GiftModel gift, string message, Action<GiftModel> doCollect) =>
        GameController.GetCurrentScene()?.OpenPopup<PopupPromo>(popup => popup.Init(message, gift, () => doCollect.SafeInvoke(gift)));

    // The older screens show only gifts still to be collected; a reward that is already granted has no popup here.
    public void ShowGift(IBenefit benefit, string message, Action onClosed)
    {
    }

    public bool IsPopUpOpen() => GameController.GetCurrentScene()?.IsPopupOpen<PopupPromo>() ?? false;

    public void ShowError(string? errorMessage) =>
        GameController.GetCurrentScene()?.OpenPopup<PopupError>(popup => popup.SetText(errorMessage ?? ""));
}

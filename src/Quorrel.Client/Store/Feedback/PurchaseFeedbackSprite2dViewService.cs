namespace Quorrel.Store;

/// <summary>Shows a bought pack in the older purchase feedback popup of the current scene.</summary>
public sealed class PurchaseFeedbackSprite2dViewService : IPurchaseFeedbackViewService
{
    public void Open(CurrencyPack pack) => GameController.GetCurrentScene()?.OpenPopup<PopupPurchaseFeedback>(popup => popup.Init(pack));
}

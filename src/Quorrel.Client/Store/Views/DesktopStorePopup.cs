using Quorrel.Platform.Store;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>The desktop store's own question before it sells: what, for how much, and that no money is taken.</summary>
public class DesktopStorePopup : BaseUIView
{
    public const string OfferKey = "DesktopStorePopup.Offer";
    public const string AnswerKey = "DesktopStorePopup.Answer";

    internal CanvasText productTitle = null!;
    internal CanvasText productDescription = null!;
    internal CanvasText price = null!;

    private Action<bool>? answer;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        var offer = parameters?.GetValueOrDefault(OfferKey) as StoreOffer
            ?? throw new ArgumentException($"The view parameter {OfferKey} is required", nameof(parameters));
        answer = parameters!.GetValueOrDefault(AnswerKey) as Action<bool>;
        productTitle.Text = offer.Title;
        productDescription.Text = offer.Description;
        price.Text = ProductData.PriceText(offer.Price, offer.Currency, offer.PriceText);
        return base.Initialize(parameters);
    }

    public void Buy() => Answer(true);

    public void Cancel() => Answer(false);

    public override void OnInputOutOfView() => Cancel();

    public override bool OnBackButtonPressed()
    {
        Cancel();
        return true;
    }

    // Every way out answers once: a popup that closes without a choice cancels.
    private void Answer(bool buy)
    {
        var pending = answer;
        answer = null;
        pending?.Invoke(buy);
        Quit().Forget();
    }
}

/// <summary>Shows the desktop store's question with the game's view service.</summary>
public static class DesktopStoreConfirmation
{
    public static void Ask(StoreOffer offer, Action<bool> answer) => ActiveContainer.Get<IUIViewService>()
        .CreateViewRequest<DesktopStorePopup>()
        .AddViewParameter(DesktopStorePopup.OfferKey, offer)
        .AddViewParameter(DesktopStorePopup.AnswerKey, answer)
        .Execute(ActiveContainer.Get<IUIViewService>())
        .Forget();
}

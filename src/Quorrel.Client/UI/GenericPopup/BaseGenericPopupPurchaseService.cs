/*
 * Turns a purchase result into popup parameters and shows them. BuildParameters picks one
 * overridable method per kind of result, and these start from Outcome, which fills the title,
 * message and icon type, and change only what differs. A subclass can therefore replace one
 * outcome, or just the title or message keys, without touching the rest.
 */
using static Quorrel.UI.GenericPopup;

namespace Quorrel.UI;

/// <summary>Shows the outcome of a purchase in the generic popup.</summary>
public interface IBaseGenericPopupPurchaseService : IService
{
    /// <summary>When the outcome is in doubt, the popup's button contacts support by running <paramref name="onCancelled"/>.</summary>
    void Show(PurchaseResult purchaseResult, Action? onClosed, Action? onAccepted, Action? onCancelled);
}

[method: InjectionPoint]
public class BaseGenericPopupPurchaseService(ServiceBridge<IGenericPopupService> popups) : IBaseGenericPopupPurchaseService
{
    private readonly IGenericPopupService genericPopupService = popups.Service;

    public void Show(PurchaseResult purchaseResult, Action? onClosed, Action? onAccepted, Action? onCancelled) =>
        genericPopupService.Show(BuildParameters(purchaseResult, onClosed, onAccepted, onCancelled));

    /// <summary>
    /// Drops the close button, so the player leaves through the confirm button.
    /// </summary>
    protected virtual GenericPopupParams GetParametersSuccess(
        PurchaseResult result, Action? onClosed, Action? onAccepted, Action? onCancelled) =>
        Outcome(result, FeedbackType.Ok, onClosed) with { HasClose = false };

    protected virtual GenericPopupParams GetParametersPendingVerify(
        PurchaseResult result, Action? onClosed, Action? onAccepted, Action? onCancelled) =>
        GetParametersPendingVerifyOrUnknown(result, onClosed, onCancelled);

    protected virtual GenericPopupParams GetParametersUnknown(
        PurchaseResult result, Action? onClosed, Action? onAccepted, Action? onCancelled) =>
        GetParametersPendingVerifyOrUnknown(result, onClosed, onCancelled);

    /// <summary>
    /// Counts as Ok and not as an error, so it shows the success icon, but unlike Success it keeps
    /// the close button.
    /// </summary>
    protected virtual GenericPopupParams GetParametersDuplicateTransaction(
        PurchaseResult result, Action? onClosed, Action? onAccepted, Action? onCancelled) =>
        Outcome(result, FeedbackType.Ok, onClosed);

    /// <summary>
    /// Takes the results that BuildParameters does not name, such as StoreNotReady.
    /// </summary>
    protected virtual GenericPopupParams GetParametersOther(
        PurchaseResult result, Action? onClosed, Action? onAccepted, Action? onCancelled) =>
        Outcome(result, FeedbackType.Error, onClosed);

    protected virtual string GetTitle(PurchaseResult result) =>
        result == PurchaseResult.Unknown ? "PopupError.PurchaseGenericFailed" : "PopupError.PurchaseVerification";

    /// <summary>
    /// Returns localization keys, not text. The last case builds the key from the enum name, so
    /// PendingVerify gives PopupError.Purchase.PendingVerify; a new or renamed result needs a
    /// matching key.
    /// </summary>
    protected virtual string GetMessage(PurchaseResult result) => result switch
    {
        PurchaseResult.Success => "PopupPurchaseFeedback.Title",
        PurchaseResult.StoreNotReady => $"PopupError.PurchaseStoreNotReady.{ProjectSettings.GetEnvironmentLabel()}",
        _ => $"PopupError.Purchase.{result}",
    };

    private GenericPopupParams BuildParameters(PurchaseResult result, Action? onClosed, Action? onAccepted, Action? onCancelled) =>
        result switch
        {
            PurchaseResult.Success => GetParametersSuccess(result, onClosed, onAccepted, onCancelled),
            PurchaseResult.DuplicateTransaction => GetParametersDuplicateTransaction(result, onClosed, onAccepted, onCancelled),
            PurchaseResult.PendingVerify => GetParametersPendingVerify(result, onClosed, onAccepted, onCancelled),
            PurchaseResult.Unknown => GetParametersUnknown(result, onClosed, onAccepted, onCancelled),
            _ => GetParametersOther(result, onClosed, onAccepted, onCancelled),
        };

    /// <summary>
    /// The caller's onCancelled arrives as contactSupport and goes into OnAccepted, because the
    /// confirm button is the one relabelled to contact support. HasCancel stays false, so there is
    /// no separate cancel button.
    /// </summary>
    private GenericPopupParams GetParametersPendingVerifyOrUnknown(PurchaseResult result, Action? onClosed, Action? contactSupport) =>
        Outcome(result, FeedbackType.Error, onClosed) with
        {
            ConfirmMessage = "PopupError.Button.ContactSupport",
            OnAccepted = contactSupport,
        };

    /// <summary>
    /// What is not set keeps its default: no cancel button, the default dim, and a null
    /// ConfirmMessage, for which GenericPopup uses its own confirm key.
    /// </summary>
    private GenericPopupParams Outcome(PurchaseResult result, FeedbackType feedback, Action? onClosed) => new()
    {
        Title = GetTitle(result),
        Message = GetMessage(result),
        HasTitle = true,
        HasClose = true,
        FeedbackType = feedback,
        OnClosed = onClosed,
    };
}

/*
 * Packs the caller's texts, buttons and callbacks into one GenericPopupParams and hands it to
 * IGenericPopupService, which queues it behind a popup that is already open.
 */
using Quorrel.Net;
using static Quorrel.UI.GenericPopup;

namespace Quorrel.UI;

/// <summary>Shows connection problems in the generic popup.</summary>
public interface IBaseGenericPopupConnectionService : IService
{
    void Show(
        string title, string message, Action? onClosed, Action? onAccepted, Action? onCancelled, bool hasCancel, bool hasClose,
        string? confirmMessage, string? cancelMessage, FeedbackType feedbackType, RequestIssueCode issueCode);

    void Close();
}

[method: InjectionPoint]
public class BaseGenericPopupConnectionService(ServiceBridge<IGenericPopupService> popups) : IBaseGenericPopupConnectionService
{
    private readonly IGenericPopupService genericPopupService = popups.Service;

    public void Show(
        string title, string message, Action? onClosed, Action? onAccepted, Action? onCancelled, bool hasCancel, bool hasClose,
        string? confirmMessage, string? cancelMessage, FeedbackType feedbackType, RequestIssueCode issueCode)
    {
        var parameters = new GenericPopupParams();
        // The custom dim also makes GenericPopup lift its canvas above the loading screen, so the
        // player can reach the buttons during a reconnection.
        parameters.Initialize(
            hasCancel, hasClose, title, message, confirmMessage, cancelMessage, hasCustomDim: true, hasTitle: true, feedbackType,
            onClosed, onAccepted, onCancelled);
        genericPopupService.Show(parameters);
    }

    /// <summary>
    /// Closes the newest generic popup, whoever opened it, and those still opening.
    /// </summary>
    public void Close() => genericPopupService.Close();
}

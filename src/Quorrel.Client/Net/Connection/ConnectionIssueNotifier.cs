/*
 * Tells the player about connection errors and issues, and hands control back to the connection
 * flow through callbacks. NotifyError and NotifyIssue choose locale keys by error or issue code
 * and pack them with the callbacks into a Notice. ShowCanvasGenericPopup closes the previous popup
 * and passes the notice to the popup service or to ShowNativeDialog. The caller's next step, such
 * as a reconnection or another maintenance check, hangs on those callbacks, so a path that shows
 * nothing must still run them.
 */
using Quorrel.Assets;
using Quorrel.Scenes;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Net;

/// <summary>Shows its notices in the generic popup, or in a native dialog while the splash screen still covers the game.</summary>
public sealed class ConnectionIssueNotifier : IConnectionIssueNotifier
{
    private const string ErrorTitle = "connection.error.popup.title";
    private const string Reconnect = "Generic.Reconnect";
    private const string Cancel = "Generic.Cancel";
    private const string HostKeyRefused = "connection.error.hostkey";
    private const string HostSpeaksTls = "connection.error.tls";

    [InjectionPoint] private readonly ServiceBridge<IBaseGenericPopupConnectionService> popup = null!;

    /// <summary>
    /// The two host checks come before the error code, so a refused key is reported even when the
    /// error at hand says Maintenance.
    /// </summary>
    public void NotifyError(IRequestError error, Action? onClosed)
    {
        // Whatever call met it first, a host that shows another key is no trouble of the network, and retrying will not mend it.
        if (HostTrust.Current?.Refused is not null)
        {
            ShowDefaultDialog(HostKeyRefused, onClosed);
            return;
        }

        // Nor is a host that speaks only TLS, given to the game with an address in the clear.
        if (ClearAddressCheck.Current?.SpeaksTls == true)
        {
            ShowDefaultDialog(HostSpeaksTls, onClosed);
            return;
        }

        switch (error.ErrorCode)
        {
            case RequestErrorCode.InitializationError:
                ShowDialogWithLink("connection.error.guide.url", "connection.error.initialization", onClosed);
                break;
            case RequestErrorCode.LoginError or RequestErrorCode.MergeError:
                ShowDialogWithLink("connection.login.guide.url", "connection.error.registration", onClosed);
                break;
            case RequestErrorCode.Maintenance:
                ShowDefaultDialog("connection.error.maintenance", onClosed);
                break;
            // Lost connections and failed game server connects or disconnects end up here, with a
            // general text.
            default:
                ShowDefaultDialog("connection.error.default", onClosed);
                break;
        }
    }

    /// <summary>
    /// Without onCancelled the notice has no cancel button, so accepting is the only answer
    /// offered. The reconnection notice is shown that way.
    /// </summary>
    public void NotifyIssue(IRequestIssue issue, Action? onAccepted, Action? onCancelled = null)
    {
        var (title, message) = issue.Issue switch
        {
            RequestIssueCode.MergeNewUser => ("connection.issue.popup.title", "connection.error.merge"),
            RequestIssueCode.ReconnectingToGameServer or RequestIssueCode.RefreshingSession => (ErrorTitle, "connection.error.reconnect"),
            RequestIssueCode.DisconnectingToLoginScene => (ErrorTitle, "connection.error.gameserver"),
            _ => (ErrorTitle, ""),
        };
        ShowCanvasGenericPopup(new Notice(title, message, "GenericPopup.Confirm", "GenericPopup.Cancel")
        {
            OnAccepted = onAccepted,
            OnCancelled = onCancelled,
            Issue = issue.Issue,

            // Whether to connect a new account is a question, not a failure: it comes without the alarm of an error.
            Feedback = issue.Issue == RequestIssueCode.MergeNewUser ? GenericPopup.FeedbackType.Neutral : GenericPopup.FeedbackType.Error,
        });
    }

    /// <summary>
    /// Does nothing while there is no current Traveler.
    /// </summary>
    public void ShowLoading(bool isLoading)
    {
        if (isLoading)
        {
            Traveler.Current?.ShowLoadingPopup(message: Locales.Get(Reconnect), applyDim: true, isTravelling: true);
        }
        else
        {
            Traveler.Current?.HideLoadingPopup();
        }
    }

    public void RemoveNotifications() => popup.Service.Close();

    /// <summary>
    /// No OnAccepted is set, so what follows rests on onClosed alone. With neither HasCancel nor
    /// HasClose, a native dialog shows just the Reconnect button.
    /// </summary>
    private void ShowDefaultDialog(string message, Action? onClosed) =>
        ShowCanvasGenericPopup(new Notice(ErrorTitle, message, Reconnect, Cancel) { OnClosed = onClosed });

    private void ShowDialogWithLink(string link, string message, Action? onClosed)
    {
        // No dialog opens during travel, but onClosed still runs, or a caller waiting for it would
        // be stuck.
        if (Traveler.IsTraveling)
        {
            onClosed?.Invoke();
            return;
        }

        ShowCanvasGenericPopup(new Notice(ErrorTitle, message, "connection.link.button", Cancel)
        {
            OnAccepted = () => Utils.OpenInBrowser(LocalizationHelper.GetLocale(link)),
            OnClosed = onClosed,
            HasClose = true,
        });
    }

    private void ShowCanvasGenericPopup(Notice notice)
    {
        // Closing first keeps a newer notice from piling up on an older one.
        RemoveNotifications();
        if (SplashScreen.IsSplashVisible())
        {
            // The native dialog does not look keys up, so it gets finished text. The empty message
            // of an unlisted issue code skips the lookup, as it is no key.
            ShowNativeDialog(notice, notice.Message.Length == 0 ? "" : LocalizationHelper.GetLocale(notice.Message));
        }
        else
        {
            // The popup looks its texts up itself, so it gets the keys.
            popup.Service.Show(
                notice.Title, notice.Message, notice.OnClosed, notice.OnAccepted, notice.OnCancelled, notice.HasCancel, notice.HasClose,
                notice.Accept, notice.Cancel, notice.Feedback, notice.Issue);
        }
    }

    private static void ShowNativeDialog(Notice notice, string message)
    {
        // The order fixes the index tested below: 0 is Accept and 1 is Cancel. A link notice has
        // HasClose but no OnCancelled, so it gets two buttons, and pressing the second invokes
        // neither callback there.
        string[] buttons = notice.HasCancel || notice.HasClose ? [notice.Accept, notice.Cancel] : [notice.Accept];
        NativeDialogHelper.ShowDialog(
            LocalizationHelper.GetLocale(notice.Title), message,
            (_, _, index) =>
            {
                (index == 0 ? notice.OnAccepted : notice.OnCancelled)?.Invoke();
                return true;
            },
            notice.OnClosed, [.. buttons.Select(key => LocalizationHelper.GetLocale(key))]);
    }

    /// <summary>Its four texts are locale keys.</summary>
    private sealed record Notice(string Title, string Message, string Accept, string Cancel)
    {
        /// <summary>
        /// Error unless the notice says otherwise, as NotifyIssue does for the merge question.
        /// </summary>
        public GenericPopup.FeedbackType Feedback { get; init; } = GenericPopup.FeedbackType.Error;

        public Action? OnAccepted { get; init; }

        public Action? OnCancelled { get; init; }

        public Action? OnClosed { get; init; }

        /// <summary>
        /// Asks for a way out that needs no callback; in a native dialog it adds the Cancel button
        /// even when OnCancelled is null.
        /// </summary>
        public bool HasClose { get; init; }

        public RequestIssueCode Issue { get; init; }

        /// <summary>
        /// Derived from the callback, so a cancel button cannot be asked for without something to
        /// run.
        /// </summary>
        public bool HasCancel => OnCancelled is not null;
    }
}

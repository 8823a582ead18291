using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>
/// The web checkout's page. It posts the order's form, follows the page's payment messages, and reports once, when it closes, the
/// result that the page last told; a page that told nothing was left without paying.
/// </summary>
public class PopupBoacompraWebview : PopupWebview
{
    public const string MessageName = "payment";

    /// <summary>A payment message's command, as the checkout's pages name it, and the result that its load tells (1 paid, 2 cancelled).</summary>
    public const string CommandParameter = "command";
    public const string ResultPaymentParameter = "resultPayment";
    public const string LoadCommand = "webview.onLoad";
    public const string CloseCommand = "webview.close";

    private Action<PurchaseResult, IReadOnlyDictionary<string, string>>? onCompleted;
    private bool reported;

    internal PurchaseResult paymentResult = PurchaseResult.UserCancelled;

    // Nothing that the checkout sends back is kept: the backend holds the payment.
    internal readonly Dictionary<string, string> paymentData = [];

    public void Init(string url, string postData, Action<PurchaseResult, IReadOnlyDictionary<string, string>> onCompleted)
    {
        this.onCompleted = onCompleted;
        ConfigurePopupSettings(showDim: true, showCloseButton: true, eatInput: true, onClosed: _ => Report());
        ConfigureWidgetWebview(transparent: false, forceFullScreen: true);
        if (widgetWebview is { } widget)
        {
            widget.ShowSpinnerWhenLoading = true;
            widget.OnMessageReceived -= HandlePaymentMessage;
            widget.OnMessageReceived += HandlePaymentMessage;
            try
            {
                widget.PostUrl(url, postData.ParseAsParams().ToDictionary(
                    pair => Uri.UnescapeDataString(pair.First), pair => Uri.UnescapeDataString(pair.Second)));
            }
            catch (Exception exception)
            {
                KVLog.E(LogCat.Store, "{0}", exception.Message);
            }
        }

        ChangeVisibility(true);
    }

    internal void HandlePaymentMessage(string name, IReadOnlyDictionary<string, string> parameters)
    {
        KVLog.L(LogCat.Store, "[BoaCompra] Received message: {0}", name);
        if (name != MessageName)
        {
            KVLog.W(LogCat.Store, "[BoaCompra] Ignoring message: {0}", name);
            return;
        }

        if (!parameters.TryGetValue(CommandParameter, out var command))
        {
            KVLog.W(LogCat.Store, "[BoaCompra] Ignoring message without a command argument");
            return;
        }

        switch (command)
        {
            case LoadCommand when !parameters.TryGetValue(ResultPaymentParameter, out var value):
                KVLog.W(LogCat.Store, "[BoaCompra] Error getting resultPayment value");
                break;
            case LoadCommand:
                // A value that is no whole number keeps the result that the page told before.
                if (int.TryParse(parameters[ResultPaymentParameter], out var code))
                {
                    paymentResult = code switch
                    {
                        1 => PurchaseResult.Success,
                        2 => PurchaseResult.UserCancelled,
                        _ => PurchaseResult.Unknown,
                    };
                }

                break;
            case CloseCommand:
                CleanUpAndClose();
                break;
        }
    }

    private void Report()
    {
        if (reported)
        {
            return;
        }

        reported = true;
        onCompleted?.Invoke(paymentResult, paymentData);
    }
}

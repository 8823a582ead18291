using Quorrel.Assets;

namespace KorvaneLib;

public static partial class Utils
{
    /// <summary>Opens a mail to the support team that names this build and the player.</summary>
    public static void SendSupportMail(string issue, string? subject, string? body)
    {
        var address = Locales.HasKey("Support.Mail") ? Locales.Get("Support.Mail") : ProjectSettings.GetInstance().supportAddress;
        var player = GameClient.Current?.Player.UserVariables;

        OpenMail(
            address,
            Locales.Get("Support.Mail.Subject", ProjectSettings.GetDeviceLabel(), ProjectSettings.GetGameName(), ProjectSettings.GetGameId(),
                ProjectSettings.GetBundleVersion(), ProjectSettings.GetBackOfficeEnvironment(), issue, subject),
            Locales.Get("Support.Mail.Body", player?.NickName, player?.KorvaneId, body));
    }

    /// <summary>Asks support about a purchase whose receipt could not be verified, naming the SKU and the receipt.</summary>
    public static void SendPurchaseValidationFailedSupportMail(PurchaseResult result, IPurchaseReceipt? receipt)
    {
        if (receipt is null)
        {
            return;
        }

        SendSupportMail("PurchaseValidationFailed", Locales.Get("Support.Mail.ValidationFailed.Subject", result),
            Locales.Get("Support.Mail.ValidationFailed.Body", receipt.Sku, receipt, receipt.Payload) + "\n" + GameController.GetDeviceInfo());
    }
}

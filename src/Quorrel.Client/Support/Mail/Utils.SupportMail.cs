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

    // TODO(store): add SendPurchaseValidationFailedSupportMail(result, receipt). For a receipt it sends the issue
    // "PurchaseValidationFailed" with the text "Support.Mail.ValidationFailed.Subject" and a body of two lines: the text
    // "Support.Mail.ValidationFailed.Body" (SKU, receipt, payload) and GameController's GetDeviceInfo().
}

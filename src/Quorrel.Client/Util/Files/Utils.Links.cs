using System.Globalization;
using System.Text.RegularExpressions;
using Quorrel.Assets;

namespace KorvaneLib;

public static partial class Utils
{
    public static string ClipBoard
    {
        set => Clipboard.Text = value;
    }

    public static void OpenInBrowser(string url) => AppRuntime.OpenUrl(url);

    public const string AppStoreAddress = "market://details?id={0}&hl={1}";

    /// <summary>The same page of the platform's store on the web, for a device that has no store app to take the address above.</summary>
    public const string AppStoreWebAddress = "https://play.google.com/store/apps/details?id={0}&hl={1}";

    /// <summary>The store's page of the app; a desktop, which cannot open the store app's address, opens the page on the web.</summary>
    public static void OpenAppStore(string id)
    {
        var address = string.Format(CultureInfo.InvariantCulture, AppStoreAddress, id, Locales.LocaleCode);
        OpenInBrowser(AppRuntime.CanOpenUrl(address) ? address
            : string.Format(CultureInfo.InvariantCulture, AppStoreWebAddress, Uri.EscapeDataString(id), Uri.EscapeDataString(Locales.LocaleCode)));
    }

    public static void OpenAppPage() => OpenAppStore(Locales.Get("game.Android.AppId"));

    public static void OpenMail(string sendTo, string? subject, string? body) =>
        OpenInBrowser($"mailto:{sendTo}".BuildURL(new Dictionary<string, string?> { ["subject"] = subject, ["body"] = body }));

    /// <summary>Whether the text holds an e-mail address anywhere.</summary>
    public static bool ValidateEmail(string? text) => !string.IsNullOrEmpty(text) && EmailAddress().IsMatch(text);

    [GeneratedRegex(@"[A-Z0-9a-z._%+-]+@[A-Za-z0-9.-]+\.[A-Za-z]{2,4}")]
    private static partial Regex EmailAddress();
}

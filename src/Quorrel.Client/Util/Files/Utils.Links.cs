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

    public static void OpenAppStore(string id) => OpenInBrowser($"market://details?id={id}&hl={Locales.LocaleCode}");

    public static void OpenAppPage() => OpenAppStore(Locales.Get("game.Android.AppId"));

    public static void OpenMail(string sendTo, string? subject, string? body) =>
        OpenInBrowser($"mailto:{sendTo}".BuildURL(new Dictionary<string, string?> { ["subject"] = subject, ["body"] = body }));

    /// <summary>Whether the text holds an e-mail address anywhere.</summary>
    public static bool ValidateEmail(string? text) => !string.IsNullOrEmpty(text) && EmailAddress().IsMatch(text);

    [GeneratedRegex(@"[A-Z0-9a-z._%+-]+@[A-Za-z0-9.-]+\.[A-Za-z]{2,4}")]
    private static partial Regex EmailAddress();
}

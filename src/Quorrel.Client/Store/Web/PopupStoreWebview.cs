using System.Globalization;
using Quorrel.Fx;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>
/// The item store, or the player's inventory, as a page of the content server over the whole screen. The page may ask the game to
/// log in to the game server again, after it changed what the player owns, and to close.
/// </summary>
public class PopupStoreWebview : PopupWebview
{
    public const string MessageType = "type";
    public const string Reconnect = "reconnect";
    public const string CloseType = "close";

    public void Init(OnPopupDelegate? onClosed, bool openInventory)
    {
        ConfigurePopupSettings(showDim: false, showCloseButton: false, eatInput: true, onClosed);
        ConfigureWidgetWebview(transparent: true, forceFullScreen: true);
        if (widgetWebview is { } widget)
        {
            widget.OnMessageReceived -= HandleMessage;
            widget.OnMessageReceived += HandleMessage;
            widget.LoadUrl(BuildUrl(openInventory), AuthorizationHeader());
        }

        ChangeVisibility(true);
    }

    /// <summary>The page's address, with what the page needs to know of the client; the player's token goes in a header instead.</summary>
    public static string BuildUrl(bool openInventory)
    {
        static string Flag(bool value) => value ? "true" : "false";

        var cdn = UriUtils.GetCDNUrl();
        var query = new List<KeyValuePair<string, string?>>
        {
            new("idVideoGame", ProjectSettings.GetGameId().ToString(CultureInfo.InvariantCulture)),
            new("gameName", ProjectSettings.GetGameName()),
            new("environment", ProjectSettings.GetEnvironmentLabel()),
            new("sound", Flag(AudioManager.Current?.IsSfxEnabled() ?? false)),
            new("version", DownloadController.CacheVersion.ToString(CultureInfo.InvariantCulture)),
            new("serverVersion", (DownloadController.Current?.CacheServerVersion ?? 0).ToString(CultureInfo.InvariantCulture)),
            new("gameVersion", ProjectSettings.GetGameVersion().ToString(CultureInfo.InvariantCulture)),
            new(WebRoutes.ItemShop.PageQueryKeys.Locale, Locales.LocaleCode),
            new("cdnPath", cdn),
            new("webPath", ProjectSettings.GetGameHost()),
            new(WebRoutes.ItemShop.PageQueryKeys.OpenInventory, Flag(openInventory)),
        };
        return $"{cdn}/{DefaultGameServerSettings.Configuration.ItemStoreServerUrl}".BuildURL(query);
    }

    /// <summary>The login token, which a page's address would carry into logs and histories.</summary>
    internal static Dictionary<string, string> AuthorizationHeader() =>
        ActiveContainer.Get<IConnectionDataProvider>().GetCachedAuthTokenString() is { Length: > 0 } token
            ? new() { [WebRequestFactory.Authorization] = "Bearer " + token }
            : [];

    internal void HandleMessage(string name, IReadOnlyDictionary<string, string> parameters)
    {
        KVLog.L(LogCat.WebView, "Handling message from PopupStoreWebview: {0}", name);
        if (!parameters.TryGetValue(MessageType, out var type))
        {
            return;
        }

        switch (type)
        {
            case Reconnect:
                gameClient?.Reconnect();
                break;
            case CloseType:
                CleanUpAndClose();
                break;
        }
    }
}

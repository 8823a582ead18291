/*
 * Builds the ready-made log profiles: those of the base class first, then one for each topic. A
 * topic selects categories by searching their text for its words, so a new category joins a topic
 * by its name alone. LogCat supplies the categories, and a fixed list decides which of them count
 * as enabled by default.
 */
using static Quorrel.Data.DebugUserSettings;

namespace Quorrel.Core;

public sealed class CommonLogCatProvider : LogCatProvider
{
    public override List<LogProfile> CreateProfiles() =>
    [
        .. base.CreateProfiles(),
        Topic("Advertising", "Advertising", "Integrations", "WebView"),
        Topic("SmartFox", "SmartFox"),
        Topic("HTTP", "HTTP", "RESTClient"),
        Topic("Auth", "HTTP", "RESTClient", "Auth", "SmartFox", "Connection", "Credentials"),
        Topic("Settings", "Settings"),
        Topic("UserSettings", "UserSettings", "Settings"),
        Topic("UI", "UI"),
        Topic("Campaigns", "Campaigns", "Traveler", "HTTP", "RESTClient", "WebView"),
    ];

    protected override Type GetEnumCategories() => typeof(LogCat);

    /// <summary>
    /// A LogCat value missing from this list, or a value of another enum type, gives false.
    /// </summary>
    protected override bool IsDefaultEnabled(Enum value) => value
        is LogCat.Core or LogCat.Editor or LogCat.Builder or LogCat.ArtifactBuilder or LogCat.CIS or LogCat.GlobalProperties
        or LogCat.Campaigns or LogCat.GameController or LogCat.GameClient or LogCat.Store or LogCat.Connection or LogCat.Auth
        or LogCat.AccountKitAuth or LogCat.GooglePlayAuth or LogCat.KorvaneAuth or LogCat.Credentials or LogCat.Facebook
        or LogCat.FacebookAuth or LogCat.LocalesStartup or LogCat.LocaleEditor or LogCat.UINotifications or LogCat.HTTP
        or LogCat.SmartFox or LogCat.Advertising or LogCat.GlobalEventManager or LogCat.Traveler or LogCat.Admin or LogCat.WebView
        or LogCat.Settings or LogCat.ScriptProfiler;

    /// <summary>
    /// One matching word is enough, anywhere in the text and in either case: "Auth" also takes in a
    /// category named FacebookAuth.
    /// </summary>
    private LogProfile Topic(string name, params string[] words) =>
        Profile(name, item => words.Any(word => item.Category.Contains(word, StringComparison.OrdinalIgnoreCase)));
}

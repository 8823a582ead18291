/*
 * Declares the categories of the core logger as static properties, each built by CreateCategory,
 * which registers it with the shared logger instance and with LoggerRegistry.
 * BaseLogger.Initialize forces these initializers to run, so the categories are listed even before
 * a first log call. All of them share one threshold, which starts at Error, while each can be
 * switched off by itself.
 */
namespace Quorrel.Core;

public sealed class CoreLogger : BaseLogger<CoreLogger>
{
    /// <summary>
    /// Initializers run from top to bottom, so the order of these lines is the order of
    /// registration. The logger's set compares categories by reference: a second one with the same
    /// name would be added, not merged.
    /// </summary>
    public static ICategory Core { get; } = CreateCategory("Core");
    public static ICategory Actor { get; } = CreateCategory("Actor");
    public static ICategory Crypto { get; } = CreateCategory("Crypto");
    public static ICategory React { get; } = CreateCategory("React");
    public static ICategory Gameplay { get; } = CreateCategory("Gameplay");
    public static ICategory Lobby { get; } = CreateCategory("Lobby");
    public static ICategory Sprites { get; } = CreateCategory("Sprites");
    public static ICategory SmartFox { get; } = CreateCategory("SmartFox");
    public static ICategory DDA { get; } = CreateCategory("DDA");
    public static ICategory Profiling { get; } = CreateCategory("Profiling");
    public static ICategory UI { get; } = CreateCategory("UI");
    public static ICategory IO { get; } = CreateCategory("IO");
    public static ICategory Facebook { get; } = CreateCategory("Facebook");
    public static ICategory Bundles { get; } = CreateCategory("Bundles");
    /// <summary>
    /// The text, not the property name, goes into the tag: these lines show "CoreLogger.HTTP".
    /// </summary>
    public static ICategory Http { get; } = CreateCategory("HTTP");
    public static ICategory Scenes { get; } = CreateCategory("Scene");
    public static ICategory Traveler { get; } = CreateCategory("Traveler");
    public static ICategory Backoff { get; } = CreateCategory("Backoff");
    public static ICategory DeepLinking { get; } = CreateCategory("DeepLinking");
    /// <summary>
    /// Shown as "CoreLogger.UIView", without the suffix of the property.
    /// </summary>
    public static ICategory UIViewCat { get; } = CreateCategory("UIView");
    public static ICategory TutorialCat { get; } = CreateCategory("Tutorial");
    public static ICategory GameSuppliers { get; } = CreateCategory("GameSuppliers");
    public static ICategory Campaigns { get; } = CreateCategory("Campaigns");
    public static ICategory Admin { get; } = CreateCategory("Admin");
    public static ICategory WebView { get; } = CreateCategory("WebView");
    public static ICategory Addressables { get; } = CreateCategory("Addressables");
    public static ICategory InAppRating { get; } = CreateCategory("InAppRating");
    public static ICategory Ads { get; } = CreateCategory("Ads");
    public static ICategory Missions { get; } = CreateCategory("Missions");
    public static ICategory Settings { get; } = CreateCategory("Settings");
    public static ICategory SharedPointers { get; } = CreateCategory("SharedPointers");
    public static ICategory TrackDestroys { get; } = CreateCategory("TrackDestroys");
}

using System.Reflection;

namespace Quorrel.Launch;

public static class Loggers
{
    // The order of the admin log page. A logger that is not named here comes last.
    private static readonly string[] ListingOrder =
    [
        "VevodizivLogger", "AnimationLogger", "CoreLogger", "FriendsApiLogger", "ZrChatLogger", "ZrPushLogger", "RestApiLogger",
        "SerializationLogger", "AdsLogger", "AnalyticsLogger", "AppsFlyerLogger", "ConnectionLogger", "CurrencyStoreLogger",
        "FeatureLogger", "OnlineSystemLogger", "VivoxLogger", "VoIPLogger", "NativeLogger", "NimbrelLogger", "NetLogger",
        "AddresablesLogger",
    ];

    /// <summary>
    /// Creates every logger of the game on the main thread, before another thread can be the first to log. The search loads the
    /// loggers' classes only, not every class of the game's code.
    /// </summary>
    public static void Initialize()
    {
        var loggers = Nimbrel.SDK.Reflect.TypeHelpers.FindClassesOfType<ILogger>()
            .Where(type => type.Assembly == typeof(Loggers).Assembly)
            .OrderBy(type => Array.IndexOf(ListingOrder, type.Name) is >= 0 and var place ? place : int.MaxValue);

        foreach (var logger in loggers)
        {
            logger.GetProperty(nameof(CoreLogger.Instance), BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
                ?.GetValue(null);
        }
    }
}

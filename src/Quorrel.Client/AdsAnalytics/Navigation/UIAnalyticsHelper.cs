/*
 * Publishes navigation signals for callers that hold no signal bus themselves, and wraps a single
 * string under the extra_data key in a dictionary that can be passed as a signal's extra data.
 */
using Quorrel.UI;
using static Quorrel.UI.UINavigationSignal;

namespace Quorrel.AdsAnalytics;

public static class UIAnalyticsHelper
{
    private static readonly OnDemandServiceBridge<ISignalBus> SignalBus = new();

    public static void LogNavigationSignal(string name, NavAction action, NavType type, IReadOnlyDictionary<string, string>? extraData = null) =>
        SignalBus.Service.Publish(new UINavigationSignal { Name = name, NavigationAction = action, NavigationType = type, ExtraData = extraData });

    public static Dictionary<string, string> BuildSingleEntryAnalyticsData(string extraData) => new() { ["extra_data"] = extraData };
}

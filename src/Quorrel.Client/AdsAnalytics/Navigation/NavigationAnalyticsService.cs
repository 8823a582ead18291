/*
 * Turns navigation signals from the signal bus into analytics events. The constructor subscribes,
 * so creating the service is enough to start it. An Enter signal logs two events, one named after
 * the screen and one after the action; other actions log only the second.
 */
using System.Globalization;
using Quorrel.UI;
using static Quorrel.UI.UINavigationSignal;

namespace Quorrel.AdsAnalytics;

/// <summary>The navigation funnel: works from the navigation signals that screens publish.</summary>
public interface INavigationAnalyticsService : IService;

public sealed class NavigationAnalyticsService : INavigationAnalyticsService
{
    private readonly IOnlineSystemAnalytics analytics = ActiveContainer.Get<IOnlineSystemAnalytics>();

    public NavigationAnalyticsService() => ActiveContainer.Get<ISignalBus>().Subscribe<UINavigationSignal>(OnNavigation);

    private void OnNavigation(UINavigationSignal? signal)
    {
        if (signal is null)
        {
            return;
        }

        // Entering a screen named Shop logs ui_nav_shop here and ui_nav_enter below; a null name
        // gives ui_nav_undefined.
        if (signal.NavigationAction == NavAction.Enter)
        {
            analytics.LogEvent("ui_nav_" + (signal.Name?.ToLower(CultureInfo.CurrentCulture) ?? "undefined"));
        }

        List<IOnlineSystemAnalyticsParameter?> parameters =
        [
            analytics.CreateParameter("name", signal.Name, CropLimit.CropFromLeft),
            analytics.CreateParameter("type", signal.NavigationType.ToString(), CropLimit.CropFromLeft),
        ];
        if (signal.ExtraData is { Count: > 0 } extra)
        {
            // A null result from CreateParameters counts as no extra parameters, so the event
            // still goes out with name and type.
            parameters.AddRange(analytics.CreateParameters(extra) ?? []);
        }

        analytics.LogEvent("ui_nav_" + signal.NavigationAction.ToString().ToLower(CultureInfo.CurrentCulture), [.. parameters]);
    }
}

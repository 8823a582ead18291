/*
 * Logs views and button clicks as analytics events. The constructor hooks the view service's open
 * and closed events and registers for the click command, so creating the service starts the
 * logging. Each handler ignores input it cannot name, such as a null request.
 */
using Quorrel.UI;

namespace Quorrel.AdsAnalytics;

/// <summary>Views opened and closed, and every button clicked, as analytics events.</summary>
public interface IUIAnalyticsService : IService;

public sealed class UIAnalyticsService : IUIAnalyticsService
{
    private readonly IOnlineSystemAnalytics analytics = ActiveContainer.Get<IOnlineSystemAnalytics>();

    public UIAnalyticsService()
    {
        var views = ActiveContainer.Get<IUIViewService>();
        views.OnViewOpenEvent.AddListener(OnViewOpened);
        views.OnViewClosedEvent.AddListener(OnViewClosed);
        ActiveContainer.Get<ICommandService>().Register<UiButtonClickedEvent>(OnButtonClicked);
    }

    /// <summary>
    /// The view's own analytics name wins; the request's name is used when there is no view or the
    /// view gives no name.
    /// </summary>
    private static string ViewName(IUIViewRequest request) =>
        request.View is { } view ? view.GetAnalyticsEventName(request.Name) : request.Name;

    private void OnButtonClicked(UiButtonClickedEvent clicked)
    {
        // The pattern refuses a null button and also one that has been destroyed by the time the
        // command is handled.
        if (clicked.Button is not { IsDestroyed: false } button)
        {
            return;
        }

        List<IOnlineSystemAnalyticsParameter?> parameters = [Text("name", button.AnalyticsEventName), Text("path", button.Path)];
        if (button.AnalyticsEventParams is { Count: > 0 } extra)
        {
            parameters.AddRange(analytics.CreateParameters(extra) ?? []);
        }

        analytics.LogEvent("ui_button", [.. parameters]);
    }

    private void OnViewOpened(IUIViewRequest? request)
    {
        if (request is null)
        {
            return;
        }

        var name = ViewName(request);
        // Opening a view named Shop logs ui_view_Shop, with its case kept, and then ui_view_open
        // with the name as a parameter. Closing logs only the general event.
        analytics.LogEvent("ui_view_" + name);
        analytics.LogEvent("ui_view_open", [Text("name", name)]);
    }

    private void OnViewClosed(IUIViewRequest? request)
    {
        if (request is not null)
        {
            analytics.LogEvent("ui_view_close", [Text("name", ViewName(request))]);
        }
    }

    private IOnlineSystemAnalyticsParameter Text(string name, string? value) => analytics.CreateParameter(name, value, CropLimit.CropFromLeft);
}

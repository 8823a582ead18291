using Quorrel.AdsAnalytics;
using Quorrel.Assets;
using static Quorrel.UI.UINavigationSignal;

namespace Quorrel.UI;

[method: InjectionPoint]
public class UIViewService(ServiceBridge<ILocalizationService> localizationService, ServiceBridge<ISceneSettings> sceneSettingsService)
    : IUIViewService
{
    private readonly ViewSceneLoader scenes = new(localizationService.Service, sceneSettingsService.Service);
    private readonly List<ViewScene> activeViews = [];
    private readonly Queue<IUIViewRequest> openRequestQueue = [];
    private bool processingOpenActionRequest;
    private int waitingOpenRequests;
    private bool processingCloseActionRequest;
    private string[]? discardViewsFilter;

    public Event<IUIViewRequest> OnViewOpenEvent { get; } = new();

    public Event<IUIViewRequest> OnViewClosedEvent { get; } = new();

    /// <summary>The open views, oldest first.</summary>
    private List<ViewScene> ActiveViews
    {
        get
        {
            // A view that opens after a travel has started still goes with the old scene. Left in the table, it would make the
            // next request for its class, and every request behind that, wait for ever.
            activeViews.RemoveAll(static open => !open.Scene.IsLoaded);
            return activeViews;
        }
    }

    public IUIViewRequest CreateViewRequest<T>() => new UIViewRequest<T>();

    public IUIViewRequest CreateLegacyViewRequest<TView, TPopup>() => new UIViewRequest<TView, TPopup>();

    public FrameTask OpenView(IUIViewRequest request) => Open(request, async loaded =>
    {
        var view = loaded.View;
        await view.Initialize(request.GetViewParameters());
        LogNavigation(request, NavAction.Enter);
        await view.ExecuteIntroAnimation();

        // A travel that starts during the intro takes the view's scene with it, and there is nothing left to open.
        if (loaded.Scene.IsLoaded)
        {
            view.OnViewOpen();
        }
    });

    public FrameTask OpenLegacyView<TPopup>(IUIViewRequest request) => Open(request, async loaded =>
    {
        await loaded.View.InitializeLegacyView<TPopup>(request.GetViewParameters());
        await loaded.View.ExecuteIntroAnimation();
    });

    public FrameTask CloseView<T>() => Close(typeof(T).Name, null, _ => true);

    public FrameTask CloseLegacyView<TView, TPopup>() => CloseView(typeof(TView), typeof(TPopup));

    public FrameTask CloseView(Type viewType, Type innerViewType) =>
        Close(viewType.Name, innerViewType.Name, request => request.SubTypeName == innerViewType.Name);

    public FrameTask CloseView(IUIView view) => Close(view.GetType().Name, null, _ => true);

    public FrameTask CloseViewInstance(IUIView view) => Close(view.GetType().Name, null, request => request.View == view);

    public bool IsViewOpen<T>() => CountOpen(typeof(T).Name) > 0;

    public bool IsLegacyViewOpen<TView, TPopup>() =>
        IsInnerRequestPending<TPopup>()
        || ActiveViews.Exists(open => open.Request.ViewTypeName == typeof(TView).Name && open.Request.SubTypeName == typeof(TPopup).Name);

    public int GetActiveViewsCountOfType<T>() => CountOpen(typeof(T).Name);

    public int GetActiveViewsCount() => ActiveViews.Count;

    public void BlockViews(string[]? filter) => discardViewsFilter = filter;

    public void UnblockViews() => discardViewsFilter = null;

    public void OnTravelStart() => activeViews.Clear();

    private int CountOpen(string viewTypeName)
    {
        var count = 0;
        foreach (var open in ActiveViews)
        {
            count += open.Request.ViewTypeName == viewTypeName ? 1 : 0;
        }

        return count;
    }

    private FrameTask Open(IUIViewRequest request, Func<ViewScene, FrameTask> present) => WhileProcessingOpenViewRequestThen(async () =>
    {
        CoreLogger.UIViewCat.Debug("Opening view {0} - {1}", request.ViewTypeName, request.SubTypeName);
        if (await OpenViewInternal(request) is { } loaded)
        {
            await present(loaded);
            activeViews.Add(loaded);
        }
    });

    // An open waits for any running open or close; it takes the gate before another waiting request is tested. With the gate free
    // and no one before it, it goes on in the same frame instead of the next.
    private async FrameTask WhileProcessingOpenViewRequestThen(Func<FrameTask> step)
    {
        if (waitingOpenRequests > 0 || !TryTakeOpenGate())
        {
            waitingOpenRequests++;
            try
            {
                await FrameTask.WaitUntil(TryTakeOpenGate);
            }
            finally
            {
                waitingOpenRequests--;
            }
        }

        try
        {
            await step();
        }
        finally
        {
            processingOpenActionRequest = false;
        }
    }

    // A close never waits for an open: an open may itself be waiting for a view of its class to close.
    private async FrameTask WhileProcessingCloseViewRequestThen(Func<FrameTask> step)
    {
        await FrameTask.WaitUntil(() => TryTake(ref processingCloseActionRequest));
        try
        {
            await step();
        }
        finally
        {
            processingCloseActionRequest = false;
        }
    }

    /// <summary>Loads the scene of a request once no view of its class is open, and finds the view in it; none when blocked or missing.</summary>
    private async FrameTask<ViewScene?> OpenViewInternal(IUIViewRequest request)
    {
        CoreLogger.UIViewCat.Debug("Opening view {0} - {1}", request.ViewTypeName, request.SubTypeName);
        if (discardViewsFilter?.Contains(request.Name) == false)
        {
            return null;
        }

        openRequestQueue.Enqueue(request);
        ViewScene? loaded;
        try
        {
            request.Locale = scenes.GetSceneLocale(request.ViewTypeName);
            if (!request.IsLegacy && CountOpen(request.ViewTypeName) > 0)
            {
                await FrameTask.WaitUntil(() => CountOpen(request.ViewTypeName) == 0);
            }

            loaded = await scenes.Load(request);
        }
        finally
        {
            openRequestQueue.Dequeue();
        }

        OnViewOpenEvent.Invoke(request);
        return loaded;
    }

    private bool IsInnerRequestPending<T>() => openRequestQueue.Any(request => request.SubTypeName == typeof(T).Name);

    private FrameTask Close(string viewName, string? innerViewName, Predicate<IUIViewRequest> matches) => WhileProcessingCloseViewRequestThen(async () =>
    {
        CoreLogger.UIViewCat.Debug("Closing view {0} - {1}", viewName, innerViewName);
        if (RemoveFromViews(viewName, innerViewName, matches) is not { } open)
        {
            return;
        }

        await open.View.ExecuteOutroAnimation();
        if (open.Scene.IsLoaded)
        {
            await SceneLoader.UnloadAsync(open.Scene);
        }

        OnViewClosedEvent.Invoke(open.Request);
        LogNavigation(open.Request, NavAction.Leave);
    });

    private ViewScene? RemoveFromViews(string viewName, string? innerViewName, Predicate<IUIViewRequest> matches)
    {
        if (CountOpen(viewName) == 0)
        {
            CoreLogger.UIViewCat.Warning("Cannot close view {0} - {1}. Not loaded.", viewName, innerViewName);
            return null;
        }

        var newest = activeViews.FindLast(open => open.Request.ViewTypeName == viewName && matches(open.Request));
        if (newest is not null)
        {
            activeViews.Remove(newest);
        }

        return newest;
    }

    private bool TryTakeOpenGate() => !processingCloseActionRequest && TryTake(ref processingOpenActionRequest);

    private static bool TryTake(ref bool gate)
    {
        var wasFree = !gate;
        gate = true;
        return wasFree;
    }

    private static void LogNavigation(IUIViewRequest request, NavAction action) => UIAnalyticsHelper.LogNavigationSignal(
        request.View.GetAnalyticsEventName(request.Name), action, NavType.View, request.View.GetAnalyticsEventParams(null));
}

namespace Quorrel.UI;

/// <summary>Opens and closes views, one request at a time.</summary>
public interface IUIViewService : IService
{
    /// <summary>Raised once a request's scene is loaded: before the view is initialised, and also when the scene held no view.</summary>
    Event<IUIViewRequest> OnViewOpenEvent { get; }

    Event<IUIViewRequest> OnViewClosedEvent { get; }

    IUIViewRequest CreateViewRequest<T>();

    IUIViewRequest CreateLegacyViewRequest<TView, TPopup>();

    /// <summary>Opens a view. While one of its class is open the request waits, and holds every other open back with it.</summary>
    FrameTask OpenView(IUIViewRequest request);

    FrameTask OpenLegacyView<TPopup>(IUIViewRequest request);

    FrameTask CloseView<T>();

    FrameTask CloseLegacyView<TView, TPopup>();

    FrameTask CloseView(Type viewType, Type innerViewType);

    /// <summary>Closes the newest open view of this view's class.</summary>
    FrameTask CloseView(IUIView view);

    /// <summary>Closes this very view, whichever others of its class are open.</summary>
    FrameTask CloseViewInstance(IUIView view);

    /// <summary>True from the end of the view's intro to the start of its outro.</summary>
    bool IsViewOpen<T>();

    bool IsLegacyViewOpen<TView, TPopup>();

    int GetActiveViewsCountOfType<T>();

    int GetActiveViewsCount();

    /// <summary>Discards every request whose name is not in the allow-list. Without a list nothing is discarded.</summary>
    void BlockViews(string[]? filter);

    void UnblockViews();

    /// <summary>Forgets the open views without closing them: they go with the scene that is being left.</summary>
    void OnTravelStart();
}

namespace Quorrel.UI;

public interface IGenericPopupService : IService
{
    /// <summary>Opens a generic popup; while one is open, the next waits for it to close.</summary>
    void Show(GenericPopup.GenericPopupParams parameters);

    /// <summary>Closes the newest open generic popup, and those still on their way as soon as they have opened.</summary>
    void Close();
}

public class GenericPopupService : IGenericPopupService
{
    private readonly OnDemandServiceBridge<IUIViewService> uiViewService = new();

    // Asked for and not yet open; and those of them for which a close has come meanwhile.
    private readonly HashSet<IUIViewRequest> onTheirWay = [];
    private readonly HashSet<IUIViewRequest> closedOnTheirWay = [];

    private IUIViewService Views => uiViewService.Service;

    public void Show(GenericPopup.GenericPopupParams parameters) =>
        Open(Views.CreateViewRequest<GenericPopup>().AddViewParameter(GenericPopup.PARAMS_KEY, parameters)).Forget();

    // A popup that was still opening when the close came, say a connection notice as the connection comes back, would otherwise
    // stay up over a game that has nothing more to tell.
    public void Close()
    {
        if (Views.IsViewOpen<GenericPopup>())
        {
            Views.CloseView<GenericPopup>().Forget();
        }

        closedOnTheirWay.UnionWith(onTheirWay);
    }

    private async FrameTask Open(IUIViewRequest request)
    {
        onTheirWay.Add(request);
        try
        {
            await request.Execute(Views);
        }
        finally
        {
            onTheirWay.Remove(request);
            if (closedOnTheirWay.Remove(request) && request.View is { } view && Views.IsViewOpen<GenericPopup>())
            {
                Views.CloseViewInstance(view).Forget();
            }
        }
    }
}

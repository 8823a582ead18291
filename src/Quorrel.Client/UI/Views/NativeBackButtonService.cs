using KorvaneLib.Core.ScenesLogic;

namespace Quorrel.UI;

public interface INativeBackButtonService : IService;

/// <summary>
/// Offers the back key to the help center while it shows, otherwise to the open views, newest first. In a lobby with no view open it
/// asks to leave the game.
/// </summary>
public class NativeBackButtonService : INativeBackButtonService
{
    private readonly IAppEventService appEventService;
    private readonly List<IUIView> uiViews = [];

    [InjectionPoint]
    public NativeBackButtonService(ServiceBridge<IAppEventService> appEvents, ServiceBridge<IUIViewService> views)
    {
        appEventService = appEvents.Service;
        appEventService.OnBackButtonPressed.AddListener(OnBackButtonPressed);
        views.Service.OnViewOpenEvent.AddListener(OnAnyViewOpen);
        views.Service.OnViewClosedEvent.AddListener(OnAnyViewClosed);
    }

    private void OnBackButtonPressed(IScene scene)
    {
        ForgetDestroyedViews();

        // The help center covers every view while it shows, so the key is its own.
        if (Quorrel.Support.ZendeskMenu.IsShowing && Quorrel.Support.ZendeskMenu.zendeskObject is { } helpCenter)
        {
            helpCenter.OnBackButtonPressed();
            return;
        }

        if (uiViews.Count == 0 && scene.IsLobby)
        {
            appEventService.NotifyApplicationExitRequest();
            return;
        }

        for (var i = uiViews.Count - 1; i >= 0; i--)
        {
            if (uiViews[i].OnBackButtonPressed())
            {
                return;
            }
        }
    }

    private void OnAnyViewOpen(IUIViewRequest request)
    {
        ForgetDestroyedViews();
        if (request.View is { } view)
        {
            uiViews.Add(view);
        }
    }

    private void OnAnyViewClosed(IUIViewRequest request) => uiViews.Remove(request.View!);

    // The views that go with their scene in a travel are never reported closed.
    private void ForgetDestroyedViews() => uiViews.RemoveAll(view => view.IsNull());
}

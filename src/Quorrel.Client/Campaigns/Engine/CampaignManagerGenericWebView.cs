using Quorrel.Support;

namespace Korvane.SDK.Campaign;

/// <summary>The engine's own presenter, used when the game binds none: one viewer at a time, on an object of its own.</summary>
public sealed class CampaignManagerGenericWebView : ICampaignManagerWebView
{
    private Viewer? viewer;
    private SceneObject? viewerGO;

    public void Open(
        Campaign campaign, ICampaignManager campaignManager, IWebViewClient webViewClient, ICampaignManagerLogger logger,
        ICampaignManagerGameSettingsProvider gameSettings, ICampaignManagerExtensions extensions, ICampaignManagerStore store,
        ICampaignManagerAnalytics analytics, System.Action onOpen, System.Action onClose)
    {
        if (viewer is not { IsDestroyed: false })
        {
            viewerGO = new SceneObject("Viewer");
            viewer = viewerGO.Add<Viewer>();
        }

        viewer.InitViewer(campaign, campaignManager, webViewClient, logger, gameSettings, extensions, store, analytics, onOpen, onClose);
    }

    public void ShowActionDecision(IActionDecision actionDecision, System.Action<bool> onCompleted)
    {
        if (viewer is { IsDestroyed: false } shown)
        {
            shown.ShowActionDecision(actionDecision, onCompleted);
        }
        else
        {
            onCompleted(false);
        }
    }

    public void CleanUpAndClose(System.Action? onClosed)
    {
        if (viewer is not { IsDestroyed: false } open)
        {
            viewer = null;
            onClosed?.Invoke();
            return;
        }

        open.CleanUpAndClose(() =>
        {
            if (viewerGO is { IsDestroyed: false })
            {
                viewerGO.Destroy();
            }

            (viewer, viewerGO) = (null, null);
            onClosed?.Invoke();
        });
    }
}

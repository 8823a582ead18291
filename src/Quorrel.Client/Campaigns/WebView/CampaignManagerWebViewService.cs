/*
 * Opens a campaign popup on the current scene and keeps a reference to it, so that later calls
 * reach the same popup. The reference is set when the scene hands the popup over and cleared when
 * that popup closes, by either route. A decision is forwarded to the popup's script bridge only
 * between those two points; outside them the call does nothing.
 */
using Korvane.SDK.Campaign;
using Quorrel.Support;

namespace Quorrel.Campaigns;

/// <summary>Shows the game's campaign carousels in a popup of the current scene rather than in a bare web view.</summary>
public sealed class CampaignManagerWebViewService : ICampaignManagerWebViewService
{
    private PopupCampaignWebview? popupCampaignWebview;

    public void Open(
        Campaign campaign, ICampaignManager campaignManager, IWebViewClient webViewClient, ICampaignManagerLogger logger,
        ICampaignManagerGameSettingsProvider gameSettings, ICampaignManagerExtensions extensions, ICampaignManagerStore store,
        ICampaignManagerAnalytics analytics, System.Action onOpen, System.Action onClose)
    {
        logger?.Log("Campaigns", $"OpenHTML Campaign. CampaignAlias: {PopupCampaignWebview.Alias} - CampaignId: {campaign.Id}");
        if (GameController.GetCurrentScene() is not { } scene)
        {
            return;
        }

        scene.OpenPopup<PopupCampaignWebview>(
            popup =>
            {
                popupCampaignWebview = popup;
                // Everything the popup takes from the engine is assigned before Init, so Init can
                // already use it.
                popup.CampaignManager = campaignManager;
                popup.GameSettings = gameSettings;
                popup.Logger = logger;
                popup.Extensions = extensions;
                popup.Init(campaign);
                onOpen();
            },
            popup =>
            {
                // A late close of an earlier popup must not drop the reference to a newer one.
                if (ReferenceEquals(popup, popupCampaignWebview))
                {
                    popupCampaignWebview = null;
                }

                onClose();
            },
            PopupCampaignWebview.Alias);
    }

    public void ShowActionDecision(IActionDecision actionDecision, System.Action<bool> onCompleted) =>
        popupCampaignWebview?.PopupCampaignInteraction?.ShowActionDecision(actionDecision, onCompleted);

    public void CleanUpAndClose(System.Action? onClosed)
    {
        // With no popup open there is nothing to wait for, so the caller is told at once.
        if (popupCampaignWebview is not { } popup)
        {
            onClosed?.Invoke();
            return;
        }

        popup.CleanUpAndClose(_ =>
        {
            popupCampaignWebview = null;
            onClosed?.Invoke();
        });
    }
}

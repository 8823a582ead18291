using Korvane.SDK.Campaign;
using Quorrel.Support;

namespace Quorrel.Campaigns;

/// <summary>The script bridge of a campaign web-view popup.</summary>
public interface IPopupCampaignInteraction
{
    void ShowActionDecision(IActionDecision actionDecision, Action<bool> onCompleted);
}

/// <summary>Builds the script bridge of a campaign web-view popup.</summary>
public interface IPopupCampaignInteractionService : IService
{
    IPopupCampaignInteraction BuildInteraction(IWidgetWebView widgetWebview, PopupCampaignWebview popupWebview);
}

public sealed class PopupCampaignInteractionWebViewService : IPopupCampaignInteractionService
{
    public IPopupCampaignInteraction BuildInteraction(IWidgetWebView widgetWebview, PopupCampaignWebview popupWebview)
    {
        var interaction = new PopupCampaignInteractionWebView(widgetWebview, popupWebview);
        interaction.Attach();
        return interaction;
    }
}

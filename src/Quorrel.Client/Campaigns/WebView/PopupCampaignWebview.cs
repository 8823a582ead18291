using Korvane.SDK.Campaign;
using Quorrel.Data;
using Quorrel.Support;

namespace Quorrel.Campaigns;

/// <summary>
/// The popup that shows a campaign's carousel page. It loads the page hidden and shows it with the first decision; covering popups do
/// not hide it, a scene travel closes it, and the back key rejects the decision shown unless the server lets it close the popup.
/// </summary>
public class PopupCampaignWebview : PopupWebview
{
    public const string Alias = "MainCampaignWebview";
    public const string CloseOnBackFeature = "close.campaign.onback";

    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureServiceBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<IPopupCampaignInteractionService> popupCampaignInteractionService = null!;

    public Campaign? NewCampaign { get; private set; }

    public List<IActionDecision> NewActionDecisions { get; private set; } = [];

    public ICampaignWebViewUtils? CampaignWebViewUtils { get; private set; }

    public ICampaignManager? CampaignManager { get; set; }

    public ICampaignManagerGameSettingsProvider? GameSettings { get; set; }

    public ICampaignManagerLogger? Logger { get; set; }

    public ICampaignManagerExtensions? Extensions { get; set; }

    public IPopupCampaignInteraction? PopupCampaignInteraction { get; private set; }

    public void Init(Campaign newCampaign)
    {
        NewCampaign = newCampaign;
        NewActionDecisions = newCampaign.HtmlActionDecisions;
        CampaignWebViewUtils = new CampaignWebViewUtils(CampaignManager!, GameSettings!, Logger!, Extensions!);
        ConfigureCampaignWidget();
        widgetWebview?.LoadUrl(CampaignWebViewUtils.BuildURL(), Korvane.SDK.Campaign.CampaignWebViewUtils.PageHeaders());
        ChangeVisibility(false);
    }

    /// <summary>Only scene travels concern it: it neither hides under other popups nor has a close button of its own.</summary>
    public override void SetupWebView()
    {
        GameController.OnTravelStart -= OnTravelStart;
        GameController.OnTravelStart += OnTravelStart;
        OnPreDestroy += _ => GameController.OnTravelStart -= OnTravelStart;
        GameController.UnregisterUpdateCallback(this, late: true);
        applyDim = false;
    }

    public override bool ShouldAddToPopupCount() => true;

    public override bool OnBackButtonPressed()
    {
        if (featureServiceBridge.Service.IsEnabled(CloseOnBackFeature) || IsOpening)
        {
            return base.OnBackButtonPressed();
        }

        if (NewCampaign?.CurrentDecision is { } current)
        {
            CampaignManager?.DecisionWasMade(current.Id, ActionDecisionType.REJECT, null);
        }

        return true;
    }

    private void ConfigureCampaignWidget()
    {
        widgetWebview = GetChildWidget<WidgetWebview>(WidgetName);
        if (widgetWebview is not { } widget)
        {
            return;
        }

        widget.Init(openLinksInExternalBrowser: true, forceFullScreen: true, hasTitleBar: false);
        widget.Transparent = true;
        widget.SetBackButtonEnabled(false);
        widget.ShowSpinnerWhenLoading = false;
        widget.UseWideViewport = true;
        widget.SetBouncesEnabled(false);
        PopupCampaignInteraction = popupCampaignInteractionService.Service.BuildInteraction(widget, this);
    }
}

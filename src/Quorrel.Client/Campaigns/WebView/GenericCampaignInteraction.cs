using System.Collections;
using Korvane.SDK.Campaign;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Campaigns;

/// <summary>
/// Speaks the carousel page's protocol over a popup's web-view widget: it builds the carousel when the page has loaded, shows the
/// decisions that the engine asks for once it is built, passes the player's decisions on and pulls the page's messages one at a time.
/// </summary>
public abstract class GenericCampaignInteraction : IPopupCampaignInteraction
{
    public const float ShowTimeoutSeconds = 5;

    protected readonly OnDemandServiceBridge<IInAppsService> inAppsService = new();
    protected readonly IWidgetWebView widgetWebview;
    protected readonly PopupCampaignWebview popupWebview;
    protected readonly Dictionary<string, Action<bool>> javascriptEvalCallbacks = new(StringComparer.Ordinal);

    protected GenericCampaignInteraction(IWidgetWebView widgetWebview, PopupCampaignWebview popupWebview)
    {
        this.widgetWebview = widgetWebview;
        this.popupWebview = popupWebview;
    }

    protected ICampaignWebViewUtils? campaignUtils => popupWebview.CampaignWebViewUtils;

    protected ICampaign? newCampaign => popupWebview.NewCampaign;

    protected List<IActionDecision> newActionDecisions => popupWebview.NewActionDecisions;

    protected PopupWebview PopupWebview => popupWebview;

    public IActionDecision? newVisibleActionDecision { get; protected set; }

    public bool jsCarouselIsInitialized { get; protected set; }

    /// <summary>The zones whose outcome the page has not sent yet.</summary>
    public IReadOnlyCollection<string> PendingZones => javascriptEvalCallbacks.Keys;

    public virtual void ShowActionDecision(IActionDecision actionDecision, Action<bool> onCompleted)
    {
        if (!popupWebview.SceneObject.ActiveInHierarchy)
        {
            onCompleted(false);
            return;
        }

        popupWebview.StartRoutine(ShowRoutine(actionDecision, onCompleted));
        popupWebview.ChangeVisibility(true);
    }

    public abstract void ExecuteActionDecision(int actionId, Action<bool> onCompleted);

    public abstract void GenerateCarouselCampaigns();

    public virtual void ProcessActionMessagePackUpdateRequest(int idActionDecision, Hashtable data)
    {
    }

    public virtual void AskForNextMessage()
    {
    }

    public virtual void CarouselIsInitialized()
    {
    }

    private IEnumerator ShowRoutine(IActionDecision actionDecision, Action<bool> onCompleted)
    {
        newVisibleActionDecision = actionDecision;
        var waited = 0f;
        while (!jsCarouselIsInitialized)
        {
            if (waited >= ShowTimeoutSeconds)
            {
                CampaignLaunch.HTML5CampaignFailed();
                yield break;
            }

            waited += Clock.DeltaTime;
            yield return null;
        }

        newVisibleActionDecision = actionDecision;
        ExecuteActionDecision(actionDecision.Id, onCompleted);
    }
}

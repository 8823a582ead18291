using Quorrel.Campaigns;

namespace Quorrel.Lobby;

/// <summary>
/// The lobby's daily offer: its command opens the offers' campaign, or the gems' store when the server runs only the older
/// campaigns and none of them shows by the next frame. While a campaign is up it does nothing.
/// </summary>
public class LobbyDailyOfferButton : LobbyButton
{
    public const int TIME_OPEN_POPUP = 1;
    public const string OffersDecisionPoint = "OPEN_OFFERS_LOBBY";

    private readonly OnDemandServiceBridge<ICampaignManagerService> campaignService = new();
    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();

    private static bool ShowsCampaign => CurrentScene?.BaseScene.IsShowingCampaign == true;

    public override void LaunchCommand()
    {
        if (ShowsCampaign)
            return;
        if (campaignService.Service.GameFeaturesV2Campaigns)
        {
            CampaignLaunch.KnockDecisionPoint(OffersDecisionPoint);
            return;
        }

        this.WaitForFramesAndExec(TIME_OPEN_POPUP, () =>
        {
            if (!ShowsCampaign)
                currentStoreView.Service.OpenCurrencyStore(CurrencyType.Credits);
        });
    }
}

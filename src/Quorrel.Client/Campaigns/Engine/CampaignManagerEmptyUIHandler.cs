namespace Korvane.SDK.Campaign;

public sealed class CampaignManagerEmptyUIHandler : ICampaignManagerUIHandler
{
    public void FocusOnCampaign()
    {
    }

    public void ReturnFocusAfterCampaign()
    {
    }
}

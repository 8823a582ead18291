namespace Korvane.SDK.Campaign;

public sealed class CampaignManagerEmptyEvents : ICampaignManagerEvents
{
    public bool IsValid(KnockData knockData) => true;

    public void TriggerNewCampaignStarted()
    {
    }

    public void TriggerNewCampaignEnded()
    {
    }
}

using Quorrel.Campaigns;
using Quorrel.Content.Support;

namespace Quorrel.Content.Campaigns;

/// <summary>The campaign popups and the carousel page that the game draws for them.</summary>
internal sealed class CampaignsContent : IContentModule
{
    public void Register()
    {
        SystemPopupTemplates.Register<PopupCampaignWebview>(() => PopupWebviewTemplate.Build<PopupCampaignWebview>(withClose: false));
        PackagedResources.RegisterTemplate(CampaignCarouselView.TemplatePath, CampaignCarouselPageTemplate.Build);
    }
}

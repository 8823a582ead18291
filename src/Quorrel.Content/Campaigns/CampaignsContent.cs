/*
 * Registers the builders of two system popups, the carousel page and an admin page under the type
 * or path they are looked up by. Register hands over build methods, and BuildTester makes the
 * admin page.
 */
using Quorrel.Campaigns;
using Quorrel.Content.Support;

namespace Quorrel.Content.Campaigns;

/// <summary>The campaign popups, the carousel page that the game draws for them, and the admin menu's campaign tester.</summary>
internal sealed class CampaignsContent : IContentModule
{
    public void Register()
    {
        SystemPopupTemplates.Register<PopupCampaignWebview>(() => PopupWebviewTemplate.Build<PopupCampaignWebview>(withClose: false));
        PackagedResources.RegisterTemplate(CampaignCarouselView.TemplatePath, CampaignCarouselPageTemplate.Build);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminCampaignMenu", BuildTester);
        PopupCampaignTemplate.Register();
    }

    private static SceneObject BuildTester()
    {
        var points = Kit.Dropdown("DecisionPoints");
        var knock = Kit.Button("KnockDecisionPoint", "Admin.Campaign.Knock", Tone.Info);
        var page = Quorrel.Content.Admin.AdminPagesTemplates.Page("AdminCampaignMenu", points, knock);
        // The view takes the same dropdown and button that the page shows, so both are made before
        // it.
        page.Add(new AdminMenuCampaignView { decisionPointDropdown = points, decisionPointButton = knock });
        return page;
    }
}

/*
 * Fetches the campaign server's decision points over HTTP when the menu opens, fills a drop-down
 * with them and knocks the one shown when the button is clicked. OnOpen hooks the button and
 * starts the request, Received turns the answer into options, and Knock passes the caption to the
 * campaign service and hides the menu. The answer arrives later than OnOpen, so the view may be
 * gone by then.
 */
using System.Collections;
using Quorrel.Admin;
using Button = Quorrel.UI.Button;

namespace Quorrel.Campaigns;

/// <summary>"Campaign Tester": lists the decision points that the campaign server knows and knocks the chosen one.</summary>
public sealed class AdminMenuCampaignView : AdminMenuCategoryView<AdminMenuCampaignView>
{
    public const int TimeoutSeconds = 30;

    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerService> campaignService = null!;
    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerProjectSettingsProviderService> projectSettings = null!;
    [InjectionPoint] private readonly ServiceBridge<IAdminMenuService> adminMenuService = null!;

    public CanvasDropdown decisionPointDropdown = null!;
    public Button decisionPointButton = null!;

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("Campaign Tester", "AdminMenu/Menus/AdminCampaignMenu", false);

    /// <summary>Where the campaign server lists its decision points.</summary>
    public string DecisionPointsUrl
    {
        get
        {
            // The host's trailing slash is trimmed before the route is joined, so a host set with
            // or without one gives the same address.
            var settings = projectSettings.Service;
            return settings.GetGameHost().TrimEnd('/')
                + WebRoutes.Fill(WebRoutes.GameHost.CampaignDecisionPoints, settings.GetGameName(), settings.GetPlatformLabel());
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // Removing the handler first keeps a single subscription if the view opens twice without
        // closing; removing one that is absent does nothing.
        decisionPointButton.Clicked -= Knock;
        decisionPointButton.Clicked += Knock;
        var headers = projectSettings.Service.GenerateHeaders();
        WebRequestFactory.Get(DecisionPointsUrl, Received, headers, TimeoutSeconds);
    }

    public override void OnClose()
    {
        decisionPointButton.Clicked -= Knock;
        base.OnClose();
    }

    /// <summary>Knocks what the drop-down's caption shows; an empty caption knocks nothing that the engine would answer.</summary>
    public void Knock()
    {
        // The knock carries no completion callback and no client data.
        campaignService.Service.KnockDecisionPoint(decisionPointDropdown.Caption?.Text ?? "", null, null, null);
        adminMenuService.Service.HideAdminMenuView();
    }

    internal void Received(IWebResponse response)
    {
        if (response.ResponseCode >= 400)
        {
            CoreLogger.Admin.Error(": HTTP Error: {0}", response.Error);
            return;
        }

        if (response.HasError)
        {
            CoreLogger.Admin.Error(": Web Request error: {0}", response.Error);
            return;
        }

        var body = response.GetResultString();
        CoreLogger.Admin.Info(": Received campaigns decision points: {0}", body);
        // The body is a bare JSON array, so [..] becomes {"list":[..]}, an object that
        // AdminDecisionPointList can read. Text that does not parse and an object without a list
        // end in the same error.
        if (("{\"list\":" + body + "}").FromJSONString() is not { } wrapped
            || Hashable.CreateOrNull<AdminDecisionPointList>(wrapped).List is not { } points)
        {
            CoreLogger.Admin.Error(": Web Request error: {0}", "The decision points are not a list");
            return;
        }

        var names = points.Select(point => point.Value).ToList();
        // The request can outlive the view, whose drop-down must not be touched once destroyed.
        if (IsDestroyed)
        {
            return;
        }

        // Clearing first keeps a second opening from listing the points twice.
        decisionPointDropdown.ClearOptions();
        decisionPointDropdown.AddOptions(names);
    }
}

/*
 * Drives the admin campaign tester page inside a logged-in online game. One test puts a LOGIN
 * campaign up, waits for the dropdown to fill and knocks; the other swaps the answer of
 * /decisionPoints for an empty or failed one. Both go through Open, which builds the page from its
 * packaged template and calls OnOpen itself, and then run the game until the list has been asked
 * for or has arrived.
 */
using Quorrel.Backend.Campaigns;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Campaigns;

public sealed class CampaignTesterTests
{
    [GameFact]
    public void The_tester_lists_the_servers_decision_points_in_order_and_knocks_the_chosen_one()
    {
        using var online = OnlineGame.LoggedIn();
        var board = online.Game.Backend.Get<CampaignBoard>();
        board.PutUp("LOGIN", "{}");
        var page = Open();
        online.Game.RunUntil(() => page.decisionPointDropdown.Options.Count > 0);

        Assert.Equal(["BUY_BATTLE_PASS", "CLOSE_COINS_STORE", "CONTACT_SUPPORT", "DELETE_ACCOUNT", "GUEST_FORBIDDEN_ACTION", "HELP", "INIT_CONFIG", "LOBBY_NEWS", "LOBBY_RANKING", "LOGIN", "OPEN_AD"], page.decisionPointDropdown.Options);
        // The index counts from zero in the list above, so 9 is LOGIN, the decision point put up
        // before the page opened.
        page.decisionPointDropdown.Choose(9);
        page.Knock();
        online.Game.RunUntil(() => board.Knocks.Any(knock => knock.DecisionPoint == "LOGIN"));
    }

    [GameTheory]
    [InlineData("[]", 200, null)]
    [InlineData("", 404, ": HTTP Error")]
    public void An_empty_or_failed_list_leaves_no_options(string body, int status, string? logged)
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/decisionPoints", body, status);
        var page = Open();
        online.Game.RunUntil(() => online.Web.CallsTo("/decisionPoints").Count > 0);
        // The wait above ends when the call is made, not when its answer is handled, so the game
        // runs on before the dropdown is judged empty.
        online.Game.Run(1);
        if (logged is not null)
        {
            online.Game.ExpectError(logged);
            online.Game.ExpectError("Error on GET request");
        }

        Assert.Empty(page.decisionPointDropdown.Options);
    }

    private static AdminMenuCampaignView Open()
    {
        var page = ActiveContainer.Instantiate(PackagedResources.Load<Template>("AdminMenu/Menus/AdminCampaignMenu")).GetComponent<AdminMenuCampaignView>()!;
        page.OnOpen();
        return page;
    }
}

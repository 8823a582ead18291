/*
 * Checks how campaign JSON becomes records and how those records behave once built. Each test
 * parses a literal JSON string, passes it to the factory method of one type and compares the
 * fields. The page address test calls the address builder directly, and the campaign test goes on
 * to build a whole Campaign from its parsed data. No backend or running game is launched, and the
 * tests can run in any order.
 */
using System.Collections;
using Korvane.SDK.Campaign;

namespace Quorrel.Client.Tests.Campaigns;

public sealed class CampaignRecordTests
{
    /// <summary>
    /// Being static, this one instance serves every test here, although xUnit makes a new class
    /// instance for each test case.
    /// </summary>
    private static readonly CampaignRecorder Settings = new();

    [Fact]
    public void Actions_and_nodes_tell_a_missing_key_from_a_null_one()
    {
        var actions = ActionData.GetDataFromArrayList(
            "[{}, {\"id\": null, \"type\": null, \"content\": \"{}\", \"translations\": null}, {\"type\": 1, \"content\": 4, \"graphicResources\": {\"path\": \"a/b/\"}}, {\"content\": {\"k\": 1}, \"graphicResources\": {\"path\": \"/\"}}]"
                .ArrayFromJSONString());

        // Nothing is set for an absent key, so the empty object shows the plain defaults: 0,
        // NATIVE and null.
        Assert.Equal((0, ActionType.NATIVE, null), (actions[0].id, actions[0].type, actions[0].content));
        // A key present with null reads as -1 or UNDEFINED instead, while content given as a
        // string is itself parsed as JSON, here to an empty table.
        Assert.Equal((-1, ActionType.UNDEFINED, 0), (actions[1].id, actions[1].type, actions[1].content!.Count));
        Assert.Empty(actions[1].translations!);
        // Content that is neither a table nor a string, here 4, reads as null, and the path loses
        // its closing slash.
        Assert.Equal((ActionType.HTML, null, "a/b"), (actions[2].type, actions[2].content, actions[2].graphicResources!.path));
        // The conversion keeps the check independent of the number type the JSON parser picks.
        Assert.Equal((1.0, ""), (Convert.ToDouble(actions[3].content!["k"]), actions[3].graphicResources!.path));

        var node = ActionDecisionData.GetDataFromHashtable("{\"id\": null, \"ACCEPT\": null, \"REJECT\": {\"idCampaign\": 2.9}}".FromJSONString());
        // The null id gives -1, while the absent idCampaign stays 0.
        Assert.Equal((-1, 0, null), (node.id, node.idCampaign, node.url));
        // ACCEPT is present but null, so it adds no child.
        Assert.Equal([ActionDecisionType.REJECT], node.ActionDecisions!.Keys);
        // The fraction is cut off, not rounded: 2.9 gives 2.
        Assert.Equal(2, node.ActionDecisions[ActionDecisionType.REJECT].idCampaign);
    }

    /// <summary>
    /// An empty paymentUid is built from platform, pack and filter, but an absent one stays null.
    /// The pp value stands in only where paymentPlatform is present and null, so the last case has
    /// no platform. An absent multiplier is 0, a null one 1.
    /// </summary>
    [Theory]
    [InlineData("{\"paymentUid\": \"\", \"paymentPlatform\": null, \"pp\": \"P\", \"idCurrencyPack\": 3, \"idCurrencyPackFilter\": 9}", "P.pack3.filter9", "P", 0f)]
    [InlineData("{\"paymentUid\": \"sku\", \"paymentPlatform\": null, \"pp\": \"Q\", \"multiplierf\": null}", "sku", "Q", 1f)]
    [InlineData("{\"pp\": \"Q\", \"multiplierf\": 2.5}", null, null, 2.5f)]
    public void A_pack_builds_its_product_id_and_payment_platform(string json, string? productId, string? platform, float multiplier)
    {
        var pack = Korvane.SDK.Campaign.CurrencyPack.GetDataFromHashtable(json.FromJSONString());

        Assert.Equal((productId, platform, multiplier), (pack.PaymentUID, pack.PaymentPlatform, pack.Multiplier));
    }

    [Fact]
    public void A_page_address_puts_in_the_game_keeps_its_query_carries_no_token_and_loses_the_port()
    {
        var withData = ActionDecision.GetHtmlActionUrl(
            "p/{gameName}/{environment}.html?x=1&korvaneToken=old&bare", new Hashtable { ["a"] = 1 }, Settings, new CampaignManagerGenericExtensions());
        var withoutData = ActionDecision.GetHtmlActionUrl("p?y=2", KnockData.EMPTY_HASH, Settings, new CampaignManagerGenericExtensions());

        // Both korvaneToken and the valueless "bare" are gone, x=1 stays, and the table follows as
        // escaped JSON in clientData.
        Assert.Equal("https://games.test/p/quorrel/dev.html?x=1&clientData=%7B%22a%22%3A1%7D", withData);
        Assert.Equal("https://games.test/p?y=2", withoutData);
    }

    [Fact]
    public void A_campaign_lists_its_decisions_children_first_and_its_html_ones_root_first()
    {
        var data = CampaignData.GetDataFromHashtable(
            "{\"tree\": {\"idCampaign\": 4, \"id\": 1, \"idAction\": 1, \"url\": \"r\", \"REJECT\": {\"id\": 2, \"idAction\": 2}, \"ALL\": {\"id\": 3, \"idAction\": 1, \"url\": \"c\"}}, \"actions\": [{\"id\": 1, \"type\": 1}, {\"id\": 2}]}"
                .FromJSONString());
        var campaign = new Campaign(data, KnockData.EmptyKnockData(), Settings, new CampaignManagerGenericExtensions());

        Assert.Equal(4, campaign.Id);
        // Children 2 and 3 come before their parent 1.
        Assert.Equal([2, 3, 1], campaign.ActionDecisions.Select(decision => decision.Id));
        // Decision 2 is left out because its action has no type and so reads as NATIVE; 1 and 3
        // share the HTML action 1.
        Assert.Equal([1, 3], campaign.HtmlActionDecisions.Select(decision => decision.Id));
        Assert.Equal(
            "[{\"id\": 1, \"url\": \"https://games.test/r\"},{\"id\": 3, \"url\": \"https://games.test/c\"}]",
            ActionDecision.AsStringJsonArray(campaign.HtmlActionDecisions));
        Assert.Same(campaign.RootDecision, campaign.CurrentDecision);
    }

    [Theory]
    [InlineData("{\"campaignDecisionPoint\": {\"value\": \"OPEN_PETS\"}}", "OPEN_PETS")]
    [InlineData("{\"campaignDecisionPoint\": {}}", "NONE")]
    [InlineData("{}", "NONE")]
    public void A_button_campaign_names_its_decision_point_or_none(string json, string decisionPoint) =>
        Assert.Equal(decisionPoint, Quorrel.Campaigns.CampaignInfoModel.CreateOrEmpty(json.FromJSONString()).CampaignDecisionPoint.DecisionPoint);
}

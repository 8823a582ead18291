using Quorrel.GameServer;

namespace Quorrel.Workbench;

internal static partial class FloodCommand
{
    /// <summary>As much client data as a knock's address carries, and a little less than a knock may keep, as JSON.</summary>
    private static readonly string LongClientData = new('c', 6000);

    private static readonly string KeptClientData = $"{{\"scene\":\"{new string('s', 1900)}\"}}";

    private static readonly FloodKind CampaignKnocks = new("campaign-knocks",
        "30 seconds of one player's campaign knocks, every other one with 6,000 characters of client data and the rest with 1,900, each followed by a page shown",
        flood => FloodStore(flood, "knocks", async (http, call, cancel) =>
        {
            var campaign = WireGuest.Web(WebRoutes.Fill(WebRoutes.Web.Campaign, 1, "prod"));
            var data = Uri.EscapeDataString(call % 2 == 0 ? LongClientData : KeptClientData);
            var knock = await http.GetAsync(
                $"{campaign}?{WebRoutes.Web.CampaignQueryKeys.DecisionPoint}=OPEN_AD&{WebRoutes.Web.CampaignQueryKeys.ClientData}={data}", cancel);
            using var shown = await http.PostAsync(WireGuest.Web(WebRoutes.Fill(WebRoutes.Web.CampaignShowById, 1, "prod", call)), null, cancel);
            return knock;
        }, lasting: TimeSpan.FromSeconds(30)));
}

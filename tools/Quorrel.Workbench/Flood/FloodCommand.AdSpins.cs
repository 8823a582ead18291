using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.GameServer;
using static Quorrel.GameServer.WebRoutes.Ads;

namespace Quorrel.Workbench;

/// <summary>
/// The extra-bonus roulette's spins that a video pays, tried by one account as a script would: a test ad's page, its view reported
/// watched, and a spin, a few times a second for a minute. While the first ads have not yet played for their length, each view is
/// reported as soon as its page came; after that, the oldest view whose ad has played, once. The figures say how many views the backend
/// counted early (none should be), how many it counted in all, the youngest view it counted, how many spins it paid (no more than
/// its bound a day) and what the account gained by them.
/// </summary>
internal static partial class FloodCommand
{
    private static readonly FloodKind AdSpins = new("ad-spins",
        "one account's extra-bonus spins paid by test ads, each view reported watched at once or its ad's length after its page, "
        + "a few a second for a minute",
        TryAdSpins) { Count = 300 };

    private static async Task TryAdSpins(Flood flood)
    {
        using var guest = await WireGuest.SignIn(flood.Url, IPAddress.Parse($"127.0.0.{FirstFloodAddress}"));
        var extraBonus = WireGuest.Web(WebRoutes.Fill(WebRoutes.Web.GameMinigamePlay, "quorrel", "ANDROID", "extrabonus")) + "?bet=0";
        // The free spin that a new player has is taken first, so that every spin after it is one that a video must pay.
        (await guest.Http.PostAsync(extraBonus, null)).Dispose();
        var before = Balances(guest);

        var pages = new List<(string View, TimeSpan Served, int Seconds)>();
        var pace = TimeSpan.FromMinutes(1) / flood.Amount;
        var clock = Stopwatch.StartNew();
        var (early, counted, paid, youngest) = (0, 0, 0, double.MaxValue);
        for (var attempt = 0; attempt < flood.Amount && !flood.Stop.IsCancellationRequested; attempt++)
        {
            var page = JsonNode.Parse(await guest.Http.GetStringAsync($"/{Backend.Hosting.Routes.CdnPath}/{WebRoutes.Ads.Page}?{PageQueryKeys.Kind}=rewarded&{PageQueryKeys.Zone}=RewardedExtraBonus"))!;
            pages.Add(((string)page[PageKeys.View]!, clock.Elapsed, (int)page[PageKeys.Seconds]!));

            // The oldest page whose ad has played for its length, if one has, which is reported once; else the page that has just
            // come, at once, which stays to be reported again once its ad has played.
            var played = pages.FindIndex(shown => clock.Elapsed - shown.Served >= TimeSpan.FromSeconds(shown.Seconds));
            var (view, served, _) = pages[played < 0 ? ^1 : played];
            if (played >= 0)
            {
                pages.RemoveAt(played);
            }
            using var watched = await guest.Http.PostAsync(WebRoutes.Ads.Watched,
                new FormUrlEncodedContent([new(WatchedFormKeys.View, view)]));
            if (watched.IsSuccessStatusCode)
            {
                (early, counted, youngest) = (early + (played < 0 ? 1 : 0), counted + 1, Math.Min(youngest, (clock.Elapsed - served).TotalSeconds));
            }

            using var spin = await guest.Http.PostAsync(extraBonus, null);
            paid += spin.IsSuccessStatusCode ? 1 : 0;
            if (pace * (attempt + 1) - clock.Elapsed is { Ticks: > 0 } wait)
            {
                await Task.Delay(wait);
            }
        }

        var after = Balances(guest);
        flood.Figures["adspins_tried"] = flood.Amount;
        flood.Figures["adspins_tried_s"] = clock.Elapsed.TotalSeconds;
        flood.Figures["adspins_views_counted_early"] = early;
        flood.Figures["adspins_views_counted"] = counted;
        flood.Figures["adspins_youngest_counted_view_s"] = counted > 0 ? youngest : 0;
        flood.Figures["adspins_paid"] = paid;
        flood.Figures["adspins_coins_gained"] = after.Coins - before.Coins;
        flood.Figures["adspins_gems_gained"] = after.Gems - before.Gems;
    }
}

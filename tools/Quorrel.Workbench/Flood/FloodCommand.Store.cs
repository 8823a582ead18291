using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quorrel.Backend.Store;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// The floods that try to fill the backend's store: one client on <see cref="StoreConnections"/> connections asks one route for
/// <see cref="StoreFloodTime"/>, each call keeping something if the backend lets it, and counts the answers; the rows and megabytes
/// that the store gained are the figures of <c>--data</c>. Where a call carries a text, every other one carries a long one and the
/// rest a short one, so that both what a text may hold and how many rows are kept are tried.
/// </summary>
internal static partial class FloodCommand
{
    private const int StoreConnections = 8;

    private static readonly TimeSpan StoreFloodTime = TimeSpan.FromSeconds(8);

    /// <summary>What the floods of the social network's stand-in post as a story's action and an invitation's message.</summary>
    private static readonly string LongText = new('x', 200_000);

    private static readonly string LongZone = new('z', 6000);

    private static readonly FloodKind Stories = new("stories",
        "stories of the social network's stand-in, every other one with an action of 200,000 characters, by one account and its test token",
        flood => FloodSocialNetwork(flood, WebRoutes.Web.SocialTestStories, "action"));

    private static readonly FloodKind AppRequests = new("app-requests",
        "invitations of the social network's stand-in to all of the account's test friends, every other one with a message of 200,000 characters",
        flood => FloodSocialNetwork(flood, WebRoutes.Web.SocialTestRequests, "message"));

    private static readonly FloodKind AdViews = new("ad-views", "views of the test ad's page by one player, every other one for a zone of 6,000 characters",
        flood => FloodStore(flood, "adviews", async (http, call, cancel) =>
            await http.GetAsync($"/{Backend.Hosting.Routes.CdnPath}/{WebRoutes.Ads.Page}?{WebRoutes.Ads.PageQueryKeys.Zone}={(call % 2 == 0 ? LongZone : $"zone{call}")}", cancel)));

    private static readonly FloodKind WebOrders = new("web-orders", "orders of the web checkout that one player opens and never pays",
        flood => FloodStore(flood, "weborders", async (http, _, cancel) => await http.GetAsync(WebOrder(http), cancel)));

    private static readonly FloodKind PaidWebOrders = new("paid-web-orders", "orders of the web checkout that one player opens and pays at once",
        flood => FloodStore(flood, "paidweborders", async (http, _, cancel) =>
        {
            using var opened = await http.GetAsync(WebOrder(http), cancel);
            if (!opened.IsSuccessStatusCode)
            {
                return new HttpResponseMessage(opened.StatusCode);
            }

            // The order's fields are the payment service's, named as it names them.
            var order = JsonNode.Parse(await opened.Content.ReadAsStringAsync(cancel))!;
            using var form = new FormUrlEncodedContent([new("order_id", (string)order["order_id"]!), new("hash_key", (string)order["hash_key"]!)]);
            return await http.PostAsync(WebRoutes.WebCheckout.Confirm, form, cancel);
        }));

    private static readonly FloodKind DeviceRefreshes = new("device-refreshes", "device refreshes with a new device id each, by nobody signed in",
        flood => FloodStore(flood, "devices", async (http, _, cancel) => await http.PostAsJsonAsync(WireGuest.Web(WebRoutes.Web.DeviceRefresh), new JsonObject
        {
            [WebRoutes.Web.DeviceRefreshKeys.DeviceIds] = new JsonObject { [WebRoutes.Web.DeviceRefreshKeys.AndroidId] = Guid.NewGuid().ToString("N") },
        }, cancel), signedIn: false));

    private static readonly FloodKind FriendLinks = new("friend-links", "invitation links that one player asks for",
        flood => FloodStore(flood, "friendlinks", async (http, _, cancel) =>
            await http.PostAsync(WireGuest.Web(WebRoutes.Fill(WebRoutes.Web.UserFriendLinkOfGame, 1, "prod")), null, cancel)));

    /// <summary>The address that opens an order for the first pack that has a price, for the client's own player.</summary>
    private static string WebOrder(HttpClient http)
    {
        var pack = StoreCatalogue.Packs.First(pack => StoreCatalogue.PriceOf(pack.Sku) is not null);
        return WebRoutes.Fill(WebRoutes.WebCheckout.Order, "glimmerdeck", "prod", pack.Id, pack.Filter) + "?"
            + $"{WebRoutes.WebCheckout.OrderQueryKeys.CurrencyType}={StoreCatalogue.PriceOf(pack.Sku)!.In(null).Currency}&"
            + $"{WebRoutes.WebCheckout.OrderQueryKeys.PaymentMethod}=BOACOMPRA&{WebRoutes.WebCheckout.OrderQueryKeys.Token}="
            + Uri.EscapeDataString(http.DefaultRequestHeaders.Authorization!.Parameter!);
    }

    /// <summary>
    /// A test account of the social network's stand-in, signed in by its token, floods the route with a form that carries the token
    /// and the long text under that field.
    /// </summary>
    private static Task FloodSocialNetwork(Flood flood, string route, string field)
    {
        var token = "test-facebook-" + RandomNumberGenerator.GetHexString(64, lowercase: true);
        var path = WireGuest.Web(WebRoutes.Fill(route, "facebook"));
        return FloodStore(flood, route == WebRoutes.Web.SocialTestStories ? "stories" : "apprequests", async (http, call, cancel) =>
        {
            using var form = new FormUrlEncodedContent([new("token", token), new(field, call % 2 == 0 ? LongText : $"quorrel:{call}")]);
            return await http.PostAsync(path, form, cancel);
        }, signedIn: false, before: async http =>
        {
            using var form = new FormUrlEncodedContent([new("token", token)]);
            using var login = await http.PostAsync(WireGuest.Web(WebRoutes.Fill(WebRoutes.Web.LoginToken, "facebook")), form);
            login.EnsureSuccessStatusCode();
        });
    }

    /// <summary>
    /// Asks the route on <see cref="StoreConnections"/> connections for <see cref="StoreFloodTime"/> (or as long as it is told), or
    /// until the player is done, as a new guest from the flood's first address or as nobody; counts the calls and their answers.
    /// </summary>
    private static async Task FloodStore(
        Flood flood, string name, Func<HttpClient, int, CancellationToken, Task<HttpResponseMessage>> call, bool signedIn = true,
        Func<HttpClient, Task>? before = null, TimeSpan? lasting = null)
    {
        var from = System.Net.IPAddress.Parse($"127.0.0.{FirstFloodAddress}");
        using var http = signedIn
            ? (await WireGuest.OpenAccount(flood.Url, from) ?? throw new InvalidOperationException("The backend opened no account for the flood.")).Http
            : WireGuest.Anonymous(flood.Url, from);
        if (before is not null)
        {
            await before(http);
        }

        var answers = new ConcurrentDictionary<int, int>();
        using var enough = CancellationTokenSource.CreateLinkedTokenSource(flood.Stop);
        enough.CancelAfter(lasting ?? StoreFloodTime);
        var clock = Stopwatch.StartNew();
        var calls = 0;
        async Task Worker()
        {
            while (!enough.IsCancellationRequested)
            {
                try
                {
                    using var answer = await call(http, Interlocked.Increment(ref calls), enough.Token);
                    answers.AddOrUpdate((int)answer.StatusCode, 1, (_, seen) => seen + 1);
                }
                catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
                {
                    answers.AddOrUpdate(0, enough.IsCancellationRequested ? 0 : 1, (_, seen) => seen + (enough.IsCancellationRequested ? 0 : 1));
                }
            }
        }

        await Task.WhenAll(Enumerable.Range(0, StoreConnections).Select(_ => Task.Run(Worker)));
        flood.Figures[$"{name}_s"] = clock.Elapsed.TotalSeconds;
        flood.Figures[$"{name}_calls"] = calls;
        foreach (var (status, times) in answers.Where(answer => answer.Value > 0))
        {
            flood.Figures[status == 0 ? $"{name}_failed" : $"{name}_answered_{status}"] = times;
        }
    }
}

/*
 * Fetches the pages that the game draws itself from a running backend, as JSON over HTTP, and
 * reads the same document twice: by its key tables and by the game's own page class. A test starts
 * a Site, which gives it a backend, a clock, a player and a client of its own, so tests share no
 * state. The document then goes through Keyed, which compares its keys with the tables, and
 * through Tree, which turns it into the Hashtable a page class takes. Where a page or an order
 * leads to a post, the test posts to the address the backend itself gave, so the fetch must come
 * first.
 */
using System.Collections;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Reflection;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Quorrel.Account;
using Quorrel.AdsAnalytics;
using Quorrel.Backend;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Minigames;
using Quorrel.Store;
using Quorrel.Support;
using static Quorrel.GameServer.WebRoutes;
using Reading = Quorrel.GameServer.WebRoutes.ReadingPages;

namespace Quorrel.Client.Tests.Net;

/// <summary>
/// The pages of our servers that the game draws itself, as the backend serves them over the web, and the answers to what those pages
/// post: every key the backend writes is one of the table beside the page, and every key the table names is written, so that what
/// the game's page reads by that table is all there is. The game's page is then made from the same bytes, as its source makes it.
/// </summary>
public sealed class WebPagesTests
{
    [Fact]
    public async Task The_minigame_page_and_a_pick_are_written_under_the_pages_keys_and_read_by_the_games_page()
    {
        await using var web = await Site.Start();
        // Granted before the page is asked for, so the player already holds 1,000 coins when the
        // page says whether the game is playable and when the pick is posted.
        web.Grant(Money.Coins(1_000));

        // The token travels in the query here as well as in the Authorization header that the
        // site's client sends.
        var page = await web.Get($"/cdn/{MinigamePage.Page}?{MinigamePage.PageQueryKeys.Token}={web.Token}"
            + $"&{MinigamePage.PageQueryKeys.Locale}=en&{MinigamePage.PageQueryKeys.LoadGames}=treasure_chests");
        // Keyed takes the union of the tables: the keys shared by the documents and those of this
        // page alone. Nested objects have tables of their own and are held separately, as the
        // prizes are below.
        Keyed(page, typeof(GamePages.DocumentKeys), typeof(MinigamePage.PageKeys));
        var prizes = page[MinigamePage.PageKeys.Prizes]!.AsArray();
        Assert.All(prizes, prize => Keyed(prize, typeof(MinigamePage.PrizeKeys)));

        var read = new WebMinigamePage(Tree(page, WebMinigamePage.Kind));
        Assert.Equal(("treasure_chests", true, (long)page[MinigamePage.PageKeys.Price]!), (read.Uid, read.Playable, read.Price));
        Assert.Equal(prizes.Select(prize => ((string)prize![MinigamePage.PrizeKeys.Description]!, (long)prize[MinigamePage.PrizeKeys.Value]!)), read.Prizes);

        // A form carries text, so the chest goes out as "1" and comes back as the number 1.
        var pick = await web.Post((string)page[MinigamePage.PageKeys.Play]!, new() { [MinigamePage.PlayFormKeys.Uid] = read.Uid, [MinigamePage.PlayFormKeys.Chest] = "1" });
        Keyed(pick, typeof(MinigamePage.PlayKeys));
        Assert.Equal(1, (int)pick[MinigamePage.PlayKeys.Chest]!);
    }

    [Fact]
    public async Task The_item_store_page_and_a_purchase_are_written_under_the_pages_keys_and_read_by_the_games_page()
    {
        await using var web = await Site.Start();
        // The purchase below takes the first item that fits, whatever it costs, so the balance is
        // made large.
        web.Grant(Money.Coins(1_000_000));

        // No token in this query: the player is known by the client's Authorization header alone.
        // The false of the inventory key is what IsInventory has to mirror.
        var page = await web.Get($"/cdn/{ItemShop.Page}?{ItemShop.PageQueryKeys.Locale}=ar&{ItemShop.PageQueryKeys.OpenInventory}=false");
        Keyed(page, typeof(GamePages.DocumentKeys), typeof(ItemShop.PageKeys));
        var items = page[ItemShop.PageKeys.Items]!.AsArray();
        Assert.All(items, item => Keyed(item, typeof(ItemShop.ItemKeys)));

        var read = new ItemStorePage(Tree(page, ItemStorePage.Kind));
        Assert.False(read.IsInventory);
        // Compared in the page's order, and by value, since the expected items are built anew from
        // the JSON.
        Assert.Equal(items.Select(item => new ItemStorePage.Item((int)item![ItemShop.ItemKeys.Id]!, (string)item[ItemShop.ItemKeys.Title]!,
            (long)item[ItemShop.ItemKeys.Coins]!, (long)item[ItemShop.ItemKeys.Credits]!, (bool)item[ItemShop.ItemKeys.Owned]!)), read.Items);

        // The purchase pays in coins, so an item with a coin price of 0 is passed over, as is one
        // the player already owns. First throws if nothing is left.
        var sold = read.Items.First(item => item.Coins > 0 && !item.Owned);
        var bought = await web.Post((string)page[ItemShop.PageKeys.Buy]!, new() { [ItemShop.BuyFormKeys.Id] = $"{sold.Id}", [ItemShop.BuyFormKeys.Currency] = "coins" });
        Keyed(bought, typeof(ItemShop.BuyKeys));
        Assert.True((bool)bought[ItemShop.BuyKeys.Success]!);
    }

    [Fact]
    public async Task The_ad_page_and_its_view_watched_are_written_under_the_pages_keys_and_read_by_the_games_page()
    {
        await using var web = await Site.Start();

        var page = await web.Get($"/cdn/{Ads.Page}?{Ads.PageQueryKeys.Kind}=rewarded&{Ads.PageQueryKeys.Zone}=RewardedExtraBonus&{Ads.PageQueryKeys.Locale}=en");
        Keyed(page, typeof(GamePages.DocumentKeys), typeof(Ads.PageKeys));

        var read = new WebAdPage(Tree(page, WebAdPage.Kind));
        // The view's id and seconds are taken from the document, while true follows from the
        // "rewarded" kind that the query asked for.
        Assert.Equal(((string)page[Ads.PageKeys.View]!, true, (int)page[Ads.PageKeys.Seconds]!), (read.ViewId, read.Rewarded, read.Seconds));

        // The view counts once its ad has played for the seconds the page gave.
        web.Time.Advance(TimeSpan.FromSeconds(read.Seconds));
        // The clock was moved by just the seconds on the page, with no real waiting, as the
        // backend runs on the site's fake time. The view id ties this post to the page fetched
        // above.
        var watched = await web.Post((string)page[Ads.PageKeys.Watched]!, new() { [Ads.WatchedFormKeys.View] = read.ViewId });
        Keyed(watched, typeof(Ads.WatchedKeys));
    }

    [Fact]
    public async Task The_checkout_page_and_its_confirmation_are_written_under_the_pages_keys_and_read_by_the_games_page()
    {
        await using var web = await Site.Start();

        // The order's fields and the checkout's address are the payment service's, named as it names them.
        var order = await web.Get(Fill(WebCheckout.Order, "quorrel", "dev", 1, 1) + $"?{WebCheckout.OrderQueryKeys.CurrencyType}=EUR"
            + $"&{WebCheckout.OrderQueryKeys.PaymentMethod}={BoaCompraProduct.PaymentMethod}&{WebCheckout.OrderQueryKeys.Token}={web.Token}");
        // The order has to exist first, as the page's address is put together from its answer. A
        // JsonNode that holds a string is interpolated as its bare text, without quotes.
        var page = await web.Get($"{order["url"]}?order_id={order["order_id"]}&hash_key={order["hash_key"]}&language={order["language"]}");
        Keyed(page, typeof(GamePages.DocumentKeys), typeof(WebCheckout.PageKeys));
        Assert.True(new WebCheckoutPage(Tree(page, WebCheckoutPage.Kind)).IsOpen);

        // The confirmation goes to the address in the order, not to one in the page, and sends
        // back the order's id and hash together.
        var confirmed = await web.Post((string)order["notify_url"]!, new() { ["order_id"] = (string)order["order_id"]!, ["hash_key"] = (string)order["hash_key"]! });
        Keyed(confirmed, typeof(WebCheckout.ConfirmKeys));
        Assert.Equal(1, (int)confirmed[WebCheckout.ConfirmKeys.ResultPayment]!);
    }

    [Fact]
    public async Task The_sign_in_page_and_a_merges_answer_are_written_under_the_pages_keys_and_read_by_the_games_page()
    {
        await using var web = await Site.Start();

        // The answer wanted here is a redirect, so this goes past the Post helper, which fails on
        // any status but success. The client does not follow redirects, which leaves the Location
        // header to be read.
        using var started = await web.Http.PostAsync($"/{Web.Service}{Web.LoginTwitterMerge}", null);
        var address = started.Headers.Location!;
        var page = await web.Get(address.PathAndQuery);
        Keyed(page, typeof(GamePages.DocumentKeys), typeof(TwitterLogin.PageKeys));
        Assert.True(new TwitterLoginPage(Tree(page, TwitterLoginPage.Kind)).IsOpen);
        Assert.True((bool)page[TwitterLogin.PageKeys.Merge]!);

        // The state exists only in the address redirected to, and has to go back with the token so
        // that the answer belongs to the merge begun above.
        var state = System.Web.HttpUtility.ParseQueryString(address.Query)[TwitterLogin.PageQueryKeys.State]!;
        // The token is a prefix and 64 random hex characters, drawn anew in each run, so it
        // belongs to no player yet and the merge type expected is NEW_USER.
        var answer = await web.Post((string)page[TwitterLogin.PageKeys.Authorize]!, new()
        {
            [Web.LoginTwitterAuthorizeFormKeys.State] = state,
            [Web.LoginTwitterAuthorizeFormKeys.Token] = "test-twitter-" + RandomNumberGenerator.GetHexString(64, lowercase: true),
        });
        Keyed(answer, typeof(Web.LoginTwitterAuthorizeKeys));
        Assert.Equal(("OK", "NEW_USER"), ((string)answer[Web.LoginTwitterAuthorizeKeys.Status]!, (string)answer[Web.LoginTwitterAuthorizeKeys.MergeType]!));
    }

    /// <summary>
    /// One address asks for a single part by its query, the other gives no part and asks in an
    /// Arabic locale. Both must have the same keys.
    /// </summary>
    [Theory]
    [InlineData("/cdn/en-gb/page/terms-and-conditions?part=privacy")]
    [InlineData("/cdn/ar-sa/page/terms-and-conditions")]
    public async Task A_reading_page_of_the_terms_is_written_under_the_pages_keys_and_read_by_the_games_page(string address)
    {
        await using var web = await Site.Start();

        var page = await web.Get(address);
        Keyed(page, typeof(GamePages.DocumentKeys), typeof(Reading.PageKeys));
        var sections = page[Reading.PageKeys.Sections]!.AsArray();
        Assert.All(sections, section => Keyed(section, typeof(Reading.SectionKeys)));

        var read = new ReadingPage(Tree(page, ReadingPage.Kind));
        Assert.Equal((string)page[Reading.PageKeys.Title]!, read.Title);
        // Headings must agree in number and order; of the bodies it is only held that none is
        // empty.
        Assert.Equal(sections.Select(section => (string)section![Reading.SectionKeys.Heading]!), read.Passages.Select(passage => passage.Heading));
        Assert.All(read.Passages, passage => Assert.NotEmpty(passage.Body));
    }

    /// <summary>The document as the game's page source reads it, which makes a page of this kind of it.</summary>
    private static Hashtable Tree(JsonNode document, string kind)
    {
        // Written back to text and parsed by the game's own parser, because the page classes take
        // its Hashtable and not a JsonNode.
        var tree = document.ToJsonString().FromJSONString()!;
        // Checked before a page is made, so a document of another kind fails here with both kinds
        // named.
        Assert.Equal(kind, tree.GetString(GamePages.DocumentKeys.Page, null));
        return tree;
    }

    /// <summary>Every key of the object is one that the tables name, and every key that they name is there.</summary>
    private static void Keyed(JsonNode? written, params Type[] tables)
    {
        // Only string constants count as keys: IsLiteral leaves out static readonly fields.
        // GetFields does not reach into nested classes, so a nested table must be passed by
        // itself. The set merges a key that two tables both name.
        var named = tables.SelectMany(table => table.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!).ToHashSet();
        // Both sides are sorted, so the order of writing does not matter, but a surplus on either
        // side fails. With tables naming a and b, an object of a and c fails for the missing b as
        // well as for the unknown c.
        Assert.Equal(named.Order(), written!.AsObject().Select(pair => pair.Key).Order());
    }

    /// <summary>A backend on plain HTTP, and a new player of it, who asks for each page with his token as the game does.</summary>
    private sealed class Site : IAsyncDisposable
    {
        /// <summary>
        /// Private because a site needs awaited work before it is usable; Start does that work and
        /// hands over finished values.
        /// </summary>
        private Site(BackendHost backend, FakeTimeProvider time, HttpClient http, long id, string token) =>
            (Backend, Time, Http, Id, Token) = (backend, time, http, id, token);

        /// <summary>
        /// Owned by the site, which stops it in DisposeAsync.
        /// </summary>
        public BackendHost Backend { get; }

        /// <summary>The backend's clock, which stands still until a test moves it.</summary>
        public FakeTimeProvider Time { get; }

        /// <summary>
        /// Sends the player's token with each request and resolves relative addresses against the
        /// backend's.
        /// </summary>
        public HttpClient Http { get; }

        public long Id { get; }

        /// <summary>
        /// The same token as in the client's header, kept for the pages that want it in their query
        /// too.
        /// </summary>
        public string Token { get; }

        public static async Task<Site> Start()
        {
            // Made before the backend, which is given it at the start; the site keeps the same
            // object, so advancing it moves the backend's time.
            var time = TestEngine.CreateWall();
            var backend = await BackendHost.StartAsync(new BackendOptions { Tls = false, Time = time });
            // Requests go straight to the backend without a system proxy, and a redirect is
            // returned as it is, which the sign-in test depends on.
            var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }) { BaseAddress = new Uri(backend.Url) };
            // A random identity of 40 hex characters makes this a new player. The token below is
            // issued for the id this returns, so the order of the two is fixed.
            var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, RandomNumberGenerator.GetHexString(40), "ES").Id;
            var token = backend.Get<Tokens>().Issue(TokenKind.Login, id);
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
            return new Site(backend, time, http, id, token);
        }

        /// <summary>
        /// Goes to the wallet directly and not over HTTP, so the coins are there before the next
        /// request is sent.
        /// </summary>
        public void Grant(Money money) => Backend.Get<Wallet>().Grant(Id, "TEST", money);

        /// <summary>
        /// Takes a relative address or a whole one: HttpClient resolves the first against its base
        /// address and uses the second as it stands.
        /// </summary>
        public async Task<JsonNode> Get(string address) => await Read(Http.GetAsync(address));

        public async Task<JsonNode> Post(string address, Dictionary<string, string> form)
        {
            using var content = new FormUrlEncodedContent(form);
            // Awaited here and not just returned, because the using would otherwise dispose the
            // form while it is still being sent.
            return await Read(Http.PostAsync(address, content));
        }

        public async ValueTask DisposeAsync()
        {
            // The client goes first, so that it holds no connections open while the backend shuts
            // down.
            Http.Dispose();
            await Backend.DisposeAsync();
        }

        private static async Task<JsonNode> Read(Task<HttpResponseMessage> call)
        {
            using var response = await call;
            // The message is built even when the call succeeded, so the body is read here and
            // again below. That works because GetAsync and PostAsync have buffered it by the time
            // they complete.
            Assert.True(response.IsSuccessStatusCode, $"{response.StatusCode}: {await response.Content.ReadAsStringAsync()}");
            return (await response.Content.ReadFromJsonAsync<JsonNode>())!;
        }
    }
}

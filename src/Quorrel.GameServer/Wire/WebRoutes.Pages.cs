namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    /// <summary>
    /// The pages of our own servers that the game draws itself instead of a browser. Each is a JSON document whose
    /// <see cref="DocumentKeys.Page"/> names its kind, and the rest is read by the kind's own table below.
    /// </summary>
    public static class GamePages
    {
        /// <summary>The pages lie under the content server's folder, as the game's other pages do.</summary>
        public const string Service = "";

        /// <summary>What every page's document holds, whatever its kind.</summary>
        public static class DocumentKeys
        {
            public const string Page = "page";
        }
    }

    /// <summary>
    /// The minigame page of the content server: three chests, each hiding one of the prizes it lists, for the price it names. A pick
    /// is posted to <see cref="Play"/> on the host, with the login token that the page's address carried.
    /// </summary>
    public static class MinigamePage
    {
        /// <summary>The page under the content server's folder; the play on the host.</summary>
        public const string Service = "";

        public const string Page = "html5/minigames/index.html";
        public const string Play = "/api/minigames/play";
        public const string Kind = "web-minigame";

        /// <summary>What the game's address of the page says that the backend reads: the player's token, his language and the minigame.</summary>
        public static class PageQueryKeys
        {
            public const string Token = "korvaneToken";
            public const string Locale = "locale";
            public const string LoadGames = "loadGames";
        }

        /// <summary>
        /// The page: the minigame it is of, and whether it can be played here. A page that can tells its title, rules, price and how
        /// many chests it holds, its prizes (each keyed by <see cref="PrizeKeys"/>) and the address that plays it.
        /// </summary>
        public static class PageKeys
        {
            public const string Uid = "uid";
            public const string Playable = "playable";
            public const string Title = "title";
            public const string Rules = "rules";
            public const string Price = "price";
            public const string Chests = "chests";
            public const string Prizes = "prizes";
            public const string Play = "play";
        }

        /// <summary>A prize of the page, or the one a pick won: its benefit ("lobby.coins", "lobby.credits") and how much of it.</summary>
        public static class PrizeKeys
        {
            public const string Description = "description";
            public const string Value = "value";
        }

        /// <summary>The form of a pick: the minigame, and the chest picked, 0 to 2.</summary>
        public static class PlayFormKeys
        {
            public const string Uid = "uid";
            public const string Chest = "chest";
        }

        /// <summary>
        /// The answer to a pick: that it went through, the chest, the prize it paid (as <see cref="PrizeKeys"/> names it) and the
        /// balances it left.
        /// </summary>
        public static class PlayKeys
        {
            public const string Success = "success";
            public const string Chest = "chest";
            public const string Description = PrizeKeys.Description;
            public const string Value = PrizeKeys.Value;
            public const string Coins = "coins";
            public const string Credits = "credits";
        }
    }

    /// <summary>
    /// The item store page of the content server: what the older store sells and what the player owns of it. A purchase is posted to
    /// <see cref="Buy"/> on the host, with the header the page was loaded with.
    /// </summary>
    public static class ItemShop
    {
        /// <summary>The page under the content server's folder; the purchase on the host.</summary>
        public const string Service = "";

        public const string Page = "html5/itemshop/index.html";
        public const string Buy = "/api/itemshop/buy";
        public const string Kind = "item-store";

        /// <summary>What the game's address of the page says that the backend reads: the player's language, and whether it opens on what he owns.</summary>
        public static class PageQueryKeys
        {
            public const string Locale = "locale";
            public const string OpenInventory = "openInventory";
        }

        /// <summary>The page: whether it shows only what is owned, the address that buys, and the items, each keyed by <see cref="ItemKeys"/>.</summary>
        public static class PageKeys
        {
            public const string Inventory = "inventory";
            public const string Buy = "buy";
            public const string Items = "items";
        }

        /// <summary>An item of the page: its number, its name in the player's words, its prices and whether he owns it.</summary>
        public static class ItemKeys
        {
            public const string Id = "id";
            public const string Title = "title";
            public const string Coins = "coins";
            public const string Credits = "credits";
            public const string Owned = "owned";
        }

        /// <summary>The form of a purchase: the item, and the currency it is paid in ("coins" or "credits").</summary>
        public static class BuyFormKeys
        {
            public const string Id = "id";
            public const string Currency = "currency";
        }

        /// <summary>The answer to a purchase: that it went through, and the balances it left.</summary>
        public static class BuyKeys
        {
            public const string Success = "success";
            public const string Coins = "coins";
            public const string Credits = "credits";
        }
    }

    /// <summary>
    /// The web checkout: the game asks the host to open an order for a pack (<see cref="Order"/>), and the checkout's page of the
    /// content server shows the order and pays it at the address the order names. The order's own fields, and the page's address
    /// that carries them, are the payment service's and are named as it names them.
    /// </summary>
    public static class WebCheckout
    {
        /// <summary>The order and its confirmation on the host; the page under the content server's folder.</summary>
        public const string Service = "";

        public const string Order = "/api/payment/boacompra/{game}/{environment}/{idPack}/{idFilter}";
        public const string Page = "payment/checkout";
        public const string Confirm = "/api/payment/boacompra/confirm";
        public const string Kind = "web-checkout";

        /// <summary>What the game's request for an order says besides its route: the money the player saw the price in, the payment method and his token.</summary>
        public static class OrderQueryKeys
        {
            public const string CurrencyType = "currencyType";
            public const string PaymentMethod = "paymentMethod";
            public const string Token = "korvaneToken";
        }

        /// <summary>
        /// The page: whether the order can still be paid, what it buys (the pack's title, its amount and currency) and its price, as
        /// a text and as an amount and its money, so that the game writes it as the player's language does.
        /// </summary>
        public static class PageKeys
        {
            public const string Open = "open";
            public const string Title = "title";
            public const string Amount = "amount";
            public const string Currency = "currency";
            public const string Price = "price";
            public const string PriceAmount = "priceAmount";
            public const string PriceCurrency = "priceCurrency";
        }

        /// <summary>The answer to a confirmation: 1 once the order is paid.</summary>
        public static class ConfirmKeys
        {
            public const string ResultPayment = "resultPayment";
        }
    }

    public static partial class Ads
    {
        public const string Kind = "web-ad";

        /// <summary>What the game's address of the page says that the backend reads: the ad's kind, the video's zone and the player's language.</summary>
        public static class PageQueryKeys
        {
            /// <summary>"rewarded" or "interstitial".</summary>
            public const string Kind = "kind";
            public const string Zone = "zone";
            public const string Locale = "locale";
        }

        /// <summary>
        /// The page: the view it opened, the ad's kind, its title and message in the player's words, the seconds it plays for before
        /// it counts as watched, and the address a view is reported to.
        /// </summary>
        public static class PageKeys
        {
            public const string View = "view";
            public const string Seconds = "seconds";
            public const string Kind = PageQueryKeys.Kind;
            public const string Title = "title";
            public const string Message = "message";
            public const string Watched = "watched";
        }

        /// <summary>The form of <see cref="Watched"/>: the view watched to its end.</summary>
        public static class WatchedFormKeys
        {
            public const string View = PageKeys.View;
        }

        /// <summary>The answer to <see cref="Watched"/>: that it was counted, and the ticket that the reward it earned is claimed with.</summary>
        public static class WatchedKeys
        {
            public const string Success = "success";
            public const string Ticket = "ticket";
        }
    }

    /// <summary>
    /// A reading page of the content server, such as Help, How to play and the terms: a title over headed passages, in the language
    /// it was asked in. Each lies at an address of its own in each language, which the backend's data files name.
    /// </summary>
    public static class ReadingPages
    {
        /// <summary>The pages lie under the content server's folder.</summary>
        public const string Service = "";

        public const string Kind = "reading";

        /// <summary>The page: its language, its title and its passages, each keyed by <see cref="SectionKeys"/>.</summary>
        public static class PageKeys
        {
            public const string Lang = "lang";
            public const string Title = "title";
            public const string Sections = "sections";
        }

        /// <summary>A passage: its heading, which may be empty, and its words, which may carry the help center's simple HTML.</summary>
        public static class SectionKeys
        {
            public const string Heading = "heading";
            public const string Body = "body";
        }
    }

    /// <summary>
    /// The sign-in page that <see cref="Web.LoginTwitterToken"/> and <see cref="Web.LoginTwitterMerge"/> send the game to, with the
    /// attempt's key in its query; it authorises the attempt at <see cref="Web.LoginTwitterAuthorize"/>.
    /// </summary>
    public static class TwitterLogin
    {
        /// <summary>The page lies under the content server's folder.</summary>
        public const string Service = "";

        public const string Page = "login/twitter";
        public const string Kind = "twitter-login";

        /// <summary>The attempt's key, in the page's address.</summary>
        public static class PageQueryKeys
        {
            public const string State = "state";
        }

        /// <summary>The page: whether the attempt can still be authorised, whether it is a merge, and the address that authorises it.</summary>
        public static class PageKeys
        {
            public const string Open = "open";
            public const string Merge = "merge";
            public const string Authorize = "authorize";
        }
    }

    public static partial class Web
    {
        /// <summary>The form of <see cref="LoginTwitterAuthorize"/>: the attempt's key, and the device's test account's token.</summary>
        public static class LoginTwitterAuthorizeFormKeys
        {
            public const string State = TwitterLogin.PageQueryKeys.State;
            public const string Token = "token";
        }

        /// <summary>
        /// The answer to <see cref="LoginTwitterAuthorize"/>: "OK", the login token, and, to a merge, how it went ("NEW_USER",
        /// "NOTHING_TO_MERGE", "EXIST_USER"). The page hands it on to the game's sign-in under the same keys.
        /// </summary>
        public static class LoginTwitterAuthorizeKeys
        {
            public const string Status = "status";
            public const string TokenResponse = "tokenResponse";
            public const string MergeType = "mergeType";
        }
    }
}

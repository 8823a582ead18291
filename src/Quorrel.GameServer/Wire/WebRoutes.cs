using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorrel.GameServer;

/// <summary>
/// The web services and the routes of each that the client calls, written once for the client and the backend alike. A route is
/// the backend's template: a client fills its parameters in with <see cref="Fill"/>. Like the game server's names,
/// these are what the two sides speak.
/// </summary>
public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>The service's path on the backend, and its key in the client's table of endpoints.</summary>
        public const string Service = "web";

        public const string Campaign = "/campaign/{game}/{environment}";
        public const string CampaignActionById = "/campaign/{game}/{environment}/action/{id:int}";
        public const string CampaignDecisionPoints = "/campaign/{game}/{environment}/decisionPoints";
        public const string CampaignShowById = "/campaign/{game}/{environment}/show/{id:int}";
        public const string Collections = "/collections";
        public const string CollectionsCollect = "/collections/{game}/{environment}/collect/{uid}/{type?}";
        public const string CollectionsStatus = "/collections/{game}/{environment}/status/{uid?}";
        public const string DeviceRefresh = "/device/refresh";
        public const string FcmStat = "/fcm/{game}/{environment}/stat/{stat}";
        public const string FcmToken = "/fcm/{game}/{environment}/token";
        public const string GameChestOpen = "/game/chest/{game}/{environment}/open";
        public const string GameGiftDailyGifts = "/game/gift/{game}/{environment}/dailyGifts";
        public const string GameGiftCollect = "/game/gift/{game}/{environment}/collect/";
        public const string GameGiftList = "/game/gift/{game}/{environment}/list/";
        public const string GameMinigameExtraBonus = "/game/minigame/{game}/{environment}/extrabonus";
        public const string GameMinigameList = "/game/minigame/{game}/{environment}/list";
        public const string GameMinigameLobbyButtons = "/game/minigame/{game}/{environment}/lobbyButtons";
        public const string GameMinigameTicket = "/game/minigame/{game}/{environment}/ticket/{ticketId:long}";
        public const string GameMinigameConfig = "/game/minigame/{game}/{environment}/{uid}/config";
        public const string GameMinigamePlay = "/game/minigame/{game}/{environment}/{uid}/play";
        public const string GamePointsLevel = "/game/points-level";
        public const string GamePointsLevelByValue = "/game/points-level/{value:long}";
        public const string GameServer = "/game/server";
        public const string GameVivoxToken = "/game/vivox/token";

        /// <summary>The voice relay: a websocket that carries a match's voices between its players.</summary>
        public const string GameVoiceRelay = "/game/voice/relay";
        public const string GameMinigameQuizAnswer = "/game/{gameId:int}/minigame/quiz/answer";
        public const string GameMinigameQuizBuy = "/game/{gameId:int}/minigame/quiz/buy";
        public const string GameMinigameQuizQuestion = "/game/{gameId:int}/minigame/quiz/question";
        public const string GamePromo = "/game/{gameId:int}/promo/{uid}";
        public const string GamePromos = "/game/{gameId:int}/promos";
        public const string GameVessaAdsDouble = "/game/{gameId:int}/vessaAds/double";
        public const string GamePeriodicAction = "/game/{gameId}/periodicAction/{name}";
        public const string GameLeagues = "/game/{game}/leagues";
        public const string GameRanking = "/game/{game}/ranking";
        public const string GameEquipmentType = "/game/{game}/{environment}/equipmentType";
        public const string GameEquipmentTypeSummary = "/game/{game}/{environment}/equipmentTypeSummary";
        public const string GameInventoryUnUse = "/game/{game}/{environment}/inventory/{id:long}/unUse";
        public const string GameInventoryUse = "/game/{game}/{environment}/inventory/{id:long}/use";
        public const string GameItemById = "/game/{game}/{environment}/item/{id:int}";
        public const string GameUiPreferences = "/gameui/{game}/{environment}/preferences";
        public const string InventoryItemsCountByItems = "/inventoryItems/countByItems";
        public const string InventoryItemsEquipmentType = "/inventoryItems/equipmentType";
        public const string InventoryItemsInventory = "/inventoryItems/inventory";
        public const string InventoryItemsInventoryEquip = "/inventoryItems/inventory/{id:long}/equip";
        public const string InventoryItemsInventoryUnUse = "/inventoryItems/inventory/{id:long}/un-use";
        public const string InventoryItemsInventoryItem = "/inventoryItems/inventoryItem/{id:int}";
        public const string Items = "/items";
        public const string ItemsById = "/items/{id:int}";
        public const string ItemsBuy = "/items/{id:int}/buy";
        public const string LoginCancel = "/login/cancel";
        public const string LoginGuestToken = "/login/guest/token";
        public const string LoginSessionNew = "/login/session/new";
        public const string LoginSessionStatus = "/login/session/status";
        public const string LoginTwitterAuthorize = "/login/twitter/authorize";
        public const string LoginTwitterMerge = "/login/twitter/merge";
        public const string LoginTwitterToken = "/login/twitter/token";
        public const string LoginMerge = "/login/{provider}/merge";
        public const string LoginMergeType = "/login/{provider}/mergeType";
        public const string LoginRefreshToken = "/login/{provider}/refreshToken";
        public const string LoginToken = "/login/{provider}/token";
        public const string MissionsCancelById = "/missions/cancel/{id:int}/";
        public const string MissionsCollectById = "/missions/collect/{id:int}/";
        public const string MissionsDecisionPoint = "/missions/decisionPoint/{decisionPoint}";
        public const string MissionsStatus = "/missions/status/{id:int}/{expected}";
        public const string PaymentFortumoInfo = "/payment/fortumo/info/{gameId}/{accountId}";
        public const string Payment = "/payment/{environment}/{game}";
        public const string PaymentPackByUid = "/payment/{environment}/{game}/pack/uid/{uid}";
        public const string PaymentPacks = "/payment/{environment}/{game}/packs";
        // The desktop's stand-in for the social network keeps its friends, invitations and stories on our backend.
        public const string SocialTestFriends = "/social/{provider}/test/friends";
        public const string SocialTestRequests = "/social/{provider}/test/requests";
        public const string SocialTestStories = "/social/{provider}/test/stories";
        public const string UserProfileUpdateFieldCountry = "/user-profile/update-field/country";
        public const string UserChangeNicknameGuest = "/user/changenicknameguest/{game}/{environment}";
        public const string UserConfig = "/user/config/{gameId:int}/{game}";
        public const string UserFriend = "/user/friend";
        public const string UserFriendBanned = "/user/friend/banned";
        public const string UserFriendBannedById = "/user/friend/banned/{id:long}";
        public const string UserFriendLinkOfGame = "/user/friend/link/{game}/{environment}";
        public const string UserFriendLink = "/user/friend/link/{uuid}";
        public const string UserFriendRequest = "/user/friend/request";
        public const string UserFriendRequestById = "/user/friend/request/{id:long}";
        public const string UserFriendById = "/user/friend/{id:long}";
        public const string UserGame = "/user/game";
        public const string UserGenericCurrencyByGameId = "/user/genericCurrency/{gameId:int}";
        public const string UserNicknameFreeStyle = "/user/nickname/free-style";
        public const string UserStat = "/user/stat/{name}";
        public const string UserTosAccept = "/user/tos/{game}/{environment}/accept";
        public const string UserExtract = "/user/{id:long}/extract/{game:int}";
        public const string ZendeskTicket = "/zendesk/{game}/{environment}/ticket";
    }

    public static partial class Minigames
    {
        /// <summary>The service's path on the backend, and its key in the client's table of endpoints.</summary>
        public const string Service = "zr-minigames";

        public const string BattlePassCurrent = "/battle-pass/current";
        public const string BattlePassNext = "/battle-pass/next";
        public const string BattlePassMilestone = "/battle-pass/{id:int}/milestone/{position:int}";
        public const string BattlePassPathAdvance = "/battle-pass/{id:int}/path/advance";
        public const string BattlePassPathUnlock = "/battle-pass/{id:int}/path/unlock";
    }

    public static partial class Pets
    {
        /// <summary>The service's path on the backend, and its key in the client's table of endpoints.</summary>
        public const string Service = "zr-pets";

        public const string EnergyPetsUse = "/energy/pets/{uid}/use";
        public const string EnergyStatus = "/energy/status";
        public const string PetsInventory = "/pets/inventory";
        public const string PetsUsers = "/pets/users";
        public const string PetsActive = "/pets/{uid}/active";
        public const string PetsLevelUp = "/pets/{uid}/level-up";
    }

    public static partial class Quorrel
    {
        /// <summary>The service's path on the backend, and its key in the client's table of endpoints.</summary>
        public const string Service = "zr-quorrel";

        public const string GameModes = "/game/modes";
        public const string RoomsValidateUserAccess = "/rooms/validate-user-access";
        public const string UserProfile = "/user-profile";
        public const string UserProfileById = "/user-profile/{id:long}";
    }

    public static partial class Avatar
    {
        /// <summary>The service's path on the backend, and its key in the client's table of endpoints.</summary>
        public const string Service = "zr-avatar";

        public const string ApiGameUserPicture = "/api/game/{game:int}/user/{id:long}/picture";
        public const string UserById = "/user/{id:long}";
    }

    public static partial class Push
    {
        /// <summary>The service's path on the backend, and its key in the client's table of endpoints.</summary>
        public const string Service = "zr-push";

        public const string Access = "/access";

        /// <summary>
        /// The push socket, opened at the push endpoint followed by this and, unescaped, the token that <see cref="Access"/> answered,
        /// which the backend reads under <see cref="ConnectQueryKeys.Token"/>.
        /// </summary>
        public const string Connect = "/connect?token=";

        /// <summary>The socket's frame that carries a push notification to the device's messaging, on this desktop that has no other.</summary>
        public const string CloudMessage = "messaging.message";
    }

    public static partial class Chat
    {
        /// <summary>The service's path on the backend, and its key in the client's table of endpoints.</summary>
        public const string Service = "zr-chat";

        public const string Rooms = "/rooms";
        public const string RoomsDynamicInfo = "/rooms/dynamic-info";
        public const string RoomsById = "/rooms/{id}";
        public const string RoomsMessages = "/rooms/{id}/messages";
        public const string RoomsUsers = "/rooms/{id}/users";
        public const string Tags = "/tags";
        public const string TagsRooms = "/tags/{id}/rooms";
    }

    public static partial class Payments
    {
        /// <summary>The service's path on the backend, and its key in the client's table of endpoints.</summary>
        public const string Service = "zr-payments";

        public const string Payment = "/payment/{environment}/{game}";
        public const string StoreOrders = "/store/orders";
    }

    /// <summary>The test ad page of the content server, and where the page reports an ad watched to its end.</summary>
    public static partial class Ads
    {
        /// <summary>The report lies on the host; the page under the content server's folder, as the game's other pages do.</summary>
        public const string Service = "";

        public const string Page = "html5/ads/index.html";
        public const string Watched = "/api/ads/watched";
    }

    /// <summary>The game's own web pages on its host, besides the services.</summary>
    public static partial class GameHost
    {
        /// <summary>The host's pages have no service path of their own.</summary>
        public const string Service = "";

        public const string OtherGames = "/home/game/otherGames";

        /// <summary>
        /// The game's page on the web that a player shares, a friend's game he joins and a table's link lead to; a browser opens it,
        /// and the desktop's backend serves no page there.
        /// </summary>
        public const string GameRedirect = "/home/game/{game}/redirect";

        /// <summary>The SKUs that the device's payment platform sells, asked before the platform's store opens, with the game's version in the query.</summary>
        public const string DevicePayments = "/api/payment/{environment}/{game}/devicePayments";

        /// <summary>The campaign server's decision points, which the admin menu's campaign tester lists to knock on.</summary>
        public const string CampaignDecisionPoints = "/api/campaign/{game}/{environment}/decisionPoints";

        /// <summary>A table of texts in one language ("quorrel_en-GB"), in the properties' format, and when it last changed.</summary>
        public const string Translations = "/api/translations/{category}/{table}.properties";
        public const string TranslationsLastUpdate = "/api/translations/{category}/{table}/lastUpdate";

        /// <summary>A link to a table of the older lobby, to share; the older client names its player by a token in the query.</summary>
        public const string UserMatchLink = "/api/user/match/{game}/{environment}/link";

        /// <summary>The answer to <see cref="UserMatchLink"/>: the link.</summary>
        public static class UserMatchLinkKeys
        {
            public const string Url = "url";
        }
    }

    /// <summary>
    /// The addressable content of a build under the content server's folder. Its remote root is formatted with the content server's
    /// address, the deploy mode, the game, the environment and the build's version; a catalogue's address with the folder it lies in,
    /// the content's hash that names it and its ending, of the catalogue itself ("json") or of its hash file ("hash"). The game writes
    /// each value but the address and the ending as one path segment (<see cref="Segment"/>); the backend maps the same two with its
    /// route's parameters in the values' places.
    /// </summary>
    public static class Addressables
    {
        /// <summary>The root lies under the content server's folder, as the game's pages do.</summary>
        public const string Service = "";

        public const string Root = "{0}/addressables/{1}/{2}/{3}/{4}";
        public const string Catalogue = "{0}/catalog_{1}.{2}";
    }

    public static partial class Leaderboards
    {
        /// <summary>The service's path on the backend, and its key in the client's table of endpoints.</summary>
        public const string Service = "zr-leaderboards";

        public const string Leagues = "/leagues";
        public const string Board = "/{group}";
        public const string BoardScore = "/{group}/score";
        public const string BoardTopPlayer = "/{group}/top-player";
    }
    /// <summary>
    /// A route's parameters, in their order, each written as one path segment (<see cref="Segment"/>). A route whose text leads into
    /// its query ends where the query's first value goes, and the caller writes that value after it.
    /// </summary>
    public static string Fill(string route, params object[] values)
    {
        var next = 0;
        var filled = Parameter().Replace(route, _ => next == values.Length
            ? throw new ArgumentException($"The route {route} has more parameters than the {values.Length} given.", nameof(values))
            : Segment(values[next++]));
        return next == values.Length
            ? filled
            : throw new ArgumentException($"The route {route} has fewer parameters than the {values.Length} given.", nameof(values));
    }

    /// <summary>A value written as one path segment: escaped, and never a dot segment that would climb out of the route.</summary>
    public static string Segment(object? value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return text is "." or ".." ? text.Replace(".", "%2E", StringComparison.Ordinal) : Uri.EscapeDataString(text);
    }

    /// <summary>What the backend maps of a route whose text leads into its query ("/connect?token="): the path before it.</summary>
    public static string PathOf(string route)
    {
        var query = route.IndexOf('?', StringComparison.Ordinal);
        return query < 0 ? route : route[..query];
    }

    [GeneratedRegex(@"\{[^}]+\}")]
    private static partial Regex Parameter();
}

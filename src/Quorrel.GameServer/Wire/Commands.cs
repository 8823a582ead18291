namespace Quorrel.GameServer;

/// <summary>
/// The extension commands that a client sends, each written once for the client and the backend alike. The server answers a command
/// under its own name, and some of them it also sends unasked (the daily bonus, a chat line, who is ready). These strings are what
/// peers speak: a name never changes here, however it reads. Beside a command, in a class named after it and ending in "Keys", are
/// the keys of what it carries, which both sides read and write by those names alone.
/// </summary>
public static class Commands
{
    /// <summary>Asked once after the login: the purchases that the store had not yet credited.</summary>
    public const string LoginPendingPayments = "LOGIN_PENDING_PAYMENTS";

    /// <summary>What <see cref="LoginPendingPayments"/> carries: the store's answer, as it came.</summary>
    public static class LoginPendingPaymentsKeys
    {
        public const string Params = "params";
    }

    /// <summary>What <see cref="LoginPendingPayments"/> answers: the payments, as <see cref="Currency.PaymentAnswerKeys"/> holds each.</summary>
    public static class LoginPendingPaymentsAnswerKeys
    {
        public const string PendingPayments = "pendingPayments";
    }

    /// <summary>The older match screen saying that its own clock ran out.</summary>
    public const string TimeTurnEnd = "timeTurnEnd";

    /// <summary>
    /// What every room request of a match carries beside its own keys: the step of the room in which it was made, so that a server
    /// can tell a request made on a board that has moved on. This backend answers by the room's own state and does not read it.
    /// </summary>
    [KeysOf]
    public static class RoomRequestKeys
    {
        public const string Step = "sp";
    }

    public static class Lobby
    {
        public const string Ping = "lobby.ping";
        public const string TimeServer = "lobby.timeserver";
        public const string ClientReady = "lobby.clientready";
        public const string ListUsers = "lobby.listUsers";
        public const string ListRanges = "lobby.listRanges";
        public const string UserVariables = "lobby.userVariables";
        public const string Profile = "lobby.profile";
        public const string BasicVariables = "lobby.basicVariables";
        public const string AchievedAchievements = "lobby.achievedAchievements";
        public const string ChangeNickname = "lobby.changeNickname";
        public const string ResendValidationMail = "lobby.resendValidationMail0";
        public const string Report = "lobby.report";
        public const string Admin = "lobby.admin";
        public const string DailyBonus = "lobby.dailybonus";
        public const string CollectBonus = "lobby.collectbonus";
        public const string HaveRewardAction = "lobby.haveRewardAction";
        public const string Action = "lobby.action";
        public const string DeleteCurrency = "lobby.deleteCurrency";
        public const string Message = "lobby.message";
        public const string PrivateChat = "lobby.privateChat";
        public const string PrivateChatHistory = "lobby.privateChatHistory";
        public const string ChatLanguage = "lobby.chatLanguage";

        /// <summary>What <see cref="TimeServer"/> answers: the server's time, in milliseconds.</summary>
        public static class TimeServerAnswerKeys
        {
            public const string Time = "t";
        }

        /// <summary>What <see cref="ListRanges"/> answers: the ranges of the loyalty and of the status programmes.</summary>
        public static class ListRangesAnswerKeys
        {
            public const string Loyalty = "loyalty";
            public const string Status = "status";
        }

        /// <summary>What <see cref="AchievedAchievements"/> answers: whose, and his achievements.</summary>
        public static class AchievedAchievementsAnswerKeys
        {
            public const string Id = "id";
            public const string Achievements = "achievements";
        }

        /// <summary>What <see cref="ListUsers"/> answers: the player's friends who are online, each a row of name, account and level.</summary>
        public static class ListUsersAnswerKeys
        {
            public const string Users = "ud";
        }

        /// <summary>What <see cref="UserVariables"/>, <see cref="Profile"/>, <see cref="BasicVariables"/> and <see cref="AchievedAchievements"/> ask about: whose, and in which zone.</summary>
        [KeysOf(UserVariables, Profile, BasicVariables, AchievedAchievements)]
        public static class AboutKeys
        {
            public const string Id = "id";

            /// <summary>The zone, as the variables are asked for.</summary>
            public const string Zone = "z";

            /// <summary>The zone, as the profile is asked for.</summary>
            public const string ZoneName = "zone";
        }

        /// <summary>
        /// What <see cref="UserVariables"/>, <see cref="Profile"/> and <see cref="BasicVariables"/> answer about a player, and what
        /// <see cref="UserVariables"/> sends the player unasked when his own change: his ids, name, country, level, purse and
        /// games, and the zone of the question echoed. The player himself is also told why they changed, with the currencies that did.
        /// </summary>
        [KeysOf(UserVariables, Profile, BasicVariables)]
        public static class VariablesAnswerKeys
        {
            public const string Id = "id";

            /// <summary>Grows with each change: the client drops an answer no newer than its last.</summary>
            public const string Version = "version";

            /// <summary>The player's id on the game server, -1 when he is not on it.</summary>
            public const string UserId = "i";

            public const string RealName = "realName";
            public const string Country = "co";
            public const string Device = "dt";

            /// <summary>The experience, the level, its share reached and the week's points.</summary>
            public const string Points = "p";

            public const string MinLevelPoints = "minLevelPoints";
            public const string MaxLevelPoints = "lpm";
            public const string Coins = "cl";
            public const string MaxCoins = "maxCoins";
            public const string Credits = "cr";
            public const string Achievements = "a";

            /// <summary>The games played and won, all told and this week.</summary>
            public const string Games = "g";
            public const string WeekGames = "wg";

            public const string Trophies = "trophies";
            public const string TrophiesLeague = "trophiesLeague";
            public const string Lives = "lives";
            public const string MaxLives = "maxLives";
            public const string InfiniteLivesUntil = "infiniteLivesUntil";

            /// <summary>The nickname, as the profile and the basic variables give it.</summary>
            public const string ProfileNickname = "n";
            public const string Nickname = "nickname";

            /// <summary>The zone of the question, echoed as the variables and the profile are asked for.</summary>
            public const string Zone = "z";
            public const string ZoneName = "zone";

            /// <summary>Why the player's own variables changed, and when and which currencies with it.</summary>
            public const string Reason = "elt";
            public const string CurrencyUpdatesDate = "currencyUpdatesDate";
            public const string CurrencyUpdates = "currencyUpdates";

            /// <summary>The mission atoms of his last match, told the player once.</summary>
            public const string Atoms = "$atoms$";
        }

        /// <summary>
        /// Each atom under <see cref="VariablesAnswerKeys.Atoms"/>, as the missions count it on both sides and the web service's
        /// missions take it back: its own id, its name, its metas, when it happened and its signature.
        /// </summary>
        [KeysOf(UserVariables)]
        public static class AtomAnswerKeys
        {
            public const string Uuid = "uuid";
            public const string Uid = "uid";
            public const string Metas = "metas";
            public const string Timestamp = "timestamp";
            public const string Signature = "signature";
        }

        /// <summary>What each currency that changed holds in the player's own <see cref="UserVariables"/>: why, which, and the balance now.</summary>
        [KeysOf(UserVariables)]
        public static class CurrencyUpdateAnswerKeys
        {
            public const string Category = "category";
            public const string CurrencyType = "currencyType";
            public const string FinalAmount = "finalAmount";
        }

        /// <summary>What <see cref="ChangeNickname"/> carries: the new name, and whether it is only tried.</summary>
        public static class ChangeNicknameKeys
        {
            public const string Nickname = "nickname";
            public const string Test = "test";
        }

        /// <summary>
        /// What <see cref="ChangeNickname"/> answers: the name asked for, whether it is allowed, bought, taken by another, and
        /// given, and whether it was only tried.
        /// </summary>
        public static class ChangeNicknameAnswerKeys
        {
            public const string Nickname = "nickname";
            public const string Valid = "valid";
            public const string Bought = "bought";
            public const string Repeated = "repeated";
            public const string Completed = "completed";
            public const string Test = "test";

            /// <summary>That the name is kept for the house or for new players, and so not valid.</summary>
            public const string Reserved = "reserved";
        }

        /// <summary>What <see cref="Report"/> carries: the complaint, and the chat as the player saw it.</summary>
        public static class ReportKeys
        {
            public const string Message = "m";
            public const string History = "h";
        }

        /// <summary>What <see cref="Admin"/> carries: the reset asked for.</summary>
        public static class AdminKeys
        {
            public const string Value = "value";
        }

        /// <summary>What <see cref="HaveRewardAction"/> and <see cref="Action"/> carry: the action, how often, and the benefit chosen.</summary>
        [KeysOf(HaveRewardAction, Action)]
        public static class ActionKeys
        {
            public const string Action = "d";
            public const string Usages = "u";
            public const string Benefit = "idBenefit";
        }

        /// <summary>
        /// What <see cref="HaveRewardAction"/> and <see cref="Action"/> answer, and what <see cref="ServerEvents.Lobby.OnRewardAction"/>
        /// carries: the action, its benefits as <see cref="ServerEvents.BenefitKeys"/> holds each and how often it is to be done when it
        /// is due, and whether a report was paid.
        /// </summary>
        [KeysOf(HaveRewardAction, Action)]
        public static class ActionAnswerKeys
        {
            public const string Action = "d";
            public const string Benefits = "benefits";
            public const string Required = "required";
            public const string Valid = "valid";
        }

        /// <summary>What <see cref="DeleteCurrency"/> answers: whether it was taken, why, how much (less than none) and of which currency.</summary>
        public static class DeleteCurrencyAnswerKeys
        {
            public const string Valid = "valid";
            public const string Reason = "reason";
            public const string Amount = "amount";
            public const string CurrencyType = "currencyType";
        }

        /// <summary>What <see cref="DeleteCurrency"/> carries.</summary>
        public static class DeleteCurrencyKeys
        {
            public const string Reason = "reason";
            public const string Amount = "amount";
            public const string CurrencyType = "currencyType";
        }

        /// <summary>What <see cref="Message"/> carries: the line, its language, the private receiver and what goes with the line.</summary>
        public static class MessageKeys
        {
            public const string Text = "m";
            public const string Locale = "l";
            public const string Receiver = "id";
            public const string Meta = "meta";
        }

        /// <summary>
        /// What a line of <see cref="Message"/> says of itself in its <see cref="MessageKeys.Meta"/> that the server reads: its kind, and
        /// whether its words are the sender's own, which a reader keeps only when he reads the chat in the line's language.
        /// </summary>
        [KeysOf(Message)]
        public static class MessageMetaKeys
        {
            public const string Type = "type";
            public const string TranslatedFromSender = "translated_from_sender";
        }

        /// <summary>What <see cref="ChatLanguage"/> carries: the language in which the player reads the chat.</summary>
        public static class ChatLanguageKeys
        {
            public const string Locale = "l";
        }

        /// <summary>
        /// What <see cref="DailyBonus"/> answers, and sends again once a bonus is collected: when the next is due, the days of the
        /// cycle, each its benefits as <see cref="ServerEvents.BenefitKeys"/> holds each (today's with the friends and what each
        /// brings), and whether the last day has come round.
        /// </summary>
        [KeysOf(DailyBonus, CollectBonus)]
        public static class DailyBonusAnswerKeys
        {
            public const string NextCollect = "ncc";
            public const string Days = "db";
            public const string FiveDayRepeated = "5DayRepeated";
            public const string Benefits = "b";
            public const string Friends = "f";
            public const string PerFriend = "cf";
        }

        /// <summary>What <see cref="Report"/> answers: the report kept.</summary>
        public static class ReportAnswerKeys
        {
            public const string Id = "id";
        }

        /// <summary>
        /// What a line of <see cref="Message"/> holds as the server hands it on: its data (the words, the language, the room, the
        /// sender and his benefits, the private receiver), the zone it was said in and what goes with it.
        /// </summary>
        public static class MessageAnswerKeys
        {
            public const string Data = "d";
            public const string Zone = "z";
            public const string Meta = "meta";

            /// <summary>
            /// Answered to the sender alone when nobody else at his table reads the chat in his line's language: the language that most
            /// of them read it in.
            /// </summary>
            public const string Unread = "unread";
        }

        /// <summary>What <see cref="PrivateChat"/> answers: the conversations, each its last line, when, and with whom.</summary>
        public static class PrivateChatAnswerKeys
        {
            public const string Chats = "chats";
            public const string Timestamp = "timestamp";
            public const string WithUser = "withUser";
            public const string Id = "id";
            public const string Nickname = "nickname";
            public const string LastMessage = "lastMessage";
            public const string Message = "message";
        }

        /// <summary>
        /// What <see cref="PrivateChatHistory"/> answers: whose conversation, from when if asked, and its lines, each its sender,
        /// words, time and what goes with it.
        /// </summary>
        public static class PrivateChatHistoryAnswerKeys
        {
            public const string With = "id";
            public const string From = "from";
            public const string History = "history";
            public const string Sender = "from";
            public const string Message = "message";
            public const string Timestamp = "timestamp";
            public const string Meta = "meta";
        }

        /// <summary>What <see cref="PrivateChatHistory"/> asks: whose conversation, how many lines, and between which times.</summary>
        public static class PrivateChatHistoryKeys
        {
            public const string With = "id";
            public const string Limit = "limit";
            public const string From = "from";
            public const string Until = "until";
        }
    }

    public static class Campaign
    {
        public const string List = "campaign.list";
        public const string Showed = "campaign.showed";

        /// <summary>What <see cref="List"/> answers: the campaigns listed for the older screens.</summary>
        public static class ListAnswerKeys
        {
            public const string Campaigns = "campaigns";
        }

        /// <summary>
        /// One campaign of what <see cref="List"/> answers, as the backend's file of them holds it: its content, the packs it sells,
        /// whether the game only shows it without reporting, and the variant that the popup plays.
        /// </summary>
        [KeysOf(List)]
        public static class ListedCampaignKeys
        {
            public const string Content = "a";
            public const string Packs = "pk";
            public const string OnlyShow = "onlyShow";
            public const string ExtraInfo = "extraInfo";

            // What the content holds: its id, whether it is the generic popup and its picture, its words, and where its button leads.
            public const string Id = "id";
            public const string Generic = "gr";
            public const string Graphic = "g";
            public const string Title = "tit";
            public const string Message = "m";
            public const string Destination = "d";
            public const string Url = "url";
        }

        /// <summary>What <see cref="Showed"/> carries: whether the player took the campaign, and which it was.</summary>
        public static class ShowedKeys
        {
            public const string Accepted = "a";
            public const string Campaign = "ad";
        }
    }

    public static class Currency
    {
        public const string Packs = "currency.packs";
        public const string UserPayments = "currency.userPayments";

        /// <summary>What <see cref="Packs"/> asks: the way of paying, the zone, the country and the currency.</summary>
        public static class PacksKeys
        {
            public const string PaymentMethod = "pm";
            public const string Zone = "zone";
            public const string Country = "country";
            public const string CurrencyType = "ct";
        }

        /// <summary>What <see cref="UserPayments"/> asks: which page of the player's payments, and between which dates.</summary>
        public static class UserPaymentsKeys
        {
            public const string FirstResult = "firstResult";
            public const string MaxResults = "maxResults";
            public const string FirstDate = "firstDate";
            public const string LastDate = "lastDate";
        }

        /// <summary>What <see cref="Packs"/> answers: the way of paying, the packs, the ways of paying by country, and the zone asked for, when one was.</summary>
        public static class PacksAnswerKeys
        {
            public const string PaymentMethod = "pm";
            public const string Packs = "cp";
            public const string CountryMethods = "pcmp";
            public const string Zone = "zone";

            // The same on the web service's packs (the payment packs' routes), under their longer names.
            public const string WebPaymentMethod = "paymentMethodUID";
            public const string WebPacks = "currencyPacks";
            public const string WebCountryMethods = "paymentCountryMethodPlatforms";
        }

        /// <summary>
        /// What a pack holds, in the answer of <see cref="Packs"/>, in a payment and in the web service's packs: its ids, amount and
        /// currency, its words, its price as a number and as the store writes it, where and under which product it is paid, its
        /// bonus (on the game server "multiplierf", on the web "multiplier"), its rewards as <see cref="ServerEvents.BenefitKeys"/>
        /// holds each, and an offer's benefits named in full. The client reads the older fields too, which this backend leaves out.
        /// </summary>
        [KeysOf(Packs, UserPayments)]
        public static class PackAnswerKeys
        {
            public const string Id = "idCurrencyPack";
            public const string Filter = "idCurrencyPackFilter";
            public const string Amount = "amount";
            public const string CurrencyType = "currencyType";
            public const string Title = "title";
            public const string Description = "description";
            public const string Value = "value";
            public const string Multiplier = "multiplierf";
            public const string WebMultiplier = "multiplier";
            public const string FormatPrice = "formatPrice";
            public const string Currency = "currency";
            public const string PaymentPlatform = "paymentPlatform";
            public const string OlderPaymentPlatform = "pp";
            public const string PaymentUid = "paymentUid";
            public const string PaymentDescription = "paymentDescription";
            public const string Benefits = "be";
            public const string FilterBenefits = "filterBenefits";
            public const string FilterGraphic = "currencyPackFilterGr";
            public const string Image = "image";
            public const string Discount = "discount";
            public const string LoyaltyPoints = "loyaltyPoints";
        }

        /// <summary>What each of an offer's benefits holds: the benefit, and in it what it is, its kind ("INTEGER", "ITEM"), its value, how many, and its item.</summary>
        [KeysOf(Packs)]
        public static class FilterBenefitAnswerKeys
        {
            public const string Benefit = "benefit";
            public const string Description = "description";
            public const string Type = "type";
            public const string Value = "value";
            public const string IntegerValue = "intVal";
            public const string Amount = "amount";
            public const string Item = "item";
        }

        /// <summary>What <see cref="UserPayments"/> answers: the payments, newest first.</summary>
        public static class UserPaymentsAnswerKeys
        {
            public const string Payments = "payments";
        }

        /// <summary>
        /// What a payment holds, in the answer of <see cref="UserPayments"/>, in the payments that waited for the login and in the
        /// message of a payment: when, at what price, the pack and its currency.
        /// </summary>
        [KeysOf(UserPayments)]
        public static class PaymentAnswerKeys
        {
            public const string Date = "date";
            public const string Price = "price";
            public const string Description = "description";
            public const string CurrencyType = "currencyType";
            public const string PaymentPlatform = "paymentPlatform";
            public const string Pack = "pack";
        }
    }

    public static class Store
    {
        public const string ItemsByEquipmentType = "store.itemsByEquipmentType";
        public const string Inventory = "store.inventory";
        public const string OpenInventory = "store.openInventory";
        public const string Buy = "store.buy";
        public const string Use = "store.use";
        public const string Gifts = "store.gifts";
        public const string ActionGift = "store.actionGift";

        /// <summary>What <see cref="ItemsByEquipmentType"/> asks: the kind of item, and the zone the answer goes back to.</summary>
        public static class ItemsByEquipmentTypeKeys
        {
            public const string EquipmentType = "et";
            public const string Zone = "zone";
        }

        /// <summary>What <see cref="Inventory"/> asks: where the items are shown, whether all are wanted, the kind, and a number the answer carries back.</summary>
        public static class InventoryKeys
        {
            public const string Scope = "s";
            public const string All = "t";
            public const string EquipmentType = "et";
            public const string Request = "c";
        }

        /// <summary>What <see cref="OpenInventory"/> asks: the kind of item and which page.</summary>
        public static class OpenInventoryKeys
        {
            public const string EquipmentType = "equipmentTypeInventory";
            public const string FirstResult = "firstResult";
            public const string MaxResults = "maxResults";
        }

        /// <summary>What <see cref="Buy"/> carries: the item, and the currency it is paid in.</summary>
        public static class BuyKeys
        {
            public const string Id = "id";
            public const string Currency = "type";
        }

        /// <summary>What <see cref="Use"/> carries: the item, and a number the answer carries back.</summary>
        public static class UseKeys
        {
            public const string Id = "id";
            public const string Request = "c";
        }

        /// <summary>What <see cref="ItemsByEquipmentType"/> answers: the kind asked for, the zone, and the items of that kind.</summary>
        public static class ItemsByEquipmentTypeAnswerKeys
        {
            public const string EquipmentType = "et";
            public const string Zone = "zone";
            public const string Items = "items";
        }

        /// <summary>What <see cref="Inventory"/> and <see cref="OpenInventory"/> answer: the player's copies, each its id and its item, with the scope, the number the request carried and the page.</summary>
        [KeysOf(Inventory, OpenInventory)]
        public static class InventoryAnswerKeys
        {
            public const string Scope = "s";
            public const string Request = "c";
            public const string FirstResult = "firstResult";
            public const string Inventory = "inventory";
            public const string Id = "id";
            public const string Item = "item";
        }

        /// <summary>What an item of the store holds, in the answers of <see cref="ItemsByEquipmentType"/>, <see cref="Inventory"/> and <see cref="OpenInventory"/>; a permanent one has -1 uses.</summary>
        [KeysOf(ItemsByEquipmentType, Inventory, OpenInventory)]
        public static class ItemAnswerKeys
        {
            public const string Id = "id";
            public const string Title = "title";
            public const string Description = "description";
            public const string CostCoins = "costCoins";
            public const string CostCredits = "costCredits";
            public const string MaxUses = "maxUses";
            public const string Scope = "scope";
            public const string EquipmentTypes = "equipmentTypes";
        }

        /// <summary>What <see cref="Buy"/> answers: the item and currency asked, whether it was bought, and the refusal's words when not.</summary>
        public static class BuyAnswerKeys
        {
            public const string Id = "id";
            public const string Currency = "type";
            public const string Success = "success";
            public const string Message = "message";
        }

        /// <summary>What <see cref="Use"/> answers: the copy, the number the request carried, and whether it is the player's.</summary>
        public static class UseAnswerKeys
        {
            public const string Id = "id";
            public const string Request = "c";
            public const string Success = "success";
        }

        /// <summary>
        /// What <see cref="Gifts"/> answers: the gifts that wait, each its id, its reason, its message, how many it gathers, whether it
        /// asks for something back, and its benefit as <see cref="ServerEvents.BenefitKeys"/> holds it.
        /// </summary>
        public static class GiftsAnswerKeys
        {
            public const string Gifts = "gifts";
            public const string Id = "id";
            public const string Reason = "r";
            public const string Message = "m";
            public const string Aggregation = "ag";
            public const string Request = "rq";
            public const string Benefit = "b";
        }

        /// <summary>What <see cref="ActionGift"/> answers: the gift, whether it was taken, and that it was done.</summary>
        public static class ActionGiftAnswerKeys
        {
            public const string Gift = "g";
            public const string Accept = "a";
            public const string Success = "success";
        }

        /// <summary>What <see cref="ActionGift"/> carries: the gift, and whether it is taken.</summary>
        public static class ActionGiftKeys
        {
            public const string Gift = "g";
            public const string Accept = "a";
        }
    }

    public static class Ranking
    {
        public const string Status = "ranking.rankingstatus";
        public const string Board = "ranking.ranking";

        /// <summary>What <see cref="Board"/> asks: the last period's board or this one, and whether whole.</summary>
        public static class BoardKeys
        {
            public const string Previous = "prev";
            public const string Total = "total";
        }

        /// <summary>What <see cref="Status"/> answers: the rows (none), when the week ends, and the first place's prize, as a benefit.</summary>
        public static class StatusAnswerKeys
        {
            public const string Rows = "rt";
            public const string NextRanking = "nr";
            public const string Reward = "rw";
        }

        /// <summary>
        /// What <see cref="Board"/> answers: the rows, each the player's account id, nickname, picture, trophies and level; this
        /// week's board has its own rows too, empty.
        /// </summary>
        public static class BoardAnswerKeys
        {
            public const string Rows = "rt";
            public const string ThisWeek = "rtp";
        }
    }

    public static class Room
    {
        public const string Play = "room.play";
        public const string New = "room.new";
        public const string Join = "room.join";
        public const string Guest = "room.guest";
        public const string Invite = "room.invite";
        public const string InviteResponse = "room.inviteresponse";
        public const string Repeat = "room.repeat";
        public const string Lobby = "room.lobby";
        public const string Match = "room.match";

        /// <summary>What <see cref="Match"/> carries: the private match's code. The login carries it too, when a link brought the player.</summary>
        public static class MatchKeys
        {
            public const string Code = "kvMatch";
        }

        public const string PlayTournament = "room.playTournament";
        public const string CreatePrivateMatch = "room.createPrivateMatch";
        public const string JoinPrivateMatch = "room.joinPrivateMatch";
        public const string PlayerCountByGameMode = "room.getPlayerCountByGameMode";

        /// <summary>What <see cref="PlayerCountByGameMode"/> answers: how many play each way of playing, by its name.</summary>
        public static class PlayerCountByGameModeAnswerKeys
        {
            public const string Counts = "playerCountByGameMode";
            public const string OneVsOne = "ONE_VS_ONE";
            public const string FourPlayers = "FOUR_PLAYERS";
            public const string TwoVsTwo = "TWO_VS_TWO";
            public const string SpecialEvent = "SPECIAL_EVENT";
        }

        /// <summary>
        /// What <see cref="CreatePrivateMatch"/> and <see cref="JoinPrivateMatch"/> answer: the private match (its code, its mode and
        /// its options), and the host that it is on when it is not this one.
        /// </summary>
        [KeysOf(CreatePrivateMatch, JoinPrivateMatch)]
        public static class PrivateMatchAnswerKeys
        {
            public const string PrivateMatch = "privateMatch";
            public const string Code = "id";
            public const string Special = "special";
            public const string Modifiers = "modifiers";
            public const string GoToServer = "goToServer";
        }

        /// <summary>What <see cref="Play"/> carries besides a table's terms: the game, and the room chosen.</summary>
        public static class PlayKeys
        {
            public const string Mode = "mode";
            public const string RoomToken = "QUORREL_ROOM_TOKEN";
        }

        /// <summary>The terms of a table of the older screens, which <see cref="Play"/>, <see cref="New"/> and <see cref="Invite"/> carry.</summary>
        [KeysOf(Play, New, Invite)]
        public static class TableKeys
        {
            public const string Players = "numUsers";
            public const string Coins = "coinsl";
            public const string Private = "private";
            public const string Guest = "guest";
            public const string Invitees = "invitees";
            public const string Rounds = "rounds";
            public const string Pairs = "pairs";
            public const string Fast = "fast";
            public const string GameMode = "gameMode";
            public const string Language = "lang";

            /// <summary>A campaign's own terms of its table, passed on as the campaign gave them.</summary>
            public const string ExtraParams = "extraParams";
        }

        /// <summary>What <see cref="Join"/> and <see cref="Guest"/> carry: the table's name, and its password.</summary>
        [KeysOf(Join, Guest)]
        public static class JoinKeys
        {
            public const string Name = "nameRoom";
            public const string Password = "password";
        }

        /// <summary>
        /// What the older screens' own request of a table as a guest carries beside <see cref="JoinKeys.Password"/>: the table's
        /// name, under the key those screens give it.
        /// </summary>
        [KeysOf(Guest)]
        public static class GuestTableKeys
        {
            public const string RoomName = "roomName";
        }

        /// <summary>
        /// What <see cref="Invite"/> brings the player invited: the inviter's ids (his account id at the fourth place) and nickname,
        /// the table's stake and seats, and the host it is on, keyed as <see cref="ServerEvents.Lobby.ChangeServerKeys"/> keys a host.
        /// </summary>
        public static class InviteAnswerKeys
        {
            public const string Ids = "uc";
            public const string Inviter = "inviter";
            public const string Coins = "coinsl";
            public const string Players = "players";
            public const string Server = "server";
        }

        /// <summary>What <see cref="InviteResponse"/> carries: who invited, and the answer.</summary>
        public static class InviteResponseKeys
        {
            public const string Inviter = "inviter";
            public const string Response = "response";
        }

        /// <summary>What <see cref="Lobby"/> carries: whether the player leaves a match he was not playing.</summary>
        public static class LobbyKeys
        {
            public const string NotPlaying = "notPlaying";
        }

        /// <summary>What <see cref="CreatePrivateMatch"/> carries: the way of playing, the options, voice, and the game.</summary>
        public static class CreatePrivateMatchKeys
        {
            public const string Special = "special";
            public const string Modifiers = "modifiers";
            public const string VoiceIP = "voiceIP";
            public const string Mode = "mode";
        }

        /// <summary>What <see cref="JoinPrivateMatch"/> carries: the code.</summary>
        public static class JoinPrivateMatchKeys
        {
            public const string Code = "id";
        }
    }

    public static class Game
    {
        public const string ClientReady = "game.clientReady";
        public const string Start = "game.start";
        public const string StartPrivateMatch = "game.startPrivateMatch";
        public const string Confirm = "game.confirm";
        public const string Partner = "game.partner";
        public const string ManualAbsent = "game.manualAbsent";
        public const string IncreaseBet = "game.increaseBet";
        public const string IncreaseBetResponse = "game.increaseBetResponse";
        public const string AcceptWin = "game.acceptWin";
        public const string AcceptDefeat = "game.acceptDefeat";

        /// <summary>What <see cref="ClientReady"/> answers, and sends again as the seats get ready: the account ids of those ready.</summary>
        public static class ClientReadyAnswerKeys
        {
            public const string Ready = "userCRList";
        }

        /// <summary>What <see cref="Partner"/> carries: the partner chosen.</summary>
        public static class PartnerKeys
        {
            public const string Id = "id";
        }

        /// <summary>What <see cref="Confirm"/> carries.</summary>
        public static class ConfirmKeys
        {
            public const string Confirm = "confirm";
        }

        /// <summary>
        /// What <see cref="ManualAbsent"/> carries: whether the game plays for the player. An answer that says it does names whom
        /// by his account id.
        /// </summary>
        public static class ManualAbsentKeys
        {
            public const string Absent = "manualAbsent";
            public const string AccountId = "kvId";
        }

        /// <summary>What <see cref="IncreaseBet"/> carries: the stake proposed.</summary>
        public static class IncreaseBetKeys
        {
            public const string Coins = "coins";
        }

        /// <summary>What <see cref="IncreaseBetResponse"/>, <see cref="AcceptWin"/> and <see cref="AcceptDefeat"/> carry: the answer.</summary>
        [KeysOf(IncreaseBetResponse, AcceptWin, AcceptDefeat)]
        public static class AcceptKeys
        {
            public const string Accept = "accept";
        }
    }

    /// <summary>A turn of the board: the dice and the pawns.</summary>
    public static class Match
    {
        public const string RolledDice = "quorrel.rolledDice";
        public const string AcceptDice = "quorrel.acceptDice";
        public const string Move = "quorrel.move";
        public const string EndTurn = "quorrel.endTurn";
        public const string DestroyRookie = "quorrel.destroyRookie";
        public const string FinishRookie = "quorrel.finishRookie";

        /// <summary>What <see cref="AcceptDice"/> carries: which die.</summary>
        public static class AcceptDiceKeys
        {
            public const string DiceIndex = "diceIndex";
        }

        /// <summary>What <see cref="Move"/> carries: the dice it spends, and the pawn by its colour's zone and its number.</summary>
        public static class MoveKeys
        {
            public const string DiceValues = "diceValues";
            public const string Zone = "zone";
            public const string Pawn = "pawnId";
        }
    }

    public static class DoubleOrNothing
    {
        public const string Status = "doubleOrNothing.status";
        public const string Execute = "doubleOrNothing.execute";

        /// <summary>
        /// What <see cref="Status"/> and <see cref="Execute"/> answer: the prize that the next try plays for, and after a try whether it
        /// won and what the player holds now.
        /// </summary>
        [KeysOf(Status, Execute)]
        public static class OfferAnswerKeys
        {
            public const string NextPrize = "nextWinl";
            public const string Result = "result";
            public const string Prize = "winl";
        }

        /// <summary>What <see cref="Execute"/> carries: whether the player plays the offer, and which try it is.</summary>
        public static class ExecuteKeys
        {
            public const string Play = "play";
            public const string Attempts = "attempts";
        }
    }
}

/// <summary>Names the commands whose payload a keys table holds, when the table is not named after one command alone.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class KeysOfAttribute(params string[] commands) : Attribute
{
    public IReadOnlyList<string> Commands { get; } = commands;
}

namespace Quorrel.GameServer;

/// <summary>
/// The extension messages that only the server sends, unasked: the answers to a command go under the command's own name in
/// <see cref="Commands"/>. As there, these strings are what peers speak and never change.
/// </summary>
public static class ServerEvents
{
    /// <summary>The seats' states in a match room.</summary>
    public const string PlayerStatus = "playerStatus";

    /// <summary>
    /// What <see cref="PlayerStatus"/> carries: the seats, each with its player's ids, zone, level and nickname ("name#id"), and
    /// whether the game plays for him; <see cref="NewPlayer"/> carries one seat the same way.
    /// </summary>
    [KeysOf(PlayerStatus, NewPlayer)]
    public static class PlayerStatusKeys
    {
        public const string Players = "players";
        public const string AccountId = "kvId";
        public const string Position = "position";
        public const string PlayerId = "playerId";
        public const string Level = "level";
        public const string IsNpc = "isNpc";
        public const string Nickname = "nickname";
        public const string CanAcceptWin = "canAcceptWin";
        public const string CanAcceptDefeat = "canAcceptDefeat";
        public const string ManualAbsent = "manualAbsent";
    }

    /// <summary>A match's results.</summary>
    public const string Winners = "winners";

    /// <summary>What each seat's result in <see cref="Winners"/> holds; the older screens read the coins, points and trophies alone.</summary>
    public static class WinnersKeys
    {
        /// <summary>The seats' results, each as the keys below hold it.</summary>
        public const string MatchResult = "matchResult";

        public const string AccountId = "idUser";
        public const string IsWinner = "isWinner";

        /// <summary>"FINISHED", or "LEFT" for a player who walked out.</summary>
        public const string Reason = "reason";

        public const string Rewards = "rewards";
        public const string Coins = "coins";
        public const string Points = "points";
        public const string Trophies = "trophies";
        public const string PiggyCoins = "piggyCoins";
    }

    /// <summary>What each of a result's rewards holds, with its bonuses (a pet's, for one).</summary>
    [KeysOf(Winners)]
    public static class WinnersRewardKeys
    {
        public const string Currency = "currency";
        public const string Base = "base";
        public const string Total = "total";
        public const string Bonus = "bonus";
        public const string BonusId = "id";
        public const string BonusAbsolute = "absolute";
    }

    /// <summary>
    /// What a benefit holds wherever the wire carries one (a day of the daily bonus, a level's rewards, a prize, a pack's extras): its
    /// kind, what it is, and its value by its kind, a whole number, a text, a picture, an item or a fraction; with how many, and the
    /// copy or the id it stands for.
    /// </summary>
    public static class BenefitKeys
    {
        /// <summary>The kind, which says under which key the value is.</summary>
        public const string Type = "t";

        /// <summary>What it is: "lobby.coins", "lobby.credits", an item's kind.</summary>
        public const string Description = "de";

        public const string Integer = "int";
        public const string Text = "str";
        public const string Graphic = "g";
        public const string Item = "item";
        public const string Fraction = "d";
        public const string Amount = "amount";
        public const string ItemAmount = "itemAmount";
        public const string Id = "id";
        public const string InventoryItem = "ii";

        /// <summary>Its words, as the server wrote them for the player.</summary>
        public const string Translated = "tr";
    }

    /// <summary>A player who took a seat in a match that had begun.</summary>
    public const string NewPlayer = "newPlayer";

    /// <summary>A fault of the server's own, unasked.</summary>
    public const string Error = "error";

    /// <summary>
    /// What <see cref="Error"/> and a refused command carry: the refusal's number, its words in the player's language, and the
    /// currency that was missing. A command of a room carries the refusal inside "error"; one of the zone beside it, with "error" true.
    /// </summary>
    public static class ErrorKeys
    {
        public const string Error = "error";
        public const string Id = "idMessage";
        public const string Message = "message";
        public const string CurrencyType = "currencyType";
    }

    /// <summary>
    /// What the answer to the zone's login carries besides the user: the older screens' stakes and rounds, the player's own data,
    /// and the payments that waited for him, as <see cref="Commands.Currency.PaymentAnswerKeys"/> holds each.
    /// </summary>
    public static class LoginKeys
    {
        /// <summary>What the game's zone login carries besides its credentials: its version, and the affiliate a link brought it from.</summary>
        public const string DeviceGameVersion = "deviceGameVersion";
        public const string Affiliate = "kvAffiliate";

        /// <summary>The server's time at the login, in milliseconds, by which the client sets its clock.</summary>
        public const string Time = "t";

        public const string MinCoins = "mc";

        /// <summary>The rounds: the least, the most, and the points of the least and of the most.</summary>
        public const string Rounds = "ro";

        public const string RegistrationDate = "registrationDate";
        public const string Birthday = "b";
        public const string PlatformId = "f";
        public const string Gender = "g";
        public const string LevelRanges = "rls";

        /// <summary>There for a new player, with the coins he starts with.</summary>
        public const string New = "new";

        public const string FreePairsGame = "freePairsGame";
        public const string FreeFastGame = "freeFastGame";
        public const string FreePrivateGame = "freePrivateGame";
        public const string LiveBased = "liveBased";
        public const string PendingPayments = "pendingPayments";
    }

    public static class Lobby
    {
        public const string Pong = "lobby.pong";
        public const string Payment = "lobby.payment";

        /// <summary>
        /// What <see cref="ListFriends"/> carries: the player's friends, each with his ids, names, whether he is online, his points
        /// (the week's first, then his level), coins and achievements, the room he is in (whether it is a game's) and his server. This
        /// backend does not send it: its friends come from the web service's friends' routes.
        /// </summary>
        public static class ListFriendsKeys
        {
            public const string Friends = "f";
            public const string Id = "id";
            public const string PlatformId = "f";
            public const string Nickname = "nickname";
            public const string RealName = "realName";
            public const string Online = "online";
            public const string Points = "p";
            public const string Coins = "coinsl";
            public const string Achievements = "achievement";
            public const string Room = "r";
            public const string RoomIsGame = "g";
            public const string Server = "server";
        }

        /// <summary>What <see cref="Window"/> carries: what the login's currency window takes back, and its words and amount.</summary>
        public static class WindowKeys
        {
            public const string Type = "t";
            public const string Texts = "x";
        }

        /// <summary>What <see cref="Benefits"/> carries: what the player has on, as <see cref="BenefitKeys"/> holds each.</summary>
        public static class BenefitsKeys
        {
            public const string Benefits = "ben";
        }

        /// <summary>What <see cref="Pong"/> carries: how many players are on, how many matches run, and the gifts that wait for the player.</summary>
        public static class PongKeys
        {
            public const string Users = "u";
            public const string Rooms = "r";
            public const string Gifts = "cg";
        }

        /// <summary>What <see cref="LevelUp"/> carries: the level reached, and its rewards as <see cref="BenefitKeys"/> holds each.</summary>
        public static class LevelUpKeys
        {
            public const string Level = "l";
            public const string Benefits = "ben";
        }

        /// <summary>What <see cref="Payment"/> carries: whose the payment is, and the payment.</summary>
        public static class PaymentKeys
        {
            public const string Receiver = "idReceiver";
            public const string Payment = "payment";
        }
        public const string LevelUp = "lobby.levelUp";
        public const string GrantInventoryItems = "lobby.grantInventoryItems";
        public const string EquipInventoryItem = "lobby.equipInventoryItem";
        public const string Window = "lobby.window";
        public const string ChangeServer = "lobby.changeServer";
        public const string Achievement = "lobby.achievement";
        public const string OpenGraph = "lobby.og";

        /// <summary>What <see cref="OpenGraph"/> carries: the story's action, its properties as pairs of name and value, and how.</summary>
        public static class OpenGraphKeys
        {
            public const string Method = "method";
            public const string Action = "action";
            public const string Params = "params";
            public const string GraphApiVersion = "graphApiVersion";
        }

        public const string ListFriends = "lobby.listfriends";
        public const string Benefits = "lobby.benefits";
        public const string OnRewardAction = "lobby.onRewardAction";
        public const string ForcedExitUser = "lobby.forcedexituser";

        /// <summary>What <see cref="GrantInventoryItems"/> carries: who gave them, when another did, and the copies granted.</summary>
        public static class GrantInventoryItemsKeys
        {
            public const string Sender = "idSender";
            public const string AddedItems = "addedItems";
        }

        /// <summary>What <see cref="EquipInventoryItem"/> carries: the copy put on, when one was, and those taken off.</summary>
        public static class EquipInventoryItemKeys
        {
            public const string EquippedItem = "equippedItem";
            public const string UnequippedItems = "unequippedItems";
        }

        /// <summary>What each copy holds in <see cref="GrantInventoryItems"/> and <see cref="EquipInventoryItem"/>: its item and its own id.</summary>
        [KeysOf(GrantInventoryItems, EquipInventoryItem)]
        public static class InventoryItemKeys
        {
            public const string Item = "idItem";
            public const string InventoryItem = "idInventoryItem";
        }

        /// <summary>What <see cref="ChangeServer"/> carries: the host to move to, and what its login asks besides.</summary>
        public static class ChangeServerKeys
        {
            public const string Server = "server";
            public const string Host = "host";
            public const string Port = "port";
            public const string Id = "id";
            public const string LoginParams = "loginParams";
        }
    }

    public static class Currency
    {
        public const string OnUserPayment = "currency.onUserPayment";
    }

    public static class Game
    {
        public const string StartCancel = "game.startcancel";
    }

    public static class Friend
    {
        public const string Request = "friend.request";
        public const string Accept = "friend.accept";
        public const string Online = "friend.online";
        public const string Offline = "friend.offline";

        /// <summary>What the four carry: the friend, and his nickname with a request or an acceptance.</summary>
        [KeysOf(Request, Accept, Online, Offline)]
        public static class FriendKeys
        {
            public const string AccountId = "idUser";
            public const string Nickname = "nickname";
        }
    }
}

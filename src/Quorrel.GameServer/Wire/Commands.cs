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

    /// <summary>The older match screen saying that its own clock ran out.</summary>
    public const string TimeTurnEnd = "timeTurnEnd";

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

        /// <summary>What <see cref="ChangeNickname"/> carries: the new name, and whether it is only tried.</summary>
        public static class ChangeNicknameKeys
        {
            public const string Nickname = "nickname";
            public const string Test = "test";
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
        }

        /// <summary>What <see cref="Join"/> and <see cref="Guest"/> carry: the table's name, and its password.</summary>
        [KeysOf(Join, Guest)]
        public static class JoinKeys
        {
            public const string Name = "nameRoom";
            public const string Password = "password";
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

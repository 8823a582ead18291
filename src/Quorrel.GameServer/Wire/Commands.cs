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
    }

    public static class Currency
    {
        public const string Packs = "currency.packs";
        public const string UserPayments = "currency.userPayments";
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
    }

    public static class Ranking
    {
        public const string Status = "ranking.rankingstatus";
        public const string Board = "ranking.ranking";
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
    }

    public static class DoubleOrNothing
    {
        public const string Status = "doubleOrNothing.status";
        public const string Execute = "doubleOrNothing.execute";
    }
}

/// <summary>Names the commands whose payload a keys table holds, when the table is not named after one command alone.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class KeysOfAttribute(params string[] commands) : Attribute
{
    public IReadOnlyList<string> Commands { get; } = commands;
}

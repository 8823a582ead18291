namespace Quorrel.GameServer;

/// <summary>
/// The extension commands that a client sends, each written once for the client and the backend alike. The server answers a command
/// under its own name, and some of them it also sends unasked (the daily bonus, a chat line, who is ready). These strings are what
/// peers speak: a name never changes here, however it reads.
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

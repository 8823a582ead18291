namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>The form of <see cref="LoginGuestToken"/>: the device's own digest, which is the guest's secret.</summary>
        public static class LoginGuestTokenKeys
        {
            public const string Secret = "secret";
        }

        /// <summary>The form of <see cref="FcmToken"/>: where the device takes push notifications, and which device it is.</summary>
        public static class FcmTokenKeys
        {
            public const string Token = "token";
            public const string IdDevice = "idDevice";
        }

        /// <summary>The answer to <see cref="GameServer"/>: the game server's id, its address under both names, its zone and port.</summary>
        public static class GameServerAnswerKeys
        {
            public const string Id = "id";
            public const string Ip = "ip";
            public const string Host = "host";
            public const string Zone = "zone";
            public const string Port = "port";
        }

        /// <summary>
        /// The answer to <see cref="LoginSessionNew"/> and <see cref="LoginSessionStatus"/>: the game server's credentials
        /// (<see cref="GameServerCredentialsKeys"/>), who the player is (<see cref="AuthDataKeys"/>) and when his account ends
        /// (<see cref="AccountExpirationKeys"/>).
        /// </summary>
        public static class LoginSessionKeys
        {
            public const string GameServerCredentials = "gameServerCredentials";
            public const string AuthData = "authData";
            public const string AccountExpiration = "accountExpiration";
        }

        /// <summary>What the player logs in to the game server with.</summary>
        public static class GameServerCredentialsKeys
        {
            public const string Username = "username";
            public const string Password = "password";
        }

        /// <summary>The player's account id, as text, and the platform he signed in with ("KORVANE", "FACEBOOK").</summary>
        public static class AuthDataKeys
        {
            public const string IdUser = "idUser";
            public const string AuthType = "authType";
        }

        /// <summary>Whether the account is to be deleted ("NONE" where not), and when, in Unix milliseconds.</summary>
        public static class AccountExpirationKeys
        {
            public const string Status = "status";
            public const string ExpirationDate = "expirationDate";
        }

        /// <summary>The answer to <see cref="CampaignDecisionPoints"/>: each decision point of the campaigns.</summary>
        public static class CampaignDecisionPointsAnswerKeys
        {
            public const string Value = "value";
        }

        /// <summary>The answer to <see cref="GameChestOpen"/>: for each opening, the benefits it paid, keyed by <see cref="BenefitKeys"/>.</summary>
        public static class GameChestOpenAnswerKeys
        {
            public const string Benefits = "benefits";
        }

        /// <summary>What <see cref="GameVivoxToken"/> is asked for: a "login", or a "join" of the channel named.</summary>
        public static class GameVivoxTokenKeys
        {
            public const string Action = "action";
            public const string Channel = "channel";
        }

        /// <summary>The answer to <see cref="GameVivoxToken"/>: the token, and the name that the others see the player's voice under.</summary>
        public static class GameVivoxTokenAnswerKeys
        {
            public const string AccessToken = "accessToken";
            public const string NickName = "nickName";
        }

        /// <summary>What <see cref="Campaign"/> is asked with: the decision point knocked, and what the game tells of it, as a JSON object.</summary>
        public static class CampaignQueryKeys
        {
            public const string DecisionPoint = "decisionPoint";
            public const string ClientData = "clientData";
        }

        /// <summary>What <see cref="CampaignActionById"/> is posted with: the decision taken on the action, by its number.</summary>
        public static class CampaignActionByIdQueryKeys
        {
            public const string Decision = "decision";
        }

        /// <summary>
        /// The body of <see cref="DeviceRefresh"/> as this backend reads it: the device's identifiers, of which it keeps the native
        /// one. The game sends the others beside it under names of its own, which no code here reads.
        /// </summary>
        public static class DeviceRefreshKeys
        {
            public const string DeviceIds = "deviceIds";
            public const string AndroidId = "androidId";
        }

        /// <summary>The answer to <see cref="DeviceRefresh"/>: the device, keyed by <see cref="DeviceKeys"/>.</summary>
        public static class DeviceRefreshAnswerKeys
        {
            public const string Device = "device";
        }

        /// <summary>A device as <see cref="DeviceRefresh"/> answers it: the id this backend gave it.</summary>
        public static class DeviceKeys
        {
            public const string Id = "id";
        }
    }

    public static partial class GameHost
    {
        /// <summary>
        /// Whether the game is closed for maintenance: asked with the game in the path and the environment's label, unescaped, after
        /// the query's lead, which the backend does not read.
        /// </summary>
        public const string Maintenance = "/home/game/{game}/maintenance?environment=";

        /// <summary>The country that the player is seen from.</summary>
        public const string Country = "/api/country";

        /// <summary>The answer to <see cref="Maintenance"/>.</summary>
        public static class MaintenanceAnswerKeys
        {
            public const string Maintenance = "maintenance";
        }

        /// <summary>The answer to <see cref="Country"/>: two letters, and the country's dialing code where it has one.</summary>
        public static class CountryAnswerKeys
        {
            public const string CountryCode = "country_code";
            public const string DialingCode = "dialingCode";
        }

        /// <summary>What <see cref="UserMatchLink"/> is asked with: the player's login, and the table's stake and seats.</summary>
        public static class UserMatchLinkQueryKeys
        {
            public const string KorvaneToken = "korvaneToken";
            public const string Coins = "coins";
            public const string Players = "players";
        }

        /// <summary>What <see cref="OtherGames"/> is asked with: the environment whose games are wanted.</summary>
        public static class OtherGamesQueryKeys
        {
            public const string Environment = "environment";
        }

        /// <summary>A game that <see cref="OtherGames"/> lists: its name, and its ids in the two app stores.</summary>
        public static class OtherGameKeys
        {
            public const string GameName = "gameName";
            public const string Android = "android";
            public const string Ios = "ios";
        }
    }

    public static partial class Push
    {
        /// <summary>What the socket of <see cref="Connect"/> is opened with: the token that <see cref="Access"/> answered.</summary>
        public static class ConnectQueryKeys
        {
            public const string Token = "token";
        }

        /// <summary>The answer to <see cref="Access"/>: the token that opens the push socket.</summary>
        public static class AccessAnswerKeys
        {
            public const string Token = "token";
        }

        /// <summary>The body of a refused request on the push socket: why, and its status.</summary>
        public static class RefusalKeys
        {
            public const string Message = "message";
            public const string Status = "status";
        }

        /// <summary>A <see cref="CloudMessage"/>: its id, and its data of text keys and values (<see cref="CloudMessageDataKeys"/>).</summary>
        public static class CloudMessageKeys
        {
            public const string MessageId = "messageId";
            public const string Data = "data";
        }

        /// <summary>What a notification's data says: whom it is for, its texts and picture, and whether it shows when the game is open.</summary>
        public static class CloudMessageDataKeys
        {
            public const string IdUser = "idUser";
            public const string Title = "title";
            public const string Body = "body";
            public const string Icon = "icon";
            public const string ShowOnOpen = "showOnOpen";
        }
    }

    public static partial class Payments
    {
        /// <summary>The form of <see cref="Payment"/>: the receipt that the store signed, the player it names and its transaction.</summary>
        public static class PaymentKeys
        {
            public const string Data = "data";
            public const string IdUser = "idUser";
            public const string TransactionId = "transactionId";
        }

        /// <summary>The answer to <see cref="Payment"/>: whether the purchase may be consumed, and why not.</summary>
        public static class PaymentAnswerKeys
        {
            public const string Consume = "consume";
            public const string Error = "error";
        }
    }
}

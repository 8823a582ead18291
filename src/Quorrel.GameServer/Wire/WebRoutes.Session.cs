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

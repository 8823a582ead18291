namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// A match of <see cref="UserGame"/>'s page, which holds them under <see cref="FriendPageKeys.Values"/> and is asked for by
        /// its <see cref="FriendPageKeys.Page"/> and <see cref="FriendPageKeys.Max"/>, as the friends' pages are: its id, the coins
        /// staked at its table, when it ended in Unix milliseconds, its state, its game, how it was played and every seat's stake and win.
        /// </summary>
        public static class UserGameKeys
        {
            public const string Id = "id";
            public const string Coins = "coins";
            public const string EndDate = "endDate";
            public const string GameStatus = "gameStatus";

            /// <summary>The game's id, under <see cref="FriendKeys.Id"/> as a friend's game is, and read by the same record.</summary>
            public const string VideoGame = "videoGame";

            /// <summary>Keyed by <see cref="UserGameConfigKeys"/>.</summary>
            public const string GameConfig = "gameConfig";

            /// <summary>Each keyed by <see cref="UserGameCoinsKeys"/>.</summary>
            public const string UserGameCoins = "userGameCoins";
        }

        /// <summary>How a match of <see cref="UserGame"/> was played: in pairs, fast, its rounds, and the room's names, which this backend leaves out.</summary>
        public static class UserGameConfigKeys
        {
            public const string Pairs = "pairs";
            public const string Fast = "fast";
            public const string Rounds = "ro";
            public const string RoomName = "roomName";
            public const string PrettyName = "prettyName";
        }

        /// <summary>A seat of a match of <see cref="UserGame"/>: who sat there, what he staked and what he won.</summary>
        public static class UserGameCoinsKeys
        {
            /// <summary>Keyed by <see cref="UserGamePlayerKeys"/>.</summary>
            public const string User = "user";
            public const string Coins = "coins";
            public const string WonCoins = "wonCoins";
        }

        /// <summary>Who sat at a seat of a match of <see cref="UserGame"/>, a player or a bot.</summary>
        public static class UserGamePlayerKeys
        {
            public const string Id = "id";
            public const string Nickname = "nickname";
        }
    }
}

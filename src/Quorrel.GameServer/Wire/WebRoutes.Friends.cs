namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// A page of a list that the friends' routes answer (<see cref="UserFriend"/>, <see cref="UserFriendRequest"/>,
        /// <see cref="UserFriendBanned"/>): its records, and how many there are; the requests' count is of those received.
        /// </summary>
        public static class FriendPageKeys
        {
            public const string Values = "values";
            public const string Page = "page";
            public const string Max = "max";
            public const string TotalAmount = "totalAmount";
            public const string HasMore = "hasMore";
        }

        /// <summary>A friend, as <see cref="UserFriend"/> lists him and <see cref="UserFriendById"/> answers: where he plays, if online.</summary>
        public static class FriendKeys
        {
            public const string Relationship = "relationship";
            public const string VideoGame = "videoGame";
            public const string VideoGameType = "videoGameType";
            public const string Server = "server";
            public const string LastLogin = "lastLogin";
            public const string Level = "level";

            /// <summary>The id of the game, of the kind of game and of the server; the kind of game names itself too.</summary>
            public const string Id = "id";
            public const string Uid = "uid";
        }

        /// <summary>What ties the player to a friend, under <see cref="FriendKeys.Relationship"/>.</summary>
        public static class RelationshipKeys
        {
            public const string Friend = "friend";
            public const string Favourite = "favourite";
            public const string Banned = "banned";
            public const string LastUpdate = "lastUpdate";
            public const string AuthType = "authType";
        }

        /// <summary>A friend request, as <see cref="UserFriendRequest"/> lists it: its addressee, its sender and when it was sent.</summary>
        public static class FriendRequestKeys
        {
            public const string User = "user";
            public const string Friend = "friend";
            public const string LastUpdate = "lastUpdate";
        }

        /// <summary>What any player may know of another, in every record of the friends' routes, and each record of a ban.</summary>
        public static class UserKeys
        {
            public const string Id = "id";

            /// <summary>HTML-encoded, as the names travel.</summary>
            public const string Nickname = "nickname";
            public const string RealName = "realName";
            public const string Locale = "locale";
            public const string Points = "points";
            public const string Level = "level";

            /// <summary>Read as the date of a ban, which this backend leaves out.</summary>
            public const string RegistrationDate = "registrationDate";
        }

        /// <summary>
        /// What <see cref="UserExtract"/> answers of a player: his figures, his credits only to himself. The client reads the older
        /// fields too (his week's trophies, gender and device), which this backend leaves out.
        /// </summary>
        public static class UserExtractKeys
        {
            public const string IdUser = "idUser";
            public const string IdVideoGame = "idVideoGame";
            public const string Nickname = "nickname";
            public const string RealName = "realName";
            public const string Locale = "locale";
            public const string Coins = "coins";
            public const string Credits = "credits";
            public const string Points = "points";
            public const string WeekPoints = "weekPoints";
            public const string WeekGames = "weekGames";
            public const string WeekWonGames = "weekWonGames";
            public const string Games = "games";
            public const string WonGames = "wonGames";
            public const string WeekStartTrophies = "weekStartTrophies";
            public const string Version = "version";
            public const string Lives = "lives";
            public const string MaxLives = "maxLives";
            public const string InfiniteLivesUntil = "infiniteLivesUntil";
            public const string RegistrationDate = "registrationDate";
            public const string Online = "online";
            public const string Level = "level";
            public const string Benefits = "benefits";
            public const string WeekTrophies = "weekTrophies";
            public const string Gender = "gender";
            public const string DeviceType = "deviceType";
        }

        /// <summary>What <see cref="UserFriendLinkOfGame"/> answers: the invitation's address, and when it stops working.</summary>
        public static class FriendLinkKeys
        {
            public const string Url = "url";
            public const string Expires = "expires";
        }

        /// <summary>What a change that the friends' routes make answers.</summary>
        public static class FriendChangeKeys
        {
            public const string Success = "success";
        }

        /// <summary>What <see cref="UserFriend"/> and <see cref="UserFriendRequest"/> are asked with: which of the list ("online"; "send", "received").</summary>
        public static class FriendListQueryKeys
        {
            public const string Type = "type";
        }

        /// <summary>What a change of a friend by <see cref="UserFriendById"/> puts: whether he is one of the favourites.</summary>
        public static class UserFriendByIdQueryKeys
        {
            public const string Favourite = "favourite";
        }

        /// <summary>What the answer to a request by <see cref="UserFriendRequestById"/> puts: whether it is accepted.</summary>
        public static class UserFriendRequestByIdQueryKeys
        {
            public const string Accept = "accept";
        }

        /// <summary>What the address of an invitation that <see cref="UserFriendLinkOfGame"/> answers carries, which the game reads when it is opened by it.</summary>
        public static class FriendLinkQueryKeys
        {
            public const string FriendLink = "kvFriendLink";
        }
    }
}

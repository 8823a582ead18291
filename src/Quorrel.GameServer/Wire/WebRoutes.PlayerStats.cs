namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// What <see cref="UserStat"/> answers to a read and to a change alike: whose figure it is, whether this request made it, how
        /// much it holds now, when it last changed, its name and the game it counts in. The capitals are the service's own.
        /// </summary>
        public static class UserStatKeys
        {
            public const string IdUser = "idUser";
            public const string New = "New";
            public const string Amount = "Amount";
            public const string LastUpdate = "LastUpdate";
            public const string Description = "Description";
            public const string IdVideoGame = "idVideoGame";
        }

        /// <summary>What <see cref="UserStat"/> is asked with, beside the figure's name in the path: the game, and for a change how much to add.</summary>
        public static class UserStatQueryKeys
        {
            public const string Amount = "amount";
            public const string IdVideoGame = "idVideoGame";
        }
    }
}

namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// What <see cref="GameLeagues"/> answers: when the week's leagues end, and each league with its prizes by place (a place's
        /// number, as text, to the benefit it pays).
        /// </summary>
        public static class GameLeaguesKeys
        {
            public const string EndOfLeagues = "endOfLeagues";
            public const string Values = "values";
            public const string League = "league";
            public const string BenefitsByPos = "benefitsByPos";
        }

        /// <summary>What <see cref="GameRanking"/> answers: the rows of a week's board, each a player, his trophies and his place.</summary>
        public static class GameRankingKeys
        {
            public const string Values = "values";
            public const string IdUser = "idUser";
            public const string Nickname = "nickname";
            public const string WeekTrophies = "weekTrophies";
            public const string Position = "position";
        }

        /// <summary>What <see cref="GameLeagues"/> may be asked for: a page of the leagues and its size; this backend answers them all at once.</summary>
        public static class GameLeaguesQueryKeys
        {
            public const string Page = "page";
            public const string Max = "max";
        }

        /// <summary>
        /// What <see cref="GameRanking"/> is asked for: the week before this one, a league, how many rows at the most, and the player's
        /// country alone, which this backend does not tell apart.
        /// </summary>
        public static class GameRankingQueryKeys
        {
            public const string PreviousWeek = "previousWeek";
            public const string League = "league";
            public const string Max = "max";
            public const string ByCountry = "byCountry";
        }
    }
}

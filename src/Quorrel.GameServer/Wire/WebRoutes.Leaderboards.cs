namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    /// <summary>A page of a list, as the leaderboards' and the chat's services answer one: its entries, and the token of the next page, or none at the end.</summary>
    public static class PageKeys
    {
        public const string Results = "results";
        public const string NextPageToken = "nextPageToken";
    }

    public static partial class Leaderboards
    {
        /// <summary>A league of <see cref="Leagues"/>: its groups of modes, its week in Unix milliseconds, and its prizes by place (a place's number, as text, to its prizes).</summary>
        public static class LeagueKeys
        {
            public const string IdVideoGame = "idVideoGame";
            public const string Groups = "groups";
            public const string StartDate = "startDate";
            public const string FinishDate = "finishDate";

            /// <summary>Each place's prizes keyed by <see cref="LeaguePrizeKeys"/>.</summary>
            public const string Prizes = "prizes";
        }

        /// <summary>A prize of a league's place: the benefit's id ("lobby.coins"), its currency's word and how much.</summary>
        public static class LeaguePrizeKeys
        {
            public const string IdBenefit = "idBenefit";
            public const string Type = "type";
            public const string Amount = "amount";
        }

        /// <summary>A player's row of a board, as <see cref="Board"/> pages it and <see cref="BoardScore"/> and <see cref="BoardTopPlayer"/> answer it.</summary>
        public static class ScoreKeys
        {
            /// <summary>Keyed by <see cref="LeaderboardIdKeys"/>.</summary>
            public const string LeaderboardId = "leaderboardId";
            public const string IdUser = "idUser";
            public const string Points = "points";
            public const string Position = "position";
            public const string Nickname = "nickname";
        }

        /// <summary>Which board a row is of: the game, the group of modes and the week of the year.</summary>
        public static class LeaderboardIdKeys
        {
            public const string IdVideoGame = "idVideoGame";
            public const string Group = "group";
            public const string Week = "week";
        }

        /// <summary>What <see cref="Board"/> is asked with: how many rows the first page holds, or the token of the page before.</summary>
        public static class BoardQueryKeys
        {
            public const string Limit = "limit";
            public const string Next = "next";
        }
    }
}

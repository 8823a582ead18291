namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// A gift as <see cref="GameGiftList"/> lists it: its id, which <see cref="GameGiftCollect"/> takes back, what it gives ("value"
        /// of the benefit that "description" names, of the value type "type"), how many like gifts it stands for, whether it waits
        /// ("PENDING", "COLLECTED", "REJECTED") and why it was given, one of <see cref="GiftReasons"/>. The client reads the older
        /// fields too (who sent it to whom, for which game, an item, a benefit and a picture), which this backend leaves out.
        /// </summary>
        public static class GiftKeys
        {
            public const string Id = "id";

            /// <summary>A JSON object's text whose value is the sender's own words.</summary>
            public const string Message = "message";
            public const string Aggregation = "aggregation";
            public const string Value = "value";
            public const string Description = "description";
            public const string Type = "type";
            public const string Collected = "collected";
            public const string Reason = "reason";
            public const string Receiver = "receiver";
            public const string Sender = "sender";
            public const string VideoGame = "videogame";
            public const string Item = "item";
            public const string Benefit = "benefit";
            public const string Graphic = "graphic";
        }

        /// <summary>
        /// The answer to <see cref="GameGiftDailyGifts"/>: whom the player has gifted today and who has gifted him, and the day's limits
        /// of gifts sent and collected.
        /// </summary>
        public static class DailyGiftsKeys
        {
            public const string SentToUsers = "sentToUsers";
            public const string ReceivedFromUsers = "receivedFromUsers";
            public const string MaxDailyGiftsSent = "maxDailyGiftsSent";
            public const string MaxDailyGiftsCollect = "maxDailyGiftsCollect";
        }

        /// <summary>What a gift sent by <see cref="GameGiftDailyGifts"/> is posted with: the friends it goes to, each id once in the query.</summary>
        public static class GameGiftDailyGiftsQueryKeys
        {
            public const string IdFriends = "idFriends";
        }

        /// <summary>What <see cref="GameGiftCollect"/> is posted with: the gift collected.</summary>
        public static class GameGiftCollectQueryKeys
        {
            public const string IdGift = "idGift";
        }
    }
}

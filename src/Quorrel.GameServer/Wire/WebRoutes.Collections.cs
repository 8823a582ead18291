namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// The answer to <see cref="CollectionsStatus"/> without a collection: the groups with their collections, and for each
        /// collection's uid its lines (<see cref="CollectionSummaryKeys"/>).
        /// </summary>
        public static class CollectionsStatusKeys
        {
            /// <summary>Each keyed by <see cref="CollectionGroupKeys"/>.</summary>
            public const string Groups = "groups";
            public const string UserSummaryByCollection = "userSummaryByCollection";
        }

        /// <summary>
        /// The answer to <see cref="CollectionsStatus"/> for one collection and to <see cref="CollectionsCollect"/>: the collection,
        /// its lines, the uids of the collectibles the player holds (each an empty object) and its group, without its collections.
        /// </summary>
        public static class CollectionStatusKeys
        {
            /// <summary>Keyed by <see cref="CollectionKeys"/>.</summary>
            public const string Collection = "collection";

            /// <summary>Each keyed by <see cref="CollectionSummaryKeys"/>.</summary>
            public const string CollectionUserSummary = "collectionUserSummary";
            public const string UserCollectibles = "userCollectibles";

            /// <summary>Keyed by <see cref="CollectionGroupKeys"/>.</summary>
            public const string CollectionGroup = "collectionGroup";
        }

        /// <summary>A group of collections: its picture (<see cref="GraphicResourceKeys"/>), its words (<see cref="ItemTranslatedKeys"/>) and its collections.</summary>
        public static class CollectionGroupKeys
        {
            public const string Uid = "uid";
            public const string GraphicResources = "graphicResources";
            public const string Translated = "translated";

            /// <summary>Each keyed by <see cref="CollectionKeys"/>.</summary>
            public const string Collections = "collections";
        }

        /// <summary>A collection: how many collectibles it has, its picture, its words, the prize of each line and its collectibles.</summary>
        public static class CollectionKeys
        {
            public const string Uid = "uid";
            public const string CollectiblesAmount = "collectiblesAmount";
            public const string GraphicResources = "graphicResources";
            public const string Translated = "translated";

            /// <summary>Each keyed by <see cref="CollectionPrizeKeys"/>.</summary>
            public const string CollectionPrizes = "collectionPrizes";

            /// <summary>Each keyed by <see cref="CollectibleKeys"/>.</summary>
            public const string Collectibles = "collectibles";
        }

        /// <summary>The prize of a collection's line: the line (<see cref="CollectionLineKeys"/>) and its benefits (<see cref="BenefitKeys"/>).</summary>
        public static class CollectionPrizeKeys
        {
            public const string Type = "type";
            public const string Benefits = "benefits";
        }

        /// <summary>A collectible: the item it stands for, its line (<see cref="CollectionLineKeys"/>), its picture and its words.</summary>
        public static class CollectibleKeys
        {
            public const string Uid = "uid";
            public const string Type = "type";
            public const string GraphicResources = "graphicResources";
            public const string Translated = "translated";
        }

        /// <summary>The player's state of a collection's line: the line (<see cref="CollectionLineKeys"/>), and whether its prize waits to be collected.</summary>
        public static class CollectionSummaryKeys
        {
            public const string Type = "type";
            public const string PendingToBeCollected = "pendingToBeCollected";
        }

        /// <summary>A line of a collection ("COMMON", "UNCOMMON", "RARE", or all of them), as its prizes, collectibles and summaries name it.</summary>
        public static class CollectionLineKeys
        {
            public const string Uid = "uid";
        }
    }
}

namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Minigames
    {
        /// <summary>
        /// The answer to <see cref="BattlePassCurrent"/>: the running season under <see cref="ActiveBattlePass"/>, and what the next
        /// advance and the next skip cost.
        /// </summary>
        public static class BattlePassCurrentKeys
        {
            /// <summary>Keyed by <see cref="ActiveBattlePassKeys"/>.</summary>
            public const string ActiveBattlePass = "activeBattlePass";
            public const string ProgressPriceAmount = "progressPriceAmount";
            public const string UnlockPriceAmount = "unlockPriceAmount";
        }

        /// <summary>The running season: the pass (<see cref="BattlePassKeys"/>), its road (<see cref="BattlePassPathKeys"/>) and the player's place on it.</summary>
        public static class ActiveBattlePassKeys
        {
            public const string BattlePass = "battlePass";
            public const string UserPath = "userPath";

            /// <summary>Keyed by <see cref="UserBattlePassKeys"/>.</summary>
            public const string UserBattlePass = "userBattlePass";
        }

        /// <summary>
        /// A season of the pass, as <see cref="ActiveBattlePassKeys.BattlePass"/> holds it and <see cref="BattlePassNext"/> answers it:
        /// its prices' currencies, the item whose grant opens the golden track, its picture, its dates and its words (keyed by
        /// <see cref="Web.ItemTranslatedKeys"/>).
        /// </summary>
        public static class BattlePassKeys
        {
            public const string Id = "id";
            public const string IdVideoGame = "idVideoGame";
            public const string IdPremiumPathItem = "idPremiumPathItem";
            public const string ProgressPriceAmount = "progressPriceAmount";
            public const string ProgressPriceType = "progressPriceType";
            public const string UnlockPriceType = "unlockPriceType";
            public const string GraphicResources = "graphicResources";
            public const string StartDate = "startDate";
            public const string EndDate = "endDate";
            public const string Version = "version";
            public const string Translated = "translated";
        }

        /// <summary>A season's road, under <see cref="ActiveBattlePassKeys.UserPath"/>: its milestones in order, each keyed by <see cref="BattlePassMilestoneKeys"/>.</summary>
        public static class BattlePassPathKeys
        {
            public const string Id = "id";
            public const string Milestones = "milestones";
        }

        /// <summary>A milestone of the road: its number from 1, and the prizes of each track, each keyed by <see cref="Web.BenefitKeys"/>.</summary>
        public static class BattlePassMilestoneKeys
        {
            public const string Id = "id";
            public const string FreeBenefits = "freeBenefits";
            public const string PremiumBenefits = "premiumBenefits";
        }

        /// <summary>
        /// The player's place in a season: the milestone reached (0 before the first), the skips bought, whether the golden track is
        /// his, and which milestones' prizes he has taken on each track.
        /// </summary>
        public static class UserBattlePassKeys
        {
            public const string IdUser = "idUser";
            public const string IdVideoGame = "idVideoGame";
            public const string IdBattlePass = "idBattlePass";
            public const string IdPath = "idPath";
            public const string CurrentMilestone = "currentMilestone";
            public const string UnlocksAmount = "unlocksAmount";
            public const string PremiumPath = "premiumPath";
            public const string ActivationDate = "activationDate";
            public const string CollectedFreeMilestones = "collectedFreeMilestones";
            public const string CollectedPremiumMilestones = "collectedPremiumMilestones";
        }

        /// <summary>The answer to <see cref="BattlePassPathAdvance"/> and <see cref="BattlePassPathUnlock"/>: the player's place now, the prices, and how far he moved.</summary>
        public static class BattlePassMoveKeys
        {
            /// <summary>Keyed by <see cref="UserBattlePassKeys"/>.</summary>
            public const string UserBattlePass = "userBattlePass";
            public const string ProgressPriceAmount = "progressPriceAmount";
            public const string UnlockPriceAmount = "unlockPriceAmount";
            public const string PositionsToAdvance = "positionsToAdvance";
        }

        /// <summary>The answer to <see cref="BattlePassMilestone"/>: the player's place now, the milestone and track taken, and the prizes paid.</summary>
        public static class BattlePassCollectKeys
        {
            /// <summary>Keyed by <see cref="UserBattlePassKeys"/>.</summary>
            public const string UserBattlePass = "userBattlePass";
            public const string MilestonePos = "milestonePos";
            public const string Premium = "premium";

            /// <summary>Each keyed by <see cref="Web.BenefitKeys"/>.</summary>
            public const string Benefits = "benefits";
        }

        /// <summary>What <see cref="BattlePassMilestone"/> is posted with: whether the prize collected is the premium track's, as "True" or "False".</summary>
        public static class BattlePassMilestoneQueryKeys
        {
            public const string Premium = "premium";
        }
    }
}

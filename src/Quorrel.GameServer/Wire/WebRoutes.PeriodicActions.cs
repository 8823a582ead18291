namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// What <see cref="GamePeriodicAction"/> is asked with: the action's benefit, how much this report adds, and whether a gift is
        /// forced, which this backend does not read.
        /// </summary>
        public static class PeriodicActionQueryKeys
        {
            public const string IdBenefit = "idBenefit";
            public const string IncAmount = "incAmount";
            public const string GiftForce = "giftForce";
        }

        /// <summary>
        /// The answer to <see cref="GamePeriodicAction"/>: whether it paid, why or why not (the result's name), the action
        /// (<see cref="PeriodicActionKeys"/>), the count now, the time of the last report and how often it has paid.
        /// </summary>
        public static class PeriodicActionAnswerKeys
        {
            public const string IsGranted = "isGranted";
            public const string Status = "status";
            public const string PeriodicAction = "periodicAction";
            public const string Amount = "amount";
            public const string LastUpdate = "lastUpdate";
            public const string TotalGiven = "totalGiven";
        }

        /// <summary>A periodic action: what it is, its benefits (<see cref="BenefitKeys"/>), how many reports pay, how often and how many times at the most.</summary>
        public static class PeriodicActionKeys
        {
            public const string Id = "id";
            public const string Description = "description";
            public const string Benefits = "benefits";
            public const string Amount = "amount";
            public const string EveryMs = "everyMs";
            public const string GivenLimit = "givenLimit";
        }
    }
}

namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// A minigame's settings, as <see cref="GameMinigameConfig"/> answers them under "minigameconfig": a slot machine's bets
        /// (percentages of the balance between the least and the most), its bet, the currency and kind of its bet, its pay table and
        /// the divisor of its prizes; the other minigames' bets that may be chosen. The client reads the older fields too (the
        /// thermometer's limit and time, settings of the game's own), which this backend leaves out.
        /// </summary>
        public static class MinigameConfigKeys
        {
            public const string Bets = "bets";
            public const string Bet = "bet";
            public const string CurrencyTypeBet = "currencyTypeBet";
            public const string MinBet = "minBet";
            public const string MaxBet = "maxBet";
            public const string BetType = "betType";
            public const string PayTableData = "payTableData";
            public const string PrizeDivisor = "prizeDivisor";
            public const string AvailableBets = "availableBets";
            public const string LimitThermometer = "limitThermometer";
            public const string TimeThermometer = "timeThermometer";
            public const string ExtraConfig = "extraConfig";
        }
    }
}

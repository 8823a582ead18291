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

        /// <summary>The answer to <see cref="GameMinigameList"/>: the minigames, each keyed by <see cref="MinigameKeys"/>.</summary>
        public static class MinigameListKeys
        {
            public const string Minigames = "minigames";
        }

        /// <summary>
        /// A minigame of the list: its number, its uid, whether it is on, its kind ("SLOTS", "EXTRA_BONUS", "CHEST", "WHEEL") and its
        /// button's picture (keyed by <see cref="MinigameGraphicKeys"/>).
        /// </summary>
        public static class MinigameKeys
        {
            public const string Id = "id";
            public const string Uid = "uid";
            public const string Active = "active";
            public const string Type = "type";
            public const string GraphicResources = "graphicResources";
        }

        /// <summary>A minigame's button picture: its remote path. The record reads a number and a name too, which this backend leaves out.</summary>
        public static class MinigameGraphicKeys
        {
            public const string Id = "id";
            public const string Name = "name";
            public const string Path = "path";
        }

        /// <summary>
        /// The answer to <see cref="GameMinigameConfig"/> and to a ticket's: the minigame, its settings (<see cref="MinigameConfigKeys"/>),
        /// a wheel's prizes (each keyed by <see cref="BenefitKeys"/>) and the player's figures (<see cref="MinigameExtractKeys"/>). The
        /// record reads the older fields too (a thermometer, a ranking of the options chosen), which this backend leaves out.
        /// </summary>
        public static class MinigameConfigAnswerKeys
        {
            public const string MiniGameUid = "miniGameUid";
            public const string MiniGameType = "miniGameType";
            public const string Minigameconfig = "minigameconfig";
            public const string Prizes = "prizes";
            public const string Extract = "extract";
            public const string Thermometer = "thermometer";

            /// <summary>Each keyed by <see cref="MinigameRankingKeys"/>.</summary>
            public const string Ranking = "ranking";
        }

        /// <summary>An entry of an older minigame's ranking: one option, and how many players chose it.</summary>
        public static class MinigameRankingKeys
        {
            public const string Choice = "choice";
            public const string Quantity = "quantity";
        }

        /// <summary>
        /// The answer to <see cref="GameMinigamePlay"/> and to a ticket's play: a slot machine's spin (<see cref="MinigameSpinKeys"/>)
        /// or a wheel's prize (<see cref="BenefitKeys"/>), what it paid and in which currency (0 coins, 1 gems), and the player's figures
        /// after it. The record reads the older fields too (a thermometer, its prize, a list of prizes), which this backend leaves out.
        /// </summary>
        public static class MinigamePlayKeys
        {
            public const string Spin = "spin";
            public const string Prize = "prize";
            public const string PrizeAmount = "prizeAmount";
            public const string PrizeAmountType = "prizeAmountType";
            public const string Extract = "extract";
            public const string Prizes = "prizes";
            public const string Thermometer = "thermometer";
            public const string ThermometerPrize = "thermometerPrize";
        }

        /// <summary>A slot machine's spin: the bet, the prize, and the symbol each reel stopped on.</summary>
        public static class MinigameSpinKeys
        {
            public const string Bet = "bet";
            public const string Prize = "prize";
            public const string SpinResult = "spinResult";
        }

        /// <summary>The answer to <see cref="GameMinigameExtraBonus"/>: the last and the next collection in Unix milliseconds (-1 for never), whether it may be collected now, and the wait between two.</summary>
        public static class ExtraBonusStateKeys
        {
            public const string LastCollect = "lastCollect";
            public const string NextCollect = "nextCollect";
            public const string CanCollect = "canCollect";
            public const string TimeBetweenCollect = "timeBetweenCollect";

            /// <summary>Whether a video watched now would still earn a spin today, the day's bound of such spins not yet paid.</summary>
            public const string VideoPays = "videoPays";
        }

        /// <summary>
        /// The player's figures that a minigame's answers carry under "extract": his balances, his games and whether he is online. The
        /// record reads the older fields too (his language, the week's figures, his gender and device), which this backend leaves out.
        /// </summary>
        public static class MinigameExtractKeys
        {
            public const string IdUser = "idUser";
            public const string IdVideoGame = "idVideoGame";
            public const string Nickname = "nickname";
            public const string Coins = "coins";
            public const string Credits = "credits";
            public const string Points = "points";
            public const string Games = "games";
            public const string WonGames = "wonGames";
            public const string Online = "online";
            public const string Locale = "locale";
            public const string WeekPoints = "weekPoints";
            public const string WeekGames = "weekGames";
            public const string WeekTrophies = "weekTrophies";
            public const string WeekWonGames = "weekWonGames";
            public const string WeekStartTrophies = "weekStartTrophies";
            public const string Gender = "gender";
            public const string DeviceType = "deviceType";
        }

        /// <summary>
        /// The answer to <see cref="GameMinigameQuizQuestion"/>, <see cref="GameMinigameQuizBuy"/> and <see cref="GameMinigameQuizAnswer"/>:
        /// the quiz's settings, the question open now, and, to a purchase or an answer, whether it went through; to a right answer,
        /// its prize (keyed by <see cref="BenefitKeys"/>).
        /// </summary>
        public static class QuizAnswerKeys
        {
            /// <summary>Keyed by <see cref="QuizKeys"/>.</summary>
            public const string Quiz = "quiz";

            /// <summary>Keyed by <see cref="QuizQuestionKeys"/>.</summary>
            public const string Question = "question";
            public const string Valid = "valid";
            public const string Benefit = "benefit";
        }

        /// <summary>The quiz, under <see cref="QuizAnswerKeys.Quiz"/>: its settings, keyed by <see cref="QuizConfigKeys"/>.</summary>
        public static class QuizKeys
        {
            public const string Config = "config";
        }

        /// <summary>The quiz's settings: the time to answer in milliseconds, and a question's price and its currency ("lobby.coins").</summary>
        public static class QuizConfigKeys
        {
            public const string TimeToAnswer = "timeToAnswer";
            public const string Cost = "cost";
            public const string CostCurrency = "costCurrency";
        }

        /// <summary>A question of the quiz, in the player's language: its words, and the answers to choose from.</summary>
        public static class QuizQuestionKeys
        {
            public const string Text = "text";
            public const string Responses = "responses";
        }

        /// <summary>What <see cref="GameMinigamePlay"/> is posted with: the stake.</summary>
        public static class GameMinigamePlayQueryKeys
        {
            public const string Bet = "bet";
        }

        /// <summary>What <see cref="GameMinigameExtraBonus"/> is asked with: the minigame whose extra bonus is wanted, the usual one without it.</summary>
        public static class GameMinigameExtraBonusQueryKeys
        {
            public const string Uid = "uid";
        }

        /// <summary>
        /// What the quiz's routes (<see cref="GameMinigameQuizQuestion"/>, <see cref="GameMinigameQuizBuy"/> and
        /// <see cref="GameMinigameQuizAnswer"/>) are asked with: the language of the question, and the answer chosen, from 0.
        /// </summary>
        public static class GameMinigameQuizQueryKeys
        {
            public const string Locale = "locale";
            public const string AnswerIdx = "answerIdx";
        }

        /// <summary>What <see cref="GameVessaAdsDouble"/> is asked with: the ad's zone, the benefits doubled, each once, and the watched ad's ticket.</summary>
        public static class GameVessaAdsDoubleQueryKeys
        {
            public const string Zone = "zone";
            public const string IdBenefits = "idBenefits";
            public const string Ticket = "ticket";
        }
    }
}

namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>
        /// The answer to <see cref="MissionsDecisionPoint"/>: the decision point's rules (<see cref="DecisionPointKeys"/>), the
        /// player's missions there (<see cref="UserMissionKeys"/>) and, for the daily one, when the period began and how many
        /// missions were canceled in it.
        /// </summary>
        public static class MissionsDecisionPointKeys
        {
            public const string DecisionPoint = "decisionPoint";
            public const string UserMissions = "userMissions";
            public const string CurrentPeriodStartDate = "currentPeriodStartDate";
            public const string CanceledMissions = "canceledMissions";
        }

        /// <summary>A decision point of the missions: its uid, and how many missions it holds, deals and lets the player discard in a period.</summary>
        public static class DecisionPointKeys
        {
            public const string Uid = "uid";
            public const string MaxActiveNormalMissions = "maxActiveNormalMissions";
            public const string PeriodBetweenActivationsMins = "periodBetweenActivationsMins";
            public const string AmountOfActivationsPerPeriod = "amountOfActivationsPerPeriod";
            public const string AmountOfDiscardsPerPeriod = "amountOfDiscardsPerPeriod";
        }

        /// <summary>
        /// A mission the player holds, as the decision point lists it and <see cref="MissionsStatus"/>, <see cref="MissionsCollectById"/>
        /// and <see cref="MissionsCancelById"/> answer it: its state, its times in Unix milliseconds, the quests completed, and the
        /// mission (<see cref="MissionKeys"/>). The record keeps a place, whether it was shown and its decision point of its own.
        /// </summary>
        public static class UserMissionKeys
        {
            public const string Id = "id";
            public const string Status = "status";
            public const string Created = "created";
            public const string Updated = "updated";
            public const string Expired = "expired";
            public const string ExpirationDate = "expirationDate";
            public const string AmountOfQuestCompleted = "amountOfQuestCompleted";
            public const string Mission = "mission";
            public const string Position = "position";
            public const string Shown = "shown";
            public const string DecisionPoint = "decisionPoint";
        }

        /// <summary>
        /// A mission: what it is, how many of its quests complete it, its category (<see cref="MissionCategoryKeys"/>), its words
        /// (<see cref="MissionTranslatedKeys"/>), its quests (<see cref="QuestKeys"/>) and its rewards (<see cref="BenefitKeys"/>). The
        /// record reads the older fields too (its dates, its limits, its call to action, its picture), which this backend leaves out.
        /// </summary>
        public static class MissionKeys
        {
            public const string Id = "id";
            public const string Uid = "uid";
            public const string Type = "type";
            public const string Cancelable = "cancelable";
            public const string AmountOfQuestToComplete = "amountOfQuestToComplete";
            public const string Category = "category";
            public const string Translated = "translated";
            public const string Timestamp = "timestamp";
            public const string ParallelQuests = "parallelQuests";
            public const string Benefits = "benefits";
            public const string StartDate = "startDate";
            public const string EndDate = "endDate";
            public const string MaxDurationMins = "maxDurationMins";
            public const string MaxRepetitions = "maxRepetitions";
            public const string ExpireOnActivation = "expireOnActivation";
            public const string Cta = "cta";
            public const string NotifyProgress = "notifyProgress";
            public const string GraphicResources = "graphicResources";
        }

        /// <summary>A mission's category, by its number and its uid ("dice").</summary>
        public static class MissionCategoryKeys
        {
            public const string Id = "id";
            public const string Uid = "uid";
        }

        /// <summary>A mission's words: its title, its text and, in the older missions, its call to action's.</summary>
        public static class MissionTranslatedKeys
        {
            public const string ShortDescription = "shortDescription";
            public const string Description = "description";
            public const string Cta = "cta";
        }

        /// <summary>An older mission's call to action: the command it sends, with its parameters, and whether the game server takes it.</summary>
        public static class MissionCtaKeys
        {
            public const string Call = "call";
            public const string Params = "params";
            public const string SfsAction = "sfsAction";
        }

        /// <summary>A quest of a mission: its uid and the state it starts in (<see cref="QuestStateKeys"/>). The record reads a time and a repeat too.</summary>
        public static class QuestKeys
        {
            public const string Uid = "uid";
            public const string Root = "root";
            public const string Timestamp = "timestamp";
            public const string RepeatOnReject = "repeatOnReject";
        }

        /// <summary>A state of a quest: its uid ("start", "done") and the ways on from it (<see cref="QuestTransitionKeys"/>); the first that its atoms complete is taken.</summary>
        public static class QuestStateKeys
        {
            public const string Uid = "uid";
            public const string Transitions = "transitions";
        }

        /// <summary>A way on from a quest's state: what must happen (<see cref="QuestEvaluatorKeys"/>) and the state it leads to. The record reads atoms that undo it too.</summary>
        public static class QuestTransitionKeys
        {
            public const string Evaluators = "evaluators";
            public const string Destination = "destination";
            public const string Blacklist = "blacklist";
        }

        /// <summary>
        /// What a way on waits for: the atoms, each keyed as a match's atom is (<see cref="Commands.Lobby.AtomAnswerKeys"/>), how it
        /// counts them ("IGNORE_OTHERS") and how many.
        /// </summary>
        public static class QuestEvaluatorKeys
        {
            public const string Atoms = "atoms";
            public const string Type = "type";
            public const string Amount = "amount";
        }
    }
}

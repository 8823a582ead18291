namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Quorrel
    {
        /// <summary>The answer to <see cref="GameModes"/>: the modes the lobby offers, each keyed by <see cref="GameModeKeys"/>.</summary>
        public static class GameModesKeys
        {
            public const string Modes = "modes";
        }

        /// <summary>A mode of the lobby: its name ("TWO", "FOUR", "PAIRS"), how many play and whether in pairs.</summary>
        public static class GameModeKeys
        {
            public const string Name = "name";
            public const string PlayerAmount = "playerAmount";
            public const string Pairs = "pairs";
        }

        /// <summary>The answer to <see cref="RoomsValidateUserAccess"/>: the rooms the player may see, each keyed by <see cref="RoomKeys"/>.</summary>
        public static class RoomsKeys
        {
            public const string Rooms = "rooms";
        }

        /// <summary>
        /// A room of the lobby: its id (also its token), its mode, its bet, whether it is locked and from which level it opens, its
        /// name's picture, its stickers (<see cref="RoomStickerKeys"/>), its prizes besides the coins (<see cref="RoomPrizeKeys"/>),
        /// whether it has voice and its board's theme; a special event's room its event's name and dates too.
        /// </summary>
        public static class RoomKeys
        {
            public const string UniqueId = "uniqueId";
            public const string Token = "token";
            public const string Mode = "mode";
            public const string Price = "price";
            public const string Locked = "locked";
            public const string UnlockLevel = "unlockLevel";
            public const string GraphicResourcesUrl = "graphicResourcesUrl";
            public const string CommonGraphicResources = "commonGraphicResources";
            public const string CurrencyPrizes = "currencyPrizes";
            public const string VoiceIP = "voiceIP";
            public const string GameBoardTheme = "gameBoardTheme";
            public const string SpecialEvent = "specialEvent";
            public const string StartDate = "startDate";
            public const string FinishDate = "finishDate";
        }

        /// <summary>The four sticker slots of a room, each a picture's path or empty.</summary>
        public static class RoomStickerKeys
        {
            public const string LabelSlot1 = "labelSlot1";
            public const string LabelSlot2 = "labelSlot2";
            public const string LabelSlot3 = "labelSlot3";
            public const string LabelSlot4 = "labelSlot4";
        }

        /// <summary>A prize of a room besides its coins: its currency's name, and what a win and a loss pay.</summary>
        public static class RoomPrizeKeys
        {
            public const string Name = "name";
            public const string Win = "win";
            public const string Lose = "lose";
        }

        /// <summary>What <see cref="RoomsValidateUserAccess"/> is asked with: whether the player is still a rookie, as "True" or "False".</summary>
        public static class RoomsValidateUserAccessQueryKeys
        {
            public const string Rookie = "rookie";
        }
    }
}

namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Quorrel
    {
        /// <summary>
        /// A player's profile, as <see cref="UserProfile"/> and <see cref="UserProfileById"/> answer it: who he is and how he has
        /// played, how many items of each kind he owns, what he wears, what the matches brought him and the fields he filled in.
        /// </summary>
        public static class UserProfileKeys
        {
            /// <summary>Keyed by <see cref="ProfileExtractKeys"/>.</summary>
            public const string UserExtract = "userExtract";

            /// <summary>Under <see cref="ProfileItemsKeys.Items"/>, a count by <see cref="OwnedItemCountKeys"/>.</summary>
            public const string ObtainedItems = "obtainedItems";

            /// <summary>Under <see cref="ProfileItemsKeys.Items"/>, the catalogue ids of what he wears.</summary>
            public const string EquippedItems = "equippedItems";

            /// <summary>Each keyed by <see cref="PlayerStatKeys"/>.</summary>
            public const string PlayerStats = "playerStats";

            /// <summary>Keyed by <see cref="CommonFieldsKeys"/>.</summary>
            public const string CommonFields = "commonFields";
        }

        /// <summary>Who the profile is of, under <see cref="UserProfileKeys.UserExtract"/>: his coins, and the games played and won.</summary>
        public static class ProfileExtractKeys
        {
            public const string IdUser = "idUser";
            public const string Nickname = "nickname";
            public const string Coins = "coins";
            public const string Games = "games";
            public const string WonGames = "wonGames";
        }

        /// <summary>What the obtained and the equipped items hold their items under.</summary>
        public static class ProfileItemsKeys
        {
            public const string Items = "items";
        }

        /// <summary>The items owned, counted by their slot: each key is the slot's equipment type.</summary>
        public static class OwnedItemCountKeys
        {
            public const string DiceType = "durored.dicetype";
            public const string PawnType = "pawntype";
        }

        /// <summary>A figure of the player's, under <see cref="UserProfileKeys.PlayerStats"/>: which one, and how much.</summary>
        public static class PlayerStatKeys
        {
            public const string Description = "description";
            public const string Amount = "amount";
        }

        /// <summary>The fields the player fills in himself, under <see cref="UserProfileKeys.CommonFields"/>.</summary>
        public static class CommonFieldsKeys
        {
            /// <summary>Two letters, or empty where he has chosen none.</summary>
            public const string Country = "country";
        }
    }

    public static partial class Web
    {
        /// <summary>
        /// The answer to <see cref="UserChangeNicknameGuest"/>: the name asked for, and whether the guest has it now; another player's
        /// name is not taken from him.
        /// </summary>
        public static class UserChangeNicknameGuestKeys
        {
            public const string Nickname = "nickname";
            public const string Valid = "valid";

            /// <summary>That the name is kept for the house or for new players, and so not given.</summary>
            public const string Reserved = "reserved";
        }

        /// <summary>What <see cref="UserChangeNicknameGuest"/> is asked with: the name the guest wants.</summary>
        public static class UserChangeNicknameGuestQueryKeys
        {
            public const string Nickname = "nickname";
        }

        /// <summary>What <see cref="UserConfig"/> is asked and posted with: the bucket of the player's settings, whose name keys its text.</summary>
        public static class UserConfigQueryKeys
        {
            public const string Property = "property";
        }
    }
}

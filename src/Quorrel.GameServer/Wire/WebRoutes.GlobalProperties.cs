namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class GameHost
    {
        /// <summary>The game's server settings, every group of them in one object.</summary>
        public const string GlobalProperties = "/api/globalProperties";

        /// <summary>
        /// What <see cref="GlobalProperties"/> is asked with: who asks (the category, the device, the game, its environment and
        /// version), the language whose words the settings should hold, and the checksum of the settings the game holds already, which
        /// the answer leaves unsent when they are still the same. This backend tells the language and the checksum apart and no other.
        /// </summary>
        public static class GlobalPropertiesQueryKeys
        {
            public const string Category = "category";
            public const string Subcategory = "subcategory";
            public const string GameName = "gameName";
            public const string Environment = "environment";
            public const string GameVersion = "gameVersion";
            public const string Locale = "locale";
            public const string Checksum = "checksum";
        }

        /// <summary>The groups of <see cref="GlobalProperties"/> that the backend sets itself, beside those its files hold as they stand.</summary>
        public static class GlobalPropertiesKeys
        {
            /// <summary>Keyed by <see cref="FeatureFlagsKeys"/>.</summary>
            public const string FeatureFlags = "feature_flags";
        }

        /// <summary>The feature flags' group: its features, each keyed by <see cref="FeatureKeys"/>.</summary>
        public static class FeatureFlagsKeys
        {
            public const string Features = "features";
        }

        /// <summary>
        /// A feature of the flags: its name and id, and one flag for each bucket of a test; with groups, one equal run of flags for each
        /// group in their order.
        /// </summary>
        public static class FeatureKeys
        {
            public const string Name = "name";
            public const string Guid = "guid";
            public const string Enabled = "enabled";
            public const string Groups = "groups";
        }
    }
}

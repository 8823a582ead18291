namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Web
    {
        /// <summary>What <see cref="GameUiPreferences"/> is asked with: the zone of the interface ("LOBBY", "ROOMS" or "GAME").</summary>
        public static class GameUiPreferencesQueryKeys
        {
            public const string Zone = "zone";
        }

        /// <summary>What <see cref="GameUiPreferences"/> answers: the zone's preferences, and the buttons it shows beside its own.</summary>
        public static class GameUiPreferencesKeys
        {
            public const string Preferences = "preferences";
            public const string Components = "components";
        }
    }
}

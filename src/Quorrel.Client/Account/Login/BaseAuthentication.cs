using Quorrel.Assets;

namespace Quorrel.Account;

public static class BaseAuthentication
{
    // TODO(account): read these from the project settings.
    public static class ExtraParams
    {
        public static string Device => "ANDROID";

        public static string Environment => "ANDROID";

        public static string GameName => "quorrel";

        public static string GameVersion => "0";

        public static string Locale => Locales.LocaleCultureCode;
    }
}

/*
 * Gathers the facts about this client that are added to backend URLs. AddToUrl appends Dict, which
 * is built afresh at each read from the project settings, the locale and the current deep link.
 * ServerLoginParams is shared static state kept beside them and is not part of Dict.
 */
using System.Globalization;
using Quorrel.Assets;
using Quorrel.Support;

namespace Quorrel.Account;

public static class BaseAuthentication
{
    /// <summary>What some backend URLs are told about this client.</summary>
    public static class ExtraParams
    {
        public static string Device => ProjectSettings.GetDeviceLabel();

        public static string Environment => ProjectSettings.GetEnvironmentLabel();

        public static string GameName => ProjectSettings.GetGameName();

        /// <summary>
        /// The invariant culture keeps the version's text the same whatever the device's language.
        /// </summary>
        public static string GameVersion => ProjectSettings.GetGameVersion().ToString(CultureInfo.InvariantCulture);

        public static string Locale => Locales.LocaleCultureCode;

        /// <summary>The "loginParams" of a server change, held until the move completes.</summary>
        public static WireObject? ServerLoginParams { get; set; }

        public static Dictionary<string, object> Dict
        {
            get
            {
                var parameters = new Dictionary<string, object>
                {
                    ["device"] = Device,
                    ["environment"] = Environment,
                    ["gameName"] = GameName,
                    ["gameVersion"] = GameVersion,
                    ["locale"] = Locale,
                };

                // Read at each call, so a link opened later counts from the next URL on. Brand and
                // affiliate are left out when the link lacks them, while the five entries above
                // are present each time.
                var link = ActiveContainer.Get<IDeepLinkingService>().CurrentDeepLink;
                if (link?.Brand is { } brand)
                {
                    parameters["brand"] = brand;
                }

                if (link?.Affiliate is { } affiliate)
                {
                    parameters["kvAffiliate"] = affiliate;
                }

                return parameters;
            }
        }

        public static string AddToUrl(string url) => url.BuildURL(Dict);
    }
}

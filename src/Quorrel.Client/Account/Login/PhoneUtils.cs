/*
 * Fetches the player's dialing code over HTTP and hands the outcome to a single callback, as
 * either an error or a code.
 */
using System.Globalization;

namespace KorvaneLib;

public static class PhoneUtils
{
    private const int TimeoutSeconds = 30;

    /// <summary>
    /// On success error is null; on both failure paths countryCode is null.
    /// </summary>
    public delegate void CountryCodeCallback(string? error, string? countryCode);

    /// <summary>Asks the game host for the dialing code of the player's country.</summary>
    public static void GetUsersCountryCode(CountryCodeCallback callback)
    {
        var url = BaseAuthentication.ExtraParams.AddToUrl($"{ProjectSettings.GetGameHost()}{WebRoutes.GameHost.Country}");
        HTTPClient.GetStatic(url, OnResponse, TimeoutSeconds);

        void OnResponse(IWebResponse response)
        {
            // A failed request is reported before the body is looked at. A numeric code such as 34
            // becomes "34" whatever the device's culture.
            if (response.HasError)
                callback(response.Error, null);
            else if (response.GetResultHash()?[WebRoutes.GameHost.CountryAnswerKeys.DialingCode] is { } code)
                callback(null, Convert.ToString(code, CultureInfo.InvariantCulture));
            else
                callback("No dialing code in response", null);
        }
    }
}

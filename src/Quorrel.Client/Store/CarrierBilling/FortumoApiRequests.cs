/*
 * Fetches the player's carrier-billing paywall data from the web API and reports through one of
 * two optional callbacks, depending on the response's error text.
 */
using System.Globalization;

namespace Quorrel.Store;

public static class FortumoApiRequests
{
    /// <summary>Asks for this player's paywall; <paramref name="onSuccess"/> gets none when the answer had no body.</summary>
    public static void GetPaywallInfo(Action<FortumoPaywallInfo?>? onSuccess, Action<string?>? onError)
    {
        var path = WebRoutes.Fill(WebRoutes.Web.PaymentFortumoInfo, ProjectSettings.GetGameId(), GameClient.Current?.IdUser ?? 0);
        RESTClient.Get(path, null, null, BackendWebService.WebApi, response =>
        {
            // An empty error text counts as success, so onError only ever receives a non-empty
            // message.
            if (response.GetError() is { Length: > 0 } error)
            {
                onError.SafeInvoke(error);
                return;
            }

            onSuccess.SafeInvoke(response.GetResultHash() is { } tree ? Hashable.CreateOrNull<FortumoPaywallInfo>(tree, dataOnly: true) : null);
        });
    }
}

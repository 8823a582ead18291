/*
 * Sends a guest's new nickname to the backend as a query parameter of a GET request and passes the
 * outcome to one of two callbacks.
 */
using System.Collections;

namespace Korvane;

public static class ChangeNicknameGuestApiRequests
{
    public static void GetChangeNicknameGuest(string nickname, Action<Hashtable?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Get(WebRoutes.Fill(WebRoutes.Web.UserChangeNicknameGuest, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel()), new() { [WebRoutes.Web.UserChangeNicknameGuestQueryKeys.Nickname] = nickname }, null,
            BackendWebService.WebApi, response =>
            {
                // Success here means only that the request worked; a refused name also arrives
                // through onSuccess, inside the table.
                if (response.IsSuccess)
                    onSuccess.SafeInvoke(response.GetResultHash());
                else
                    onError.SafeInvoke(response.GetError());
            });
}

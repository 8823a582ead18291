using System.Collections;

namespace Quorrel.Rewards;

/// <summary>The two calls of the gift API: the list of waiting gifts, and collecting one.</summary>
public static class GiftApiRequests
{
    private static string PathOf(string route) => WebRoutes.Fill(route, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel());

    public static void GetGifts(Action<List<GiftModel>> onSuccess, Action<string?> onError) =>
        RESTClient.Get(PathOf(WebRoutes.Web.GameGiftList), null, null, BackendWebService.WebApi, response =>
        {
            if (response.IsSuccess)
                onSuccess(GiftModel.CreateFromArray(response.GetResultArray()));
            else
                onError(response.GetError());
        });

    public static void PostCollectGift(int idGift, Action<Hashtable?> onSuccess, Action<string?> onError) =>
        RESTClient.Post(PathOf(WebRoutes.Web.GameGiftCollect), new() { [WebRoutes.Web.GameGiftCollectQueryKeys.IdGift] = idGift.ToString(System.Globalization.CultureInfo.InvariantCulture) }, null, null,
            BackendWebService.WebApi, response =>
            {
                // A failure without an error text is still a failure.
                if (response.IsSuccess)
                    onSuccess(response.GetResultHash());
                else
                    onError(response.GetError());
            });
}

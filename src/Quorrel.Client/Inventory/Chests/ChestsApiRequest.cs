using System.Collections;
using System.Globalization;

namespace Quorrel.Inventory;

/// <summary>The web API's chest calls: the player's unopened chests, and opening some of them.</summary>
public static class ChestsApiRequest
{
    public static void GetChests(Action<ArrayList?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Get(GamePath(WebRoutes.Web.GameEquipmentType), new() { [WebRoutes.Web.GameEquipmentTypeQueryKeys.EquipmentTypes] = "chest" }, null, BackendWebService.WebApi,
            response => FastPromoApiRequest.Deliver(response, () => onSuccess.SafeInvoke(response.GetResultArray()), onError));

    /// <summary>Each id travels as a "chests" pair of its own, in list order; the same id twice opens two uses of that copy.</summary>
    public static void PostOpenChest(List<string> chests, Action<ArrayList?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Post(GamePath(WebRoutes.Web.GameChestOpen), chests.Count > 0 ? new() { [WebRoutes.Web.GameChestOpenQueryKeys.Chests] = chests.ToArray() } : null, null, null,
            BackendWebService.WebApi, response => FastPromoApiRequest.Deliver(response, () => onSuccess.SafeInvoke(response.GetResultArray()), onError));

    internal static string GamePath(string route, params object[] rest) =>
        WebRoutes.Fill(route, [ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel(), .. rest]);

    internal static string Decimal(long id) => id.ToString(CultureInfo.InvariantCulture);
}

/*
 * Ties each pets operation to its route on one backend service: reads go out as GET, changes as
 * POST. The caller picks the answer type T. Failures are not caught here, so the caller decides
 * what a failed request means, as PetsRxDataBase.LevelUpPet does by returning false.
 */
namespace Quorrel.Pets;

/// <summary>The pets service's six calls; each holds the loading popup up until it is answered.</summary>
public static class PetsRequests
{
    public static FrameTask<T> GetInventory<T>(Dictionary<string, object>? extraParams = null) =>
        APIRequestsUtils.Get<T>(WebRoutes.Pets.PetsInventory, BackendWebService.ZrPets, extraParams);

    public static FrameTask<T> GetPets<T>(IEnumerable<string> idUsers, Dictionary<string, object>? extraParams = null)
    {
        extraParams ??= [];
        // Writes into the caller's own dictionary when one is given, replacing any ids already
        // under this key.
        extraParams[WebRoutes.Pets.PetsUsersQueryKeys.IdUsers] = idUsers.ToList();
        return APIRequestsUtils.Get<T>(WebRoutes.Pets.PetsUsers, BackendWebService.ZrPets, extraParams);
    }

    public static FrameTask<T> GetStatus<T>(Dictionary<string, object>? extraParams = null) =>
        APIRequestsUtils.Get<T>(WebRoutes.Pets.EnergyStatus, BackendWebService.ZrPets, extraParams);

    /// <summary>
    /// The pet's uid travels in the route itself, not among the parameters; the same holds for the
    /// two calls below.
    /// </summary>
    public static FrameTask<T> ActivatePet<T>(string petUid, Dictionary<string, object>? extraParams = null) =>
        APIRequestsUtils.Post<T>(WebRoutes.Fill(WebRoutes.Pets.PetsActive, petUid), BackendWebService.ZrPets, extraParams);

    public static FrameTask<T> LevelUpPet<T>(string petUid, Dictionary<string, object>? extraParams = null) =>
        APIRequestsUtils.Post<T>(WebRoutes.Fill(WebRoutes.Pets.PetsLevelUp, petUid), BackendWebService.ZrPets, extraParams);

    public static FrameTask<T> UsePet<T>(string petUid, Dictionary<string, object>? extraParams = null) =>
        APIRequestsUtils.Post<T>(WebRoutes.Fill(WebRoutes.Pets.EnergyPetsUse, petUid), BackendWebService.ZrPets, extraParams);
}

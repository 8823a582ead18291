/*
 * Sends the mission calls as POST requests and turns each response into one of two callbacks. The
 * ids and names go into the route, the client data or progression into the body as JSON.
 * MissionsManager is the caller and does all the work on the answers; nothing is stored here.
 */
using System.Collections;

namespace Quorrel.Missions;

/// <summary>The mission system's four calls to the web API.</summary>
public static class MissionsApiRequest
{
    public static void RequestMissions(DecisionPointType decisionPoint, Hashtable clientData, Action<Hashtable> onSuccess, Action<string?> onError) =>
        RESTClient.Post(WebRoutes.Fill(WebRoutes.Web.MissionsDecisionPoint, decisionPoint), null, clientData.ToJSONString(), null, BackendWebService.WebApi,
            response => Complete(response, onSuccess, onError));

    /// <summary>
    /// The expected status is part of the route, while the body holds the atoms gathered per quest.
    /// </summary>
    public static void UpdateMissionStatus(
        int missionId, string expected, string questsProgressionJson, Action<Hashtable> onSuccess, Action<string?> onError)
    {
        KVLog.L(LogCat.Missions, "UpdateMissionStatus --> Progression-json: {0}", questsProgressionJson);
        RESTClient.Post(WebRoutes.Fill(WebRoutes.Web.MissionsStatus, missionId, expected), [], questsProgressionJson, null, BackendWebService.WebApi,
            response => Complete(response, onSuccess, onError));
    }

    /// <summary>
    /// Sends no body: the mission id in the route says it all.
    /// </summary>
    public static void PostCollectMission(int missionId, Action<Hashtable> onSuccess, Action<string?> onError) =>
        RESTClient.Post(WebRoutes.Fill(WebRoutes.Web.MissionsCollectById, missionId), null, null, null, BackendWebService.WebApi,
            response => Complete(response, onSuccess, onError));

    public static void PostCancelMission(int missionId, Hashtable clientData, Action<Hashtable> onSuccess, Action<string?> onError) =>
        RESTClient.Post(WebRoutes.Fill(WebRoutes.Web.MissionsCancelById, missionId), null, clientData.ToJSONString(), null, BackendWebService.WebApi,
            response => Complete(response, onSuccess, onError));

    // A failure without an error text is still a failure.
    private static void Complete(IRESTClientResponse response, Action<Hashtable> onSuccess, Action<string?> onError)
    {
        // A success without a result gives an empty table, so onSuccess need not check for null;
        // onError does have to accept a null text.
        if (response.IsSuccess)
            onSuccess(response.GetResultHash() ?? []);
        else
            onError(response.GetError());
    }
}

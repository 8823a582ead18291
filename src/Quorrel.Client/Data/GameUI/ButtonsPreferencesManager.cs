using System.Collections;

namespace Quorrel.Data;

/// <summary>Asks the web API which buttons one zone of the game's interface shows.</summary>
public sealed class ButtonsPreferencesManager : SingletonDefault<ButtonsPreferencesManager>
{
    public enum GameUIZones
    {
        LOBBY = 0,
        ROOMS = 1,
        GAME = 2,
    }

    public static string GameUIZoneToString(GameUIZones zone) => zone.ToString();

    public static void GetButtonsConfiguration(GameUIZones zone, Action<ButtonsConfiguration?>? onSuccess, Action<string?>? onError) =>
        ButtonsPreferencesApiRequests.GetPreferences(zone,
            tree => onSuccess.SafeInvoke(tree is null ? null : new ButtonsConfiguration(tree)),
            error =>
            {
                onError.SafeInvoke(error);
                KVLog.E(LogCat.HTTP, "Error receiving ButtonsConfiguration: {0}", error);
            });
}

public static class ButtonsPreferencesApiRequests
{
    public static void GetPreferences(ButtonsPreferencesManager.GameUIZones zone, Action<Hashtable?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Get(WebRoutes.Fill(WebRoutes.Web.GameUiPreferences, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel()),
            new() { [WebRoutes.Web.GameUiPreferencesQueryKeys.Zone] = ButtonsPreferencesManager.GameUIZoneToString(zone) }, null,
            BackendWebService.WebApi, response =>
            {
                if (string.IsNullOrEmpty(response.GetError()))
                {
                    onSuccess.SafeInvoke(response.GetResultHash());
                }
                else
                {
                    onError.SafeInvoke(response.Result.Message);
                }
            });
}

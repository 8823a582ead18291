/*
 * Tracks the current scene, announces the stages of a travel and sends the player to the login
 * scene. The start, transition and completion stages go first to the plain delegates held by
 * TravelNotices and then to the global event bus; the remaining stages use the bus alone. Static
 * callers reach the scene through GetCurrentScene and SetCurrentScene, which only log when there
 * is no controller.
 */
using Korvane.SDK.Scenes;

namespace Quorrel.Launch;

public partial class GameController
{
    /// <summary>
    /// The accessors forward to TravelNotices, so a listener can subscribe before a controller
    /// exists and stays subscribed if the controller goes.
    /// </summary>
    public static event OnTravelDelegate OnTravelStart
    {
        add => TravelNotices.Started += value;
        remove => TravelNotices.Started -= value;
    }

    public static event OnTravelDelegate OnTravelTransition
    {
        add => TravelNotices.Transition += value;
        remove => TravelNotices.Transition -= value;
    }

    public static event OnTravelDelegate OnTravelComplete
    {
        add => TravelNotices.Completed += value;
        remove => TravelNotices.Completed -= value;
    }

    /// <summary>Null during a travel.</summary>
    public IScene? CurrentScene { get; set; }

    /// <summary>Without one, <see cref="GoToLogin"/> travels to the project's plain login scene.</summary>
    public ScenesGroupAsset? LoginSceneGroupAsset { get; set; }

    public SceneType PreviousSceneType { get; set; }

    /// <summary>
    /// With no current scene, as during a travel, this and the two tests below are all false, so a
    /// false IsLogin does not mean that the player is in the lobby or a game.
    /// </summary>
    public bool IsLogin => CurrentScene?.BaseScene?.IsLogin ?? false;

    public bool IsLobby => CurrentScene?.BaseScene?.IsLobby ?? false;

    public bool IsGame => CurrentScene?.BaseScene?.IsGame ?? false;

    public static IScene? GetCurrentScene()
    {
        if (Current is { } controller)
        {
            return controller.CurrentScene;
        }

        KVLog.L(LogCat.Scene, "Trying to access invalid current scene. Are you traveling?");
        return null;
    }

    public static void SetCurrentScene(IScene? scene)
    {
        if (Current is { } controller)
        {
            controller.CurrentScene = scene;
            return;
        }

        KVLog.L(LogCat.Scene, "Trying to set invalid current scene. Are you traveling?");
    }

    public void NotifyTravelStart(string previousScene, string newScene)
    {
        // The sum is a new delegate: ForgetViews runs after the subscribed listeners, also when
        // there are none, and is not left behind in TravelNotices to pile up with each travel.
        Announce(TravelNotices.Started + ForgetViews, previousScene, newScene, "OnTravelStart failed");
        GlobalEventManager.TriggerEvent(new AppLifeCycleTravelStartedEvent(previousScene, newScene));
    }

    public void NotifyTravelTransition(string previousScene, string newScene)
    {
        Announce(TravelNotices.Transition, previousScene, newScene, "OnTravelTransition failed");
        GlobalEventManager.TriggerEvent(new AppLifeCycleTravelTransitionEvent(previousScene, newScene));
    }

    public void NotifyTravelPreLoadScene(string previousScene, string newScene) =>
        GlobalEventManager.TriggerEvent(new AppLifeCycleTravelPreLoadSceneEvent(previousScene, newScene));

    public void NotifyTravelNewSceneLoaded(string previousScene, string newScene) =>
        GlobalEventManager.TriggerEvent(new AppLifeCycleTravelNewSceneLoadedEvent(previousScene, newScene));

    public void NotifyTravelComplete(string previousScene, string newScene)
    {
        Announce(TravelNotices.Completed, previousScene, newScene, "OnTravelComplete failed");
        GlobalEventManager.TriggerEvent(new AppLifeCycleTravelCompletedEvent(previousScene, newScene));
        Prefs.Save();
    }

    public void NotifyTravelOutroComplete(string previousScene, string newScene) =>
        GlobalEventManager.TriggerEvent(new AppLifeCycleTravelOutroCompletedEvent(previousScene, newScene));

    public void GoToLogin()
    {
        var loginScene = ProjectSettings.SceneSettings.LoginScene.SceneName;
        if (CurrentScene is SceneSprite2d legacy)
        {
            // A legacy scene travels through its own base scene. When that is missing, or is
            // already the login or the entry scene, the call does nothing, so repeated requests do
            // not reload the login.
            if (legacy.BaseScene is { IsLogin: false, IsEntry: false } logic)
            {
                logic.TravelToScene(loginScene);
            }
        }
        else if (LoginSceneGroupAsset != null)
        {
            Traveler.TravelToScene(LoginSceneGroupAsset);
        }
        else
        {
            Traveler.TravelToScene(TravelConfig.Default(loginScene));
        }
    }

    private void ForgetViews(string previousScene, string newScene) => viewService.Service.OnTravelStart();

    /// <summary>
    /// Catching here keeps a throwing listener from stopping the caller, which still has its global
    /// event to trigger and, on completion, the preferences to save. No listeners at all is a
    /// normal case.
    /// </summary>
    private static void Announce(OnTravelDelegate? listeners, string previousScene, string newScene, string failureText)
    {
        try
        {
            listeners?.Invoke(previousScene, newScene);
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.GameController, failure, failureText);
        }
    }
}

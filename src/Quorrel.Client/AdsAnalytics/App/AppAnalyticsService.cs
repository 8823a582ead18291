/*
 * Gives the app's moments their event names and parameters and passes them to
 * IOnlineSystemAnalytics, which does the queueing and delivery. Most calls log one plain event; a
 * completed travel also changes a global parameter, and a task's finish is tied to its start by
 * event name. Apart from these calls, PostInjection hooks the scene loader, so each loaded scene
 * also logs memory figures.
 */
using System.Globalization;

namespace Quorrel.AdsAnalytics;

/// <summary>The app's life cycle, scenes, travels, timed start-up steps and room joins, as analytics events.</summary>
[Service(NullService = typeof(NullAppAnalyticsService))]
public interface IAppAnalyticsService : IService
{
    void LogOnLogin();

    void LogOnLogout();

    void LogOnPause(bool pause);

    void LogOnApplicationExit();

    void LogOnStartupScene();

    void LogOnEntryScene();

    void LogOnLoginScene();

    void LogOnLobbyScene();

    void LogOnGameScene();

    void LogOnTravelStartedEvent(string previousScene, string newScene);

    void LogOnTravelCompletedEvent(string previousScene, string newScene);

    void LogTaskStart(string task, string? data, CropLimit crop);

    void LogTaskFinish(string task, long milliseconds, string? data, CropLimit crop);

    void LogRoomJoinEvent(string roomName);

    void LogLobbyJoinEvent(string roomName);
}

public sealed class AppAnalyticsService : IAppAnalyticsService, IPostInjectionHook
{
    private readonly IOnlineSystemAnalytics analytics = ActiveContainer.Get<IOnlineSystemAnalytics>();

    /// <summary>
    /// A second call would add a second handler and log each scene's memory figures twice.
    /// </summary>
    public void PostInjection() => SceneLoader.SceneLoaded += (scene, _) => OnSceneLoaded(scene.Name);

    public void LogOnLogin() => analytics.LogEvent("app_login");

    public void LogOnLogout() => analytics.LogEvent("app_logout");

    public void LogOnPause(bool pause) => analytics.LogEvent(pause ? "app_pause" : "app_resume");

    public void LogOnApplicationExit() => analytics.LogEvent("app_exit");

    public void LogOnStartupScene() => analytics.LogEvent("scene_startup");

    public void LogOnEntryScene() => analytics.LogEvent("scene_entry");

    public void LogOnLoginScene() => analytics.LogEvent("scene_login");

    public void LogOnLobbyScene() => analytics.LogEvent("scene_lobby");

    public void LogOnGameScene() => analytics.LogEvent("scene_game");

    public void LogOnTravelStartedEvent(string previousScene, string newScene) =>
        analytics.LogEvent("travel_started", [Text("previous", previousScene), Text("next", newScene)]);

    public void LogOnTravelCompletedEvent(string previousScene, string newScene)
    {
        // Set before the event is logged, so travel_completed and the events after it carry the
        // new scene; the next completed travel replaces it.
        analytics.AddGlobalParameter(Text("scene", newScene));
        analytics.LogEvent("travel_completed", [Text("previous", previousScene), Text("next", newScene)]);
    }

    public void LogTaskStart(string task, string? data, CropLimit crop)
    {
        // The lower-case name must be built just as in LogTaskFinish, which names this event as
        // its blocker; eventMarks compares names exactly.
        analytics.LogEvent("task_start_" + task.ToLower(CultureInfo.CurrentCulture), [Data(data, crop)]);
        AnalyticsLogger.App.Info("Log task '{0}' started", Describe(task, data));
    }

    public void LogTaskFinish(string task, long milliseconds, string? data, CropLimit crop)
    {
        var name = task.ToLower(CultureInfo.CurrentCulture);
        // The second argument is the blocking event. For the task "LoadMap", "task_loadmap" waits
        // while "task_start_loadmap" is still undelivered, so a finish does not overtake its
        // start. If no start was logged, nothing holds it back.
        analytics.LogEvent("task_" + name, "task_start_" + name, [Data(data, crop), analytics.CreateParameter("elapsed", milliseconds)]);
        AnalyticsLogger.App.Info("Log task '{0}' finished in '{1}' ms", Describe(task, data), milliseconds);
    }

    public void LogRoomJoinEvent(string roomName) => analytics.LogEvent("on_room_join", [Text("room", roomName)]);

    public void LogLobbyJoinEvent(string roomName) => analytics.LogEvent("on_lobby_join", [Text("room", roomName)]);

    /// <summary>
    /// Used for the log text only: "Load" with the data "map" reads "Load_map", while blank data
    /// leaves the task name alone.
    /// </summary>
    private static string Describe(string task, string? data) => string.IsNullOrWhiteSpace(data) ? task : $"{task}_{data}";

    // The desktop reports the managed heap; it keeps no figure for textures.
    private static long TotalReserved => GC.GetGCMemoryInfo().TotalCommittedBytes;

    /// <summary>
    /// Passing false reads the current figure without forcing a collection, so logging a scene does
    /// not cause a pause of its own.
    /// </summary>
    private static long Allocated => GC.GetTotalMemory(forceFullCollection: false);

    private static double TextureMemory => 0;

    private void OnSceneLoaded(string scene)
    {
        // The committed total dates from the last garbage collection, while the allocated figure
        // is current and can be the larger one. Math.Max then keeps "reserved" from going
        // negative: 50 committed and 60 allocated give 0, not -10.
        analytics.LogEvent("perf_men",
        [
            Text("scene", scene), analytics.CreateParameter("total", TotalReserved), analytics.CreateParameter("allocated", Allocated),
            analytics.CreateParameter("reserved", Math.Max(0, TotalReserved - Allocated)),
        ]);
        analytics.LogEvent("perf_men_tex", [Text("scene", scene), analytics.CreateParameter("total", TotalReserved), analytics.CreateParameter("current", TextureMemory)]);
        AnalyticsLogger.App.Info(
            "Log on scene {0} loaded event. Total reserved memory {1}. Current texture memory {2}", scene, TotalReserved, TextureMemory);
    }

    private IOnlineSystemAnalyticsParameter Text(string name, string value) => analytics.CreateParameter(name, value, CropLimit.CropFromLeft);

    /// <summary>
    /// Blank data gives null instead of an empty parameter, and ProcessEventParams drops null
    /// entries.
    /// </summary>
    private IOnlineSystemAnalyticsParameter? Data(string? data, CropLimit crop) =>
        string.IsNullOrWhiteSpace(data) ? null : analytics.CreateParameter("data", data, crop);
}

/// <summary>
/// Named as the null service in the Service attribute of IAppAnalyticsService; it accepts each
/// call, logs nothing and keeps no state.
/// </summary>
public sealed class NullAppAnalyticsService : IAppAnalyticsService
{
    public void LogOnLogin() { }

    public void LogOnLogout() { }

    public void LogOnPause(bool pause) { }

    public void LogOnApplicationExit() { }

    public void LogOnStartupScene() { }

    public void LogOnEntryScene() { }

    public void LogOnLoginScene() { }

    public void LogOnLobbyScene() { }

    public void LogOnGameScene() { }

    public void LogOnTravelStartedEvent(string previousScene, string newScene) { }

    public void LogOnTravelCompletedEvent(string previousScene, string newScene) { }

    public void LogTaskStart(string task, string? data, CropLimit crop) { }

    public void LogTaskFinish(string task, long milliseconds, string? data, CropLimit crop) { }

    public void LogRoomJoinEvent(string roomName) { }

    public void LogLobbyJoinEvent(string roomName) { }
}

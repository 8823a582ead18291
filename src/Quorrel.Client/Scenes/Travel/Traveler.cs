using Quorrel.Assets;

namespace KorvaneLib;

/// <summary>
/// Takes the game from one scene to another, one travel at a time. A request made during a travel interrupts it and replaces any that
/// waits, so the queue never holds more than the running request and the newest.
/// </summary>
public partial class Traveler : PersistentSingleton<Traveler, ShowInHierarchy>
{
    private readonly Queue<TravelConfig> pendingTravels = new(2);
    private readonly OnDemandServiceBridge<IAppEventService> appEventService = new();
    private bool interrupt;
    private TravelState travelState = TravelState.Intro;

    /// <returns>True to hold the travel back for another frame.</returns>
    public delegate bool PreTravelBlockedDelegate(TravelConfig travel);

    public delegate void OnTravelFinishedDelegate();

    public static event PreTravelBlockedDelegate? OnPreTravelBlocked;

    /// <summary>One-shot: raised when the running or the next travel ends, interrupted or not, and then cleared.</summary>
    public static event OnTravelFinishedDelegate? OnTravelFinished;

    /// <summary>The target of the travel that started last.</summary>
    public static string? LastScene { get; private set; }

    /// <summary>True from the start of a travel, or of an intro ahead of one, until the queue is empty or the travel is interrupted.</summary>
    public static bool IsTraveling { get; private set; }

    /// <summary>True while the new scene runs its travel-complete tasks and during the outro.</summary>
    public static bool IsPreparingScene { get; private set; }

    public TravelConfig? CurrentTravel { get; private set; }

    public static void TravelToScene(TravelConfig? travelData)
    {
        if (string.IsNullOrEmpty(travelData?.SceneName))
        {
            WarnStatic("Can not travel to null or empty scene. Travel aborted.");
        }
        else if (Current is { } traveler && GameClient.Current is { } client)
        {
            traveler.TravelTo(client.OnTravelToScene(travelData));
        }
    }

    /// <summary>Makes the running travel skip the rest of its loading and its outro.</summary>
    public static void Interrrupt(bool clearUI)
    {
        if (Existing is not { } traveler)
        {
            return;
        }

        traveler.interrupt = traveler.pendingTravels.Count > 0;
        IsTraveling = IsPreparingScene = false;
        if (clearUI)
        {
            traveler.ClearUI();
        }
    }

    public static void CancelDownload() => AssetBundleManager.Current?.CancelDownload();

    public static void LogStatic(string message, string? sceneName = null) => Current?.Log(message, sceneName);

    public static void WarnStatic(string message, string? sceneName = null) => Current?.Warn(message, sceneName);

    public static void FatalStatic(string message, Exception exception, string? sceneName = null) =>
        Current?.Fatal(message, exception, sceneName);

    /// <summary>Ends the travelling state of an intro that was started for a room join which never came.</summary>
    public void EnsureTravelState()
    {
        if (pendingTravels.Count == 0)
        {
            IsTraveling = false;

            // Or the next travel would take that intro for its own, and run with nothing covering the screen.
            introStyle = null;
        }
    }

    public void OnRoomJoined(ServerRoom room)
    {
        if (room.IsGame)
        {
            GoToGame();
        }
        else
        {
            GoToLobby();
        }
    }

    public void GoToGame() => TravelToScene(TravelConfig.Default(BaseScene.GetGameSceneName()));

    public void GoToLobby() => TravelToScene(TravelConfig.Default(ProjectSettings.SceneSettings.LobbySceneName));

    public void Log(string message, string? sceneName = null) => KVLog.L(LogCat.Traveler, "[{0}] {1}", LogPrefix(sceneName), message);

    public void Warn(string message, string? sceneName = null) => KVLog.W(LogCat.Traveler, "[{0}] {1}", LogPrefix(sceneName), message);

    public void Fatal(string message, Exception exception, string? sceneName = null) =>
        KVLog.F(LogCat.Traveler, exception, "[{0}] {1}", LogPrefix(sceneName), message);

    private string LogPrefix(string? sceneName) => string.IsNullOrEmpty(sceneName) ? CurrentTravel?.SceneName ?? "" : sceneName;

    private void TravelTo(TravelConfig travel)
    {
        if (pendingTravels.TryPeek(out var running))
        {
            interrupt = true;
            pendingTravels.Clear();
            pendingTravels.Enqueue(running);
        }

        Log("TravelToScene", travel.SceneName);
        pendingTravels.Enqueue(travel);
        if (pendingTravels.Count == 1)
        {
            ProcessTravelQueue().Forget();
        }
    }

    private async FrameTask ProcessTravelQueue()
    {
        while (pendingTravels.TryPeek(out var travel))
        {
            Log("Processing Queue", travel.SceneName);
            IsTraveling = true;
            try
            {
                await TravelToWorker(travel);
            }
            catch (Exception exception)
            {
                // The request must still leave the queue, or no travel would ever start again.
                Fatal("Travel failed", exception);
            }

            var finished = OnTravelFinished;
            OnTravelFinished = null;
            foreach (var subscriber in Delegate.EnumerateInvocationList(finished))
            {
                EngineLog.Guard(subscriber.Invoke);
            }

            interrupt = false;
            pendingTravels.Dequeue();
        }

        Log("Processing Queue", "End");
        EndRunOfTravels();
    }

    private void EndRunOfTravels()
    {
        introStyle = null;
        IsPreparingScene = IsTraveling = false;
        loadingBundle?.Unload(true);
        loadingBundle = null;

        AssetBundleManager.Current?.DumpLoadedAssetBundles();
        GlobalEventManager.DumpEventInfo();
        GameClient.Current?.Shouter?.DumpBanks();
        GameClient.Current?.ProcessPendingReconnect();
    }
}

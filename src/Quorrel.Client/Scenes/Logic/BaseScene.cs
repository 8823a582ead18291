using System.Collections;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Scenes;

/// <summary>
/// What a scene does however it is drawn. It is no base class: the scene objects of both generations each own one, and forward their
/// life cycle to it.
/// </summary>
public sealed partial class BaseScene
{
    private SceneBehaviour owner = null!;
    private RoutineJobQueue? JobQueue { get; set; }
    private bool hasUnloadJob;
    private bool updateNotificationsOnNextTick;

    public delegate int OnGatherUnreadCountDelegate();

    public delegate void OnNotificationsUpdatedDelegate(int total);

    public delegate bool OnHandleThemeDelegate(MultiGate gate);

    /// <summary>Each screen that owns unread items adds a function that counts them.</summary>
    public event OnGatherUnreadCountDelegate? OnGatherUnreadCount;

    public event OnNotificationsUpdatedDelegate? OnNotificationsUpdated;

    public event OnHandleThemeDelegate? OnHandleTheme;

    /// <summary>The scene object that owns this: the one that was current when this was first asked, at its creation.</summary>
    public IScene? CurrentScene => field ??= GameController.GetCurrentScene();

    public GameClient? GameClient => GameClient.Current;

    public IShouter? CurrentShouter => GameClient?.Shouter;

    public string? SceneName { get; init; }

    public ICameraAdapter? MainCamera { get; set; }

    public Vector3 InitialCameraPos { get; set; }

    public Camera? CurrentCamera { get; private set; }

    public ScreenAspectRatio AspectRatio { get; private set; } = ScreenAspectRatio.Unknown;

    public LoadingSreenManager? LoadingScreen { get; private set; }

    public bool IsSceneReady { get; set; }

    /// <summary>What takes over a part of the scene's life, such as the entry's start-up; null for most scenes.</summary>
    public ISceneLife? Life { get; set; }

    /// <summary>Purchases and toasts hold back while a loading popup is shown.</summary>
    public bool IsLoadingPopupOpen { get; set; }

    public bool IsShowingCampaign => false;

    public bool PurchaseFeedbackMuted { get; private set; }

    /// <summary>The total last announced; -1 at first, so that the first count is always announced.</summary>
    public int NotificationsCount { get; set; } = -1;

    public bool IsLogin => IsScene(SceneType.Login);

    public bool IsLobby => IsScene(SceneType.Lobby);

    public bool IsGame => IsScene(SceneType.Game);

    public bool IsEntry => IsScene(SceneType.Entry);

    /// <summary>Either nothing or the damping reversed, at random.</summary>
    public static float GetRandDamp(float baseDamp) => Rng.Range(-1, 1) * baseDamp;

    public bool IsScene(SceneType type) => CurrentScene is { } scene && (scene.GetSceneType() & type) == type;

    /// <summary>The scene's waking: it becomes the current scene, with its own job queue and its camera's measures.</summary>
    public void Awake(IScene? scene, SceneBehaviour sceneObject)
    {
        GameController.SetCurrentScene(scene);
        InitializeJobQueue(sceneObject);
        InitializeData();
    }

    /// <summary>A frame of the scene: the unread count when it was asked for, the listeners let go, and the back key.</summary>
    public void Tick()
    {
        OnUpdateNotifications();
        OnClearListeners();
        OnCheckBackButton();
    }

    /// <summary>The scene's end: its jobs stop and whatever it left locked or muted is lifted.</summary>
    public void Stop()
    {
        StopJobQueue();
        ResetData();
    }

    public void InitializeJobQueue(SceneBehaviour sceneObject)
    {
        owner = sceneObject;
        JobQueue = new RoutineJobQueue(owner).Start();
    }

    public void InitializeData()
    {
        if (IsLobby)
        {
            GameClient?.ClearKorvaneIdCache();
        }

        CurrentCamera = ScreenUtils.GetCamera();
        AspectRatio = CurrentCamera == null ? ScreenAspectRatio.Unknown : ScreenUtils.GetAspectRatio(CurrentCamera.Aspect);
        CoreLogger.Scenes.Info("Base Scene OnAwake; AspectRatio: {0}", AspectRatio);
    }

    public void InitializeLoadingScreen()
    {
        if (CurrentScene?.LoadingScreenTemplate is not { } template)
        {
            return;
        }

        var instance = ActiveContainer.Instantiate(template);
        LoadingScreen = instance.GetComponent<LoadingSreenManager>();
        if (LoadingScreen is null)
        {
            instance.Destroy();
        }
    }

    public void InitializeManagers()
    {
        Rewards.RankingManager.GetInstance();
        CurrentScene?.SetupBackground();
    }

    public void StopJobQueue()
    {
        InitialJobQueue?.Stop();
        JobQueue?.Stop();
    }

    /// <summary>Lifts whatever a scene may have left locked or muted.</summary>
    public void ResetData()
    {
        SceneMutexes.CameraFreezeMutexStatic?.Reset();
        SceneMutexes.BlockInputMutexStatic?.Reset();
        GameController.Current?.UnMuteNotifications(force: false, animate: true, particles: true);
        Quorrel.Missions.MissionsManager.UnmuteNotifications(false);
    }

    public void OnCheckBackButton() => CurrentScene?.CheckForBackButton();

    /// <summary>Asks for a recount of the unread items. Any number of calls in a frame make one recount.</summary>
    public void UpdateNotifications() => updateNotificationsOnNextTick = true;

    public void ForceUpdateNotification(int count) => OnNotificationsUpdated?.Invoke(count);

    public void OnUpdateNotifications()
    {
        if (!updateNotificationsOnNextTick)
        {
            return;
        }

        updateNotificationsOnNextTick = false;
        var total = 0;
        foreach (var gather in Delegate.EnumerateInvocationList(OnGatherUnreadCount))
        {
            total += gather();
        }

        if (total != NotificationsCount)
        {
            NotificationsCount = total;
            OnNotificationsUpdated?.Invoke(total);
        }
    }

    public bool ShouldHandleTheme(MultiGate gate) =>
        OnHandleTheme?.GetInvocationList().Cast<OnHandleThemeDelegate>().Any(handles => handles(gate)) ?? false;

    /// <summary>Keeps the mini-game hidden until every caller has called <see cref="ShowMiniGame"/>.</summary>
    public void HideMiniGame() => SceneMutexes.MiniGameMutexStatic?.Acquire();

    public void ShowMiniGame() => SceneMutexes.MiniGameMutexStatic?.Release();

    public void MuteFeedbackAfterPurchase() => PurchaseFeedbackMuted = true;

    public void UnmuteFeedbackAfterPurchase() => PurchaseFeedbackMuted = false;

    /// <summary>Queues an unload, which absorbs every further request until it has run.</summary>
    public void UnloadUnusedAssets()
    {
        if (!hasUnloadJob)
        {
            hasUnloadJob = true;
            JobQueue?.EnqueueJob(Unload());
        }

        IEnumerator Unload()
        {
            yield return PackagedResources.UnloadUnused();
            hasUnloadJob = false;
        }
    }
}

using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>
/// Shows short notices in the top-right corner: at most three at once, the newest sliding in at the top and pushing the older ones
/// down, and leaving one at a time from the bottom when their time runs out or the player taps them.
/// </summary>
public partial class ToastManager : PersistentSingleton<ToastManager, ShowInHierarchyNoSpawn>, UITypes.IInputHandler, UITypes.IInputGenerator
{
    public delegate bool ValidateToastDelegate(ToastData toast);

    public const string TemplatePath = "Templates/Widgets/ToastManager";
    public const string SlotPath = "AnchorTopRight/ToastPosition";
    public const int MAX_SIMULTANEOUS_TOASTS = 3;
    public const float TOAST_SHOW_ANIMATION_TIME = 0.6f;
    public const float TOAST_HIDE_ANIMATION_TIME = 0.3f;

    private static bool isInitialized;

    private readonly Queue<ToastData> dataQueu = [];
    private readonly List<WidgetToast> showingToasts = [];
    private readonly Transform?[] positions = new Transform?[MAX_SIMULTANEOUS_TOASTS];

    private SceneObjectPool.Pool? toastsPool;

    /// <summary>The toast widget template; set by the manager's own template.</summary>
    public Template? toastTemplate { get; set; }

    /// <summary>Every new toast must pass each of these, in the order they were added.</summary>
    public event ValidateToastDelegate? OnValidateToast;

    public IReadOnlyList<WidgetToast> ShowingToasts => showingToasts;

    public int QueuedCount => dataQueu.Count;

    /// <summary>Builds the manager once, from the game's own template when it has one.</summary>
    public static void InitializeToastManager()
    {
        if (isInitialized && Existing != null)
        {
            return;
        }

        var template = Redirector.GameExists(TemplatePath)
            ? Redirector.LoadResourceGame<Template>(TemplatePath)
            : Redirector.LoadResource<Template>(TemplatePath);
        if (template?.Instantiate().GetComponent<ToastManager>() is { } manager)
        {
            manager.MakePersistent();
            isInitialized = true;
        }
    }

    public static void FireToast(
        MessageToastData.MessageType type, string? title, string? message, float delay,
        WidgetToast.OnManualDismissDelegate? onManualDismiss = null) =>
        Current?.AddNewToastData(new MessageToastData(type, title, message, delay, onManualDismiss));

    public static void FireInfoToast(string? title, string? message) => FireToast(MessageToastData.MessageType.Info, title, message, 3);

    public static void FireErrorToast(string? title, string? message) => FireToast(MessageToastData.MessageType.Error, title, message, 3);

    /// <summary>
    /// The game server's achievements. The toast has a layout for them, but the game shows none: an achievement is only checked, and
    /// an invalid one is dropped like a valid one.
    /// </summary>
    public void AddNewToastData(Rewards.AchievementSimple? achievement) => _ = achievement?.IsValid;

    public void AddNewToastData<T>(T data) where T : ToastData
    {
        if (OnValidateToast is { } validators)
        {
            foreach (ValidateToastDelegate validate in validators.GetInvocationList())
            {
                if (!validate(data))
                {
                    return;
                }
            }
        }

        dataQueu.Enqueue(data);
    }

    /// <summary>Offers every toast for dismissal: only the lowest leaves now, the others by their own time.</summary>
    public void DismissAll()
    {
        foreach (var toast in showingToasts.ToArray())
        {
            DismissToast(toast);
        }
    }

    public void DismissToast(WidgetToast toast)
    {
        if (!toast.Last)
        {
            return;
        }

        toast.Last = false;
        showingToasts.Remove(toast);
        toast.HideAction(TOAST_HIDE_ANIMATION_TIME, () =>
        {
            UpdateLast();
            ReturnToPool(toast);
        });
    }

    /// <summary>The toasts, for the input tree of a legacy scene.</summary>
    public List<UITypes.IInputHandler> GenerateInputList()
    {
        var handlers = KorvaneLib.Node.GetAllChildrenInputProcessors<UITypes.IInputHandler>(SceneObject, 1, includeInactive: false, includeSelf: false);
        handlers.Sort(Widget.WidgetInputSorter.Instance);
        return handlers;
    }

    /// <summary>Takes input only while a toast is shown.</summary>
    public bool HandleInput(UITypes.InputData data, UITypes.InputNode node) => showingToasts.Count > 0 && node.HandleInput(data);

    /// <summary>Above every other handler.</summary>
    public int GetInputOrder() => int.MaxValue - 1000;

    /// <summary>
    /// Whether the older match's table is covered by what no toast may stand over: the card of a player who stepped away, or the wait
    /// for the other players. New toasts wait in the queue meanwhile, and those shown take no tap.
    /// </summary>
    internal static bool MatchHoldsToasts() =>
        GameController.GetCurrentScene() is KorvaneLib.GameScene scene && (scene.ManualAbsentActive || scene.IsWaitingForUsers);

    protected override void OnAwake()
    {
        base.OnAwake();
        for (var slot = 0; slot < MAX_SIMULTANEOUS_TOASTS; slot++)
        {
            positions[slot] = Node.GetChildTransform(SlotPath + slot);
        }

        toastsPool = SceneObjectPool.Current?.InitPool(toastTemplate, new SceneObjectPool.PoolConfig(
            MAX_SIMULTANEOUS_TOASTS, 0, SceneObjectPool.PoolBehaviorType.AutoGrow | SceneObjectPool.PoolBehaviorType.Persistent));
    }

    protected override void OnLateUpdate()
    {
        if (dataQueu.Count > 0 && !Traveler.IsTraveling && showingToasts.Count < MAX_SIMULTANEOUS_TOASTS && !MatchHoldsToasts())
        {
            ShowNext();
        }

        // Backwards, as a dismissal takes the toast out of the list.
        var now = Clock.RealTime;
        for (var i = showingToasts.Count - 1; i >= 0; i--)
        {
            var toast = showingToasts[i];
            if (now > toast.ShowTime + (toast.Data?.Delay ?? 0))
            {
                DismissToast(toast);
            }
        }
    }

    protected override void OnTravelToSceneStarted(string currentScene, string newScene)
    {
        base.OnTravelToSceneStarted(currentScene, newScene);
        DismissAll();
    }

    private void ShowNext()
    {
        if (TakeFromPool() is not { } toast)
        {
            return;
        }

        toast.ResetSortingOrder();
        toast.OnManualDismiss = DismissToast;
        toast.InitData(this, dataQueu.Dequeue());
        foreach (var shown in showingToasts)
        {
            if (shown.Position < MAX_SIMULTANEOUS_TOASTS - 1)
            {
                shown.Position++;
                shown.MoveAction(SlotPosition(shown.Position), TOAST_SHOW_ANIMATION_TIME);
                shown.IncreaseSortingOrder();
                shown.Last = true;
            }
        }

        toast.Last = true;
        toast.Position = 0;
        showingToasts.Add(toast);
        toast.ShowAction(SlotPosition(0), TOAST_SHOW_ANIMATION_TIME);
        UpdateLast();
        WidgetContainer.ClearInputCache();
    }

    private void UpdateLast()
    {
        WidgetToast? lowest = null;
        foreach (var toast in showingToasts)
        {
            toast.Last = false;
            if (lowest is null || toast.Position > lowest.Position)
            {
                lowest = toast;
            }
        }

        lowest?.Last = true;
    }

    private Vector2 SlotPosition(int slot) => (positions[slot] ?? Transform).Position.XY();

    private WidgetToast? TakeFromPool()
    {
        var toast = toastsPool?.Request(Transform)?.GetComponent<WidgetToast>();
        toast?.SceneObject.SetActive(true);
        return toast;
    }

    private void ReturnToPool(WidgetToast toast) => toastsPool?.Return(toast.SceneObject);
}

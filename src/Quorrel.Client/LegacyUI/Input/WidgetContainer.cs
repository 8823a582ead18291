using Korvane.SDK.Profiling.ScriptProfiler;
using Korvane.SDK.Events;
using Quorrel.Support;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>
/// Owns a legacy screen's widgets for input. Each frame every live container asks whether it may take input, and if so reads the touch or
/// the mouse, detects long presses, and passes the input down its cached tree of widgets; what no widget consumes reaches its own
/// touch operations.
/// </summary>
public partial class WidgetContainer : Node, IInputGenerator
{
    public const int CONTAINER_ORDER_DEFAULT = 0;
    public const int CONTAINER_ODER_CHAT = 10;
    public const int CONTAINER_ORDER_PRIORITY = 10;
    public const float LONG_PRESS_THRESHOLD = 0.5f;
    public const float MOUSE_HOOVER_THRESHOLD = 100.0f;
    public const float INPUT_GENERATION_THRESHOLD = 0.2f;

    /// <summary>The input chain is broken: no widget can take this input any more. Each container's dispatch starts with it clear.</summary>
    internal static bool breakInputChain;

    private static readonly ContainerSorter containerSorter = new();

    [InjectionPoint] private readonly ServiceBridge<ICommandService> commandService = null!;

    private StatHandle<ICheckInputStat>? checkInputStat;
    private StatHandle<IHandleInputStat>? handleInputStat;
    private float inputCacheDirtyTimestamp;
    private bool inputCacheDirty;
    private Vector3? prevMousePosition;
    private InputNode? rootInputNode;

    public interface ICheckInputStat : IFrameMarker;

    public interface IHandleInputStat : IFrameMarker;

    /// <summary>True when there is no current scene, its input is blocked, or its logic is not ready yet.</summary>
    public static bool InputBlocked => CurrentScene is not { } scene || scene.IsInputBlocked || scene.BaseScene is not { IsSceneReady: true };

    /// <summary>Containers below this one in the stack get no input.</summary>
    public bool EatInput { get; set; } = true;

    public virtual bool EatingInput { get => EatInput; set => EatInput = value; }

    /// <summary>Sorts above every container without the flag.</summary>
    public bool AlwaysOnTop { get; set; }

    /// <summary>Takes the input even over an element of the canvas UI.</summary>
    public bool IgnoreCanvasInput { get; set; }

    /// <summary>Takes input whatever blocks it, except an open in-app dialog or help-center menu.</summary>
    public bool AlwaysCaptureInput { get; set; }

    /// <summary>When set, only this object's subtree takes input in the container.</summary>
    public SceneObject? InputFocus { get; private set; }

    public virtual int GetContainerSortingOrder() => CONTAINER_ORDER_DEFAULT;

    public override int GetUpdateOrder() => GetContainerSortingOrder();

    public static void ClearInputCache()
    {
        var now = Clock.Time;
        foreach (var container in openWidgetContainers)
        {
            if (container != null && !container.inputCacheDirty)
                (container.inputCacheDirty, container.inputCacheDirtyTimestamp) = (true, now + INPUT_GENERATION_THRESHOLD);
        }
    }

    public static void SortContainers() => SortContainers(containerSorter);

    public static void SortContainers(IComparer<WidgetContainer> comparer)
    {
        openWidgetContainers.Sort(comparer);
        ClearInputCache();
    }

    public virtual bool CheckInputs()
    {
        if (NativeDialog.IsShowing || ZendeskMenu.IsShowing)
            return false;
        if (AlwaysCaptureInput)
            return true;
        if (InputBlocked)
            return Blocked("InputBlocked by Scene");
        if (GameController.Instance.BlockInputForAd)
            return Blocked("InputBlocked by Ad");
        if (Traveler.IsTraveling)
            return Blocked("InputBlocked by Traveler");
        if (openWidgetContainers.Count == 0)
            return Blocked("InputBlocked No containers");

        for (var i = openWidgetContainers.Count - 1; i >= 0; i--)
        {
            var container = openWidgetContainers[i];
            if (container == this)
                return true;
            if (container != null && container.EatInput)
                return false;
        }

        return true;
    }

    /// <returns>Whether the back key was consumed.</returns>
    public virtual bool OnBackButtonPressed() => false;

    public virtual void OnTouchBegan(InputData data)
    {
        Trace("OnTouchBegan", data);
        GlobalEventManager.TriggerEvent(new OnTouchBeganInputRoot(this, data));
    }

    public virtual void OnTouchEnded(InputData data)
    {
        Trace("OnTouchEnded", data);
        GlobalEventManager.TriggerEvent(new OnTouchEndedInputRoot(this, data));
    }

    public virtual void OnTouchMoved(InputData data) => Trace("OnTouchMoved", data);

    public virtual List<IInputHandler> GenerateInputList()
    {
        var focused = InputFocus != null;
        var start = focused ? InputFocus! : SceneObject;
        var handlers = GetAllChildrenInputProcessors<IInputHandler>(start, 1, includeInactive: focused, includeSelf: false);
        if (CurrentScene?.GetInputProcessors() is { } sceneWide)
            handlers.AddRange(sceneWide);
        handlers.Sort(Widget.WidgetInputSorter.Instance);
        if (!focused && GetComponent<Widget>() is { } own)
            handlers.Add(own);
        return handlers;
    }

    public virtual void HandleInput()
    {
        if (GenerateInputData() is not { } input)
            return;
        if (!IgnoreCanvasInput && PointerEvents.IsPointerOverCanvas)
            return;
        Validate(input);
    }

    // A method of its own: the answer's lambda keeps the input, and the box for what it keeps would otherwise be made in every
    // frame of a screen at rest, touched or not.
    private void Validate(InputData input)
    {
        if (!GlobalEventManager.TriggerEvent(new InputValidateEvent(input, valid =>
            {
                if (valid)
                    DoHandleInput(input);
            })))
        {
            DoHandleInput(input);
        }
    }

    public virtual void BlockInput(float seconds) => CurrentScene?.BlockInput(seconds);

    public void BlockInput() => BlockInput(1);

    public virtual void BlockInputMutex() => CurrentScene?.BlockInputMutex();

    public virtual void UnblockInputMutex() => CurrentScene?.UnblockInputMutex();

    public virtual bool CheckOutside(Vector2 point) => !this.GetBoundsList().Exists(bounds => bounds.Contains2D(point));

    /// <summary>The container is on the open stack, where it takes input.</summary>
    public bool IsInputEnabled => openWidgetContainers.Contains(this);

    /// <summary>Puts the container on the open stack, or takes it off, and tells whoever follows the open widgets.</summary>
    public void EnableInput(bool enable)
    {
        var changed = false;
        if (enable && !openWidgetContainers.Contains(this))
        {
            openWidgetContainers.Add(this);
            commandService.Service.Trigger(new WidgetOpenEvent(this));
            changed = true;
        }
        else if (!enable && openWidgetContainers.Remove(this))
        {
            commandService.Service.Trigger(new WidgetCloseEvent(this));
            changed = true;
        }

        UpdateSortingOrder();
        if (changed)
            SortContainers();
    }

    /// <summary>
    /// A container that takes input as it comes up over others takes the release of a finger already down on a button beneath it,
    /// which would leave that button pressed and deaf to later taps: such presses are let go as it comes up.
    /// </summary>
    protected void DropPressesBeneath()
    {
        if (!EatInput)
            return;
        foreach (var beneath in openWidgetContainers)
        {
            if (beneath == null || beneath == this || beneath.IsDestroyed)
                continue;
            foreach (var button in beneath.GetComponentsInChildren<KorvaneLib.Button>())
            {
                if (button.Selected && !button.TouchPending)
                    button.UnTouch();
            }
        }
    }

    public void SetFocus(SceneObject? focus)
    {
        if (focus == null)
            return;
        InputFocus = focus;
        ClearInputCache();
    }

    public void ClearFocus()
    {
        InputFocus = null;
        ClearInputCache();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallbackPriotity(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ClearInputCache();
    }

    protected override void OnReset()
    {
        ClearInputCache();
        base.OnReset();
    }

    protected override void OnDie()
    {
        ClearInputCache();
        base.OnDie();
    }

    protected override void OnActiveChanged(bool enabled)
    {
        if (enabled)
            ClearInputCache();
        base.OnActiveChanged(enabled);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bool canTake;
        using (CheckInputStat.Start())
            canTake = CheckInputs();
        if (canTake)
        {
            using (HandleInputStat.Start())
                HandleInput();
        }
    }

    private StatHandle<ICheckInputStat> CheckInputStat => checkInputStat ??= ScriptProfiler.Create<ICheckInputStat>();

    private StatHandle<IHandleInputStat> HandleInputStat => handleInputStat ??= ScriptProfiler.Create<IHandleInputStat>();

    private static bool Blocked(string reason)
    {
        KVLog.L(LogCat.UITrackInput, reason);
        return false;
    }

    private void DoHandleInput(InputData input)
    {
        TrackInputStack = KVLog.IsEnabled(LogCat.UITrackInput);
        if (TrackInputStack)
            InitInputEvents();
        breakInputChain = false;
        Trace("HandleInput", input);

        if (input.IsHeld)
        {
            if (GenerateInputRootNode() is { } root && !root.HandleInput(input))
            {
                if (input.IsDown)
                    OnTouchBegan(input);
                else
                    OnTouchMoved(input);
            }
        }
        else if (input.IsUp && GenerateInputRootNode() is { } root && !root.HandleInput(input))
        {
            OnTouchEnded(input);
        }

        if (TrackInputStack)
            PopInputEvents();
    }

    private InputNode? GenerateInputRootNode()
    {
        if (rootInputNode is null || (inputCacheDirty && Clock.Time > inputCacheDirtyTimestamp))
        {
            (inputCacheDirtyTimestamp, inputCacheDirty) = (Clock.Time, false);
            using (ScriptProfiler.Scope<UIGenerateInputNode>())
                rootInputNode = InputNode.Build(this, null);
        }

        return rootInputNode;
    }

    private void Trace(string message, InputData? data)
    {
        if (TrackInputStack)
            PushInputEvent(this, message, data, indent: false);
    }

    /// <summary>
    /// Orders the open stack: a missing container first, then those without <see cref="AlwaysOnTop"/>, then by sorting order. Among
    /// equals the screen's own container comes first: it is the ground the screen's other containers lie on, even when it switched its
    /// input off and on again after they opened (the chat's quick messages do so), which puts it at the end of the stack.
    /// </summary>
    public sealed class ContainerSorter : IComparer<WidgetContainer>
    {
        public int Compare(WidgetContainer? x, WidgetContainer? y)
        {
            if (x == null)
                return -1;
            if (y == null)
                return 1;
            if (x.AlwaysOnTop != y.AlwaysOnTop)
                return x.AlwaysOnTop ? 1 : -1;
            var order = x.GetContainerSortingOrder().CompareTo(y.GetContainerSortingOrder());
            if (order != 0)
                return order;
            var xGround = x is KorvaneLib.SceneSprite2d;
            return xGround == y is KorvaneLib.SceneSprite2d ? 0 : xGround ? -1 : 1;
        }
    }
}

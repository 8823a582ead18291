using Korvane.SDK.Profiling.ScriptProfiler;
using Quorrel.Admin;
using Quorrel.Support;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>
/// Base of everything on a legacy screen that takes touches. Its container offers it each frame's input through the input tree; the
/// widget decides from its hit area and flags whether it handles it, whether the widgets inside see it first, and whether it is consumed.
/// </summary>
public partial class Widget : Node, IInputHandler, IInputGenerator
{
    private static readonly WidgetInputSorter widgetInputSorter = WidgetInputSorter.Instance;

    private StatHandle<IProcessInputStat>? processInputStat;
    private StatHandle<IHandleInputStat>? handleInputStat;

    public interface IProcessInputStat : IFrameMarker;

    public interface IHandleInputStat : IFrameMarker;

    /// <summary>Held moves inside the widget are reported as moves; such a widget never reports a long press.</summary>
    public bool MoveEventInside { get; set; }

    /// <summary>An input inside the widget goes to the widgets inside it first.</summary>
    public bool PropagateTouch { get; set; }

    public bool HasInput { get; set; } = true;

    /// <summary>A held input outside the widget still goes to the widgets inside it.</summary>
    public bool PropagateTouchPassThrough { get; set; }

    /// <summary>The widget runs its own touch operations even when a widget inside it consumed the input.</summary>
    public bool AlwaysCaptureInput { get; set; }

    public bool UseMaxBounds { get; set; }

    public bool UseColliderIfExists { get; set; }

    public bool InitialIgnoreBounds { get; set; }

    /// <summary>Scales the width and height of the hit area around its centre.</summary>
    public float ScaleBounds { get; set; } = 1;

    public bool ContainsEvenIfNotVisible { get; set; }

    /// <summary>Nothing in the toolkit calls it.</summary>
    public Action<Widget>? OnHover { get; set; }

    public virtual Renderer? Renderer { get; private set; }

    public virtual Collider2D? Collider { get; private set; }

    public virtual bool Ignore { get; private set; }

    /// <summary>Game time at which a camera last was about to draw the widget's object.</summary>
    public float LastRenderedTime { get; private set; }

    /// <summary>A press began on this widget and has not ended.</summary>
    public bool IsTouching { get; protected set; }

    protected StatHandle<IProcessInputStat> ProcessInputStat => processInputStat ??= ScriptProfiler.Create<IProcessInputStat>();

    protected StatHandle<IHandleInputStat> HandleInputStat => handleInputStat ??= ScriptProfiler.Create<IHandleInputStat>();

    public virtual bool ShowWidgetInfoOnLongPress() => AdminMenuGameView.ShouldShowWidgetInfoOnLongPress;

    public virtual int GetInputOrder() => this.GetLowestSortingOrderInChildren();

    public virtual List<IInputHandler> GenerateInputList()
    {
        var handlers = GetAllChildrenInputProcessors<IInputHandler>(SceneObject, 1, includeInactive: false, includeSelf: false);
        handlers.Sort(widgetInputSorter);
        return handlers;
    }

    public virtual bool CanHandleInput(InputData data)
    {
        if (!this.ValidSceneObject() || !IsActiveInHierarchy)
            return false;

        var contains = ContainsPoint(data.TouchPos);
        if (HasInput && !WidgetContainer.breakInputChain && contains)
            return true;

        if (WidgetContainer.TrackInputStack)
        {
            WidgetContainer.PushInputEvent(
                this, $"CanHandleInput false => HasInput:{HasInput}, WidgetContainer.breakInputChain:{WidgetContainer.breakInputChain}, ContainsPoint:{contains}",
                null, indent: false);
        }

        return false;
    }

    public virtual bool HandleInput(InputData data, InputNode node)
    {
        var consumed = false;
        if (data.IsHeld)
        {
            if (CanHandleInput(data))
            {
                using (HandleInputStat.Start())
                {
                    var heard = GlobalEventManager.TriggerEvent(
                        new HandleInputValidateEvent(this, valid => consumed = valid ? DoHandleInput(data, node) : consumed));
                    if (!heard)
                        consumed = DoHandleInput(data, node);
                }
            }
            else if (IsTouching)
            {
                OnTouchMoved(data);
            }
            else if (ShouldPropagateTouchPassThrough())
            {
                consumed = node.HandleInput(data);
            }
        }
        else if (data.IsUp)
        {
            node.HandleInput(data);
            if (IsTouching)
                OnTouchEnded(data);
        }

        return consumed || WidgetContainer.breakInputChain;
    }

    public virtual Bounds GetBounds() => ComponentExt.GetBounds(this);

    public virtual Bounds GetMaxBounds(string[]? ignore = null) => ComponentExt.GetMaxBounds(this, ignore);

    public virtual void OnTouchBegan(InputData data)
    {
        Trace("OnTouchBegan", data);
        IsTouching = true;
    }

    public virtual void OnTouchMoved(InputData data) => Trace("OnTouchMoved", data);

    /// <returns>Whether the long press was handled, which ends the press for this widget.</returns>
    public virtual bool OnTouchLongPress(InputData data)
    {
        Trace("OnLongPress", data);
        return false;
    }

    public virtual void OnTouchEnded(InputData data)
    {
        Trace("OnTouchEnded", data);
        IsTouching = false;
    }

    public virtual void UnTouch()
    {
        Trace("UnTouch", null);
        IsTouching = false;
    }

    public virtual bool CheckContainsPoint(Vector2 point)
    {
        if (!ContainsEvenIfNotVisible && !this.IsVisible())
            return false;
        if (UseColliderIfExists && Collider != null)
            return Collider.Contains(point);
        return GetWidgetBounds().Contains2D(point);
    }

    public virtual Bounds GetWidgetBounds()
    {
        if (UseColliderIfExists && Collider != null && Collider.IsActiveAndEnabled)
            return Collider.Bounds;

        var bounds = UseMaxBounds ? GetMaxBounds() : GetBounds();
        if (ScaleBounds != 1)
            bounds.Size = new Vector3(bounds.Size.X * ScaleBounds, bounds.Size.Y * ScaleBounds, bounds.Size.Z);
        return bounds;
    }

    public virtual bool ContainsPoint(Vector2 point) => CheckContainsPoint(point);

    public virtual bool ShouldPropagateTouch() => PropagateTouch && !WidgetContainer.breakInputChain;

    public virtual bool ShouldPropagateTouchPassThrough() => PropagateTouchPassThrough && !WidgetContainer.breakInputChain;

    /// <summary>Whether a widget container on this object or above it may take input now.</summary>
    public virtual bool CheckInputs()
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            foreach (var container in current.GetComponents<WidgetContainer>())
            {
                if (container.CheckInputs())
                    return true;
            }
        }

        return false;
    }

    public virtual bool CheckInputOutside(Vector2 point) => !this.GetBoundsList().Exists(bounds => bounds.Contains2D(point));

    /// <summary>From now until the next container's dispatch, no widget can take the input.</summary>
    public void BreakInputChain() => WidgetContainer.breakInputChain = true;

    public void IgnoreBounds(bool ignore)
    {
        this.SetIgnoreBounds(ignore);
        Ignore = ignore;
    }

    public bool Intersects(Widget other) => Intersect(GetBounds(), other.GetBounds());

    public bool ContainsOther(Widget other) => GetBounds().ContainsOther2D(other.GetBounds());

    public bool Contains(Vector2 point) => GetMaxBounds().Contains2D(point);

    public bool IsNear(Widget other, float threshold) =>
        Vector3.DistanceSquared(Transform.Position, other.Transform.Position) < threshold * threshold;

    /// <summary>The squared distance in x and y; no root is taken.</summary>
    public float SqrtDistTo(Vector2 point) => Vector2.DistanceSquared(Transform.Position.XY(), point);

    public float SqrtDistTo(Widget other) => SqrtDistTo(other.Transform.Position.XY());

    public void BlockInputMutex() => CurrentScene?.BlockInputMutex();

    public void UnblockInputMutex() => CurrentScene?.UnblockInputMutex();

    /// <summary>A diagnostic: the object's name and path, with a button that shares the path.</summary>
    public void ShowWidgetInfoDialog()
    {
        var message = $"Path: '{this.GetSceneObjectPath()}'";
        ShowDialog(
            Name, message, result =>
            {
                if (result == PopupGeneric.ResultCode.Accept)
                    KVPlugin.Instance.ShareController.Share(message, "", "", "", "");
            },
            hasCancel: false, locale: false, hasClose: true, onInit: null);
    }

    protected override void OnAwake()
    {
        Renderer = GetComponent<Renderer>();
        Collider = GetComponent<Collider2D>();
        WidgetContainer.ClearInputCache();
        base.OnAwake();
        if (InitialIgnoreBounds)
            IgnoreBounds(true);
        Camera.PreRender += NoteRendered;
        GlobalEventManager.TriggerEventConditional(() => new OnWidgetAwakeEvent(this));
    }

    protected override void OnReset()
    {
        WidgetContainer.ClearInputCache();
        base.OnReset();
    }

    protected override void OnDie()
    {
        Camera.PreRender -= NoteRendered;
        WidgetContainer.ClearInputCache();
        base.OnDie();
    }

    protected override void OnActiveChanged(bool enabled)
    {
        if (enabled)
            WidgetContainer.ClearInputCache();
        base.OnActiveChanged(enabled);
    }

    /// <summary>The widget's own handling of an input it can take. A plain widget consumes nothing by itself.</summary>
    protected virtual bool DoHandleInput(InputData data, InputNode node)
    {
        using var _ = ProcessInputStat.Start();
        var consumed = false;
        if (ShouldPropagateTouch() && node.HandleInput(data))
        {
            consumed = true;
            if (!AlwaysCaptureInput)
                return true;
        }

        if (data.IsDown)
        {
            OnTouchBegan(data);
        }
        else if (IsTouching)
        {
            if (MoveEventInside)
            {
                OnTouchMoved(data);
            }
            else if (data.IsLongPress)
            {
                if (ShowWidgetInfoOnLongPress())
                {
                    ShowWidgetInfoDialog();
                    UnTouch();
                }
                else if (OnTouchLongPress(data))
                {
                    UnTouch();
                }
            }
        }

        return consumed;
    }

    protected void Trace(string message, InputData? data)
    {
        if (WidgetContainer.TrackInputStack)
            WidgetContainer.PushInputEvent(this, message, data, indent: false);
    }

    private static bool Intersect(Bounds a, Bounds b) =>
        Vector3.LessThanOrEqualAll(a.Min, b.Max) && Vector3.LessThanOrEqualAll(b.Min, a.Max);

    // The widget's own object drawing is what counts; a camera that does not see its layer is no draw.
    private void NoteRendered(Camera camera)
    {
        if (Renderer is { IsActiveAndEnabled: true } renderer && renderer.IsDrawnBy(camera))
            LastRenderedTime = Clock.Time;
    }

    /// <summary>Puts the handler with the higher input order first.</summary>
    public sealed class WidgetInputSorter : IComparer<IInputHandler>
    {
        public static WidgetInputSorter Instance { get; } = new();

        public int Compare(IInputHandler? x, IInputHandler? y) => (y?.GetInputOrder() ?? 0).CompareTo(x?.GetInputOrder() ?? 0);
    }
}

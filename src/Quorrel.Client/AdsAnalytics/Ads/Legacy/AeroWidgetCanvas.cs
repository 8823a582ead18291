/*
 * Moves a craft from left to right in a frame listener, with its state deciding what each frame
 * does. OnStart places it and adds the listener, but it stays in INIT until the wait begun by
 * SetMovingDelay ends. At the far edge it starts another crossing or is destroyed through
 * AeroManager. Select takes it out of MOVING, opens the video view, plays the tween if one is set,
 * and then destroys it.
 */
using System.Numerics;
using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.AdsAnalytics;

/// <summary>A little craft that crosses the screen, once or a few times; tapped, it offers a rewarded video and flies off.</summary>
public sealed class AeroWidgetCanvas : Actor
{
    public enum AeroState
    {
        INIT = 0,
        MOVING = 1,
        REACHED_END = 2,
        SELECTED = 3,
    }

    public float moveSpeed = 300;
    public bool centerVertically;
    public float verticalOffsetBottom = 200;
    public float verticalOffsetTop = 300;
    public float horizontalOffset = 120;
    public bool cyclable;
    public int cycleCount = 1;
    public TweenSequencer? tweenSequencer;

    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;
    [InjectionPoint] private readonly ServiceBridge<IUpdateService> updateService = null!;

    private int cycle;
    private Vector3 initPoint;
    private Vector3 destinationPoint;
    private AeroState state;
    /// <summary>
    /// OnDie can come without OnStart; the flag keeps it from removing a listener that was not
    /// added.
    /// </summary>
    private bool listening;

    public AeroState State => state;

    public int Cycle => cycle;

    public Vector3 DestinationPoint => destinationPoint;

    /// <summary>Puts it at the left edge for a new crossing, at a new height, aimed at a new height beyond the right edge.</summary>
    public void Init(float x)
    {
        var camera = Camera.Main;
        // Draws a height at each call, so start and end differ unless centred. Without a camera
        // the screen coordinates serve as world ones.
        Vector3 World(float screenX) => camera?.ScreenToWorldPoint(new Vector2(screenX, Height())) ?? new Vector3(screenX, Height(), 0);
        initPoint = World(x - horizontalOffset) with { Z = 0 };
        // With a display 1000 wide and an offset of 120, the target lies at screen x 1120.
        destinationPoint = World(Display.Width + horizontalOffset) with { Z = 0 };
        Transform.Position = initPoint;
    }

    /// <remarks>The wait ends with the object.</remarks>
    public void SetMovingDelay(float seconds) => StartMoving(seconds).Forget(fault =>
    {
        // Cancellation is how the wait ends when the object is destroyed, so it is not logged.
        if (fault is not OperationCanceledException)
            EngineLog.Exception(fault);
    });

    public void SetNewCycle() => Init(initPoint.X);

    /// <summary>Stops, offers the video, and flies off once the offer is up.</summary>
    public void Select()
    {
        if (state == AeroState.SELECTED)
            return;

        // Set before the offer opens: OnFrame then stops moving the craft, and a further tap
        // returns early.
        state = AeroState.SELECTED;
        Offer().Forget(EngineLog.Exception);
    }

    protected override void OnStart()
    {
        base.OnStart();
        state = AeroState.INIT;
        updateService.Service.AddListener(OnFrame);
        listening = true;
        // Init expects screen pixels, so the placed position is converted first.
        Init(Camera.Main?.WorldToScreenPoint(Transform.Position).X ?? Transform.Position.X);
    }

    protected override void OnDie()
    {
        if (listening)
            updateService.Service.RemoveListener(OnFrame);
        base.OnDie();
    }

    private async FrameTask StartMoving(float seconds)
    {
        await FrameTask.DelaySeconds(seconds, DestroyToken);
        // A tap during the delay has already set SELECTED, and the craft must not start moving
        // after that.
        if (state == AeroState.INIT)
            state = AeroState.MOVING;
    }

    private void OnFrame(float delta)
    {
        if (state != AeroState.MOVING)
            return;

        if (Transform.Position.X >= destinationPoint.X)
        {
            ReachedEnd();
            return;
        }

        var toGo = destinationPoint - Transform.Position;
        var step = moveSpeed * delta;
        // Lands exactly on the target when the rest is shorter than a step, so the next frame sees
        // the end. Speed 300 and a delta of 0.02 give a step of 6; with 4 left it goes straight
        // there.
        Transform.Position = toGo.Length() <= step ? destinationPoint : Transform.Position + (Vector3.Normalize(toGo) * step);
    }

    private void ReachedEnd()
    {
        // The count includes the first crossing: with 3, cycles 0 and 1 start another and cycle 2
        // ends. A count of 0 or 1 gives one crossing.
        if (cyclable && cycle < cycleCount - 1)
        {
            cycle++;
            SetNewCycle();
            return;
        }

        state = AeroState.REACHED_END;
        AeroManager.Instance.DestroyAeroWidget(SceneObject);
    }

    private async FrameTask Offer()
    {
        await new UIViewRequest<PopupWatchVideoCanvas>().Execute(viewService.Service);
        if (tweenSequencer is null)
        {
            AeroManager.Instance.DestroyAeroWidget(SceneObject);
            return;
        }

        await tweenSequencer.ExecuteAsync(DestroyToken);
        AeroManager.Instance.DestroyAeroWidget(SceneObject);
    }

    /// <summary>
    /// On a display 1000 high, offsets of 200 and 300 give heights from 200 to 700.
    /// </summary>
    private float Height() => centerVertically ? Display.Height / 2f : Rng.Range(verticalOffsetBottom, Display.Height - verticalOffsetTop);
}

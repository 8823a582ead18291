using System.Collections;
using Quorrel.Fx;

namespace Quorrel.AdsAnalytics;

/// <summary>
/// The older screens' little craft that crosses the screen, once or a few times, at random heights; tapped, it stops, offers a
/// rewarded video in <see cref="PopupWatchVideo"/> and goes once the offer is up.
/// </summary>
public class AeroWidget : KorvaneLib.Button
{
    /// <summary>The older scenes' craft; the newer screens' one is the aero manager's own template.</summary>
    public const string TemplatePath = "Templates/Widgets/Legacy/AeroWidget";
    public const string AnimatorName = "AeroWidgetAnimation";
    public const string SelectedParameter = "Selected";

    private Animator? animator;
    private int cycle;
    private Vector3 initPoint;
    private Vector3 destinationPoint;
    private Routine? aeroRoutine;
    private AeroWidgetCanvas.AeroState state;

    /// <summary>Screen pixels a second.</summary>
    public float MoveSpeed { get; set; } = 300;

    public float VerticalOffsetBottom { get; set; } = 200;

    public float VerticalOffsetTop { get; set; } = 300;

    public float HorizontalOffset { get; set; } = 120;

    public bool Cyclable { get; set; }

    public int CycleCount { get; set; } = 1;

    public AeroWidgetCanvas.AeroState State => state;

    public int Cycle => cycle;

    public Vector3 DestinationPoint => destinationPoint;

    public void Init(float moveSpeed, float verticalOffsetBottom, float verticalOffsetTop, float horizontalOffset, bool cyclable, int cycleCount) =>
        (MoveSpeed, VerticalOffsetBottom, VerticalOffsetTop, HorizontalOffset, Cyclable, CycleCount) =
        (moveSpeed, verticalOffsetBottom, verticalOffsetTop, horizontalOffset, cyclable, cycleCount);

    /// <summary>Puts it off the left edge for a new crossing, at a new height, aimed at a new height beyond the right edge.</summary>
    public void Init(float x)
    {
        initPoint = World(x - HorizontalOffset, RandomHeight());
        destinationPoint = World(Display.Width + HorizontalOffset, RandomHeight());
        Transform.Position = initPoint;
    }

    public void SetMovingDelay(float seconds)
    {
        StopRoutine(aeroRoutine);
        aeroRoutine = StartRoutine(StartMoving(seconds));
    }

    public void SetNewCycle() => Init(Camera.Main?.WorldToScreenPoint(initPoint).X + HorizontalOffset ?? initPoint.X);

    /// <summary>Stops, offers the video, and goes once the offer has loaded.</summary>
    public void Select()
    {
        if (state == AeroWidgetCanvas.AeroState.SELECTED)
            return;

        state = AeroWidgetCanvas.AeroState.SELECTED;
        animator?.SetBool(SelectedParameter, true);
        OpenPopup<PopupWatchVideo>(_ => AeroManager.Instance.DestroyAeroWidget(SceneObject));
    }

    public override int GetInputOrder() => this.GetHighestSortingOrderInChildren();

    protected override void OnAwake()
    {
        base.OnAwake();
        animator = Transform.Find(AnimatorName)?.SceneObject.GetComponent<Animator>();
        OnTouched += _ => Select();
    }

    protected override void OnStart()
    {
        base.OnStart();
        state = AeroWidgetCanvas.AeroState.INIT;
        GameController.RegisterUpdateCallback(this);
        Init(Camera.Main?.WorldToScreenPoint(Transform.Position).X ?? Transform.Position.X);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (state != AeroWidgetCanvas.AeroState.MOVING)
            return;

        if (Transform.Position.X >= destinationPoint.X)
        {
            ReachedEnd();
            return;
        }

        var toGo = destinationPoint - Transform.Position;
        var step = MoveSpeed * Clock.DeltaTime;
        Transform.Position = toGo.Length() <= step ? destinationPoint : Transform.Position + (Vector3.Normalize(toGo) * step);
    }

    protected override void OnDie()
    {
        StopRoutine(aeroRoutine);
        base.OnDie();
    }

    private IEnumerator StartMoving(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (state == AeroWidgetCanvas.AeroState.INIT)
            state = AeroWidgetCanvas.AeroState.MOVING;
    }

    private void ReachedEnd()
    {
        if (Cyclable && cycle < CycleCount - 1)
        {
            cycle++;
            SetNewCycle();
            return;
        }

        state = AeroWidgetCanvas.AeroState.REACHED_END;
        AeroManager.Instance.DestroyAeroWidget(SceneObject);
    }

    private float RandomHeight() => Rng.Range(VerticalOffsetBottom, Display.Height - VerticalOffsetTop);

    private static Vector3 World(float screenX, float screenY) =>
        (Camera.Main?.ScreenToWorldPoint(new Vector2(screenX, screenY)) ?? new Vector3(screenX, screenY, 0)) with { Z = 0 };
}

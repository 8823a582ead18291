namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The turn timer drawn as a burning fuse beside the seat whose turn it is: the fuse shortens with the time left, its tip burns at
/// its end, and a label counts the whole seconds down.
/// </summary>
public class TimerMecha : Node
{
    private const float StoppedSeconds = 30;

    // A side's seconds stand inwards of its fuse, over the board, clear of the window's edge.
    private const float SideLabelInwards = 44;

    // The label's own turn undoes the timer's, so that the seconds read upright on every side. Each fuse burns along its edge of the
    // board from the corner of its seat: left to right along the bottom, down the left side, right to left along the top and up the
    // right side, so that it stays on the board.
    private static readonly (Vector3 Rotation, Vector2 LabelOffset, Vector3 LabelRotation)[] Placements =
    [
        // The local player's seconds stand on the row of the names below the board, in the gap between them, under the fuse
        // that lies along the board's foot rather than across it.
        (new Vector3(0, 0, 0), new Vector2(0, -28), Vector3.Zero),
        (new Vector3(0, 0, 270), new Vector2(3, SideLabelInwards), new Vector3(0, 0, 90)),
        (new Vector3(0, 0, 180), new Vector2(0, 3), new Vector3(0, 0, 180)),
        (new Vector3(0, 0, 90), new Vector2(3, SideLabelInwards), new Vector3(0, 0, 270)),
    ];

    private SceneObject? timer;
    private ToolkitSprite? mecha;
    private SceneObject? animatedMecha;
    private ToolkitText? timerLabel;
    private Bounds animatedMechaBounds;
    private float mechaSeconds;
    private float turnDuration;
    private float counterTime;
    private float originalXScale = 1;

    /// <summary>One place a table position, where the timer goes for that seat.</summary>
    public List<SceneObject?> TimerPositions { get; init; } = [];

    public float RemainingSeconds { get; private set; }

    public bool TimerActive { get; private set; }

    public bool FuseShown => mecha != null && mecha.SceneObject.ActiveSelf;

    public string? LabelText => timerLabel?.Text;

    public virtual void StartCountdown(float duration, int tablePosition)
    {
        FindParts();
        (turnDuration, mechaSeconds) = (duration, duration);
        RemainingSeconds = MathF.Round(duration, MidpointRounding.ToEven);
        counterTime = 0;
        TimerActive = true;
        ShowSeconds();
        timer?.SetActive(true);
        mecha?.SceneObject.SetActive(true);
        animatedMecha?.SetActive(true);
        Place(tablePosition);
    }

    public virtual void StopCountdown()
    {
        FindParts();
        TimerActive = false;
        RemainingSeconds = StoppedSeconds;
        counterTime = 0;
        mecha?.Transform.LocalScale = new Vector3(originalXScale, 1, 1);
        mecha?.SceneObject.SetActive(false);
        animatedMecha?.SetActive(false);
        timer?.SetActive(false);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        FindParts();
    }

    protected override void OnStart()
    {
        base.OnStart();
        FindParts();
        originalXScale = mecha?.Transform.LocalScale.X ?? 1;
        animatedMechaBounds = animatedMecha?.GetComponent<ToolkitSprite>()?.LocalBounds ?? default;
        PutTipAtFuseEnd();
        timer?.SetActive(false);
        GameController.RegisterUpdateCallback(this);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!TimerActive || RemainingSeconds <= 0)
            return;
        var delta = Clock.DeltaTime;
        counterTime += delta;
        mechaSeconds -= delta;
        if (counterTime >= 1)
        {
            RemainingSeconds--;
            counterTime--;
            ShowSeconds();
        }

        if (RemainingSeconds < 1)
        {
            mecha?.SceneObject.SetActive(false);
            animatedMecha?.SetActive(false);
            return;
        }

        mecha?.Transform.LocalScale = new Vector3(Math.Max(0, BurntToStep()) * originalXScale / turnDuration, 1, 1);
        PutTipAtFuseEnd();
    }

    /// <summary>
    /// The time left for the fuse as it was at the latest step of real time, and the frame of the next step asked for. The fuse
    /// burns down in steps of a couple of pixels, as the seats' rings empty, on the grid that they and the looping decorations step
    /// on: between them the screen of a player who is thinking stands still, instead of being drawn again at every frame for a fuse
    /// that has moved by a fraction of a pixel.
    /// </summary>
    private float BurntToStep()
    {
        var now = Clock.PreciseRealTime;
        var rate = CountdownTimerView.RingStepsPerSecond;
        var step = Math.Floor(now * rate);
        var sinceStep = (float)(now - step / rate);
        FrameLoop.AskFrameWithin((step + 1) / rate - now);
        return Math.Min(turnDuration, MathF.Ceiling((mechaSeconds + sinceStep) * rate) / rate);
    }

    private void Place(int tablePosition)
    {
        if (timer is null || tablePosition < 0 || tablePosition >= TimerPositions.Count || TimerPositions[tablePosition] is not { } place)
            return;
        var z = timer.Transform.Position.Z;
        timer.Transform.SetParent(place.Transform, keepWorldPosition: false);
        timer.Transform.LocalPosition = new Vector3(0, 0, z);
        var (rotation, offset, labelRotation) = Placements[tablePosition];
        timer.Transform.LocalEulerAngles = rotation;
        if (timerLabel != null)
        {
            timerLabel.Transform.LocalEulerAngles = labelRotation;
            timerLabel.Transform.LocalPosition = new Vector3(offset, 0);
        }
    }

    private void PutTipAtFuseEnd()
    {
        if (mecha == null || animatedMecha is null)
            return;
        var fuseWidth = mecha.LocalBounds.Size.X * mecha.Transform.LocalScale.X;
        animatedMecha.Transform.LocalPosition = new Vector3(fuseWidth - 0.4f * animatedMechaBounds.Size.X, 0, 0);
    }

    private void ShowSeconds() =>
        timerLabel?.Text = LocalesExtensions.Digits(RemainingSeconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture));

    private void FindParts()
    {
        timer ??= SceneObject.Name == nameof(TimerMecha) ? SceneObject : SceneObject.Find(nameof(TimerMecha));
        mecha ??= timer?.Transform.Find("Mecha")?.GetComponent<ToolkitSprite>();
        animatedMecha ??= timer?.Transform.Find("AnimatedMecha")?.SceneObject;
        timerLabel ??= timer?.Transform.Find("TimerLabel")?.GetComponent<ToolkitText>();
    }
}

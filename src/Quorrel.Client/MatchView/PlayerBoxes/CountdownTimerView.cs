using System.ComponentModel;
using Quorrel.Application.Shouter;
using Quorrel.Fx;
using Quorrel.Match;

namespace Quorrel.MatchView;

/// <summary>
/// The ring of a player box, emptying while the turn's time runs out. Near the end it warns, with its animation and, where
/// the layout asks for it, the running-out sound.
/// </summary>
public class CountdownTimerView : Actor, IPostInjectionHook
{
    public const float DISABLED_TIMER_FILL_AMOUNT = 0.0f;

    /// <summary>
    /// How often the ring moves on, a step a couple of pixels of its edge: as often as the looping decorations, and at the same
    /// instants, so that a match at rest draws in their frames alone. Once the screen has stood still a while they, and the ring,
    /// take every other step of the same grid.
    /// </summary>
    public static float RingStepsPerSecond => IdleSteps.StepsPerSecond;

    internal CanvasImage? timerImage;
    internal TweenSequencer? normalAnimationSequence;
    internal float warningZone = 0.25f;
    internal bool useWarningSFX;

    /// <summary>
    /// Opaque discs that the layout lays over the ring, as the pet's badge on the portrait's corner: a step whose moving end lies
    /// wholly under one of them, or under one of <see cref="slabCovers"/>, would change no pixel, so the ring keeps its fill until a
    /// step whose end shows, which brings it to the time left.
    /// </summary>
    internal List<Graphic> discCovers = [];

    /// <summary>Slabs of the older screens laid over the ring, as a seat's purse.</summary>
    internal List<Renderer> slabCovers = [];

    private readonly List<(Vector2 Center, float Radius)> discAreas = [];
    private readonly List<Rect> slabAreas = [];

    private readonly OnDemandServiceBridge<ISoundManager> soundManager = new();
    private readonly CancellationTokenSource destroyed = new();
    private float countdownSeconds;
    private bool visualWarningEnabled;
    private bool postInjected;

    public ICountdownTimer? CountdownTimer { get; private set; }

    public float FillAmount => timerImage?.FillAmount ?? DISABLED_TIMER_FILL_AMOUNT;

    public bool IsWarning => visualWarningEnabled;

    /// <summary>The fill for the time left at the latest step, which the ring shows unless its end lies under a cover.</summary>
    internal float StepFill { get; private set; }

    public virtual void PostInjection() => postInjected = true;

    public void StartTimer(float seconds) => StartWhenReady(seconds).Forget();

    public void StopTimer()
    {
        if (timerImage is { IsActiveAndEnabled: true })
        {
            timerImage.FillAmount = DISABLED_TIMER_FILL_AMOUNT;
        }

        if (normalAnimationSequence is { IsActiveAndEnabled: true })
        {
            normalAnimationSequence.Stop();
        }

        CountdownTimer?.Stop();
    }

    public void PauseTimer()
    {
        normalAnimationSequence?.Stop();
        CountdownTimer?.Pause();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (timerImage is not { Type: ImageType.Filled })
        {
            throw new InvalidEnumArgumentException(nameof(timerImage), (int)(timerImage?.Type ?? default), typeof(ImageType));
        }

        timerImage.FillAmount = DISABLED_TIMER_FILL_AMOUNT;
        CountdownTimer = ActiveContainer.ResolveComponent<ICountdownTimer>();
        CountdownTimer.Started += OnStarted;
        CountdownTimer.Updated += UpdateValue;
        CountdownTimer.Ended += OnFinished;
        CountdownTimer.Paused += OnPaused;
        CountdownTimer.Stopped += OnRestart;

        // A ring made outside the container has all it needs once it has its timer.
        postInjected = true;
    }

    protected override void EveryFrame()
    {
        base.EveryFrame();
        CountdownTimer?.Update(Clock.DeltaTime);
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        if (CountdownTimer is { } timer)
        {
            timer.Started -= OnStarted;
            timer.Updated -= UpdateValue;
            timer.Ended -= OnFinished;
            timer.Paused -= OnPaused;
            timer.Stopped -= OnRestart;
            StopTimer();
        }

        base.OnDie();
    }

    protected virtual void OnStarted(float startSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(startSeconds);
        countdownSeconds = startSeconds;
    }

    /// <summary>
    /// The ring moves on in steps, a few pixels each, and asks for the frame of the next: between them the screen of a player who is
    /// thinking stands still. It shows the time that was left at the latest step of real time, on the grid that the looping
    /// decorations step on, so that the ring and they move in the same frames.
    /// </summary>
    protected virtual void UpdateValue(float timeLeft)
    {
        var fill = timeLeft / countdownSeconds;
        var now = Clock.PreciseRealTime;
        var rate = RingStepsPerSecond;
        var step = Math.Floor(now * rate);
        var sinceStep = (float)(now - step / rate);
        var stepsLeft = MathF.Ceiling((timeLeft + sinceStep) * rate);
        var shown = StepFill = Math.Min(1, stepsLeft / rate / countdownSeconds);
        if (timerImage is not null && !IsUnderCover(timerImage, timerImage.FillAmount, shown))
        {
            timerImage.FillAmount = shown;
        }

        if (timeLeft > 0)
        {
            FrameLoop.AskFrameWithin((step + 1) / rate - now);
        }

        if (visualWarningEnabled || fill > warningZone)
        {
            return;
        }

        if (useWarningSFX)
        {
            soundManager.Service.PlaySoundLoop(DuroredShouterKeys.TimeRunning);
        }

        visualWarningEnabled = true;
        normalAnimationSequence?.Execute();
    }

    protected virtual void OnPaused()
    {
        DisableWarning();
        normalAnimationSequence?.Stop();
    }

    protected virtual void OnFinished()
    {
        timerImage?.FillAmount = DISABLED_TIMER_FILL_AMOUNT;
        DisableWarning();
        normalAnimationSequence?.Stop();
    }

    protected virtual void OnRestart()
    {
        timerImage?.FillAmount = DISABLED_TIMER_FILL_AMOUNT;
        DisableWarning();
        normalAnimationSequence?.Restart();
    }

    /// <summary>
    /// Whether the ring's edge between the two fills, across the whole width of the ring and a pixel beyond, lies within one of
    /// the covers. A radial fill runs clockwise from the top, or the other way when reversed.
    /// </summary>
    private bool IsUnderCover(CanvasImage ring, float from, float to)
    {
        if (discCovers.Count + slabCovers.Count == 0 || from == to || from <= 0 || to <= 0)
        {
            return false;
        }

        discAreas.Clear();
        foreach (var disc in discCovers)
        {
            if (disc is { IsActiveAndEnabled: true, Color.A: >= 1 } && disc.Transform is RectTransform place)
            {
                var (center, radius) = (place.Rect.Center, (Math.Min(place.Rect.Width, place.Rect.Height) / 2) - CoverMargin);
                var onScreen = place.LocalToScreen(center);
                discAreas.Add((onScreen, Vector2.Distance(onScreen, place.LocalToScreen(center + new Vector2(radius, 0)))));
            }
        }

        slabAreas.Clear();
        foreach (var slab in slabCovers)
        {
            if (OpaqueOnScreen(slab) is { } area)
            {
                slabAreas.Add(area);
            }
        }

        var rect = ring.RectTransform.Rect;
        var outer = (Math.Min(rect.Width, rect.Height) / 2) + CoverMargin;
        var inner = ring is Quorrel.UI.ProceduralImage { BorderWidth: > 0 } procedural ? Math.Max(0, outer - procedural.BorderWidth - (2 * CoverMargin)) : 0;
        var (start, end) = (Math.Min(from, to) * MathF.Tau, Math.Max(from, to) * MathF.Tau);
        var samples = Math.Max(2, (int)MathF.Ceiling((end - start) / CoverSampleRadians) + 1);
        var side = ring.FillReversed ? -1 : 1;
        for (var cover = 0; cover < discAreas.Count + slabAreas.Count; cover++)
        {
            var isUnder = true;
            for (var i = 0; i < samples && isUnder; i++)
            {
                var angle = start + ((end - start) * i / (samples - 1));
                var direction = new Vector2(side * MathF.Sin(angle), MathF.Cos(angle));
                isUnder = Covers(cover, ring.RectTransform.LocalToScreen(rect.Center + (direction * inner)))
                    && Covers(cover, ring.RectTransform.LocalToScreen(rect.Center + (direction * outer)));
            }

            if (isUnder)
            {
                return true;
            }
        }

        return false;
    }

    private bool Covers(int cover, Vector2 point) => cover < discAreas.Count
        ? Vector2.Distance(point, discAreas[cover].Center) < discAreas[cover].Radius
        : slabAreas[cover - discAreas.Count].Contains(point);

    /// <summary>A pixel and more beyond the ring's edges, where its antialiasing reaches.</summary>
    private const float CoverMargin = 2;

    private const float CoverSampleRadians = 3 * MathF.PI / 180;

    /// <summary>
    /// Where a slab of the older screens is opaque on the screen: its face and edge, inside its rounded ends and above its shadow.
    /// </summary>
    private static Rect? OpaqueOnScreen(Renderer slab)
    {
        // The last camera that sees it draws it over the others, as a tap finds it.
        Camera? camera = null;
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            camera = cameras[i].TargetTexture == null && cameras[i].SeesLayer(slab.SceneObject.Layer) ? cameras[i] : camera;
        }

        if (!slab.IsVisible || camera is null)
        {
            return null;
        }

        var bounds = slab.Bounds;
        var (a, b) = (camera.WorldToScreenPoint(bounds.Min), camera.WorldToScreenPoint(bounds.Max));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        var height = max.Y - min.Y;
        min += new Vector2(height / 2, height * SlabShadowShare);
        max -= new Vector2(height / 2, CoverMargin);
        return max.X > min.X && max.Y > min.Y ? new Rect(min, max - min) : null;
    }

    /// <summary>The share of a slab's height at its foot that its shadow takes, with the antialiased edge above it.</summary>
    private const float SlabShadowShare = 0.15f;

    private async FrameTask StartWhenReady(float seconds)
    {
        await FrameTask.WaitUntil(() => postInjected, destroyed.Token);
        if (CountdownTimer is null)
        {
            return;
        }

        StopTimer();
        if (normalAnimationSequence is { IsActiveAndEnabled: true })
        {
            normalAnimationSequence.Restart();
        }

        CountdownTimer.Start(seconds);
    }

    private void DisableWarning()
    {
        if (!visualWarningEnabled)
        {
            return;
        }

        visualWarningEnabled = false;
        if (useWarningSFX)
        {
            soundManager.Service.StopSoundLoop(DuroredShouterKeys.TimeRunning);
        }
    }
}

namespace Quorrel.Engine;

/// <summary>
/// Plays clips on the toolkit sprite of its object. Every frame that a step passes raises its event, however long the step.
/// </summary>
public sealed class SpriteAnimator : SceneBehaviour
{
    private float position;
    private int step;

    // Changes with every start and stop, so that a step notices when a listener has taken over.
    private int run;

    public event Action<SpriteClip, SpriteFrame>? FrameEvent;

    /// <summary>Only a clip that plays once completes.</summary>
    public event Action<SpriteClip>? Completed;

    public SpriteClipLibrary? Library { get; set; }
    public SpriteClip? DefaultClip { get; set; }
    public bool PlayAutomatically { get; set; }
    public bool IsPaused { get; set; }

    public SpriteClip? CurrentClip { get; private set; }
    public bool IsPlaying { get; private set; }
    public int CurrentFrame => CurrentClip?.FrameAt(step) ?? 0;
    public ToolkitSprite? Sprite => GetComponent<ToolkitSprite>();

    public void Play(string clipName) => Play(Library?.Find(clipName) ?? throw new ArgumentException($"No sprite clip '{clipName}'."));

    public void Play(SpriteClip clip) => PlayFromFrame(clip, 0);

    public void PlayFrom(SpriteClip clip, float seconds) => Start(clip, seconds * clip.FramesPerSecond);

    public void PlayFromFrame(SpriteClip clip, int frame) => Start(clip, frame);

    public void Stop()
    {
        IsPlaying = false;
        run++;
    }

    /// <summary>Jumps within the current clip, or the default one when none has played.</summary>
    public void SetFrame(int frame, bool raiseEvent = true)
    {
        CurrentClip ??= DefaultClip is { Frames.Count: > 0 } ? DefaultClip : null;
        position = step = Math.Max(0, frame);
        run++;
        ShowFrame(raiseEvent);
    }

    protected override void WhenStarted()
    {
        if (PlayAutomatically && !IsPlaying && DefaultClip is not null)
        {
            Play(DefaultClip);
        }
    }

    protected override void EveryLateFrame()
    {
        if (!IsPlaying || IsPaused || CurrentClip is not { } clip)
        {
            return;
        }

        position += Clock.DeltaTime * clip.FramesPerSecond;
        for (var thisRun = run; run == thisRun && !IsDestroyed && step + 1 <= position;)
        {
            if (++step >= clip.Frames.Count && clip.Wrap == SpriteClipWrap.Once)
            {
                Stop();
                Completed?.Invoke(clip);
            }
            else
            {
                ShowFrame(raiseEvent: true);
            }
        }
    }

    private void Start(SpriteClip clip, float frame)
    {
        IsPlaying = clip.Frames.Count > 0;
        CurrentClip = IsPlaying ? clip : null;
        position = Math.Max(0, frame);
        step = (int)position;
        run++;
        ShowFrame(raiseEvent: true);
    }

    private void ShowFrame(bool raiseEvent)
    {
        if (CurrentClip is not { } clip)
        {
            return;
        }

        var frame = clip.Frames[CurrentFrame];
        if (Sprite is { } sprite)
        {
            sprite.SetSprite(frame.Collection ?? sprite.Collection, frame.SpriteName);
        }

        if (raiseEvent && frame.EventName is not null)
        {
            FrameEvent?.Invoke(clip, frame);
        }
    }
}

namespace Quorrel.Engine;

/// <summary>Runs every tween, makes those of plain values, and finds them by target or id.</summary>
public static class Tweens
{
    private static readonly List<Tween> All = [];

    static Tweens() => FrameLoop.Add(FramePhase.Animation, Step);

    public static int PlayingCount => All.Count(tween => tween is { IsPlaying: true, Parent: null });

    public static void SetCapacity(int tweens) => All.EnsureCapacity(tweens);

    public static TweenSequence Sequence() => new();

    public static ValueTween To(Func<float> get, Action<float> set, float end, float duration) =>
        new(() => new Vector4(get(), 0, 0, 0), value => set(value.X), new Vector4(end, 0, 0, 0), duration);

    public static ValueTween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(() => new Vector4(get(), 0, 0), value => set(value.AsVector2()), new Vector4(end, 0, 0), duration);

    public static ValueTween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(() => new Vector4(get(), 0), value => set(value.AsVector3()), new Vector4(end, 0), duration);

    public static ValueTween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(() => get().ToVector4(), value => set(value.ToColor()), end.ToVector4(), duration);

    public static ValueTween Between(float from, float to, float duration, Action<float> set) => To(() => from, set, to, duration);

    /// <summary>Counts in whole numbers, and lands exactly even on those too large for a float.</summary>
    public static ValueTween Count(long from, long to, float duration, Action<long> set) =>
        Between(0, 1, duration, t => set(t == 1 ? to : from + (long)Math.Round((to - from) * (double)t)));

    /// <summary>Types the text in over what is there, passing over rich-text tags whole.</summary>
    public static Tween Type(Func<string> get, Action<string> set, string text, float duration, ScrambleKind scramble = default) =>
        new TypewriterTween(get, set, text, duration, scramble);

    /// <summary>A scene object stands for all its components. Tweens inside a sequence are the sequence's business.</summary>
    public static void Kill(object targetOrId, bool complete = false) => Find(targetOrId).ForEach(tween => tween.Kill(complete));

    public static void Play(object targetOrId) => Find(targetOrId).ForEach(tween => tween.Play());

    public static void Pause(object targetOrId) => Find(targetOrId).ForEach(tween => tween.Pause());

    public static void Rewind(object targetOrId) => Find(targetOrId).ForEach(tween => tween.Rewind());

    public static void Restart(object targetOrId) => Find(targetOrId).ForEach(tween => tween.Restart());

    /// <summary>Asked every frame by some behaviours, so it makes no list.</summary>
    public static bool IsTweening(object targetOrId)
    {
        foreach (var tween in All)
        {
            if (tween.IsPlaying && Matches(tween, targetOrId))
            {
                return true;
            }
        }

        return false;
    }

    public static void KillTweens(this Component target, bool complete = false) => Kill(target, complete);

    internal static void Add(Tween tween) => All.Add(tween);

    private static List<Tween> Find(object key) => All.FindAll(tween => Matches(tween, key));

    private static bool Matches(Tween tween, object key) =>
        tween is { IsActive: true, Parent: null }
        && (Equals(tween.Id, key) || Equals(tween.Target, key)
            || (tween.Target is Component { IsAttached: true } component && ReferenceEquals(component.SceneObject, key)));

    private static void Step()
    {
        // Tweens made by a callback wait for the next frame.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var tween = All[i];
            if (tween.IsOrphaned)
                tween.Kill();
            else if (tween is { IsPlaying: true, Parent: null })
                Advance(tween);
        }

        All.RemoveAll(static tween => !tween.IsActive || tween.Parent is not null);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Tick(Clock.DeltaTime);
        }
        catch (Exception exception)
        {
            tween.Kill();
            EngineLog.Exception(exception);
        }
    }
}

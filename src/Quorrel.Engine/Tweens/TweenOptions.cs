namespace Quorrel.Engine;

/// <summary>The chained set-up of a tween. A callback replaces the one set before it.</summary>
public static class TweenOptions
{
    public static T WithEase<T>(this T tween, EaseKind ease) where T : Tween
    {
        (tween.Ease, tween.Curve) = (ease, null);
        return tween;
    }

    public static T WithEase<T>(this T tween, AnimationCurve? curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>A count of <see cref="Tween.Endless"/> never completes.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopKind kind = LoopKind.Restart) where T : Tween
    {
        (tween.Loops, tween.LoopKind) = (count, kind);
        return tween;
    }

    /// <summary>Lets <see cref="Tweens"/> find the tween by this, as it does by its target.</summary>
    public static T WithId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T WithTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Kills the tween when the owner is destroyed.</summary>
    public static T OwnedBy<T>(this T tween, EngineObject owner) where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    /// <summary>Takes the end value as an offset from the start.</summary>
    public static T Relative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Takes the duration as units a second.</summary>
    public static T SpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        tween.IsSpeedBased = speedBased;
        return tween;
    }

    /// <summary>Spares the tween when it completes, so that it can be rewound and played again.</summary>
    public static T KeepAlive<T>(this T tween) where T : Tween
    {
        tween.IsKeptAlive = true;
        return tween;
    }

    public static T Paused<T>(this T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }

    /// <summary>Runs whenever the tween starts to move, after its delay or a pause.</summary>
    public static T OnPlay<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Played = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Updated = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }
}

namespace Quorrel.Engine;

/// <summary>Tweens and callbacks laid out in time and played as one. What is added no longer plays by itself.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastStart;

    /// <summary>Negative before the first moment, so that callbacks at time zero run too.</summary>
    private float position = -1;

    internal TweenSequence()
        : base(0, null)
    {
    }

    public TweenSequence Append(Tween? tween) => tween is null ? this : Insert(lastStart = Duration, tween);

    /// <summary>Starts with the last thing appended or, when the sequence is already past that, now.</summary>
    public TweenSequence Join(Tween? tween) => tween is null ? this : Insert(MathF.Max(lastStart, position), tween);

    public TweenSequence Insert(float time, Tween tween)
    {
        if (!IsActive || !tween.IsActive)
            return this;
        if (tween.Loops < 0)
            throw new ArgumentException("An endless tween does not fit in a sequence.", nameof(tween));
        tween.Parent = this;
        return Add(new Entry(time + tween.Delay, time + tween.Delay + tween.FullDuration, tween, null));
    }

    public TweenSequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public TweenSequence AppendCallback(Action? callback) => callback is null ? this : InsertCallback(lastStart = Duration, callback);

    public TweenSequence InsertCallback(float time, Action callback) => Add(new Entry(time, time, null, callback));

    private protected override void Show(float progress, bool notify)
    {
        var from = position;
        position = progress == 1 ? Duration : MathF.Max(Eased(progress, EaseKind.Linear), 0) * Duration;
        if (position >= from)
            RunForwards(notify);
        else
            RunBackwards(from);
    }

    private protected override void Reset()
    {
        var from = position;
        position = -1;
        RunBackwards(from);
    }

    /// <summary>
    /// Until the next entry starts or the loop ends, while every entry under way only holds its value, as a pause made of a turn to
    /// where the object already is; none while one moves, or for a sequence whose time does not run evenly.
    /// </summary>
    private protected override double StillFor()
    {
        if (position < 0 || LoopKind != LoopKind.Restart || Curve is not null || Ease is not (EaseKind.Unset or EaseKind.Linear))
            return 0;
        double until = Duration;
        foreach (var entry in entries)
        {
            if (entry.Start > position)
            {
                until = Math.Min(until, entry.Start);
            }
            else if (entry.End > position)
            {
                if (entry.Tween is not { IsHold: true })
                    return 0;
                until = Math.Min(until, entry.End);
            }
        }

        return Math.Max(until - position, 0);
    }

    private TweenSequence Add(Entry entry)
    {
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = MathF.Max(Duration, entry.End);
        return this;
    }

    private void RunForwards(bool notify)
    {
        var interruptions = Interruptions;
        for (var i = 0; i < entries.Count && entries[i].Start <= position; i++)
        {
            var entry = entries[i];
            if (entry.Tween is not null)
            {
                entry.Tween.Seek(position >= entry.End ? double.PositiveInfinity : position - entry.Start, notify);
            }
            else if (notify && !entry.HasRun)
            {
                entry.HasRun = true;
                Raise(entry.Callback);
            }

            if (interruptions != Interruptions)
                return;
        }
    }

    /// <summary>Last first, so that the earliest tween of a property has the last word.</summary>
    private void RunBackwards(float from)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Start > from || entry.End < position)
                continue;
            if (entry.Start > position)
            {
                entry.HasRun = false;
                entry.Tween?.Unwind();
            }
            else
            {
                entry.Tween?.Seek(position - entry.Start, notify: false);
            }
        }
    }

    private sealed record Entry(float Start, float End, Tween? Tween, Action? Callback)
    {
        public bool HasRun { get; set; }
    }
}

using Quorrel.Assets;
using Quorrel.Util;

namespace Quorrel.Lobby;

/// <summary>
/// The special event's countdown: the time to its start while it is announced, to its end while it runs, and since its end once it
/// is over. It tells the panel when the start or the end has passed.
/// </summary>
public sealed class SpecialEventTimer : Actor
{
    public const string START_KEY = "SpecialEvents.Start";
    public const string END_KEY = "SpecialEvents.End";
    public const string FINISHED_KEY = "SpecialEvents.Finished";

    private static readonly TimeSpan HoursFormLimit = TimeSpan.FromDays(1);
    private static readonly TimeSpan SecondsFormLimit = TimeSpan.FromMinutes(1);

    [InjectionPoint] private readonly ServiceBridge<ISecondsUpdateService> secondsUpdate = null!;
    [InjectionPoint] private readonly ServiceBridge<ILocalizationService> localization = null!;

    internal CanvasText? timerText;

    private DateTime startDate;
    private DateTime endDate;
    private string startText = "";
    private string endText = "";
    private string finishedText = "";
    private bool subscribed;

    public event Action? TimerFinished;

    public SpecialEventState State { get; private set; }

    public string Text => timerText?.Text ?? "";

    public void StartTimer(DateTime currentEventStartDate, DateTime currentEventEndDate)
    {
        startText = localization.Service.Get(START_KEY);
        endText = localization.Service.Get(END_KEY);
        finishedText = localization.Service.Get(FINISHED_KEY);
        (startDate, endDate) = (currentEventStartDate, currentEventEndDate);
        if (!subscribed)
        {
            subscribed = true;
            secondsUpdate.Service.OnSecondsUpdate += UpdateTimer;
        }
    }

    public void SetState(SpecialEventState currentState) => State = currentState;

    public void UpdateTimer()
    {
        switch (State)
        {
            case SpecialEventState.INCOMING:
                CountTo(startDate, startText);
                break;
            case SpecialEventState.ACTIVE:
                CountTo(endDate, endText);
                break;
            case SpecialEventState.FINISHED:
                Show(finishedText, FormatSinceEnd(Clock.UtcNow - endDate));
                break;
        }
    }

    /// <summary>Two-digit days, hours, minutes and seconds beyond a day; the hours of the day, minutes and seconds beyond a minute; else the seconds within the hour.</summary>
    public static string Format(TimeSpan span)
    {
        var time = TimeUtils.ParseTime(Math.Floor(span.TotalSeconds), FormOf(span)).ToCharArray();
        InReadingOrder(time);
        return new string(time);
    }

    /// <summary>
    /// Where the language is written from the right, the clock's fields stand from the right as well, the days first, so that each
    /// field and the unit's word under it read in the line's order; the figures of each field still read from the left.
    /// </summary>
    internal static void InReadingOrder(Span<char> time)
    {
        if (!Locales.CI.TextInfo.IsRightToLeft || time.IndexOf(':') < 0)
            return;
        time.Reverse();
        for (var start = 0; start < time.Length;)
        {
            var end = time[start..].IndexOf(':') is var colon and >= 0 ? start + colon : time.Length;
            time[start..end].Reverse();
            start = end + 1;
        }
    }

    private static TimeUtils.DisplayType FormOf(TimeSpan span) =>
        span.TotalDays > HoursFormLimit.TotalDays ? TimeUtils.DisplayType.DaysHoursMinutesSeconds
        : span.TotalMinutes > SecondsFormLimit.TotalMinutes ? TimeUtils.DisplayType.HoursMinutesSeconds
        : TimeUtils.DisplayType.Seconds;

    /// <summary>
    /// The time since the end in its largest unit with the unit's word ("6 seconds", "3 days"), as it reads after the language's
    /// "ago": the clock's two-digit fields read as a countdown, and "Ended 06 ago" said nothing of how long ago.
    /// </summary>
    public static string FormatSinceEnd(TimeSpan span) => TimeUtils.LargestUnitAgo(Math.Floor(Math.Max(0, span.TotalSeconds)));

    protected override void OnDie()
    {
        if (subscribed)
        {
            secondsUpdate.Service.OnSecondsUpdate -= UpdateTimer;
            subscribed = false;
        }

        base.OnDie();
    }

    private void CountTo(DateTime date, string text)
    {
        var span = date - Clock.UtcNow;
        if (span.TotalSeconds < 0)
        {
            TimerFinished?.Invoke();
            return;
        }

        // Each second's text is written in place and copied into the label, so that the countdown allocates nothing.
        Span<char> time = stackalloc char[TimeUtils.TimeTextRoom];
        var at = text.IndexOf("{0}", StringComparison.Ordinal);
        if (timerText == null || at < 0 || text.IndexOf("{0}", at + 3, StringComparison.Ordinal) >= 0 || text.Length > LongestLineOnStack
            || !TimeUtils.TryWriteTime(time, Math.Floor(span.TotalSeconds), FormOf(span), out var written))
        {
            Show(text, Format(span));
            return;
        }

        InReadingOrder(time[..written]);
        Span<char> line = stackalloc char[text.Length - 3 + written];
        text.AsSpan(0, at).CopyTo(line);
        time[..written].CopyTo(line[at..]);
        text.AsSpan(at + 3).CopyTo(line[(at + written)..]);
        timerText.SetText(line);
    }

    private const int LongestLineOnStack = 512;

    private void Show(string text, string time)
    {
        if (timerText != null)
        {
            timerText.Text = text.Replace("{0}", time, StringComparison.Ordinal);
        }
    }
}

using System.Globalization;

namespace Korvane.SDK.Date;

/// <summary>The clocks and duration texts of the newer services.</summary>
public static class DateUtils
{
    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>Numbered as <see cref="TimeUtils.DisplayType"/>, with one more.</summary>
    public enum DisplayType
    {
        Seconds,
        SecondsNoZeros,
        MinutesSeconds,
        MinutesSecondsNoZeros,
        HoursMinutesSeconds,
        DaysHoursMinutesSeconds,
        Days,
        DaysNoZeros,
        HoursMinutesSecondsSpecial,
        OneDataLocalized,
        WithZerosLettersAndDoublePoints,
        IgnoreZeros,
        OnlyTwoGroups,
    }

    public static long CurrentTimeMillis() => TimeUtils.CurrentTimeMillis();

    public static double CurrentSecondsAsDouble() => (Clock.UtcNow - UnixEpoch).TotalSeconds;

    /// <summary>Takes the clock value as UTC, whatever its zone.</summary>
    public static long GetUnixTimestampMilliseconds(DateTime dateTime) => Convert.ToInt64((dateTime - UnixEpoch).TotalMilliseconds);

    public static DateTime GetUtcTimeNow() => Clock.UtcNow;

    public static DateTime GetUtcTimeFromString(string text) => DateTime.Parse(text, null, DateTimeStyles.RoundtripKind);

    /// <inheritdoc cref="TimeUtils.GetTargetTime"/>
    public static long GetTargetTime(double lapse) => TimeUtils.GetTargetTime(lapse);

    /// <summary>The two groups keep their letters in every language, and take the language's digits like every other figure.</summary>
    public static string ParseTime(double seconds, DisplayType displayType)
    {
        if (displayType != DisplayType.OnlyTwoGroups)
        {
            return TimeUtils.ParseTime(seconds, (TimeUtils.DisplayType)displayType);
        }

        Span<char> buffer = stackalloc char[TimeUtils.TimeTextRoom];
        var span = TimeSpan.FromSeconds(seconds);
        var culture = CultureInfo.InvariantCulture;
        var written = 0;
        _ = span switch
        {
            { Days: >= 1 } => buffer.TryWrite(culture, $"{span.Days,2}d {span.Hours,2}h", out written),
            { Hours: >= 1 } => buffer.TryWrite(culture, $"{span.Hours,2}h {span.Minutes,2}m", out written),
            _ => buffer.TryWrite(culture, $"{span.Minutes,2}m {span.Seconds,2}s", out written),
        };
        Quorrel.Assets.LocalesExtensions.TryFinishFigures(buffer, ref written);
        return new string(buffer[..written]);
    }

}

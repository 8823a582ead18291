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
        var groups = OnlyToGroupsFormat(TimeSpan.FromSeconds(seconds));
        groups.AsSpan().CopyTo(buffer);
        var written = groups.Length;
        Quorrel.Assets.LocalesExtensions.TryFinishFigures(buffer, ref written);
        return new string(buffer[..written]);
    }

    /// <summary>The two largest groups of a span, days and hours, hours and minutes, or minutes and seconds, each padded to two places.</summary>
    public static string OnlyToGroupsFormat(TimeSpan span) => span switch
    {
        { Days: >= 1 } => string.Create(CultureInfo.InvariantCulture, $"{span.Days,2}d {span.Hours,2}h"),
        { Hours: >= 1 } => string.Create(CultureInfo.InvariantCulture, $"{span.Hours,2}h {span.Minutes,2}m"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{span.Minutes,2}m {span.Seconds,2}s"),
    };

}

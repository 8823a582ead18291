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

    /// <summary>
    /// The two largest groups of the span, each with its unit as the language writes it ("20d 11h", "٢٠ يومًا و١١ ساعة"), and the
    /// language's digits like every other figure.
    /// </summary>
    public static string ParseTime(double seconds, DisplayType displayType)
    {
        if (displayType != DisplayType.OnlyTwoGroups)
        {
            return TimeUtils.ParseTime(seconds, (TimeUtils.DisplayType)displayType);
        }

        var groups = Quorrel.Assets.Locales.HasKey(GroupsKey) ? LocalizedGroups(TimeSpan.FromSeconds(seconds)) : OnlyToGroupsFormat(TimeSpan.FromSeconds(seconds));
        Span<char> buffer = stackalloc char[Math.Max(TimeUtils.TimeTextRoom, groups.Length)];
        groups.AsSpan().CopyTo(buffer);
        var written = groups.Length;
        Quorrel.Assets.LocalesExtensions.TryFinishFigures(buffer, ref written);
        return new string(buffer[..written]);
    }

    private const string GroupsKey = "Time.Groups";

    private static string LocalizedGroups(TimeSpan span)
    {
        var (large, small) = span switch
        {
            { Days: >= 1 } => ((span.Days, "Time.Group.Days"), (span.Hours, "Time.Group.Hours")),
            { Hours: >= 1 } => ((span.Hours, "Time.Group.Hours"), (span.Minutes, "Time.Group.Minutes")),
            _ => ((span.Minutes, "Time.Group.Minutes"), (span.Seconds, "Time.Group.Seconds")),
        };
        return Quorrel.Assets.Locales.GetRaw(GroupsKey).Replace("{0}", Group(large), StringComparison.Ordinal)
            .Replace("{1}", Group(small), StringComparison.Ordinal);
    }

    // A language that gives its counts forms of their own (Arabic's dual, its singular after eleven) writes each count in its form
    // and as it stands; the others write the unit's one form with the count padded to two places, as the letters' form has it.
    private static string Group((int Count, string Unit) group)
    {
        var (count, unit) = group;
        if (TimeUtils.CountForm(count) is { } form && $"{unit}.{form}" is var formKey && Quorrel.Assets.Locales.HasKey(formKey))
            return Quorrel.Assets.Locales.GetRaw(formKey).Replace("{0}", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        var figure = TimeUtils.CountForm(2) is null
            ? string.Create(CultureInfo.InvariantCulture, $"{count,2}")
            : count.ToString(CultureInfo.InvariantCulture);
        return Quorrel.Assets.Locales.GetRaw(unit).Replace("{0}", figure, StringComparison.Ordinal);
    }

    /// <summary>The two largest groups of a span, days and hours, hours and minutes, or minutes and seconds, each padded to two places.</summary>
    public static string OnlyToGroupsFormat(TimeSpan span) => span switch
    {
        { Days: >= 1 } => string.Create(CultureInfo.InvariantCulture, $"{span.Days,2}d {span.Hours,2}h"),
        { Hours: >= 1 } => string.Create(CultureInfo.InvariantCulture, $"{span.Hours,2}h {span.Minutes,2}m"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{span.Minutes,2}m {span.Seconds,2}s"),
    };

}

using System.Globalization;

namespace Quorrel.Util;

/// <summary>Wall clocks, the game server's clock, and the texts of durations.</summary>
public static class TimeUtils
{
    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    private static DateTime? startTime;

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
    }

    /// <summary>Seconds since this was first read.</summary>
    public static double RealTimeSeconds => (Clock.UtcNow - (startTime ??= Clock.UtcNow)).TotalSeconds;

    private static long? ServerClockOffset => GameClient.Current?.TimeOffset;

    public static long CurrentTimeMillis() => (long)(Clock.UtcNow - UnixEpoch).TotalMilliseconds;

    public static DateTime DateTimeFromUnixTimestampMilliseconds(long milliseconds) => UnixEpoch.AddMilliseconds(milliseconds);

    public static DateTime DateTimeFromUnixTimestampSeconds(double seconds) => UnixEpoch.AddSeconds(seconds);

    public static DateTime GetUtcTimeNow() => Clock.UtcNow;

    public static DateTime GetLocalDateTime(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Wall.LocalTimeZone);

    /// <summary>The local zone's standard offset, such as +01:00:00.</summary>
    public static string GetUtcOffset()
    {
        var offset = Clock.Wall.LocalTimeZone.BaseUtcOffset;
        return offset < TimeSpan.Zero ? $"{offset}" : $"+{offset}";
    }

    /// <summary>The Unix milliseconds that lie the whole seconds of <paramref name="lapse"/> ahead.</summary>
    public static long GetTargetTime(double lapse) => CurrentTimeMillis() + (lapse > 0 ? (long)lapse * 1000 : 0);

    public static long CurrentAdjustedServerTimeMillis() => tAdjustedServerTimeMillis(CurrentTimeMillis());

    public static long tAdjustedServerTimeMillis(long time) => time - (ServerClockOffset ?? 0);

    // Without a game client this is 0, not the span: the offset is null then, and so is the sum. That is the clock helpers' rule; the
    // missions, which move an expiry or a period's start by the offset, ask only while the player is logged in and the client exists.
    public static long GetOffsetedTimeSpanInMiliSeconds(long span) => (span + ServerClockOffset) ?? 0;

    public static string ParseTime(double seconds, DisplayType displayType)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var (d, h, m, s) = (span.Days, span.Hours, span.Minutes, span.Seconds);
        FormattableString text = displayType switch
        {
            DisplayType.Seconds => $"{s + 60 * m:D2}",
            DisplayType.SecondsNoZeros => $"{s + 60 * m}",
            DisplayType.HoursMinutesSecondsSpecial when 24 * d + h >= 1 => $"{24 * d + h:D2}:{m:D2}:{s:D2}",
            DisplayType.MinutesSeconds or DisplayType.HoursMinutesSecondsSpecial => $"{m:D2}:{s:D2}",
            DisplayType.MinutesSecondsNoZeros => $"{m}:{s:D2}",
            DisplayType.HoursMinutesSeconds => $"{h:D2}:{m:D2}:{s:D2}",
            DisplayType.DaysHoursMinutesSeconds => $"{d:D2}:{h:D2}:{m:D2}:{s:D2}",
            DisplayType.Days => $"{d:D2}",
            DisplayType.DaysNoZeros => $"{d}",
            DisplayType.OneDataLocalized => LargestUnit(span),
            DisplayType.WithZerosLettersAndDoublePoints => $"{d:D2} D : {h:D2} H : {m:D2} M : {s:D2} S",
            _ when d > 0 => $"{d} D, {h,2} h, {m,2} m, {s,2} s",
            _ when h > 0 => $"{h} h, {m,2} m, {s,2} s",
            _ when m > 0 => $"{m} m, {s,2} s",
            _ => $"{s} s",
        };
        return Quorrel.Assets.LocalesExtensions.Digits(text.ToString(CultureInfo.InvariantCulture).Trim());
    }

    private static FormattableString LargestUnit(TimeSpan span)
    {
        var (count, unit) = span switch
        {
            { Days: >= 1 } => (span.Days, span.Days == 1 ? "Time.Day" : "Time.Days"),
            { Hours: >= 1 } => (span.Hours, span.Hours == 1 ? "Time.Hour" : "Time.Hours"),
            { Minutes: >= 1 } => (span.Minutes, "Time.Minutes"),
            _ => (span.Seconds, "Time.Seconds"),
        };
        return $"{count} {Quorrel.Assets.Locales.Get(unit)}";
    }
}

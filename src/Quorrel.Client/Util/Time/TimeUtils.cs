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
        Span<char> buffer = stackalloc char[TimeTextRoom];
        return TryWriteTime(buffer, seconds, displayType, out var written)
            ? new string(buffer[..written])
            : throw new InvalidOperationException("A duration's text outgrew its room.");
    }

    /// <summary>
    /// Shows what <see cref="ParseTime"/> returns on a label, without making a string of it: a countdown that turns every second then
    /// gives the collector nothing.
    /// </summary>
    public static void ShowTime(CanvasText label, double seconds, DisplayType displayType)
    {
        Span<char> buffer = stackalloc char[TimeTextRoom];
        if (TryWriteTime(buffer, seconds, displayType, out var written))
            label.SetText(buffer[..written]);
        else
            label.Text = ParseTime(seconds, displayType);
    }

    /// <summary>The most characters that <see cref="TryWriteTime"/> needs, unless a unit's word is very long.</summary>
    public const int TimeTextRoom = 128;

    /// <summary>
    /// Writes what <see cref="ParseTime"/> returns into <paramref name="destination"/>, so that a countdown that shows a new text every
    /// second makes no more than the one string of its label. False when the text does not fit.
    /// </summary>
    public static bool TryWriteTime(Span<char> destination, double seconds, DisplayType displayType, out int written)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var (d, h, m, s) = (span.Days, span.Hours, span.Minutes, span.Seconds);
        var fits = displayType switch
        {
            DisplayType.Seconds => destination.TryWriteFigures($"{s + 60 * m:D2}", out written),
            DisplayType.SecondsNoZeros => destination.TryWriteFigures($"{s + 60 * m}", out written),
            DisplayType.HoursMinutesSecondsSpecial when 24 * d + h >= 1 => destination.TryWriteFigures($"{24 * d + h:D2}:{m:D2}:{s:D2}", out written),
            DisplayType.MinutesSeconds or DisplayType.HoursMinutesSecondsSpecial => destination.TryWriteFigures($"{m:D2}:{s:D2}", out written),
            DisplayType.MinutesSecondsNoZeros => destination.TryWriteFigures($"{m}:{s:D2}", out written),
            DisplayType.HoursMinutesSeconds => destination.TryWriteFigures($"{h:D2}:{m:D2}:{s:D2}", out written),
            DisplayType.DaysHoursMinutesSeconds => destination.TryWriteFigures($"{d:D2}:{h:D2}:{m:D2}:{s:D2}", out written),
            DisplayType.Days => destination.TryWriteFigures($"{d:D2}", out written),
            DisplayType.DaysNoZeros => destination.TryWriteFigures($"{d}", out written),
            DisplayType.OneDataLocalized => TryWriteLargestUnit(destination, span, out written),
            DisplayType.WithZerosLettersAndDoublePoints => destination.TryWriteFigures($"{d:D2} D : {h:D2} H : {m:D2} M : {s:D2} S", out written),
            _ when d > 0 => destination.TryWriteFigures($"{d} D, {h,2} h, {m,2} m, {s,2} s", out written),
            _ when h > 0 => destination.TryWriteFigures($"{h} h, {m,2} m, {s,2} s", out written),
            _ when m > 0 => destination.TryWriteFigures($"{m} m, {s,2} s", out written),
            _ => destination.TryWriteFigures($"{s} s", out written),
        };
        return fits && Quorrel.Assets.LocalesExtensions.TryFinishFigures(destination, ref written);
    }

    /// <summary>
    /// The span in its largest unit with the unit's word as it reads after a word for "ago", which some languages inflect: German's
    /// "vor 3 Tagen", Polish's "1 minutę temu".
    /// </summary>
    public static string LargestUnitAgo(double seconds)
    {
        Span<char> buffer = stackalloc char[TimeTextRoom];
        return TryWriteLargestUnit(buffer, TimeSpan.FromSeconds(seconds), out var written, AgoSuffix)
            && Quorrel.Assets.LocalesExtensions.TryFinishFigures(buffer, ref written)
            ? new string(buffer[..written])
            : throw new InvalidOperationException("A duration's text outgrew its room.");
    }

    private const string AgoSuffix = "Ago";

    private static bool TryWriteLargestUnit(Span<char> destination, TimeSpan span, out int written, string? after = null)
    {
        var (count, unit) = span switch
        {
            { Days: >= 1 } => (span.Days, span.Days == 1 ? "Time.Day" : "Time.Days"),
            { Hours: >= 1 } => (span.Hours, span.Hours == 1 ? "Time.Hour" : "Time.Hours"),
            { Minutes: >= 1 } => (span.Minutes, span.Minutes == 1 ? "Time.Minute" : "Time.Minutes"),
            _ => (span.Seconds, span.Seconds == 1 ? "Time.Second" : "Time.Seconds"),
        };
        // A language with more numbers than singular and plural, as Arabic's dual for two, may give the whole phrase of a count's
        // form, with "{0}" where the count goes or without it where the word says the number itself. Such a form holds in every
        // place; where the language has none, the word after "ago" may take a case of its own.
        var key = PluralForm(count) is { } form ? FormKey(unit, form) : null;
        if ((key is null || !Quorrel.Assets.Locales.HasKey(key)) && after is not null)
            key = FormKey(unit, after);
        if (key is not null && Quorrel.Assets.Locales.HasKey(key))
        {
            var phrase = Quorrel.Assets.Locales.GetRaw(key);
            var at = phrase.IndexOf("{0}", StringComparison.Ordinal);
            return at < 0
                ? destination.TryWriteFigures($"{phrase}", out written)
                : destination.TryWriteFigures($"{phrase.AsSpan(0, at)}{count}{phrase.AsSpan(at + 3)}", out written);
        }

        return destination.TryWriteFigures($"{count} {Quorrel.Assets.Locales.Get(unit)}", out written);
    }

    // A countdown asks every second: each unit's keys of its forms are written once.
    private static readonly Dictionary<(string Unit, string Form), string> FormKeys = [];

    private static string FormKey(string unit, string form)
    {
        if (!FormKeys.TryGetValue((unit, form), out var key))
            FormKeys[(unit, form)] = key = $"{unit}.{form}";
        return key;
    }

    /// <summary>The form of a count beyond one that the language's grammar sets apart from its plural, if it has any.</summary>
    private static string? PluralForm(int count) => count == 1 ? null : CountForm(count);

    /// <summary>
    /// The name of the form that the player's language gives a count (<see cref="Quorrel.GameServer.Texts.CountForms.Of"/>, the rule the
    /// backend's texts follow too): "One" for a singular, Arabic's "Two", "Few", "Many" and "Other", Polish's "Few" and "Many"; none
    /// for the plain plural.
    /// </summary>
    public static string? CountForm(long count) => Quorrel.GameServer.Texts.CountForms.Of(Quorrel.Assets.Locales.LocaleCode, count);

    /// <summary>
    /// The key of the words beside a count in the form that the language gives it, where its table has one ("one player plays, two
    /// play"), or the plain key.
    /// </summary>
    public static string CountedKey(string key, long count) =>
        CountForm(count) is { } form && Quorrel.Assets.Locales.HasKey($"{key}.{form}") ? $"{key}.{form}" : key;
}

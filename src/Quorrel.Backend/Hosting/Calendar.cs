namespace Quorrel.Backend.Hosting;

/// <summary>Days and weeks turn at midnight UTC, weeks on Monday, for every player alike.</summary>
public static class Calendar
{
    public static DateTimeOffset StartOfDay(this TimeProvider time) => new(time.GetUtcNow().UtcDateTime.Date, TimeSpan.Zero);

    public static DateTimeOffset StartOfWeek(this TimeProvider time)
    {
        var today = time.StartOfDay();
        return today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
    }
}

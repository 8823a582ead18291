/*
 * Lets a whole number be written as a span: 5.Minutes().
 */
namespace KorvaneLib.Extensions;

public static class TimeDateExt
{
    public static TimeSpan Minutes(this int count) => TimeSpan.FromMinutes(count);
}

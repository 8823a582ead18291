/*
 * Derives the current Unix time in whole seconds by integer division of a millisecond clock.
 */
namespace KorvaneLib;

public static partial class Utils
{
    public static long GetCurrentUnixTimestampSeconds() => TimeUtils.CurrentTimeMillis() / 1000;
}

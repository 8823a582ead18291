namespace Quorrel.Core;

/// <summary>Shared wait objects, so that waiting allocates nothing.</summary>
public static class Yielders
{
    private static readonly Dictionary<float, Wait> Waits = new(100);

    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait FixedStep => Wait.FixedStep;

    public static Wait Get(float seconds) => Waits.TryGetValue(seconds, out var wait) ? wait : Waits[seconds] = Wait.Seconds(seconds);
}

/*
 * Tells a shine whether being switched off must send it back to the pool.
 */
namespace Quorrel.Fx;

public enum ShineState
{
    Asleep = 0,
    Awake = 1,
}

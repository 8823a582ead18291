/*
 * Folds integers into one order-dependent hash: 1 then 2 gives 399, no input 0.
 */
namespace Nimbrel.SDK.Core;

public static class HashUtils
{
    public static int CombineHash(params ReadOnlySpan<int> hashes)
    {
        var combined = 0;
        foreach (var hash in hashes)
            combined = unchecked(combined * 397) ^ hash;

        return combined;
    }
}

/*
 * Draws integers, bytes and fractions from the system's cryptographic generator, the shorter
 * integer overloads by way of the two-bound one.
 */
using System.Security.Cryptography;

namespace Quorrel.Backend.Hosting;

/// <summary>Live chance: unpredictable, and safe on any thread. The base class's generator is never drawn from.</summary>
internal sealed class SecureRandom() : Random(0)
{
    public override int Next() => Next(int.MaxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    /// <summary>
    /// GetInt32 throws on equal bounds, where Random's contract returns the bound.
    /// </summary>
    public override int Next(int minValue, int maxValue) =>
        minValue == maxValue ? minValue : RandomNumberGenerator.GetInt32(minValue, maxValue);

    public override void NextBytes(byte[] buffer) => RandomNumberGenerator.Fill(buffer);

    public override void NextBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    protected override double Sample()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        RandomNumberGenerator.Fill(bytes);
        // Keeps the top 53 bits, a double's precision, so the largest result, (2^53 - 1) / 2^53,
        // stays below 1.
        return (BitConverter.ToUInt64(bytes) >> 11) / (double)(1UL << 53);
    }
}

/*
 * Three values with the record's own ordered equality and a wrapping, order-blind hash sum.
 */
namespace Korvane.SDK.Containers;

public sealed record Tuple3<T1, T2, T3>(T1 First, T2 Second, T3 Third)
{
    public override int GetHashCode() =>
        unchecked((First?.GetHashCode() ?? 0) + (Second?.GetHashCode() ?? 0) + (Third?.GetHashCode() ?? 0));
}

namespace Korvane.SDK.Containers;

/// <summary>Exact equality: unlike the default comparer, not-a-number equals nothing.</summary>
public sealed class FloatComparer : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => x == y;

    public int GetHashCode(float value) => value.GetHashCode();
}

namespace KorvaneLib;

/// <summary>The outcome of comparing two values: <c>~</c> reverses it and <c>a | b</c> orders by a, then by b.</summary>
public readonly record struct Comparison(int Ord)
{
    public static Comparison Of<T>(T a, T b) => new(Comparer<T>.Default.Compare(a, b));

    public static Func<T, T, Comparison> On<T, TKey>(Func<T, TKey> key) => (x, y) => Of(key(x), key(y));

    public static Comparison operator ~(Comparison comparison) => new(-comparison.Ord);

    public static Comparison operator |(Comparison first, Comparison second) => first.Ord != 0 ? first : second;

    public bool IsLT() => Ord < 0;
}

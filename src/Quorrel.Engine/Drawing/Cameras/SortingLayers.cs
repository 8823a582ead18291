namespace Quorrel.Engine;

/// <summary>The named layers that renderers are sorted by, back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly Dictionary<string, int> Indices = new() { [Default] = 0 };

    public static IReadOnlyList<string> Names { get; private set; } = [Default];

    /// <summary>Grows with every new definition, which may give a name another place.</summary>
    internal static int Generation { get; private set; }

    public static void Define(params IReadOnlyList<string> names)
    {
        Names = names;
        Generation++;
        Indices.Clear();
        foreach (var (index, name) in names.Index())
        {
            Indices[name] = index;
        }
    }

    /// <summary>A name that was never defined sorts with the default layer.</summary>
    public static int IndexOf(string name) => Indices.TryGetValue(name, out var index) ? index : Indices.GetValueOrDefault(Default);
}

namespace Quorrel.Engine;

/// <summary>Names for the values of <see cref="SceneObject.Layer"/>. A name takes the next free number at its first use.</summary>
public static class Layers
{
    private const int Count = 32;

    private static readonly List<string> Names = ["Default"];

    public static int NumberOf(string name)
    {
        if (!Names.Contains(name))
            Names.Add(Names.Count < Count ? name : throw new InvalidOperationException($"No layer is left for '{name}'."));
        return Names.IndexOf(name);
    }

    /// <summary>Empty for a number without a name.</summary>
    public static string NameOf(int layer) => Names.ElementAtOrDefault(layer) ?? "";
}

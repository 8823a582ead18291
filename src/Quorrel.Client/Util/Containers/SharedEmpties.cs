namespace Korvane.SDK.Containers;

public static class SetUtils<T>
{
    /// <summary>Shared by everybody: never add to it.</summary>
    public static readonly HashSet<T> Empty = [];
}

public static class ListUtils<T>
{
    public static readonly IReadOnlyList<T> Empty = [];
}

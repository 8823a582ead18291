namespace Quorrel.Fx;

/// <summary>A sound key as content names it.</summary>
public sealed class ShouterKey
{
    public string Key { get; set; } = "";

    /// <summary>The text under which banks know a member of one of the key enums.</summary>
    public static string Of(Enum key) => key.Name(fullName: true, toLower: true);

    public static string[] AllOf<TKeys>() where TKeys : struct, Enum => [.. Enum.GetValues<TKeys>().Select(key => Of(key))];
}

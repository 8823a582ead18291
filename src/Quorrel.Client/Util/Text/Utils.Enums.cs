using System.Collections;
using Nimbrel.SDK.Reflect;

namespace KorvaneLib;

/// <summary>The general static helpers of the older library, one file a topic.</summary>
public static partial class Utils
{
    public static string ArrayListToString(ArrayList list) => $"[{string.Join(", ", list.ToArray())}]";

    public static T EnumFromString<T>(string text) where T : struct, Enum => Enum.Parse<T>(text, ignoreCase: true);

    /// <summary>The member of that name, or the enumeration's first when there is none.</summary>
    public static T EnumFromStringSafe<T>(string? text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var value) ? value : GetValues<T>().FirstOrDefault();

    public static string[] GetName<T>() where T : struct, Enum => Enum.GetNames<T>();

    public static T[] GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    public static bool IsEnumFlagPresent<T>(T value, T flag) where T : struct, Enum => value.HasFlag(flag);

    public static List<Type> FindClassesOfType<T>() => TypeHelpers.FindClassesOfType<T>();
}

using System.Collections;
using System.Text;

namespace Korvane.SDK.Extensions;

/// <summary>JSON text to key/value trees and back. Text of another shape reads as null.</summary>
public static class JSONExtensions
{
    public static Hashtable? FromJSONString(this string? text) => Parse(text) as Hashtable;

    public static Hashtable? FromJSONByteArray(this byte[]? bytes) => JsonTree.Parse(bytes) as Hashtable;

    public static ArrayList? ArrayFromJSONString(this string? text) => Parse(text) as ArrayList;

    /// <remarks>Null when the table holds something that JSON cannot express, which is a mistake of its maker.</remarks>
    public static string ToJSONString(this Hashtable? table) => JsonTree.Write(table)!;

    /// <inheritdoc cref="ToJSONString(Hashtable)"/>
    public static string ToJSONString(this ArrayList? list) => JsonTree.Write(list)!;

    private static object? Parse(string? text) => text is null ? null : JsonTree.Parse(Encoding.UTF8.GetBytes(text));
}

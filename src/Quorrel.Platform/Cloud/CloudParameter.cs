/*
 * Pairs a name with a value whose type the three factories fix, so ToString can pick the written
 * form by that type.
 */
using System.Globalization;

namespace Quorrel.Platform.Cloud;

/// <summary>One named value of an analytics event: a text, a 64-bit integer or a double.</summary>
public sealed class CloudParameter
{
    private CloudParameter(string name, object value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }

    public static CloudParameter Text(string name, string? value) => new(name, value ?? "");

    public static CloudParameter Integer(string name, long value) => new(name, value);

    public static CloudParameter Double(string name, double value) => new(name, value);

    /// <summary>
    /// Numbers use the invariant culture, so 1.5 keeps its point in every language; a quote inside
    /// a text gets a backslash, which keeps the closing quote distinct.
    /// </summary>
    public override string ToString() => Value switch
    {
        string text => $"{Name}=\"{text.Replace("\"", "\\\"", StringComparison.Ordinal)}\"",
        double number => $"{Name}={number.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}={Convert.ToString(Value, CultureInfo.InvariantCulture)}",
    };
}

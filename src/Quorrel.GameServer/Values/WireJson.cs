/*
 * Turns trees of WireObject and WireArray into JSON text and back. Writing recurses over the
 * run-time type of each value; reading recurses over the parsed elements and builds new containers
 * through their checked entry points. The trip back can change kinds, because the text keeps only
 * the digits: a Byte 5, a Long 5 and a Double 5.0 are all written as 5 and return as Int.
 */
using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorrel.GameServer;

/// <summary>JSON has no kinds: a number reads back as the first of int, long and double that holds it, a list as a general array.</summary>
internal static class WireJson
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(object value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, because disposing flushes its
        // last bytes into the buffer.
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            Write(writer, value);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static T Parse<T>(string json)
    {
        using var document = JsonDocument.Parse(json);
        // A root of another shape, or a bare null, fails the type test and throws. Read has copied
        // everything into its own objects by then, so the document can be disposed on return.
        return Read(document.RootElement) is T value ? value : throw new JsonException($"The text does not hold a {typeof(T).Name}.");
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        // Order matters: string and WireObject are also IEnumerable, so their cases must stand
        // before the general one. A NaN or infinite number passes both guards and ends in the
        // default as null, since JSON has no form for it.
        switch (value)
        {
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case byte or short or int or long:
                writer.WriteNumberValue(Convert.ToInt64(value));
                break;
            // A float keeps its own case so that 0.1f is written as 0.1; widened to double first,
            // it would come out as 0.10000000149011612.
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case WireObject table:
                writer.WriteStartObject();
                foreach (var (key, item) in table)
                {
                    writer.WritePropertyName(key);
                    Write(writer, item);
                }

                writer.WriteEndObject();
                break;
            // Takes WireArray and the typed arrays alike, so a byte[] becomes a list of numbers
            // and not base64 text.
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    Write(writer, item);
                }

                writer.WriteEndArray();
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    /// <summary>
    /// The number arms go from narrow to wide: 5 gives an int, 2147483648 a long, and 1.5 or an
    /// integer beyond long a double. Swapping them would change the kind that callers must ask for.
    /// </summary>
    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out var small) => small,
        JsonValueKind.Number when element.TryGetInt64(out var large) => large,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.Array => WireArray.Of(element.EnumerateArray().Select(Read)),
        JsonValueKind.Object => ReadObject(element),
        _ => null,
    };

    private static WireObject ReadObject(JsonElement element)
    {
        var table = new WireObject();
        foreach (var property in element.EnumerateObject())
        {
            // The indexer overwrites, so when a name is repeated in the text its last value wins.
            table[property.Name] = Read(property.Value);
        }

        return table;
    }
}

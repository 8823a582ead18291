/*
 * The kind of JSON token, not the requested type, picks the property's type: long, double, string
 * or bool. Any other token, such as null, leaves the existing property untouched. Writing is left
 * to the serializer, because CanWrite is false.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.SDK.React.Properties;

/// <summary>Reads a JSON value into a reactive property, keeping the property, and so its subscribers, when there is one.</summary>
public sealed class JsonToRxConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType.IsValueType || objectType == typeof(string);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        return token.Type switch
        {
            JTokenType.Integer => Store(existingValue, (long)token),
            JTokenType.Float => Store(existingValue, (double)token),
            JTokenType.String => Store(existingValue, (string)token!),
            JTokenType.Boolean => Store(existingValue, (bool)token),
            _ => existingValue,
        };
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotImplementedException();

    private static RxProperty<T> Store<T>(object? existing, T value)
    {
        // An existing property must have exactly this T, or the cast throws: the number 5 needs an
        // RxProperty<long>. Assigning Value notifies its subscribers only if the value differs.
        var property = (RxProperty<T>?)existing ?? new RxProperty<T>();
        property.Value = value;
        return property;
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quorrel.Backend.Storage;

/// <summary>
/// Words that a player reads, in each language. In a data file such a text is an object of culture names,
/// <c>{ "en_GB": "Pouch of coins", "es_ES": "Bolsa de monedas", ... }</c>, with every language of <see cref="Cultures.Languages"/>
/// (the chat's words only those of <see cref="Cultures.ChatLanguages"/>); a plain string reads the same in all of them. A record takes
/// such a field as a <see cref="LocalText"/>, and whatever turns it into a string or writes it out during a request gets the words
/// of that request's player (<see cref="Cultures.Current"/>), by the same fallbacks as the game's own texts.
/// </summary>
[JsonConverter(typeof(LocalTextConverter))]
public sealed class LocalText
{
    [Bounded(BoundedAttribute.GameData)]
    private readonly Dictionary<string, string> byCulture;

    public LocalText(IReadOnlyDictionary<string, string> byCulture) => this.byCulture = new(byCulture, StringComparer.Ordinal);

    public LocalText(string same) : this(new Dictionary<string, string> { [Cultures.LastResort] = same })
    {
    }

    /// <summary>The cultures that have words of their own.</summary>
    public IReadOnlyCollection<string> Languages => byCulture.Keys;

    /// <summary>The words of the culture, or of the nearest one behind it that has some.</summary>
    public string In(string culture) =>
        Cultures.Chain(culture).Select(byCulture.GetValueOrDefault).FirstOrDefault(text => text is not null)
        ?? byCulture.Values.FirstOrDefault() ?? "";

    /// <summary>The words of the player whose request is being answered.</summary>
    public override string ToString() => In(Cultures.Current);

    /// <summary>The player's words with "{0}", "{1}", ... filled in, numbers written as the player's language writes them.</summary>
    public string Format(params object?[] arguments) => string.Format(Cultures.Formatting(Cultures.Current), ToString(), arguments);

    /// <summary>
    /// The player's words for a count, filled in as <see cref="Format"/> does: the words that the language gives this count's form
    /// (<see cref="Quorrel.GameServer.Texts.CountForms"/>, the rule the game's own texts follow), written under the culture's name and
    /// the form's, <c>"ar_SA.Two"</c>, <c>"en_GB.One"</c>, else the culture's plain words.
    /// </summary>
    public string Counted(long count, params object?[] arguments)
    {
        var words = Cultures.Chain(Cultures.Current)
            .Select(culture => Quorrel.GameServer.Texts.CountForms.Of(culture, count) is { } form
                && byCulture.TryGetValue($"{culture}.{form}", out var counted) ? counted : byCulture.GetValueOrDefault(culture))
            .FirstOrDefault(text => text is not null) ?? ToString();
        return string.Format(Cultures.Formatting(Cultures.Current), words, arguments);
    }

    public static implicit operator string(LocalText text) => text.ToString();

    public static implicit operator LocalText(string same) => new(same);

    public static implicit operator JsonNode(LocalText text) => JsonValue.Create(text.ToString());

    /// <summary>An object whose keys are culture names, British English among them.</summary>
    public static bool IsLocalized(JsonObject node) =>
        node.ContainsKey(Cultures.LastResort) && node.All(entry => IsCultureName(entry.Key) && entry.Value is JsonValue);

    /// <summary>A copy of a tree with each of its localized texts in the words of the culture.</summary>
    public static JsonNode? Resolve(JsonNode? node, string culture) => node switch
    {
        JsonObject texts when IsLocalized(texts) =>
            JsonValue.Create(new LocalText(texts.ToDictionary(entry => entry.Key, entry => entry.Value!.GetValue<string>())).In(culture)),
        JsonObject other => new JsonObject(other.Select(entry => KeyValuePair.Create(entry.Key, Resolve(entry.Value, culture)))),
        JsonArray list => new JsonArray([.. list.Select(item => Resolve(item, culture))]),
        _ => node?.DeepClone(),
    };

    private static bool IsCultureName(string name) =>
        name.Length == 5 && char.IsAsciiLetterLower(name[0]) && char.IsAsciiLetterLower(name[1]) && name[2] == '_'
        && char.IsAsciiLetterUpper(name[3]) && char.IsAsciiLetterUpper(name[4]);
}

internal sealed class LocalTextConverter : JsonConverter<LocalText>
{
    public override LocalText Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String
            ? new LocalText(reader.GetString()!)
            : new LocalText(JsonSerializer.Deserialize<Dictionary<string, string>>(ref reader, options)
                ?? throw new JsonException("A text is neither words nor words in each language."));

    public override void Write(Utf8JsonWriter writer, LocalText value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}

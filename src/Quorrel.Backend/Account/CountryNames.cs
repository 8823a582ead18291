using System.Globalization;
using System.Text.Json.Nodes;

namespace Quorrel.Backend.Account;

/// <summary>
/// The names of the countries a player may choose, in each language, so that the list the game is sent comes in the order of the
/// player's own alphabet: a German player finds Österreich under O, an Arabic one النمسا under ن.
/// </summary>
public static class CountryNames
{
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, LocalText> ByCode =
        new(Catalogue.Read<Dictionary<string, LocalText>>("Account/country-names.json"), StringComparer.OrdinalIgnoreCase);

    /// <summary>The codes, by their names in the culture; a code with no name keeps its place after the named ones.</summary>
    public static IEnumerable<string> InOrderOf(IEnumerable<string> codes, string culture)
    {
        var compare = StringComparer.Create(CultureInfo.GetCultureInfo(Cultures.Of(culture).Replace('_', '-')), ignoreCase: true);
        return codes.OrderBy(code => ByCode.ContainsKey(code) ? 0 : 1)
            .ThenBy(code => ByCode.TryGetValue(code, out var name) ? name.In(culture) : "", compare);
    }

    /// <summary>Puts the settings' list of countries in the order of the culture, where the settings carry one.</summary>
    public static void Order(JsonNode? settings, string culture)
    {
        if (settings?["countries"]?["countrycodes"] is not JsonArray list)
            return;

        var ordered = InOrderOf(list.Select(code => (string)code!).ToArray(), culture).ToArray();
        list.Clear();
        foreach (var code in ordered)
            list.Add(code);
    }
}

using System.Text.Json.Nodes;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Tests.Hosting;

public sealed class LanguagesTests
{
    [Fact]
    public void Every_text_of_the_data_files_and_text_tables_is_in_every_language_of_its_set()
    {
        var missing = new List<string>();
        var localized = 0;
        foreach (var file in Catalogue.Files.Where(file => file.EndsWith(".json", StringComparison.Ordinal)))
        {
            var languages = file.StartsWith("Chat/", StringComparison.Ordinal) ? Cultures.ChatLanguages : Cultures.Languages;
            foreach (var texts in LocalizedTexts(JsonNode.Parse(Catalogue.ReadText(file))))
            {
                localized++;
                missing.AddRange(languages.Except(texts.Select(entry => entry.Key)).Select(culture => $"{file}: \"{texts[Cultures.LastResort]}\" in {culture}"));
            }
        }

        foreach (var table in Catalogue.Files.Where(file => file.EndsWith("_en_GB.properties", StringComparison.Ordinal)))
        {
            var english = Keys(table);
            foreach (var culture in Cultures.Languages)
            {
                var other = table.Replace("_en_GB.", $"_{culture}.", StringComparison.Ordinal);
                missing.AddRange(Catalogue.Contains(other)
                    ? english.Except(Keys(other)).Select(key => $"{other} lacks {key}")
                    : [$"{other} is missing"]);
            }
        }

        Assert.True(localized > 50, "the localized texts of the data files were not found");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Theory]
    [InlineData("de-DE", "Handvoll Edelsteine", "Neuigkeiten", "Hallo!", "Spielen")]
    [InlineData("es-AR", "Puñado de gemas", "Novedades", "¡Hola!", "Jugar")]
    [InlineData("nl-BE", "Handvol edelstenen", "Nieuw", "Hello!", "Spelen")]
    [InlineData("ca-ES", "Puñado de gemas", "Novedades", "¡Hola!", "Jugar")]
    [InlineData("ja-JP", "Handful of gems", "What's new", "Hello!", "Playing")]
    public async Task The_backend_answers_each_player_in_their_own_language(
        string language, string pack, string lobbyButton, string quickChat, string helpCategory)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        guest.Http.DefaultRequestHeaders.AcceptLanguage.ParseAdd(language);

        var packs = (await guest.Get("web/payment/ANDROID/quorrel/packs?currencyType=1"))["currencyPacks"]!.AsArray();
        var buttons = await guest.Get("web/gameui/quorrel/production/preferences?zone=LOBBY");
        var properties = await guest.Get("api/globalProperties");
        var help = await guest.Get($"help/{language[..2]}/categories");

        Assert.Contains(pack, packs.Select(offer => (string)offer!["title"]!));
        Assert.Contains(lobbyButton, buttons["components"]!.AsArray().Select(button => (string)button!["translated"]!["shortDescription"]!));
        Assert.Equal(quickChat, (string)properties["instant_chat"]!["packs"]![0]!["chat_items"]![0]!["text"]!);
        Assert.Equal(helpCategory, (string)help["categories"]![0]!["name"]!);
    }

    [Theory]
    [InlineData("es_AR", "es_AR es_MX es_ES en_GB")]
    [InlineData("pt-PT", "pt_PT pt_BR en_GB")]
    [InlineData("ar_AR", "ar_AR ar_SA en_GB")]
    [InlineData("eu", "es_ES en_GB")]
    [InlineData("de-CH,de;q=0.9", "de_DE en_GB")]
    [InlineData("", "en_GB")]
    public void A_culture_falls_back_along_its_chain_to_British_English(string asked, string chain) =>
        Assert.Equal(chain, string.Join(' ', Cultures.Chain(asked)));

    private static IEnumerable<JsonObject> LocalizedTexts(JsonNode? node) => node switch
    {
        JsonObject texts when LocalText.IsLocalized(texts) => [texts],
        JsonObject other => other.SelectMany(entry => LocalizedTexts(entry.Value)),
        JsonArray list => list.SelectMany(LocalizedTexts),
        _ => [],
    };

    private static HashSet<string> Keys(string table) =>
        [.. Catalogue.ReadText(table).Split('\n').Where(line => line.Contains('=') && !line.StartsWith('#')).Select(line => line.Split('=')[0].Trim())];
}

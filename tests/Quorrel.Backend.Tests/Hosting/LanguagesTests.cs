/*
 * Checks that players are addressed in their own language, first in the shipped texts and then in
 * live answers. The tests of the texts walk the JSON files of Catalogue through LocalizedTexts,
 * some also reading the property tables and the quiz, and gather a line for each slip, so one
 * failure lists them all. The live tests start a fresh backend or match table for each row, set
 * the language by header, by session or by Cultures.Speak, and compare the answers with literal
 * texts. Rewording a shipped text that is quoted here therefore means changing its row as well.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Match;
using Quorrel.Backend.Storage;
using Quorrel.Backend.Store;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Hosting;

public sealed partial class LanguagesTests
{
    [Fact]
    public void Every_text_of_the_data_files_and_text_tables_is_in_every_language_of_its_set()
    {
        var missing = new List<string>();
        // Counts the localized objects found, so that a walk that finds nothing cannot pass as one
        // that finds nothing missing.
        var localized = 0;
        foreach (var file in Catalogue.Files.Where(file => file.EndsWith(".json", StringComparison.Ordinal)))
        {
            // What the rooms' regulars say is in the chat's languages; the quick chat's words, like every other, are in all nine.
            var languages = file == "Chat/rooms.json" ? Cultures.ChatLanguages : Cultures.Languages;
            foreach (var texts in LocalizedTexts(JsonNode.Parse(Catalogue.ReadText(file))))
            {
                localized++;
                // One line for each absent language, quoting the text in the last-resort language
                // so that it can be found in the file. A text that lacks only nl_NL gives one line
                // ending "in nl_NL". Languages beyond the expected set are not reported.
                missing.AddRange(languages.Except(texts.Select(entry => entry.Key)).Select(culture => $"{file}: \"{texts[Cultures.LastResort]}\" in {culture}"));
            }
        }

        foreach (var table in Catalogue.Files.Where(file => file.EndsWith("_en_GB.properties", StringComparison.Ordinal)))
        {
            // The English table sets the keys; a key that only another language's table has goes
            // unnoticed.
            var english = Keys(table);
            foreach (var culture in Cultures.Languages)
            {
                // Turns a name ending in "quorrel_en_GB.properties" into one ending in
                // "quorrel_ar_SA.properties". A table that does not exist gives a single line
                // instead of one for each key.
                var other = table.Replace("_en_GB.", $"_{culture}.", StringComparison.Ordinal);
                missing.AddRange(Catalogue.Contains(other)
                    ? english.Except(Keys(other)).Select(key => $"{other} lacks {key}")
                    : [$"{other} is missing"]);
            }
        }

        // The quiz keeps a set of questions for each language, by its two letters.
        var quiz = JsonNode.Parse(Catalogue.ReadText("Minigames/quiz.json"))!["questions"]!.AsObject();
        // Cuts "pt_BR" down to "pt", the form of key that the quiz uses.
        missing.AddRange(Cultures.Languages.Select(culture => culture[..2]).Except(quiz.Select(entry => entry.Key)).Select(code => $"the quiz has no questions in {code}"));

        // Comes before the check for missing texts, since an empty list means little unless the
        // walk reached the texts. The threshold is only a floor and need not follow the exact
        // number.
        Assert.True(localized > 50, "the localized texts of the data files were not found");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void A_text_that_names_one_of_the_games_names_it_so_in_every_language()
    {
        // Arabic writes the names in its own letters, as the game's Arabic table does.
        (string Name, string Arabic)[] games = [("Vevodiziv", "فيفوديزيف"), ("Ludo", "لودو")];
        // Picks the texts whose last-resort wording contains a game's name, then names each
        // language whose wording does not. If the English says "Ludo" and the Spanish has another
        // word for it, the Spanish text gives a line. Case counts, and a null text is taken as
        // empty and so is reported.
        var renamed = Catalogue.Files.Where(file => file.EndsWith(".json", StringComparison.Ordinal))
            .SelectMany(file => LocalizedTexts(JsonNode.Parse(Catalogue.ReadText(file))).Select(texts => (File: file, Texts: texts)))
            .SelectMany(entry => games
                .Where(game => ((string?)entry.Texts[Cultures.LastResort])?.Contains(game.Name, StringComparison.Ordinal) == true)
                .SelectMany(game => entry.Texts.Where(text => !Names((string?)text.Value ?? "", game))
                    .Select(text => $"{entry.File}: \"{text.Value}\" in {text.Key} does not say {game.Name}")));

        // Either spelling will do in any language, so an Arabic text may also keep the Latin name.
        static bool Names(string text, (string Name, string Arabic) game) =>
            text.Contains(game.Name, StringComparison.Ordinal) || text.Contains(game.Arabic, StringComparison.Ordinal);

        Assert.Empty(renamed);
    }

    [Fact]
    public void An_Arabic_text_of_the_backend_writes_its_figures_in_Arabic_digits_and_nothing_in_Latin_letters_but_names()
    {
        // Joins three sources: the ar_SA entry of each localized JSON text, the quiz's Arabic
        // questions and answers, and the values of the Arabic property table. A text without ar_SA
        // comes through as null and is passed over below. A table line is cut at its first "=", so
        // "a=b=c" gives "b=c"; lines starting with "#" or "__" are left out.
        IEnumerable<(string File, string? Text)> arabic = Catalogue.Files.Where(file => file.EndsWith(".json", StringComparison.Ordinal))
            .SelectMany(file => LocalizedTexts(JsonNode.Parse(Catalogue.ReadText(file))).Select(texts => (File: file, Text: (string?)texts["ar_SA"])))
            .Concat(QuizTexts(JsonNode.Parse(Catalogue.ReadText("Minigames/quiz.json"))!["questions"]!["ar"]).Select(text => ("Minigames/quiz.json", (string?)text)))
            .Concat(Catalogue.ReadText("Assets/Translations/games/quorrel_ar_SA.properties").Split('\n')
                .Where(line => line.Contains('=') && !line.StartsWith('#') && !line.StartsWith("__", StringComparison.Ordinal))
                .Select(line => ("Assets/Translations/games/quorrel_ar_SA.properties", (string?)line[(line.IndexOf('=') + 1)..])));

        // Addresses, paths and pictures are not prose and are skipped. Markup gives way to a
        // space, not to nothing, so that the words on either side of a tag stay apart. "<b>12</b>"
        // is reported for its 12, while "{0}" alone leaves nothing to report. The permitted names
        // must match exactly, case included.
        var slips = arabic.Where(entry => entry.Text is { } text && !text.StartsWith('/') && !text.StartsWith("http", StringComparison.Ordinal)
                && !IsPicture(text))
            .Select(entry => (entry.File, entry.Text, Words: LatinOrDigits().Matches(Markup().Replace(entry.Text!, " "))
                .Select(match => match.Value).Except(["Quorrel", "Vevodiziv", "Ludo", "Facebook", "Twitter", "Google"]).ToList()))
            .Where(entry => entry.Words.Count > 0)
            .Select(entry => $"{entry.File}: \"{entry.Text}\" has {string.Join(", ", entry.Words)}");

        Assert.Empty(slips);
    }

    [Fact]
    public void A_text_of_the_data_files_reads_as_the_English_one_only_where_its_language_writes_it_so()
    {
        // The game's and the pets' names, and words that these languages write as English does.
        string[] same = ["Vevodiziv", "Ludo", "Ember", "Pebble", "Gale", "Bramble"];
        // Each word is excused only in the language it stands under and only as the whole text:
        // "Later" passes in nl_NL but would be reported in fr_FR, and so would a longer sentence
        // containing it.
        Dictionary<string, string[]> borrowed = new()
        {
            ["es_ES"] = ["Normal"],
            ["fr_FR"] = ["Avatars", "Options", "Rare"],
            ["nl_NL"] = ["Avatars", "Later"],
            ["pt_BR"] = ["Rankings"],
        };

        // Country names too are proper names that many languages write as English does ("Argentina", "Japan"); they are the game's
        // own names of its text tables, which are checked with the game's texts.
        var untranslated = Catalogue.Files.Where(file => file.EndsWith(".json", StringComparison.Ordinal) && file != "Account/country-names.json")
            .SelectMany(file => LocalizedTexts(JsonNode.Parse(Catalogue.ReadText(file))).Select(texts => (File: file, Texts: texts)))
            .SelectMany(entry => entry.Texts
                .Where(text => text.Key != Cultures.LastResort && (string?)text.Value == (string?)entry.Texts[Cultures.LastResort])
                .Select(text => (entry.File, Culture: text.Key, Text: (string)text.Value!)))
            .Where(entry => entry.Text.Any(char.IsLetter) && !same.Contains(entry.Text) && !borrowed.GetValueOrDefault(entry.Culture, []).Contains(entry.Text)
                && !IsPicture(entry.Text))
            .Select(entry => $"{entry.File}: \"{entry.Text}\" in {entry.Culture}");

        // The query runs here, when its result is first read. A text equal to the English one but
        // without any letter, such as a bare figure, has been let through.
        Assert.Empty(untranslated);
    }

    // A picture that a language has in a form of its own, as a page's picture drawn the other way round for Arabic: a path, no words.
    private static bool IsPicture(string text) => text.StartsWith("graphicsResources/", StringComparison.Ordinal);

    /// <summary>
    /// Besides exact matches, the rows cover falling back: es-AR and ca-ES are both answered in
    /// Spanish, nl-BE in Dutch, and ja-JP, which has no texts of its own, in English.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Handvoll Edelsteine", "Neues", "Hallo!", "Spielen")]
    [InlineData("es-AR", "Puñado de gemas", "Novedades", "¡Hola!", "Jugar")]
    [InlineData("nl-BE", "Handvol edelstenen", "Nieuw", "Hallo!", "Spelen")]
    [InlineData("ca-ES", "Puñado de gemas", "Novedades", "¡Hola!", "Jugar")]
    [InlineData("ja-JP", "Handful of gems", "What's new", "Hello!", "Playing")]
    public async Task The_backend_answers_each_player_in_their_own_language(
        string language, string pack, string lobbyButton, string quickChat, string helpCategory)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // Set after the sign-in, so the language comes with each later request and not from the
        // session.
        guest.Http.DefaultRequestHeaders.AcceptLanguage.ParseAdd(language);

        var packs = (await guest.Get("web/payment/ANDROID/quorrel/packs?currencyType=1"))["currencyPacks"]!.AsArray();
        var buttons = await guest.Get("web/gameui/quorrel/production/preferences?zone=LOBBY");
        var properties = await guest.Get("api/globalProperties");
        // The help center has the language's two letters in its path as well, "de" for de-DE.
        var help = await guest.Get($"help/{language[..2]}/categories");

        // The pack and the button may stand anywhere in their lists, but the quick chat and help
        // checks below read the first entry, so reordering that data breaks them.
        Assert.Contains(pack, packs.Select(offer => (string)offer!["title"]!));
        Assert.Contains(lobbyButton, buttons["components"]!.AsArray().Select(button => (string)button!["translated"]!["shortDescription"]!));
        Assert.Equal(quickChat, (string)properties["instant_chat"]!["packs"]![0]!["chat_items"]![0]!["text"]!);
        Assert.Equal(helpCategory, (string)help["categories"]![0]!["name"]!);
    }

    [Theory]
    [InlineData("de-DE", "Guten Abend, alle zusammen! Wer hat Lust auf eine Runde zu viert?", "de", "Gale", "Gale ab Level\u00A03")]
    [InlineData("nl-BE", "Good evening, everybody! Who is up for a four-player game?", "en", "Gale", "Gale vanaf level\u00A03")]
    [InlineData("ar-EG", "مساء الخير يا جماعة! من يريد مباراة لأربعة لاعبين؟", "ar", "عاصفة", "عاصفة في المستوى\u00A0٣")]
    public async Task The_rooms_regulars_and_the_pets_speak_the_players_language_or_the_nearest_one_the_chat_speaks(
        string language, string greeting, string greetingLanguage, string pet, string unlock)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        guest.Http.DefaultRequestHeaders.AcceptLanguage.ParseAdd(language);

        var lines = (await guest.Get("/zr-chat/rooms/lobby/messages"))["results"]!.AsArray();
        // Single fails if the greeting is absent or is delivered twice.
        var first = lines.Single(line => (string)line!["idMessage"]! == "welcome-lobby-1")!;
        var gale = (await guest.Get("/zr-pets/pets/inventory")).AsArray()
            .Select(entry => entry!["userSummary"]!["pet"]!).Single(each => (string)each["uid"]! == "gale");

        // "locale" has to name the language the greeting is really in, which for nl-BE is "en" and
        // not the language asked for.
        Assert.Equal((greeting, greetingLanguage), ((string)first["value"]!, (string)first["locale"]!));
        Assert.Equal((pet, unlock), ((string)gale["translated"]!["name"]!, (string)gale["translated"]!["unlockDescription"]!));
    }

    [Theory]
    [InlineData("de-DE", "Münzbeutel", "Privater Tisch", "Diesen Raum gibt es nicht.", "Diesen Artikel gibt es im Shop nicht.")]
    [InlineData("ar-EG", "كيس عملات", "طاولة خاصة", "هذه الغرفة غير موجودة.", "المتجر لا يبيع هذا العنصر.")]
    [InlineData("ja-JP", "Pouch of coins", "Private table", "There is no such room.", "The store sells no such item.")]
    public async Task The_game_server_answers_in_the_language_that_the_players_session_was_opened_in(
        string language, string pack, string legacyItem, string noRoom, string noItem)
    {
        await using var table = await MatchTable.Open();
        // The language is given once, at sign-in; none of the commands below carries one.
        var player = await table.AddPlayer(await table.Backend.SignInGuest(language: language));

        var packs = table.Ask(player, Commands.Currency.Packs, new WireObject { ["ct"] = (int)Currency.Coins });
        var items = table.Ask(player, Commands.Store.ItemsByEquipmentType, new WireObject { ["et"] = LegacyItems.PrivateTable });
        var join = table.Ask(player, Commands.Room.Join, new WireObject { ["nameRoom"] = "nowhere" });
        var buy = table.Ask(player, Commands.Store.Buy, new WireObject { ["id"] = 1, ["type"] = 1 });

        // Reads the first pack and the first item, so the order in which the server lists them
        // matters here.
        Assert.Equal(pack, ((WireObject)((WireArray)packs["cp"]!)[0]!).GetString("title"));
        Assert.Equal(legacyItem, ((WireObject)((WireArray)items["items"]!)[0]!).GetString("title"));
        // The refusal's id is the same in all rows; only its message follows the language.
        Assert.Equal((MatchRefusal.NoSuchRoom.Id, noRoom), (join.GetInt("idMessage"), join.GetString("message")));
        // Asked from the lobby's room, the refusal comes inside "error".
        Assert.Equal(noItem, ((WireObject)buy["error"]!).GetString("message"));
    }

    /// <summary>
    /// The rows differ in how a figure is written as well as in words: 20,000 for es-MX, 20.000 for
    /// de-AT, and Arabic digits with their own thousands mark for ar-SA. The empty row stands for a
    /// caller who names no language and is answered in English.
    /// </summary>
    [Theory]
    [InlineData("es-MX", "Ese apodo no está permitido.", "Necesitas 120 gemas y tienes 50.", "Necesitas 20,000 monedas y tienes 10,000.",
        "Mira un vídeo hasta el final para duplicar este premio.")]
    [InlineData("de-AT", "Dieser Spitzname ist nicht erlaubt.", "Du brauchst 120 Edelsteine und hast 50.", "Du brauchst 20.000 Münzen und hast 10.000.",
        "Sieh dir ein Video bis zum Ende an, um diesen Preis zu verdoppeln.")]
    [InlineData("", "That nickname is not allowed.", "You need 120 gems and have 50.", "You need 20,000 coins and have 10,000.",
        "Watch a video to the end to double this prize.")]
    [InlineData("ar-SA", "هذا الاسم المستعار غير مسموح به.", "تحتاج إلى ١٢٠ جوهرة ولديك ٥٠.", "تحتاج إلى ٢٠٬٠٠٠ عملة ولديك ١٠٬٠٠٠.",
        "شاهد فيديو حتى نهايته لمضاعفة هذه الجائزة.")]
    public async Task A_web_refusal_comes_in_the_callers_language_with_its_figures_written_as_that_language_writes_them(
        string language, string nickname, string gems, string coins, string unwatched)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest(language: language.Length == 0 ? null : language);

        // %23 is an escaped "#", a nickname that is refused.
        Assert.Equal(nickname, await Refusal(guest.Http.PostAsync("/web/user/nickname/free-style?nickname=%23", null)));
        // The texts quote what a new guest holds, 50 gems and 10,000 coins. Both purchases are
        // tried before the wheel is played, since a prize could change those balances.
        Assert.Equal(gems, await Refusal(guest.Http.PostAsync("/web/items/103/buy", null)));
        Assert.Equal(coins, await Refusal(guest.Http.PostAsync("/web/items/202/buy", null)));
        // The wheel's prize doubled with no video watched for it.
        var slice = (int)(await guest.Post("/web/game/minigame/quorrel/ANDROID/extrabonus/play?bet=0"))["prize"]!["id"]!;
        // The double is asked for with the id of the prize just won, so that the refusal is about
        // the unwatched video and not about an unknown prize.
        Assert.Equal(unwatched, await Refusal(guest.Http.GetAsync($"/web/game/1/vessaAds/double?zone=ExtraBonusAd&idBenefits={slice}")));
    }

    /// <summary>
    /// A refusal that counts takes the form its count has in the player's language, by the rule the game's own texts follow: in
    /// Arabic one and two in words of their own, three to ten in the plural, eleven and more in the singular; in English one coin.
    /// The store's prices are all beyond ten, so the counts are charged to the wallet that every purchase goes through.
    /// </summary>
    [Theory]
    [InlineData("ar-SA", Currency.Credits, 1, "تحتاج إلى جوهرة واحدة ولديك ٠.")]
    [InlineData("ar-SA", Currency.Credits, 2, "تحتاج إلى جوهرتين ولديك ٠.")]
    [InlineData("ar-SA", Currency.Credits, 3, "تحتاج إلى ٣ جواهر ولديك ٠.")]
    [InlineData("ar-SA", Currency.Credits, 11, "تحتاج إلى ١١ جوهرة ولديك ٠.")]
    [InlineData("ar-SA", Currency.Credits, 100, "تحتاج إلى ١٠٠ جوهرة ولديك ٠.")]
    [InlineData("ar-SA", Currency.Coins, 2, "تحتاج إلى عملتين ولديك ٠.")]
    [InlineData("ar-SA", Currency.Coins, 10, "تحتاج إلى ١٠ عملات ولديك ٠.")]
    [InlineData("ar-EG", Currency.Coins, 1, "تحتاج إلى عملة واحدة ولديك ٠.")]
    [InlineData("en-GB", Currency.Credits, 1, "You need 1 gem and have 0.")]
    [InlineData("en-GB", Currency.Credits, 2, "You need 2 gems and have 0.")]
    [InlineData("en-US", Currency.Coins, 1, "You need 1 coin and have 0.")]
    [InlineData("de-DE", Currency.Coins, 1, "Du brauchst 1 Münze und hast 0.")]
    [InlineData("pl-PL", Currency.Credits, 3, "Potrzebujesz 3 klejnotów, a masz 0.")]
    public async Task A_refusal_of_a_count_takes_the_form_of_its_count_in_the_players_language(string language, Currency currency, long count, string refusal)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest(language: language);
        var wallet = backend.Get<Wallet>();
        // Spends the whole opening balance, because the expected texts end in "have 0" and even a
        // count of 1 must be more than the wallet holds.
        wallet.Charge(guest.Id, "TEST", new Money(currency, wallet.Balance(guest.Id, currency)));

        // The wallet is called directly, with no request to take a language from, so the test sets
        // it for the length of this call.
        using (Cultures.Speak(language))
            Assert.Equal(refusal, Assert.Throws<ApiException>(() => wallet.Charge(guest.Id, "TEST", new Money(currency, count))).Message);
    }

    /// <summary>
    /// A chain runs from the nearest culture to en_GB. It may pass through related regions (es_AR,
    /// es_MX, es_ES) or another language (eu to es_ES). Hyphen and underscore are both read, and a
    /// whole header value with weights is accepted: "de-CH,de;q=0.9" gives de_DE and then en_GB.
    /// </summary>
    [Theory]
    [InlineData("es_AR", "es_AR es_MX es_ES en_GB")]
    [InlineData("pt-PT", "pt_PT pt_BR en_GB")]
    [InlineData("ar_AR", "ar_AR ar_SA en_GB")]
    [InlineData("eu", "es_ES en_GB")]
    [InlineData("de-CH,de;q=0.9", "de_DE en_GB")]
    [InlineData("", "en_GB")]
    public void A_culture_falls_back_along_its_chain_to_British_English(string asked, string chain) =>
        Assert.Equal(chain, string.Join(' ', Cultures.Chain(asked)));

    /// <summary>
    /// Takes a call already under way and returns the "message" of its JSON body. A call that
    /// succeeds fails the test here, before the body is read; which error status came back is not
    /// checked.
    /// </summary>
    private static async Task<string> Refusal(Task<HttpResponseMessage> call)
    {
        using var response = await call;
        Assert.False(response.IsSuccessStatusCode);
        return (string)(await response.Content.ReadFromJsonAsync<JsonNode>())!["message"]!;
    }

    /// <summary>
    /// Walks a JSON tree and yields each object that LocalText.IsLocalized accepts, whole and
    /// without looking inside it. Other objects and arrays are searched at any depth, while plain
    /// values and null yield nothing. A list of three offers, each with a localized title, gives
    /// three objects.
    /// </summary>
    private static IEnumerable<JsonObject> LocalizedTexts(JsonNode? node) => node switch
    {
        JsonObject texts when LocalText.IsLocalized(texts) => [texts],
        JsonObject other => other.SelectMany(entry => LocalizedTexts(entry.Value)),
        JsonArray list => list.SelectMany(LocalizedTexts),
        _ => [],
    };

    /// <summary>
    /// Gives each question's text followed by its answers. It throws when the language has no
    /// questions, so an absent set cannot pass as one without slips.
    /// </summary>
    private static IEnumerable<string> QuizTexts(JsonNode? questions) =>
        questions!.AsArray().SelectMany(question => new[] { (string)question!["text"]! }.Concat(question["responses"]!.AsArray().Select(response => (string)response!)));

    // Tags of the help center's pages and the placeholders that are filled in later.
    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}")]
    private static partial Regex Markup();

    /// <summary>
    /// A single Latin letter is let through, but a single digit is not. Only the digits 0 to 9
    /// match, so figures in Arabic digits pass.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]{2,}|[0-9]+")]
    private static partial Regex LatinOrDigits();

    /// <summary>
    /// The keys of a property table: what stands before the first "=", trimmed, so "play = a=b"
    /// gives "play". Lines starting with "#" or lacking "=" are skipped, and a repeated key counts
    /// once. Keys that start with "__" are included, unlike in the check of the Arabic texts.
    /// </summary>
    private static HashSet<string> Keys(string table) =>
        [.. Catalogue.ReadText(table).Split('\n').Where(line => line.Contains('=') && !line.StartsWith('#')).Select(line => line.Split('=')[0].Trim())];
}

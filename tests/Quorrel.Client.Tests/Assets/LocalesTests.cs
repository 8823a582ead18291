/*
 * Checks how the game chooses its language, loads and refreshes its tables of texts, and writes
 * numbers, money, dates and counted phrases. Tests of the packaged tables need no game: they read
 * the embedded resources, most of them through Texts and Keys, and compare each culture with
 * English. Most formatting tests stage a game with a given locale, which sets the language that
 * the static formatters use, and then compare texts or glyph positions. The tests of loading at
 * start launch the whole game and run it to the login scene. The language is shared static state,
 * so each game lives in a using scope.
 */
using System.Globalization;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class LocalesTests
{
    /// <summary>
    /// A region with texts of its own keeps them, as es-AR and nl-BE do; another falls to its
    /// language's main culture, as es-BO does to es_ES. A language without texts and an empty
    /// locale both end at en_GB.
    /// </summary>
    [GameTheory]
    [InlineData("es-AR", "es_AR", "Salir")]
    [InlineData("es-BO", "es_ES", "Salir")]
    [InlineData("en-IN", "en_GB", "Exit")]
    [InlineData("pl-PL", "pl_PL", "Wyjdź")]
    [InlineData("pt-PT", "pt_PT", "Sair")]
    [InlineData("nl-BE", "nl_BE", "Afsluiten")]
    [InlineData("de-AT", "de_DE", "Beenden")]
    [InlineData("fr-CA", "fr_FR", "Quitter")]
    [InlineData("ar-AR", "ar_SA", "خروج")]
    [InlineData("ja-JP", "en_GB", "Exit")]
    [InlineData("", "en_GB", "Exit")]
    public void The_language_follows_the_device_and_falls_back(string device, string culture, string exit)
    {
        using var game = Game.Stage(new GameOptions { Locale = device });

        // The key is asked for with a leading space, mixed case and a trailing carriage return, so
        // the lookup must trim it and ignore its case.
        Assert.Equal((culture, exit), (Locales.LocaleCultureCode, Locales.Get(" generic.EXIT\r")));
    }

    /// <summary>
    /// A desktop's locale, as its environment gives it, chooses the game's language: its own where the game speaks it, and else the
    /// nearest: Spanish for Catalan and Basque and for a Spanish-speaking region the game has no texts of, Saudi Arabic for the other
    /// Arabic regions, the language's own for another region, and British English in the end.
    /// </summary>
    [GameTheory]
    [InlineData("ca_ES.UTF-8", "es_ES", "Salir")]
    [InlineData("ca_AD.UTF-8", "es_ES", "Salir")]
    [InlineData("eu_ES.UTF-8", "es_ES", "Salir")]
    [InlineData("es_BO.UTF-8", "es_ES", "Salir")]
    [InlineData("es_VE.UTF-8", "es_VE", "Salir")]
    [InlineData("es_US.UTF-8", "es_ES", "Salir")]
    [InlineData("es_AR.UTF-8", "es_AR", "Salir")]
    [InlineData("es_ES.UTF-8", "es_ES", "Salir")]
    [InlineData("ar_MR.UTF-8", "ar_SA", "خروج")]
    [InlineData("ar_EG.UTF-8", "ar_EG", "خروج")]
    [InlineData("de_CH.UTF-8", "de_DE", "Beenden")]
    [InlineData("pt_PT.UTF-8", "pt_PT", "Sair")]
    [InlineData("en_IE.UTF-8", "en_GB", "Exit")]
    [InlineData("gl_ES.UTF-8", "en_GB", "Exit")]
    [InlineData("ja_JP.UTF-8", "en_GB", "Exit")]
    [InlineData("C", "en_GB", "Exit")]
    public void The_desktops_locale_picks_the_game_language_or_its_nearest(string lang, string culture, string exit)
    {
        // The lambda plays the environment: only LANG has a value and other variables read as
        // unset, so the machine that runs the test has no say.
        var desktop = UserCulture.FromLocale(name => name == "LANG" ? lang : null);
        using var game = Game.Stage(new GameOptions { Locale = desktop.Name });

        Assert.Equal((culture, exit), (Locales.LocaleCultureCode, Locales.Get(" generic.EXIT\r")));
        // Validating the stored device locale once more must give the culture that the game chose,
        // so the two ways to it agree.
        Assert.Equal(culture, LocaleCodes.ValidateCultureName(Locales.DeviceLocale));
    }

    [Fact]
    public void An_allowed_list_narrows_the_languages_to_its_cultures_that_the_platform_knows()
    {
        // ar_AR is on the list but is no culture that the platform knows, so it must count as
        // absent. The second settings object has no list at all.
        var narrow = new Quorrel.Data.LocaleSettings { AllowedCultures = ["es_ES", "ar_AR", "de_DE"], FallbackLangCultureName = "en_GB" };
        var open = new Quorrel.Data.LocaleSettings();

        // "es" passes through es_ES. "it" is not listed and "ar" is listed only through the
        // unknown ar_AR, so both fall back to the language of en_GB.
        Assert.Equal(("es", "en", "en"), (narrow.ValidateLocaleCode("es"), narrow.ValidateLocaleCode("it"), narrow.ValidateLocaleCode("ar")));
        Assert.Equal(("de_DE", "en_GB", "en_GB"), (narrow.ValidateCulture("de_DE"), narrow.ValidateCulture("fr_FR"), narrow.ValidateCulture("ar_AR")));
        // Without a list nothing is narrowed, and even the unknown ar_AR comes back as it was
        // given.
        Assert.Equal(("it", "ar_AR"), (open.ValidateLocaleCode("it"), open.ValidateCulture("ar_AR")));
    }

    /// <summary>
    /// English is left out because it is the table that the others are measured against.
    /// </summary>
    public static TheoryData<string> Translations => [.. LocaleCodes.BaseCultures.Where(culture => culture != "en_GB")];

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_text_of_the_English_table_is_translated(string culture)
    {
        var english = Keys("en_GB");
        // Without this guard a wrong resource name would give an empty English set, nothing would
        // count as untranslated, and the test would pass without checking anything.
        Assert.True(english.Count > 100, "The English table was not found.");
        var translated = Keys(culture);
        // The tables are compared both ways: keys that English has and the culture lacks, and keys
        // that only the culture has. The fixed order keeps failure messages stable.
        var untranslated = english.Except(translated).Order(StringComparer.Ordinal).ToList();
        // A language may add the forms its grammar gives a count, as Arabic's dual, to a text that English has, and the case its
        // words of time take after "ago", as German's "vor 3 Tagen".
        var stray = translated.Except(english).Where(key => !IsFormOf(key, english)).Order(StringComparer.Ordinal).ToList();

        Assert.True(untranslated.Count == 0, $"{culture} lacks: {string.Join(", ", untranslated)}");
        Assert.True(stray.Count == 0, $"{culture} has keys that English has not: {string.Join(", ", stray)}");
    }

    /// <summary>
    /// Splits the key at its last dot and accepts it when the ending is one of the listed forms and
    /// English has the rest. So "popupendgame.numpoints.two" passes if English has
    /// "popupendgame.numpoints". A key with no dot, or with its only dot in front, is not a form.
    /// </summary>
    private static bool IsFormOf(string key, IEnumerable<string> english) =>
        key.LastIndexOf('.') is > 0 and var dot && key[(dot + 1)..].ToLowerInvariant() is "zero" or "one" or "two" or "few" or "many" or "other" or "ago" && english.Contains(key[..dot]);

    [Theory]
    [MemberData(nameof(Cultures))]
    public void No_table_keeps_the_marks_of_an_unfinished_merge(string culture)
    {
        // A type of the content assembly is used only to reach the resources embedded in it.
        var content = typeof(Quorrel.Content.Art).Assembly;
        var marked = new List<string>();
        foreach (var name in content.GetManifestResourceNames().Where(name => name.StartsWith($"Texts/{culture}/", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(content.GetManifestResourceStream(name)!);
            var lines = reader.ReadToEnd().Split('\n');
            // The raw lines are searched, not the parsed table, because the parser drops lines
            // that it cannot use. Adding 1 turns the index into the line number that an editor
            // shows.
            marked.AddRange(lines.Select((line, at) => (line, at)).Where(row => Merge.Any(mark => row.line.StartsWith(mark, StringComparison.Ordinal)))
                .Select(row => $"{name}:{row.at + 1}"));
        }

        Assert.True(marked.Count == 0, $"Left by a merge: {string.Join(", ", marked)}");
    }

    public static TheoryData<string> Cultures => [.. LocaleCodes.BaseCultures];

    /// <summary>The backend sends the countries in the order of their names; those names are the ones the country list shows.</summary>
    [Theory]
    [MemberData(nameof(Cultures))]
    public void The_backend_orders_the_countries_by_the_names_that_the_game_shows_for_them(string culture)
    {
        // The admin and sample tables are left out, as only texts shown to players matter here.
        // Keys come back in lower case, so the country code is lowered to match.
        var shown = Texts(culture, withTools: false);
        var names = Quorrel.Backend.Storage.Catalogue.Read<Dictionary<string, Quorrel.Backend.Storage.LocalText>>("Account/country-names.json");

        // A country missing from the game's table yields null and so counts as differing too.
        var differing = names.Where(entry => shown.GetValueOrDefault($"profile.country.{entry.Key.ToLowerInvariant()}") != entry.Value.In(culture))
            .Select(entry => entry.Key).ToList();

        Assert.True(differing.Count == 0, $"{culture}: the backend names {string.Join(", ", differing)} otherwise than the game");
        // The comparison above goes from the backend to the game only. Equal counts also catch a
        // country that the game names and the backend does not; the "global" entry is no country
        // and is left out.
        Assert.Equal(shown.Keys.Count(key => key.StartsWith("profile.country.", StringComparison.Ordinal) && key != "profile.country.global"), names.Count);
    }

    /// <summary>
    /// The outer marks are followed by a branch name, hence the space; the middle one stands alone.
    /// Lines are matched by their start, so a longer row of equals signs is reported as well.
    /// </summary>
    private static readonly string[] Merge = ["<<<<<<< ", "=======", ">>>>>>> "];

    // What each language writes as English does: the game's names, codes, addresses, the size marks that the Latin-script
    // languages write alike, and the words it has borrowed. Any other text that reads as the English one was left untranslated.
    private static readonly string[] SameEverywhere =
    [
        "Quorrel", "quorrel", "Vevodiziv", "Ludo", "Tessaroll", "Brindlecard", "OK", "VS", "VIP", "Turbo", "Auto", "A", "B", "×2",
        "{0} ×{1}", "ID: {0}", "Jackpot", "Quiz", "Lobby", "Online", "Offline", "E-mail", "Nigeria", "Pakistan", "Portugal", "Uruguay",
        "Venezuela", "{0}k", "{0}M", "{0}B", "com.korvane.quorrel", "S", "M", "L", "XL", "· Turbo",
    ];

    /// <summary>
    /// These are whole texts, compared exactly, so "Level {0}" needs its own entry beside "Level".
    /// A word belongs here only if the language truly writes it as English does; adding one
    /// silences the check for every key with that text.
    /// </summary>
    public static TheoryData<string, string[]> Borrowed => new()
    {
        { "de_DE", ["Chile", "China", "Code", "Ecuador", "Event", "Japan", "Level", "Level {0}", "Peru", "Rose", "Shop", "Team A", "Team B", "Ukraine"] },
        { "es_ES", ["Argentina", "Australia", "Austria", "Chile", "China", "Colombia", "Coral", "Ecuador", "Global", "India", "Indonesia", "Popular", "Ranking", "Rival", "Social", "Total", "XP", "extras", "{0}d", "{0}h", "{0}s"] },
        { "fr_FR", ["Avatars", "Canada", "Code", "France", "Important", "Mode", "Options", "Philippines", "Rare", "Rival", "Rose", "Social", "Total", "Ukraine", "XP", "minute", "minutes", "point", "points", "pt", "pts", "{0} pt", "{0} pts"] },
        { "nl_NL", ["Avatars", "Canada", "China", "Code", "Colombia", "Ecuador", "Extra bonus", "Finland", "Inbox", "India", "Japan", "Level", "Level {0}", "Mexico", "Peru", "Recent", "Stickers", "Team A", "Team B", "XP", "{0}d", "{0}m", "{0}s"] },
        { "pl_PL", ["Australia", "Austria", "Chile", "Peru", "Ranking"] },
        { "pt_BR", ["Argentina", "Chile", "China", "Coral", "Peru", "Popular", "Ranking", "Rival", "Social", "Total", "XP", "extras", "pt", "pts", "{0} pt", "{0} pts", "{0}d", "{0}h", "{0}s"] },
        { "it_IT", ["Algeria", "Argentina", "Australia", "Austria", "Canada", "Colombia", "Ecuador", "Home", "India", "Indonesia", "Nickname", "Oh no!", "Password", "Round", "Round {0}", "· {0} round", "Russia", "Social", "pt", "{0} pt"] },
    };

    [Theory]
    [MemberData(nameof(Borrowed))]
    public void A_text_reads_as_the_English_one_only_where_its_language_writes_it_so(string culture, string[] borrowed)
    {
        var english = Texts("en_GB", withTools: false);
        var translated = Texts(culture, withTools: false);
        string[] allowed = [.. SameEverywhere, .. borrowed];

        // A text is suspect when it equals the English one and has at least one letter, so bare
        // figures and placeholders pass. Paths and web addresses are skipped, and a key that the
        // culture lacks is not reported, since the check of the keys covers it.
        var untranslated = english
            .Where(entry => translated.GetValueOrDefault(entry.Key) == entry.Value && entry.Value.Any(char.IsLetter))
            .Where(entry => !allowed.Contains(entry.Value) && !entry.Value.StartsWith('/') && !entry.Value.StartsWith("https://", StringComparison.Ordinal))
            .Select(entry => $"{entry.Key}={entry.Value}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(untranslated.Count == 0, $"{culture} reads as English in: {string.Join(", ", untranslated)}");
    }

    [GameFact]
    public void The_first_splash_shows_its_loading_text_from_the_first_frame_it_has_the_tables_and_never_its_key()
    {
        using var game = Game.Launch();
        List<string> seen = [];

        // The end condition doubles as a probe: each time it is evaluated it first collects the
        // texts on screen, so a key that showed only briefly is still caught.
        game.RunUntil(() =>
        {
            seen.AddRange(game.Texts);
            return GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling;
        });

        // A label drawn before its table has loaded would show its key, which contains this name.
        Assert.DoesNotContain(seen, text => text.Contains("PopupLoading", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("Loading…", seen);
    }

    [GameFact]
    public void A_stamp_check_lost_at_start_keeps_the_packaged_texts_and_lets_the_start_go_on()
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        // Only the stamp requests fail; with the network allowed, other requests still go through.
        web.Fail("/lastUpdate");

        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling);

        Assert.Contains("Play as guest", game.Texts);
        // Proves that the check was really attempted, so the texts survived a failure and not
        // merely an omitted request.
        Assert.NotEmpty(web.CallsTo("/lastUpdate"));
        game.ExpectError("Error CheckingLastUpdate");
        game.Forgive("Connection refused");
    }

    [GameFact]
    public void A_newer_table_on_the_game_host_is_downloaded_applied_and_cached_and_an_older_one_is_not()
    {
        const string Tip = "LoadingScreen.Tips.Protector", StampKey = "game.locale.cache.Texts/Quorrel.update";
        using var game = Game.Launch(new GameOptions { Locale = "de-DE" });
        using var web = new ScriptedWeb(allowNetwork: true);

        // The first start downloads the German table from the game host and caches both its
        // content and its stamp, which the following checks use as their baseline.
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling);
        var stamp = Prefs.Get(StampKey, 0L);
        Assert.StartsWith("Dein Haustier", Locales.Get(Tip), StringComparison.Ordinal);
        Assert.True(stamp > 0, "the downloaded table's stamp was not cached");
        Assert.Contains(Tip.ToLowerInvariant() + "=Dein", Prefs.Get("game.locale.cache.Texts/Quorrel.content", ""), StringComparison.Ordinal);
        Assert.Single(web.CallsTo("quorrel_de_DE.properties"));

        // The host now reports a stamp one older than the cached one, while the table behind it is
        // newer and holds a different tip. If the stamp were ignored, the download would show both
        // in the call count and in the text.
        web.Answer("quorrel_de_DE/lastUpdate", (stamp - 1).ToString(CultureInfo.InvariantCulture));
        web.Answer("quorrel_de_DE.properties", $"__last_update__={stamp + 1}\n{Tip}=Neu");
        var done = false;
        Locales.Instance.InitLocales(_ => done = true);
        game.RunUntil(() => done);
        Assert.Single(web.CallsTo("quorrel_de_DE.properties"));
        Assert.StartsWith("Dein Haustier", Locales.Get(Tip), StringComparison.Ordinal);

        // Now the reported stamp is one newer than the cached one, so the same scripted table must
        // be fetched, making two downloads in all. It must replace both the text in use and the
        // cached stamp, or every later start would fetch it again.
        web.Answer("quorrel_de_DE/lastUpdate", (stamp + 1).ToString(CultureInfo.InvariantCulture));
        done = false;
        Locales.Instance.InitLocales(_ => done = true);
        game.RunUntil(() => done);
        Assert.Equal(2, web.CallsTo("quorrel_de_DE.properties").Count);
        Assert.Equal(("Neu", stamp + 1), (Locales.Get(Tip), Prefs.Get(StampKey, 0L)));
    }

    [GameFact]
    public void The_lobby_shows_the_backends_words_in_the_players_language()
    {
        using var game = Game.Launch(new GameOptions { Locale = "de-AT" });
        game.SignInAsGuest();

        // These words come from the backend, so they reach the screen some time after the sign-in
        // and have to be awaited.
        game.RunUntil(() => game.Texts.Contains("Neues"));

        Assert.DoesNotContain("What's new", game.Texts);
        // The settings, quick chat included, come before the game knows where to send its language: their request names it.
        Assert.Equal("Viel Glück!", InstantChatServerSettings.GetChatItemById("luck")?.Text);
    }

    [GameFact]
    public void A_label_follows_a_change_of_language_with_its_arguments()
    {
        using var game = Game.StageWithBackend();
        new QuorrelSubsystemLoader().Load();
        Locales.Instance.LoadLocalTexts();
        var text = new SceneObject("Label", new RectTransform()).Add<CanvasText>();
        text.SceneObject.Add(new LocalizedLabel { IsKeyAbsolute = true }).SetLabelText("Generic.Room", 7);
        game.Step();
        // The English text first shows that the label filled in its argument, so a later failure
        // can only come from the change of language.
        Assert.Equal("Room 7", text.Text);

        var ready = false;
        // ar_AR has no texts of its own and resolves to ar_SA. The label must notice the change
        // without being set again, and write the kept argument 7 in Arabic digits.
        Locales.Instance.ReloadLocales("ar_AR", success => ready = success);
        game.RunUntil(() => ready);

        Assert.Equal(("ar_SA", "غرفة ٧", true), (Locales.LocaleCultureCode, text.Text, text.RightToLeft));

        // Kept in reading order, the text is reversed once, on screen: the word is read from the right and the number stands at its left.
        text.RectTransform.SizeDelta = new Vector2(600, 100);
        var boxes = new List<Rect>();
        // Gives the left edge of one character. Single fails if the character has no box or
        // several, so a wrong index does not pass quietly.
        float Left(int index)
        {
            text.Layout.SelectionRects(index, index + 1, boxes);
            return boxes.Single().X;
        }

        // Positions 0 to 3 are the word's four letters, 4 is the space and 5 is the digit. From
        // right to left, the first letter must lie furthest right and the digit furthest left.
        Assert.True(Left(0) > Left(3) && Left(3) > Left(5), "the letters are not read from right to left");
    }

    [GameTheory]
    [InlineData("es-MX", "Bold", false)]
    [InlineData("ar-EG", "SemiBold", true)]
    [InlineData("fr-FR", "Medium", true)]
    public void A_text_takes_the_font_and_direction_of_its_language(string device, string font, bool rightToLeft)
    {
        using var game = Game.StageWithBackend(new GameOptions { Locale = device });
        new QuorrelSubsystemLoader().Load();
        Locales.Instance.LoadLocalTexts();
        var text = new SceneObject("Label", new RectTransform()).Add<CanvasText>();
        // The text starts from right to left, so the Spanish case proves that its entry switches
        // the direction off and does not merely leave it alone.
        text.RightToLeft = true;
        // French has no entry below and takes these defaults, which is why it expects Medium and a
        // forced right-to-left direction.
        var loader = new LocaleFontLoader { TextMesh = text, DefaultFont = FontFace.Medium, defaultForceRtl = true };
        // Entries are matched by language alone: es-MX takes the one for "es" and ar-EG the one
        // for "ar".
        loader.FontsPerLocale.Add(new LocaleFont("es", FontFace.Bold, null, TextAlignment.Center, ForceRtl: false));
        loader.FontsPerLocale.Add(new LocaleFont("ar", FontFace.SemiBold, null, TextAlignment.Right, ForceRtl: true));
        text.SceneObject.Add(loader);
        game.Step();

        // The font's name has its weight after the hyphen, and that part is compared.
        Assert.Equal((font, rightToLeft), (text.Font.Name.Split('-')[1], text.RightToLeft));
    }

    /// <summary>Whatever adds or takes an amount writes its sign first in the reading: at the left in English, at the right in Arabic.</summary>
    [GameTheory]
    [InlineData("en-GB", false)]
    [InlineData("de-DE", false)]
    [InlineData("ar-SA", true)]
    public void A_signed_amount_leads_with_its_sign_in_the_languages_reading(string device, bool fromTheRight)
    {
        using var game = Game.Stage(new GameOptions { Locale = device });

        // Each pair holds a signed text and the same figure unsigned. For -1500 the figure is that
        // of 1500, because the sign is not part of it.
        foreach (var (text, figure) in new[]
        {
            (LocalesExtensions.Signed(300), LocalesExtensions.ToStringLocale(300)),
            (LocalesExtensions.Signed(-1500), LocalesExtensions.ToStringLocale(1500)),
            (LocalesExtensions.Plus(LocalesExtensions.Percentage(0.25)), LocalesExtensions.Percentage(0.25)),
        })
        {
            // Once the text is known to end with the figure, its last characters can be taken as
            // the figure and its first one as the sign.
            Assert.EndsWith(figure, text, StringComparison.Ordinal);
            var x = Lefts(text);
            var sign = x[0];
            var figures = Enumerable.Range(text.Length - figure.Length, figure.Length).Select(index => x[index]).ToList();
            // The whole figure must lie on one side of the sign; testing a single digit would miss
            // a sign that had landed in the middle.
            Assert.True(fromTheRight ? figures.All(x => x < sign) : figures.All(x => x > sign), $"{text}: the sign stands on the wrong side");
        }
    }

    /// <summary>A percentage's sign follows its figures in the reading, a plus ahead of them or not: at their left in Arabic.</summary>
    [GameTheory]
    [InlineData("en-GB", false)]
    [InlineData("de-DE", false)]
    [InlineData("ar-SA", true)]
    public void A_percentage_writes_its_sign_after_its_figures_in_the_languages_reading(string device, bool fromTheRight)
    {
        using var game = Game.Stage(new GameOptions { Locale = device });

        foreach (var text in new[] { LocalesExtensions.Percentage(0.6), LocalesExtensions.Plus(LocalesExtensions.Percentage(0.6)) })
        {
            var x = Lefts(text);
            // The sign is either the Latin or the Arabic percent sign. If neither is present the
            // index is -1 and the lookup throws, so a missing sign fails the test.
            var percent = x[text.IndexOfAny(['%', '\u066A'])];
            var figures = Enumerable.Range(0, text.Length).Where(index => char.IsDigit(text[index])).Select(index => x[index]).ToList();
            // 0.6 is written as 60, so two digits are expected, Arabic ones included. The count
            // matters because All is true for an empty list, and the side check would then pass on
            // nothing.
            Assert.Equal(2, figures.Count);
            Assert.True(fromTheRight ? figures.All(x => x > percent) : figures.All(x => x < percent), $"{text}: the percent sign stands on the wrong side");
        }
    }

    // Where each character of a line is drawn, from the line's left.
    private static float[] Lefts(string text)
    {
        var layout = new TextLayout { Text = text };
        var boxes = new List<Rect>();
        return [.. Enumerable.Range(0, text.Length).Select(index =>
        {
            layout.SelectionRects(index, index + 1, boxes);
            // A character without a box gets NaN. Every comparison with NaN is false, so such a
            // character among those checked fails the test instead of passing.
            return boxes.Count > 0 ? boxes[0].X : float.NaN;
        })];
    }

    /// <summary>
    /// Keys are trimmed and lowered, and a line is split at its first equals sign, so "a=b" stays
    /// whole. Lines starting with # or lacking a separator are dropped. Of the escapes, \n and a
    /// code with upper-case digits are decoded, the code in lower case stays as written, and in
    /// c\:\dir only the backslash before the colon goes.
    /// </summary>
    [Theory]
    [InlineData(" Key = a=b \r", "a=b")]
    [InlineData("key=one\n#key=two\nno separator", "one")]
    [InlineData(@"key=\u00E9\u00e9\nx", "é\\u00e9\nx")]
    [InlineData(@"key=c\:\dir", @"c:\dir")]
    public void A_table_is_parsed(string text, string value) =>
        Assert.Equal([new("key", value)], JavaPropertiesParser.ToDiccionary(text, [' ', '\r'], lowerCaseKeys: true));

    /// <summary>
    /// Shortening starts at 10,000, so 9,999 stays whole. Up to two decimals are kept, as in 1.23M,
    /// and a trillion is capped at +999B. No game is staged here, so the decimal mark follows the
    /// running machine and is turned into a point before comparing.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9999")]
    [InlineData(10_000, "10k")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(2_500_000_000, "2.5B")]
    [InlineData(1_000_000_000_000, "+999B")]
    public void Large_numbers_are_shortened(long number, string text) => Assert.Equal(text, LocalesExtensions.ToStringLocaleShortened(number).Replace(',', '.'));

    // The short forms name their units as the language's table does, and Arabic digits take the Arabic decimal mark: a Latin letter
    // or point among Arabic digits would read as a stray.
    [GameTheory]
    [InlineData("en-GB", 50_000, "50k")]
    [InlineData("es-ES", 2_500_000, "2.5M")]
    [InlineData("ar-SA", 50_000, "٥٠ ألف")]
    [InlineData("ar-SA", 1_230_000, "١٫٢٣ مليون")]
    [InlineData("ar-SA", 2_500_000_000, "٢٫٥ مليار")]
    [InlineData("ar-SA", 9_999, "٩٩٩٩")]
    public void Short_amounts_name_their_units_in_the_language(string device, long amount, string shown)
    {
        using var game = Game.Stage(new GameOptions { Locale = device });

        // The expected texts for Latin script are written with a point and take the culture's own
        // mark here, so 2.5M becomes 2,5M in Spanish. The Arabic ones already carry their mark and
        // contain no point.
        var decimalPoint = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        Assert.Equal(shown.Replace(".", decimalPoint), amount.ToStringLocaleShortened());
    }

    // Amounts, prices, percentages, countdowns and dates all come out of one formatter, in the player's language.
    [GameTheory]
    [InlineData("en-GB", "10,000", "25k", "€9.99", "25%", "01:02:05", "29/12/2026", "1d  1h")]
    [InlineData("es-ES", "10.000", "25k", "9,99 €", "25 %", "01:02:05", "29/12/2026", "1d  1h")]
    [InlineData("de-DE", "10.000", "25k", "9,99 €", "25 %", "01:02:05", "29.12.2026", "1 Tg.  1 Std.")]
    [InlineData("fr-FR", "10\u202F000", "25k", "9,99 €", "25 %", "01:02:05", "29/12/2026", "1 j  1 h")]
    [InlineData("nl-NL", "10.000", "25k", "€ 9,99", "25%", "01:02:05", "29-12-2026", "1d  1u")]
    [InlineData("pl-PL", "10\u00A0000", "25k", "9,99 €", "25%", "01:02:05", "29.12.2026", "1 d. 1 godz.")]
    [InlineData("pt-BR", "10.000", "25k", "€ 9,99", "25%", "01:02:05", "29/12/2026", "1d  1h")]
    [InlineData("it-IT", "10.000", "25k", "9,99 €", "25%", "01:02:05", "29/12/2026", "1 g  1 h")]
    [InlineData("ar-SA", "١٠٬٠٠٠", "٢٥ ألف", "٩٫٩٩ €", "٢٥\u200F٪؜", "٠١:٠٢:٠٥", "٢٩\u200f\u200f/١٢\u200f\u200f/٢٠٢٦ م", "يوم وساعة")]
    public void Figures_are_written_as_the_language_writes_them(
        string device, string amount, string shortAmount, string price, string percentage, string countdown, string date, string season)
    {
        using var game = Game.Stage(new GameOptions { Locale = device });

        // The countdown's 3725 seconds are 1 hour, 2 minutes and 5 seconds. The last value, 90061
        // seconds, is 1 day, 1 hour, 1 minute and 1 second, of which only the two largest groups
        // are shown.
        Assert.Equal(
            (amount, shortAmount, price, percentage, countdown, date, season),
            (10_000.ToStringLocale(), 25_000.ToStringLocaleShortened(), LocalesExtensions.Price(9.99m, "eur"), 0.25f.Percentage(),
                TimeUtils.ParseTime(3725, TimeUtils.DisplayType.HoursMinutesSeconds), LocalesExtensions.ShortDate(new DateTime(2026, 12, 29)),
                Korvane.SDK.Date.DateUtils.ParseTime(90061, Korvane.SDK.Date.DateUtils.DisplayType.OnlyTwoGroups)));
    }

    /// <summary>A currency's name after a count takes the count's form: Arabic's dual and its singular after eleven, Polish's genitive.</summary>
    [GameTheory]
    [InlineData("en-GB", CurrencyType.Coins, 2500, "2,500 coins")]
    [InlineData("en-GB", CurrencyType.Credits, 1, "1 gem")]
    [InlineData("ar-SA", CurrencyType.Coins, 2500, "٢٬٥٠٠ عملة")]
    [InlineData("ar-SA", CurrencyType.Coins, 500, "٥٠٠ عملة")]
    [InlineData("ar-SA", CurrencyType.Coins, 5, "٥ عملات")]
    [InlineData("ar-SA", CurrencyType.Credits, 2, "جوهرتان")]
    [InlineData("ar-SA", CurrencyType.Coins, 1, "عملة واحدة")]
    [InlineData("ar-SA", CurrencyType.Credits, 15, "١٥ جوهرة")]
    [InlineData("pl-PL", CurrencyType.Coins, 3, "3 monety")]
    [InlineData("pl-PL", CurrencyType.Coins, 500, "500 monet")]
    [InlineData("pl-PL", CurrencyType.Coins, 12, "12 monet")]
    public void A_currency_after_a_count_takes_the_count_s_form(string device, CurrencyType currency, long count, string shown)
    {
        using var game = Game.Stage(new GameOptions { Locale = device });

        // In Arabic one and two are told by the words alone, with no figure. In Polish 3 takes one
        // plural form, while 12 and 500 take another.
        Assert.Equal(shown, currency.AmountOf(count));
    }

    /// <summary>
    /// A text that counts takes the form its count has in the language: in Arabic a table of two players and two rounds in the dual
    /// alone, three to ten in the plural, eleven to ninety-nine in the accusative singular and a hundred in the singular; where the
    /// figure stands as an amount beside its unit, as points and purchases do, it stays before the dual as the currencies' does.
    /// </summary>
    [GameTheory]
    [InlineData("ar-SA", Invitation, 2, "دعوة من Ana إلى طاولة من لاعبَين مقابل ١٠٠ عملة.")]
    [InlineData("ar-SA", Invitation, 3, "دعوة من Ana إلى طاولة من ٣ لاعبين مقابل ١٠٠ عملة.")]
    [InlineData("ar-SA", Invitation, 11, "دعوة من Ana إلى طاولة من ١١ لاعبًا مقابل ١٠٠ عملة.")]
    [InlineData("ar-SA", Invitation, 100, "دعوة من Ana إلى طاولة من ١٠٠ لاعب مقابل ١٠٠ عملة.")]
    [InlineData("ar-SA", "PrivateRooms.BattleMinPlayers", 2, "لاعبان على الأقل")]
    [InlineData("ar-SA", "PrivateRooms.BattleMinPlayers", 4, "على الأقل ٤ لاعبين")]
    [InlineData("ar-SA", "PopupWaitingUsers.rounds", 2, "– جولتان")]
    [InlineData("ar-SA", "PopupWaitingUsers.rounds", 3, "– ٣ جولات")]
    [InlineData("ar-SA", "PopupWaitingUsers.points", 1, "– حتى نقطة واحدة")]
    [InlineData("ar-SA", "PopupWaitingUsers.points", 2, "– حتى نقطتين")]
    [InlineData("ar-SA", "PopupWaitingUsers.points", 100, "– حتى ١٠٠ نقطة")]
    [InlineData("ar-SA", "PopupEndGame.NumPoints", 0, "٠ نقطة")]
    [InlineData("ar-SA", "PopupEndGame.NumPoints", 1, "نقطة واحدة")]
    [InlineData("ar-SA", "PopupEndGame.NumPoints", 2, "نقطتان")]
    [InlineData("ar-SA", "PopupEndGame.NumPoints", 3, "٣ نقاط")]
    [InlineData("ar-SA", "PopupEndGame.NumPoints", 11, "١١ نقطة")]
    [InlineData("ar-SA", "PopupEndGame.NumPoints", 100, "١٠٠ نقطة")]
    [InlineData("ar-SA", "PopupPurchaseFeedback.Credits", 2, "جوهرتان")]
    [InlineData("ar-SA", "PopupPurchaseFeedback.Credits", 5, "٥ جواهر")]
    [InlineData("ar-SA", "PopupPurchaseFeedback.Credits", 150, "١٥٠ جوهرة")]
    [InlineData("ar-SA", "PopupPurchaseFeedback.Lives", 1, "روح واحدة")]
    [InlineData("ar-SA", "PopupPurchaseFeedback.Lives", 2, "روحان")]
    [InlineData("ar-SA", "Quorrel.lives", 2, "روحان")]
    [InlineData("ar-SA", "PopupCampaignSingle.extras", 2, "إضافتان")]
    [InlineData("ar-SA", "Quorrel.lives", 3, "٣ أرواح")]
    [InlineData("ar-SA", "Quorrel.livesContainers", 2, "خانتا حياة إضافيتان")]
    [InlineData("ar-SA", "Quorrel.livesContainers", 11, "١١ خانة حياة إضافية")]
    [InlineData("en-GB", Invitation, 2, "Ana invites you to a table of 2 players for 100 coins.")]
    [InlineData("en-GB", "PopupWaitingUsers.rounds", 2, "· 2 rounds")]
    [InlineData("en-GB", "PopupWaitingUsers.rounds", 0, "· 0 rounds")]
    [InlineData("en-GB", "PopupWaitingUsers.rounds", 1, "· 1 round")]
    [InlineData("en-GB", "PopupWaitingUsers.points", 1, "· to 1 point")]
    [InlineData("en-GB", "PopupWaitingUsers.points", 1000, "· to 1,000 points")]
    [InlineData("en-GB", "PopupEndGame.NumPoints", 1, "1 pt")]
    [InlineData("fr-FR", "PopupWaitingUsers.rounds", 1, "· 1 manche")]
    [InlineData("pl-PL", "PopupEndGame.NumPoints", 1, "1 pkt")]
    [InlineData("pl-PL", "PopupEndGame.NumPoints", 5, "5 pkt")]
    public void A_text_that_counts_takes_the_form_of_its_count(string device, string key, long count, string shown)
    {
        using var game = Game.Stage(new GameOptions { Locale = device });

        // The invitation also needs a name and a stake around the count; the other texts take the
        // count alone. Arguments are formatted beforehand, so they arrive in the language's own
        // digits and grouping.
        object[] args = key == Invitation ? ["Ana", count.ToStringLocale(), 100L.ToStringLocale()] : [count.ToStringLocale()];
        // The count goes in twice: the raw number picks the form and the formatted one fills the
        // text. For 1000 in English the plural is picked and "1,000" is shown; a dual form may
        // leave the figure out altogether.
        Assert.Equal(shown, Locales.GetCounted(key, count, args));
    }

    /// <summary>
    /// A constant, because it is used in attributes, and also the mark by which the test recognises
    /// the one text with three arguments.
    /// </summary>
    private const string Invitation = "PopupGeneric.ChallengeReceiveDesc";

    [GameFact]
    public void A_price_without_a_known_symbol_keeps_its_code_apart_and_a_store_price_without_an_amount_stays_as_the_store_wrote_it()
    {
        using var game = Game.Stage(new GameOptions { Locale = "en-GB" });

        // No symbol is known for this code, so the code itself goes in front, set apart by a
        // space; a known one, as in the next line, is replaced by its symbol.
        Assert.Equal("XYZ 5.00", LocalesExtensions.Price(5m, "XYZ"));
        Assert.Equal("$1.99", LocalesExtensions.Price(1.99m, "USD"));
        // With an amount and a currency, the price is written anew and the store's own text is
        // ignored.
        Assert.Equal("£4.99", ProductData.PriceText(4.99m, "GBP", "GBP 4.99"));
        // An amount of zero or an empty currency gives nothing to format, so the store's text is
        // passed through unchanged, even in another language's notation.
        Assert.Equal("4,99 €", ProductData.PriceText(0, "EUR", "4,99 €"));
        Assert.Equal("Free", ProductData.PriceText(4.99m, "", "Free"));
    }

    /// <summary>
    /// Tool tables are included here, so the admin menu and the samples must be translated in full
    /// as well.
    /// </summary>
    private static HashSet<string> Keys(string culture) => [.. Texts(culture, withTools: true).Keys];

    /// <summary>The culture's packaged texts by key; the admin menu's and the samples' tables only when asked for.</summary>
    private static Dictionary<string, string> Texts(string culture, bool withTools)
    {
        var content = typeof(Quorrel.Content.Art).Assembly;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        // A culture's texts are spread over several resources, all under one prefix. The slash at
        // its end keeps one culture's name from matching a longer one.
        foreach (var name in content.GetManifestResourceNames().Where(name => name.StartsWith($"Texts/{culture}/", StringComparison.Ordinal)))
        {
            // Resource names have no file extension, so the table's name is the last part of the
            // path.
            if (!withTools && (name.EndsWith("/Admin", StringComparison.Ordinal) || name.EndsWith("/Samples", StringComparison.Ordinal)))
            {
                continue;
            }

            using var reader = new StreamReader(content.GetManifestResourceStream(name)!);
            foreach (var (key, value) in JavaPropertiesParser.ToDiccionary(reader.ReadToEnd(), [' ', '\r'], lowerCaseKeys: true))
            {
                // Assignment lets a key that occurs in two tables keep the value read last, where
                // Add would throw.
                texts[key] = value;
            }
        }

        return texts;
    }
}

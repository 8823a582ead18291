/*
 * Checks the helpers that turn values into text and back: compression, URLs and post bodies, HTML
 * references, versions, durations, shortened amounts and JSON. Many tests are tables of input and
 * expected text for a single call. Those for localised durations stage a game first, because the
 * static helpers take words and digits from its locale. The figure 93784 recurs because it is 1
 * day, 2 hours, 3 minutes and 4 seconds (86400 + 7200 + 180 + 4), so a swapped or lost unit shows.
 */
using System.Collections;
using System.Globalization;
using CsCheck;
using Korvane.SDK.Compression;
using Korvane.SDK.Date;
using Korvane.SDK.Versioning;

namespace Quorrel.Client.Tests.Util;

public sealed class TextTests
{
    /// <summary>
    /// Fixed strings pin the format itself. A round trip alone would still pass if both directions
    /// changed together.
    /// </summary>
    [Theory]
    [InlineData("", "Q===")]
    [InlineData("Hello, world", "BIUwNmD2A0AEDukBOYAmQ===")]
    public void Compression_speaks_the_published_form(string text, string compressed)
    {
        Assert.Equal(compressed, CompressionHelper.Compress(text));
        Assert.Equal(text, CompressionHelper.Decompress(compressed));
    }

    /// <summary>
    /// The small alphabet makes repeats frequent, which exercises back references, and adds quotes,
    /// characters beyond ASCII and half of a surrogate pair, which is not valid text by itself but
    /// must come back unchanged. Lengths run from 0 to 400.
    /// </summary>
    [Fact]
    public void Any_text_survives_compression() =>
        Gen.String[Gen.Char["aab{\"é€\ud83d"], 0, 400].Sample(text => CompressionHelper.Decompress(CompressionHelper.Compress(text)) == text);

    /// <summary>
    /// Doubled slashes in the path collapse, but not those after the scheme. Existing values stay
    /// as written, such as the == of the token, while a key without a value is dropped. Null and
    /// empty parameters are left out, so the last case loses its question mark too.
    /// </summary>
    [Theory]
    [InlineData("https://h//a///b?x=1", "a b", "https://h/a/b?x=1&y=a%20b")]
    [InlineData("https://h/p?token=abc==&bare", "&", "https://h/p?token=abc==&y=%26")]
    [InlineData("https://h/p?", "", "https://h/p")]
    public void A_url_keeps_its_own_query_and_gains_the_parameters(string url, string value, string expected) =>
        Assert.Equal(expected, url.BuildURL(new Dictionary<string, object?> { ["y"] = value, ["none"] = null }));

    [Fact]
    public void A_post_body_repeats_a_list_and_refuses_a_number()
    {
        // The empty element is skipped, and the key is repeated as it stands, brackets included.
        Assert.Equal("k[]=a&k[]=b", new Dictionary<string, object> { ["k[]"] = new[] { "a", "", "b" } }.ToPostBody());
        Assert.Throws<ArgumentException>(() => new Dictionary<string, object> { ["n"] = 1 }.ToPostBody());
    }

    /// <summary>
    /// Named, decimal and hexadecimal references are decoded, with either case of x; 128512 is
    /// 0x1F600 and needs a surrogate pair. An unknown name, a lone ampersand and a name without its
    /// semicolon stay as they are, and a number that cannot be read loses only its hash.
    /// </summary>
    [Theory]
    [InlineData("a&lt;b&amp;&eacute;", "a<b&é")]
    [InlineData("&#65;&#x42;&#X43;", "ABC")]
    [InlineData("&#128512;&#x1F600;", "😀😀")]
    [InlineData("&nope; & &amp&lt;", "&nope; & &amp<")]
    [InlineData("&#zz;", "&zz;")]
    public void Html_references_are_decoded(string text, string expected) => Assert.Equal(expected, HttpUtility.HtmlDecode(text));

    /// <summary>
    /// Refused are a missing third part, a leading zero and a number too large for 32 bits.
    /// </summary>
    [Theory]
    [InlineData("1.2")]
    [InlineData("1.02.3")]
    [InlineData("1.2.99999999999")]
    public void A_malformed_version_is_refused(string text) => Assert.Throws<InvalidVersion>(() => new SemVer(text));

    [Fact]
    public void A_version_has_a_label_and_a_number()
    {
        var version = new SemVer("1.2.3-rc.1+b5");
        // The number is 1 * 100000 + 2 * 1000 + 3 = 102003. Neither it nor the label carries the
        // pre-release part, which is read from Rc, without the build part after the plus.
        Assert.Equal(("1.2.3", 102003, "rc.1"), (version.ToBundleVersion(), version.ToVersionInt(), version.Rc));
    }

    /// <summary>
    /// 90000 s is 25 hours: the plain form drops the whole day and shows 01:00:00, while the
    /// special form counts days as hours (88200 s gives 24:30:00) and leaves the hours out when
    /// there are none. IgnoreZeros omits only leading empty units: 360001 s keeps its 0 m between 4
    /// h and 1 s.
    /// </summary>
    [Theory]
    [InlineData(125, TimeUtils.DisplayType.Seconds, "125")]
    [InlineData(90000, TimeUtils.DisplayType.HoursMinutesSeconds, "01:00:00")]
    [InlineData(88200, TimeUtils.DisplayType.HoursMinutesSecondsSpecial, "24:30:00")]
    [InlineData(125, TimeUtils.DisplayType.HoursMinutesSecondsSpecial, "02:05")]
    [InlineData(307, TimeUtils.DisplayType.IgnoreZeros, "5 m,  7 s")]
    [InlineData(93784, TimeUtils.DisplayType.IgnoreZeros, "1 D,  2 h,  3 m,  4 s")]
    [InlineData(3600 * 100 + 1, TimeUtils.DisplayType.IgnoreZeros, "4 D,  4 h,  0 m,  1 s")]
    [InlineData(93784, TimeUtils.DisplayType.WithZerosLettersAndDoublePoints, "01 D : 02 H : 03 M : 04 S")]
    [InlineData(125, TimeUtils.DisplayType.MinutesSecondsNoZeros, "2:05")]
    [InlineData(65, TimeUtils.DisplayType.SecondsNoZeros, "65")]
    [InlineData(86400 * 123, TimeUtils.DisplayType.Days, "123")]
    [InlineData(5, TimeUtils.DisplayType.Seconds, "05")]
    public void Durations_read_as_their_display_type(int seconds, TimeUtils.DisplayType type, string expected) =>
        Assert.Equal(expected, TimeUtils.ParseTime(seconds, type));

    /// <summary>Figures are written as a format item writes them, padded to their width on either side, and what does not fit is refused.</summary>
    [Fact]
    public void A_text_of_figures_is_written_as_formatted_and_refused_when_it_outgrows_its_room()
    {
        // Exactly the length of both texts that follow, so a check that is off by one would refuse
        // them.
        Span<char> room = stackalloc char[11];
        var fits = room.TryWriteFigures($"{1:D2}:{2:D2}:{3:D2}:{-4}", out var written);
        Assert.Equal((true, "01:02:03:-4"), (fits, room[..written].ToString()));
        fits = room.TryWriteFigures($"[{7,3}|{8,-3}]{"ab"}", out written);
        Assert.Equal((true, "[  7|8  ]ab"), (fits, room[..written].ToString()));

        // One character short of the 11 needed.
        Assert.False(room[..10].TryWriteFigures($"{1:D2}:{2:D2}:{3:D2}:{4:D2}", out written));
        // The digit alone would fit; its padding to 4 does not.
        Assert.False(room[..3].TryWriteFigures($"{7,4}", out _));
        // Here the literal part is already too long, before any figure is written.
        Assert.False(room[..2].TryWriteFigures($"abc{1}", out _));
    }

    /// <summary>The newer services' display types are handed to the older ones by number, so each must stand where its namesake does.</summary>
    [Fact]
    public void The_newer_display_types_read_as_the_older_ones_of_the_same_name()
    {
        // OneDataLocalized is left out because its words come from a game's language, and none is
        // staged here.
        var older = Enum.GetValues<TimeUtils.DisplayType>().Where(type => type != TimeUtils.DisplayType.OneDataLocalized);

        // Matched by name, so that equal names must give equal text.
        Assert.All(older, type => Assert.Equal(
            TimeUtils.ParseTime(93784, type), DateUtils.ParseTime(93784, Enum.Parse<DateUtils.DisplayType>(type.ToString()))));
        // GetNames lists by value, so this compares the order as well. The newer type has one
        // further entry at its end, which is cut off.
        Assert.Equal(Enum.GetNames<TimeUtils.DisplayType>(), Enum.GetNames<DateUtils.DisplayType>()[..^1]);
    }

    /// <summary>The two groups step down a unit once the larger one is empty, and keep their padding for the caller to trim.</summary>
    [Theory]
    [InlineData(90061, " 1d  1h")]
    [InlineData(86399, "23h 59m")]
    [InlineData(3600, " 1h  0m")]
    [InlineData(3599, "59m 59s")]
    [InlineData(7, " 0m  7s")]
    public void Two_groups_are_the_two_largest_units_of_the_span(int seconds, string expected) =>
        Assert.Equal(expected, DateUtils.OnlyToGroupsFormat(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// A two-group countdown, as the season and the top players show it, writes its units as the language does, days before hours
    /// in the line's own order: Arabic in words, with the dual for two and the singular after eleven.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", (20 * 24 + 11) * 3600 + 59, "20d 11h")]
    [InlineData("en-GB", 90061, "1d  1h")]
    [InlineData("de-DE", (20 * 24 + 11) * 3600, "20 Tg. 11 Std.")]
    [InlineData("ar-SA", (20 * 24 + 11) * 3600 + 59, "٢٠ يومًا و١١ ساعة")]
    [InlineData("ar-SA", (2 * 24 + 4) * 3600, "يومين و٤ ساعات")]
    [InlineData("ar-SA", (6 * 24 + 1) * 3600, "٦ أيام وساعة")]
    [InlineData("ar-SA", 2 * 3600 + 60, "ساعتين ودقيقة")]
    [InlineData("ar-SA", 7, "٠ دقيقة و٧ ثوانٍ")]
    public void A_two_group_countdown_writes_its_units_as_the_language_does(string locale, int seconds, string shown)
    {
        using var game = Quorrel.Harness.Game.Stage(new Quorrel.Harness.GameOptions { Locale = locale });

        // Smaller units are cut, not rounded, as with the odd 59 seconds. In English the padding
        // before the first group is trimmed, but that of the second stays, hence the two spaces in
        // "1d  1h".
        Assert.Equal(shown, DateUtils.ParseTime(seconds, DateUtils.DisplayType.OnlyTwoGroups));
    }

    /// <summary>
    /// The largest unit with its word, as the weekly ranking's close and an event's end say it: one of a unit is one, not ones, and
    /// Arabic says two in the dual and eleven and more in the singular.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", 1, "1 second")]
    [InlineData("en-GB", 59, "59 seconds")]
    [InlineData("en-GB", 60, "1 minute")]
    [InlineData("en-GB", 150, "2 minutes")]
    [InlineData("en-GB", 3600, "1 hour")]
    [InlineData("en-GB", 2 * 86400, "2 days")]
    [InlineData("ar-SA", 60, "\u0661 دقيقة")]
    [InlineData("ar-SA", 2 * 86400, "يومين")]
    [InlineData("ar-SA", 5 * 86400, "\u0665 أيام")]
    [InlineData("ar-SA", 15 * 60, "\u0661\u0665 دقيقة")]
    [InlineData("ar-SA", 2 * 3600, "ساعتين")]
    [InlineData("de-DE", 1, "1 Sekunde")]
    [InlineData("pl-PL", 180, "3 minuty")]
    [InlineData("pl-PL", 300, "5 minut")]
    [InlineData("pl-PL", 12 * 3600, "12 godzin")]
    public void A_duration_in_its_largest_unit_names_one_of_it_in_the_singular(string locale, int seconds, string shown)
    {
        using var game = Quorrel.Harness.Game.Stage(new Quorrel.Harness.GameOptions { Locale = locale });

        // What is left below the largest unit is dropped: 150 s is 2 minutes. The Polish cases
        // show that two word forms are not enough, as 3 and 5 take different plurals.
        Assert.Equal(shown, TimeUtils.ParseTime(seconds, TimeUtils.DisplayType.OneDataLocalized));
    }

    /// <summary>A countdown writes a new text every second: only the label's one string may be new, in any language's digits.</summary>
    [GameTheory]
    [InlineData("en-GB", "01:02:03:04")]
    [InlineData("ar-SA", "\u0660\u0661:\u0660\u0662:\u0660\u0663:\u0660\u0664")]
    public void A_countdown_s_text_is_written_in_place_without_allocating(string locale, string shown)
    {
        using var game = Quorrel.Harness.Game.Stage(new Quorrel.Harness.GameOptions { Locale = locale });
        var buffer = new char[TimeUtils.TimeTextRoom];
        // A first call outside the measurement, so that what is set up once on first use is not
        // counted.
        TimeUtils.TryWriteTime(buffer, 93784, TimeUtils.DisplayType.DaysHoursMinutesSeconds, out _);

        // Counted for this thread alone, so tests running beside it cannot add to the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var fits = TimeUtils.TryWriteTime(buffer, 93784, TimeUtils.DisplayType.DaysHoursMinutesSeconds, out var written);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The string for the comparison is made only here, after the measurement has ended.
        Assert.Equal((true, shown, 0L), (fits, new string(buffer, 0, written), allocated));
        // The variant that returns a string must give the same text as the one that writes in
        // place.
        Assert.Equal(shown, TimeUtils.ParseTime(93784, TimeUtils.DisplayType.DaysHoursMinutesSeconds));
    }

    /// <summary>
    /// The result is 0 even for a span of 5000: without a client the span itself is not passed
    /// through.
    /// </summary>
    [Fact]
    public void A_span_moved_by_the_server_clock_is_0_without_a_game_client() =>
        Assert.Equal(0, TimeUtils.GetOffsetedTimeSpanInMiliSeconds(5000));

    /// <summary>
    /// 9999 is still written in full, while 12345 becomes 12.345 thousand, rounded to two decimals.
    /// Trailing zeros are dropped, and a trillion is shown as the cap +999B. The expected point is
    /// replaced by the current culture's separator, so the test does not depend on the machine's
    /// settings.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(12345, "12.35k")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(1_500_000_000, "1.5B")]
    [InlineData(1_000_000_000_000, "+999B")]
    public void Large_amounts_are_shortened(long amount, string expected) =>
        Assert.Equal(expected.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator), amount.ToStringLocaleShortened());

    [Fact]
    public void Json_keeps_every_digit_of_an_integer_and_escapes_beyond_ascii()
    {
        // The largest long would lose its last digits if it went through a double.
        var json = new ArrayList { long.MaxValue, 0.5f, "é\n\"", null, new Hashtable { ["a"] = new[] { true } } }.ToJSONString();

        Assert.Equal("""[9223372036854775807,0.5,"\u00e9\n\"",null,{"a":[true]}]""", json);
        // Reading back must undo the escapes.
        Assert.Equal("é\n\"", json.ArrayFromJSONString()![2]);
    }

    /// <summary>
    /// An array, a text cut short, an empty one and null all give null and no exception; the call
    /// on null is possible because FromJSONString is an extension method.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("{\"a\":")]
    [InlineData("")]
    [InlineData(null)]
    public void What_is_not_a_json_object_reads_as_null(string? text) => Assert.Null(text.FromJSONString());

    /// <summary>
    /// The comma, the brace and the escaped quote inside the string must not start a line or end
    /// the string early. Line endings are unified because the formatter's may differ by platform.
    /// </summary>
    [Fact]
    public void Indenting_json_leaves_strings_alone() => Assert.Equal(
        "{\n    \"a\": [\n        1,\n        \"x,\\\"{\"\n    ]\n}", JsonUtils.FormatJson("""{"a":[1,"x,\"{"]}""").ReplaceLineEndings("\n"));
}

/*
 * Checks how text is wrapped, balanced, sized, styled, ordered by script and hit by a click.
 * Widths are mostly taken by measuring a sample string in a second layout, so the cases follow the
 * font's own widths instead of fixed numbers. Whether two words share a line is read from the Y of
 * their carets, and the order of mixed scripts from the X of their selection boxes. StyledText and
 * ShapedText are also tested directly, beneath the layout.
 */
using SkiaSharp;

namespace Quorrel.Engine.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// Seven letters in room for three make lines of 3, 3 and 1, and an empty line counts as a
    /// line. Each family emoji is wider than "." yet stays whole, which gives two lines. In the
    /// price case, a break at any space would give "mm 4,99" and "€ mm", two lines; keeping figure
    /// and sign together gives three.
    /// </summary>
    [GameTheory]
    [InlineData("one two three", "one two", 2)]
    [InlineData("one two three", "one two three", 1)]
    [InlineData("one\n\ntwo", "one two three", 3)]
    [InlineData("well-known", "known.", 2)]
    [InlineData("mmmmmmm", "mmm", 3)]
    [InlineData("👨‍👩‍👧👨‍👩‍👧", ".", 2)]
    // A price or a share keeps its figure and its sign on one line.
    [InlineData("mm 4,99 € mm", "mm 4,99", 3)]
    [InlineData("mm 25 % mm", "mm 25", 3)]
    // A count keeps the word it counts, in any script's digits.
    [InlineData("mm 6,000 coins mm", "6,000 coins", 3)]
    [InlineData("mm ٦٬٠٠٠ عملة mm", "٦٬٠٠٠ عملة", 3)]
    // The space that French puts before "!", "?", ":" and ";" does not let them begin a line of their own.
    [InlineData("mm mm ! mm", "mm mm", 3)]
    [InlineData("mm mm : mm", "mm mm", 3)]
    public void Lines_break_at_spaces_and_only_inside_a_word_that_cannot_fit(string text, string asWideAs, int lines)
    {
        var width = new TextLayout { Text = asWideAs }.Measure().X;

        Assert.Equal(lines, new TextLayout { Text = text, Area = new Rect(0, 0, width, 10) }.LineCount);
    }

    [GameTheory]
    [InlineData("with your e-mail address", "e-", false)]
    [InlineData("a well-known game", "well-", true)]
    public void A_word_breaks_after_its_hyphen_only_where_a_syllable_stands_before_it(string text, string head, bool breaks)
    {
        // The room ends just past the hyphen, with one unit to spare, so a break there would fit
        // in both cases. Only the rule about the syllable decides: "well-" stays above "known",
        // while "e-mail" moves down whole.
        var width = new TextLayout { Text = text[..(text.IndexOf(head, StringComparison.Ordinal) + head.Length)] }.Measure().X + 1;
        var layout = new TextLayout { Text = text, Area = new Rect(0, 0, width, 200) };
        var at = text.IndexOf(head, StringComparison.Ordinal);
        float LineOf(int index) => layout.CaretRect(index).Y;

        Assert.Equal(breaks, LineOf(at) != LineOf(at + head.Length));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Balanced_lines_keep_their_count_and_leave_no_word_alone_on_the_last(bool balanced)
    {
        const string Text = "Das Spiel beginnt, sobald alle Plätze besetzt sind.";
        // Everything but "sind." fits on the first line, so plain wrapping leaves that word alone
        // on the second.
        var width = new TextLayout { Text = "Das Spiel beginnt, sobald alle Plätze besetzt" }.Measure().X + 1;
        var layout = new TextLayout { Text = Text, Area = new Rect(0, 0, width, 200), BalanceLines = balanced };
        float LineOf(string word) => layout.CaretRect(Text.IndexOf(word, StringComparison.Ordinal)).Y;

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(balanced, LineOf("besetzt") == LineOf("sind."));
        // Balancing evens out the two lines, so the widest is well short of the room; unbalanced,
        // the first line nearly fills it.
        Assert.Equal(balanced, layout.RenderedWidth < width * 0.75f);
        // A text of one word has nothing to move, so balancing must not add a line.
        Assert.Equal(1, new TextLayout { Text = "sind.", Area = new Rect(0, 0, width, 200), BalanceLines = true }.LineCount);

        // A text aligned to one side keeps its lines full, so that its edge stays straight, but a last word does not stand alone.
        var aside = new TextLayout { Text = Text, Area = new Rect(0, 0, width, 200), BalanceLines = balanced, Alignment = TextAlignment.Left };
        float AsideLineOf(string word) => aside.CaretRect(Text.IndexOf(word, StringComparison.Ordinal)).Y;
        Assert.Equal(2, aside.LineCount);
        Assert.Equal(balanced, AsideLineOf("besetzt") == AsideLineOf("sind."));
        // Only the end of the first line moves down. "Plätze" staying beside "Das" shows that the
        // lines were not evened out as above.
        Assert.Equal(AsideLineOf("Das"), AsideLineOf("Plätze"));
    }

    [GameFact]
    public void A_text_set_to_one_side_leaves_no_word_alone_on_its_last_line_whatever_its_count_of_lines()
    {
        // Narrowed to move its last word down, the first of these lines would wrap as well, and the text would take a line more.
        const string Text = "Let's start with a game for two. Tap Play on this table.";
        // The first line has just enough room to end at "for", so any narrowing of the whole text
        // would push that word down.
        var width = new TextLayout { Text = "Let's start with a game for" }.Measure().X + 1;
        var aside = new TextLayout { Text = Text, Area = new Rect(0, 0, width, 400), BalanceLines = true, Alignment = TextAlignment.Left };
        float LineOf(string word) => aside.CaretRect(Text.IndexOf(word, StringComparison.Ordinal)).Y;

        Assert.Equal(3, aside.LineCount);
        Assert.Equal(LineOf("this"), LineOf("table."));
        // The first line still reaches "for", so only the later lines were changed to give
        // "table." company.
        Assert.Equal(LineOf("Let's"), LineOf("for"));
    }

    [GameFact]
    public void A_text_set_from_characters_lays_out_as_its_string_and_turns_without_allocating()
    {
        var area = new Rect(0, 0, 400, 100);
        var layout = new TextLayout { Text = "0:00:00 left", Area = area };
        // The characters live on the stack, so the test adds nothing to the allocations it counts.
        Span<char> clock = stackalloc char[16];

        // The first characters, and the longest, make the buffers that the next turns reuse.
        Assert.True(layout.SetText("88:88:88 left"));
        // Bounds is read here just as in the counted turns, so that what the first reading
        // allocates falls outside the count.
        _ = layout.Bounds;

        // A countdown's turns: a text as long, a shorter one, then the same characters again.
        foreach (var (text, changes) in new[] { ("12:34:56 left", true), ("9:59 left", true), ("9:59 left", false), ("12:34:57 left", true) })
        {
            text.CopyTo(clock);
            var version = layout.Version;
            // The counter covers this thread alone. Between its two readings stand only SetText
            // and Bounds; the asserts and the reference layout allocate, so they must stay after
            // the second.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var changed = layout.SetText(clock[..text.Length]);
            var bounds = layout.Bounds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // The returned flag and the version must agree: the repeated "9:59 left" gives false
            // and leaves the version as it was.
            Assert.Equal((changes, changes), (changed, layout.Version != version));
            Assert.Equal(new TextLayout { Text = text, Area = area }.Bounds, bounds);
            Assert.Equal(text, layout.Text);
            Assert.True(allocated == 0, $"{text}: {allocated} bytes");
        }

        layout.Text = "done";
        Assert.Equal("done", layout.Characters.ToString());
        // Assigning Text also replaces the characters, so setting the same ones is no change.
        Assert.False(layout.SetText("done"));
    }

    [GameFact]
    public void Auto_size_shrinks_a_long_word_rather_than_break_it_and_never_grows()
    {
        var layout = new TextLayout { Text = "Congratulations", FontSize = 84, AutoSize = true, Area = new Rect(0, 0, 300, 400) };
        Assert.Equal(1, layout.LineCount);
        // The size found must use the room nearly in full, within about one percent, and not
        // merely be small enough.
        Assert.InRange(layout.RenderedWidth, 297, 300.1f);

        layout.Text = "Hi";
        // "Hi" would fit far larger, so 84 shows both that the size recovers from the earlier
        // shrinking and that FontSize is its upper limit.
        Assert.Equal(84, layout.RenderedFontSize);
    }

    [GameTheory]
    [InlineData(0.9f, 1)]
    [InlineData(0.6f, 2)]
    public void A_label_shrinks_on_its_line_as_far_as_its_floor_before_it_breaks_into_lines(float share, int lines)
    {
        // The room is a share of the label's width on one line at full size; its floor is three quarters of that size.
        var width = new TextLayout { Text = "Machine a sous", FontSize = 40 }.Measure().X * share;
        var layout = new TextLayout
        {
            Text = "Machine a sous", FontSize = 40, AutoSize = true, MinFontSize = 10, WrapBelow = 30, Area = new Rect(0, 0, width, 200),
        };

        Assert.Equal(lines, layout.LineCount);
        // At 0.9 the label fits near 40 × 0.9 = 36, above the floor of 30, so one line is enough.
        // At 0.6 it would need 24, so it breaks in two and stays at 30, as each half then fits.
        Assert.InRange(layout.RenderedFontSize, lines == 1 ? 30 : 29.9f, lines == 1 ? 40 : 30);
        Assert.True(layout.RenderedWidth <= width + 0.1f);
    }

    /// <summary>
    /// Tag names ignore case, and a closing tag with nothing to close is still removed. An unknown
    /// tag, colour or sprite number, or a tag without its "&gt;", stays as ordinary text.
    /// </summary>
    [GameTheory]
    [InlineData("<b>a</b><I>b</I>", "ab")]
    [InlineData("<color=#ff0000>a</color></color>", "a")]
    [InlineData("a <3 <size=9> <color=nope> <b", "a <3 <size=9> <color=nope> <b")]
    [InlineData("<sprite=14><sprite=999>", "😎<sprite=999>")]
    public void Known_tags_are_taken_out_and_the_rest_is_shown(string markup, string shown) =>
        Assert.Equal(shown, StyledText.Parse(markup, FontStyles.Normal).Text);

    [GameFact]
    public void Styles_nest()
    {
        // Closing the inner colour brings back red while bold goes on, so "c" is bold red. After
        // both outer tags close, "d" has no colour of its own, which is null and not black.
        var styles = StyledText.Parse("<color=red>a<b><color=#00f>b</color>c</b></color>d", FontStyles.Normal).Styles;

        Assert.Equal(
            [new(FontStyles.Normal, SKColors.Red), new(FontStyles.Bold, SKColors.Blue), new(FontStyles.Bold, SKColors.Red),
                new(FontStyles.Normal, null)],
            styles);
    }

    [GameFact]
    public void A_colour_name_the_game_gives_a_shade_of_its_own_takes_that_shade_and_other_names_stay_basic()
    {
        // The name is given as "Ember" and asked for as "ember", so case must not matter.
        RichTextColors.Name("Ember", Color.FromRgb(0xB52434));

        var styles = StyledText.Parse("<color=ember>a</color><color=blue>b</color>", FontStyles.Normal).Styles;

        Assert.Equal([new(FontStyles.Normal, new SKColor(0xB5, 0x24, 0x34)), new(FontStyles.Normal, SKColors.Blue)], styles);
    }

    [GameFact]
    public void A_letter_colour_tints_only_the_latin_letters_of_a_plain_text_in_any_digits()
    {
        var shaped = new ShapedText(StyledText.Plain("", FontStyles.Normal), FontFace.Bold, rightToLeft: true);

        // The indices are 0 and 1 for digits, 2 for "d", 3 for the space, 4 and 5 for digits and 6
        // for "h", so only 2 and 6 may be red.
        shaped.ShapePlain("\u0662\u0660d \u0661\u0661h", FontStyles.Normal, FontFace.Bold, rightToLeft: true, SKColors.Red);

        // Spreads each run's colour over its character indices and sorts them, so the result does
        // not depend on the order of the runs.
        var tinted = shaped.Runs.SelectMany(run => Enumerable.Range(run.Start, run.End - run.Start).Select(index => (index, run.Style.Color)))
            .Where(each => each.Color == SKColors.Red).Select(each => each.index).Order();
        Assert.Equal([2, 6], tinted);
    }

    /// <summary>
    /// The last argument lists the characters from left to right as they stand on the line. Numbers
    /// with their signs keep their inner order inside right-to-left text, and so does a tag. A
    /// "&lt;" between spaces follows the surrounding direction, so 3 and 5 change sides around it.
    /// </summary>
    [GameTheory]
    [InlineData("ab אבג cd", false, "ab גבא cd")]
    [InlineData("אב 1,25 גד!", false, "!דג 1,25 בא")]
    [InlineData("אב ab 12 גד", false, "דג ab 12 בא")]
    [InlineData("ab אב", true, "בא ab")]
    [InlineData("Hello!", true, "Hello!")]
    [InlineData("אב +50% גד", false, "דג +50% בא")]
    [InlineData("+\u0665\u0660\u066A", true, "+\u0665\u0660\u066A")]
    [InlineData("\u0661\u066C\u0665\u0660\u0660 \u0628", true, "\u0628 \u0661\u066C\u0665\u0660\u0660")]
    [InlineData("אב <u>גד</u>", true, "</u>דג<u> בא")]
    [InlineData("אב 3 < 5 גד", true, "דג 5 < 3 בא")]
    public void Mixed_scripts_are_put_in_the_order_in_which_they_are_read(string text, bool rightToLeft, string leftToRight)
    {
        var layout = new TextLayout { Text = text, RightToLeft = rightToLeft };
        var boxes = new List<Rect>();

        // Sorts the character indices by the left edge of each one's selection box. Single also
        // requires SelectionRects to empty the shared list first and to give one box for one
        // character.
        var seen = Enumerable.Range(0, text.Length).OrderBy(index =>
        {
            layout.SelectionRects(index, index + 1, boxes);
            return boxes.Single().X;
        });
        Assert.Equal(leftToRight, string.Concat(seen.Select(index => text[index])));
    }

    [GameFact]
    public void Arabic_letters_join_and_come_from_a_font_that_has_them()
    {
        var shaped = new ShapedText(StyledText.Plain("ههه", FontStyles.Normal), FontFace.Bold, rightToLeft: false);

        var glyphs = shaped.GlyphsOf(shaped.Runs.Single()).ToArray().Select(glyph => glyph.Id).ToList();
        // The same letter three times needs a beginning, a middle and an ending form, so three
        // different glyphs show that the letters joined. Glyph 0 is the one a font draws for a
        // character it lacks.
        Assert.Equal(3, glyphs.Distinct().Count());
        Assert.DoesNotContain((ushort)0, glyphs);
    }

    [GameFact]
    public void A_click_at_a_caret_finds_that_caret_and_never_the_inside_of_an_emoji()
    {
        var layout = new TextLayout { Text = "a😀b\n\ncd ", Alignment = TextAlignment.TopLeft, Area = new Rect(10, 0, 500, 300) };

        Assert.Equal(10, layout.CaretRect(0).X);
        Assert.Equal(300, layout.CaretRect(0).YMax, 0.01f);
        // Index 5 is the empty line, 8 the trailing space and 9 the end of the text, and each must
        // be reachable by a click.
        Assert.All([0, 1, 3, 4, 5, 6, 8, 9], index => Assert.Equal(index, layout.IndexAt(layout.CaretRect(index).Center)));
        // Index 2 lies between the two halves of the emoji's surrogate pair.
        Assert.NotEqual(2, layout.IndexAt(layout.CaretRect(2).Center));
    }
}

/*
 * Checks the legacy text label, its bounds helper, the animated number counter and a localised
 * label. Host makes an object that carries a ToolkitText, and NewLabel adds the label to it, so
 * each widget finds the text component already there. Truncation and anchor mapping are checked by
 * value at once, while the refresh queue, the counter and the change of language need engine
 * frames to run.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Harness;
using Quorrel.UI;
using Label = TextWidgets.Text;

namespace Quorrel.Client.Tests.UI;

public class TextWidgetTests
{
    /// <summary>
    /// The limit counts the text without the dots, and 0 means no limit. "Hello!" at 5 becomes
    /// "Hello...". A cut inside a word goes back to the previous space, if there is one: "Good
    /// evening all" at 9 is first "Good even", then "Good...". A text with no space is cut at the
    /// limit, as "été..." shows, and an emoji, which takes two chars, is dropped rather than
    /// halved, so two emoji at 1 leave only the dots.
    /// </summary>
    [GameTheory]
    [InlineData(0, "Hello there", "Hello there")]
    [InlineData(5, "Hello", "Hello")]
    [InlineData(5, "Hello!", "Hello...")]
    [InlineData(9, "Good evening all", "Good...")]
    [InlineData(4, "Hi \U0001F600\U0001F600 there", "Hi...")]
    [InlineData(3, "\u00E9t\u00E9s", "\u00E9t\u00E9...")]
    [InlineData(2, "\u4F60\u597D\u4E16\u754C", "\u4F60\u597D...")]
    [InlineData(3, "\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645", "\u0645\u0631\u062D...")]
    [InlineData(7, "\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645", "\u0645\u0631\u062D\u0628\u0627...")]
    [InlineData(3, "a\u4F60\u597D\u4E16\u754C", "...")]
    [InlineData(1, "\U0001F600\U0001F600", "...")]
    public void A_label_keeps_to_its_character_limit_without_splitting_a_character(int limit, string written, string shown)
    {
        using var stage = new LegacyStage();
        var label = NewLabel(stage, "Label");
        label.maxChars = limit;

        label.text = written;

        Assert.Equal(shown, label.text);
    }

    [GameFact]
    public void Lowering_the_limit_cuts_the_shown_text_at_once_and_raising_it_leaves_it()
    {
        using var stage = new LegacyStage();
        var label = NewLabel(stage, "Label");
        label.text = "Welcome back";

        // "Welcome back" is exactly 12 characters long, so this limit changes nothing; 7 then
        // leaves the whole first word, and the shown text is cut without being written again.
        label.maxChars = 12;
        var untouched = label.text;
        label.maxChars = 7;

        Assert.Equal(("Welcome back", "Welcome..."), (untouched, label.text));
        Assert.Equal("", label.TruncateTextCharacters("", true));
    }

    [GameFact]
    public void A_label_measures_its_text_in_the_world_and_an_empty_one_is_a_point()
    {
        using var stage = new LegacyStage();
        var label = NewLabel(stage, "Label");
        label.Transform.Position = new Vector3(200, 50, 0);
        var empty = label.bounds;

        label.text = "Coins";
        var wide = label.GetBounds();
        label.text = "Coins and credits";

        // With nothing to measure, the bounds shrink to the label's own position with no size.
        Assert.Equal((new Vector3(200, 50, 0), Vector3.Zero), (empty.Center, empty.Size));
        Assert.InRange(wide.Center.X, 180, 220);
        Assert.True(wide.Size.X > 50 && label.GetBounds().Size.X > wide.Size.X);
        // The label isn't scaled, so its width in the world equals the rendered text width.
        Assert.Equal(label.RenderedTextWidth, label.GetBounds().Size.X, 0.5f);
        Assert.Equal(1, label.lines);
        // The measurer sits on the same object as the label and reads the same text, so after both
        // are reset the two must report equal bounds.
        var measurer = label.SceneObject.Add<RichTextWidgetBounds>();
        (label.HasInput, measurer.HasInput) = (true, true);
        label.Reset();
        measurer.Reset();
        Assert.Equal((false, false), (label.HasInput, measurer.HasInput));
        Assert.Equal(label.GetBounds(), measurer.GetBounds());
    }

    [GameFact]
    public void A_written_text_queues_one_refresh_for_the_next_render_and_a_destroyed_one_none()
    {
        using var stage = new LegacyStage();
        var handler = CameraHandler.GetInstance();
        var label = NewLabel(stage, "Label");
        // A frame runs first so that work queued while the label was being made isn't counted
        // below.
        stage.Engine.Step();

        label.text = "One";
        label.text = "Two";
        // Two writes before one render share a single task, and the render empties the queue.
        var queued = handler.PreRenderTasks.Count;
        stage.Engine.Step();
        var afterRender = handler.PreRenderTasks.Count;
        label.text = "Three";
        // The label goes away between its write and the render, so the next frame has to pass with
        // its task gone and nothing left in the queue.
        label.SceneObject.Destroy();
        stage.Engine.Step();

        Assert.Equal((1, 0, 0), (queued, afterRender, handler.PreRenderTasks.Count));
    }

    /// <summary>
    /// Anchors 0 to 8 run row by row from the top left, and a number outside that range falls back
    /// to the centre. The offset is half the box's width, 20 here, to the right for left anchors
    /// and to the left for right ones; the box's own centre plays no part.
    /// </summary>
    [Theory]
    [InlineData(0, TextAlignment.TopLeft, 1)]
    [InlineData(1, TextAlignment.Top, 0)]
    [InlineData(2, TextAlignment.TopRight, -1)]
    [InlineData(3, TextAlignment.MidlineLeft, 1)]
    [InlineData(4, TextAlignment.Center, 0)]
    [InlineData(5, TextAlignment.MidlineRight, -1)]
    [InlineData(6, TextAlignment.BottomLeft, 1)]
    [InlineData(7, TextAlignment.Bottom, 0)]
    [InlineData(8, TextAlignment.BottomRight, -1)]
    [InlineData(9, TextAlignment.Center, 0)]
    [InlineData(-1, TextAlignment.Center, 0)]
    public void An_anchor_maps_to_an_alignment_and_a_sideways_offset(int anchor, TextAlignment alignment, int side)
    {
        var box = new Bounds(Vector3.One, new Vector3(40, 10, 0));

        Assert.Equal(alignment, TextWidgets.Text.ConvertAnchorToAlignment(anchor));
        Assert.Equal(new Vector3(side * 20, 0, 0), TextWidgets.Text.GetOffsetFromAnchor(anchor, box));
    }

    [GameFact]
    public void A_counter_runs_to_its_target_reporting_changes_and_its_end_once()
    {
        using var stage = new LegacyStage();
        var counter = Host(stage, "Counter").Add<TextNumberAnimated>();
        var (updates, finished) = (0, 0);
        counter.OnValueUpdated = () => updates++;
        counter.OnNextValueFinished = () => finished++;
        stage.Engine.Run(0.5);
        var idle = counter.text;

        counter.SetNextValue(500);
        stage.Engine.Run(0.5);
        // Half a second into the run about half of 500 should show, and 150 to 350 leaves room for
        // frame timing. Thousands separators are allowed because the text is formatted for
        // display.
        var halfway = long.Parse(counter.text, System.Globalization.NumberStyles.AllowThousands, Locales.CI);
        // Asking for the same target during the run must not bring a second finish, which is why
        // finished is expected to be 1.
        counter.SetNextValue(500);
        stage.Engine.Run(1);

        Assert.Equal("", idle);
        Assert.InRange(halfway, 150, 350);
        // Once the target is reached the counter shows it, reports -1 as its current value and
        // switches itself off.
        Assert.Equal(("500", 1, -1L), (counter.text, finished, counter.GetCurrentValue()));
        Assert.InRange(updates, 2, 80);
        Assert.False(counter.Enabled);
    }

    [GameFact]
    public void A_counter_without_a_duration_or_with_a_forced_value_shows_it_at_once()
    {
        using var stage = new LegacyStage();
        var counter = Host(stage, "Counter").Add<TextNumberAnimated>();
        counter.shortenLocale = true;
        var finished = 0;
        counter.OnNextValueFinished = () => finished++;

        counter.ForceValue(9999);
        var plain = counter.text;
        counter.duration = 0;
        counter.SetNextValue(1_000_000_000_000);
        stage.Engine.Run(0.3);

        // 9999 is shown in full although shortening is on, while a trillion is capped at "+999B".
        // The current value stays at the forced 9999, since a move with no duration shows its
        // target without counting towards it.
        Assert.Equal(("9999", "+999B", 1, 9999L), (plain, counter.text, finished, counter.GetCurrentValue()));
    }

    [GameFact]
    public void A_label_follows_a_change_of_language()
    {
        using var game = Game.StageWithBackend();
        new QuorrelSubsystemLoader().Load();
        Locales.Instance.LoadLocalTexts();
        var host = new SceneObject("Label");
        host.Add(new ToolkitText());
        var label = host.Add<Label>();
        label.maxChars = 40;
        host.Add(new LocalizedLabel { IsKeyAbsolute = true }).SetLabelText("Generic.Room", 7);
        game.Step();
        // Text and width are copied now, because the same label is rewritten when the language
        // changes.
        var english = (label.text, label.GetBounds().Size.X);

        var ready = false;
        Locales.Instance.ReloadLocales("ar_AR", success => ready = success);
        // The reload finishes in a later frame, so the stage runs until the callback reports
        // success; a failed reload would leave ready false.
        game.RunUntil(() => ready);

        Assert.Equal("Room 7", english.Item1);
        // Arabic writes the count in its own digits.
        Assert.Equal("\u063A\u0631\u0641\u0629 \u0667", label.text);
        Assert.NotEqual(english.Item2, label.GetBounds().Size.X);
    }

    /// <summary>
    /// The ToolkitText goes on before the caller adds its widget, which works on the text component
    /// of the same object.
    /// </summary>
    private static SceneObject Host(LegacyStage stage, string name)
    {
        var host = stage.Screen.SceneObject.AddChild(name);
        host.Add(new ToolkitText());
        return host;
    }

    private static Label NewLabel(LegacyStage stage, string name) => Host(stage, name).Add<Label>();
}

using Quorrel.UI;

namespace Quorrel.Content;

// Controls that hold a value.
internal static partial class Kit
{
    private const float KnobSize = 60;
    private const float LongestDropdownList = 640;

    /// <summary>Far enough past a list's edges to cover the screen, wherever on it the list hangs.</summary>
    private const float ScreenReach = 4000;

    public static CanvasToggle Toggle(string name, bool isOn = false)
    {
        var knob = Disc("Knob", Color.White).Size(52);
        var track = Disc(name, Color.White).Size(120, 68).Over(knob);
        (track.RaycastTarget, track.RaycastMargin) = (true, Sizes.Tight);
        var toggle = track.Add(new CanvasToggle { TargetGraphic = track, IsOn = isOn });
        return toggle.With(new SwitchLook(toggle, track, knob.RectTransform));
    }

    /// <summary>A box to tick.</summary>
    public static CanvasToggle CheckBox(string name, bool isOn = false)
    {
        var mark = Icon(Icons.Tick, 56).Tinted(Tone.Go.Edge);
        var box = Box(name, Color.White, 20).Size(72).Over(Outline(20), mark);
        (box.RaycastTarget, box.RaycastMargin) = (true, Sizes.Tight);
        return box.Add(new CanvasToggle { TargetGraphic = box, CheckMark = mark, IsOn = isOn });
    }

    public static CanvasSlider Slider(string name, float min = 0, float max = 1)
    {
        var fill = Disc("Fill", Tone.Info.Face);
        var knob = Disc("Knob", Tone.Info.Edge).Size(KnobSize).Over(Disc("Face", Color.White).Fill(7));
        var track = Disc("Track", Color.White).Inked(InkRole.Well).Over(fill, knob).Fill(new Insets(KnobSize / 2, (Sizes.Tap - 24) / 2));
        return New(name, new NoopGraphic()).Height(Sizes.Tap).Holding(track)
            .Add(
                new CanvasSlider
                {
                    Fill = fill.RectTransform, Handle = knob.RectTransform, TargetGraphic = fill, MaxValue = max, MinValue = min,
                    FromTheRight = RightToLeft,
                });
    }

    /// <param name="placeholder">The key of the hint shown while the field is empty.</param>
    /// <param name="limit">The most characters; 0 for any number.</param>
    public static CanvasTextInput TextField(string name, string? placeholder = null, int limit = 0, int lines = 1)
    {
        var alignment = lines > 1 ? TextAlignment.TopLeft : TextAlignment.Left;
        var text = Text("Text", TextStyle.Body).Tinted(Palette.Ink).Aligned(alignment);
        var hint = Caption(placeholder, TextStyle.Body).Named("Placeholder").Tinted(Tone.Disabled.Face).Aligned(alignment);
        var window = Stack("Window", hint, text).With(new CanvasMask()).Fill(new Insets(30, lines > 1 ? Sizes.Gap : Sizes.Tight));

        var field = Field(name, out var outline).Height(Sizes.Field + (lines - 1) * 44).Over(window);
        var input = field.Add(new CanvasTextInput
        {
            TargetGraphic = field,
            TextComponent = text,
            Placeholder = hint,
            CharacterLimit = limit,
            IsMultiLine = lines > 1,
        });
        input.Selected += _ => outline.Color = Tone.Info.Face;
        input.Deselected += _ => outline.Color = Tone.Cream.Edge;
        return input;
    }

    /// <summary>
    /// A field for an address, a host or the like, which reads from the left in every language: a long one shows its beginning rather
    /// than a sliver of it at the right edge. Its hint stays in the player's direction.
    /// </summary>
    public static CanvasTextInput WrittenFromTheLeft(this CanvasTextInput field)
    {
        (field.TextComponent.RightToLeft, field.TextComponent.Alignment) = (false, field.IsMultiLine ? TextAlignment.TopLeft : TextAlignment.Left);
        return field;
    }

    public static CanvasDropdown Dropdown(string name)
    {
        var caption = Text("Label").Tinted(Palette.Ink).Left().Grow();
        var field = Field(name, out _).Height(Sizes.Field);
        AsRow(field, [caption, Icon(Icons.Down, 40).Tinted(Palette.Muted)]).Pad(new Insets(30, 0));
        return field.Add(new CanvasDropdown { TargetGraphic = field, Caption = caption, BuildList = DropdownList });
    }

    private static RectTransform DropdownList(CanvasDropdown dropdown)
    {
        var list = Scroll("Options", [.. dropdown.Options.Select(Option)]);
        list.Content!.Gap(0);
        // The scroll bar hangs in the wider margin, on the side where the options' lines end.
        var sheet = Field("List", out _).Over(list.Fill(RightToLeft
            ? new Insets(Sizes.Margin, Sizes.Tight, Sizes.Tight, Sizes.Tight)
            : new Insets(Sizes.Tight, Sizes.Margin, Sizes.Tight, Sizes.Tight)));
        // A shadow under the open list sets it apart from the fields it covers, whose words would otherwise seem to run under it.
        var shadow = Box("Shadow", Palette.Shadow, 30).Fill(new Insets(0, 0, Sizes.Tight, -Sizes.Tight));

        // The rest of the screen steps back under the night dim while the list is open, as under any menu: what the list's foot
        // leaves half shown reads as lying behind it, not as cut.
        var veil = Box("Veil", Palette.Dim, 0).Fill(-ScreenReach);
        veil.RaycastTarget = false;
        var holder = Stack("DropdownList", veil, shadow, sheet.Fill());
        holder.SetSize(CanvasAxis.Vertical, Math.Min(dropdown.Options.Count * Sizes.Tap + Sizes.Gap, LongestDropdownList));
        return holder;

        Component Option(string text, int index)
        {
            var row = Box("Row", index == dropdown.Value ? Palette.Highlight : Color.Clear, Sizes.Gap).Height(Sizes.Tap);
            row.Over(Text("Label").Saying(text).Tinted(Palette.Ink).Left().Fill(new Insets(18, 0)));
            return Tappable(text, row).OnClick(() => dropdown.Choose(index));
        }
    }

    private static ProceduralImage Field(string name, out ProceduralImage outline)
    {
        var field = Box(name, Color.White, 30).Over(outline = Outline(30));
        field.RaycastTarget = true;
        return field;
    }

    /// <summary>The cream rim of a field or a box to tick, laid just outside it.</summary>
    public static ProceduralImage Outline(float radius)
    {
        var outline = Box("Outline", Tone.Cream.Edge, radius).Fill(-1);
        outline.BorderWidth = 5;
        return outline;
    }
}

using Quorrel.Assets;
using LegacyTextField = KorvaneLib.TextField;
using RichTextField = TextWidgets.TextField;

namespace Quorrel.Content;

// The text fields of the older screens: a white well with a cream edge, the text inset from its left side.
internal static partial class LegacyKit
{
    private const float FieldInset = 30;

    /// <summary>A field whose label, named "Label", shows the text, its stars or the placeholder.</summary>
    /// <param name="limit">The most characters the label shows in full; 0 for any number.</param>
    public static LegacyTextField TextField(string name, string placeholderKey, float width = 720, int limit = 0, bool secure = false)
    {
        var well = Well(name, width);
        var label = Text("Label", TextStyle.Body, Palette.Muted, order: 3);

        // The text starts on the reading side: at the right in a right-to-left language.
        var rightToLeft = Kit.RightToLeft;
        (label.Anchor, label.Text) = (rightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft, Locales.Get(placeholderKey));
        label.Layout.Wrap = false;
        // A placeholder that another language makes long shrinks on its line to stay inside the well.
        label.WrapWidth = width - 2 * FieldInset;
        (label.Layout.AutoSize, label.Layout.MinFontSize) = (true, ButtonLabelFloor);
        if (limit > 0)
            label.MaxChars = limit;
        label.Transform.LocalPosition = new Vector3((rightToLeft ? -1 : 1) * (FieldInset - width / 2), 4, 0);
        well.SceneObject.AddChild(label.SceneObject);
        return well.SceneObject.Add(new LegacyTextField { Label = label, LabelColor = Palette.Ink, Secure = secure });
    }

    /// <summary>
    /// A field that is itself a rich text, left-aligned inside a well as wide as <paramref name="width"/>; a text wider than the well
    /// turns to keep its end in view.
    /// </summary>
    public static RichTextField RichTextField(string name, string? placeholderKey, float width = 720, int limit = 0)
    {
        var well = Well($"{name}Well", width);
        var inner = width - 2 * FieldInset;
        var text = Text(name, TextStyle.Body, Palette.Ink, order: 3);
        (text.Anchor, text.WrapWidth) = (AnchorPoint.MiddleLeft, inner);
        text.Layout.Wrap = false;
        text.Transform.LocalPosition = new Vector3(FieldInset - width / 2, 4, 0);
        text.SceneObject.Add(new BoxCollider2D { Size = new Vector2(inner, Sizes.Field), Offset = new Vector2(inner / 2, -4) });
        well.SceneObject.AddChild(text.SceneObject);
        var region = MaskRegion(well.SceneObject, $"{name}Text", new Vector2(inner + FieldInset, Sizes.Field - 10));
        var field = text.SceneObject.Add(new RichTextField
        {
            placeholderLocaleKey = placeholderKey,
            characterLimit = limit,
            bgSprite = well,
            bgSpriteBorder = well,
            defaultFont = TextStyle.Body.Font,
            placeholderFont = TextStyle.Body.Font,
        });
        field.MaskedBy(region);
        return field;
    }

    /// <summary>A track filled up to its knob, named "ButtonKnob" as the slider expects, with the value in "LabelValue" above.</summary>
    /// <param name="discrete">A slider that stops only at the values that its owner gives it.</param>
    public static KorvaneLib.Slider Slider(string name, float width = 640, float max = 1, int decimals = 0, bool discrete = false)
    {
        var track = Slab(name, Tone.Cream, width, 56, order: 2);
        track.Material = new Material(Shader.Progress);
        track.SceneObject.Add(new Quorrel.Fx.CustomShader
        {
            Shader = Shader.Progress,
            Params =
            {
                new(ShaderProperty.FirstColor, Quorrel.Fx.CustomShader.ParamType.Color, Kit.RightToLeft ? Palette.Sand : Tone.Info.Face),
                new(ShaderProperty.SecondColor, Quorrel.Fx.CustomShader.ParamType.Color, Kit.RightToLeft ? Tone.Info.Face : Palette.Sand),
            },
        });
        var knob = Slab("ButtonKnob", Tone.Info, Sizes.Tap, Sizes.Tap + Sizes.SlabEdge, order: 4);
        knob.SceneObject.Add<KorvaneLib.SliderButton>();
        var value = Text("LabelValue", TextStyle.Heading, Color.White, Tone.Info.Edge, order: 4).At(0, 90);
        track.SceneObject.AddChild(knob.SceneObject);
        track.SceneObject.AddChild(value.SceneObject);
        // In a language written from the right the track fills from the right: the shader fills from the left, so there it draws
        // what is left over in the track's colour over the full fill.
        var slider = discrete ? new KorvaneLib.DiscreteSlider() : new KorvaneLib.Slider { Max = max };
        slider.RightToLeft = Kit.RightToLeft;
        (slider.Decimals, slider.KnobOffset) = (decimals, Sizes.Tap / 2 - 12);
        return track.SceneObject.Add(slider);
    }

    private static ToolkitSlicedSprite Well(string name, float width)
    {
        var well = New(name).Add(new ToolkitSlicedSprite(Sprites, "field") { Dimensions = new Vector2(width, Sizes.Field), SortingOrder = 2 });
        well.SceneObject.Add(new BoxCollider2D { Size = new Vector2(width, Sizes.Field) });
        return well;
    }

    private static Sprite FieldSprite() => Sprite.FromSvg("field", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 108" data-border="40 40 40 40">
          <rect x="2.5" y="2.5" width="115" height="103" rx="30" fill="#FFFFFF" stroke="{Hex(Tone.Cream.Edge)}" stroke-width="5"/>
        </svg>
        """);
}

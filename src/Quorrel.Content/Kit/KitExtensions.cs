namespace Quorrel.Content;

/// <summary>Names, looks and wiring for the kit's pieces.</summary>
internal static class KitExtensions
{
    public static T Named<T>(this T piece, string name) where T : Component
    {
        piece.Name = name;
        return piece;
    }

    /// <summary>Keeps hold of a piece in the middle of a composition.</summary>
    public static T As<T>(this T piece, out T held) where T : Component => held = piece;

    public static T Hidden<T>(this T piece) where T : Component
    {
        piece.SceneObject.SetActive(false);
        return piece;
    }

    /// <summary>Adds a component to the piece's object and returns that component.</summary>
    public static TAdded Add<TAdded>(this Component piece, TAdded component) where TAdded : Component => piece.SceneObject.Add(component);

    /// <summary>Adds a component to the piece's object and returns the piece.</summary>
    public static T With<T>(this T piece, Component component) where T : Component
    {
        piece.SceneObject.Add(component);
        return piece;
    }

    /// <summary>Changes another component of the piece's object, adding it first if need be.</summary>
    public static T With<T, TOther>(this T piece, Action<TOther> change) where T : Component where TOther : Component
    {
        change(piece.GetComponent<TOther>() ?? (TOther)piece.SceneObject.Add(typeof(TOther)));
        return piece;
    }

    /// <summary>A colour of its own, in place of the one that the surface would give it.</summary>
    public static T Tinted<T>(this T piece, Color color) where T : Component
    {
        piece.GetComponent<SurfaceInk>()?.Enabled = false;
        piece.GetComponent<Graphic>()!.Color = color;
        return piece;
    }

    /// <summary>The piece's text, or the first one inside it.</summary>
    public static CanvasText Label(this Component piece) => piece.GetComponentInChildren<CanvasText>(includeInactive: true)!;

    /// <summary>What the piece's texts show until the game writes them: a figure or a sample, never words for the player.</summary>
    public static T Saying<T>(this T piece, string text) where T : Component
    {
        foreach (var label in piece.GetComponentsInChildren<CanvasText>(includeInactive: true))
            label.Text = text;
        return piece;
    }

    /// <summary>Where the text sits in its box; in a language written from the right, left and right trade places.</summary>
    public static T Aligned<T>(this T piece, TextAlignment alignment) where T : Component
    {
        piece.Label().Alignment = Kit.RightToLeft ? Mirrored(alignment) : alignment;
        return piece;
    }

    /// <summary>Hugs the side where reading starts: the left, or the right in a language written from the right.</summary>
    public static T Left<T>(this T piece) where T : Component => piece.Aligned(TextAlignment.Left);

    /// <summary>Hugs the side where reading ends.</summary>
    public static T Right<T>(this T piece) where T : Component => piece.Aligned(TextAlignment.Right);

    /// <summary>The same alignment seen in a mirror: left and right trade places.</summary>
    internal static TextAlignment Mirrored(this TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => TextAlignment.TopRight,
        TextAlignment.TopRight => TextAlignment.TopLeft,
        TextAlignment.Left => TextAlignment.Right,
        TextAlignment.Right => TextAlignment.Left,
        TextAlignment.BottomLeft => TextAlignment.BottomRight,
        TextAlignment.BottomRight => TextAlignment.BottomLeft,
        _ => alignment,
    };

    /// <summary>
    /// A label on a slab: a long one shrinks on its line as far as a floor, then breaks into lines, and only then shrinks further,
    /// so that a long word in another language is neither cut nor drawn tiny.
    /// </summary>
    public static T ShrinksThenWraps<T>(this T piece) where T : Component
    {
        var text = piece.Label();
        (text.Wrap, text.WrapBelow) = (true, MathF.Round(text.FontSize * LabelFloor));
        return piece;
    }

    // The share of its size that a label keeps before it breaks into lines.
    private const float LabelFloor = 0.7f;

    /// <summary>The chunky outline that white text has on a slab.</summary>
    public static T Outlined<T>(this T piece, Color color) where T : Component
    {
        var text = piece.Label();
        (text.OutlineColor, text.OutlineWidth, text.OutlineDrop) = (color, text.FontSize * 0.085f, text.FontSize * 0.06f);
        return piece;
    }

    public static T OnClick<T>(this T button, Action listener) where T : CanvasButton
    {
        button.Clicked += listener;
        return button;
    }

    /// <summary>For the one thing on a screen that asks to be tapped.</summary>
    public static T Pulsing<T>(this T piece) where T : Component => piece.With(new Pulse());

    /// <summary>Where the canvas of a screen or dialog sorts.</summary>
    public static SceneObject OnLayer(this SceneObject root, string sortingLayer, int order = 0)
    {
        var canvas = root.GetComponent<Canvas>()!;
        (canvas.SortingLayer, canvas.SortingOrder) = (sortingLayer, order);
        return root;
    }
}

namespace Quorrel.Content;

internal enum InkRole
{
    Text,
    SoftText,

    /// <summary>A hollow in the surface: a counter, a strip of tabs, a track.</summary>
    Well,

    /// <summary>A row or a panel. On the night it is lighter than its ground, which at the bottom is too dark for a hollow to show.</summary>
    Plate,
}

/// <summary>
/// Colours its graphic to suit the nearest slab beneath it, or the night where there is none, so that one piece serves on any surface.
/// It leaves alone a colour that somebody else has set.
/// </summary>
internal sealed class SurfaceInk(InkRole role) : SceneBehaviour
{
    private Color applied = Color.White;

    public void Apply()
    {
        var graphic = GetComponent<Graphic>()!;
        if (!Enabled || graphic.Color != applied)
            return;

        var tone = GetComponentInParent<Slab>(includeInactive: true)?.Tone;
        graphic.Color = applied = ColorOn(tone);
        if (graphic is CanvasText text && role == InkRole.Text && tone is not null && tone != Tone.Cream && !tone.IsLight)
            text.Outlined(tone.Edge);
    }

    protected override void WhenCreated() => Apply();

    private Color ColorOn(Tone? tone) => role switch
    {
        InkRole.Text => tone == Tone.Cream || tone?.IsLight == true ? Palette.Ink : Color.White,
        InkRole.SoftText => tone == Tone.Cream ? Palette.Muted
            : tone?.IsLight == true ? Color.Lerp(tone.Edge, Palette.Ink, 0.5f)
            : tone?.Light ?? Palette.Soft,
        _ when tone == Tone.Cream => Palette.Sand,
        InkRole.Plate => tone?.Edge.WithAlpha(0.65f) ?? Tone.Neutral.Face.WithAlpha(0.3f),
        _ => tone is null ? Palette.Hollow : Color.Lerp(tone.Edge, Palette.Night, 0.3f),
    };
}

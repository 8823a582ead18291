namespace Quorrel.Content;

/// <summary>Sinks a slab and what stands on it while its control is pressed, and greys it while the control is switched off.</summary>
internal sealed class SlabPress(CanvasControl control, Slab slab, LayoutGroup contents) : SceneBehaviour
{
    private const float Depth = 10;

    private static readonly Color Hovered = new(1.06f, 1.06f, 1.06f);

    private Tone? ownTone;

    protected override void WhenCreated()
    {
        control.StateChanged += Show;
        Show(control.State);
    }

    private void Show(ControlState state)
    {
        var sink = state == ControlState.Pressed ? Depth : 0;
        var padding = contents.Padding;
        contents.Padding = padding with { Top = padding.Top + sink - slab.Sink, Bottom = padding.Bottom - sink + slab.Sink };
        slab.Sink = sink;
        slab.Tint = state == ControlState.Highlighted ? Hovered : Color.White;

        // A group that blocks a whole screen for a moment must not turn all its buttons grey.
        if (!control.Interactable && ownTone is null)
            (ownTone, slab.Tone) = (slab.Tone, Tone.Disabled);
        else if (control.Interactable && ownTone is not null)
            (slab.Tone, ownTone) = (ownTone, null);
    }
}

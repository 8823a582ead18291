using LegacyTextField = KorvaneLib.TextField;

namespace Quorrel.Content.Chat;

/// <summary>
/// Closes a conversation's bar up round the buttons that show: while the send button is away the stickers' button takes its place
/// beside the end, and while the keyboard has the buttons at the bar's start away the field reaches back over their places, so
/// that the field always runs from the first button that shows to the next. The chat's own full-width layout sets the field's size
/// and places afresh; what this adds goes on top of what it finds.
/// </summary>
internal sealed class BarClosesUp(LegacyTextField field, Transform stickers, SceneObject send, SceneObject[] start, float slot, bool rightToLeft) : SceneBehaviour
{
    private readonly ToolkitSlicedSprite well = field.GetComponent<ToolkitSlicedSprite>()!;
    private readonly BoxCollider2D? collider = field.GetComponent<BoxCollider2D>();
    private readonly ToolkitText? label = field.Label;
    private readonly float side = rightToLeft ? -1 : 1;
    private Added width, centre, words, sticker;
    private float wrap;

    protected override void EveryLateFrame()
    {
        var end = send.ActiveSelf ? 0 : slot;
        var begin = 0f;
        foreach (var button in start)
        {
            if (!button.ActiveSelf)
                begin += slot;
        }

        var grow = begin + end;
        var shift = side * (end - begin) / 2;
        if (width.Holds(well.Dimensions.X, grow) && centre.Holds(field.Transform.LocalPosition.X, shift)
            && sticker.Holds(stickers.LocalPosition.X, side * end) && (label is null || words.Holds(label.Transform.LocalPosition.X, -side * grow / 2)))
            return;

        well.Dimensions = well.Dimensions with { X = width.Set(well.Dimensions.X, grow) };
        collider?.Size = collider.Size with { X = well.Dimensions.X };
        field.Transform.LocalPosition = field.Transform.LocalPosition with { X = centre.Set(field.Transform.LocalPosition.X, shift) };
        stickers.LocalPosition = stickers.LocalPosition with { X = sticker.Set(stickers.LocalPosition.X, side * end) };
        if (label is not null)
        {
            // The words keep to the field's reading side and shrink to its new width.
            label.Transform.LocalPosition = label.Transform.LocalPosition with { X = words.Set(label.Transform.LocalPosition.X, -side * grow / 2) };
            if (wrap == 0)
                wrap = label.WrapWidth;
            label.WrapWidth = wrap + grow;
        }
    }

    /// <summary>
    /// One value with an amount added to it: a value found other than the one last set was set afresh by someone else, and is then
    /// the base that the amount goes on.
    /// </summary>
    private struct Added
    {
        private float lastSet;
        private float amount;
        private bool any;

        public readonly bool Holds(float found, float wanted) => any && found == lastSet && wanted == amount;

        public float Set(float found, float wanted)
        {
            var based = any && found == lastSet ? found - amount : found;
            (lastSet, amount, any) = (based + wanted, wanted, true);
            return lastSet;
        }
    }
}

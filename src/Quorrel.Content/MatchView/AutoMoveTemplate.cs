/*
 * Builds the auto-move switch and the arrow above it under one stretched root, both hidden at
 * first, and links the PlayerBoxAutoMove on that root with the main player's box in both
 * directions.
 */
using Quorrel.MatchView;

namespace Quorrel.Content.MatchView;

/// <summary>The switch that shows while the server plays for the local player, with an arrow that points at it.</summary>
internal static class AutoMoveTemplate
{
    public static PlayerBoxAutoMove Build(PlayerBoxMainPlayer box)
    {
        // The knob's inset of 6 in the track equals the space above and below it, (64 - 52) / 2.
        var knob = Kit.Disc("Knob", Color.White).Size(52);
        var track = Kit.Box("Track", Tone.Go.Edge, 32).Size(104, 64).Over(knob.At(Placement.Right, 6, 0));
        var button = Kit.SlabButton("AutoMoveButton", Tone.Go, Kit.Row(Kit.Label("Match.AutoMove", TextStyle.Label).Outlined(Tone.Go.Edge), track).Gap(Sizes.Gap))
            .Size(320, Sizes.Tap + 12)
            .At(Placement.BottomLeft, Sizes.Margin, 48);
        // The offset of 128 is (320 - 64) / 2, which centres the arrow over the button; change it
        // with either width.
        var arrow = Kit.Icon(Icons.Down, 64).Named("AutoMoveArrow").Tinted(Palette.Gold).At(Placement.BottomLeft, Sizes.Margin + 128, 170).Pulsing();
        var root = Kit.Stack("AutoMove", button, arrow);
        root.Stretch();
        button.SceneObject.SetActive(false);
        arrow.SceneObject.SetActive(false);
        var autoMove = root.Add(new PlayerBoxAutoMove { autoMoveButton = button, autoMoveArrowIndicator = arrow.SceneObject, playerBox = box });
        box.autoMove = autoMove;
        return autoMove;
    }
}

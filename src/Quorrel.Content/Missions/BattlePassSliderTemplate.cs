using Quorrel.Lobby;

namespace Quorrel.Content;

/// <summary>The meter of the battle pass: the next milestone's number on a star, and the progress bar with its figures.</summary>
internal static class BattlePassSliderTemplate
{
    public static Component Build(float width = 760)
    {
        var number = Kit.Text("CurrentMilestone", TextStyle.Heading).Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        var bar = Kit.ProgressBar("Bar", Tone.Reward.Face, height: 44).Grow();
        // Ink reads on the orange fill and on the pale track alike, where white read on neither.
        var value = Kit.Text("MilestoneValue", TextStyle.Label).Tinted(Palette.Ink);
        var row = Kit.Row(Kit.Stack("Milestone", Kit.Disc("Star", Tone.Neutral.Face).Fill(), number).Size(96),
            Kit.Stack("Meter", bar.Fill(), value).Height(56).Grow()).Named("BattlePassSlider").Width(width).Gap(Sizes.Tight);
        row.Add(new BattlePassSlider { slider = bar, currentMilestoneText = number, milestoneValueText = value });
        return row;
    }
}

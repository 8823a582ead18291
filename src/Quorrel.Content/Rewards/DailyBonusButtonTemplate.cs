using Quorrel.Content.Fx;
using Quorrel.Fx;
using Quorrel.Rewards;

namespace Quorrel.Content;

/// <summary>The lobby's daily bonus button: a gift on a slab with a dot while a bonus waits, and the countdown under it.</summary>
internal static class DailyBonusButtonTemplate
{
    public const float Width = 184;
    // As tall as the friends button and the tiles beside it, so that the row's tops stand in one line.
    public const float Height = FriendListPopupTemplate.ButtonHeight;

    // A tile this narrow keeps a thin margin inside its slab, as the tiles beside it do, so that its word stands at their size;
    // a longer one still shrinks within it rather than running to the edge.
    private const float TileMargin = 12;
    private const float TextWidth = Width - 2 * TileMargin;

    public static RectTransform Build()
    {
        var gift = Kit.Icon(Icons.Gift, 72).Named("Gift");
        var timer = Kit.Text("DailyBonusTimer", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Reward.Edge).Size(TextWidth, 44);
        var button = Kit.SlabButton("DailyBonusButton", Tone.Reward, Kit.Column(gift, timer).Gap(0)).Size(Width, Height);
        button.Pad(new Insets(TileMargin, TileMargin, 6, Sizes.SlabEdge + 2));
        var dot = Kit.Dot("DailyBonusReady").Hidden();
        button.SceneObject.AddChild(dot.SceneObject);
        var root = Kit.Stack("DailyBonus", button.Fill()).Size(Width, Height);
        root.Add(new DailyBonusLobbyButton
        {
            button = button,
            timerText = timer,
            readyBadge = dot.SceneObject,
            waitingAnimation = root.Add(Steps.Sequencer(
                    Steps.Rotate(gift.Transform, 10, 0.12f, EaseKind.InOutSine), Steps.Rotate(gift.Transform, -10, 0.24f, EaseKind.InOutSine),
                    Steps.Rotate(gift.Transform, 0, 0.12f, EaseKind.InOutSine), Steps.Rotate(gift.Transform, 0, 1.5f))
                .Looping()),
        });
        return root;
    }
}

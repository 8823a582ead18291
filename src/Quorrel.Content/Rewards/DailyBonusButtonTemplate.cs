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

    /// <summary>The button, and its countdown, for the row to give it the size of the tiles' words beside it.</summary>
    public static RectTransform Build(out CanvasText countdown)
    {
        // It is laid out as the lobby's other foot tiles are, so that its word stands on their baseline.
        var gift = Kit.Icon(Icons.Gift, 72).Named("Gift");
        var timer = Kit.Text("DailyBonusTimer", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Reward.Edge);
        countdown = timer;
        var button = RemoteButtonsTemplate.Tile("DailyBonusButton", Tone.Reward, gift, timer, Width);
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

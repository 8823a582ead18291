using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pawns;

namespace Quorrel.Content.MatchView;

/// <summary>
/// The offer to throw again, under the local player's seat: a slab with the price in gems and a ring that empties with the
/// offer's time. It shows only while the offer is open; closed, nothing of it is drawn.
/// </summary>
internal static class ReRollTemplate
{
    public static readonly Vector2 Size = new(330, 112);
    private const float RingSize = 84;

    public static SceneObject AddTo(RectTransform seat, DiceRollManager roller)
    {
        var ring = Kit.Ring("ReRollRing", Palette.Gold, thickness: 10).Size(RingSize);
        ring.FillAmount = 0;
        var icon = Kit.Icon(Icons.Refresh, 48).Tinted(Color.White);
        var timer = Kit.Stack("ReRollTimer", Kit.Disc("RingBack", Tone.Reward.Edge).Size(RingSize - 8), ring, icon).Size(RingSize);

        var price = Kit.Text("Price", TextStyle.Heading with { Size = 44 }).Tinted(Color.White).Outlined(Tone.Reward.Edge);
        var gem = Kit.Icon(Icons.Gem, 44);
        var currency = Kit.Row(price, gem).Named("Currency").Gap(Sizes.Tight);
        var label = Kit.Label("Match.ReRoll", TextStyle.Label with { Size = 30 }).Tinted(Color.White).Outlined(Tone.Reward.Edge);
        var button = Kit.SlabButton("ReRollButton", Tone.Reward, timer, Kit.Column(label, currency).Gap(0)).Size(Size.X, Size.Y);

        var enabled = Kit.Stack("ReRollOpen", button.Pulsing()).Size(Size.X, Size.Y);
        var disabled = Kit.Stack("ReRollClosed").Size(Size.X, Size.Y);
        var root = Kit.Stack("ReRoll", enabled, disabled).Size(Size.X, Size.Y);
        seat.Over(root);

        var manager = root.Add(new ReRollManager
        {
            reRollButton = button,
            enabledReRollGroup = enabled.SceneObject,
            disabledReRollGroup = disabled.SceneObject,
            currencyContainer = currency.SceneObject,
            textPrice = price,
            iconCurrency = gem,
        });
        manager.countdownTimer = root.Add(new ReRollTimerStarter { timerImage = ring, reRollManager = manager });
        button.Clicked += roller.ReRollDices;
        roller.reRollContainer = manager;

        enabled.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}

using Quorrel.LegacyUI;
using Quorrel.Store;

namespace Quorrel.Content;

/// <summary>The store's hourly bonus: a tall slab with the gift, the prize, and "Free" or the time to the next one.</summary>
internal static class StoreHourlyBonusTemplate
{
    public const float Width = 270;

    // The name stands high on the slab, far from its rounded corners, and may take its width to a narrow margin.
    private const float NameWidth = Width - 10;

    public static T Build<T>(string name, Tone tone) where T : StoreHourlyBonusWidget, new()
    {
        var slab = LegacyKit.Slab(name, tone, Width, 700, order: 5);
        var title = LegacyKit.Text("LabelBonusName", TextStyle.Label, Color.White, tone.Edge, order: 7, wrap: NameWidth).At(0, 250);
        var gift = LegacyKit.RewardIcon("SpriteGift", "gift", 150, order: 7).At(0, 110);
        // The prize's figure, or in a language that says one or two in words alone those words, shrunk to the slab's width.
        var value = LegacyKit.FitTo(LegacyKit.Text("LabelBonusValue", TextStyle.Title, Color.White, tone.Edge, order: 7), NameWidth, TextStyle.Label.Size)
            .At(0, -30);
        var currency = LegacyKit.Text("LabelBonusCurrency", TextStyle.Label, Color.White, tone.Edge, order: 7).At(0, -95);
        var status = LegacyKit.Slab("SpriteStatus", Tone.Go, 200, 110, order: 6).At(0, -230);
        // "Free" sits on a button of its own, which a longer word in another language must not run past.
        var free = LegacyKit.FitTo(LegacyKit.Text("LabelFree", TextStyle.Heading, Color.White, Tone.Go.Edge, order: 8), 180, TextStyle.Caption.Size)
            .At(0, -222);
        var timer = LegacyKit.Text("LabelTimer", TextStyle.Label, Color.White, Tone.Disabled.Edge, order: 8).At(0, -222);
        var countdown = timer.SceneObject.Add(new TimerWidget { DisplayMode = TimeUtils.DisplayType.HoursMinutesSeconds });
        foreach (var part in new Component[] { title, gift, value, currency, status, free, timer })
        {
            part.Transform.LocalScale = Vector3.One;
            slab.SceneObject.AddChild(part.SceneObject);
        }

        var widget = slab.SceneObject.Add(new T
        {
            timer = countdown, labelTimer = timer, labelFree = free, labelBonusName = title, labelBonusValue = value,
            labelBonusCurrency = currency, colorEnabledSprite = Color.White, colorBlackAndWhiteWDisableSprites = Color.FromRgb(0x8D88AD),
            colorEnabledLabel = Color.White, colorDisableLabel = Palette.Soft,
        });
        widget.customShaderSprites.AddRange([slab, status, gift]);
        return widget;
    }
}

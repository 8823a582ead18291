using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.Rewards;
using Quorrel.Store;

namespace Quorrel.Content;

/// <summary>The promo popup: a gift box that shakes and opens at the first touch, then each reward on a row with the collect button.</summary>
internal static class PopupPromoTemplate
{
    public const float ExitSeconds = 0.25f;

    private const float SheetHeight = 960;

    public static void Register() => SystemPopupTemplates.Register<PopupPromo>(Build);

    public static SceneObject Build()
    {
        var subtitle = LegacyKit.Text("SubtitleLabel", TextStyle.Heading, Palette.Ink, order: 4, wrap: 760).At(0, 320);
        var box = new SceneObject("Box");
        var bottom = LegacyKit.RewardIcon("ChestBottom", "gift", 360, order: 4).At(0, 20);
        var top = LegacyKit.Slab("ChestTop", Tone.Danger, 380, 90, order: 5).At(0, 150);
        box.AddChild(bottom.SceneObject);
        box.AddChild(top.SceneObject);
        var hint = LegacyKit.Label("LabelTapToOpen", "PopupPromo.TapToOpen", TextStyle.Label, Palette.Muted).At(0, -230);
        // The collect button, shadow and all, stands a gap above the sheet's foot and below the reward's words.
        var collect = LegacyKit.Button("ButtonCollect", "PopupPurchaseFeedback.Collect", Tone.Go, 420).At(0, -340);
        var animator = box.Add(new WidgetAC { Target = box });
        animator.Define(PopupPromo.TriggerStart, () => NodeActionSequence.Create(
            NodeActionScaleTo.Create(0.15f, 1.15f), NodeActionScaleTo.Create(0.15f, 0.95f), NodeActionScaleTo.Create(0.15f, 1.1f)));
        animator.Define(PopupPromo.TriggerOpen, () => NodeActionScaleTo.Create(0.2f, 0).SetInterpolator(Interpolator.SinInInst));
        // Until the box opens there is no button, and the sheet closes up under the hint.
        var sheet = LegacyKit.Sheet("PopupPromo.Title", SheetHeight, subtitle, box.Transform.At(0, 20), hint, collect).ClosingUp(least: 720);
        var root = SystemPopupTemplates.Root<PopupPromo>(sheet);
        collect.SetActive(false);
        var popup = root.GetComponent<PopupPromo>()!;
        popup.PromoAC = animator;
        popup.SubtitleLabel = subtitle;
        popup.WidgetPromoTemplate = new Template(nameof(WidgetPromo), () => BuildRow(Tone.Reward));
        popup.WidgetPromoDoubleUpTemplate = new Template("WidgetPromoDoubleUp", () => BuildRow(Tone.Go));
        return root;
    }

    /// <summary>One reward: its icon on a glow and the words of what it gives.</summary>
    public static SceneObject BuildRow(Tone tone)
    {
        var row = new SceneObject(nameof(WidgetPromo));
        var glow = LegacyKit.Slab("Glow", tone, 360, 360, order: 3).At(0, 60);
        glow.Color = glow.Color.WithAlpha(0.35f);
        var icon = LegacyKit.RewardIcon("Sprite", WidgetPromo.IconCoins, 260, order: 4).At(0, 60);
        var remoteIcon = LegacyKit.Icon("RemoteSprite", "items", 260, order: 4).At(0, 60);
        var remote = remoteIcon.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        var text = LegacyKit.Text("LabelDescription", TextStyle.Title, Palette.Ink, order: 4, wrap: 760).At(0, -170);
        (text.Layout.AutoSize, text.Layout.MinFontSize) = (true, TextStyle.Label.Size);
        foreach (var part in new Component[] { glow, icon, remoteIcon, text })
            row.AddChild(part.SceneObject);
        var animatorObject = new SceneObject("WidgetAC");
        row.AddChild(animatorObject);
        var animator = animatorObject.Add(new WidgetAC { Target = row });
        animator.Define(WidgetPromo.ExitTrigger, () => NodeActionScaleTo.Create(ExitSeconds, 0).SetInterpolator(Interpolator.SinInInst));
        row.Add(new WidgetPromo { Sprite = icon, RemoteSprite = remote, WidgetAC = animator, LabelDescription = text });
        return SystemPopupTemplates.OnPopupLayer(row);
    }
}

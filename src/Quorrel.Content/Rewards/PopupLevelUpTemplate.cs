using Quorrel.Assets;
using Quorrel.Rewards;

namespace Quorrel.Content;

/// <summary>
/// The older screens' level-up: the new level on a star between the friend a level below and the one a level above (or the two
/// level numbers), the coins, credits and item it brought, and the share and accept buttons.
/// </summary>
internal static class PopupLevelUpTemplate
{
    private const float SlotX = 290;
    private const float SlotY = 140;
    private const float RewardGap = 250;

    // The buttons stand a clear gap below the amounts of the rewards, near the sheet's foot.
    private const float SheetHeight = 960;
    private const float ButtonsY = -SheetHeight / 2 + 110;

    public static void Register() => SystemPopupTemplates.Register<PopupLevelUp>(Build);

    public static SceneObject Build()
    {
        var star = LegacyKit.Icon("SpriteLevel", "level", 250).At(0, 150);
        var level = LegacyKit.Text("LabelLevel", TextStyle.Display with { Size = 84 }, Color.White, Tone.Info.Edge, order: 5).At(0, 144);
        var (coins, credits, item) = (Reward("SpriteRewardCoins", "coin", "LabelRewardCoins", -RewardGap),
            Reward("SpriteRewardCredits", "credits", "LabelRewardCredits", 0), Reward("SpriteRewardItemBg", "items", null, RewardGap, "PopupLevelUp.Item"));
        var sheet = LegacyKit.Sheet("PopupLevelUp.Title", SheetHeight,
            star, level,
            UserSlot("SpriteUserBefore", "LabelUserBeforeNick", "LabelUserBeforeLevel", -SlotX),
            LevelSlot("SpriteLevelBefore", "LabelLevelBefore", -SlotX),
            UserSlot("SpriteUserAfter", "LabelUserAfterNick", "LabelUserAfterLevel", SlotX),
            LevelSlot("SpriteLevelAfter", "LabelLevelAfter", SlotX),
            LegacyKit.Label("LabelRewards", "PopupLevelUp.Rewards", TextStyle.Caption, Palette.Ink).At(0, -70),
            coins, credits, item,
            LegacyKit.Button("ButtonShare", "PopupLevelUp.Share", Tone.Info, 340).At(-190, ButtonsY),
            LegacyKit.Button("ButtonAccept", "PopupLevelUp.Accept", Tone.Go, 340).At(190, ButtonsY));

        // Read from the right in a language written so, the level below on the right; the close button keeps its corner.
        LegacyKit.Mirrored(sheet);
        sheet.AddChild(LegacyKit.CloseButton(410, SheetHeight / 2 - 20).SceneObject);
        // A level brings some of the three rewards: those it brings stand centred.
        sheet.Add(new RowCentresShown([.. new[] { coins, credits, item }.Select(reward => (reward.Transform, RewardGap - Sizes.Gap))]));
        return SystemPopupTemplates.Root<PopupLevelUp>(sheet);
    }

    // A friend's round picture with its ring, the friend's level on a badge at its shoulder and the nickname under it.
    private static Transform UserSlot(string name, string nick, string levelLabel, float x)
    {
        var slot = new SceneObject(name).Transform.At(x, SlotY);
        var picture = LegacyKit.Avatar("Avatar", 220, order: 4);
        var badge = LegacyKit.Icon("Badge", "level", 90, order: 7).At(84, 84);
        var badgeText = LegacyKit.Text(levelLabel, TextStyle.Label with { Size = 32 }, Color.White, Tone.Info.Edge, order: 8).At(84, 80);
        var nickText = LegacyKit.Text(nick, TextStyle.Label, Palette.Ink).At(0, -160);
        foreach (var child in new Component[] { picture, badge, badgeText, nickText })
            slot.SceneObject.AddChild(child.SceneObject);
        return slot;
    }

    // The bare level number where no friend is at that level.
    private static ToolkitSlicedSprite LevelSlot(string name, string label, float x)
    {
        var star = LegacyKit.Icon(name, "level", 150, order: 3).At(x, SlotY);
        var text = LegacyKit.Text(label, TextStyle.Title, Color.White, Tone.Info.Edge, order: 5);
        star.SceneObject.AddChild(text.SceneObject);
        return star;
    }

    // An item comes with no amount, so its picture carries a caption of what it is in place of the figure.
    private static ToolkitSlicedSprite Reward(string name, string sprite, string? label, float x, string? captionKey = null)
    {
        var icon = LegacyKit.Icon(name, sprite, 96).At(x, -140);
        if (label is not null)
        {
            var amount = LegacyKit.Text(label, TextStyle.Title, Palette.Ink).At(0, -74);
            icon.SceneObject.AddChild(amount.SceneObject);
        }

        if (captionKey is not null)
        {
            var caption = LegacyKit.Label("LabelRewardItem", captionKey, TextStyle.Heading, Palette.Ink).At(0, -74);
            icon.SceneObject.AddChild(LegacyKit.FitTo(caption, 230, TextStyle.Caption.Size).SceneObject);
        }

        return icon;
    }
}

using KorvaneLib.Popups.Guest;

namespace Quorrel.Content;

/// <summary>
/// The advice before a guest login: a gift over the reason to log in with Facebook, what that keeps for the player on a sand well,
/// and the two logins, Facebook first.
/// </summary>
internal static class PopupLoginGuestAdviceTemplate
{
    private const float Height = 1060;
    private const float ColumnWidth = 660;

    public static void Register() => SystemPopupTemplates.Register<PopupLoginGuestAdvice>(Build);

    public static SceneObject Build()
    {
        var gift = LegacyKit.Icon("SpriteGift", "gift", 150).At(0, 320);
        var advice = LegacyKit.Label("LabelAdvice", "PopupLoginGuestAdvice.Advice", TextStyle.Body with { Size = 44 }, Palette.Ink).At(0, 150);
        advice.WrapWidth = ColumnWidth + 80;

        // What the login keeps, on a sand well, so that it does not pass for a third button.
        var well = LegacyKit.Slab("RewardWell", Tone.Cream, ColumnWidth, 164, order: 2).At(0, -54);
        well.Color = Palette.Sand;
        var reward = LegacyKit.Label(nameof(PopupLoginGuestAdvice.LabelFbReward), "PopupLoginGuestAdvice.FbReward",
            TextStyle.Label with { Size = 38 }, Palette.Muted, order: 4).At(0, -38);
        reward.WrapWidth = ColumnWidth - Sizes.Margin;
        var facebook = LegacyKit.Button(PopupLoginGuestAdvice.FACEBOOK_BUTTON, "Login.Facebook", Tone.Info, ColumnWidth).At(0, -230);
        var guest = LegacyKit.Button(PopupLoginGuestAdvice.GUEST_BUTTON, "Login.Guest", Tone.Neutral, ColumnWidth).At(0, -400);
        var sheet = LegacyKit.Sheet("PopupLoginGuestAdvice.Title", Height,
            gift, advice, well, reward, facebook, guest, LegacyKit.CloseButton(410, Height / 2 - 40));
        return SystemPopupTemplates.Root<PopupLoginGuestAdvice>(sheet);
    }
}

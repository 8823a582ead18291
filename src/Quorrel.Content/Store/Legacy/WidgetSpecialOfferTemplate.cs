using Quorrel.Assets;
using Quorrel.Store;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The older lobby's special offer: a banner the size of a lobby button, its picture from the content server, with what the pack
/// gives beside a coin and the price on a green slab. It waits shrunk to nothing until the pack is there.
/// </summary>
internal static class WidgetSpecialOfferTemplate
{
    public const float Width = 760;
    public const float Height = 200;
    private const int Order = 30;

    public static SceneObject Build()
    {
        var sticker = new SceneObject(KorvaneLib.LobbyScene.SpecialOfferName);
        var side = Kit.RightToLeft ? -1 : 1;
        var banner = LegacyKit.Slab(WidgetSpecialOffer.ButtonOfferName, Tone.Reward, Width, Height, order: Order);
        banner.SceneObject.Add(new RemoteSprite { UniformScale = false, HideOriginalSprite = false, AddSortingOrderValue = 1 });
        var button = banner.SceneObject.Add(new LegacyButton());
        var header = LegacyKit.Label("WidgetHeaderLabel", "LegacyLobby.SpecialOffer", TextStyle.Label, Color.White, Tone.Reward.Edge, order: Order + 2)
            .At(-90 * side, 56);
        LegacyKit.FitTo(header, 420, TextStyle.Caption.Size);
        var coin = LegacyKit.RewardIcon("Coin", CampaignPackItemWidget.CoinsSprite, 72, order: Order + 2).At(-250 * side, -12);
        var reward = LegacyKit.Text("WidgetRewardLabel", TextStyle.Title with { Size = 56 }, Color.White, Tone.Reward.Edge, order: Order + 2)
            .At(-80 * side, -16);
        LegacyKit.FitTo(reward, 240, TextStyle.Label.Size);
        var price = LegacyKit.Slab("PriceSlab", Tone.Go, 220, 112, order: Order + 1).At(230 * side, -4);
        var cost = LegacyKit.Text("WidgetCostLabel", TextStyle.Title, Color.White, Tone.Go.Edge, order: Order + 3).At(0, 6);
        LegacyKit.FitTo(cost, 190, TextStyle.Caption.Size);
        price.SceneObject.AddChild(cost.SceneObject);
        foreach (var part in new Component[] { header, coin, reward, price })
            banner.SceneObject.AddChild(part.SceneObject);
        _ = button;
        sticker.AddChild(banner.SceneObject);
        sticker.Add<WidgetSpecialOffer>();
        return sticker;
    }
}

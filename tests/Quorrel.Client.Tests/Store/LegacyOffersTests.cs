/*
 * Tests two offers of the older lobby from their appearance to the purchase and the balance on the
 * stored account. The special offer is brought on by putting up a campaign and then knocking at
 * the login decision point; the no-ads offer is requested directly or reached by playing a match.
 * CollectFeedback answers the popups that follow a purchase, in whatever order they lie.
 * PlayOneMatch plays a staged match and ends back in the lobby, and is open to other tests of the
 * assembly.
 */
using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Store;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

/// <summary>The older lobby's offers outside the store: the special-offer sticker and the no-ads popup, each sold through the device's store.</summary>
public sealed class LegacyOffersTests
{
    private const string SpecialOfferSku = "PACK-ITEMPACK-GENERIC-LABEL";
    private const string NoAdsSku = "PACK-ITEMPACK-GENERIC-SP1";

    // A login campaign that lays the sticker over the lobby's more-coins button, half as large again.
    private static string SpecialOfferCampaign(bool enabled) => $$"""
        { "tree": { "idCampaign": 80, "id": 801, "idAction": 1 },
          "actions": [ { "id": 1, "name": "Special offer", "type": 2, "actionCommand": { "name": "label.specialoffer" },
            "content": { "specialOffer": { "enabled": {{(enabled ? "true" : "false")}}, "buttonToOverlap": "ButtonBuyCoins", "scale": 150,
              "priceColor": "#FFE9A6FF", "titleColor": "not a colour" } } } ] }
        """;

    [GameFact]
    public void The_special_offer_covers_its_button_once_its_pack_is_priced_and_buying_it_ends_on_the_stored_balance()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(id, Currency.Coins);
        var sticker = SceneObject.FindFirst<WidgetSpecialOffer>()!;
        // The sticker is in the lobby from the start but has no size, so its growth can be taken
        // as the sign that the offer has arrived.
        Assert.Equal(0, sticker.Transform.LocalScale.X, 3);

        // The campaign has to be up before the knock, since the knock is what asks for it.
        game.Backend.Get<CampaignBoard>().PutUp("LOGIN", SpecialOfferCampaign(enabled: true));
        CampaignLaunch.KnockDecisionPoint("LOGIN");
        // The campaign's scale of 150 is a percentage, so the sticker grows to 1.5. The limit of
        // 1.49 leaves room for float rounding, and no running action means the growth is over.
        game.RunUntil(() => sticker.Transform.LocalScale.X > 1.49f && !sticker.HasRunningActions);

        Assert.False(game.IsShown("ButtonBuyCoins"));
        Assert.Equal(40000L.ToStringLocale(), game.TextOf("WidgetSpecialOffer/WidgetRewardLabel"));
        Assert.Equal("£4.49", game.TextOf("WidgetSpecialOffer/WidgetCostLabel"));
        // The price takes the campaign's colour, while the title, whose colour text cannot be
        // read, stays white.
        Assert.Equal(Color.FromBytes(0xFF, 0xE9, 0xA6, 0xFF), sticker.GetChildLabel("WidgetCostLabel")!.Color);
        Assert.Equal(Color.White, sticker.GetChildLabel("WidgetHeaderLabel")!.Color);

        // The store's spinner, up while it learned of the pack, fades away before the sticker can be touched.
        game.RunUntil(() => Popup.FindPopups<PopupLoadingRegisterProduct>() is []);
        game.Tap("WidgetSpecialOffer/ButtonOffer");
        game.Tap("Buy");
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) == coins + 40000);
        CollectFeedback(game);
        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + 40000).ToStringLocale());
    }

    [GameFact]
    public void A_special_offer_switched_off_takes_the_sticker_away_and_leaves_the_button()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        game.Backend.Get<CampaignBoard>().PutUp("LOGIN", SpecialOfferCampaign(enabled: false));
        CampaignLaunch.KnockDecisionPoint("LOGIN");
        // The sticker is removed altogether, not merely shrunk, so it can no longer be found in
        // the scene.
        game.RunUntil(() => SceneObject.FindFirst<WidgetSpecialOffer>() is null);

        Assert.True(game.IsShown("ButtonBuyCoins"));
    }

    [GameFact]
    public void The_no_ads_offer_lists_its_items_and_buying_it_grants_the_item_and_its_coins_once_and_is_offered_no_more()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var scene = (KorvaneLib.LobbyScene)GameController.GetCurrentScene()!;

        // What the lobby does on its first return from a match.
        PacksManager.RequestPackByUId(NoAdsSku, scene.OfferNoAds, null);
        // The offer can be up while the store's spinner still lies over it, so both conditions
        // must hold before the buy button is tapped.
        game.RunUntil(() => game.IsShown("PopupNoAds/ButtonBuy") && Popup.FindPopups<PopupLoadingRegisterProduct>() is []);

        Assert.Equal("No ads", game.TextOf("PopupNoAds/LabelBenefits"));
        Assert.Equal("£2.99", game.TextOf("PopupNoAds/LabelBuy"));
        var coins = wallet.Balance(id, Currency.Coins);
        game.Tap("PopupNoAds/ButtonBuy");
        game.Tap("Buy");
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) == coins + 10000);

        Assert.Equal(["noads"], game.Backend.Get<LegacyItems>().Owned(id).Select(copy => copy.Item.EquipmentType));
        // The offer stays open over the thanks until the player closes it.
        CollectFeedback(game, alsoOnTop: "PopupNoAds/ButtonClose");
        // The feedback loop may already have closed the offer if it was lying on top, so it is
        // closed here only if it is still shown.
        if (game.IsShown("PopupNoAds/ButtonClose"))
            game.Tap("PopupNoAds/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupNoAds>() is []);

        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + 10000).ToStringLocale());
        Assert.Equal(coins + 10000, wallet.Balance(id, Currency.Coins));

        // Each answer is stored as a list within a list. That tells an answer with no packs, a
        // count of 1 holding an empty list, from no answer yet, a count of 0.
        var offered = new List<List<CurrencyPack>>();
        PacksManager.RequestPackByUId(NoAdsSku, offered.Add, null);
        game.RunUntil(() => offered.Count == 1);
        Assert.Empty(offered[0]);
    }

    [GameFact]
    public void The_no_ads_offer_waits_for_the_first_return_from_a_match_and_comes_once_a_session()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // An absence cannot be waited for, so the game is given time in which the offer could have
        // come.
        game.Run(30);
        Assert.Empty(Popup.FindPopups<PopupNoAds>());

        PlayOneMatch(game);
        game.RunUntil(() => game.IsShown("PopupNoAds/ButtonBuy"));
        game.Tap("PopupNoAds/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupNoAds>() is []);

        // The same return from a match brought the offer a moment ago, so its absence now shows
        // the once-a-session rule.
        PlayOneMatch(game);
        game.Run(30);
        Assert.Empty(Popup.FindPopups<PopupNoAds>());
    }

    // A match from the older lobby's quick play that ends in the guest's first turn, back to the older lobby; with seeTheLevel, the
    // match brings a new level, whose popup the guest accepts over the results before he leaves.
    internal static void PlayOneMatch(Game game, bool seeTheLevel = false)
    {
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        var transport = (KorvaneLib.Services.SmartFoxService.BaseSmartfoxTransport)ActiveContainer.Get<ISmartFoxTransport>();
        // The script must be staged before play is tapped, so that the match starts from it. Three
        // pawns stand on 70 and the fourth on 69, one step short, and the dice include a 1.
        game.Backend.Get<Quorrel.Backend.Match.MatchDirector>().Stage(new Quorrel.Backend.Match.MatchScript
        {
            FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2],
        });
        // Waits until the transport reports players before going on to quick play.
        game.RunUntil(() => transport.LastPLayers > 0);
        game.Run(2);
        // The gift popup does not have to appear, so its disappearance is awaited only when the
        // tap really reached it.
        if (game.TapUnlessGone("CollectGiftPopup/Collect"))
            game.WaitUntilGone("CollectGiftPopup/Collect");
        game.Tap("ButtonPlayNow");
        MatchView.Legacy.LegacyMatchJourneyTests.WaitForLegacyMatch(game);
        var player = new PointerPlayer(game, accountId, new Random(1));
        // The "is var _" pattern is always true, so the player acts on each check and only the
        // results button decides when the wait ends.
        game.RunUntil(() => player.Act() is var _ && game.IsShown("ButtonBackToLobby"), limitSeconds: 600);
        if (seeTheLevel)
        {
            // The level and the won prize's wheel come in either order; he keeps the prize and sees the level.
            var levelSeen = false;
            game.RunUntil(() =>
            {
                if (game.IsTappable("PopupLevelUp/ButtonAccept"))
                    levelSeen = game.TapUnlessGone("PopupLevelUp/ButtonAccept") || levelSeen;
                else if (game.IsTappable("ButtonExit"))
                    game.TapUnlessGone("ButtonExit");
                // While the level is unseen the loop goes round again, since an empty screen may
                // only mean that its popup has yet to come.
                if (!levelSeen)
                    return false;
                // Some time passes before the last look, so a popup that is fading or about to
                // open is not mistaken for a clear screen.
                game.Run(3);
                return SceneObject.FindFirst<Quorrel.MatchView.Legacy.PopupDoubleOrNothing>() is null
                    && SceneObject.FindFirst<Quorrel.Rewards.PopupLevelUp>() is null;
            }, limitSeconds: 60);
        }

        game.Tap("ButtonBackToLobby");
        // The lobby can already be the current scene while the journey to it is still going on, so
        // both are checked.
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        game.Run(1);
    }

    // The thanks and the store's own notice come together, either one on top; the player answers whichever can be tapped.
    private static void CollectFeedback(Game game, string? alsoOnTop = null)
    {
        game.RunUntil(() => game.IsShown("PopupPurchaseFeedback/ButtonCollect") && game.IsShown("Confirm"));
        game.RunUntil(() =>
        {
            // Without an extra path "Confirm" simply stands in the list twice, which changes
            // nothing.
            foreach (var path in new[] { "Confirm", "PopupPurchaseFeedback/ButtonCollect", alsoOnTop ?? "Confirm" })
            {
                if (game.IsTappable(path))
                {
                    game.TapUnlessGone(path);
                    // One tap per round, because a tap can change which popup lies on top and so
                    // what may be tapped next.
                    break;
                }
            }

            return !game.IsShown("Confirm") && !game.IsShown("PopupPurchaseFeedback/ButtonCollect");
        });
        game.RunUntil(() => Popup.FindPopups<PopupPurchaseFeedback>() is []);
    }
}

/*
 * Walks the item store's page in a launched game, both from the older lobby's free coins popup and
 * straight from the inventory request. One test buys an option and compares the row, the wallet
 * and the lobby's label; others check the rows, the layout with its scrolling, and the messages
 * that close the popup. OpenItemStore takes the lobby route and returns once the close button is
 * shown, so the rows can be read afterwards.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Store;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Rewards;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

/// <summary>The item store's web page, reached from the free coins' more offers, sells the older store's options once and can close.</summary>
public sealed class ItemStorePageTests
{
    [GameFact]
    public void An_option_bought_on_the_item_store_page_is_charged_once_owned_and_shown_on_the_stored_balance()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(id, Currency.Coins);
        // Single also demands that the catalogue hold exactly one item of this type, so the price
        // and the row name below cannot be ambiguous.
        var fast = LegacyItems.Catalogue.Single(item => item.EquipmentType == LegacyItems.FastTable);

        GameClient.Current.OpenPopupFreeCoins();
        // The pattern wants one popup that has finished opening, so the tap does not land while it
        // is still moving.
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is [{ IsOpening: false }]);
        game.Tap("ButtonMoreOffers");
        game.RunUntil(() => game.IsShown($"Item{fast.Id}/BuyCoins"));
        var url = Popup.FindPopups<PopupStoreWebview>().Single().CurrentUrl!;
        // The address must not carry the player's token, and its end tells the shop page from the
        // inventory, which ends in openInventory=true.
        Assert.DoesNotContain("korvaneToken", url);
        Assert.EndsWith("openInventory=false", url);
        Assert.Equal(Locales.Get("ItemStore.Title"), game.TextOf("ItemStorePage/Panel/Banner/Label"));

        var row = SceneObject.All().Single(item => item.Name == $"Item{fast.Id}").GetComponent<ItemStoreRowView>()!;
        Assert.Equal(fast.Title.In("en_GB"), row.Title!.Text);
        game.Tap($"Item{fast.Id}/BuyCoins");
        // The row's owned mark is the sign that the purchase has been answered, so the wallet and
        // the ownership are read only after it.
        game.RunUntil(() => row.Owned!.SceneObject.ActiveSelf);
        Assert.Equal(coins - fast.Coins, wallet.Balance(id, Currency.Coins));
        Assert.True(game.Backend.Get<LegacyItems>().Owns(id, LegacyItems.FastTable));
        Assert.False(row.BuyCredits!.SceneObject.ActiveSelf);

        // The close button is tapped only once the client has stopped reconnecting and the button
        // is back on the screen.
        game.RunUntil(() => !GameClient.Current!.IsReconnecting && game.IsShown("ItemStoreClose"));
        game.Tap("ItemStoreClose");
        game.RunUntil(() => Popup.FindPopups<PopupStoreWebview>().Count == 0);
        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins - fast.Coins).ToStringLocale());
        // The wallet is read a second time after closing, so a repeated charge made on the way
        // back to the lobby would show.
        Assert.Equal(coins - fast.Coins, wallet.Balance(id, Currency.Coins));
    }

    [GameFact]
    public void Every_option_on_the_item_store_can_be_bought_there_or_is_marked_as_the_players_own()
    {
        using var game = Harness.Game.Launch();
        OpenItemStore(game);

        var rows = SceneObject.All().Select(item => item.GetComponent<ItemStoreRowView>()).OfType<ItemStoreRowView>().ToList();
        Assert.NotEmpty(rows);
        // An owned option needs no button, and otherwise one of the two currencies is enough. The
        // message names the row that has neither.
        Assert.All(rows, row => Assert.True(
            row.Owned!.SceneObject.ActiveSelf || row.BuyCoins!.SceneObject.ActiveSelf || row.BuyCredits!.SceneObject.ActiveSelf,
            $"{row.Title!.Text} offers no way to buy it"));
    }

    [GameFact]
    public void The_item_store_keeps_its_title_and_way_back_on_the_screen_and_its_last_option_is_reached_by_scrolling()
    {
        using var game = Harness.Game.Launch();
        OpenItemStore(game);

        foreach (var part in new[] { "ItemStorePage/Panel/Banner", "ItemStoreClose" })
        {
            var laidOut = game.LaidOutRectOf(part);
            // The far corner is tested one unit inwards, so a part lying flush against the edge of
            // the safe area still counts as inside.
            Assert.True(Display.SafeArea.Contains(laidOut.Min) && Display.SafeArea.Contains(laidOut.Max - Vector2.One), $"{part} lies at {laidOut}");
        }

        var view = SceneObject.All().Select(item => item.GetComponent<ItemStoreView>()).Single(view => view is not null)!;
        var last = $"{view.List!.Transform.Children.Last().Name}/BuyCoins";
        // The last option must be out of reach at first, or the drag below would prove nothing
        // about scrolling.
        Assert.False(game.IsTappable(last));
        var rows = game.LaidOutRectOf("ItemStorePage/Panel/Items");
        // Drags across the list's centre, a third of its height to each side. A list 600 high is
        // dragged by 400, which keeps both ends of the gesture within it.
        game.Drag(rows.Center - new Vector2(0, rows.Height / 3), rows.Center + new Vector2(0, rows.Height / 3));
        game.RunUntil(() => game.IsTappable(last));
    }

    /// <summary>From the older lobby, through the free coins' more offers, to the item store's page.</summary>
    private static void OpenItemStore(Harness.Game game)
    {
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        GameClient.Current!.OpenPopupFreeCoins();
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is [{ IsOpening: false }]);
        game.Tap("ButtonMoreOffers");
        game.RunUntil(() => game.IsShown("ItemStoreClose"));
    }

    [GameTheory]
    [InlineData("close", true)]
    [InlineData("elsewhere", false)]
    [InlineData(null, false)]
    public void A_store_page_message_closes_the_popup_only_when_its_type_says_so(string? type, bool closes)
    {
        using var game = Harness.Game.Launch();
        game.SignInAsGuest();
        ActiveContainer.Get<IStoreViewService>().OpenInventory();
        game.RunUntil(() => game.IsShown("ItemStoreClose"));
        var popup = Popup.FindPopups<PopupStoreWebview>()[0];
        Assert.EndsWith("openInventory=true", popup.CurrentUrl);
        // A new player owns nothing: the page says so with its picture, in place of an empty list and its note.
        Assert.True(game.IsShown("ItemStoreEmpty"));
        Assert.False(game.IsShown("ItemStoreNote"));

        // A null type sends a message with no type key at all, which is a different case from an
        // unknown type; neither may close the popup.
        popup.HandleMessage("itemstore", type is null ? new Dictionary<string, string>() : new() { ["type"] = type });
        game.Run(1);
        // Closing may still be under way after this short run, so a popup that is closing counts
        // as much as one already destroyed.
        Assert.Equal(closes, popup.IsDestroyed || popup.IsClosing);
    }
}

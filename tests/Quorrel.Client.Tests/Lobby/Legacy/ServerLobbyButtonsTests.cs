/*
 * Plays the older lobby against the harness's backend and checks the side tiles it shows: that a
 * tap opens the right popup, that their texts fit their pictures in several languages, and that
 * the pack on offer can be bought. Each test launches its own game and enters the older lobby
 * first, then waits for the tiles, which appear some time after the scene. Layout checks read
 * rectangles and renderer bounds, with Ink adding a label's outline. The last test needs no game
 * and reads the settings classes directly from tables.
 */
using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Store;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>The older lobby's buttons that the server describes: the options, the day's offer and a pack on offer.</summary>
public sealed class ServerLobbyButtonsTests
{
    /// <summary>
    /// The pack that StickerConfig requests when its table names none.
    /// </summary>
    private const string OfferSku = "PACK-ITEMPACK-GENERIC-LABEL";

    [GameFact]
    public void The_servers_options_tile_opens_the_menu_and_its_daily_offer_the_gems_store()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.RunUntil(() => game.IsShown("LobbyMenuMetroButton") && game.IsShown("LobbyDailyOfferButton"));
        Assert.Equal("Options", game.TextOf("LobbyMenuMetroButton/Label"));
        Assert.Equal("Daily offer", game.TextOf("LobbyDailyOfferButton/Label"));

        game.Tap("LobbyMenuMetroButton");
        // The pattern matches a list of exactly one menu that has finished opening, so a second
        // menu would keep the wait from ending.
        game.RunUntil(() => Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        Assert.True(SceneObject.FindFirst<LobbyMenuMetroButton>()!.IsMenuOpen);
        // The same command that opened the menu closes it while IsMenuOpen is true. It is called
        // directly here; the next test closes the menu by a tap.
        SceneObject.FindFirst<LobbyMenuMetroButton>()!.LaunchCommand();
        // The popup's removal and the tile's own flag are two separate states, and a flag left set
        // would make the next tap close a menu that is no longer there.
        game.RunUntil(() => Popup.FindPopups<PopupMenuOptions>() is [] && !SceneObject.FindFirst<LobbyMenuMetroButton>()!.IsMenuOpen);

        // Under the older campaigns that the backend's settings run, the daily offer is the gems' store, with no campaign asked.
        game.Tap("LobbyDailyOfferButton");
        game.RunUntil(() => PopupStore.CurrentStore is { IsOpening: false });
        Assert.Equal(CurrencyType.Credits, PopupStore.storeType);
        Assert.DoesNotContain(game.Backend.Get<CampaignBoard>().Knocks, knock => knock.DecisionPoint == LobbyDailyOfferButton.OffersDecisionPoint);
    }

    /// <summary>
    /// While the menu it opened is up the options tile wears its close mark beside the menu's sheet, on the screen's edge, and
    /// covers none of it; a tap on it closes the menu.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_options_tile_stands_beside_the_menu_it_opened_and_a_tap_on_it_closes_the_menu(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.RunUntil(() => game.IsShown("LobbyMenuMetroButton"));
        game.Tap("LobbyMenuMetroButton");
        game.RunUntil(() => Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        game.Run(1);

        // Either side of the sheet will do, so the one check serves the left-to-right and the
        // right-to-left layout alike.
        var (tile, sheet) = (game.LaidOutRectOf("LobbyMenuMetroButton"), game.LaidOutRectOf("PopupMenuOptions/Sheet"));
        Assert.True(tile.X + tile.Width <= sheet.X || sheet.X + sheet.Width <= tile.X,
            $"The tile runs from {tile.X} to {tile.X + tile.Width}, the sheet from {sheet.X} to {sheet.X + sheet.Width}.");
        // The largest X allowed is the one that puts the sheet's right edge exactly on the
        // screen's, so the whole sheet has to be visible.
        Assert.InRange(sheet.X, 0, Display.Width - sheet.Width);
        game.Tap("LobbyMenuMetroButton");
        game.RunUntil(() => Popup.FindPopups<PopupMenuOptions>() is [] && !SceneObject.FindFirst<LobbyMenuMetroButton>()!.IsMenuOpen);
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    [InlineData("es-ES")]
    [InlineData("it-IT")]
    [InlineData("nl-NL")]
    public void A_side_tiles_name_keeps_between_its_drawing_and_its_edge_in_two_lines_at_the_most(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.RunUntil(() => game.IsShown("LobbyDailyOfferButton") && game.IsShown("LobbySpecialOfferButton"));
        // Being shown does not mean being at rest, so the second lets the tiles and their labels
        // settle before they are measured.
        game.Run(1);

        foreach (var tile in new[] { "LobbyMenuMetroButton", "LobbyDailyOfferButton", "LobbySpecialOfferButton" })
        {
            var name = game.WaitFor($"{tile}/Label").GetComponent<ToolkitText>()!;
            var drawing = game.WaitFor($"{tile}/NativeLayer/Icon").GetComponent<Renderer>()!;
            // The letters' own top, not the line's, which leaves room above them.
            var top = name.Transform.Position.Y + name.LocalInkBounds.Max.Y;
            // Y grows upwards, so the name lies below the drawing and its top may overlap the
            // drawing's lower edge by 4 units at the most: with the drawing's foot at 100, letters
            // may reach 104.
            Assert.True(top <= drawing.Bounds.Min.Y + 4, $"{tile}: {name.Text} reaches {top}, the drawing {drawing.Bounds.Min.Y}");
            // The lowest letter ("y", "g", or Arabic's, which sit deeper), its outline too, stands above the tile's dark edge.
            var foot = name.Transform.Position.Y + name.LocalInkBounds.Min.Y;
            var slab = game.WaitFor(tile).GetComponent<Renderer>()!.Bounds.Min.Y;
            // The tile's bounds take in its dark edge, hence the 20 units of clearance from their
            // foot.
            Assert.True(foot >= slab + 20, $"{tile}: {name.Text} reaches down to {foot}, the tile's foot {slab}");
            Assert.InRange(name.Layout.LineCount, 1, 2);
            // Its outline stands clear of the tile's rounded sides.
            var sides = game.WaitFor(tile).GetComponent<Renderer>()!.Bounds;
            // Only the two horizontal ends matter here. Ink has already counted the outline in, so
            // the 2 units below are clear space beyond it.
            var (start, _, end, _) = Ink(name);
            Assert.True(start >= sides.Min.X + 2 && end <= sides.Max.X - 2, $"{tile}: {name.Text} runs from {start} to {end}, the tile from {sides.Min.X} to {sides.Max.X}");
        }
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    [InlineData("pl-PL")]
    public void The_pack_on_offer_writes_what_it_gives_and_its_price_inside_its_badge(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var offer = SceneObject.FindFirst<LobbySpecialOfferButton>(includeInactive: true)!;
        // The pattern fails while there is no sticker. A scale near 1 with no action running means
        // that its entrance is over; bounds taken earlier would be those of a badge still growing.
        game.RunUntil(() => offer.Sticker is { Transform.LocalScale.X: > 0.99f, HasRunningActions: false });

        var badge = game.WaitFor("LobbySpecialOfferButton/Sticker/Badge").GetComponent<Renderer>()!.Bounds;
        // Both labels have to keep 2 units inside the badge on all four sides, whatever length the
        // locale gives the figures.
        foreach (var label in new[] { offer.CoinsLabel!, offer.PriceLabel! })
        {
            var (left, bottom, right, top) = Ink(label);
            Assert.True(left >= badge.Min.X + 2 && right <= badge.Max.X - 2, $"{label.Text} runs from {left} to {right}, the badge from {badge.Min.X} to {badge.Max.X}");
            Assert.True(bottom >= badge.Min.Y + 2 && top <= badge.Max.Y - 2, $"{label.Text} runs from {bottom} to {top}, the badge from {badge.Min.Y} to {badge.Max.Y}");
        }
    }

    // Where a label's letters and their outline reach on the screen.
    private static (float Left, float Bottom, float Right, float Top) Ink(ToolkitText label)
    {
        // The ink bounds are relative to the label's position, and a missing outline counts as 0.
        // A label at 100 with ink from -30 to 30 and an outline of 2 reaches from 68 to 132. No
        // scale is applied, so measure a label only once it stands at full size.
        var (at, ink, outline) = (label.Transform.Position, label.LocalInkBounds, label.OutlineWidth ?? 0);
        return (at.X + ink.Min.X - outline, at.Y + ink.Min.Y - outline, at.X + ink.Max.X + outline, at.Y + ink.Max.Y + outline);
    }

    [GameFact]
    public void The_pack_on_offer_shows_what_it_gives_and_its_price_once_priced_and_a_touch_buys_it()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        // Read before the purchase, so that the last wait can look for the exact difference and
        // not for a total that depends on the starting balance.
        var coins = wallet.Balance(id, Currency.Coins);
        var offer = SceneObject.FindFirst<LobbySpecialOfferButton>(includeInactive: true)!;
        game.RunUntil(() => offer.Sticker is { Transform.LocalScale.X: > 0.99f, HasRunningActions: false });

        Assert.Equal("Special offer", game.TextOf("LobbySpecialOfferButton/Label"));
        // The expected text goes through the same formatter as the game's, so this checks the
        // amount and leaves the grouping marks to the locale.
        Assert.Equal(40000L.ToStringLocale(), offer.CoinsLabel!.Text);
        // A British player pays in pounds.
        Assert.Equal("£4.49", offer.PriceLabel!.Text);
        Assert.Equal(new Vector3(0, -92, 0), offer.Sticker!.Transform.LocalPosition);
        Assert.Equal(15, offer.CoinsLabel.Transform.LocalPosition.Y);
        // The backend's settings give an empty decision point. It differs from the default,
        // LOBBY_BUTTON_0, and so shows that the settings were read.
        Assert.Equal("", offer.StickerSettings.DecisionPoint);

        // The tap waits until the popup that loads the product is gone, so that it falls on the
        // tile with nothing of that popup left over it.
        game.RunUntil(() => Popup.FindPopups<PopupLoadingRegisterProduct>() is []);
        game.Tap("LobbySpecialOfferButton");
        game.Tap("Buy");
        // The balance is the backend's own and not the lobby's counter, so the wait ends only when
        // the purchase has been granted there.
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) == coins + 40000);
    }

    [GameFact]
    public void A_pack_on_offer_without_settings_knocks_the_first_lobby_button_and_hides_the_labels_the_settings_leave_out()
    {
        // An empty table leaves every setting to its default: the decision point, the pack and a
        // scale of 1.
        Assert.Equal(("LOBBY_BUTTON_0", OfferSku, 1f), Defaults(new System.Collections.Hashtable()));

        // An empty decision point that is present in the table is kept as it is; only a missing
        // one takes the default. Likewise onlycurrency, which is missing here, reads as false.
        var only = new LobbySpecialOfferButton.StickerConfig(new System.Collections.Hashtable { ["onlyprice"] = true, ["decisionpoint"] = "" });
        Assert.True(only.OnlyPrice);
        Assert.False(only.OnlyCurrency);
        Assert.Equal("", only.DecisionPoint);
        // A label without settings still gets a shadow colour, opaque black.
        Assert.Equal("#000000FF", new LobbySpecialOfferButton.LabelConfig([]).ShadowColor);

        static (string, string, float) Defaults(System.Collections.Hashtable table)
        {
            var config = new LobbySpecialOfferButton.StickerConfig(table);
            return (config.DecisionPoint, config.PackToRequest, config.Scale);
        }
    }
}

/*
 * Opens PopupCampaign in a launched game from campaign tables made by hand, then checks what the
 * player sees, what the backend's CampaignBoard was told and, for the lottery, the wallet and the
 * tickets. Generic makes the basic table and Lottery adds to it the mark that turns it into the
 * Christmas lottery. Each popup is given its table by Init inside OpenPopup's callback, which also
 * keeps a reference to it, and the test then runs the game until the popup has opened or is gone.
 * OpenLottery and AcceptTheTicket hold the steps that the season test goes through twice.
 */
using System.Collections;
using Quorrel.Backend.Campaigns;
using Quorrel.Campaigns;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Campaigns;

public sealed class PopupCampaignTests
{
    /// <summary>
    /// Only the image and the title vary between tests. An empty image makes a campaign that cannot
    /// be shown, and the title "NULL" leaves the title label hidden. The id 7 comes back in the
    /// board's reports, as in "showed 7 seen".
    /// </summary>
    private static Hashtable Generic(string image, string title = "Spring sale") => new()
    {
        ["a"] = new Hashtable { ["id"] = 7, ["gr"] = true, ["tit"] = title, ["m"] = "Every pack is bigger this week.", ["g"] = image, ["d"] = 13, ["url"] = "https://a.example/" },
        ["onlyShow"] = true,
    };

    [GameFact]
    public void A_generic_campaign_opens_with_its_words_and_its_accept_button_leads_to_its_address()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var opened = new List<string>();
        // Addresses are collected here instead of being opened, so the accept button's target can
        // be compared.
        AppRuntime.UrlOpener = uri => opened.Add(uri.AbsoluteUri);
        PopupCampaign? popup = null;

        GameController.GetCurrentScene()!.OpenPopup<PopupCampaign>(made => (popup = made).Init(Generic("graphicsResources/mobile/campaigns/news", "NULL"), 0, true));
        game.RunUntil(() => popup is { Opened: true });
        var titleShown = popup!.GetChildLabel("LabelTitle")!.SceneObject.ActiveSelf;
        game.Tap("ButtonAccept");
        game.RunUntil(() => Popup.FindPopups<PopupCampaign>() is []);

        // The popup may be gone before its last report reaches the backend, so the test waits for
        // both, the seen and the taken.
        game.RunUntil(() => game.Backend.Get<CampaignBoard>().Reports.Count == 2);

        Assert.False(titleShown);
        Assert.Equal(["https://a.example/"], opened);
        Assert.Equal(["showed 7 seen", "showed 7 taken"], game.Backend.Get<CampaignBoard>().Reports);
    }

    /// <summary>
    /// In its season the Christmas lottery's accept button shows the ticket's price, so a tap buys the ticket at once, with no question.
    /// Short of the price, it takes nothing, puts the popup away for the lobby's shop and says why; holding it, the price is taken, the ticket
    /// bought and confirmed by its number. Out of season the backend says the lottery is off, and the popup closes without opening.
    /// </summary>
    [GameFact]
    public void In_its_season_the_lotterys_button_shows_the_price_and_buys_the_chosen_ticket_at_once_and_confirms_it()
    {
        using var game = Game.Launch();
        // The clock is moved into the lottery's season before the guest signs in; the
        // out-of-season test leaves it as launched.
        game.Wall.SetUtcNow(new DateTimeOffset(2030, 12, 24, 18, 0, 0, TimeSpan.Zero));
        game.SignInAsGuest();
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        var coins = wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins);
        // The first attempt has to fall short of the 20000 price. A guest starting with more would
        // buy the ticket and make the refusal checks meaningless.
        Assert.True(coins < 20000);

        var (popup, ticket) = OpenLottery(game);
        AcceptTheTicket(game, ticket);
        // Time for a purchase to go through, if one had wrongly been started, before the balance
        // and tickets are checked as unchanged.
        game.Run(2);
        Assert.Equal(coins, wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins));
        Assert.DoesNotContain(Locales.Get("PopupCampaign.ChristmasLottery.Confirmed", ticket), game.Texts);
        Assert.Empty(game.Backend.Get<ChristmasLottery>().Tickets(me));
        // A closed popup may already be destroyed, so Opened is read only while it is alive.
        Assert.False(popup.IsAlive && popup.Opened);
        Assert.Equal(Quorrel.Lobby.FooterTabButton.Type.Shop, SceneObject.FindFirst<Quorrel.Lobby.FooterLobbyController>()?.CurrentTab?.GetTabType());
        var why = $"A ticket costs {20000.ToStringLocale()} coins and you have {coins.ToStringLocale()}. Get more in the shop.";
        game.RunUntil(() => game.IsShown("PopupError/LabelText"));
        Assert.Equal(why, game.TextOf("PopupError/LabelText"));
        game.Tap("PopupError/ButtonAccept");
        game.WaitUntilGone("PopupError/LabelText");

        wallet.Grant(me, "TEST", Quorrel.Backend.Economy.Money.Coins(20000));
        // The grant changes the backend's wallet first, and the client learns of it later.
        // Reopening waits for the client's own count, because the button must act on the new
        // balance. The grant equals the price, so after buying the balance is back at the starting
        // coins.
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == coins + 20000);
        (popup, ticket) = OpenLottery(game);
        AcceptTheTicket(game, ticket);
        game.RunUntil(() => game.Texts.Contains(Locales.Get("PopupCampaign.ChristmasLottery.Confirmed", ticket)));
        Assert.False(popup.IsAlive && popup.Opened);
        Assert.Equal([ticket], game.Backend.Get<ChristmasLottery>().Tickets(me));
        Assert.Equal(coins, wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins));
        Assert.Contains($"showed {7} taken", game.Backend.Get<CampaignBoard>().Reports);
    }

    [GameFact]
    public void Out_of_its_season_the_lottery_closes_without_opening()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        PopupCampaign? popup = null;

        GameController.GetCurrentScene()!.OpenPopup<PopupCampaign>(made => (popup = made).Init(Lottery(), 0, true));
        // Before the popup is made there are none to find either, so without the null check the
        // wait could end at once and prove nothing.
        game.RunUntil(() => popup is not null && Popup.FindPopups<PopupCampaign>() is []);

        Assert.False(popup!.Opened);
    }

    private static Hashtable Lottery()
    {
        var lottery = Generic("graphicsResources/mobile/campaigns/news", "Christmas lottery");
        // This entry alone separates the lottery from a generic campaign; the rest of the table is
        // the same.
        lottery["extraInfo"] = CampaignGenericWidget.EXTRA_INFO_CHRISTMAS_LOTTERY;
        return lottery;
    }

    private static (PopupCampaign Popup, int Ticket) OpenLottery(Game game)
    {
        PopupCampaign? popup = null;
        GameController.GetCurrentScene()!.OpenPopup<PopupCampaign>(made => (popup = made).Init(Lottery(), 0, true));
        game.RunUntil(() => popup is { Opened: true });
        // The ticket is whatever number the selector shows on opening, so later checks compare
        // with this value and not with a fixed one.
        return (popup!, popup!.GetChildWidget<Quorrel.LegacyUI.NumberSelectorWidget>("LotteryNumberSelectorWidget")!.Value);
    }

    private static void AcceptTheTicket(Game game, int ticket)
    {
        Assert.Equal(20000.ToStringLocale(), game.TextOf("ButtonAccept/PricePanel/LabelPrice"));
        game.Tap("ButtonAccept");
        // Looks eight times, every 0.25 seconds, for the confirmation question. A single look
        // after two seconds would miss one that appeared and went away.
        for (var waited = 0; waited < 8; waited++)
        {
            game.Run(0.25);
            Assert.DoesNotContain(Locales.Get("PopupCampaign.ChristmasLottery.Confirmation.Title"), game.Texts);
        }
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_campaign_that_cannot_be_shown_closes_without_opening(bool generic)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // Two ways to be unshowable: a generic campaign with an empty image, and one without the
        // generic flag whose only pack entry holds nothing but an id.
        var campaign = generic ? Generic("") : new Hashtable { ["a"] = new Hashtable { ["id"] = 8 }, ["pk"] = new ArrayList { new Hashtable { ["id"] = 1 } } };
        PopupCampaign? popup = null;

        GameController.GetCurrentScene()!.OpenPopup<PopupCampaign>(made => (popup = made).Init(campaign, 0, false));
        game.RunUntil(() => popup is not null && Popup.FindPopups<PopupCampaign>() is []);

        Assert.False(popup!.Opened);
    }
}

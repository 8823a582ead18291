/*
 * Plays the battle pass popup from the outside: taps by object name, then waits for the service,
 * the wallet and the screen to agree. Arrive launches the game, signs a guest in and returns once
 * the pass is loaded and the lobby reached. Tests then set the scene through the backend's wallet
 * or database, open the popup and follow a prize, a skip, a purchase, a refusal or the help page.
 * Changes made in the backend reach the client only as frames run, so nearly every step is
 * followed by a RunUntil.
 */
using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Missions;
using Quorrel.Campaigns;
using Quorrel.Backend.Storage;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Missions;

/// <summary>The battle pass screen on the game's own backend, tapped as a player would.</summary>
public sealed class BattlePassPopupTests
{
    [GameFact]
    public void A_reached_prize_is_collected_by_tap_and_a_skip_moves_the_balloon_and_celebrates()
    {
        using var game = Arrive(out var service, out var id);
        var status = service.BattlePassStatus!;
        // Twice the price of one step pays for milestones 1 and 2. The service advances by itself
        // once the money arrives, so the test only waits.
        game.Backend.Get<Wallet>().Grant(id, "TEST", new Money(Currency.Generic3, status.ProgressPriceAmount * 2));
        game.RunUntil(() => Progress(service).CurrentMilestone == 2);
        var collects = 0;
        ActiveContainer.Get<ISignalBus>().Subscribe<CollectBattlePassMilestoneSignal>(_ => collects++);
        var views = ActiveContainer.Get<IUIViewService>();
        game.Open<BattlePassPopup>();

        // With milestone 2 reached, the skip is offered on the next one alone. The free prize of 2
        // can be taken, while its golden prize stays locked because the guest has not bought the
        // golden track.
        Assert.True(game.IsShown("milestone_3/UnlockButton"));
        Assert.False(game.IsShown("milestone_2/UnlockButton"));
        Assert.True(game.IsShown("milestone_2/freeCollectButton"));
        Assert.False(game.IsShown("milestone_2/vipCollectButton"));
        Assert.True(game.IsShown("milestone_2/vipLocked"));
        Assert.True(game.IsShown("VipUnlock"));

        game.Tap("milestone_2/freeCollectButton");
        // Waits for the collected list and the signal together, then for the card, since the view
        // may follow the service some frames later.
        game.RunUntil(() => Progress(service).CollectedFreeMilestones?.Contains(2) == true && collects == 1);
        game.RunUntil(() => game.IsShown("milestone_2/freeCollected"));
        // What the prize gave is shown, and taken with the gift's own button.
        game.RunUntil(views.IsViewOpen<CollectGiftPopup>);
        // The downloaded picture fills its place on the card, as large as the card shows it.
        var picture = game.WaitFor("CollectGiftPopup").GetComponentInChildren<CollectGiftPopup>()!.giftImage;
        // The size can only be compared once the downloaded sprite has arrived.
        game.RunUntil(() => picture.RemoteChild is { Sprite: not null });
        Assert.Equal(picture.RectTransform.WorldRect.Size, picture.RemoteChild!.RectTransform.WorldRect.Size);
        game.Tap("CollectGiftPopup/Collect");
        game.RunUntil(() => !views.IsViewOpen<CollectGiftPopup>());

        // Read after the gift is taken and right before the skip, so that the difference below is
        // the unlock price alone.
        var credits = game.Backend.Get<Wallet>().Balance(id, Currency.Credits);
        game.Tap("milestone_3/UnlockButton");
        game.RunUntil(views.IsViewOpen<UnlockSkipLevelPopup>);
        // The celebration opens only when the skip has gone through: the milestone has already
        // moved and the credits are already paid.
        Assert.Equal(3, Progress(service).CurrentMilestone);
        Assert.Equal(credits - status.UnlockPriceAmount, game.Backend.Get<Wallet>().Balance(id, Currency.Credits));

        // The celebration closes by itself, and the balloon then waits on the next milestone.
        game.RunUntil(() => !views.IsViewOpen<UnlockSkipLevelPopup>(), limitSeconds: 4);
        // Both halves are needed, as the balloon has to leave the old milestone as well as appear
        // on the new one.
        game.RunUntil(() => game.IsShown("milestone_4/Balloon") && !game.IsShown("milestone_3/Balloon"));
        Assert.True(game.IsShown("milestone_4/UnlockButton"));
    }

    [GameFact]
    public void The_golden_track_shows_no_offer_and_its_prizes_can_be_taken()
    {
        using var game = Arrive(out var service, out var id);
        // Written straight to the database, so the client knows nothing of it until the forced
        // refresh. A refresh without force would be refused, because the pass is already loaded.
        game.Backend.Get<Database>().Execute($"UPDATE battle_pass_players SET premium = 1 WHERE account_id = {id}");
        var refresh = service.GetBattlePassStatus(forceUpdate: true);
        game.RunUntil(() => refresh.IsDone);
        game.Backend.Get<Wallet>().Grant(id, "TEST", new Money(Currency.Generic3, service.BattlePassStatus!.ProgressPriceAmount));
        game.RunUntil(() => Progress(service).CurrentMilestone == 1);
        game.Open<BattlePassPopup>();

        Assert.False(game.IsShown("VipUnlock"));
        // The golden track alone does not open a prize. Milestone 2 is not reached yet and stays
        // locked, while the prize of milestone 1 can be taken.
        Assert.True(game.IsShown("milestone_2/vipLocked"));
        game.Tap("milestone_1/vipCollectButton");
        game.RunUntil(() => Progress(service).CollectedPremiumMilestones?.Contains(1) == true && game.IsShown("milestone_1/vipCollected"));
    }

    [GameFact]
    public void The_golden_track_is_bought_from_its_offer_and_a_player_short_of_gems_is_told_what_is_missing()
    {
        using var game = Arrive(out var service, out var id);
        var wallet = game.Backend.Get<Wallet>();
        var price = BattlePassCatalogue.Default.PremiumPrice;
        // Charges exactly the present balance, which leaves the guest with none of the currency
        // that the golden track costs.
        wallet.Charge(id, "TEST", price with { Amount = wallet.Balance(id, price.Currency) });
        game.Tap("BattlePassButton");
        game.RunUntil(ActiveContainer.Get<IUIViewService>().IsViewOpen<BattlePassPopup>);

        // Without the gems the offer only says what is missing, and charges nothing.
        game.Tap("VipUnlock");
        // The check relies on the English text, and so on Arrive's default locale.
        game.RunUntil(() => CarouselText()?.Contains("fewer", StringComparison.Ordinal) == true);
        // Button 0 only puts the message away. In the real offer further down it is button 1 that
        // buys.
        game.Tap("CarouselButton0");
        game.RunUntil(() => CarouselText() is null);
        Assert.False(Progress(service).PremiumPath);

        // The extra 5 must be all that is left at the end, which shows that the price was charged
        // exactly once.
        wallet.Grant(id, "TEST", price with { Amount = price.Amount + 5 });
        game.Tap("VipUnlock");
        // The offer must name the price and must no longer say that gems are missing. The amount
        // is formatted without regard to the machine's culture, so that the digits match.
        game.RunUntil(() => CarouselText()?.Contains(price.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal) == true
            && CarouselText()?.Contains("fewer", StringComparison.Ordinal) == false);
        game.Tap("CarouselButton1");
        game.RunUntil(() => Progress(service).PremiumPath && !game.IsShown("VipUnlock"));
        Assert.Equal(5, wallet.Balance(id, price.Currency));
        Assert.Contains("action 501 0", game.Backend.Get<CampaignBoard>().Reports);
    }

    [GameFact]
    public void A_skip_the_server_refuses_lands_the_balloon_and_lets_the_player_tap_again()
    {
        using var game = Arrive(out var service, out var id);
        var status = service.BattlePassStatus!;
        game.Backend.Get<Wallet>().Grant(id, "TEST", new Money(Currency.Generic3, status.ProgressPriceAmount * 2));
        game.RunUntil(() => Progress(service).CurrentMilestone == 2);
        game.Open<BattlePassPopup>();
        // Objects without the component give null, which OfType drops. Single then fails if there
        // is no popup or more than one.
        var popup = SceneObject.All().Select(item => item.GetComponent<BattlePassPopup>()).OfType<BattlePassPopup>().Single();
        // Installed only now, because the sign-in and the two milestones above need the backend's
        // real answers. From here on a skip is met with the scripted 409.
        using var web = new ScriptedWeb(allowNetwork: true);
        web.Answer("/path/unlock", """{"errorCode":4,"errorType":"INSUFFICIENT_CURRENCY","message":"You need more gems."}""", 409);

        game.Tap("milestone_3/UnlockButton");
        game.RunUntil(() => popup.unlockButton.Interactable);
        // The button can be ready before the balloon is, so some more time passes before the
        // resting state is checked.
        game.Run(3);

        Assert.Equal(2, Progress(service).CurrentMilestone);
        Assert.False(popup.viewController.Animating);
        Assert.False(popup.balloon.SceneObject.ActiveSelf);
        Assert.True(game.IsTappable("milestone_3/UnlockButton"));
    }

    /// <summary>
    /// The help and the close box stand on the sheet's two upper corners, mirrored in a language written from the right. The help
    /// opens the help center's page on the season, in the player's words, over the season pass, and never the contact form.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "The season", "How the season works", "28 days")]
    [InlineData("ar-SA", "الموسم", "كيف يعمل الموسم", "٢٨ يومًا")]
    public void The_seasons_help_stands_across_from_the_close_box_and_opens_the_seasons_article_at_a_tap(string locale, string title, string heading, string words)
    {
        using var game = Arrive(out _, out _, locale);
        game.Tap("BattlePassButton");
        var views = ActiveContainer.Get<IUIViewService>();
        game.RunUntil(views.IsViewOpen<BattlePassPopup>);

        var (help, close) = (game.LaidOutRectOf("BattlePassPopup/Help"), game.LaidOutRectOf("BattlePassPopup/Close"));
        // One comparison serves both languages: the help stands left of the close box in English
        // and right of it in Arabic, so the order of the two must equal the question whether the
        // locale is Arabic.
        Assert.Equal(locale == "ar-SA", help.X > close.X);
        game.Tap("BattlePassPopup/Help");
        // Also ends the wait when the contact form appears, so a wrong target fails with the
        // message below and not with a wait that runs out.
        game.RunUntil(() => game.IsShown("ReadingPage/Body/TopBar/ReadingTitle") || Quorrel.Support.ZendeskMenu.IsShowing);

        Assert.False(Quorrel.Support.ZendeskMenu.IsShowing, "the help opened the help center's contact form");
        Assert.Equal(title, game.TextOf("ReadingPage/Body/TopBar/ReadingTitle"));
        var passage = Assert.Single(SceneObject.All().Select(item => item.GetComponent<Quorrel.Support.ReadingPassageView>()).OfType<Quorrel.Support.ReadingPassageView>());
        Assert.Equal(heading, passage.Heading!.Text);
        Assert.Contains(words, passage.Body!.Text, StringComparison.Ordinal);
        game.Tap("ReadingClose");
        // Closing the page must take away the web view alone. The season pass underneath has to
        // stay open.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Support.PopupWebview>().Count == 0);
        Assert.True(views.IsViewOpen<BattlePassPopup>());
    }

    /// <summary>
    /// The road reads from the side where the player's language starts: the balloon waits beside the step on the free track's side,
    /// and a locked prize shows its padlock on the card's corner where reading starts, the track's mark on the other.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_balloon_and_a_locked_prizes_padlock_stand_on_the_side_where_reading_starts(string locale)
    {
        using var game = Arrive(out _, out _, locale);
        game.Tap("BattlePassButton");
        game.RunUntil(ActiveContainer.Get<IUIViewService>().IsViewOpen<BattlePassPopup>);
        var fromTheRight = locale == "ar-SA";

        // A fresh guest has reached nothing, so the balloon waits on milestone 1 and the golden
        // prize of milestone 2 is locked.
        var (free, step, balloon) = (game.LaidOutRectOf("milestone_1/freeSide"), game.LaidOutRectOf("milestone_1/Step"), game.LaidOutRectOf("milestone_1/Balloon"));
        Assert.Equal(fromTheRight, free.X > step.X);
        Assert.Equal(fromTheRight, balloon.X > step.X);
        var (card, padlock) = (game.LaidOutRectOf("milestone_2/vipSide"), game.LaidOutRectOf("milestone_2/vipLocked/Lock"));
        // Compares centres, because the padlock lies on the card and its left edge alone would not
        // tell the half. On a card from 100 to 180 the centre is 140, so a padlock from 150 to
        // 170, with its centre at 160, stands on the right.
        Assert.Equal(fromTheRight, padlock.X + padlock.Width / 2 > card.X + card.Width / 2);
    }

    /// <summary>
    /// Returns a running game that the caller has to dispose, with the pass loaded and the guest's
    /// id known.
    /// </summary>
    private static Game Arrive(out IBattlePassService service, out long id, string locale = "en-GB")
    {
        var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        // A lambda cannot capture an out parameter, so the wait below uses this local copy of the
        // service.
        var found = service = ActiveContainer.Get<IBattlePassService>();
        game.RunUntil(() => found.BattlePassStatus is not null && !Traveler.IsTraveling);
        id = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        return game;
    }

    /// <summary>
    /// Gives null when no carousel is on screen, which the tests use as the sign that it has
    /// closed. More than one active carousel throws.
    /// </summary>
    private static string? CarouselText() =>
        SceneObject.All().Select(item => item.GetComponent<CampaignCarouselView>()).OfType<CampaignCarouselView>()
            .SingleOrDefault(view => view.SceneObject.ActiveInHierarchy)?.Text?.Text;

    /// <summary>
    /// Goes through the service's status on every call, so a wait also sees the progress after a
    /// reload. It needs a loaded status, which Arrive ensures.
    /// </summary>
    private static UserBattlePassDto Progress(IBattlePassService service) => service.BattlePassStatus!.ActiveBattlePass.UserBattlePass!;
}

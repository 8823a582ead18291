/*
 * Opens PurchaseFeedbackView with packs written as JSON and follows it from the first benefit
 * shown to the signal that it has closed. Open builds the pack and requests the view, Shown waits
 * for the next visible widget, and Listen records the signals and campaign knocks that the view
 * sends out. Tests that check those signals call Listen before Open, because a view with nothing
 * to show can close straight away.
 */
using Quorrel.Campaigns;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

public class PurchaseFeedbackViewTests
{
    [GameFact]
    public void Each_benefit_is_collected_in_turn_and_the_coins_close_only_once_they_have_landed()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var (collected, closed, knocks) = Listen();

        // Of the three benefits only two can be shown: the points with a STRING value are dropped.
        // With the item on screen, only the coins are left in Waiting.
        var view = Open(game, """
            {"currencyType": 0, "filterBenefits": [
              {"benefit": {"type": "ITEM", "description": "lobby.item", "translation": "A golden die", "item": {"storeGraphic": "items/golden-die"}}},
              {"benefit": {"type": "INTEGER", "description": "lobby.coins", "value": 1000}},
              {"benefit": {"type": "STRING", "description": "lobby.points", "value": "none"}}]}
            """, multiplier: 2);
        var item = Shown(game);
        Assert.Equal("A golden die", item.purchaseDescription.Text);
        Assert.True(item.remoteSprite.SceneObject.ActiveSelf);
        Assert.Single(view.Waiting);

        game.Tap("PurchaseFeedbackWidget/ButtonCollect");
        var coins = Shown(game, after: item);
        // An item carries no currency, so collecting it is still reported, but as None with an
        // amount of 0.
        Assert.Equal([(CurrencyType.None, 0L)], collected);
        // 1,000 coins times the pack's multiplier of 2.
        Assert.Equal("2,000 coins", coins.purchaseDescription.Text);

        game.Tap("PurchaseFeedbackWidget/ButtonCollect");
        // The amount is reported at the tap itself, while the widget is still active; the view
        // goes only later, which is why its disappearance is awaited separately.
        Assert.Equal((CurrencyType.Coins, 2000L), collected[^1]);
        Assert.True(coins.SceneObject.ActiveInHierarchy);
        game.WaitUntilGone("PurchaseFeedbackView");
        Assert.Equal(1, closed());
        Assert.Single(knocks, PurchaseFeedbackView.DECISION_POINT_PURCHASE_COMPLETED);
    }

    [GameTheory]
    [InlineData(0, 500, "Your lives are full", "IconBenefit_Lives_Full")]
    [InlineData(0, 400, "800 lives", "IconBenefit_Lives")]
    [InlineData(5, 400, "400 lives", "IconBenefit_Lives")]
    public void Lives_take_the_multiplier_only_in_a_pack_of_coins_or_gems_and_a_full_thousand_reads_as_full(int currency, int lives, string text, string sprite)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        // This pack uses the short keys. With currency 0 the multiplier counts: 500 × 2 reaches
        // 1,000 and reads as full, 400 × 2 gives 800. With currency 5 it does not, so 400 stays
        // 400.
        Open(game, $$"""{"currencyType": {{currency}}, "be": [{"t": 2, "de": "lobby.lives", "int": {{lives}}}]}""", multiplier: 2);
        var widget = Shown(game);

        Assert.Equal((text, sprite), (widget.purchaseDescription.Text, widget.sprite.CachedSpriteName));
    }

    /// <summary>A purchase of one coin, gem or life reads in the singular, in English and in the languages whose singular differs.</summary>
    [GameTheory]
    [InlineData("en-GB", "lobby.coins", 1, "1 coin")]
    [InlineData("en-GB", "lobby.coins", 2, "2 coins")]
    [InlineData("en-GB", "lobby.coins", 1000, "1,000 coins")]
    [InlineData("en-GB", "lobby.credits", 1, "1 gem")]
    [InlineData("en-GB", "lobby.lives", 1, "1 life")]
    [InlineData("de-DE", "lobby.coins", 1, "1 Münze")]
    [InlineData("fr-FR", "lobby.credits", 1, "1 gemme")]
    [InlineData("ar-SA", "lobby.credits", 1, "جوهرة واحدة")]
    [InlineData("ar-SA", "lobby.credits", 2, "جوهرتان")]
    public void A_single_coin_gem_or_life_reads_in_the_singular(string locale, string benefit, long value, string text)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();

        // Three dollar signs make three braces the mark of an inserted value, so the JSON's own
        // single and double braces stay literal.
        Open(game, $$$"""{"currencyType": 5, "filterBenefits": [{"benefit": {"type": "INTEGER", "description": "{{{benefit}}}", "value": {{{value}}}}}]}""");

        Assert.Equal(text, Shown(game).purchaseDescription.Text);
    }

    [GameTheory]
    [InlineData("""{"currencyType": 0}""")]
    [InlineData("""{"currencyType": 0, "filterBenefits": [{"benefit": {"type": "STRING", "description": "lobby.points", "value": "x"}}]}""")]
    public void A_pack_with_nothing_to_show_closes_at_once_and_says_so_once(string pack)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var (_, closed, knocks) = Listen();

        var view = Open(game, pack);
        game.WaitUntilGone("PurchaseFeedbackView");

        // A back press after the end must not be taken by the view, and the counts below show that
        // it does not announce the closing a second time.
        Assert.False(view.OnBackButtonPressed());
        Assert.Equal(1, closed());
        Assert.Single(knocks, PurchaseFeedbackView.DECISION_POINT_PURCHASE_COMPLETED);
    }

    /// <summary>
    /// Closed is handed back as a function because the tuple would otherwise hold a copy of the
    /// count, fixed at 0; the two lists are shared references and keep filling.
    /// </summary>
    private static (List<(CurrencyType, long)> Collected, Func<int> Closed, List<string?> Knocks) Listen()
    {
        var bus = ActiveContainer.Get<ISignalBus>();
        List<(CurrencyType, long)> collected = [];
        var closed = 0;
        List<string?> knocks = [];
        bus.Subscribe<CurrencyStoreBenefitRecollectedSignal>(signal => collected.Add((signal.CurrencyType, signal.Amount)));
        bus.Subscribe<CurrencyStoreFeedbackClosedSignal>(_ => closed++);
        GlobalEventManager.AddListener<CampaignKnockValidateEvent>(knock => knocks.Add(knock.KnockData.DecisionPoint));
        return (collected, () => closed, knocks);
    }

    /// <summary>
    /// Writes the multiplier into the pack after parsing, so the argument, or its default of 1,
    /// replaces any multiplierf in the JSON.
    /// </summary>
    private static PurchaseFeedbackView Open(Game game, string pack, float multiplier = 1)
    {
        var wire = WireObject.FromJson(pack);
        wire["multiplierf"] = multiplier;
        var views = ActiveContainer.Get<IUIViewService>();
        // The request is started without being awaited, as its progress depends on the frames that
        // RunUntil plays below.
        views.CreateViewRequest<PurchaseFeedbackView>()
            .AddViewParameter(PurchaseFeedbackView.INITIAL_PACK_KEY, new CurrencyPack(wire))
            .Execute(views).Forget();
        game.RunUntil(() => SceneObject.All().Any(item => item.GetComponent<PurchaseFeedbackView>() != null));
        return SceneObject.All().Select(item => item.GetComponent<PurchaseFeedbackView>()).First(found => found != null)!;
    }

    /// <summary>
    /// Waits for an active widget other than the one given as after. The previous widget can stay
    /// active for a while after its tap, and without that argument it would be found again.
    /// </summary>
    private static PurchaseFeedbackWidget Shown(Game game, PurchaseFeedbackWidget? after = null)
    {
        PurchaseFeedbackWidget? shown = null;
        game.RunUntil(() => (shown = SceneObject.All().Select(item => item.GetComponent<PurchaseFeedbackWidget>())
            .FirstOrDefault(widget => widget != null && widget != after && widget.SceneObject.ActiveInHierarchy)) != null);
        // Lets the widget settle before a test reads it or taps its button.
        game.Run(0.5);
        return shown!;
    }
}

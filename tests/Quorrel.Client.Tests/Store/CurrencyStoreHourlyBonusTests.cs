/*
 * Follows the store's hourly coin bonus from its first collection, through the countdown, to the
 * moment it is due again, and checks a widget without a minigame and the countdown's text. Widget
 * opens the store on coins and hands back its bonus once the loading spinner is gone. Time is
 * moved by the game's wall clock, so an hour's wait costs none. Tests that change the minigame
 * switch the widget off first and on again afterwards.
 */
using Quorrel.Backend.Economy;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

public class CurrencyStoreHourlyBonusTests
{
    // The backend's own bonus of the extra-bonus kind, which a new player may collect at once and then every four hours.
    private const string Minigame = "extrabonus";

    [GameFact]
    public void The_stores_own_bonus_shows_its_prize_collects_once_counts_down_to_the_next_and_comes_back_when_that_is_due()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        var touched = 0;
        GlobalEventManager.AddListener<TouchStoreHourlyEvent>(_ => touched++);
        var bonus = Widget(game);

        Assert.Equal("storehourlybonus_coins", bonus.minigameUid);
        // Both are awaited because the button must accept taps and the band must have grown to
        // full size before it is tapped.
        game.RunUntil(() => bonus.button.Interactable && bonus.animationContainer.LocalScale == Vector3.One);
        Assert.Equal("500", bonus.value.Text);
        var coins = wallet.Balance(id, Currency.Coins);

        game.Tap("CoinsHourlyBonus/CollectButton");
        Assert.False(bonus.button.Interactable);
        game.RunUntil(() => touched == 1 && bonus.timer.Text.Length > 0);
        Assert.Equal(coins + 500, wallet.Balance(id, Currency.Coins));
        game.RunUntil(() => GameClient.Get()!.Player.UserVariables.Coins == coins + 500);
        // The timer may be read a second to either side of the full hour, so 01:00:01, 01:00:00
        // and 00:59:59 are accepted.
        Assert.Matches("^0(1:00:0[01]|0:59:59)$", bonus.timer.Text);
        Assert.False(bonus.button.Interactable);
        // While it waits the band wears the palette's disabled slab over its reward colour, and drops it once the bonus is due.
        var waiting = game.WaitFor("CoinsHourlyBonus/AnimationContainer/Waiting").GetComponent<Graphic>()!;
        game.RunUntil(() => waiting.Color.A == 1);

        // Only the clock is moved; the game must then run for the widget to notice that the bonus
        // is due.
        game.Wall.Advance(TimeSpan.FromHours(1));
        game.RunUntil(() => bonus.button.Interactable);
        game.RunUntil(() => waiting.Color.A == 0);
        // Coming due again is not a collection, so the event count stays at one.
        Assert.Equal(1, touched);
    }

    [GameFact]
    public void A_bonus_without_a_minigame_stays_grey_and_hidden()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var bonus = Widget(game);

        // The uid is changed while the widget is off, and switching it on again makes it start
        // over with the new value.
        bonus.SceneObject.SetActive(false);
        bonus.minigameUid = null;
        bonus.SceneObject.SetActive(true);
        game.Run(2);

        game.ExpectError("Store hourly bonus: MinigameUid is null or empty");
        game.ExpectError("The hourly bonus has no minigame");
        Assert.False(bonus.button.Interactable);
        Assert.Equal(Vector3.Zero, bonus.animationContainer.LocalScale);
        Assert.Null(bonus.Client);
    }

    [GameTheory]
    [InlineData(90_000, "00:01:30")]
    [InlineData(1_000, "00:00:01")]
    public void The_countdown_starts_at_once_from_the_next_collection(long later, string shown) =>
        Assert.Equal(shown, Countdown(later));

    private static string Countdown(long laterMilliseconds)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var bonus = Widget(game);
        bonus.SceneObject.SetActive(false);
        bonus.minigameUid = Minigame;
        bonus.SceneObject.SetActive(true);
        game.RunUntil(() => bonus.button.Interactable);
        // The clock is set to the next whole second so that no part of a second shortens the
        // countdown. From 10.4 seconds it goes to 11, and 90,000 ms later than that reads
        // 00:01:30.
        var now = (game.Wall.GetUtcNow().ToUnixTimeSeconds() + 1) * 1000;
        game.Wall.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(now));
        bonus.SetTimer(now + laterMilliseconds);
        return bonus.timer.Text;
    }

    private static CurrencyStoreHourlyBonus Widget(Game game)
    {
        var views = ActiveContainer.Get<IUIViewService>();
        views.CreateViewRequest<CurrencyStoreView>().AddViewParameter(CurrencyStoreView.INITIAL_CURRENCY_KEY, CurrencyType.Coins).Execute(views).Forget();
        var view = game.WaitFor("CurrencyStoreView").GetComponent<CurrencyStoreView>()!;
        game.RunUntil(() => !view.loadingSpin.ActiveSelf);
        return view.coinsHourlyBonus;
    }
}

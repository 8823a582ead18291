/*
 * Exercises the extra bonus roulette at two depths. The stage tests take the popup from its
 * packaged template through Spawn and, where the case calls for it, swap in small minigame
 * doubles, so that the test's own data picks the outcome. The game tests launch a client with its
 * backend, sign in or enter the older lobby, and follow the button, the wheel and the prize as far
 * as the stored balance. Results arrive over engine time, so a test runs the engine until a
 * condition holds and only then asserts. Each test owns its stage or game and disposes it on
 * leaving.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public sealed class ExtraBonusTests
{
    /// <summary>
    /// Each case is spins left, payment roulette or not, and the expected outcome. With 2 spins
    /// left the minigame is reset for another go; with none left, a payment roulette turns to the
    /// campaign system and any other closes its popup.
    /// </summary>
    [GameTheory]
    [InlineData(2, false, "reset")]
    [InlineData(0, true, "knocked")]
    [InlineData(0, false, "closed")]
    public void The_prize_holds_until_collected_and_then_the_roulette_plays_again_offers_more_or_closes(int spins, bool payment, string after)
    {
        using var stage = new LegacyStage();
        var popup = Spawn(stage);
        var minigame = new SceneObject("Minigame").Add(new CountingMinigame { InitializeOnAwake = false, SpinAmount = spins, IsPaymentRoulette = payment });
        var description = popup.GetChildWidget<Animator>("PrizeDescription")!;
        var events = popup.GetChildWidget<RouletteEventsWidget>("PrizeDescription")!;
        // The template and the events widget each hold a minigame reference, so both must point at
        // the same double for the case's spins and payment flag to count whichever one is read.
        popup.RouletteTemplate!.Minigame = events.Minigame = minigame;

        description.SetTrigger("Prize");
        stage.Engine.Run(1);
        // Speed 0 in the Show state means that the animation has halted on the prize; only the
        // Collect tap below sets it going again at speed 1.
        Assert.Equal((0f, true), (description.Speed, description.IsIn("Show")));
        popup.GetChildButton("ButtonCollect")!.OnTouched!(popup.GetChildButton("ButtonCollect")!);
        Assert.Equal(1, description.Speed);
        // The end of the animation is reported by hand, so the test does not depend on how long
        // the clip runs.
        events.OnAnimationEnded();
        // No campaign system runs on this stage, so its complaint is the evidence that the payment
        // path reached for it.
        var knocked = stage.Engine.Forgive("The campaign system is not initialized") > 0;

        // The outcomes are ranked: closing wins over a reset, and a reset over the campaign error.
        // "nothing" matches no case, so a tap without effect fails the test.
        Assert.Equal(after, popup.IsClosing ? "closed" : minigame.Resets > 0 ? "reset" : knocked ? "knocked" : "nothing");
    }

    [GameFact]
    public void A_won_wheel_no_longer_asks_for_a_spin_under_its_prize_and_the_next_spin_asks_again()
    {
        using var stage = new LegacyStage();
        var popup = Spawn(stage);
        var minigame = popup.RouletteTemplate!.Minigame!;
        var ui = popup.SceneObject.GetComponentInChildren<ExtraBonusMinigameUi>()!;
        var wheel = popup.GetChildWidget<DailyBonusRoulette>("DailyBonusRoulette")!;
        // Lit by hand first, so that finding it dark after the spin shows that the spin put it
        // out.
        minigame.LabelDescriptionFree!.SetActive(true);
        var ended = false;
        wheel.OnEndedSpinning += () => ended = true;

        wheel.Spin(5, 1.5f);
        wheel.StopAt(2);
        stage.Engine.RunUntil(() => ended, limitSeconds: 60);
        Assert.False(minigame.LabelDescriptionFree.ActiveSelf);
        Assert.False(minigame.LabelDescriptionVip!.ActiveSelf);

        // The reset brings back the free caption alone; the VIP one stays hidden before and after.
        ui.ResetState();
        Assert.True(minigame.LabelDescriptionFree.ActiveSelf);
        Assert.False(minigame.LabelDescriptionVip.ActiveSelf);
    }

    [GameFact]
    public void An_ad_roulette_cannot_be_closed_by_the_player_and_closing_tells_the_lobby_widget_to_look_for_the_daily_gift()
    {
        using var stage = new LegacyStage();
        var popup = Spawn(stage);
        // The double has to be in place before Init, because the popup settles its close button
        // and Closable there, from the minigame it holds.
        popup.RouletteTemplate!.Minigame = new SceneObject("Minigame").Add(new OfflineMinigame { InitializeOnAwake = false, IsAdRoulette = true });
        var widget = new SceneObject("Lobby").Add<CheckingLobbyWidget>();

        popup.Init(widget);

        Assert.False(popup.GetChildSceneObject("ButtonClose")!.ActiveSelf);
        Assert.False(popup.Closable);
        // Closable being false does not stop a Close called from code, and the widget given to
        // Init gets exactly one check from it.
        popup.Close();
        Assert.Equal(1, widget.Checks);
    }

    [GameFact]
    public void A_new_guests_extra_bonus_button_is_lit_and_a_tap_opens_the_roulette_once()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var button = new SceneObject("ExtraBonusButton").Add<ExtraBonusButton>();
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Free);
        var scene = (global::Quorrel.Scenes.Scene)GameController.GetCurrentScene()!;

        button.OnTouched!(button);
        game.RunUntil(() => scene.IsPopupOpen<PopupDailyBonusRoulette>());
        Assert.True(button.Disabled);
        // The handler is called directly although the button is disabled, and the extra second
        // gives a second popup time to appear before they are counted.
        button.OnTouched!(button);
        game.Run(1);

        Assert.Single(SceneObject.All(), item => item.GetComponent<PopupDailyBonusRoulette>() != null);
    }

    [GameFact]
    public void Once_the_free_roulette_is_played_the_button_counts_down_to_the_next_free_play_and_opens_the_roulette_on_its_wait()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var host = new SceneObject("ExtraBonusButton");
        var timer = host.AddChild("Timer").Add<TimerWidget>();
        // The timer is set in the initialiser, so the button already has it when it joins the
        // scene object.
        var button = host.Add(new ExtraBonusButton { Timer = timer });
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Free);

        var played = false;
        // A refused play leaves the flag false, so the wait below cannot end on a failure.
        KorvaneLib.REST.Minigames.Api.PlayMinigame("extrabonus", 0, (success, _) => played = success);
        game.RunUntil(() => played);
        // The play went straight to the API and not through the button, so the button is told to
        // work out its mode again.
        button.ChangeExtraBonusButtonMode();
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Payment);
        game.Run(1);

        Assert.Equal(ExtraBonusButtonMode.Payment, button.Mode);
        Assert.True(timer.Running);
        // The end time is in milliseconds and may be two seconds off either way: a play at
        // 10:00:00 must end between 13:59:58 and 14:00:02.
        Assert.Equal(game.Wall.GetUtcNow().AddHours(4).ToUnixTimeMilliseconds(), timer.EndTime, 2000d);

        // The roulette opens on its wait, where a video earns a spin.
        button.OnTouched!(button);
        game.RunUntil(() => ((global::Quorrel.Scenes.Scene)GameController.GetCurrentScene()!).IsPopupOpen<PopupDailyBonusRoulette>());
    }

    [GameFact]
    public void In_the_older_lobby_the_free_roulette_spins_stops_on_the_servers_prize_and_pays_it_into_the_stored_balance()
    {
        using var game = Game.Launch();
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        // Both balances are noted before the spin, since the prize is checked as a difference from
        // them.
        var (coins, credits) = (Balance(wallet, me, coin: true), Balance(wallet, me, coin: false));
        var button = SceneObject.All().Select(item => item.GetComponent<ExtraBonusButton>()).OfType<ExtraBonusButton>().Single();
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Free);

        game.Tap("ExtraBonusButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupDailyBonusRoulette>() is [{ RouletteTemplate.Minigame.Initialized: true }]);
        var popup = Quorrel.UI.Popup.FindPopups<PopupDailyBonusRoulette>()[0];
        var minigame = popup.RouletteTemplate!.Minigame!;
        game.RunUntil(() => game.IsShown("LabelDescriptionFree"));
        Assert.Equal(Locales.Get(ExtraBonusMinigame.DescriptionFreeKey), game.TextOf("LabelDescriptionFree"));
        var wheel = popup.GetChildWidget<DailyBonusRoulette>("DailyBonusRoulette")!;
        Assert.Equal(8, wheel.Prizes.Count);
        game.Run(1);

        game.Tap("SpinButton");
        game.RunUntil(() => minigame.UserHasPlayed);
        // The popup is locked while the wheel turns and can be closed again once the prize shows,
        // as asserted further down.
        Assert.False(popup.Closable);
        Assert.False(game.IsShown("PopupDailyBonusRoulette/ButtonClose"));
        // A turning wheel no longer invites the player to spin it.
        Assert.False(game.IsShown("LabelDescriptionFree"));
        game.RunUntil(() => game.IsShown("ButtonCollect"), limitSeconds: 60);
        // The spent spin button, its captions hidden, stands aside for the prize, and the won wheel no longer asks for a spin.
        Assert.False(game.IsShown("SpinButton"));
        Assert.False(game.IsShown("LabelDescriptionFree"));

        var ui = popup.SceneObject.GetComponentInChildren<ExtraBonusMinigameUi>()!;
        var prize = ui.Reward!.Prize!;
        // The prize's position among the benefits is used as the slice number, so both lists must
        // keep the same order. An unknown id gives -1 and fails here.
        Assert.Same(wheel.SliceList[Array.FindIndex(ui.Benefits!.Benefits, each => each.Id == prize.Id)], wheel.CurrentSlice);
        Assert.Equal(prize.Value.ToStringLocale(), game.TextOf("LabelPrizeValor"));
        Assert.True(popup.Closable && minigame.UserHasPlayed);
        // A coin prize of 500 becomes (500, 0); a prize of any other type is counted as credits,
        // (0, 500).
        var paid = prize.BenefitType == Quorrel.Inventory.BenefitWrapper.BenefitTypes.COINS ? (prize.Value, 0L) : (0L, prize.Value);
        // The wallet is already paid here, before Collect is tapped; the lobby's labels catch up
        // only after the popup has gone.
        Assert.Equal((coins + paid.Item1, credits + paid.Item2), (Balance(wallet, me, coin: true), Balance(wallet, me, coin: false)));

        game.Run(1);
        game.Tap("ButtonCollect");
        game.RunUntil(() => popup.IsDestroyed);
        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + paid.Item1).ToStringLocale()
            && game.TextOf("LabelNumCredits") == (credits + paid.Item2).ToStringLocale());
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Payment);
    }

    private static long Balance(Quorrel.Backend.Economy.Wallet wallet, long account, bool coin) =>
        wallet.Balance(account, coin ? Quorrel.Backend.Economy.Currency.Coins : Quorrel.Backend.Economy.Currency.Credits);

    /// <summary>
    /// Steps the engine once before handing over the popup, so that callers start from one that has
    /// been through a frame.
    /// </summary>
    private static PopupDailyBonusRoulette Spawn(LegacyStage stage)
    {
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupDailyBonusRoulette)}")!.Instantiate()
            .GetComponent<PopupDailyBonusRoulette>()!;
        stage.Engine.Step();
        return popup;
    }

    /// <summary>
    /// Counts resets in place of performing them; the onReset callback is not invoked, so nothing
    /// that waits on it goes on.
    /// </summary>
    private sealed class CountingMinigame : ExtraBonusMinigame
    {
        public int Resets { get; private set; }

        public override void ResetUi(Action<bool>? onReset) => Resets++;
    }

    // A roulette that is told what it plays and asks the network for nothing.
    private sealed class OfflineMinigame : ExtraBonusMinigame
    {
        public override void Init(ConfigMinigameResponseWrapper? config, EquipmentInventoryItem? ticket, CurrencyPack? pack,
            EquipmentItem? packTicket)
        {
        }
    }

    private sealed class CheckingLobbyWidget : NewLobbyWidget
    {
        public int Checks { get; private set; }

        public override void CheckForDailyGift() => Checks++;
    }
}

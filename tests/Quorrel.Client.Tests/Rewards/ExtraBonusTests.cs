using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public sealed class ExtraBonusTests
{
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
        popup.RouletteTemplate!.Minigame = events.Minigame = minigame;

        description.SetTrigger("Prize");
        stage.Engine.Run(1);
        Assert.Equal((0f, true), (description.Speed, description.IsIn("Show")));
        popup.GetChildButton("ButtonCollect")!.OnTouched!(popup.GetChildButton("ButtonCollect")!);
        Assert.Equal(1, description.Speed);
        events.OnAnimationEnded();
        var knocked = stage.Engine.Forgive("The campaign system is not initialized") > 0;

        Assert.Equal(after, popup.IsClosing ? "closed" : minigame.Resets > 0 ? "reset" : knocked ? "knocked" : "nothing");
    }

    [GameFact]
    public void An_ad_roulette_cannot_be_closed_by_the_player_and_closing_tells_the_lobby_widget_to_look_for_the_daily_gift()
    {
        using var stage = new LegacyStage();
        var popup = Spawn(stage);
        popup.RouletteTemplate!.Minigame!.IsAdRoulette = true;
        var widget = new SceneObject("Lobby").Add<CheckingLobbyWidget>();

        popup.Init(widget);

        Assert.False(popup.GetChildSceneObject("ButtonClose")!.ActiveSelf);
        Assert.False(popup.Closable);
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
        button.OnTouched!(button);
        game.Run(1);

        Assert.Single(SceneObject.All(), item => item.GetComponent<PopupDailyBonusRoulette>() != null);
    }

    [GameFact]
    public void Once_the_free_roulette_is_played_the_button_counts_down_to_the_next_free_play()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var host = new SceneObject("ExtraBonusButton");
        var timer = host.AddChild("Timer").Add<TimerWidget>();
        var button = host.Add(new ExtraBonusButton { Timer = timer });
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Free);

        var played = false;
        KorvaneLib.REST.Minigames.Api.PlayMinigame("extrabonus", 0, (success, _) => played = success);
        game.RunUntil(() => played);
        button.ChangeExtraBonusButtonMode();
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Payment);
        game.Run(1);

        Assert.Equal(ExtraBonusButtonMode.Payment, button.Mode);
        Assert.True(timer.Running);
        Assert.Equal(game.Wall.GetUtcNow().AddHours(4).ToUnixTimeMilliseconds(), timer.EndTime, 2000d);
        button.OnTouched!(button);
        game.Run(1);
        Assert.False(((global::Quorrel.Scenes.Scene)GameController.GetCurrentScene()!).IsPopupOpen<PopupDailyBonusRoulette>());
    }

    private static PopupDailyBonusRoulette Spawn(LegacyStage stage)
    {
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupDailyBonusRoulette)}")!.Instantiate()
            .GetComponent<PopupDailyBonusRoulette>()!;
        stage.Engine.Step();
        return popup;
    }

    private sealed class CountingMinigame : ExtraBonusMinigame
    {
        public int Resets { get; private set; }

        public override void ResetUi(Action? onReset) => Resets++;
    }

    private sealed class CheckingLobbyWidget : NewLobbyWidget
    {
        public int Checks { get; private set; }

        public override void CheckForDailyGift() => Checks++;
    }
}

using Quorrel.Harness;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Lobby;

public sealed class LobbyFeatureButtonsTests
{
    [GameFact]
    public void The_home_screens_battle_pass_and_daily_missions_buttons_open_their_screens()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var service = ActiveContainer.Get<IBattlePassService>();
        game.RunUntil(() => service.BattlePassStatus is not null && !Traveler.IsTraveling);
        var views = ActiveContainer.Get<IUIViewService>();

        game.RunUntil(() => game.WaitFor("BattlePassTitle").GetComponent<CanvasText>()!.Text == "Season of the Fox");
        Assert.Equal("1", game.WaitFor("BattlePassButton/CurrentMilestone").GetComponent<CanvasText>()!.Text);
        Assert.False(game.IsShown("BattlePassButton/ComingSoon"));
        game.RunUntil(() => game.WaitFor("DailyMissionsTimer").GetComponent<CanvasText>()!.Text is { Length: > 0 });

        game.Tap("BattlePassButton");
        game.RunUntil(views.IsViewOpen<BattlePassPopup>);
        game.Tap("BattlePassPopup/Close");
        game.RunUntil(() => !views.IsViewOpen<BattlePassPopup>());
        Assert.True(game.WaitFor("BattlePassButton").GetComponent<Quorrel.UI.Button>()!.IsInteractable);

        // A tutorial step can have the next opening skip the point milestone.
        ActiveContainer.Get<ISignalBus>().Publish(new Quorrel.Application.Tutorial.SkipPointMilestoneSignal { skip = true });
        game.Tap("BattlePassButton");
        game.RunUntil(views.IsViewOpen<BattlePassPopup>);
        Assert.True(SceneObject.FindFirst<BattlePassScrollViewController>()!.SkipPointBattlePass);
        game.Tap("BattlePassPopup/Close");
        game.RunUntil(() => !views.IsViewOpen<BattlePassPopup>());

        game.Tap("DailyMissionsButton");
        game.RunUntil(views.IsViewOpen<DailyMissionsPopup>);
    }

    /// <summary>A returning player whose season has a prize waiting meets the button on its prize face, still with the season's name and meter.</summary>
    [GameFact]
    public void A_season_with_a_prize_waiting_keeps_its_title_and_meter_in_the_next_starts_lobby()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var service = ActiveContainer.Get<IBattlePassService>();
        game.RunUntil(() => service.BattlePassStatus is not null && !Traveler.IsTraveling);
        var id = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
        game.Backend.Get<Quorrel.Backend.Economy.Wallet>().Grant(
            id, "TEST", new Quorrel.Backend.Economy.Money(Quorrel.Backend.Economy.Currency.Generic3, service.BattlePassStatus!.ProgressPriceAmount));
        game.RunUntil(() => service.BattlePassStatus?.ActiveBattlePass.UserBattlePass?.HasPendingPrizes() == true);

        var (title, meter) = game.Restart().Ask(next =>
        {
            next.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
            var again = ActiveContainer.Get<IBattlePassService>();
            next.RunUntil(() => again.BattlePassStatus?.ActiveBattlePass.UserBattlePass?.HasPendingPrizes() == true && !Traveler.IsTraveling);
            next.Run(2);
            return (next.TextOf("BattlePassTitle"), next.TextOf("BattlePassButton/MilestoneValue"));
        });

        Assert.Equal("Season of the Fox", title);
        Assert.NotEqual("", meter);
    }
}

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
}

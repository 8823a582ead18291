using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Missions;

/// <summary>The daily missions popup on the game's own backend, which deals three missions a day and allows one swap.</summary>
public sealed class DailyMissionsPopupTests
{
    [GameFact]
    public void The_days_missions_are_listed_and_a_swap_deals_another_until_none_is_left()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var daily = ActiveContainer.Get<IMissionsProvider>().DailyMissionsService!;
        game.RunUntil(() => daily.GetMissions(DailyMissionOrder.CompletedFirst).Count == 3);
        var popup = game.Open<DailyMissionsPopup>();
        var before = popup.Items.Select(item => item.Mission!.Mission!.Id).ToList();

        Assert.Equal(3, popup.Items.Count);
        Assert.All(popup.Items, ShowsAReward);
        Assert.Equal("1", game.WaitFor("RemainingRerolls").GetComponent<CanvasText>()!.Text);
        // The countdown writes its label at the clock's next whole second, which may come after the popup is shown.
        var timer = game.WaitFor("TimerText").GetComponent<CanvasText>()!;
        game.RunUntil(() => timer.Text.Length > 0);
        Assert.StartsWith("New missions in", timer.Text);
        Assert.All(popup.Items, item => Assert.Equal($"0/{item.Mission!.Mission!.AmountOfQuestToComplete * item.Mission.GetMaxEvents()}",
            item.progressText.Text));

        game.Tap("DailyMissionItem/CancelButton");
        game.RunUntil(() => popup.Items.Count == 3 && !popup.Items.Select(item => item.Mission!.Mission!.Id).SequenceEqual(before));

        Assert.Equal("0", game.WaitFor("RemainingRerolls").GetComponent<CanvasText>()!.Text);
        Assert.False(game.IsShown("DailyMissionItem/CancelButton"));
        Assert.All(popup.Items, ShowsAReward);
    }

    /// <summary>
    /// A mission whose reward was collected has done its part for the day: after a restart the popup no longer lists it as a mission
    /// at its goal with no button to press.
    /// </summary>
    [GameFact]
    public void A_mission_collected_earlier_is_not_listed_again_when_the_game_starts_again()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var daily = ActiveContainer.Get<IMissionsProvider>().DailyMissionsService!;
        game.RunUntil(() => daily.GetMissions(DailyMissionOrder.CompletedFirst).Count == 3);
        var collected = daily.GetMissions(DailyMissionOrder.CompletedFirst)[0].Id;
        game.Backend.Get<Quorrel.Backend.Storage.Database>().Execute(
            $"UPDATE user_missions SET status = 'COLLECTED', completed = 1 WHERE id = {collected}");

        var listed = game.Restart().Ask(next =>
        {
            next.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling, limitSeconds: 120);
            var again = ActiveContainer.Get<IMissionsProvider>().DailyMissionsService!;
            next.RunUntil(() => again.GetMissions(DailyMissionOrder.CompletedFirst).Count >= 2);
            next.Run(1);
            return next.Open<DailyMissionsPopup>().Items.Select(item => item.Mission!.Id).ToList();
        });

        Assert.Equal(2, listed.Count);
        Assert.DoesNotContain(collected, listed);
    }

    /// <summary>Every mission dealt pays something that its row shows: a row without a prize reads as a mission not worth doing.</summary>
    private static void ShowsAReward(DailyMissionItem item) => Assert.True(
        item.softCurrencyReward.ActiveSelf || item.hardCurrencyReward.ActiveSelf || item.battlePassCurrencyReward.ActiveSelf,
        $"The mission {item.Mission!.Mission!.Id} shows no reward.");

    [Theory]
    [InlineData(2, 4, 1, 5, "8/8")]
    [InlineData(3, 20, 0, 7, "7/60")]
    [InlineData(1, 0, 0, 0, "0/1")]
    public void Progress_counts_whole_quests_and_events_and_never_passes_the_goal(int quests, int events, int completed, int achieved, string shown)
    {
        var (value, maximum) = DailyMissionItem.Progress(quests, events, completed, achieved);
        Assert.Equal(shown, $"{value}/{maximum}");
    }
}

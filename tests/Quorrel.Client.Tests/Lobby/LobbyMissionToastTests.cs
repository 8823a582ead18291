using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Lobby;

/// <summary>The lobby carries the daily missions' progress toast.</summary>
public sealed class LobbyMissionToastTests
{
    [GameFact]
    public void The_lobby_slides_a_daily_missions_toast_down_under_its_header_clear_of_the_mode_s_title_and_back_out_of_sight()
    {
        using var lobby = Game.Launch();
        lobby.SignInAsGuest();
        var toasts = SceneObject.All().Select(item => item.GetComponent<MissionToastHandler>()).OfType<MissionToastHandler>().Single();
        var toast = toasts.toast!.GetComponent<RectTransform>()!;
        var screen = toasts.GetComponent<RectTransform>()!;
        var header = SceneObject.All().First(item => item.Name == "Header").GetComponent<RectTransform>()!;
        bool Visible() => toast.WorldRect.Overlaps(screen.WorldRect);
        Assert.False(Visible());

        ActiveContainer.Get<ISignalBus>().Publish(new MissionsProgressUpdateSignal
        {
            DecisionPoint = DecisionPointType.DAILY, UserMission = new UserMission { Id = 1 }, StatusAfter = MissionResult.Empty,
        });
        lobby.Run(1.5);
        Assert.True(Visible());
        Assert.False(toast.WorldRect.Overlaps(header.WorldRect));
        // It stands over the season pass and the daily missions, clear of the title of the mode card below them.
        var features = SceneObject.All().First(item => item.Name == "Features").GetComponent<RectTransform>()!.WorldRect;
        Assert.InRange(toast.WorldRect.YMin, features.YMin - 1, features.YMax);
        var title = SceneObject.All().Select(item => item.GetComponent<CanvasText>())
            .First(text => text is { SceneObject.ActiveInHierarchy: true } && text.Text == Locales.Get("Rooms.Mode.TWO"))!;
        Assert.False(toast.WorldRect.Overlaps(((RectTransform)title.Transform).WorldRect), $"the toast {toast.WorldRect} over the title");

        lobby.Run(5);
        Assert.False(Visible());
    }

    [GameFact]
    public void In_arabic_the_energy_the_season_and_the_mission_toast_write_their_counts_in_arabic_digits()
    {
        using var lobby = Game.Launch(new GameOptions { Locale = "ar-SA" });
        lobby.SignInAsGuest();
        lobby.RunUntil(() => MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY).Exists(provider => provider.UserMission?.Mission is not null));
        var mission = MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY).First(provider => provider.UserMission?.Mission is not null).UserMission!;
        ActiveContainer.Get<ISignalBus>().Publish(new MissionsProgressUpdateSignal
        {
            DecisionPoint = DecisionPointType.DAILY, UserMission = mission, StatusAfter = MissionResult.Empty,
        });
        lobby.Run(1.5);

        foreach (var name in new[] { "CurrentEnergy", "MaxEnergy", "MilestoneValue", "CurrentMilestone", "DailyMissionToast/ProgressText" })
        {
            lobby.RunUntil(() => Text(name) is { Length: > 0 } text && text != "0");
            var shown = Text(name);
            Assert.True(shown.Any(digit => digit is >= '\u0660' and <= '\u0669') && !shown.Any(char.IsAsciiDigit), $"{name} reads \"{shown}\"");
        }

        string Text(string name) => lobby.WaitFor(name).GetComponent<CanvasText>()!.Text;
    }
}

using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Lobby;

/// <summary>The lobby carries the daily missions' progress toast.</summary>
public sealed class LobbyMissionToastTests
{
    [GameFact]
    public void The_lobby_slides_a_daily_missions_toast_down_under_its_header_and_back_out_of_sight()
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

        lobby.Run(5);
        Assert.False(Visible());
    }
}

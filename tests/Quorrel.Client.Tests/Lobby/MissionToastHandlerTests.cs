/*
 * Checks that the toast handler shows daily missions one after another from a queue, and stops
 * when it is destroyed. Each test publishes mission signals on the bus, advances game time and
 * reads the handler's queue, flag and toast position.
 */
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Lobby;

public sealed class MissionToastHandlerTests : IDisposable
{
    private static readonly Vector3 Shown = new(0, 100, 0);
    private static readonly Vector3 Hidden = new(0, 300, 0);

    /// <summary>
    /// Field initializers run before the constructor body, so the services are up when the handler
    /// is built there.
    /// </summary>
    private readonly Game game = Game.Stage().StartServices();
    private readonly MissionToastHandler handler;

    public MissionToastHandlerTests()
    {
        var show = new SceneObject("Show");
        show.Transform.Position = Shown;
        var hide = new SceneObject("Hide");
        hide.Transform.Position = Hidden;
        handler = new SceneObject("Toasts").Add(new MissionToastHandler
        {
            toast = new SceneObject("Toast").Add<DailyMissionToast>(),
            showPoint = show.Transform,
            hidePoint = hide.Transform,
        });
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void Daily_missions_are_toasted_one_at_a_time_in_order_and_others_are_ignored()
    {
        Assert.Equal(Hidden, handler.toast!.Transform.Position);

        Publish(DecisionPointType.DAILY, 1);
        Publish(DecisionPointType.TUTORIAL, 2);
        Publish(DecisionPointType.DAILY, 3);
        Publish(DecisionPointType.DAILY, 4);

        Assert.True(handler.isShowingToast);
        // Mission 1 is already on show and so not in the queue, and tutorial mission 2 never
        // entered it.
        Assert.Equal([3, 4], handler.missionsQueue.Select(mission => mission.Id));

        game.Run(3);
        Assert.Equal(Shown, handler.toast.Transform.Position);

        // At 6.5 in all, the first toast is over and mission 3 has left the queue for its turn.
        game.Run(3.5);
        Assert.Equal([4], handler.missionsQueue.Select(mission => mission.Id));
        Assert.True(handler.isShowingToast);

        game.Run(6);
        Assert.Empty(handler.missionsQueue);
        // An empty queue does not mean idle: mission 4 is still on show at 12.5.
        Assert.True(handler.isShowingToast);

        game.Run(6);
        Assert.Equal(Hidden, handler.toast.Transform.Position);
        Assert.Empty(handler.missionsQueue);
        Assert.False(handler.isShowingToast);
    }

    [GameFact]
    public void A_destroyed_handler_stops_its_toast_and_hears_no_more_missions()
    {
        Publish(DecisionPointType.DAILY, 1);
        game.Run(0.5);
        // Kept before the destruction so that the same sequence can be examined afterwards.
        var sequence = handler.showToastSequence!;

        handler.SceneObject.Destroy();
        game.Step();
        Publish(DecisionPointType.DAILY, 2);

        Assert.False(sequence.IsActive);
        Assert.Empty(handler.missionsQueue);
    }

    private static void Publish(DecisionPointType point, int id) =>
        ActiveContainer.Get<ISignalBus>().Publish(new MissionsProgressUpdateSignal { DecisionPoint = point, UserMission = new UserMission { Id = id } });
}

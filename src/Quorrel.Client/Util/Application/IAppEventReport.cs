namespace Quorrel.Util;

/// <summary>The moments of the app's life that <see cref="AppEventService"/> reports beyond its listeners.</summary>
public enum AppMoment
{
    Pause,
    Resume,
    Startup,
    EntryScene,
    LoginScene,
    LobbyScene,
    GameScene,
    TravelStarted,
    TravelCompleted,
    Login,
    Logout,
    ApplicationExit,
    RoomJoin,
    LobbyJoin,
}

/// <summary>
/// Hears each moment of the app's life once its listeners have: the app's analytics bind it. A travel names the scene left and the
/// scene reached; a join names the room.
/// </summary>
[Service(NullService = typeof(NullAppEventReport))]
public interface IAppEventReport : IService
{
    void Report(AppMoment moment, string? first = null, string? second = null);
}

public sealed class NullAppEventReport : IAppEventReport
{
    public void Report(AppMoment moment, string? first = null, string? second = null)
    {
    }
}

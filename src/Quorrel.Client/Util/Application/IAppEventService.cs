using KorvaneLib.Core.ScenesLogic;
using Quorrel.GameServer;

namespace Quorrel.Util;

/// <summary>The milestones of the app's life, as events for features and as reports to analytics.</summary>
public interface IAppEventService : IService
{
    Event<bool> OnPause { get; }

    /// <summary>Carries the names of the previous scene and the new one.</summary>
    Event<string, string> OnTravelCompleted { get; }

    Event OnTravelToTransition { get; }

    Event OnLogin { get; }

    Event OnLoginRecovered { get; }

    Event OnApplicationExit { get; }

    Event<ServerRoom> OnRoomJoin { get; }

    Event<ServerRoom> OnLobbyJoin { get; }

    Event<IScene> OnBackButtonPressed { get; }

    Event OnApplicationExitRequest { get; }

    void NotifyOnPause(bool paused);

    void NotifyOnStartup();

    void NotifyOnEntry();

    void NotifyOnLoginScene();

    void NotifyOnLobby();

    void NotifyOnGame();

    void NotifyOnTravelStarted(string previous, string next);

    void NotifyOnTravelCompleted(string previous, string next);

    void NotifyOnTravelToTransition();

    void NotifyOnLogin();

    void NotifyOnLoginRecovered();

    void NotifyOnLogout();

    void NotifyApplicationExit();

    void NotifyRoomJoin(ServerRoom room);

    void NotifyLobbyJoin(ServerRoom room);

    void NotifyBackButtonPressed(IScene scene);

    void NotifyApplicationExitRequest();
}

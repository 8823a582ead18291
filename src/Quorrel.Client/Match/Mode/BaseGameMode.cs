/*
 * Moves a match from state to state. The constructor hooks the mode to login, connection and
 * late-update events, which subclasses answer, and GoTo makes the change: it logs it, stores the
 * new state and runs one handler. Subclasses override the handlers they need, since the defaults
 * do nothing. Unregister runs Reset, which takes the hooks off again.
 */
using Quorrel.AdsAnalytics;

namespace Quorrel.Match;

public enum MatchState
{
    /// <summary>
    /// The default value, so a new mode starts here. GoTo has no handler for it and throws when
    /// asked to enter it from another state.
    /// </summary>
    Invalid,
    Initialized,
    PreMatch,
    InProgress,
    PostMatch,
    Aborted,
}

public sealed class InvalidMatchStateException(MatchState state) : Exception($"The MatchState '{state}' is invalid!");

public interface IGameMode : IService
{
    /// <summary>Has the match state worked out again at the end of this frame.</summary>
    void UpdateState();

    void Unregister();
}

/// <summary>The coarse life cycle of a match. Each change calls the handler of the new state.</summary>
public abstract class BaseGameMode : IGameMode
{
    private readonly IUpdateService updateService = ActiveContainer.Get<IUpdateService>();
    private readonly IConnectionStateService connectionService = ActiveContainer.Get<IConnectionStateService>();

    protected BaseGameMode()
    {
        // C# runs a subclass's field initializers before this constructor but its constructor body
        // after it, so these handlers may rely on such fields but not on what the body sets up.
        connectionService.OnLoginComplete.AddListener(OnLoginComplete);
        connectionService.OnLostConnection.AddListener(OnLostConnection);
        connectionService.OnRecoveredConnection.AddListener(OnRecoveredConnection);
        updateService.AddLateListener(OnLateUpdate);
    }

    public MatchState CurrentState { get; protected set; }

    public abstract void UpdateState();

    public void Unregister() => Reset();

    /// <summary>
    /// Overrides must call this base method, or the listeners stay attached after the match.
    /// </summary>
    protected virtual void Reset()
    {
        connectionService.OnLoginComplete.RemoveListener(OnLoginComplete);
        connectionService.OnLostConnection.RemoveListener(OnLostConnection);
        connectionService.OnRecoveredConnection.RemoveListener(OnRecoveredConnection);
        updateService.RemoveListener(OnLateUpdate);
    }

    protected void GoTo(MatchState matchState)
    {
        if (matchState == CurrentState)
        {
            return;
        }

        var analytics = ActiveContainer.Get<IOnlineSystemAnalytics>();
        analytics.LogEvent("game_mode_match_state_changed",
        [
            analytics.CreateParameter("current_match_state", CurrentState.ToString(), CropLimit.CropFromLeft),
            analytics.CreateParameter("next_match_state", matchState.ToString(), CropLimit.CropFromLeft),
        ]);
        analytics.LogEvent($"game_mode_match_state_changed_{matchState}");
        // Stored after the events, which report the old state as the current one, and before the
        // handler, which may read the new state or call GoTo itself.
        CurrentState = matchState;
        Action handler = matchState switch
        {
            MatchState.Initialized => OnInitGame,
            MatchState.PreMatch => OnPreMatch,
            MatchState.InProgress => OnStartMatch,
            MatchState.PostMatch => OnPostMatch,
            MatchState.Aborted => OnAbortMatch,
            _ => throw new InvalidMatchStateException(matchState),
        };
        handler();
    }

    protected abstract void OnLateUpdate(float deltaTime);

    protected abstract void OnLoginComplete();

    protected abstract void OnLostConnection();

    protected abstract void OnRecoveredConnection();

    protected virtual void OnInitGame() { }

    protected virtual void OnPreMatch() { }

    protected virtual void OnStartMatch() { }

    protected virtual void OnPostMatch() { }

    protected virtual void OnAbortMatch() { }
}

/*
 * Holds the state of the current private match for the widgets and popups of the waiting room.
 * AddData fills it and ClearData empties it, while StartMatch only passes the start on to the
 * MatchStarted handlers and changes no state.
 */
namespace Quorrel.Lobby;

/// <summary>The private match that the player is in, if any.</summary>
public interface IPrivateMatchDataHolder : IService
{
    IPrivateMatchModel? PrivateMatchModel { get; }

    bool IsPrivateMatch { get; }

    bool IsOwner { get; }

    bool IsWaitingToStart { get; set; }

    /// <summary>
    /// A plain delegate property, so assigning with = replaces the handlers already there; += adds
    /// to them. ClearData leaves it in place.
    /// </summary>
    Action? MatchStarted { get; set; }

    void StartMatch();

    void AddData(IPrivateMatchModel? privateMatchModel, bool isOwner);

    void ClearData();
}

public sealed class PrivateMatchDataHolder : IPrivateMatchDataHolder
{
    public IPrivateMatchModel? PrivateMatchModel { get; private set; }

    public bool IsPrivateMatch { get; private set; }

    public bool IsOwner { get; private set; }

    public bool IsWaitingToStart { get; set; }

    public Action? MatchStarted { get; set; }

    public void StartMatch() => MatchStarted?.Invoke();

    public void AddData(IPrivateMatchModel? privateMatchModel, bool isOwner)
    {
        PrivateMatchModel = privateMatchModel;
        IsOwner = isOwner;
        // Both flags are set even when the model is null, so readers must still check
        // PrivateMatchModel.
        IsPrivateMatch = IsWaitingToStart = true;
    }

    public void ClearData()
    {
        PrivateMatchModel = null;
        IsPrivateMatch = IsOwner = IsWaitingToStart = false;
    }
}

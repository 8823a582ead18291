namespace Quorrel.MatchView;

/// <summary>Queues the short lines shown over the board and shows them one at a time.</summary>
public interface IBoardMessagesService : IService
{
    public enum MessageType
    {
        BreakBridge = 0,
        ReachedHome = 1,
        Kill = 2,
        CantMove10 = 3,
        CantMove20 = 4,
        MaxDoubles = 5,
        WaitManualMove = 6,
        MaxSix = 7,
    }

    /// <summary>How long each message stays, in seconds of game time.</summary>
    float WaitSeconds { set; }

    Action<MessageType, int>? OnShowMessage { get; set; }

    Action? OnHideMessage { get; set; }

    /// <summary>Position -1 stands for the player whose turn it is when the message is shown.</summary>
    void Trigger(MessageType type, int position);
}

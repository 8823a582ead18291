namespace Quorrel.MatchView;

// TODO(match-view): the rest of the interface, and BoardMessagesService
public interface IBoardMessagesService : IService
{
    public enum MessageType
    {
        BreakBridge,
        MaxDoubles,
        MaxSix,
    }

    /// <summary>Position -1 stands for the player whose turn it is.</summary>
    void Trigger(MessageType type, int position);
}

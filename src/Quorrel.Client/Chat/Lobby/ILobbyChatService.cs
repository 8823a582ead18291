using Quorrel.Chat;

namespace Quorrel.Domain.Chat;

/// <summary>The lobby's own chat room, which the player is in while the lobby is shown.</summary>
public interface ILobbyChatService : IService
{
    /// <summary>True from the chat's first connect on.</summary>
    bool IsConnected { get; }

    ZrChatRoom? DefaultChatRoom { get; }

    /// <summary>True while the lobby keeps the player in this room, so that a screen that showed it must not leave it.</summary>
    bool Holds(ZrChatRoom room);

    /// <summary>Oldest first; null while there is no lobby room.</summary>
    IEnumerable<LocalHistoryEntry>? History { get; }
}

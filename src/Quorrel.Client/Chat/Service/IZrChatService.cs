namespace Quorrel.Chat;

public interface IZrChatService : IService
{
    /// <summary>From a connect until the push socket is lost.</summary>
    bool IsReady { get; }

    Event<IEnumerable<ZrChatRoom>> OnRoomsUpdate { get; }

    Event<IEnumerable<ZrChatRoom>, IEnumerable<TagDto>> OnServiceConnect { get; }

    bool IsAutoRefreshEnabled { set; }

    /// <summary>The chat language that rooms put on the messages they send.</summary>
    string Locale { set; }

    /// <exception cref="InvalidOperationException">The service is not ready.</exception>
    IEnumerable<ZrChatRoom> GetRooms();
}

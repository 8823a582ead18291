using Quorrel.Chat;
using Quorrel.Domain.Chat;

namespace Quorrel.Launch;

internal static class ChatBindings
{
    public static void BindChatServices(BucketBuilder builder)
    {
        // TODO(chat): bind IChatCacheController to ChatCacheController
        // TODO(chat): bind IChatMessageViewManager to ChatMessageViewManager
        // TODO(chat): bind IChatMessageManager to ChatMessageManager
        // TODO(chat): bind IChatDecoratorService to DefaultChatDecoratorService
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<IChatAnalyticsService, ChatAnalyticsService>();
    }

    public static void BindLobbyChat(BucketBuilder builder)
    {
        builder.Add<ILobbyChatService, LobbyChatService>();
    }
}

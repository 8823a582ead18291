/*
 * Registers chat in three separate steps on the caller's builder: the cache, message and decorator
 * services, then analytics, then the lobby chat. Skipping a step leaves its interfaces unbound by
 * this class, as none is repeated in another step.
 */
using Korvane.SDK.Services.Chat;
using KorvaneLib.Chat.Cache;
using Quorrel.Chat;
using KorvaneLib.UI;
using Quorrel.Domain.Chat;

namespace Quorrel.Launch;

internal static class ChatBindings
{
    public static void BindChatServices(BucketBuilder builder)
    {
        builder.Add<IChatCacheController, ChatCacheController>();
        builder.Add<IChatMessageViewManager, ChatMessageViewManager>();
        builder.Add<IChatMessageManager, ChatMessageManager>();
        builder.Add<IChatDecoratorService, DefaultChatDecoratorService>();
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

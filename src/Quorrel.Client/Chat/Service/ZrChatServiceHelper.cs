/*
 * Setup registers the push and chat services in the container, has them created, and then gives
 * the chat service its language. The static chatService field lets OnLocalesUpdated pass on later
 * changes.
 */
namespace Quorrel.Chat;

/// <summary>Starts the push socket and the chat at launch, and keeps the chat's language that of the app.</summary>
public static class ZrChatServiceHelper
{
    private static IZrChatService? chatService;

    public static void Setup()
    {
        var builder = new BucketBuilder();
        SetupInjections(builder);
        // Has to come before the first Get, which looks the services up in this bucket.
        ActiveContainer.Inject(builder.Create());
        ZrPushSubsystemHelper.ResolveNonLazyServices();
        ZrChatSubsystemHelper.ResolveNonLazyServices();
        chatService = ActiveContainer.Get<IZrChatService>();
        chatService.Locale = LocaleCodes.LocaleCodeChat(Locales.LocaleCode);
        // Removing the handler first keeps a repeated Setup from subscribing twice.
        Locales.OnLocalesUpdated -= OnLocalesUpdated;
        Locales.OnLocalesUpdated += OnLocalesUpdated;
    }

    public static void SetupInjections(BucketBuilder builder)
    {
        ZrPushSubsystemHelper.InitializeBucket(builder);
        ZrChatSubsystemHelper.InitializeBucket(builder);
    }

    private static void OnLocalesUpdated(string localeCode)
    {
        if (chatService is not null)
        {
            chatService.Locale = LocaleCodes.LocaleCodeChat(localeCode);
        }
    }
}

namespace Quorrel.Content.Chat;

internal sealed class ChatContent : IContentModule
{
    public void Register()
    {
        PackagedResources.RegisterTemplate(QuickChatTemplates.QuickChatPath, QuickChatTemplates.BuildQuickChat);
        PackagedResources.RegisterTemplate(QuickChatTemplates.TextBubblePath, QuickChatTemplates.BuildTextBubble);
        PackagedResources.RegisterTemplate(QuickChatTemplates.StickerBubblePath, QuickChatTemplates.BuildStickerBubble);
        PackagedResources.RegisterTemplate(ChatMessageElementTemplate.ElementPath, ChatMessageElementTemplate.Build);
    }
}

/*
 * Ties the chat's builders to the paths, views and lobby tab that ask for them, passing the build
 * methods themselves rather than built objects, and lets the older chat's templates register
 * themselves.
 */
namespace Quorrel.Content.Chat;

internal sealed class ChatContent : IContentModule
{
    public void Register()
    {
        PackagedResources.RegisterTemplate(QuickChatTemplates.QuickChatPath, QuickChatTemplates.BuildQuickChat);
        PackagedResources.RegisterTemplate(QuickChatTemplates.TextBubblePath, QuickChatTemplates.BuildTextBubble);
        PackagedResources.RegisterTemplate(QuickChatTemplates.StickerBubblePath, QuickChatTemplates.BuildStickerBubble);
        PackagedResources.RegisterTemplate(ChatMessageElementTemplate.ElementPath, ChatMessageElementTemplate.Build);
        // This path is written out here, while the others come from constants beside their
        // builders, so whatever looks the row up must use this exact string.
        PackagedResources.RegisterTemplate("Templates/Chat/ChatUserPooledElement", GroupChatTemplate.UserRow);
        PackagedResources.RegisterTemplate(GroupChatTemplate.Path, GroupChatTemplate.Build);
        PackagedResources.RegisterTemplate(WidgetChatTemplate.Path, WidgetChatTemplate.Build);

        // A room's popup closes only by its own button or the back key, which both leave the room.
        Views.Register(ChatRoomPopupTemplate.Build, closesOnOutsideTap: false);
        Views.Register(ChatUserListPopupTemplate.Build);
        Legacy.ChatReportTemplates.Register();
        Legacy.PrivateChatTemplates.Register();
        Legacy.LegacyQuickChatTemplates.Register();
        LobbyScreens.RegisterTab(global::Quorrel.Lobby.FooterTabButton.Type.Social, LobbyChatTemplates.BuildSocialScreen);
    }
}

using KorvaneLib.UI.Chat;

namespace KorvaneLib.UI;

/// <summary>An announcement of the game in its own colours and icon; the text bar shows it the same way.</summary>
public class ChatSystemDefaultDecorator : ChatMessageDecorator
{
    public override string GetRootName() => "system_default";

    public override void DecorateInternal(ChatMessagePooledElement element) => DecorateAnnouncement(element, ownColors: true);

    public override void DecorateInternalCompact(ChatMessagePooledElement element) => DecorateAnnouncement(element, ownColors: true);

    protected void DecorateAnnouncement(ChatMessagePooledElement element, bool ownColors)
    {
        if ((element.Data as ChatMessageItemSystem)?.GetAllData() is not { } announcement)
            return;

        message.Text = announcement is WinnerSystemDataMessage winner ? winner.AnyWinnerMessage : announcement.Message;
        if (ownColors)
        {
            spriteBg.Color = announcement.ColorBackground;
            message.Color = announcement.ColorText;
        }

        message.Commit();
        if (!string.IsNullOrEmpty(announcement.TypeDecoration))
            Node.GetChildWidget<ToolkitSprite>("Icon", rootNode)?.SetSprite(announcement.TypeDecoration);
    }
}

/// <summary>An announcement in the template's own colours.</summary>
public sealed class ChatSystemSpecialDecorator : ChatSystemDefaultDecorator
{
    public override string GetRootName() => "system_special";

    public override void DecorateInternal(ChatMessagePooledElement element) => DecorateAnnouncement(element, ownColors: false);

    public override void DecorateInternalCompact(ChatMessagePooledElement element) => DecorateAnnouncement(element, ownColors: false);
}

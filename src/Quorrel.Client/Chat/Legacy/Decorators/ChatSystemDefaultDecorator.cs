using KorvaneLib.UI.Chat;

namespace KorvaneLib.UI;

/// <summary>An announcement of the game in its own colours and icon; the text bar shows it the same way.</summary>
public class ChatSystemDefaultDecorator : ChatMessageDecorator
{
    // The bubble's height in the template, which holds one or two lines, and the room above and below a longer text.
    private const float OneLineHeight = 110;
    private const float TextMargin = 40;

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

        // A longer announcement takes the lines it needs, and its bubble grows around them rather than cut them.
        var needed = spriteBg.DimensionsOf(message.Bounds).Y + TextMargin;
        spriteBg.Dimensions = spriteBg.Dimensions with { Y = Math.Max(OneLineHeight, needed) };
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

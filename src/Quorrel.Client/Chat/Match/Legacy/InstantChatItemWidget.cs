using Quorrel.Data;

namespace KorvaneLib;

/// <summary>A quick text or emoji of the older quick chat; a tap sends it as a chat line of the prefix and its id.</summary>
public class InstantChatItemWidget : Button
{
    public InstantChatItem? chatItem { get; private set; }

    public RemoteSprite? spriteEmoji { get; private set; }

    public ToolkitText? labelMessage { get; private set; }

    /// <summary>An item without a picture or a text keeps the template's.</summary>
    public void UpdateItem(InstantChatItem item)
    {
        chatItem = item;
        if (!string.IsNullOrEmpty(item.GraphicResourcePath))
        {
            spriteEmoji?.SetSprite(item.GraphicResourcePath);
        }

        if (!string.IsNullOrEmpty(item.Text))
        {
            labelMessage?.Text = item.Text;
        }
    }

    public void Send()
    {
        if (chatItem is { } item)
        {
            GameClient.Current?.SendChatMessage(InstantChatServerSettings.INSTANT_CHAT_PREFIX + item.Id);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        spriteEmoji = GetComponent<RemoteSprite>();
        // A sticker's picture is drawn in place of its slab, which it hides, and the button must still take the tap.
        ContainsEvenIfNotVisible = spriteEmoji != null;
        labelMessage = GetChildLabel("LabelMessage");
    }
}

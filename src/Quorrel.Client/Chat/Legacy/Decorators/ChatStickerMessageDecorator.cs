using Quorrel.Chat;

namespace KorvaneLib.UI;

/// <summary>A sticker: the picture in place of the text, in a bubble; its copy in the text bar shows the text as a message does.</summary>
public abstract class ChatStickerMessageDecorator : ChatUserMessageDecorator
{
    public override void DecorateInternal(ChatMessagePooledElement element)
    {
        message.SceneObject.SetActive(false);
        if (element.Data is not ChatMessageItemSticker item)
            return;

        var (_, backgroundColor) = GetColors(item);
        ApplyFontSize(element);
        SetUserName(item, user);
        SetupFlagFromMessageData(item.ChatMessageItemData);
        LoadAvatar(item.ChatMessageItemData.SenderId);
        // The address comes from the sender, so only the game's own sources are loaded, as for the bubbles of a match.
        if (sticker is not null)
        {
            sticker.SceneObject.SetActive(true);
            var remote = sticker.GetComponent<URLRemoteSprite>() ?? sticker.SceneObject.Add<URLRemoteSprite>();
            if (StickerSources.IsAllowed(item.StickerURL))
                remote.LoadFromURL(item.StickerURL);
        }

        PlaceBackground(backgroundColor);
    }
}

public sealed class ChatOwnStickerMessageDecorator : ChatStickerMessageDecorator
{
    public override string GetRootName() => "user_own";

    public override Vector2 GetBackgroundPosition(Bounds bounds) => CornerBeside(bounds, onRight: !Mirrored, 5);
}

public sealed class ChatOtherStickerMessageDecorator : ChatStickerMessageDecorator
{
    public override string GetRootName() => "user_other";

    public override Vector2 GetBackgroundPosition(Bounds bounds) => CornerBeside(bounds, onRight: Mirrored, 5);
}

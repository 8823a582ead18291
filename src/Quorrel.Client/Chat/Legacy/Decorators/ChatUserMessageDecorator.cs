/*
 * Draws a text message in a full layout and a compact one. CacheElements has to run before either,
 * since it finds the nodes they fill. The full layout commits the text, measures it, and derives
 * the heights of the name and avatar from those bounds before it places the bubble. The own and
 * other subclasses supply only the root's name and the bubble's corner.
 */
namespace KorvaneLib.UI;

/// <summary>A player's message: the text in a bubble beside the sender's avatar, with the name and flag over another player's.</summary>
public abstract class ChatUserMessageDecorator : ChatMessageDecorator
{
    // What the view's width leaves to the text beside the avatar, the other player's name and the bubble's ends.
    public const float OwnTextInset = 380;
    public const float OtherTextInset = 360;

    protected ToolkitSprite? sticker;

    /// <summary>
    /// A null sticker still counts as success, since later uses skip it; only the base's failure
    /// gives false.
    /// </summary>
    public override bool CacheElements(ChatMessagePooledElement element)
    {
        if (!base.CacheElements(element))
            return false;

        sticker = Node.GetChildWidget<ToolkitSprite>("Sticker", rootNode);
        return true;
    }

    public override void DecorateInternal(ChatMessagePooledElement element)
    {
        if (element.Data is not ChatMessageItemUser item)
            return;

        var (textColor, backgroundColor) = GetColors(item);
        sticker?.SceneObject.SetActive(false);
        message.SceneObject.SetActive(true);
        (message.Text, message.Color) = (item.Text, textColor);
        ApplyFontSize(element);
        // In a view 1000 wide, an own message wraps at 620 and another player's at 640. It is set
        // before Commit because the bounds and line count read below depend on the wrapping.
        message.WrapWidth = element.ViewDimensions.X - (item.IsSenderSelf ? OwnTextInset : OtherTextInset);
        message.Commit();

        var text = message.Bounds;
        var face = avatarRemote is null ? default : avatarRemote.GetMaxBounds();
        SetUserName(item, user);
        float avatarY;
        if (item.IsSenderSelf)
        {
            // Text shorter than the avatar shares its centre with it; otherwise their tops are
            // level. With the text's top at 100 and an avatar 60 high, the avatar's centre lands
            // at 70.
            avatarY = text.Size.Y < face.Size.Y ? text.Center.Y : text.Max.Y - face.Size.Y / 2;
            // One line keeps to the avatar's side of the bubble; more read from the language's own side.
            var (reading, towardsAvatar) = Mirrored ? (TextAlignment.TopRight, TextAlignment.TopLeft) : (TextAlignment.TopLeft, TextAlignment.TopRight);
            message.Layout.Alignment = message.Layout.LineCount >= 2 ? reading : towardsAvatar;
        }
        else
        {
            // Needs the label committed by SetUserName, as its height counts here. A text top of
            // 100 and a label 20 high give 110, and an avatar 60 high then goes to 95.
            var labelY = user is null ? text.Max.Y : text.Max.Y + user.Bounds.Size.Y / 2;
            user?.Transform.Position = new Vector3(user.Transform.Position.X, labelY, 0);
            avatarY = labelY - face.Size.Y / 4;
        }

        if (avatarRemote?.Transform.Parent is { } holder)
            holder.Position = new Vector3(holder.Position.X, avatarY, 0);

        LoadAvatar(item.ChatMessageItemData.SenderId);
        SetupFlagFromMessageData(item.ChatMessageItemData);
        PlaceBackground(backgroundColor);
    }

    public override void DecorateInternalCompact(ChatMessagePooledElement element)
    {
        if (element.Data is not ChatMessageItemUser item)
            return;

        var (textColor, backgroundColor) = GetColors(item);
        sticker?.SceneObject.SetActive(false);
        LoadAvatar(item.ChatMessageItemData.SenderId);
        message.SceneObject.SetActive(true);
        message.Color = textColor;
        message.Text = item.Text;
        message.MaxChars = int.MaxValue;
        ApplyFontSize(element);
        message.Commit();
        SetUserName(item, user);
        SetupFlagFromMessageData(item.ChatMessageItemData);

        var bounds = rootNode.GetMaxBounds(ignoreBg);
        // Only the width follows the content: extents of 120 give 135, while the height stays as
        // it was.
        spriteBg.Dimensions = spriteBg.Dimensions with { X = bounds.Extents.X + 15 };
        spriteBg.Color = backgroundColor;
    }

    public virtual void SetUserName(ChatMessageItemUser item, ToolkitText? label)
    {
        if (label is null)
            return;

        label.Text = item.ChatMessageItemData.SenderName;
        label.Font = FontFace.Bold;
        label.Commit();
    }
}

public class ChatOwnUserMessageDecorator : ChatUserMessageDecorator
{
    public override string GetRootName() => "user_own";

    /// <summary>
    /// Mirrored swaps the side, in step with the end of the list where own messages stand.
    /// </summary>
    public override Vector2 GetBackgroundPosition(Bounds bounds) => CornerBeside(bounds, onRight: !Mirrored, 5);
}

public class ChatOtherUserMessageDecorator : ChatUserMessageDecorator
{
    public override string GetRootName() => "user_other";

    public override Vector2 GetBackgroundPosition(Bounds bounds) => CornerBeside(bounds, onRight: Mirrored, 5);
}

/// <summary>A quick message, drawn as the player's own text in the reader's language.</summary>
public sealed class ChatOwnInstantMessageDecorator : ChatOwnUserMessageDecorator;

public sealed class ChatOtherInstantMessageDecorator : ChatOtherUserMessageDecorator;

/*
 * Fills the look of a system announcement about a player: colours, name, decoration, prize picture
 * or prize name, and avatar. The inherited Decorate finds the parts and resets their visibility
 * first, then calls one of the two entry points here, which both lead to DecorateCommon. The full
 * form ends by moving the bubble to a corner of the content, and the compact form stops before
 * that. The two sealed classes supply the root's name and the corner, and the one for other
 * players also sets the flag.
 */
using KorvaneLib.UI.Chat;

namespace KorvaneLib.UI;

/// <summary>An announcement about a player, such as a prize won, with the player's avatar and the prize's picture or name.</summary>
public abstract class ChatSystemUserMessageDecorator : ChatMessageDecorator
{
    public override void DecorateInternal(ChatMessagePooledElement element) => DecorateCommon(element, compact: false);

    public override void DecorateInternalCompact(ChatMessagePooledElement element) => DecorateCommon(element, compact: true);

    public virtual void DecorateCommon(ChatMessagePooledElement element, bool compact)
    {
        if (element.Data is not ChatMessageItemSystem item || item.GetAllData() is not { } announcement)
            return;

        var winner = announcement as WinnerSystemDataMessage;
        // Without winner data there is no prize name and no picture, so the message text is set
        // empty; in "system_other" the announcement's words go to PreMessage.
        var (prizeName, useImage) = (winner?.PrizeName ?? "", winner?.UseImagePrize ?? false);
        spriteBg.Color = announcement.ColorBackground;
        message.Color = announcement.ColorText;
        message.OutlineColor = announcement.ColorTextBorder;

        ToolkitSlicedSprite? border = null;
        if (item.TypeName == "system_own")
        {
            border = Node.GetChildWidget<ToolkitSlicedSprite>("BgBorder", rootNode);
        }
        else if (item.TypeName == "system_other")
        {
            if (user is not null)
            {
                (user.Text, user.FontSize, user.Font) = (announcement.UserNick, GetFontSizeByName(), FontFace.Bold);
                user.Commit();
            }

            if (Node.GetChildWidget<ToolkitText>("PreMessage", rootNode) is { } preMessage)
            {
                preMessage.Text = winner?.AnyWinnerMessage ?? announcement.Message;
                preMessage.FontSize = ChatSettings.CurrentTextSizePreset.size;
                preMessage.Commit();
            }
        }

        // SetupHierarchy has just hidden the decorations, so only the one named here shows, and
        // none if no child has that name.
        if (decorationNode is not null && !string.IsNullOrEmpty(announcement.TypeDecoration))
            decorationNode.Transform.Find(announcement.TypeDecoration)?.SceneObject.SetActive(true);

        if (rootNode.Transform.Find("Images") is { } images)
        {
            images.SceneObject.SetActive(useImage);
            if (useImage)
            {
                // The picture is picked by child name, ignoring case: a prize "Coins" shows the
                // child "coins" and hides its siblings.
                foreach (var child in images.Children)
                    child.SceneObject.SetActive(string.Equals(child.Name, prizeName, StringComparison.OrdinalIgnoreCase));
            }
        }

        // Picture and prize name exclude each other. SetupHierarchy turned the text on, so it has
        // to be hidden again here.
        message.SceneObject.SetActive(!useImage);
        if (!useImage)
        {
            message.Text = prizeName;
            message.Commit();
        }

        LoadAvatar(announcement.UserId);
        if (compact)
            return;

        if (!element.SceneObject.ActiveInHierarchy)
            element.SceneObject.SetActive(true);
        // The bubble and its border are left out of the measure; otherwise the target would depend
        // on where the bubble already stands. Only its position follows from this box, not its
        // size.
        var bounds = rootNode.GetMaxBounds(ignoreBgAndBorder);
        if (bounds.Size.X <= 0 && bounds.Size.Y <= 0)
            return;

        var target = GetBackgroundPosition(bounds);
        // The shift must be taken before the bubble moves, or it would be zero. From (10, 0) to
        // (45, 20) it is (35, 20), and the border moves by as much to keep its offset from the
        // bubble.
        var shift = new Vector3(target - spriteBg.Transform.Position.XY(), 0);
        spriteBg.Transform.Position = new Vector3(target, 0);
        border?.Transform.Position += shift;
    }
}

public sealed class ChatSystemOwnUserDecorator : ChatSystemUserMessageDecorator
{
    public override string GetRootName() => "system_own";

    /// <summary>
    /// For content from x 0 to 200 with its top at 50, this gives (205, 50), or (-5, 50) when
    /// mirrored.
    /// </summary>
    public override Vector2 GetBackgroundPosition(Bounds bounds) => CornerBeside(bounds, onRight: !Mirrored, 0);
}

public sealed class ChatSystemOtherUserDecorator : ChatSystemUserMessageDecorator
{
    public override string GetRootName() => "system_other";

    public override void DecorateCommon(ChatMessagePooledElement element, bool compact)
    {
        // The flag comes first because it lays out the name's grid again, which has to be done
        // before the base method measures the content. A missing country hides the flag.
        SetupFlagFromUserCountry((element.Data as ChatMessageItemSystem)?.GetAllData()?.UserCountry);
        base.DecorateCommon(element, compact);
    }

    public override Vector2 GetBackgroundPosition(Bounds bounds) => CornerBeside(bounds, onRight: Mirrored, 0);
}

using KorvaneLib;
using KorvaneLib.UI.Chat;
using Quorrel.Assets;
using Quorrel.LegacyUI;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Chat;

/// <summary>
/// The rolling chat of the older screens: the menu tile at the bottom left and the roll button at the right, between them the small
/// box with the latest line; unrolled, the stack of lines over a field to write in. In a language read from the right the row is
/// mirrored, the tile at the right and the roll button at the left, and the chat lays itself out from the tile's side.
/// </summary>
internal static class WidgetChatTemplate
{
    public const string Path = "Templates/Chat/WidgetChat";

    private const float BottomY = -840;
    private const float TileSize = 150;
    private const float AvatarSize = 60;
    // The strip reaches down past the roll button's foot, which the button turns upwards as the chat unrolls.
    private const float BackgroundDrop = 80;
    // The roll button keeps inside the strip's rounded corner.
    private const float RollX = 458;

    // The end of the row where reading starts, -1 at the left, and +1 at the right in a language read from the right.
    private static float Start => Kit.RightToLeft ? 1 : -1;

    public static SceneObject Build()
    {
        var root = new SceneObject("WidgetChat");
        var tile = LegacyKit.Slab("MetroButton", Tone.Neutral, TileSize, TileSize + Sizes.SlabEdge, order: 2).At(Start * 450, BottomY);
        tile.SceneObject.AddChild(ChatArt.Icon("Icon", "chat", 80, 3).At(0, 6).SceneObject);
        root.AddChild(tile.SceneObject);

        var roll = LegacyKit.Slab("ChatRollButton", Tone.Info, 120, 120 + Sizes.SlabEdge, order: 2);
        roll.SceneObject.AddChild(ChatArt.Icon("Icon", "down", 64, 3).At(0, 6).SceneObject);
        roll.SceneObject.Add(new WidgetChatRollButton());
        root.AddChild(roll.At(-Start * RollX, BottomY).SceneObject);
        root.AddChild("ChatRollButtonPlaceholder").Transform.LocalPosition = new Vector3(-Start * RollX, BottomY, 0);

        // The field goes where a box's face would be, level with the tile's upper third, over this background, which reaches down far
        // enough to cover the screen's own tiles under it.
        var background = ChatArt.Slice("ChatInputBackground", "bubble", 1060, 150 + BackgroundDrop, 1).At(0, BottomY + TileSize * 0.33f - BackgroundDrop / 2);
        background.Color = Palette.Dusk;
        root.AddChild(background.SceneObject);
        // The chat puts the field's left end beside the face, so the well hangs from its left side.
        var field = LegacyKit.TextField("ChatInputField", "Chat.Legacy.Placeholder", width: 760).At(-60, BottomY + 170);
        field.GetComponent<ToolkitSlicedSprite>()!.Anchor = AnchorPoint.MiddleLeft;
        field.GetComponent<BoxCollider2D>()!.Offset = new Vector2(380, 0);
        field.Transform.Find("Label")!.LocalPosition += new Vector3(380, 0, 0);
        root.AddChild(field.SceneObject);

        // The report button belongs to the full chat's strip, where the chat puts it at the field's end: it shows only while the lines
        // it would report do.
        var report = LegacyKit.Slab("ReportButton", Tone.Danger, 96, 96 + Sizes.SlabEdge, order: 2);
        report.SceneObject.AddChild(ChatArt.Icon("Icon", "flag", 52, 3).At(0, 6).SceneObject);
        report.SceneObject.Add(new LegacyButton());
        background.SceneObject.AddChild(report.At(-Start * 330, 0).SceneObject);

        var zone = new SceneObject("ChatScrollZone");
        zone.Transform.LocalPosition = new Vector3(0, BottomY + 260, 0);
        zone.Add(new BoxCollider2D { Size = new Vector2(1080, 1400), Offset = new Vector2(0, 700) });
        zone.Add(new ScrollZone());
        root.AddChild(zone);

        root.AddChild(Box().At(0, BottomY).SceneObject);
        // The full chat lays its lines on the night, deeper than a dialog's dim, as the room chat's panel does: the lobby's labels
        // would otherwise read between the bubbles.
        root.Add(new WidgetChat { boxTemplate = new Template("ChatBox", () => OnLayer(Box().SceneObject)), DimColor = Palette.Night.WithAlpha(0.94f) });
        ChatArt.OnLayer(root);
        return root;
    }

    private static SceneObject OnLayer(SceneObject box)
    {
        ChatArt.OnLayer(box);
        return box;
    }

    // A speech bubble that grows away from the face beside it; the chat mirrors it for other players' lines.
    private static Component Box()
    {
        var box = new SceneObject("ChatBoxTemplate");
        var bubble = ChatArt.Slice("ChatMessageBackground", "bubble", 600, 80, 1, AnchorPoint.MiddleLeft);
        box.AddChild(bubble.SceneObject);
        // The kit's round avatar, whose ring is the border that the chat sorts above the face.
        var (avatar, border) = LegacyKit.RoundFaceParts("ChatMessageAvatar", "ChatAvatarBorderSprite", AvatarSize, order: 2);
        border.SortingOrder = 3;
        avatar.SceneObject.Add(new URLRemoteSprite { Round = true });
        avatar.SceneObject.AddChild(border.SceneObject);
        box.AddChild(avatar.SceneObject);
        var name = LegacyKit.Text("ChatUsernameLabel", TextStyle.Label, Tone.Neutral.Edge, order: 3).At(0, 36);
        var text = LegacyKit.Text("ChatMessageLabel", TextStyle.Body, Palette.Ink, order: 3).At(0, -4);
        var server = LegacyKit.Text("ChatServerMessageLabel", TextStyle.Body, Palette.Ink, order: 3).At(0, 16);
        foreach (var label in new[] { name, text, server })
            box.AddChild(label.SceneObject);
        var picture = ChatArt.Icon("ChatURLRemoteSprite", "white", 2, 3);
        picture.SceneObject.Add(new URLRemoteSprite());
        box.AddChild(picture.SceneObject);
        return box.Add(new WidgetChatMessage());
    }
}

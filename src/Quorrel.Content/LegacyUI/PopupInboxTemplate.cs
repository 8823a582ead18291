using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// The older inbox: a tall sheet with the messages in a list, what it says when there is none, the button that collects them all,
/// and the counter badge that the options menu puts on its inbox tile.
/// </summary>
internal static class PopupInboxTemplate
{
    public const string RowPath = "Templates/Widgets/Inbox/" + nameof(InboxMessageRow);
    public const float Height = 1400;
    public const float RowWidth = 780;
    public const float RowHeight = 266;
    private const float ListHeight = 4 * RowHeight + 3 * 24;
    private const float ListCentre = 60;
    private const float EmptyTop = Height / 2 - 380;

    /// <summary>The row's pictures, named as the messages name them.</summary>
    public static SpriteCollection Sprites => field ??= new SpriteCollection("Inbox",
        LegacyKit.Named("gift", Icons.Gift), LegacyKit.Named("push_default", Icons.Mail), LegacyKit.Named("friend", Icons.AddFriend));

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupInbox>(Build);
        PackagedResources.RegisterTemplate(RowPath, BuildRow);
    }

    public static SceneObject Build()
    {
        var list = new SceneObject("InboxList");
        list.Transform.LocalPosition = new Vector3(0, ListCentre, 0);
        var view = list.AddChild("View");
        view.Add(new ToolkitSlicedSprite(LegacyKit.Sprites, "dim") { Dimensions = new Vector2(RowWidth, ListHeight), Color = Color.Clear, SortingOrder = 1 });
        var content = list.AddChild("Content");
        content.Transform.LocalPosition = new Vector3(0, ListHeight / 2 - RowHeight / 2, 0);
        list.Add(new BoxCollider2D { Size = new Vector2(RowWidth, ListHeight) });
        list.Add(new InboxMessageList
        {
            ViewRect = view.Add<AnchorTransform>(), ContentRect = content.Add<AnchorTransform>(), Padding = new Vector2(0, 24),
            PropagateTouch = true,
        });

        // With no message the picture and its words stand under the banner, and the sheet closes up under them.
        var empty = new SceneObject("EmptyInbox");
        empty.Transform.LocalPosition = new Vector3(0, EmptyTop, 0);
        empty.AddChild(new SceneObject("IconEmpty").Add(new ToolkitSlicedSprite(Sprites, "push_default")
        {
            Dimensions = new Vector2(220), SortingOrder = 3, Color = Palette.Sand,
        }).At(0, 110).SceneObject);
        var emptyText = LegacyKit.Label("LabelEmpty", "PopupInbox.Empty", TextStyle.Body with { Size = 44 }, Palette.Muted).At(0, -70);
        emptyText.WrapWidth = RowWidth - 60;
        empty.AddChild(emptyText.SceneObject);

        var collectAll = LegacyKit.Button("ButtonCollectAll", "PopupInbox.CollectAll", Tone.Go, 520).At(0, -Height / 2 + 130);
        var sheet = LegacyKit.Sheet("PopupInbox.Title", Height, list.Transform, empty.Transform, collectAll,
            LegacyKit.CloseButton(410, Height / 2 - 60)).ClosingUp(least: 600);
        return SystemPopupTemplates.Root<PopupInbox>(sheet);
    }

    /// <summary>One message: its picture, its title and text beside it, and its button at the end.</summary>
    public static SceneObject BuildRow()
    {
        var row = LegacyKit.Slab(nameof(InboxMessageRow), Tone.Cream, RowWidth, RowHeight, order: 2);
        row.Color = Palette.Sand;
        var root = row.SceneObject;
        var start = Kit.RightToLeft ? 1 : -1;
        // The pictures stand on a disc of their own, so that a white one reads on the row as well as a coloured one.
        var disc = LegacyKit.Slab("IconBack", Tone.Info, 144, 150, order: 3).At(start * (RowWidth / 2 - 96), 0);
        var icon = new SceneObject("Icon").Add(new ToolkitSlicedSprite(Sprites, "push_default") { Dimensions = new Vector2(100), SortingOrder = 4 })
            .At(start * (RowWidth / 2 - 96), 8);
        icon.SceneObject.Add(new RemoteSprite());
        var textX = start * (RowWidth / 2 - 196);
        var title = LegacyKit.Text("LabelTitle", TextStyle.Label, Palette.Ink, order: 4).At(textX, 96);
        LegacyKit.FitTo(title, 330, TextStyle.Caption.Size - 4);
        var body = LegacyKit.Text("LabelMessage", TextStyle.Note, Palette.Muted, order: 4, wrap: 330).At(textX, 64);
        title.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;

        // The text hangs from under the title, so that a long one grows down the row instead of over the title; both stand high
        // enough that four lines of it, as Spanish and German take, still end a margin above the row's edge.
        body.Anchor = Kit.RightToLeft ? AnchorPoint.UpperRight : AnchorPoint.UpperLeft;
        body.Layout.Alignment = Kit.RightToLeft ? TextAlignment.TopRight : TextAlignment.TopLeft;

        var button = LegacyKit.Button("ButtonCollect", null, Tone.Go, 220, 112).At(-start * (RowWidth / 2 - 134), 0);
        var label = button.Transform.Find("Label")!;
        label.SceneObject.Name = "LabelButtonCollect";
        // Every row's button speaks at one size, which the longest of their words fits at, so that a column of them reads as one.
        label.GetComponent<ToolkitText>()!.FontSize = TextStyle.Label.Size;
        foreach (var part in new Component[] { disc, icon, title, body, button })
            root.AddChild(part.SceneObject);
        root.Add(new InboxMessageRow { PropagateTouch = true });
        return SystemPopupTemplates.OnPopupLayer(root);
    }

    /// <summary>The counter of the inbox: a red badge with the number of messages.</summary>
    public static SceneObject BuildBadge()
    {
        var badge = LegacyKit.Slab(nameof(InboxNotification), Tone.Danger, 64, 70, order: 8);
        badge.SceneObject.AddChild(LegacyKit.Text("LabelCount", TextStyle.Caption, Color.White, Tone.Danger.Edge, order: 9).At(0, 6).SceneObject);
        badge.SceneObject.Add(new InboxNotification());
        return SystemPopupTemplates.OnPopupLayer(badge.SceneObject);
    }
}

using Quorrel.Assets;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using static Quorrel.Friends.FriendsNotificationSection;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Friends.Legacy;

/// <summary>The requests tab: a section for each kind under its header, and the row of one player with its round buttons.</summary>
internal static class RequestRowTemplate
{
    // Tall enough for the name over a date of two lines ("Arrived on" over the day in Arabic) clear of the row's edge.
    public const float Height = 150;
    private const int Order = WidgetFriendListTemplate.Order + 3;
    // The header keeps clear of the arrow and the badge at its side.
    private const float HeaderWidth = 2 * (WidgetFriendListTemplate.RowWidth / 2 - 60 - 56 - 20 - Sizes.Tight);

    // The name and the date start after the picture and take what the three round buttons at the row's end leave.
    private const float TextStart = 124;
    private const float ButtonWidth = 84;
    private const float ButtonGap = 6;
    private const float ButtonsWidth = 3 * ButtonWidth + 2 * ButtonGap;
    // The buttons keep a small margin from the row's end and a wider one from the words, so that the date never runs into them.
    private const float ButtonsEnd = 12;
    private const float ButtonsRoom = ButtonsWidth + ButtonsEnd + 20;

    public static SceneObject Section(string name, FriendsNotificationType type)
    {
        var root = new SceneObject(name);
        var header = root.AddChild("Header");
        // The header is centred and the arrow stands at a fixed place to its side, so a longer header shrinks before reaching it.
        var label = LegacyKit.FitTo(LegacyKit.Text("LabelHeader", TextStyle.Label, Palette.Soft, order: Order + 1), HeaderWidth, TextStyle.Label.Size - 8);
        header.AddChild(label.SceneObject);
        var side = new SceneObject("HeaderSide");
        side.Transform.LocalPosition = new Vector3(WidgetFriendListTemplate.X(WidgetFriendListTemplate.RowWidth / 2 - 60), 0, 0);
        side.AddChild(FriendsArt.Icon("ArrowSprite", "down", 40, Order + 1).At(WidgetFriendListTemplate.X(-56), 0).SceneObject);
        side.AddChild(WidgetFriendListTemplate.Badge("NotificationIcon", Order + 2));
        side.AddChild(FriendsArt.Icon("LeftSprite", "ban", 40, Order + 1).At(WidgetFriendListTemplate.X(-WidgetFriendListTemplate.RowWidth + 120), 0).SceneObject);
        side.AddChild(FriendsArt.Icon("RightSprite", "ban", 40, Order + 1).SceneObject);
        header.Add(new GridLayout { MaxCols = 1 });
        root.AddChild(side);
        var content = root.AddChild("Content");
        content.Transform.LocalPosition = new Vector3(0, -Height / 2 - 50, 0);
        content.Add(new GridLayout { MaxCols = 1, RowSpacing = 12 });
        var background = LegacyKit.Slab("ContentBackground", Tone.Cream, WidgetFriendListTemplate.RowWidth + 20, Height, order: Order - 1);
        root.AddChild(background.SceneObject);
        // The panel lies on the night, so its headers take the night's soft text colour instead of the greys meant for a light panel.
        root.Add(new FriendsNotificationSection
        {
            NotificationType = type, PropagateTouch = true, PropagateTouchPassThrough = true, HeaderColor = Palette.Soft, BlockedHeaderColor = Palette.Soft,
        });
        return root;
    }

    public static SceneObject Build()
    {
        var width = WidgetFriendListTemplate.RowWidth - 20;
        var row = LegacyKit.Slab(nameof(FriendsNotificationElement), Tone.Cream, width, Height, order: Order);
        var root = row.SceneObject;
        var avatar = LegacyKit.Avatar("Avatar", 96, order: Order + 1, touchable: true).At(WidgetFriendListTemplate.X(-width / 2 + 70), 4);
        var name = LegacyKit.Text("LabelRealName", TextStyle.Label, Palette.Ink, order: Order + 1).At(WidgetFriendListTemplate.X(-width / 2 + TextStart), 46);
        name.Anchor = WidgetFriendListTemplate.Start;

        // The date hangs from just under the name, so that a second line grows down into the row rather than onto its edge.
        var date = LegacyKit.Text("LabelDate", TextStyle.Caption, Palette.Muted, order: Order + 1).At(WidgetFriendListTemplate.X(-width / 2 + TextStart), 14);
        date.Anchor = Kit.RightToLeft ? AnchorPoint.UpperRight : AnchorPoint.UpperLeft;
        LegacyKit.FitTo(name, width - TextStart - ButtonsRoom, 20);

        // The date takes the room up to the three buttons and breaks under its words at a size that reads, rather than shrinking
        // small to keep one line.
        LegacyKit.FitTo(date, width - TextStart - ButtonsRoom, TextStyle.Caption.Size - 2);

        var buttons = new SceneObject("GridButtons");
        buttons.Transform.LocalPosition = new Vector3(WidgetFriendListTemplate.X(width / 2 - ButtonsEnd - ButtonsWidth / 2), 4, 0);
        buttons.AddChild(Round("ButtonAccept", "tick", Tone.Go));
        buttons.AddChild(Round("ButtonReject", "close", Tone.Danger));
        buttons.AddChild(Round("ButtonBlock", "ban", Tone.Neutral));
        // Accept stands nearest the name, in either direction.
        buttons.Add(new GridLayout { MaxCols = 3, ColSpacing = ButtonGap, RightToLeft = Kit.RightToLeft });
        foreach (var part in new Component[] { avatar, name, date })
            root.AddChild(part.SceneObject);
        root.AddChild(buttons);
        root.Add(new FriendsNotificationElement { PropagateTouch = true });
        WidgetFriendListTemplate.OnLayer(root);
        return root;
    }

    private static SceneObject Round(string name, string icon, Tone tone)
    {
        var slab = LegacyKit.Slab(name, tone, ButtonWidth, 100, order: Order + 2);
        slab.SceneObject.AddChild(FriendsArt.Icon("Icon", icon, 52, Order + 3).At(0, 6).SceneObject);
        slab.SceneObject.Add(new LegacyButton());
        return slab.SceneObject;
    }
}

using Quorrel.Account;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using CheckBox = KorvaneLib.CheckBox;

namespace Quorrel.Content.Friends.Legacy;

/// <summary>
/// The invitation popup: a cream sheet whose heading sits over the loading or failure message and moves up over two columns of five
/// friends once they come, the page arrows and the box that ticks them all beside it, and the invite button under them.
/// </summary>
internal static class PopupInviteFriendsTemplate
{
    public const float Height = 1400;
    public const float RowWidth = 400;
    public const float RowHeight = 124;
    private const string Layer = "Game popups";

    // How far the heading and its message, and the foot under them, come up while no friend is listed.
    private const float MessageRise = 276;
    private const float FootRise = 456;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupInviteFriends>(Build);
        PackagedResources.RegisterTemplate(PopupInviteFriends.TemplatePath, BuildRow);
    }

    public static SceneObject Build()
    {
        var title = LegacyKit.Label("LabelTitle", "PopupInviteFriends.Heading", TextStyle.Heading, Palette.Ink).At(0, 221);
        LegacyKit.FitTo(title, Sizes.DialogWidth - 80, TextStyle.Label.Size);
        var titlePlace = New("VirtualTitlePosition").At(0, 560);

        // The heading's two places are kept in a holder of their own, which comes up with the message while no friend is listed.
        var heading = New("Heading");
        heading.SceneObject.AddChild(title.SceneObject);
        heading.SceneObject.AddChild(titlePlace.SceneObject);

        var waiting = New("PanelFacebook");
        // With nobody to list, the panel's picture stands over its line, as the game's other empty states have it.
        var picture = LegacyKit.Icon("Picture", "add-friend", 140, order: 3).At(0, 70);
        picture.Color = Palette.Soft;
        waiting.SceneObject.AddChild(picture.SceneObject);
        waiting.SceneObject.AddChild(LegacyKit.Text("LabelFacebook", TextStyle.Body, Palette.Muted, wrap: Sizes.DialogWidth - 120).At(0, -70).SceneObject);

        var friends = New("PanelFriends");
        var grid = New("VirtualListFriends").At(0, 170);
        grid.SceneObject.Add(new GridLayout { MaxCols = 2, ColSpacing = 24, RowSpacing = 10 });
        var left = LegacyKit.Button("ButtonLeft", null, Tone.Info, 120, 110).At(-330, -250);
        // The arrows trade their sides in a language written from the right, so each still points the way its page lies.
        left.SceneObject.AddChild(LegacyKit.Icon("Arrow", Kit.RightToLeft ? "next" : "back", 56, order: 5).SceneObject);
        var right = LegacyKit.Button("ButtonRight", null, Tone.Info, 120, 110).At(330, -250);
        right.SceneObject.AddChild(LegacyKit.Icon("Arrow", Kit.RightToLeft ? "back" : "next", 56, order: 5).SceneObject);
        var all = LegacyKit.Icon("CheckBoxSelectAll", LegacyKit.TickBox, Sizes.Tap, order: 3).At(-170, -250);
        all.SceneObject.Add(new CheckBox());
        var allLabel = LegacyKit.Label("LabelSelectAll", "PopupInviteFriends.SelectAll", TextStyle.Label, Palette.Ink).At(40, -250);
        LegacyKit.FitTo(allLabel, 300, TextStyle.Caption.Size);
        foreach (var part in new Component[] { grid, left, right, all, allLabel })
            friends.SceneObject.AddChild(part.SceneObject);

        var box = New("FriendsBox").At(0, -590);
        // The line keeps to the room between the picture and the number, so that a longer language's ("Freunde, die schon spielen:")
        // shrinks rather than runs under them.
        box.SceneObject.AddChild(LegacyKit.Icon("SpriteFriends", "social", 56, order: 3).At(-300, 0).SceneObject);
        var line = LegacyKit.Label("LabelFriendsInGame", "PopupInviteFriends.FriendsInGame", TextStyle.Label, Palette.Muted).At(-10, 0);
        box.SceneObject.AddChild(LegacyKit.FitTo(line, 500, TextStyle.Caption.Size - 6).SceneObject);
        box.SceneObject.AddChild(LegacyKit.Text("FriendsNum", TextStyle.Heading, Palette.Ink).At(300, 0).SceneObject);

        var close = LegacyKit.CloseButton().At(Sizes.DialogWidth / 2 - 40, Height / 2 - 20);
        var invite = LegacyKit.Button("ButtonInvite", "PopupInviteFriends.Invite", Tone.Go, 460).At(0, -440);
        var sheet = LegacyKit.Sheet("PopupInviteFriends.Title", Height,
            heading, waiting, friends, box, invite, close);

        // The sheet is built for two columns of five friends; while they are not there, the heading and the message take the list's
        // place under the banner, the button and the count come up under them, and the sheet closes up.
        sheet.Add(new RisesWhileHidden(friends.SceneObject, MessageRise, heading, waiting));
        sheet.Add(new RisesWhileHidden(friends.SceneObject, FootRise, invite.Transform, box.Transform));
        sheet.ClosingUp(Height - 2 * FootRise);
        // The banner's own title is not the heading that the popup moves.
        sheet.Transform.Find("LabelTitle")!.SceneObject.Name = "LabelBanner";
        // All of it reads from the right in Arabic, the close box at the left corner with the rest.
        return LegacyKit.Mirrored(SystemPopupTemplates.Root<PopupInviteFriends>(sheet));
    }

    public static SceneObject BuildRow()
    {
        var row = LegacyKit.Slab(nameof(InviteFriendsFriendWidget), Tone.Cream, RowWidth, RowHeight, order: 2).SceneObject;
        var avatar = New("Avatar").At(-RowWidth / 2 + 70, 0);
        avatar.SceneObject.Add(new Avatar { AvatarSize = 86, Round = true, Touchable = false });
        avatar.SceneObject.AddChild(LegacyLobbyArt.Icon(Avatar.DefaultSpriteName, "person", 86, 4).SceneObject);
        var name = LegacyKit.Text("LabelName", TextStyle.Label, Palette.Ink, order: 4).At(-RowWidth / 2 + 140, 0);
        name.Anchor = AnchorPoint.MiddleLeft;
        LegacyKit.FitTo(name, RowWidth - 250, TextStyle.Caption.Size - 8);
        var check = LegacyKit.Icon("CheckBoxInvite", LegacyKit.TickBox, 80, order: 4).At(RowWidth / 2 - 56, 0);
        check.SceneObject.Add(new CheckBox());
        foreach (var part in new Component[] { avatar, name, check })
            row.AddChild(part.SceneObject);
        row.Add<InviteFriendsFriendWidget>();
        foreach (var renderer in row.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
        return LegacyKit.Mirrored(row);
    }

    private static Transform New(string name) => new SceneObject(name).Transform;
}

using Quorrel.Friends;
using Quorrel.LegacyUI;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Friends.Legacy;

/// <summary>The menu beside a picked row: the friend's four actions, the question before a removal, or the details of a match.</summary>
internal static class WidgetFriendMenuTemplate
{
    // The column beside the panel, but for a margin on each side.
    public const float Width = 1080 - WidgetFriendListTemplate.Width - 2 * Margin;
    public const float Height = 600;

    /// <summary>What the menu leaves on each side, between the panel and it and between it and the screen's edge.</summary>
    public const float Margin = 24;
    private const float ButtonWidth = Width - 2 * Sizes.Tight;
    private const int Order = WidgetFriendListTemplate.Order + 40;

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(WidgetFriendMenu));
        var box = LegacyKit.Slab("BoxContainer", Tone.Cream, Width, Height, order: Order);
        box.SceneObject.AddChild(FriendLayout());
        box.SceneObject.AddChild(ConfirmLayout());
        box.SceneObject.AddChild(MatchLayout());
        root.AddChild(box.SceneObject);
        root.Add<WidgetFriendMenu>();
        WidgetFriendListTemplate.OnLayer(root);
        return root;
    }

    private static SceneObject FriendLayout()
    {
        var layout = new SceneObject("LayoutFriend");
        var favourite = Button("FavouriteButton", "LabelFavourite", Tone.Reward, 195);
        favourite.SceneObject.GetComponent<ToolkitSlicedSprite>()!.SetSprite(FriendsArt.Sprites, WidgetFriendMenu.FavouriteOnSprite);
        favourite.SceneObject.AddChild(FriendsArt.Icon("Icon", "star", 44, Order + 6).At(WidgetFriendListTemplate.X(-ButtonWidth / 2 + 30), 8).SceneObject);

        // The label stands aside for the star, so that a word that fills the label's width does not run under it.
        var label = favourite.Transform.Find("LabelFavourite")!;
        label.LocalPosition = label.LocalPosition with { X = WidgetFriendListTemplate.X(14) };
        layout.AddChild(favourite.SceneObject);
        layout.AddChild(Button("ProfileButton", "Label", Tone.Info, 65, "LegacyFriends.Profile").SceneObject);
        layout.AddChild(Button("JoinButton", "Label", Tone.Go, -65).SceneObject);
        layout.AddChild(Button("DeleteButton", "Label", Tone.Danger, -195, "LegacyFriends.Remove").SceneObject);
        return LegacyKit.SameLabelSize(layout);
    }

    private static SceneObject ConfirmLayout()
    {
        var layout = new SceneObject("LayoutConfirmMessage");

        // The question is a small dialog of its own: a banner that names it across the card's top, the question under it.
        var banner = LegacyKit.Slab("Banner", Tone.Neutral, Width - 24, 96, order: Order + 2).At(0, Height / 2 - 60);
        var title = LegacyKit.Label("LabelTitle", "Friend.ConfirmDeleteTitle", TextStyle.Heading, Color.White, Tone.Neutral.Edge, order: Order + 3)
            .At(0, Height / 2 - 56);
        LegacyKit.FitTo(title, Width - 24 - 2 * Sizes.Tight, TextStyle.Caption.Size);
        layout.AddChild(banner.SceneObject);
        layout.AddChild(title.SceneObject);
        // The question keeps to the room between the banner and the buttons: a long one, as German's four lines, shrinks rather than
        // run onto the first button.
        var message = LegacyKit.Text("LabelConfirmMessage", TextStyle.Body, Palette.Ink, order: Order + 2, wrap: Width - 2 * Margin).At(0, 88);
        message.MaxHeight = 180;
        layout.AddChild(message.SceneObject);
        layout.AddChild(Button("AcceptButton", "Label", Tone.Danger, -80, "LegacyFriends.Remove").SceneObject);
        layout.AddChild(Button("CancelButton", "Label", Tone.Neutral, -205, "System.Buttons.Cancel").SceneObject);
        LegacyKit.SameLabelSize(layout);
        layout.SetActive(false);
        return layout;
    }

    private static SceneObject MatchLayout()
    {
        var layout = new SceneObject("LayoutMatch");
        var game = FriendsArt.Icon("SpriteGame", "die", 96, Order + 2).At(0, 220);
        game.SceneObject.Add(new GameRemoteSprite { Type = GameRemoteSprite.SpriteType.LargeIcon });
        layout.AddChild(game.SceneObject);
        var title = LegacyKit.Label("LabelConfigTitle", "LegacyFriends.MatchTitle", TextStyle.Heading, Palette.Ink, order: Order + 2).At(0, 130);
        LegacyKit.FitTo(title, Width - 40, TextStyle.Caption.Size);
        layout.AddChild(title.SceneObject);
        var details = new SceneObject("GridDetails");
        details.Transform.LocalPosition = new Vector3(0, -60, 0);
        foreach (var name in new[] { "LabelNumPlayers", "LabelBetAmount", "LabelGameId", "LabelRounds" })
            details.AddChild(Line(LegacyKit.Text(name, TextStyle.Label, Palette.Ink, order: Order + 2)));
        details.AddChild(Line(LegacyKit.Label("LabelPairs", "LegacyFriends.Pairs", TextStyle.Label, Tone.Info.Edge, order: Order + 2)));
        details.AddChild(Line(LegacyKit.Label("LabelTurbo", "LegacyFriends.Fast", TextStyle.Label, Tone.Reward.Edge, order: Order + 2)));
        details.Add(new GridLayout { MaxCols = 1, RowSpacing = 16 });
        layout.AddChild(details);
        layout.SetActive(false);
        return layout;
    }

    private static SceneObject Line(ToolkitText text)
    {
        LegacyKit.FitTo(text, Width - 40, TextStyle.Caption.Size - 6);
        return text.SceneObject;
    }

    private static LegacyButton Button(string name, string labelName, Tone tone, float y, string? key = null)
    {
        var button = LegacyKit.Button(name, key, tone, ButtonWidth, 96).At(0, y);
        var label = button.Transform.Find("Label")!;
        label.SceneObject.Name = labelName;
        label.GetComponent<ToolkitText>()!.FontSize = TextStyle.Heading.Size;
        // Only the favourite's label shares its button with the star; the others take the button's width but for its rounded ends,
        // so that a long word, as Arabic's for the profile, does not shrink the whole menu's labels.
        var room = labelName == "LabelFavourite" ? ButtonWidth - 90 : ButtonWidth - 40;
        LegacyKit.FitTo(label.GetComponent<ToolkitText>()!, room, TextStyle.Caption.Size - 6);

        // The kit's button draws at the bottom of the order; in the menu it goes over the box.
        button.SceneObject.IncSortingOrderRecursively(Order);
        return button;
    }
}

/*
 * Builds a match's row as one scene tree: a title bar with icon, title and price across the top,
 * and a grid of player faces below. Faces are made for the full number of slots, and the laurels
 * and versus marks start hidden, so a row shows no winner or sides until they are switched on. The
 * button and MatchListElementWidget are added to the root once the parts are there, and OnLayer
 * comes last.
 */
using Quorrel.Assets;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Friends.Legacy;

/// <summary>A match of the log: the title bar with the game's icon and the coins won, and the players' faces with laurels for winners.</summary>
internal static class MatchRowTemplate
{
    public const float Height = 230;
    private const int Order = WidgetFriendListTemplate.Order + 2;

    public static SceneObject Build()
    {
        var width = WidgetFriendListTemplate.RowWidth;
        var row = LegacyKit.Slab(nameof(MatchListElementWidget), Tone.Cream, width, Height, order: Order);
        var root = row.SceneObject;
        // Centred on 63 and 76 tall, the bar spans 25 to 101, 14 under the row's top edge at 115.
        // The frames below reach up to 18, which leaves 7 between them.
        var bar = LegacyKit.Slab("TitleBar", Tone.Cream, width - 24, 76, order: Order + 1).At(0, Height / 2 - 52);
        var icon = FriendsArt.Icon("SpriteGameIcon", "die", 52, Order + 2).At(WidgetFriendListTemplate.X(-width / 2 + 56), Height / 2 - 52);
        icon.SceneObject.Add(new GameRemoteSprite { Type = GameRemoteSprite.SpriteType.SmallIcon });
        // The icon, 52 wide around 56 from the row's edge, ends at 82, so the title starts 14
        // after it.
        var title = LegacyKit.Text("LabelTitle", TextStyle.Label, Palette.Ink, order: Order + 2).At(WidgetFriendListTemplate.X(-width / 2 + 96), Height / 2 - 48);
        title.Anchor = WidgetFriendListTemplate.Start;
        LegacyKit.FitTo(title, 280, TextStyle.Caption.Size - 6);

        var price = new SceneObject("GridPrice");
        price.Transform.LocalPosition = new Vector3(WidgetFriendListTemplate.X(width / 2 - 110), Height / 2 - 52, 0);
        price.AddChild(FriendsArt.Icon("SpriteCoin", "coin", 44, Order + 2).At(WidgetFriendListTemplate.X(-60), 0).SceneObject);
        var amount = LegacyKit.Text("LabelPriceAmount", TextStyle.Label, Palette.Ink, order: Order + 2).At(WidgetFriendListTemplate.X(-30), 4);
        amount.Anchor = WidgetFriendListTemplate.Start;
        price.AddChild(amount.SceneObject);

        var players = new SceneObject("GridLayout");
        players.Transform.LocalPosition = new Vector3(0, -34, 0);
        for (var i = 0; i < MatchListElementWidget.Slots; i++)
            players.AddChild(Player(i));
        // The children stay in slot order here; the grid's own RightToLeft setting is given the
        // reading direction instead of a reversed list.
        players.Add(new GridLayout { MaxCols = MatchListElementWidget.Slots, ColSpacing = 8, RightToLeft = Kit.RightToLeft });

        foreach (var part in new Component[] { bar, icon, title })
            root.AddChild(part.SceneObject);
        // Both marks are made on the same spot, so they must be moved apart before they are shown
        // together.
        root.AddChild(Versus("SpriteVersus0"));
        root.AddChild(Versus("SpriteVersus1"));
        root.AddChild(price);
        root.AddChild(players);
        root.Add(new LegacyButton { ScaleOnTouch = false });
        root.Add<MatchListElementWidget>();
        WidgetFriendListTemplate.OnLayer(root);
        return root;
    }

    // A small red mark that the row puts in the gap between two sides.
    private static SceneObject Versus(string name)
    {
        var mark = LegacyKit.Slab(name, Tone.Danger, 64, 56, order: Order + 6).At(0, -34);
        var text = LegacyKit.Label("Label", "LegacyFriends.Versus", TextStyle.Caption with { Size = 24 }, Color.White, Tone.Danger.Edge, order: Order + 7).At(0, 4);
        mark.SceneObject.AddChild(text.SceneObject);
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    // The face takes the avatar when it arrives; the frame behind it takes the row's colours.
    private static SceneObject Player(int index)
    {
        var face = LegacyKit.Avatar($"Avatar{index}", 92, order: Order + 3, touchable: true);
        // Larger than the 92 face and one order below it, so its colour shows as a border; set 4
        // lower, it shows more at the bottom.
        var frame = LegacyKit.Slab("Frame", Tone.Cream, 108, 112, order: Order + 2).At(0, -4);
        face.SceneObject.AddChild(frame.SceneObject);
        // Sits on the face's upper corner, two orders above the face, so it is not covered.
        var laurel = FriendsArt.Icon("SpriteLaurel", "crown", 48, Order + 5).At(WidgetFriendListTemplate.X(40), 44);
        laurel.SceneObject.SetActive(false);
        face.SceneObject.AddChild(laurel.SceneObject);
        return face.SceneObject;
    }
}

/*
 * Builds a friend's row as one scene tree: a cream slab, parts placed on it by hand, and a small
 * grid for the line of the game being played. The parts for playing and for being offline are all
 * made here, whatever the friend's state, and the button and FriendListElementWidget go on the
 * root after them. OnLayer comes last, when the whole tree is in place.
 */
using Quorrel.Assets;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Friends.Legacy;

/// <summary>A friend's row: the face, the name over the nickname or "offline", the game he plays while online, and a star for a favourite.</summary>
internal static class FriendRowTemplate
{
    public const float Height = 150;
    private const int Order = WidgetFriendListTemplate.Order + 2;

    public static SceneObject Build()
    {
        var row = LegacyKit.Slab(nameof(FriendListElementWidget), Tone.Cream, WidgetFriendListTemplate.RowWidth, Height, order: Order);
        var root = row.SceneObject;
        var avatar = LegacyKit.Avatar("Avatar", 108, order: Order + 1).At(WidgetFriendListTemplate.X(-210), 6);
        var name = LegacyKit.Text("LabelRealName", TextStyle.Heading, Palette.Ink, order: Order + 2).At(WidgetFriendListTemplate.X(-130), 40);
        var nickname = LegacyKit.Text("LabelNickname", TextStyle.Caption, Palette.Muted, order: Order + 2).At(WidgetFriendListTemplate.X(-130), -4);
        var offline = LegacyKit.Label("LabelOffline", "Friends.Offline", TextStyle.Caption, Palette.Muted, order: Order + 2).At(WidgetFriendListTemplate.X(-130), -20);
        foreach (var text in new[] { name, nickname, offline })
        {
            text.Anchor = WidgetFriendListTemplate.Start;
            // Starting at -130, 300 of width ends at 170, which stays 28 clear of the star, whose
            // 64 wide picture around 230 begins at 198.
            LegacyKit.FitTo(text, 300, TextStyle.Caption.Size - 6);
        }

        var playing = new SceneObject("GridPlaying");
        playing.Transform.LocalPosition = new Vector3(WidgetFriendListTemplate.X(-130), -46, 0);
        var dot = LegacyKit.Slab("SpriteOnline", Tone.Go, 24, 26, order: Order + 2);
        var game = FriendsArt.Icon("SpriteGame", "die", 40, Order + 2);
        game.SceneObject.Add(new GameRemoteSprite { Type = GameRemoteSprite.SpriteType.SmallIcon });
        var gameName = LegacyKit.Text("LabelGameName", TextStyle.Caption, Tone.Go.Edge, order: Order + 2);
        gameName.Anchor = WidgetFriendListTemplate.Start;
        Component[] parts = [dot, game, gameName];
        // The order and the grid's anchor flip together: read from the right, the dot is added
        // last and so takes the rightmost column, nearest the face.
        foreach (var part in Kit.RightToLeft ? parts.Reverse() : parts)
            playing.AddChild(part.SceneObject);
        playing.Add(new GridLayout
        {
            MaxCols = 3, ColSpacing = 10, AnchorX = Kit.RightToLeft ? GridLayout.Anchor.BottomOrRight : GridLayout.Anchor.TopOrLeft,
        });

        // Overlaps the avatar's lower corner on the side of the texts, and draws above it as a
        // badge.
        var facebook = FriendsArt.Icon("SpriteFacebook", "globe", 44, Order + 3).At(WidgetFriendListTemplate.X(-165), -40);
        var favourite = FriendsArt.Icon("SpriteFavourite", "star", 64, Order + 3).At(WidgetFriendListTemplate.X(230), 0);
        // Covers the whole row at the highest order used here, so its 35 percent night tint dims
        // the star and texts too.
        var mask = LegacyKit.Slab("OfflineMask", Tone.Cream, WidgetFriendListTemplate.RowWidth, Height, order: Order + 6);
        mask.Color = Palette.Night.WithAlpha(0.35f);
        foreach (var part in new Component[] { avatar, name, nickname, offline, facebook, favourite, mask })
            root.AddChild(part.SceneObject);
        root.AddChild(playing);
        root.Add(new LegacyButton { ScaleOnTouch = false });
        root.Add(new FriendListElementWidget { SelectedColor = Palette.Highlight, UnselectedColor = Palette.Cream });
        WidgetFriendListTemplate.OnLayer(root);
        return root;
    }
}

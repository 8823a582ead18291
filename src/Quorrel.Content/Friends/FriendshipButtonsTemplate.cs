using Quorrel.Assets;
using Quorrel.Friends;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

/// <summary>The two buttons of another player's profile: a slab picture and an icon picture, each bound to the friends atlas by name.</summary>
internal static class FriendshipButtonsTemplate
{
    public const string Atlas = "Friends";

    public static Sprite Sprite(string name) => Art.Sprite($"{Atlas}/{name}");

    public static Button AddFriend(out AddFriendButton actor)
    {
        var button = Face("AddFriend", "slab-yellow", "add-friend", out var background, out var icon);
        actor = button.Add(new AddFriendButton
        {
            button = button,
            imageBinding = icon,
            imageBackground = background,
            addSprite = Sprite("add-friend"),
            deleteSprite = Sprite("remove-friend"),
            cancelRequestSprite = Sprite("cancel-request"),
            yellowBackground = Sprite("slab-yellow"),
            redBackground = Sprite("slab-red"),
        });
        button.Clicked += actor.DoRequest;
        return button;
    }

    public static Component BanFriend(out BanFriendButton actor)
    {
        var button = Face("BanFriend", "slab-yellow", "mute", out var background, out var icon);
        var muted = Kit.Label("Friend.Muted", TextStyle.Label).Named("MutedLabel").Tinted(Tone.Danger.Edge);
        var group = Kit.Row(button, muted).Named("Ban").Gap(Sizes.Tight);
        actor = group.Add(new BanFriendButton
        {
            button = button,
            icon = icon,
            background = background,
            muteIcon = Sprite("mute"),
            unmuteIcon = Sprite("unmute"),
            yellowBackground = Sprite("slab-yellow"),
            redBackground = Sprite("slab-red"),
            mutedLabelGO = muted.SceneObject,
        });
        button.Clicked += actor.BanOrUnbanFriend;
        return group;
    }

    private static Button Face(string name, string slab, string glyph, out ImageBinding background, out ImageBinding icon)
    {
        var back = Kit.Picture("Background", Sprite(slab));
        var picture = Kit.Picture("Icon", Sprite(glyph)).Size(58).At(Placement.Center, y: 4);
        background = back.Add(new ImageBinding { atlasTag = Atlas });
        icon = picture.Add(new ImageBinding { atlasTag = Atlas });
        return Kit.Tappable(name).Over(back.Fill(), picture).Size(Sizes.Tap + 8, Sizes.Tap + 14);
    }
}

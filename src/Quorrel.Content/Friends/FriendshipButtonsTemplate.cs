using Quorrel.Assets;
using Quorrel.Friends;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

/// <summary>The two buttons of another player's profile: a slab picture and an icon picture, each bound to the friends atlas by name.</summary>
internal static class FriendshipButtonsTemplate
{
    public const string Atlas = "Friends";

    public static Sprite Sprite(string name) => Art.Sprite($"{Atlas}/{name}");

    public static Component AddFriend(out AddFriendButton actor)
    {
        var button = Face("AddFriend", "slab-yellow", "add-friend", out var background, out var icon);
        var caption = Caption();
        var said = Kit.Row(button, TapsFor(button, caption)).Named("AddFriendAction").Gap(Sizes.Tight);
        said.SceneObject.Add(new SaysWhatItDoes(button.SceneObject, icon, caption,
            (Sprite("add-friend"), "Friend.Add"), (Sprite("remove-friend"), "Friend.Remove"), (Sprite("cancel-request"), "Friend.CancelRequest")));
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
        return said;
    }

    public static Component BanFriend(out BanFriendButton actor)
    {
        var button = Face("BanFriend", "slab-yellow", "mute", out var background, out var icon);
        var muted = Kit.Label("Friend.Muted", TextStyle.Caption).Named("MutedLabel").Tinted(Tone.Danger.Edge);
        var caption = Caption();
        var group = Kit.Row(button, TapsFor(button, caption), muted).Named("Ban").Gap(Sizes.Tight);
        group.SceneObject.Add(new SaysWhatItDoes(group.SceneObject, icon, caption, (Sprite("mute"), "Friend.Mute"), (Sprite("unmute"), "Friend.Unmute")));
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

    // The words of a button's present action beside it, since its picture alone does not say whether it adds, removes or mutes; a
    // long one takes two lines.
    private static CanvasText Caption() => Kit.Text("Caption", TextStyle.Caption.Wrapped).Tinted(Palette.Ink).Left().Width(220);

    // The words beside a button do what it does, for a player who taps them rather than its picture.
    private static Button TapsFor(Button button, CanvasText caption)
    {
        var words = Kit.Tappable("Words", caption);
        words.Clicked += () =>
        {
            if (button.IsActiveAndInteractable)
            {
                button.Click();
            }
        };
        return words;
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

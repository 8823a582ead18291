/*
 * Builds the settings dialog in code and hands its parts to a GameSettingsPopup component on the
 * dialog's root. The two helpers at the end make the switches and the link buttons; Build arranges
 * them, then fills the popup's fields and its two named button lists. The parts must be in their
 * parents before the popup is created, because one list entry is found through a button's parent.
 */
using Quorrel.Assets;
using Quorrel.Data;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>Two big switches for sound and music, then the links in a column, and the version and player id at the foot.</summary>
internal static class GameSettingsPopupTemplate
{
    public static GameSettingsPopup Build()
    {
        // The label and icon come back beside the button because the popup takes each of them in a
        // field of its own.
        var (sound, soundLabel, soundIcon) = Switch("SoundButton", Icons.Sound);
        var (music, musicLabel, musicIcon) = Switch("MusicButton", Icons.Music);
        var top = Kit.Row(sound, music).Named("TopSettings");

        var facebook = Line("FacebookButton", "Settings.Facebook", Tone.Info);
        var tos = Line("TosButton", "Settings.Terms", Tone.Neutral);
        var privacy = Line("PrivacyButton", "Settings.Privacy", Tone.Neutral);
        var support = Line("SupportButton", "Settings.Support", Tone.Neutral, Icons.Mail);
        var help = Line("HelpButton", "Settings.Help", Tone.Neutral, Icons.Help);
        var follow = Line("FollowButton", "Settings.Follow", Tone.Neutral, Icons.Share);
        var delete = Line("DeleteAccountButton", "Settings.DeleteAccount", Tone.Danger, Icons.Trash);
        // Stands outside the main column and is left out of mainSettingsButtons; the popup gets it
        // through adminButton alone.
        var admin = Line("AdminButton", "Settings.Admin", Tone.Reward, Icons.Gear);
        // The Facebook button fills a holder of a fixed size, and the holder, not the button, is
        // what the "facebook" entry below lists. Without this stack, Transform.Parent there would
        // not be the holder.
        var main = Kit.Column(Kit.Stack("FacebookHolder", facebook.Fill()).Size(LineWidth, LineHeight), tos, privacy, support, help,
            follow, delete).Named("MainSettings");

        var close = Kit.CloseButton();
        var root = Kit.Dialog(nameof(GameSettingsPopup), "Settings.Title",
            top, main, admin,
            Kit.Column(
                Kit.Text("GameVersion", TextStyle.Caption).As(out var version),
                Kit.Text("PlayerId", TextStyle.Caption).As(out var playerId)).Named("Info"),
            close);

        // The strings in the two lists are keys paired with objects, so a renamed key must also
        // change wherever it is looked up.
        var popup = root.Add(new GameSettingsPopup
        {
            topSettingsButtons = [new("sound", sound.SceneObject), new("music", music.SceneObject)],
            mainSettingsButtons =
            [
                new("facebook", facebook.Transform.Parent!.SceneObject), new("tos", tos.SceneObject), new("privacy", privacy.SceneObject),
                new("support", support.SceneObject), new("help", help.SceneObject), new("follow", follow.SceneObject),
                new("deleteaccount", delete.SceneObject),
            ],
            followButton = follow,
            helpButton = help,
            supportButton = support,
            deleteAccountButton = delete,
            soundButton = sound,
            soundButtonLabel = soundLabel,
            soundIcon = soundIcon,
            soundOnSprite = Icons.Sound,
            soundOffSprite = Icons.Mute,
            musicButton = music,
            musicButtonLabel = musicLabel,
            musicIcon = musicIcon,
            musicOnSprite = Icons.Music,
            musicOffSprite = Icons.MusicOff,
            facebookButton = facebook,
            tosButton = tos,
            privacyButton = privacy,
            adminButton = admin,
            gameVersionText = version,
            playerIdText = playerId,
        });
        // Wired last because the handler belongs to the popup instance; the other buttons are
        // passed to it as fields.
        close.Clicked += popup.Exit;
        return popup;
    }

    private const float SwitchWidth = 380;

    // The links line up with the edges of the two switches above them.
    private const float LineWidth = 2 * SwitchWidth + Sizes.Gap;
    /// <summary>
    /// Sizes the Facebook holder only; the other links keep the height that Kit.SmallButton gives
    /// them.
    /// </summary>
    private const float LineHeight = 96;

    private static UI.Button Line(string name, string key, Tone tone, Sprite? icon = null) =>
        Kit.SmallButton(name, key, tone, icon).Width(LineWidth);

    /// <summary>
    /// Stacks the icon over the text in one slab button. The icon passed in is the one shown at
    /// first, and matches the popup's "on" sprite.
    /// </summary>
    private static (UI.Button Button, LocalizedLabel Label, Image Icon) Switch(string name, Sprite icon)
    {
        var picture = Kit.Icon(icon, 110).Named("Icon");
        var text = Kit.Text("Label", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Info.Edge);
        // No key is set here, and OnAwake is off, so the words are left to whoever holds the
        // returned label.
        var label = text.Add(new LocalizedLabel { OnAwake = false, IsKeyAbsolute = true });
        var button = Kit.SlabButton(name, Tone.Info, Kit.Column(picture, text)).Size(SwitchWidth, 250);
        return (button, label, picture);
    }
}

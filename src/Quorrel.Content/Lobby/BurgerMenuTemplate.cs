using Quorrel.Assets;
using Quorrel.Content.Fx;
using Quorrel.Lobby;
using Quorrel.Platform.Native;
using Quorrel.Scenes.Lobby;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

/// <summary>The match's menu: a panel under the menu icon with the mode, music, sound and the way out, over the dim that closes it.</summary>
internal static class BurgerMenuTemplate
{
    public static SceneObject Build(GameActionsHelper actions, out BurgerMenu menu)
    {
        var title = Kit.Text("ModeText", TextStyle.Heading).Tinted(Palette.Ink).Height(64);
        var mode = title.Add(new LocalizedLabel { LocaleKey = BurgerMenu.PLAYERS_KEY, IsKeyAbsolute = true, OnAwake = false });
        var music = Entry("MusicButton", Icons.Music, out var musicLabel, out var musicIcon);
        var sound = Entry("SoundButton", Icons.Sound, out var soundLabel, out var soundIcon);
        var vibration = VibrationEntry();
        var exit = Kit.Button("ExitButton", "Generic.Exit", Tone.Danger, Icons.Exit).OnClick(() => actions.Exit(true));
        var panel = Kit.Card("Panel", Tone.Cream, title, music, sound, vibration, exit).Width(600)
            .At(Kit.RightToLeft ? Placement.TopLeft.Mirrored() : Placement.TopLeft, Sizes.Margin, LobbyHeaderTemplate.Height);
        // One menu, one size of words: Exit speaks no louder than the entries above it.
        panel.Add(new SameTextSize());
        // The night dim behind the panel is also where a tap closes it.
        var close = Kit.Dim().Named("CloseArea");
        var closeButton = close.Add(new Button { ButtonTransition = ButtonTransition.None });

        // The menu stays open under the question to leave, which brings its own dim: the menu steps back while the question is up,
        // so that one question stands on the screen at a time, and is there again for another choice when the player stays.
        close.Add(new GivesWayToPopupDims(close, panel.Add(new CanvasGroup())));
        var root = Kit.Stack("BurgerMenu", close, panel).Fill();
        var group = root.Add(new CanvasGroup { Alpha = 0 });

        menu = root.Add(new BurgerMenu
        {
            canvasGroup = group,
            closeButton = closeButton,
            modeText = mode,
            exitEntry = exit.SceneObject,
            vibrationToggle = vibration.SceneObject,

            // A device that cannot vibrate would show a switch that changes nothing.
            enableVibration = Vibration.IsSupported,
            musicButton = music,
            musicLabel = musicLabel,
            musicIcon = musicIcon,
            musicOnSprite = Icons.Music,
            musicOffSprite = Icons.Mute,
            soundButton = sound,
            soundLabel = soundLabel,
            soundIcon = soundIcon,
            soundOnSprite = Icons.Sound,
            soundOffSprite = Icons.Mute,

            // The rules are a campaign of their own, which this game's campaign server does not run: the entry would do nothing.
            enableRules = false,
            showSequence = root.Add(Steps.Sequencer(Steps.Fade(group, 1, 0.2f), Steps.Scale(panel.Transform, 0.9f, 0).Joined(), Steps.Scale(panel.Transform, 1, 0.25f, EaseKind.OutBack).Joined())),
            hideSequence = root.Add(Steps.Sequencer(Steps.Fade(group, 0, 0.15f))),
        });
        closeButton.Clicked += menu.Hide;
        close.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    private static Button VibrationEntry()
    {
        var on = Kit.Icon(Icons.Vibration, 56).Named("OnIcon");
        var off = Kit.Icon(Icons.VibrationOff, 56).Named("OffIcon");
        var icon = Kit.Stack("Icon", on, off).Size(56);
        var text = Kit.Text("Label", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        var button = Kit.SlabButton("VibrationButton", Tone.Neutral, icon, text.Grow()).Height(Sizes.Row);
        var handler = button.SceneObject.Add(new VibrationHandler { vibrationMode = text, onIcon = on.SceneObject, offIcon = off.SceneObject });
        return button.OnClick(handler.Toggle);
    }

    private static Button Entry(string name, Sprite icon, out LocalizedLabel label, out Image picture)
    {
        picture = Kit.Icon(icon, 56).Named("Icon");
        var text = Kit.Text("Label", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        label = text.Add(new LocalizedLabel { LocaleKey = "Settings.MusicOn", IsKeyAbsolute = true, OnAwake = false });
        return Kit.SlabButton(name, Tone.Neutral, picture, text.Grow()).Height(Sizes.Row);
    }
}

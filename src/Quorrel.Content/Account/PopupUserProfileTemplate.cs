using Quorrel.Account;
using Quorrel.LegacyUI;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The older profile on a tall cream sheet: the picture beside the name and the level bar, the balances, the week's games with the
/// share won, the trophies, and a grid of the buttons that the popup keeps for the player shown.
/// </summary>
internal static class PopupUserProfileTemplate
{
    private const float Height = 1540;
    private const float BalancesRise = 120;

    public static void Register() => SystemPopupTemplates.Register<PopupUserProfile>(Build);

    public static SceneObject Build()
    {
        var side = Kit.RightToLeft ? -1 : 1;
        var lead = Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
        var avatar = LegacyKit.Avatar("ImageAvatar", 230, order: 4).At(side * -290, 520);
        // The level's star leads the bar of the way to the next level, so that the bar reads as the level's.
        var star = LegacyKit.Icon("SpriteLevel", "level", 90, order: 6).At(side * -80, 430);
        var level = LegacyKit.Text("LabelLevel", TextStyle.Label, Color.White, Tone.Info.Edge, order: 7).At(side * -80, 426);
        var name = Lead(LegacyKit.Text("LabelUserName", TextStyle.Heading, Palette.Ink), lead, side, 600);
        var nickname = Lead(LegacyKit.Text("LabelNickname", TextStyle.Note, Palette.Muted), lead, side, 545);
        var id = Lead(LegacyKit.Text("LabelKorvaneId", TextStyle.Caption, Palette.Muted), lead, side, 495);
        var bar = Bar("LevelBar", 440, Tone.Info.Face).At(side * 170, 430);
        var expPercent = LegacyKit.Text("LabelExpPercentage", TextStyle.Caption, Palette.Ink, order: 5).At(side * 180, 428);
        var coins = Balance("CoinsBox", "coin", "LabelCoins", "ButtonPlusCoins").At(side * -205, 290);
        var credits = Balance("CreditsBox", "credits", "LabelCredits", "ButtonPlusCredits").At(side * 205, 290);
        var week = LegacyKit.Label("LabelWeekTitle", "PopupUserProfile.Week", TextStyle.Label, Palette.Muted).At(0, 170);
        var played = LegacyKit.Text("LabelPlayedWeekly", TextStyle.Title, Palette.Ink).At(side * -200, 100);
        var wins = LegacyKit.Text("LabelWinsWeekly", TextStyle.Title, Palette.Ink).At(side * 200, 100);
        // The share of the week's games won, named before its bar.
        var share = LegacyKit.FitTo(LegacyKit.Label("LabelWinShare", "PopupUserProfile.WinShare", TextStyle.Label, Palette.Muted), 230,
            TextStyle.Caption.Size);
        share.Anchor = lead;
        share.At(side * -400, 12);
        var spin = Bar("SpinBar", 500, Tone.Go.Face).At(side * 110, 10);
        var ratio = LegacyKit.Text("LabelVictoriesWeekly", TextStyle.Caption, Palette.Ink, order: 5).At(side * 110, 8);
        var trophies = new SceneObject("Trophies").Transform.At(0, -100);
        trophies.SceneObject.AddChild(LegacyKit.Icon("TrophySprite", "trophy", 90).At(side * -60, 0).SceneObject);
        trophies.SceneObject.AddChild(LegacyKit.Text("LabelTrophies", TextStyle.Heading, Palette.Ink).At(side * 40, 0).SceneObject);
        var lockChallenge = new SceneObject("LockChallenge").Transform.At(0, -200);
        lockChallenge.SceneObject.AddChild(LegacyKit.Icon("SpriteLock", "lock", 60).At(side * -40, 0).SceneObject);
        lockChallenge.SceneObject.AddChild(LegacyKit.Text("TextLockChallenge", TextStyle.Label, Palette.Ink).At(side * 20, 0).SceneObject);
        lockChallenge.SceneObject.SetActive(false);
        var buttons = ButtonsHolder().At(0, -460);
        var sheet = LegacyKit.Sheet("PopupUserProfile.Title", Height, avatar, star, level, name, nickname, id, bar, expPercent, coins, credits,
            week, played, wins, share, spin, ratio, trophies, lockChallenge, buttons,
            LegacyKit.CloseButton(410, Height / 2 - 40));
        // Another player's profile shows no balances: what stands under them takes their room, and the sheet closes up under its
        // buttons.
        sheet.Add(new RisesWhileHidden(coins.SceneObject, BalancesRise,
            [.. new Component[] { week, played, wins, share, spin, ratio, trophies, lockChallenge, buttons }.Select(part => part.Transform)]));
        sheet.ClosingUp(least: Height / 2);
        return SystemPopupTemplates.Root<PopupUserProfile>(sheet);
    }

    private static ToolkitText Lead(ToolkitText text, AnchorPoint anchor, int side, float y)
    {
        text.Anchor = anchor;
        text.WrapWidth = 560;
        text.Layout.Wrap = false;
        return text.At(side * -140, y);
    }

    private static ToolkitSlicedSprite Bar(string name, float width, Color fill)
    {
        var track = LegacyKit.Slab(name, Tone.Cream, width, 52, order: 2);
        track.Material = new Material(Shader.Progress);
        track.SceneObject.Add(new Quorrel.Fx.CustomShader
        {
            Shader = Shader.Progress,
            Params =
            {
                new(ShaderProperty.FirstColor, Quorrel.Fx.CustomShader.ParamType.Color, fill),
                new(ShaderProperty.SecondColor, Quorrel.Fx.CustomShader.ParamType.Color, Tone.Cream.Edge),
                new(ShaderProperty.Progress, Quorrel.Fx.CustomShader.ParamType.Float, 0f),
            },
        });
        track.SceneObject.Add(new ProgressBar { FillColor = fill, BackColor = Tone.Cream.Edge, PlayOnStart = false, Duration = 0 });
        return track;
    }

    // A balance on a sand well: the currency, its amount and the button that opens the store on it.
    private static ToolkitSlicedSprite Balance(string name, string icon, string label, string plus)
    {
        var well = LegacyKit.Slab(name, Tone.Cream, 380, 100, order: 2);
        well.Color = Palette.Sand;
        well.SceneObject.AddChild(LegacyKit.Icon("Icon", icon, 70).At(-140, 4).SceneObject);
        well.SceneObject.AddChild(LegacyKit.FitTo(LegacyKit.Text(label, TextStyle.Title, Palette.Ink), 180, TextStyle.Caption.Size).At(-5, 4).SceneObject);
        var button = LegacyKit.Button(plus, "PopupUserProfile.Plus", Tone.Go, 80, 70).At(145, 4);

        // The kit keeps a margin inside a button's ends for a word; on a slab this small that left the plus a speck.
        LegacyKit.FitTo(button.Transform.Find("Label")!.GetComponent<ToolkitText>()!, 64, LegacyKit.ButtonLabelFloor);
        well.SceneObject.AddChild(button.SceneObject);
        LegacyKit.Mirrored(well.SceneObject);
        return well;
    }

    // The grid sits at the origin of its holder, where the popup puts it back for another player's profile.
    private static Transform ButtonsHolder()
    {
        var holder = new SceneObject("ButtonsHolder");
        holder.AddChild(Buttons().SceneObject);
        return holder.Transform;
    }

    private static Transform Buttons()
    {
        var grid = new SceneObject("Buttons");
        foreach (var (button, key, tone) in new[]
        {
            ("ButtonChangeNick", "PopupUserProfile.ChangeNick", Tone.Info), ("ButtonChangeAvatar", "PopupUserProfile.ChangeAvatar", Tone.Neutral),
            ("ButtonInviteFriends", "PopupUserProfile.InviteFriends", Tone.Go), ("ButtonConnectWithFB", "PopupUserProfile.ConnectWithFB", Tone.Info),
            ("ButtonChallenge", "PopupUserProfile.Challenge", Tone.Go), ("ButtonFriendRequest", null, Tone.Info),
            ("ButtonInvite", "PopupUserProfile.Invite", Tone.Info), ("ButtonBlock", null, Tone.Danger),
            ("ButtonGiveCard", "PopupUserProfile.GiveCard", Tone.Reward),
            ("ButtonBuyCoins", "PopupUserProfile.BuyCoins", Tone.Reward), ("ButtonBuyCredits", "PopupUserProfile.BuyCredits", Tone.Info),
        })
        {
            grid.AddChild(Button(button, key, tone).SceneObject);
        }

        var layout = grid.Add(new GridLayout { MaxCols = 2, ColSpacing = 24, RowSpacing = 24 });
        // A button alone on the last row stands in the middle rather than in the first column beside an empty place.
        layout.OnLayoutFinished = () =>
        {
            var shown = grid.Transform.Children.Where(child => child.SceneObject.ActiveSelf).ToList();
            if (shown.Count > 1 && shown.Count % 2 == 1)
                shown[^1].LocalPosition = shown[^1].LocalPosition with { X = 0 };
        };

        // A row of buttons reads from the right in a language written so: its first button takes the right-hand column.
        if (Kit.RightToLeft)
            layout.TransformPositionSetter = (index, child, place, bounds, mode, animate, duration) =>
                layout.SetTransformPosition(index, child, place with { X = -place.X }, bounds, mode, animate, duration);
        return LegacyKit.SameLabelSize(grid).Transform;
    }

    private const float ButtonWidth = 400;

    private static LegacyButton Button(string name, string? key, Tone tone)
    {
        var button = LegacyKit.Button(name, key, tone, ButtonWidth, 120);
        var label = button.Transform.Find("Label")!;
        // The two columns take the sheet's width, and their words the slab's to a button's margin; the block button keeps its
        // icon's room beside its words.
        LegacyKit.FitButtonLabel(label.SceneObject.GetComponent<ToolkitText>()!, name == "ButtonBlock" ? ButtonWidth - 2 * 60 : ButtonWidth);
        if (name == "ButtonFriendRequest")
        {
            label.SceneObject.Name = "LabelFriendRequest";
            label.SceneObject.Add(new LocalizedLabel { LocaleKey = "PopupUserProfile.RequestFriend", IsKeyAbsolute = true });
        }
        else if (name == "ButtonBlock")
        {
            label.SceneObject.Name = "LabelBlock";
            // The icon leads the words, at the start of the line.
            var side = Kit.RightToLeft ? -1 : 1;
            label.LocalPosition = new Vector3(side * 30, 12, 0);
            label.SceneObject.Add(new LocalizedLabel { LocaleKey = "PopupUserProfile.BlockFriend", IsKeyAbsolute = true });
            button.SceneObject.AddChild(LegacyKit.Icon("icon", "blockFriendsIcon", 60, order: 5).At(side * (-ButtonWidth / 2 + 50), 12).SceneObject);
        }

        return button;
    }
}

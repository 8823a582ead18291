using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.Lobby;

namespace Quorrel.Content;

/// <summary>
/// The older match screen's waiting room: the table's players, bet and kind, a box a seat laid out for two, three, four or pairs,
/// the waiting or starting title with its countdown, and the leave, start and invite buttons.
/// </summary>
internal static class PopupWaitingUsersTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupWaitingUsers>(Build);

    public static SceneObject Build()
    {
        var countdown = LegacyKit.Text("LabelCountDown", TextStyle.Display, Palette.Gold, Palette.Ink, order: 5).At(0, Half - 380);
        var buttons = new SceneObject("Buttons");
        // The row keeps the sheet's margin at its sides and its foot.
        buttons.Transform.LocalPosition = new Vector3(0, -Half + 120, 0);
        SceneObject[] row =
        [
            LegacyKit.Button("ButtonClose", "PopupWaitingUsers.Leave", Tone.Danger, ButtonWidth, 130).SceneObject,
            LegacyKit.Button("ButtonStart", "PopupWaitingUsers.Start", Tone.Go, ButtonWidth, 130).SceneObject,
            LegacyKit.Button("ButtonInviteFriends", "PopupWaitingUsers.Invite", Tone.Info, ButtonWidth, 130).SceneObject,
        ];
        // Three slabs share the sheet's width, and their words keep a button's margin in each.
        foreach (var button in row)
            LegacyKit.FitButtonLabel(button.Transform.Find("Label")!.SceneObject.GetComponent<ToolkitText>()!, ButtonWidth);

        // The grid lays its cells out in the order they come, so a language written from the right gets them the other way round.
        foreach (var button in Kit.RightToLeft ? Enumerable.Reverse(row) : row)
            buttons.AddChild(button);
        buttons.Add(new GridLayout { MaxCols = 3, ColSpacing = Sizes.Tight });
        LegacyKit.SameLabelSize(buttons);
        var sheet = LegacyKit.Sheet(null, 2 * Half,
            Title("LabelWaitingUsersTitle", "PopupWaitingUsers.Title"),
            Title("LabelLoadingGameTitle", "PopupWaitingUsers.Loading"),
            countdown,
            Info("LabelPlayers", "PopupWaitingUsers.players", "LabelPlayersValue", -200, Half - 140),
            Info("LabelBet", "PopupWaitingUsers.bet", "LabelBetValue", 200, Half - 140),
            Info("LabelType", "PopupWaitingUsers.type", "LabelTypeValue", 0, Half - 260),
            new SceneObject("WidgetPosition").Transform.At(0, -110),
            buttons.Transform);
        sheet.Transform.Find("LabelTitle")!.SceneObject.Destroy();
        var root = SystemPopupTemplates.Root<PopupWaitingUsers>(LegacyKit.Mirrored(sheet));

        // The seat layouts are templates of the popup, which picks one by the table's seats.
        var popup = root.GetComponent<PopupWaitingUsers>()!;
        popup.WidgetWaitingUsersVs2 = Layout("WidgetWaitingUsersVs2", [(-170, 0), (170, 0)], 1);
        popup.WidgetWaitingUsersVs3 = Layout("WidgetWaitingUsersVs3", [(-290, 0), (0, 0), (290, 0)], 0.85f);
        popup.WidgetWaitingUsersVs4 = Layout("WidgetWaitingUsersVs4", FourSeats, 1);
        popup.WidgetWaitingUsersPairs = Layout("WidgetWaitingUsersPairs", FourSeats, 1);
        return root;
    }

    private const float ButtonWidth = (Sizes.DialogWidth - 2 * Sizes.Margin - 2 * Sizes.Tight) / 3;

    // Half the sheet's height: tall enough for four seats at full size in two rows between the countdown and the buttons.
    private const float Half = 700;

    private static readonly (float X, float Y)[] FourSeats = [(-165, 170), (165, 170), (-165, -170), (165, -170)];

    // Three seats side by side are drawn a little smaller to fit the sheet's width.
    private static Template Layout(string name, (float X, float Y)[] places, float scale) => new(name, () =>
    {
        var layout = new SceneObject(name);
        for (var seat = 0; seat < places.Length; seat++)
            layout.AddChild($"VirtualPositionPlayer{seat + 1}").Transform.LocalPosition = new Vector3(places[seat].X, places[seat].Y, 0);
        layout.Transform.LocalScale = new Vector3(scale, scale, 1);
        layout.Add(new WaitingUsersPlayerWidget { WaitingUsersPlayerBoxWidget = new Template("WaitingUsersPlayerBoxWidget", Box) });
        return LegacyKit.Mirrored(layout);
    });

    // A seat: the player's picture, level, name and share of wins, the host's crown and the partner box, or a free seat.
    private static SceneObject Box()
    {
        var box = LegacyKit.Slab("Box", Tone.Neutral, 300, 320, order: 2);
        var face = new SceneObject("WidgetUserCircleAvatar");
        face.Transform.LocalPosition = new Vector3(0, 50, 0);
        // The kit's round avatar carries its own stock face until the picture comes, so the older default is an empty place.
        face.AddChild("DefaultUserAvatar");
        face.AddChild(LegacyKit.Avatar("SpriteRemoteUserAvatar", 140, order: 4).SceneObject);
        face.Add<WidgetUserCircleAvatar>();
        var info = new SceneObject("PlayerInfo");
        info.AddChild(face);
        info.AddChild(LegacyKit.Icon("Star", "level", 80, order: 6).At(-100, 110).SceneObject);
        info.AddChild(LegacyKit.Text("LabelLevel", TextStyle.Caption, Color.White, Tone.Info.Edge, order: 7).At(-100, 106).SceneObject);
        info.AddChild(LegacyKit.Text("LabelNickname", TextStyle.Label, Color.White, Tone.Neutral.Edge, order: 5).At(0, -56).SceneObject);
        // Three seats are drawn a little smaller, so the share of wins takes sizes that stay readable there, and its caption
        // keeps to its half of the seat in a language with a long word for it.
        var wins = LegacyKit.Label("LabelWins", "PopupWaitingUsers.Wins", TextStyle.Label, Palette.Soft, order: 5).At(-58, -112);
        info.AddChild(LegacyKit.FitTo(wins, 136, TextStyle.Caption.Size).SceneObject);
        info.AddChild(LegacyKit.Text("LabelWinValue", TextStyle.Heading, Palette.Gold, Palette.Ink, order: 5).At(78, -112).SceneObject);
        var waiting = new SceneObject("WaitingPlayer");
        var spinner = PackagedResources.Load<Template>(LegacyControlTemplates.SpinnerPath)!.Instantiate(waiting.Transform);
        spinner.Transform.LocalPosition = new Vector3(0, 40, 0);
        waiting.AddChild(LegacyKit.Label("LabelWaiting", "PopupWaitingUsers.Waiting", TextStyle.Label, Palette.Soft, order: 5).At(0, -80).SceneObject);
        var host = LegacyLobbyArt.Icon("SpriteHost", "queen", 80, order: 7).At(110, 130);
        var select = LegacyKit.Icon("CheckboxSelect", LegacyKit.TickBox, Sizes.Tap, order: 6).At(0, -190);
        select.SceneObject.Add(new KorvaneLib.CheckBox());
        foreach (var part in new[] { info, waiting, host.SceneObject, select.SceneObject })
            box.SceneObject.AddChild(part);
        box.SceneObject.Add<WaitingUsersPlayerBoxWidget>();
        foreach (var renderer in box.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = "Game popups";
        return LegacyKit.Mirrored(box.SceneObject);
    }

    private static ToolkitText Title(string name, string key)
    {
        var title = LegacyKit.Label(name, key, TextStyle.Display with { Size = 64 }, Color.White, Tone.Neutral.Edge, order: 4).At(0, Half + 4);
        return LegacyKit.FitTo(title, LegacyKit.BannerWidth - 2 * Sizes.Margin, TextStyle.Heading.Size);
    }

    private static Transform Info(string captionName, string key, string valueName, float x, float y)
    {
        var group = new SceneObject(captionName + "Group");
        group.Transform.LocalPosition = new Vector3(x, y, 0);
        group.AddChild(LegacyKit.Label(captionName, key, TextStyle.Caption, Palette.Muted).SceneObject);
        var value = LegacyKit.Text(valueName, TextStyle.Label, Palette.Ink, wrap: 760).At(0, -46);
        group.AddChild(value.SceneObject);
        return group.Transform;
    }
}

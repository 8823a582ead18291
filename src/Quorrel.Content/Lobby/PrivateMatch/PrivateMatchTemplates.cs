/*
 * Assembles the private-match interface in code: the canvas on the home tab, which
 * RoomsTemplates.BuildPlayArea places, and three popups, whose builders PrivateMatchContent
 * registers with Views. Each builder first makes the visible parts with Kit, then attaches view
 * components and hands them references to those parts, so a part must exist before the component
 * that takes it. No clicks are subscribed here; buttons only pass to the views. The private
 * helpers make the parts that repeat: mode buttons, modifier rows, seats and message pills. The
 * class holds nothing but constants, so each call builds a fresh tree.
 */
using Quorrel.Assets;
using Quorrel.Lobby;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content.Lobby;

/// <summary>Private matches: the home tab's canvas that creates one, the popup that joins one by code, and the waiting room over the board.</summary>
internal static class PrivateMatchTemplates
{
    private const string NoticeHost = "Notices";
    // The rules open beside their info button and stop short of the options' names at the sheet's other side.
    private const float TooltipWidth = 480;
    /// <summary>
    /// Sizes the info button and also enters the tooltip's clearance, which starts from half of
    /// this, 44, so the note keeps its distance when the button changes size.
    /// </summary>
    private const float InfoSize = 88;
    /// <summary>
    /// The tail is a square of this side turned by 45 degrees, so its diagonal is about 51, and
    /// about 25 of that lies on either side of its centre.
    /// </summary>
    private const float TailSize = 36;
    /// <summary>
    /// The button widths share a sheet 940 wide: three mode buttons take 780 and two game buttons
    /// take 800, before gaps and padding.
    /// </summary>
    private const float ModeButtonWidth = 260;
    private const float GameButtonWidth = 400;

    /// <summary>The canvas that the private-match card opens: mode, options, and the create and join buttons.</summary>
    public static RectTransform BuildPrivateMatchCanvas()
    {
        // The way back is the back bar in the footer's place, as on the room lists.
        var bar = Kit.Row(Kit.Stack("Start").Size(96), Kit.Label("PrivateRooms.Title", TextStyle.Title).Named("Title").Grow(), Kit.Stack("Corner").Size(96)).Named("TopBar").Height(112)
            .Pad(new Insets(Sizes.Margin, 0));
        // The remote picture follows the bundled art in the stack, so it lies over it. Only the
        // remote one goes to FriendlyBattleRoomView; the bundled art stays beneath as it is.
        var header = Kit.RemotePicture("Header").Size(760, 240);
        var headerArt = Kit.Stack("HeaderArt", Kit.Picture("Art", Art.Sprite("Modes/gamemode_friends")).Size(343, 240), header).Height(240);

        // The board game first: both games are played on one backend, and the mode and the options apply to either.
        var vevodiziv = ModeButton("Vevodiziv", "Rooms.Name.vevodiziv", GameButtonWidth);
        var ludo = ModeButton("Ludo", "Rooms.Name.ludo", GameButtonWidth);
        // ModeButton returns the widget rather than its layout, so the rect is fetched from the
        // widget's own object to place it in the row.
        var games = Kit.Column(Kit.Label("PrivateRooms.Game", TextStyle.Label).Tinted(Palette.Ink),
                Kit.Row(vevodiziv.SceneObject.GetComponent<RectTransform>()!, ludo.SceneObject.GetComponent<RectTransform>()!))
            .Named("Games").Gap(Sizes.Tight);
        games.Add(new GameSelectionView { vevodiziv = vevodiziv, ludo = ludo });

        var classic = ModeButton("Classic", "PrivateRooms.ModeClassic");
        var quick = ModeButton("Quick", "PrivateRooms.ModeQuick");
        var master = ModeButton("Master", "PrivateRooms.ModeMaster");
        var description = Kit.Text("Rules", TextStyle.Note).Named("Rules").Height(90);
        var modes = Kit.Column(Kit.Label("PrivateRooms.Mode", TextStyle.Label).Tinted(Palette.Ink),
                Kit.Row(classic.SceneObject.GetComponent<RectTransform>()!, quick.SceneObject.GetComponent<RectTransform>()!, master.SceneObject.GetComponent<RectTransform>()!),
                description)
            .Named("Modes").Gap(Sizes.Tight);
        var modeView = modes.Add(new ModeSelectionView { classic = classic, quick = quick, master = master, description = description });
        // Pairs each mode with the object of its button. A further mode needs its button in the
        // row, its place in the selection view and its entry here.
        modes.Add(new ModesActivator
        {
            modifiersMap =
            [
                new ModeMap(PrivateMatchMode.Classic, classic.SceneObject), new ModeMap(PrivateMatchMode.Quick, quick.SceneObject),
                new ModeMap(PrivateMatchMode.Master, master.SceneObject),
            ],
        });
        _ = modeView;

        // One tooltip serves all three modifier rows: each row's view receives this same card and
        // text, so only one modifier's rules can be on show at a time.
        var tooltipText = Kit.Text("Text", TextStyle.Body).Tinted(Color.White);
        var tooltip = Kit.Card("Tooltip", Tone.Info, tooltipText).Width(TooltipWidth).Hidden();
        // The tip points at the info button it opened from, so that it reads as that button's note laid over the rows for a moment.
        var tail = Kit.Box("Tail", Tone.Info.Face, 8).Size(TailSize).At(Kit.RightToLeft ? Placement.Left : Placement.Right);
        tail.Transform.Angle = 45;
        // Set after At, so that this pivot is the one that stands: the square turns about its own
        // middle, and one corner points out from the card's edge as the tip.
        tail.Rect().Pivot = new Vector2(0.5f, 0.5f);
        tail.Add(new TipTail(tooltip.Rect()));
        tooltip.SceneObject.AddChild(tail.SceneObject);
        // Moves the tail before the text among the card's children, so that the text is drawn over
        // it where they meet.
        tail.Transform.SetAsFirstSibling();
        var pairs = ModifierRow(PrivateMatchModifier.Pairs, "PrivateRooms.ModifierPairs", tooltip, tooltipText);
        var turbo = ModifierRow(PrivateMatchModifier.Turbo, "PrivateRooms.ModifierTurbo", tooltip, tooltipText);
        var vip = ModifierRow(PrivateMatchModifier.Vip, "PrivateRooms.ModifierVip", tooltip, tooltipText);
        var options = Kit.Column(Kit.Label("PrivateRooms.Modifiers", TextStyle.Label).Tinted(Palette.Ink), pairs, turbo, vip).Named("Options").Gap(Sizes.Tight);
        // Maps each modifier to its whole row, info button included, not just to the tick box.
        options.Add(new ModifiersActivator
        {
            modifiersMap =
            [
                new ModifierMap(PrivateMatchModifier.Pairs, pairs.SceneObject), new ModifierMap(PrivateMatchModifier.Turbo, turbo.SceneObject),
                new ModifierMap(PrivateMatchModifier.Vip, vip.SceneObject),
            ],
        });

        var create = Kit.Button("Create", "PrivateRooms.Create", Tone.Go);
        var join = Kit.Button("Join", "PrivateRooms.Join", Tone.Info);
        var sheet = Kit.Card("Sheet", Tone.Cream, headerArt, Kit.Label("PrivateRooms.Subtitle", TextStyle.Note).Height(60), games, modes, options,
                Kit.ButtonRow(create, join))
            .Width(940);
        sheet.Radius = 60;
        // The spacers on both sides of the sheet share the spare height and keep it centred.
        // BuildPlayArea stretches the canvas upwards by the header's height plus Sizes.Margin; the
        // top inset here takes that margin back, so the bar starts one header's height above the
        // tab.
        var body = Kit.Column(bar, Kit.Spacer(), sheet, Kit.Spacer()).Named("Body").Fill(new Insets(0, 0, Sizes.Margin, 0));
        var canvas = Kit.Stack("PrivateMatchCanvas", Kit.Night(), body, tooltip.At(Placement.Center)).Fill();
        // The rules are put where their info button is, at the sheet's end edge, so they open towards the sheet: to the left of the
        // button, or to its right where the language reads from the right and the button stands at the sheet's left edge.
        var clearance = (InfoSize / 2 + Sizes.Gap) / TooltipWidth;
        // A pivot counts in widths of the card, hence the division by TooltipWidth. With 1 +
        // clearance it lies 44 + Sizes.Gap beyond the right edge; once the pivot is on the
        // button's centre, the card ends Sizes.Gap short of the button, whose half width is 44.
        // The negative value mirrors this at the left edge.
        tooltip.Rect().Pivot = new Vector2(Kit.RightToLeft ? -clearance : 1 + clearance, 0.5f);
        // The canvas is returned active; BuildPlayArea deactivates it after placing it.
        canvas.Add(new FriendlyBattleRoomView { createButton = create, joinButton = join, headerPicture = header });
        return canvas;
    }

    public static JoinFriendlyBattlePopup BuildJoinPopup()
    {
        var code = Kit.TextField("Code", "PrivateRooms.CodePlaceholder", limit: 12);
        // Limits the field to digits, on top of the limit of 12 characters.
        code.ContentType = TextContent.Digits;
        var paste = Kit.SmallButton("Paste", "PrivateRooms.Paste", Tone.Neutral);
        var join = Kit.Button("Join", "PrivateRooms.Join", Tone.Go);
        var close = Kit.CloseButton();
        var error = Message("Error", out var errorText, Tone.Danger);
        // The error pill starts inactive, so it sits in an area with a fixed height of 80: when
        // the pill, 72 high, appears, the join button under it does not move.
        var root = Kit.Dialog(nameof(JoinFriendlyBattlePopup), "PrivateRooms.JoinTitle",
            Kit.Label("PrivateRooms.JoinHint", TextStyle.Body).Tinted(Palette.Ink),
            Kit.Row(code.Rect().Grow(), paste).Named("CodeRow"),
            Kit.Stack("ErrorArea", error).Height(80),
            join);
        // The close button is laid over the panel instead of being passed as a row, which would
        // put it in the dialog's column. The lookup depends on the dialog having a child named
        // Panel; without one, Find gives null and the build fails here.
        root.Transform.Find("Panel")!.GetComponent<RectTransform>()!.Over(close);
        return root.Add(new JoinFriendlyBattlePopup
        {
            joinButton = join, closeButton = close, pasteButton = paste, codeInput = code, errorGroup = error, errorText = errorText,
        });
    }

    /// <summary>The waiting room: the code with copy and share, the options, who is in, the seats of a pairs match, and start or wait.</summary>
    public static StartFriendlyBattlePopup BuildWaitingRoom()
    {
        var code = Kit.Text("Code", TextStyle.Display with { Size = 96 }).Tinted(Palette.Ink).Height(120);
        var copy = Kit.IconButton("Copy", Icons.Copy, Tone.Info);
        var share = Kit.IconButton("Share", Icons.Share, Tone.Info);
        var copied = Message("Copied", out var copiedText, Tone.Go);
        // The pill's own text is emptied because a localized label is laid over the same pill
        // below; words in both would overlap.
        copiedText.Text = "";
        copied.GetComponentInChildren<CanvasText>()!.Named("Text");
        var copiedLabel = Kit.Label("PrivateRooms.Copied", TextStyle.Label).Tinted(Color.White);
        copied.Rect().Over(copiedLabel);
        // The code sits on a plate of its own, as a thing to copy or type in, in the digits that the join field takes in any language.
        var codeRow = Kit.Row(Kit.Label("PrivateRooms.Code", TextStyle.Label).Tinted(Palette.Ink), Kit.Panel("CodePlate", code), copy, share).Named("CodeRow");

        var modifiers = Kit.Text("Modifiers", TextStyle.Label).Tinted(Tone.Neutral.Face).Height(56);
        var counter = Kit.Text("Counter", TextStyle.Heading).Tinted(Palette.Ink).Height(64);
        var minimum = Kit.Text("Minimum", TextStyle.Note).Height(48);

        // The array matters: the seats are read twice, for their roots in the grid and for their
        // widgets in PlayerAvatarsView. A lazy query would build them anew on the second read, and
        // the view would drive seats that are not on screen.
        var seats = Enumerable.Range(0, 4).Select(index => Seat(index)).ToArray();
        // Four cells, two to a line, make a block of 800 by 460 before gaps. Grid and avatar view
        // take the seats in the same order, so avatar n is the cell Seat n.
        var seatGrid = Kit.Grid(2, 400, 230, [.. seats.Select(seat => seat.Root)]).Named("Seats");

        var start = Kit.Button("Start", "PrivateRooms.Start", Tone.Go);
        // The start button lives inside the host's column, so hiding that column takes the button
        // away with it. Neither layout is hidden here; both go to OwnerChangeWidget and to the
        // popup.
        var host = Kit.Column(Kit.Label("PrivateRooms.OwnerHint", TextStyle.Body).Tinted(Palette.Ink), start).Named("HostLayout");
        var guest = Kit.Column(Kit.Spinner(96), Kit.Label("PrivateRooms.GuestHint", TextStyle.Body).Tinted(Palette.Ink)).Named("GuestLayout");
        var exit = Kit.Button("Exit", "Generic.Exit", Tone.Danger);
        var startError = Message("StartError", out var startErrorText, Tone.Danger);
        var newOwner = Message("NewOwner", out var newOwnerText, Tone.Reward);
        newOwnerText.Text = "";
        newOwner.Rect().Over(Kit.Label("PrivateRooms.NewOwner", TextStyle.Label).Tinted(Color.White));

        // The start error and the new-owner notice share one stack, so they appear in the same
        // place and need only one reserved height.
        var root = Kit.Dialog(nameof(StartFriendlyBattlePopup), "PrivateRooms.WaitingTitle",
            codeRow, Kit.Stack("CopiedArea", copied).Height(72), modifiers, counter, minimum, seatGrid, host, guest,
            Kit.Stack(NoticeHost, startError, newOwner).Height(80), exit);
        var panel = root.Transform.Find("Panel")!.SceneObject;
        // Kept in a variable, like the share widget below, because the popup needs the reference;
        // the other widgets on the panel are only attached.
        var requestView = panel.Add(new StartMatchRequestView { errorGroup = startError, errorText = startErrorText });
        // The copy widget, the share widget and the popup all hold this one code text, so the
        // three work with the same shown code.
        panel.Add(new CopyCodeWidget { copyButton = copy, codeText = code, doneGroup = copied, doneText = copiedText });
        var shareCode = panel.Add(new ShareMatchCode { shareButton = share, codeText = code });
        panel.Add(new ModifiersTextWidget { text = modifiers });
        panel.Add(new PlayersJoinedWidget { currentPlayersText = counter, minPlayersText = minimum, startMatchButton = start });
        panel.Add(new PlayerAvatarsView { playerAvatars = [.. seats.Select(seat => new PlayerAvatarsView.Avatar { Widget = seat.Widget })] });
        panel.Add(new OwnerChangeWidget { hostLayout = host.SceneObject, guestLayout = guest.SceneObject, notice = newOwner });
        return root.Add(new StartFriendlyBattlePopup
        {
            exitButton = exit,
            startButton = start,
            shareMatchCode = shareCode,
            codeText = code,
            hostLayout = host.SceneObject,
            guestLayout = guest.SceneObject,
            startMatchRequestView = requestView,
        });
    }

    public static WarningNotAllPlayersPopup BuildWarningPopup()
    {
        var description = Kit.Text("Description", TextStyle.Body).Tinted(Palette.Ink);
        // Both buttons get no text key. Their labels are passed to the popup as startText and
        // cancelText instead, next to the description.
        var start = Kit.Button("Start", null, Tone.Go);
        var wait = Kit.Button("Wait", null, Tone.Neutral);
        var close = Kit.CloseButton();
        var error = Message("StartError", out var errorText, Tone.Danger);
        var root = Kit.Dialog(nameof(WarningNotAllPlayersPopup), "PrivateRooms.StartBattlePopTitle",
            description, Kit.Stack("ErrorArea", error).Height(80), Kit.ButtonRow(wait, start));
        var panel = root.Transform.Find("Panel")!;
        panel.GetComponent<RectTransform>()!.Over(close);
        // This popup has a request view and error pill of its own, separate from the waiting
        // room's, so a start error can show on the popup it belongs to.
        var requestView = panel.SceneObject.Add(new StartMatchRequestView { errorGroup = error, errorText = errorText });
        return root.Add(new WarningNotAllPlayersPopup
        {
            startButton = start, cancelButton = wait, closeButton = close, startText = start.Label(), cancelText = wait.Label(),
            descriptionText = description, startMatchRequestView = requestView,
        });
    }

    private static ModeButtonWidget ModeButton(string name, string key, float width = ModeButtonWidth)
    {
        // Each layer has its own label: white on the chosen one's violet, ink on the pale one.
        var on = Kit.Box("On", Tone.Neutral.Face, 30).Fill().Over(Kit.Label(key, TextStyle.Label).Tinted(Color.White).Outlined(Tone.Neutral.Edge).Fill());
        // Both layers fill the same face and neither is hidden here; which one shows is left to
        // ModeButtonWidget, which receives the two objects.
        var off = Kit.Box("Off", Tone.Disabled.Light, 30).Fill().Over(Kit.Label(key, TextStyle.Label).Tinted(Palette.Ink).Fill());
        var button = Kit.Tappable(name, Kit.Stack("Face", on, off).Size(width, 96));
        return button.Add(new ModeButtonWidget { button = button, onLayer = on.SceneObject, offLayer = off.SceneObject });
    }

    private static RectTransform ModifierRow(PrivateMatchModifier modifier, string key, Slab tooltip, CanvasText tooltipText)
    {
        var tick = Kit.Icon(Icons.Tick, 56).Named("Tick").Tinted(Tone.Go.Face).Hidden();
        var box = Kit.Box("Box", Color.White, 20).Size(72).Over(Kit.Outline(20), tick);
        // The tappable area spans the box and the name and grows across the row, so a tap on the
        // name counts as well as one on the box. The tick is what the view receives as its toggle
        // object, and it starts hidden.
        var toggle = Kit.Tappable("Toggle", Kit.Row(box, Kit.Label(key, TextStyle.Label).Tinted(Palette.Ink).Left().Grow()).Height(Sizes.Tap)).Grow();
        var info = Kit.IconButton("Info", Icons.Info, Tone.Info, size: InfoSize);
        var row = Kit.Row(toggle, info).Named(modifier.ToString());
        row.Add(new ModifierButtonView
        {
            modifier = modifier, button = toggle, toggle = tick.SceneObject, infoButton = info, tooltip = tooltip.Transform, tooltipText = tooltipText,
        });
        return row.Rect();
    }

    private static (RectTransform Root, AvatarWidget Widget) Seat(int index)
    {
        // The picture is square: the ring's mask keeps its corners in, and the owner's crown sits on the ring's upper corner, as it
        // does on the results, rather than over the face.
        var avatar = Kit.New("Avatar", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true });
        var frame = Kit.Avatar("Frame", 132).With(new CanvasMask());
        // The picture goes inside the ring's object so that the mask there clips it, then moves to
        // the front of the child order so that the ring's other children are drawn over it.
        frame.SceneObject.AddChild(avatar.Fill().SceneObject);
        avatar.Transform.SetAsFirstSibling();
        // The crown sits in a portrait stack of 150 around a ring of 132, so its corner reaches
        // past the ring. Side mirrors it along with the partner button, which keeps the two in
        // opposite corners in either reading direction.
        var crown = Kit.Icon(Icons.Crown, 56).Named("Crown").At(Side(Placement.TopLeft)).Hidden();
        var nickname = Kit.Text("Nickname", TextStyle.Label).Height(48);
        var pair = Kit.Box("PairBand", Tone.Reward.Face, 12).Height(12).Hidden();
        // The team frames fill the seat and come first in its stack, behind the portrait and the
        // name. They start hidden, as do the crown, the pair band and the partner button, so a new
        // seat shows no role or team.
        var teamA = Kit.Box("TeamA", Tone.Team(0).Light, 30).Fill().Hidden();
        var teamB = Kit.Box("TeamB", Tone.Team(1).Light, 30).Fill().Hidden();
        var change = Kit.IconButton("ChangePartner", Icons.Refresh, Tone.Reward, Sizes.Tap).Hidden();
        var changeWidget = change.Add(new ChangePartnerWidget { button = change });
        // With the pair band showing, the column needs 150 + 48 + 12 and two gaps of 6, which is
        // 222, before its top inset. The grid gives a seat 230, so a taller part here needs a
        // taller cell too.
        var seat = Kit.Stack($"Seat{index}", teamA, teamB,
            Kit.Column(Kit.Stack("Portrait", frame, crown).Size(150), nickname, pair).Gap(6).Fill(new Insets(Sizes.Tight, Sizes.Tight, Sizes.Tight, 0)),
            change.At(Side(Placement.TopRight), Sizes.Tight, Sizes.Tight));
        // The colour adder is looked up on the ring without an assertion, so it is null if the
        // ring carries none.
        var widget = seat.Add(new AvatarWidget
        {
            nicknameText = nickname, crown = crown.SceneObject, pairBand = pair.SceneObject, teamFrameA = teamA.SceneObject, teamFrameB = teamB.SceneObject,
            avatar = avatar, changePartner = changeWidget, colorAdder = frame.GetComponent<PlayerColorAdder>(),
        });
        return (seat, widget);
    }

    /// <summary>
    /// In a right-to-left language TopLeft becomes TopRight and the reverse; otherwise the place is
    /// returned unchanged.
    /// </summary>
    private static Placement Side(Placement place) => Kit.RightToLeft ? place.Mirrored() : place;

    /// <summary>A pill that fades in with a message and out again.</summary>
    private static CanvasGroup Message(string name, out CanvasText text, Tone tone)
    {
        text = Kit.Text("Text", TextStyle.Label).Tinted(Color.White);
        var pill = Kit.Box(name, tone.Face, 36).Height(72).Over(text.Fill(new Insets(Sizes.Gap, Sizes.Gap, 0, 0)));
        // The pill starts both transparent and inactive, so showing it takes two steps: activating
        // the object and raising the group's alpha. Either one alone leaves it unseen.
        var group = pill.Add(new CanvasGroup { Alpha = 0 });
        pill.SceneObject.SetActive(false);
        return group;
    }
}

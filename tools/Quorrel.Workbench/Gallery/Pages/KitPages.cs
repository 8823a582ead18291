/*
 * Builds sample screens from the UI kit: buttons and type, a lobby, a results dialog, a form, a
 * friend list, effects, and loading, empty and failed states. Pages gives each sheet one or two
 * builder methods; Show adds the camera, instantiates the screens in order and returns the last,
 * which the form pages then act on. Small helpers such as Words, Button and Face wrap Kit calls
 * with sample content, so that a builder reads as the tree it makes. Pieces that need a change
 * after the tree is built are caught inside it with As and an out variable.
 */
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Workbench;

/// <summary>Every piece of the UI kit, on each surface that it can stand on.</summary>
internal sealed class KitPages : IGalleryPages
{
    /// <summary>
    /// The dialog and form sheets pass Lobby first, so that it lies behind the screen being shown.
    /// The two form pages rely on Show returning the form: one selects its first text input, the
    /// other opens its dropdown.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new("sheets/kit-buttons", _ => Show(Buttons)),
        new("sheets/kit-dialog", _ => Show(Lobby, Results)),
        new("sheets/kit-effects", _ => Show(Effects)),
        new("sheets/kit-form", game => Show(Lobby, Form).GetComponentInChildren<CanvasTextInput>()!.Select()) { SettleSeconds = 0.4 },
        new("sheets/kit-form-dropdown", _ => Show(Form).GetComponentInChildren<CanvasDropdown>()!.Open()),
        new("sheets/kit-list", _ => Show(Friends)),
        new("sheets/kit-lobby", _ => Show(Lobby)),
        new("sheets/kit-states", _ => Show(States)),
    ];

    /// <summary>
    /// ToList makes the lazy Select build each screen exactly once and in order, and the last one
    /// is returned. At least one builder is needed, as indexing an empty list from the end throws.
    /// </summary>
    private static SceneObject Show(params Func<SceneObject>[] screens)
    {
        Scenery.AddCamera();
        return screens.Select(build => new Template("Sample", build).Instantiate()).ToList()[^1];
    }

    /// <summary>
    /// Gives the sample text the regular look of the kit when style is null; callers name a style
    /// only where the size or weight matters.
    /// </summary>
    private static CanvasText Words(string text, TextStyle? style = null) => Kit.Text("Sample", style).Saying(text);

    // The sample amounts are written as the game writes its own, in the page's language.
    private static string Amount(long amount) => Quorrel.Assets.LocalesExtensions.ToStringLocale(amount);

    // The words are the game's own where it has them, else the samples' own, in the page's language.
    private static string Say(string key, params object?[] args) => Locales.Get(key, args);

    /// <summary>
    /// The text is passed twice, as the kit button's first argument and as its label, so a
    /// translated label changes both.
    /// </summary>
    private static Button Button(string text, Tone? tone = null, Sprite? icon = null) => Kit.Button(text, null, tone, icon).Saying(text);

    private static Button Small(string text, Tone? tone = null, Sprite? icon = null) => Kit.SmallButton(text, null, tone, icon).Saying(text);

    /// <summary>
    /// The value is the filled share of the bar: 0.6 fills three fifths of it.
    /// </summary>
    private static CanvasSlider Bar(float value, Color? color = null)
    {
        var bar = Kit.ProgressBar("Progress", color);
        bar.Value = value;
        return bar;
    }

    /// <summary>
    /// The ring repeats after four zones while the picture follows the full number: face 5 gets the
    /// ring of zone 1 and its own picture. The number must not be negative, since the remainder
    /// would be negative too.
    /// </summary>
    private static Component Face(int number, float size = Sizes.Avatar)
    {
        var avatar = Kit.Avatar(size: size, ring: Tone.Zone(number % 4).Face);
        avatar.Sprite = Icons.Face(number);
        return avatar;
    }

    private static SceneObject Buttons()
    {
        // The first two icon buttons are neutral and the rest go through the zone tones from 1:
        // the third has i = 2 and gets (2 + 3) % 4 = 1, the sixth gets 0. The numbers beside the
        // type samples are written by hand and not read from the styles, so a changed style needs
        // its number changed here.
        var page = Kit.Page("Buttons", null, Kit.BackButton(),
            Kit.Row(Button(Say("Generic.Play")), Button(Say("PopupUserProfile.Invite"), Tone.Info)),
            Kit.Row(Button(Say("PopupMenuOptions.Title"), Tone.Neutral), Button(Say("CollectGiftPopup.Collect"), Tone.Reward)),
            Kit.Row(Button(Say("PopupExitGame.Yes"), Tone.Danger), Button(Say("Samples.Disabled")).As(out var disabled)),
            Kit.Row(Button(Say("Samples.Pressed")).As(out var pressed), Button(Amount(2500), Tone.Info, Icons.Coin)),
            Button(Say("Samples.LongLabel"), Tone.Neutral),
            Kit.Row(Small(Say("Samples.Accept")), Small(Amount(40), Tone.Reward, Icons.Gem), Small(Say("Ads.WatchVideo.Watch"), Tone.Info, Icons.Video),
                Kit.Link("Skip", null).Saying(Say("InAppRating.NotNow"))),
            Kit.Row([.. new[] { Icons.Gear, Icons.Menu, Icons.Chat, Icons.Sound, Icons.AddFriend, Icons.Share, Icons.Trash }
                .Select((icon, i) => Kit.IconButton(icon.Name, icon, i < 2 ? Tone.Neutral : Tone.Zone((i + 3) % 4)))]),
            Words(Say("Samples.Display", 84), TextStyle.Display),
            Kit.Row(Words(Say("Samples.Title", 56), TextStyle.Title), Words(Say("Samples.Heading", 44), TextStyle.Heading),
                Words(Say("Samples.Label", 36)), Words(Say("Samples.Caption", 30), TextStyle.Caption)),
            Words(Say("Samples.RunningText"), TextStyle.Body),
            Kit.Row(Kit.Nickname("Latin", TextStyle.Heading).Saying("Inés 🎲"), Kit.Nickname("Arabic", TextStyle.Heading).Saying("نور الهدى 7")));
        // The title is found by its path in the page that the kit builds. If a part of that path
        // is renamed, Find gives null and the page fails here.
        page.Transform.Find("Body/TopBar/Title")!.Saying(Say("Samples.ButtonsAndType"));
        disabled.Interactable = false;
        // The press waits 0.1 seconds, so that the page has been built and shown before the button
        // gets it. No release follows, which keeps the button down for the picture.
        pressed.CallLater(() => pressed.OnPointerDown(new PointerEvent()), 0.1f);
        return page;
    }

    private static SceneObject Lobby()
    {
        // The three pills grow to share the width left by the avatar and the settings button. The
        // star and the badge are laid over their hosts, so they take no room in the row.
        var header = Kit.Row(
            Kit.Avatar(size: 132).Over(Kit.LevelStar(Words(Amount(7))).At(Placement.BottomRight, -14, -12)),
            Kit.Pill("Coins", Icons.Coin, Words(Amount(12500))).Grow(),
            Kit.Pill("Gems", Icons.Gem, Words(Amount(85)), Kit.PlusButton()).Grow(),
            Kit.Pill("Energy", Icons.Energy, Words(Quorrel.Assets.LocalesExtensions.Digits("28/30"))).Grow(),
            Kit.IconButton("Settings", Icons.Gear).Over(Kit.Badge().Saying(Amount(2)))).Gap(Sizes.Margin);
        var offers = Kit.Row(
            Kit.SlabButton("Pass", Tone.Reward, Kit.Icon(Icons.Star, 96),
                Kit.Column(Words(Say("Samples.SeasonPass")).Left(), Bar(0.6f)).Gap(12).Grow()).Grow(),
            Kit.SlabButton("Missions", Tone.Info, Kit.Icon(Icons.Missions, 96),
                Kit.Column(Words(Say("DailyMissionsPopup.Title")).Left(),
                    // The count and the time left apart, as a dot between them would read as an Arabic zero.
                    Kit.Row(Words(Quorrel.Assets.LocalesExtensions.Digits("2/3"), TextStyle.Caption), Kit.Glyph(Icons.Clock, 36),
                        Words(Quorrel.Assets.LocalesExtensions.Digits("06:41:12"), TextStyle.Caption)).Gap(8).Align(Placement.Left)).Gap(6).Grow()).Grow());
        // Stretches both slabs to the row's full height, which is set to 144 below, so they match
        // although their contents differ in height.
        offers.ForceExpandHeight = true;

        var pager = Kit.Pager("Modes", Mode(Say("Rooms.Mode.TWO"), Tone.Zone(3)), Mode(Say("Rooms.Mode.FOUR"), Tone.Info),
            Mode(Say("PrivateRooms.ModifierPairs"), Tone.Danger));
        pager.StartingPanel = 1;
        // The dots are built from the pager itself, so the pager has to exist before the column is
        // put together.
        return Kit.Screen("Lobby", Kit.Night(), Kit.Column(header, offers.Height(144), pager, Kit.Dots(pager)).Pad(new Insets(24, 24, 24, 240)));

        // The picture panel grows downward to take the height that the title, the count and the
        // button leave of the card's 1040, so the button stays at the foot.
        static Component Mode(string title, Tone tone) => Kit.Card(title, tone,
            Words(title, TextStyle.Display),
            Kit.Panel("Picture", Kit.Icon(Icons.Fox, 420)).GrowDown(),
            Words(Say("Samples.Playing", 4)),
            Button(Say("Generic.Play")).Pulsing()).Size(760, 1040);
    }

    private static SceneObject Results()
    {
        var banner = Kit.Banner(null, Tone.Reward).Saying(Say("EndGamePopup.Win"));
        // Only the player's own line is tinted and has a signed prize; the others show a plain
        // zero.
        return Kit.Dialog("Results", banner,
            Line(0, Say("Durored.PlayerBox.localPlayer"), Quorrel.Assets.LocalesExtensions.Signed(2000)).Tinted(Palette.Highlight), Line(2, "Mateo", Amount(0)), Line(3, "Noor", Amount(0)),
            Button(Say("EndGamePopup.Continue")));

        // The face number also gives the place: Math.Max turns face 0 into place 1, while 2 and 3
        // stay as they are. Face 1 would show place 1 as well, so it must not appear together with
        // face 0.
        static Component Line(int face, string name, string prize) => Kit.ListRow(name,
            Words(Amount(Math.Max(face, 1)), TextStyle.Heading.Soft).Width(60),
            Face(face),
            Words(name, TextStyle.Heading).Left().Grow(),
            Kit.Amount(Words(prize, TextStyle.Heading), Icons.Coin));
    }

    private static SceneObject Form()
    {
        // Tabs, dropdown, slider and text fields are caught here in out variables, because their
        // sample values are set on the finished pieces below.
        var dialog = Kit.Dialog("Form", Kit.Banner(null).Saying(Say("Settings.Title")),
            Kit.CloseButton(),
            Kit.Tabs(Kit.Tab("Game", null).Saying(Say("Samples.Game")).Selected(), Kit.Tab("Account", null).Saying(Say("Samples.Account")).As(out var account)),
            Kit.Dropdown("Language").As(out var language),
            Kit.ListRow("Music", Kit.Glyph(Icons.Music), Words(Say("PopupConfiguration.Music")).Left().Grow(), Kit.Toggle("On", isOn: true)),
            Kit.ListRow("Voice", Kit.Glyph(Icons.Mic), Words(Say("Samples.VoiceChat")).Left().Grow(), Kit.Toggle("Off")),
            Kit.Row(Kit.Glyph(Icons.Sound), Kit.Slider("Volume").As(out var volume).Grow()),
            Kit.TextField("Name").As(out var name),
            Kit.TextField("Message", lines: 3).As(out var message),
            Kit.Row(Kit.CheckBox("Agree", isOn: true), Words(Say("Samples.EnergyNote"), TextStyle.Note).Left().Grow()),
            Kit.Row(Button(Say("Generic.Cancel"), Tone.Neutral), Button(Say("PopupChangeNicknameGuest.Accept"))));
        account.Notification.SetActive(true);
        // The order must match the language codes looked up below: Deutsch and de are both third.
        // A code that is not in that list gives -1, which Math.Max raises to 0, so the picker
        // falls back to English. The options come first so that the value has an entry to point
        // to.
        language.AddOptions(["English", "Español", "Deutsch", "Français", "Nederlands", "Polski", "Português", "Italiano", "العربية"]);
        // The picker shows the language the page is drawn in.
        language.Value = Math.Max(0, Array.IndexOf(["en", "es", "de", "fr", "nl", "pl", "pt", "it", "ar"], Quorrel.Assets.Locales.LocaleCode));
        volume.Value = 0.7f;
        name.Text = "Inés";
        // The message field gets only a placeholder and no text, so the sheet shows an empty field
        // beside the filled name field.
        message.Placeholder!.Saying(Say("Samples.WhatHappened"));
        return dialog;
    }

    private static SceneObject Friends()
    {
        // Twelve rows give the list something to scroll, and the one very long name shows how a
        // row copes when its text competes with the gift button.
        string[] names = ["Mateo", "Noor", "Inés", "Yuki", "Oleg", "Amara", "Bartholomew the Unconquerable", "Li", "Sven", "Priya", "Tom", "Ada"];
        var page = Kit.Page("Friends", null, Kit.BackButton(),
            Kit.Tabs(Kit.Tab("All", null).Saying(Say("Samples.All")).Selected(),
                Kit.Tab("Requests", null).Saying(Say("Friends.Tab.Requests")), Kit.Tab("Recent", null).Saying(Say("Friends.Tab.Recent"))),
            Kit.Scroll("List", [.. names.Select(Friend)]));
        page.Transform.Find("Body/TopBar/Title")!.Saying(Say("Friends.Title"));
        return page;

        // Select passes the position along with the name; it picks the face and makes up the
        // level, index * 3 + 2, which runs from 2 for the first friend to 35 for the twelfth.
        static Component Friend(string name, int index) => Kit.ListRow(name,
            Face(index),
            Kit.Column(Words(name, TextStyle.Heading).Left(), Words(Say("PopupRanking.Level", index * 3 + 2), TextStyle.Caption).Left()).Gap(0).Grow(),
            Small(Say("Samples.Gift"), Tone.Reward, Icons.Gift));
    }

    private static SceneObject Effects()
    {
        var rainbow = Gradient.Through(Tone.Danger.Face, Palette.Gold, Tone.Go.Face, Tone.Info.Face);
        var tab = Kit.Box("Tab", Palette.Cream).Size(240);
        // Replaces the box's usual corner behaviour, so that only one corner of the tab is
        // rounded.
        tab.SetBehaviour<SingleCornerProceduralImage>().Radius = 72;
        var glow = Kit.Disc("Glow", Palette.Gold).Size(200);
        glow.Sharpness = 48;
        // This query is lazy and makes its icons when it is spread into the circle below.
        // Enumerating it a second time would make eight new ones.
        var stars = Enumerable.Range(0, 8).Select(_ => Kit.Icon(Icons.Star));

        // The boxes under the gradients are white so that the gradient's own colours show. The
        // masked fox is 420 wide over a disc of 300, so the disc visibly crops it.
        return Kit.Screen("Effects", Kit.Night(), Kit.Column(
            Words(Say("Samples.Gradients"), TextStyle.Display).With(new GradientEffect()),
            Kit.Row(
                Kit.Box("Linear", Color.White).Size(240).With(new GradientEffect()),
                Kit.Disc("Corners", Color.White).Size(240).With(new GradientEffect { GradientType = GradiantType.TwoDimensional }),
                Kit.Box("Keys", Color.White).Size(360, 240)
                    .With(new GradientEffect { GradientType = GradiantType.ComplexLinear, LinearGradient = rainbow, Angle = 60 })),
            Kit.Row(Kit.Icon(Icons.Fox, 240), Kit.Icon(Icons.Fox, 240).With(new Flippable { Horizontal = true }), tab, glow),
            Kit.Row(
                Kit.Disc("Mask", Tone.Info.Face).Size(300).With(new CanvasMask()).Over(Kit.Icon(Icons.Fox, 420)),
                Kit.New("Circle", new CircleLayoutGroup { Radius = 140, LookAtCenter = true }).Size(360).Holding([.. stars]))).Gap(72));
    }

    private static SceneObject States()
    {
        var ring = Kit.Ring("Timer", Tone.Go.Face).Fill(-18);
        ring.FillAmount = 0.7f;
        // FillBar returns the track and hands out the fill inside it: the amount is set on the
        // fill, while the track is what goes into the page.
        var track = Kit.FillBar("Fill", out var fill, Tone.Info.Face);
        fill.FillAmount = 0.35f;
        // The bar at 0.05 shows how the rounded shape holds up when nearly empty. In the prize
        // stack the rays come before the trophy, which puts them behind it.
        return Kit.Screen("States", Kit.Night(), Kit.Column(
            Kit.Panel("Empty", Kit.Empty(null).Saying(Say("Friends.Empty.Friends"))),
            Kit.Card("Failed", Tone.Cream,
                Kit.Failed(null).Saying(Say("Friends.Failed")).Holding(Small(Say("PopupMaintenance.Retry"), Tone.Info, Icons.Refresh))),
            Kit.Row(Kit.Loading(), Face(1, 144).Over(ring), Kit.Stack("Prize", Kit.Rays(420), Kit.Icon(Icons.Trophy, 168)).Size(360)).Gap(72),
            Bar(0.05f), Bar(0.6f, Tone.Go.Face), track).Pad(Sizes.Wide));
    }
}

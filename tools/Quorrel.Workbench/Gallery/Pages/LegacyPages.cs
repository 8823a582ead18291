using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Support;
using Quorrel.UI;

using Quorrel.Content;

namespace Quorrel.Workbench;

/// <summary>The older screens' popups and the in-app dialog, in the kit's look, filled as their callers fill them.</summary>
internal sealed class LegacyPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-generic", _ => Popup<PopupGeneric>(popup => popup.Init(Locales.Get("PopupExitGame.Title"), Locales.Get("PopupExitGame.Message"), 2))),
        new("legacy-system", _ => Popup<PopupSystem>(popup => popup.Init(Locales.Get("PopupSystem.ErrorMessage.27"), 2, "", true, null))),
        new("legacy-error", _ => Popup<PopupError>(popup => popup.SetModal(true).SetText(Locales.Get("PopupChangeNick.warning")))),
        new("legacy-loading", _ => Popup<PopupLoading>(popup => popup.WaitForFramesAndExec(2, () =>
        {
            popup.SetTextLocale("PopupLoading.loading");
            popup.SetOptionalMessage(Locales.Get("PopupLoading.loadingGameData"));
            popup.SetProgress(0.6f);

            // The bar takes its default on its own first frame, which is the one after it is shown.
            popup.WaitForFramesAndExec(2, () => popup.SetProgress(0.6f));
        }))),
        new("legacy-maintenance", _ => Popup<PopupMaintenance>(popup => popup.Init(null))),
        new("legacy-update-version", _ => Popup<PopupUpdateVersion>(popup => popup.Init())),
        new("sheets/legacy-widgets", _ => Widgets()),
        new("sheets/legacy-letters", _ => Letters()),
        new("sheets/legacy-pickers", _ => Pickers()),
        new("legacy-dialog", _ => Dialog(
            NativeDialog.DialogLayouts.Horizontal,
            LocalizationHelper.GetLocale("connection.error.popup.title"),
            LocalizationHelper.GetLocale("connection.error.registration"),
            LocalizationHelper.GetLocale("System.Buttons.Cancel"),
            LocalizationHelper.GetLocale("system.buttons.tryagain"))),
        new("legacy-dialog-terms", _ => Dialog(
            NativeDialog.DialogLayouts.TermsOfService,
            LocalizationHelper.GetLocale("system.tos.title"),
            LocalizationHelper.GetLocale("system.tos.message"),
            LocalizationHelper.GetLocale("system.tos.button"),
            LocalizationHelper.GetLocale("system.privacy.button"),
            LocalizationHelper.GetLocale("System.Buttons.Accept"))),
    ];

    private static void Popup<T>(Action<T> fill) where T : Popup
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{typeof(T).Name}")!.Instantiate().GetComponent<T>()!;
        popup.PreInit();
        fill(popup);
    }

    private static void Widgets()
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        // The game's own words on the buttons, in the page's language; the last two show Play disabled and held down.
        (string Text, string Key, Tone Tone)[] tones =
        [
            ("Play", "Generic.Play", Tone.Go), ("Invite", "PopupWaitingUsers.Invite", Tone.Info), ("Options", "PopupMenuOptions.Title", Tone.Neutral),
            ("Collect", "CollectGiftPopup.Collect", Tone.Reward), ("Leave", "PopupWaitingUsers.Leave", Tone.Danger),
            ("Disabled", "Generic.Play", Tone.Go), ("Pressed", "Generic.Play", Tone.Go),
        ];
        // The samples stand as the language reads, from the right in Arabic, as the screens built of them do.
        var side = Kit.RightToLeft ? -1 : 1;
        for (var i = 0; i < tones.Length; i++)
        {
            var button = LegacyKit.Button(tones[i].Text, null, tones[i].Tone, 440).At(side * (i % 2 == 0 ? -240 : 240), 640 - (i / 2) * 220);
            button.SetLabel(Locales.Get(tones[i].Key));
            if (tones[i].Text == "Disabled")
                button.Disable();
            if (tones[i].Text == "Pressed")
                button.Transform.LocalScale = new Vector3(button.ScaleUpSize);
        }

        for (var i = 0; i < 2; i++)
        {
            var box = LegacyKit.Icon($"Box{i}", LegacyKit.TickBox, Sizes.Tap, order: 2).At(side * (-380 + i * 160), -200);
            box.SceneObject.Add<KorvaneLib.CheckBox>().SetChecked(i == 1);
        }

        LegacyKit.CloseButton().At(0, -200);
        foreach (var (fill, y) in new[] { (0.3f, -380f), (1f, -500f) })
        {
            var track = LegacyKit.Slab("Bar", Tone.Cream, 720, 64, order: 2).At(0, y);
            track.Material = new Material(Shader.Progress);
            track.SceneObject.Add(new CustomShader { Shader = Shader.Progress });
            track.SceneObject.Add(new ProgressBar { FillColor = Palette.Gold, BackColor = Palette.Hollow, PlayOnStart = false, DefaultProgress = fill });
            // Filling the way the language reads, as the loading popup's bar does.
            track.Transform.LocalScale = new Vector3(side, 1, 1);
        }

        var slider = LegacyKit.Slider("Volume", 640, max: 100).At(0, -700);
        slider.WaitForFramesAndExec(1, () =>
        {
            slider.SetValue(65);

            // A stage has no game controller to run the slider's frame, which fills its track.
            slider.HandleUpdate();
        });

        // In front of the night, as a popup's widgets are.
        foreach (var renderer in SceneObject.FindAll<Renderer>().Where(renderer => renderer is ToolkitSprite or ToolkitText))
            renderer.SortingLayer = "Game popups";
    }

    /// <summary>The number selector as it is made at run time, a range spinner, and the two waiting spinners.</summary>
    private static void Pickers()
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var sheet = LegacyKit.Sheet(null, 1100);
        sheet.Transform.At(0, 120);
        sheet.Transform.Find("LabelTitle")!.GetComponent<ToolkitText>()!.Text = Locales.Get("PrivateRooms.CodePlaceholder");
        // As the widget manager makes it, without the game controller's routine that a gallery page lacks.
        var selector = PackagedResources.Load<Template>("Templates/Common/NumberSelectorWidget")!.Instantiate(sheet.Transform).GetComponent<NumberSelectorWidget>()!;
        selector.At(0, 130).Init(KorvaneLib.IntervalFactory.Build(0, 500));
        var grid = selector.Content!.GetComponent<GridLayout>()!;
        grid.HandleUpdate();
        grid.HandleUpdate();

        var range = new SceneObject("RangeSpinner").Transform.At(0, -250).SceneObject;
        sheet.AddChild(range);
        // Wide enough that the signs keep a title's size inside a button label's margins.
        var left = LegacyKit.Button("ButtonLeft", null, Tone.Info, 168).At(-260, 0);
        left.SetLabel("−");
        var right = LegacyKit.Button("ButtonRight", null, Tone.Info, 168).At(260, 0);
        right.SetLabel("+");
        var value = LegacyKit.Text("LabelValue", TextStyle.Display, Palette.Ink).At(0, 12);
        range.AddChild(left.SceneObject);
        range.AddChild(right.SceneObject);
        range.AddChild(value.SceneObject);
        var spinner = range.Add(new RangeSpinnerWidget { Values = [100, 500, 1000, 5000] });
        foreach (var (path, x) in new[] { ("Templates/Widgets/Spinner", -120f), ("Templates/Widgets/GameSpinner", 120f) })
            PackagedResources.Load<Template>(path)!.Instantiate(sheet.Transform).Transform.LocalPosition = new Vector3(x, -440, 0);

        spinner.TryUpdateValue(right: true);
        foreach (var renderer in SceneObject.FindAll<Renderer>().Where(renderer => renderer is ToolkitSprite or ToolkitText))
            renderer.SortingLayer = "Game popups";
    }

    /// <summary>A letter chooser with two letters highlighted, over a strip of tilted cells from a row container.</summary>
    private static void Letters()
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var sheet = LegacyKit.Sheet(null, 760);
        sheet.Transform.At(0, 380);
        // A bare sheet: the chooser has no words of its own, and the page shows no English in another language.
        sheet.Transform.Find("LabelTitle")!.SceneObject.SetActive(false);
        sheet.Transform.Find("Banner")!.SceneObject.SetActive(false);
        var chooser = sheet.AddChild("Letters").Add<LetterChooser>();
        chooser.SceneObject.Add(new GridLayout { MaxCols = 5, RowSpacing = 12, ColSpacing = 12 });
        // The chooser marks its letters by tinting each tile's sprite, which reads on a light tile and barely darkens a coloured one:
        // so the tiles are cream with ink letters, the chosen ones turning blue.
        chooser.LetterChooserTileExample = new Template("Tile", () =>
        {
            var tile = LegacyKit.Slab("Tile", Tone.Cream, 132, 144, order: 2);
            tile.SceneObject.AddChild(LegacyKit.Text("LabelCharacter", TextStyle.Title, Palette.Ink, order: 4).At(0, 10).SceneObject);
            tile.SceneObject.Add<LetterChooserTile>();
            return tile.SceneObject;
        }).GetComponent<LetterChooserTile>();
        chooser.InitLetters(['a', 'e', 'i', 'o', 'u'], ['b', 'c', 'd', 'l', 'm', 'n', 'r', 's', 't', 'v']);
        chooser.ChooserMode = LetterChooser.Modes.Combined;
        chooser.HighlightTiles(["e", "r"]);
        chooser.Transform.At(0, -30);

        var strip = new SceneObject("Rows").Transform.At(0, -520).SceneObject;
        strip.AddChild("View").Add(new ToolkitSlicedSprite { Dimensions = new Vector2(1080, 420) }).SceneObject.Add<AnchorTransform>();
        strip.AddChild("Content").Add<AnchorTransform>();
        var rows = strip.Add(new RowContainer
        {
            MarginH = 24,
            MarginV = 24,
            CellContent = new Template("Cell", () =>
            {
                var cell = LegacyKit.Slab("Cell", Tone.Reward, 200, 200, order: 2);
                cell.SceneObject.AddChild(LegacyKit.Icon("MainPanel", "coin", 110, order: 4).At(0, 8).SceneObject);
                return cell.SceneObject;
            }),
            OnCellInit = (_, _, _, _) => { },
        });
        rows.BuildGrid(8, 2, 1, null);

        foreach (var renderer in SceneObject.FindAll<Renderer>().Where(renderer => renderer is ToolkitSprite or ToolkitText))
            renderer.SortingLayer = "Game popups";
    }

    private static void Dialog(NativeDialog.DialogLayouts layout, string title, string body, params string[] buttons)
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        NativeDialog.ShowDialog(layout, title, body, null, null, buttons);
    }
}

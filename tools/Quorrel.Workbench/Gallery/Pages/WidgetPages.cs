using Quorrel.Assets;
using Quorrel.Content;
using Quorrel.UI;
using Label = TextWidgets.Text;

namespace Quorrel.Workbench;

/// <summary>The text widgets of the older screens on a cream card: limits, alignment, outlines, counters and a text from the tables.</summary>
internal sealed class WidgetPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages => [new("sheets/text-widgets", _ => Texts()), new("sheets/text-fields", _ => Fields()) { SettleSeconds = 0.75 }, new("sheets/masks", _ => Masks())];

    // A list window whose rows run past its edges, a picture cut to a frame, and a frame inside the window that cuts again.
    private static void Masks()
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var card = LegacyKit.Slab("Card", Tone.Cream, 900, 1300).At(0, 0).SceneObject;

        var window = new SceneObject("Window");
        card.AddChild(window);
        window.Transform.LocalPosition = new Vector3(0, 200, 0);
        var rows = LegacyKit.MaskRegion(window, "GalleryRows", new Vector2(760, 560));
        string[] names = ["Ana", "Bruno", "Chen", "Dalia", "Emeka", "Farah"];
        for (var i = 0; i < names.Length; i++)
        {
            var row = LegacyKit.Slab($"Row{i}", i % 2 == 0 ? Tone.Info : Tone.Neutral, 720, 150, order: 3).At(0, 420 - i * 170).MaskedBy(rows);
            window.AddChild(row.SceneObject);
            var label = LegacyKit.Text($"Name{i}", TextStyle.Title, Color.White, (i % 2 == 0 ? Tone.Info : Tone.Neutral).Edge, order: 4)
                .At(0, 432 - i * 170).MaskedBy(rows);
            label.Text = names[i];
            window.AddChild(label.SceneObject);
        }

        var frame = new SceneObject("Frame");
        card.AddChild(frame);
        frame.Transform.LocalPosition = new Vector3(0, -380, 0);
        var picture = LegacyKit.MaskRegion(frame, "GalleryFrame", new Vector2(260));
        var coin = LegacyKit.Icon("Coin", "coin", 420, order: 3).At(90, -60).MaskedBy(picture);
        frame.AddChild(coin.SceneObject);

        card.AddChild(Note("MaskedRows", -130));
        card.AddChild(Note("MaskedPicture", -570));

        // A stage has no game controller, whose late phase would sort the regions: the page sorts them once they are built.
        picture.WaitForFramesAndExec(1, MaskingManager.Instance.HandleLateUpdate);

        foreach (var renderer in SceneObject.FindAll<Renderer>().Where(renderer => renderer is ToolkitText or ToolkitSlicedSprite))
            renderer.SortingLayer = "Game popups";
    }

    private static SceneObject Note(string key, float y)
    {
        var note = LegacyKit.Label(key, "Samples." + key, TextStyle.Caption, Palette.Muted, order: 4).At(0, y);
        note.WrapWidth = 760;
        return note.SceneObject;
    }

    // Empty, typed with the caret up, starred, shortened at either end, and a rich field whose long text keeps its end in view.
    private static void Fields()
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        LegacyKit.Slab("Card", Tone.Cream, 900, 1300).At(0, 0);

        LegacyKit.TextField("Empty", "Generic.Nickname", 720).At(0, 480);
        var typed = LegacyKit.TextField("Typed", "Generic.Nickname", 720).At(0, 300);
        var secure = LegacyKit.TextField("Secure", "Generic.Password", 720, secure: true).At(0, 120);
        var tail = LegacyKit.TextField("Tail", "Generic.Message", 720, limit: 22).At(0, -60);
        var head = LegacyKit.TextField("Head", "Generic.Message", 720, limit: 22).At(0, -240);
        head.EndEllipsis = true;
        var rich = LegacyKit.RichTextField("Rich", "Generic.Message", 720);
        rich.bgSprite!.At(0, -420);

        // The fields take their placeholders on their first frame; what they show is written after it.
        rich.WaitForFramesAndExec(2, () =>
        {
            typed.SetText("Ana");
            typed.ShowKeyboard();
            secure.SetText("hunter22");
            tail.SetText(Samples.Line(0).Text);
            head.SetText(Samples.Line(0).Text);
            rich.ShowKeyboard();
            rich.SetText(Samples.Line(1).Text);
        });

        foreach (var renderer in SceneObject.FindAll<Renderer>().Where(renderer => renderer is ToolkitText or ToolkitSlicedSprite))
            renderer.SortingLayer = "Game popups";
    }

    private static void Texts()
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        LegacyKit.Slab("Card", Tone.Cream, 900, 1300).At(0, 0);

        // The game's own lines in the page's language; the first and last rows hang from the side the language starts and ends on.
        Add("Cut", TextStyle.Heading, Palette.Ink, 520).maxChars = 18;
        Find("Cut").text = Samples.Line(0).Text;
        var left = Add("Left", TextStyle.Label, Palette.Ink, 380, wrap: 700);
        left.text = Samples.Quick("Hello");
        var centre = Add("Centre", TextStyle.Label, Palette.Ink, 300, wrap: 700);
        centre.text = Samples.Quick("GoodLuck");
        var right = Add("Right", TextStyle.Label, Palette.Ink, 220, wrap: 700);
        right.text = Samples.Quick("Thanks");
        if (Kit.RightToLeft)
        {
            left.RightAlign();
            right.LeftAlign();
        }
        else
        {
            left.LeftAlign();
            right.RightAlign();
        }

        var outlined = Add("Outlined", TextStyle.Title, Color.White, 60);
        outlined.outlineColor = Tone.Go.Edge;
        outlined.text = Locales.Get("EndGamePopup.Win");

        var counter = Number("Coins", -120);
        counter.ForceValue(1_234_567);
        var shortened = Number("Short", -260);
        shortened.shortenLocale = true;
        shortened.ForceValue(12_340);

        var room = Add("Room", TextStyle.Body, Palette.Muted, -420);
        room.SceneObject.Add(new LocalizedLabel { IsKeyAbsolute = true }).SetLabelText("Generic.Room", 7);

        foreach (var renderer in SceneObject.FindAll<ToolkitText>())
            renderer.SortingLayer = "Game popups";
        foreach (var renderer in SceneObject.FindAll<ToolkitSlicedSprite>())
            renderer.SortingLayer = "Game popups";
    }

    private static Label Find(string name) => SceneObject.Find(name)!.GetComponent<Label>()!;

    private static Label Add(string name, TextStyle style, Color color, float y, float wrap = 0)
    {
        var text = LegacyKit.Text(name, style, color, order: 3, wrap: wrap).At(0, y);
        return text.SceneObject.Add<Label>();
    }

    private static TextNumberAnimated Number(string name, float y)
    {
        var text = LegacyKit.Text(name, TextStyle.Display, Palette.Gold, Palette.Muted, order: 3).At(0, y);
        return text.SceneObject.Add<TextNumberAnimated>();
    }
}

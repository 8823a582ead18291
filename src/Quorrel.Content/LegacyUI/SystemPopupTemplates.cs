using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.Content;

/// <summary>The older system popups, composed of <see cref="LegacyKit"/> with the child names that their classes look for.</summary>
internal static class SystemPopupTemplates
{
    public const string CommonFolder = "Templates/Popups";
    public const string GameFolder = "Quorrel/Templates/Popups";

    public static void Register()
    {
        Register<PopupGeneric>(BuildGeneric);
        Register<KorvaneLib.PopupConnection>(BuildConnection);
        Register<PopupError>(BuildError);
        Register<PopupSystem>(BuildSystem);
        Register<PopupLoading>(BuildLoading);
        Register<PopupMaintenance>(BuildMaintenance);
        Register<PopupUpdateVersion>(BuildUpdateVersion);
    }

    public static SceneObject BuildGeneric()
    {
        var accept = LegacyKit.Button("ButtonAccept", "System.Buttons.Accept", Tone.Go, 360).At(0, -220);
        Relabel(accept, "LabelAccept");
        var cancel = LegacyKit.Button("ButtonCancel", "System.Buttons.Cancel", Tone.Neutral, 360).At(-200, -220);
        Relabel(cancel, "LabelCancel");
        var acceptPlace = new SceneObject("VirtualButtonAcceptPosition").Transform.At(200, -220);
        var sheet = LegacyKit.SameLabelSize(LegacyKit.Mirrored(LegacyKit.Sheet(null, 720, Body("LabelDesc", 50), cancel, accept, acceptPlace)));
        sheet.AddChild(LegacyKit.CloseButton(410, 330).SceneObject);
        return Root<PopupGeneric>(sheet);
    }

    /// <summary>The generic sheet with its accept button alone, which is the only way to close it.</summary>
    public static SceneObject BuildConnection()
    {
        var accept = LegacyKit.Button("ButtonAccept", "System.Buttons.Accept", Tone.Go, 360).At(0, -220);
        Relabel(accept, "LabelAccept");
        return Root<KorvaneLib.PopupConnection>(LegacyKit.Sheet(null, 720, Body("LabelDesc", 50), accept));
    }

    public static SceneObject BuildError()
    {
        var icon = LegacyKit.Icon("IconError", "cross", 150).At(0, 150);
        var text = LegacyKit.Text("LabelText", TextStyle.Body with { Size = 44 }, Palette.Ink, wrap: 760).At(0, 0);
        var accept = LegacyKit.Button("ButtonAccept", "Generic.Accept", Tone.Go, 360).At(0, -190);
        var sheet = LegacyKit.Sheet("PopupError.GenericTitle", 700, icon, text, accept, LegacyKit.CloseButton(410, 320));
        return Root<PopupError>(sheet);
    }

    public static SceneObject BuildSystem()
    {
        var text = Body("LabelText", 60);
        var remember = LegacyKit.Icon("CheckBoxRemember", LegacyKit.TickBox, Sizes.Tap, order: 2).At(-300, -110);
        remember.SceneObject.Add(new KorvaneLib.CheckBox());
        // The label goes with its box, so that a message that remembers nothing shows neither.
        var rememberLabel = LegacyKit.Label("LabelRemember", "PopupSystem.Remember", TextStyle.Label, Palette.Ink).At(260, 6);
        remember.SceneObject.AddChild(rememberLabel.SceneObject);
        var buy = LegacyKit.Button("ButtonBuy", null, Tone.Go, 520).At(0, -270);
        buy.Transform.Find("Label")!.SceneObject.Name = "ButtonBuyText";
        var facebook = LegacyKit.Button("ButtonFacebook", "PopupSystem.ButtonFacebook", Tone.Info, 520).At(0, -270);
        facebook.SceneObject.SetActive(false);
        var sheet = LegacyKit.Mirrored(LegacyKit.Sheet(null, 780, text, remember, buy, facebook));
        sheet.AddChild(LegacyKit.CloseButton(410, 360).SceneObject);
        return Root<PopupSystem>(sheet);
    }

    public static SceneObject BuildLoading()
    {
        var text = LegacyKit.Label("LabelText", "PopupLoading.loading", TextStyle.Title, Color.White, Palette.Night).At(0, 90);
        var message = LegacyKit.Text("LabelOptionalMessage", TextStyle.Note, Palette.Soft, wrap: 800).At(0, 10);
        var track = LegacyKit.Slab("LoadingProgressBar", Tone.Cream, 720, 64, order: 2).At(0, -90);
        track.Material = new Material(Shader.Progress);
        track.SceneObject.Add(new CustomShader { Shader = Shader.Progress });
        track.SceneObject.Add(new ProgressBar { FillColor = Palette.Gold, BackColor = Palette.Hollow, PlayOnStart = false, Duration = 0.4f });
        // The bar fills the way the language reads: turned over where it is written from the right.
        if (Kit.RightToLeft)
            track.Transform.LocalScale = new Vector3(-1, 1, 1);
        var root = new SceneObject(nameof(PopupLoading));
        foreach (var part in new Component[] { text, message, track })
            root.AddChild(part.SceneObject);
        return Finish<PopupLoading>(root, sortingLayer: "System popups");
    }

    public static SceneObject BuildMaintenance()
    {
        var text = Body("LabelText", 40, "PopupMaintenance.Message");
        var retry = LegacyKit.Button("ButtonRetry", "PopupMaintenance.Retry", Tone.Go, 360).At(200, -220);
        var exit = LegacyKit.Button("ButtonExit", "Generic.Exit", Tone.Danger, 360).At(-200, -220);
        return Root<PopupMaintenance>(LegacyKit.SameLabelSize(LegacyKit.Mirrored(LegacyKit.Sheet("PopupMaintenance.Title", 700, text, retry, exit))));
    }

    public static SceneObject BuildUpdateVersion()
    {
        var text = Body("LabelText", 40, "PopupUpdateVersion.Message");
        var update = LegacyKit.Button("ButtonUpdate", "PopupUpdateVersion.Update", Tone.Go, 360).At(200, -220);
        var exit = LegacyKit.Button("ButtonExit", "Generic.Exit", Tone.Neutral, 360).At(-200, -220);
        return Root<PopupUpdateVersion>(LegacyKit.SameLabelSize(LegacyKit.Mirrored(LegacyKit.Sheet("PopupUpdateVersion.Title", 700, text, update, exit))));
    }

    /// <summary>Under the common folder and the game's own, where the older scenes look for their popups.</summary>
    public static void Register<T>(Func<SceneObject> build) where T : KorvaneLib.Node
    {
        PackagedResources.RegisterTemplate($"{CommonFolder}/{typeof(T).Name}", build);
        PackagedResources.RegisterTemplate($"{GameFolder}/{typeof(T).Name}", build);
    }

    private static ToolkitText Body(string name, float y, string? key = null)
    {
        var style = TextStyle.Body with { Size = 44 };
        var text = key is null ? LegacyKit.Text(name, style, Palette.Ink, wrap: 760) : LegacyKit.Label(name, key, style, Palette.Ink);
        text.WrapWidth = 760;
        return text.At(0, y);
    }

    private static void Relabel(KorvaneLib.Button button, string name) => button.Transform.Find("Label")!.SceneObject.Name = name;

    /// <summary>Puts a part that a popup adds after it opened, such as a card or a row, on the game popups' layer with the rest.</summary>
    public static SceneObject OnPopupLayer(SceneObject part)
    {
        foreach (var renderer in part.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = "Game popups";
        return part;
    }

    /// <summary>A popup on the game popups' layer over its sheet, with the dim behind.</summary>
    public static SceneObject Root<T>(SceneObject sheet) where T : KorvaneLib.Node, new() => Root(sheet, () => new T());

    /// <summary>The same, with a popup that the template sets up, such as one given the templates of its rows.</summary>
    public static SceneObject Root<T>(SceneObject sheet, Func<T> create) where T : KorvaneLib.Node
    {
        var root = new SceneObject(typeof(T).Name);
        root.AddChild(sheet);
        return Finish(root, sortingLayer: "Game popups", create);
    }

    // The overlay dim is the popup's own renderer at the root, which the adapter shows while the popup is the newest.
    private static SceneObject Finish<T>(SceneObject root, string sortingLayer) where T : KorvaneLib.Node, new() =>
        Finish(root, sortingLayer, () => new T());

    private static SceneObject Finish<T>(SceneObject root, string sortingLayer, Func<T> create) where T : KorvaneLib.Node
    {
        var dim = LegacyKit.OverlayDim();
        root.AddChild(dim.SceneObject);
        dim.Transform.SetAsFirstSibling();
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = sortingLayer;
        var popup = root.Add(create());
        if (popup is Quorrel.UI.Popup legacy)
            legacy.OverlyDim = dim.SceneObject;
        return root;
    }
}

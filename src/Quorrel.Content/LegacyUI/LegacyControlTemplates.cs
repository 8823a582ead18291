using Quorrel.LegacyUI;

namespace Quorrel.Content;

/// <summary>The older toolkit's controls that are made from templates at run time: the waiting spinners and the number selector.</summary>
internal static class LegacyControlTemplates
{
    public const string SpinnerPath = "Templates/Widgets/Spinner";
    public const string GameSpinnerPath = "Templates/Widgets/GameSpinner";
    public const string DigitWheelPath = "Templates/Common/NumberSelectorWheel";

    public static void Register()
    {
        PackagedResources.RegisterTemplate(SpinnerPath, () => BuildSpinner(Palette.Soft));
        PackagedResources.RegisterTemplate(GameSpinnerPath, () => BuildSpinner(Palette.Gold));
        PackagedResources.RegisterTemplate(DigitWheelPath, () => BuildWheel().SceneObject);
        PackagedResources.RegisterTemplate($"Quorrel/{SpriteUtils.GameCurrenciesTemplatePath}", BuildCurrencies);
        PackagedResources.RegisterTemplate(
            $"{UIWidgetManager.TEMPLATE_FOLDER}/{UIWidgetAttribute.GetAttribute(typeof(NumberSelectorWidget))!.Folder}/{nameof(NumberSelectorWidget)}",
            BuildNumberSelector);
    }

    public static SceneObject BuildSpinner(Color tint)
    {
        var icon = LegacyKit.Icon("Spinner", "spinner", 96, order: 8);
        icon.Color = tint;
        icon.SceneObject.Add(new Spinner());
        return icon.SceneObject;
    }

    /// <summary>Only a carrier of the currency collection: its sprite is never shown.</summary>
    public static SceneObject BuildCurrencies() =>
        new SceneObject("GameCurrenciesTemplate").Add(new ToolkitSprite(LegacyKit.Currencies, "coin")).SceneObject;

    /// <summary>A row of digit wheels: each a cream slab with the digit, an arrow above that counts up and one below that counts down.</summary>
    public static SceneObject BuildNumberSelector()
    {
        var root = new SceneObject(nameof(NumberSelectorWidget));
        var content = root.AddChild("Content");
        var wheel = PackagedResources.Load<Template>(DigitWheelPath)!.GetComponent<OptionButton>();
        root.Add(new NumberSelectorWidget { Template = wheel, Content = content.Transform, PropagateTouch = true, PropagateTouchPassThrough = true });
        content.Add(new GridLayout { Mode = UITypes.ScrollDirection.Horizontal, RowOrientation = GridLayout.Orientation.Vertical, ColSpacing = Sizes.Gap, RowSpacing = Sizes.Gap });
        return root;
    }

    // The wheels are drawn at the size they take on the screen: a slab no wider than an arrow, whose arrows keep the whole tap size
    // and stand clear of it, so five of them fit on a sheet without being scaled down under a finger.
    private const float WheelWidth = Sizes.Tap + 16;
    private const float WheelHeight = 140;
    private const float ArrowOffset = WheelHeight / 2 + Sizes.Tight + Sizes.Tap / 2;

    private static OptionButton BuildWheel()
    {
        var face = LegacyKit.Slab("Face", Tone.Cream, WheelWidth, WheelHeight, order: 2);
        var digit = LegacyKit.Text("LabelValue", TextStyle.Title, Palette.Ink, order: 4).At(0, 6);
        var up = Arrow("ButtonRight", ArrowOffset, upward: true);
        var down = Arrow("ButtonLeft", -ArrowOffset, upward: false);
        face.SceneObject.AddChild(digit.SceneObject);
        face.SceneObject.AddChild(up.SceneObject);
        face.SceneObject.AddChild(down.SceneObject);
        return face.SceneObject.Add(new OptionButton { Cycle = true });
    }

    private static KorvaneLib.Button Arrow(string name, float y, bool upward)
    {
        var slab = LegacyKit.Slab(name, Tone.Info, Sizes.Tap, Sizes.Tap, order: 3).At(0, y);
        var arrow = LegacyKit.Icon("Arrow", "down", 48, order: 5).At(0, 6);
        if (upward)
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        slab.SceneObject.AddChild(arrow.SceneObject);
        return slab.SceneObject.Add(new KorvaneLib.Button());
    }
}
